using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>The game's own two-player launch, on the real fighter template and map.</summary>
public sealed class MatchScenarioTests : IDisposable
{
    private readonly TestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Two_humans_steer_with_the_two_bottom_sticks_their_bars_show_over_them_and_a_death_takes_one_out()
    {
        var world = folder.NewWorld();
        using var _ = world.MakeCurrent();
        var runner = new HeadlessRunner(world);
        MenuLaunch.TwoPlayerMatch(world, runner);
        runner.RunSeconds(2);

        // Health, joysticks and colours find everything they need (missing sounds are another matter).
        Assert.Empty(world.Log.Entries.Where(e => e.Level == LogLevel.Error && !e.Message.StartsWith("sound ")).Select(e => e.Message));
        var begin = world.FindFirst<GameBegin>()!;
        var round = StickmanManag.Instance!;
        Assert.Equal(2, round.targets.Count);
        var controls = world.FindAll<humCont>();
        var screen = world.FindAll<ScreenJoystick>();
        Assert.Equal(2, controls.Count);
        Assert.IsType<LeftJoystick>(controls.Single(c => c.PlayerNum == 0).ActiveJoystick);
        Assert.IsType<RightJoystick>(controls.Single(c => c.PlayerNum == 1).ActiveJoystick);
        Assert.Equal(2, screen.Count); // the two top sticks stay hidden

        // Free-for-all: each fighter wears its colour string, and its joints copy its limbs.
        var first = begin.Player1!;
        var body = FighterAppearanceParts.BodySprites(first);
        ColourCodes.TryGet(world.Singletons.Get<GameManager>()!.color1[1], out var chest);
        Assert.Equal(chest, body[1].Color);
        Assert.Equal(body[1].Color, FighterAppearanceParts.JointSprites(first)[0].Color);

        // A hit shows the bar over the head for three seconds.
        var second = begin.Player2!;
        var health = second.GetComponent<CharHP>()!;
        var head = second.GetComponent<PlayerDirection>()!.tete!;
        health.ApplyDamage(0.4f);
        runner.RunFrames(1);
        var bar = health.barreHp!;
        Assert.All(bar.bar, s => Assert.True(s.Enabled));
        var holder = bar.Owner.Parent!.Transform.Position2D;
        Assert.Equal(head.Position + FighterHealthParts.BarOffset, holder);
        Assert.Equal(0.6f, bar.Transform.LocalScale.X, 5);
        runner.RunSeconds(3.1);
        Assert.All(bar.bar, s => Assert.False(s.Enabled));

        // The second fighter dies: out of the round, its stick hidden, its keys steer nothing.
        health.ApplyDamage(16f);
        runner.RunFrames(1);
        Assert.Single(round.targets);
        Assert.False(world.FindFirst<RightJoystick>() is { } right && right.Owner.ActiveInHierarchy);
        world.Input.SetKey(Key.Left, true);
        runner.RunFrames(2);
        Assert.Equal(Vector2.Zero, second.GetComponent<PlayerDirection>()!.direction);
    }
}
