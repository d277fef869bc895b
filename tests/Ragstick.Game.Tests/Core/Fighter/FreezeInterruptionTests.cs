using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// A freeze cut across by what else can happen to a frozen fighter: it leaves mass, size, layers and damage
/// factor as they were, and its thaw hands back only the controls nothing else has taken away.
/// </summary>
public sealed class FreezeInterruptionTests
{
    private const int FreezeSteps = 20;
    private const int InterruptAt = 5;

    /// <summary>Interruption, then whether steering and balance run once every hold on the fighter is over.</summary>
    public static TheoryData<string, bool, bool> Interruptions => new()
    {
        { "nothing", true, true },
        { "death", false, false },
        { "round end", false, true },
        { "second freeze", true, true },
        { "stun", true, true },
    };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void An_interrupted_freeze_leaves_the_body_as_it_was_and_thaws_only_what_may_move_again(string interruption, bool steers, bool balances)
    {
        using var h = new HealthWorld();
        var f = h.AddFighter("Frozen", team: 0);
        var enemy = h.AddFighter("Enemy", team: 1, at: new Vector2(5f, 0f));
        // As on the fighter template, a stun switches off the steering, balance, legs and feet.
        f.Health.scriptRemove = [f.Control, .. f.Balance, .. f.Legs, .. f.Feet];
        f.Health.damRedu = 0.5f; // a battle mode's factor, which nothing here may reset
        f.Bodies[1].Mass = 1.7f;
        f.Bodies[2].Transform.LocalScale = new Vector3(1.3f, 0.9f, 1f);
        h.Steps(1);
        var before = Snapshot(f);

        f.Health.congelat(FreezeSteps);
        h.Steps(InterruptAt);
        switch (interruption)
        {
            case "death": f.Health.ApplyDamage(2f); break;
            case "round end": enemy.Health.ApplyDamage(2f); break;
            case "second freeze": f.Health.congelat(FreezeSteps); break;
            case "stun": f.Health.stunAct(1f); break;
        }
        Assert.Equal(before, Snapshot(f));

        // Past the first freeze's end: a second freeze or a stun still holds the fighter.
        h.Steps(FreezeSteps - InterruptAt + 2);
        if (interruption is "second freeze" or "stun") Assert.False(f.Control.Enabled, $"the thaw let the fighter steer through its {interruption}");

        h.Runner.RunSeconds(1.2);
        Assert.False(f.Freeze.Enabled);
        Assert.Equal(steers, f.Control.Enabled);
        Assert.All(f.Balance, b => Assert.Equal(balances, b.Enabled));
        Assert.All(f.Legs, l => Assert.Equal(balances, l.Enabled));
        Assert.All(f.Feet, p => Assert.Equal(balances, p.Enabled));
        Assert.Equal(before, Snapshot(f));
    }

    private static string Snapshot(TestFighter f) =>
        string.Join(" | ", f.Bodies.Select(b => $"{b.Mass:F4} {b.Transform.LocalScale} {b.Owner.Layer}"))
        + $" | root {f.Root.Transform.LocalScale} | damage x{f.Health.damRedu}";
}
