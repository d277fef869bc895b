using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>A seeded round of each battle mode between two medium computers, started from the menu, played to its end.</summary>
public sealed class BattleModeRoundTests
{
    /// <summary>A round still going after this long is stopped there.</summary>
    private const double RoundLimit = 120.0;

    private const int Seed = 2;

    /// <param name="Hurts">A hit lowers health (false: only a fall ends a fighter).</param>
    public sealed record Expect(bool Hurts = true);

    public static TheoryData<BattleModeKind, Expect> Table => new()
    {
        { BattleModeKind.DoubleTrouble, new() },
        { BattleModeKind.StickZilla, new() },
        { BattleModeKind.Mutation, new() },
        { BattleModeKind.SuperFast, new() },
        { BattleModeKind.Small, new() },
        { BattleModeKind.GiantWeapon, new() },
        { BattleModeKind.BootsFight, new() },
        { BattleModeKind.RandomGravity, new() },
        { BattleModeKind.SameWeapon, new() },
        { BattleModeKind.SuperJump, new() },
        { BattleModeKind.NoHealthBar, new(Hurts: false) },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_battle_mode_plays_a_seeded_round_between_two_computers_with_its_own_twist(BattleModeKind kind, Expect expect)
    {
        using var w = new TestWorld(new WorldSettings { Seed = Seed });
        var (world, runner) = (w.World, w.Runner);
        MenuLaunch.BattleModeMatch(world, runner, (int)kind, gm => gm.TypePl = [SlotTypes.ComputerMedium, SlotTypes.ComputerMedium, SlotTypes.Absent, SlotTypes.Absent]);
        var begin = world.FindFirst<GameBegin>()!;
        var equip = begin.wc!;
        // The weapons as they are handed out, before any mode has changed them.
        runner.RunUntil(() => equip.weapon2.Any(r => r.State == EquipState.Equipped), 0.3);
        var fighters = world.FindAll<PlayerDirection>().ToArray();
        Assert.Equal(2, fighters.Length);
        var health = fighters.Select(f => f.GetComponent<CharHP>()!).ToArray();
        var scales = WeaponScales(world, equip);

        runner.RunSeconds(1);
        var weapons = new[] { equip.weapon1, equip.weapon2 };
        Assert.All(weapons, held => Assert.Contains(held, r => r.State == EquipState.Equipped && r.Weapon is { IsAlive: true }));
        switch (kind)
        {
            case BattleModeKind.GiantWeapon:
                // Every picture of every weapon is drawn half as large again as it was when it was handed out.
                Assert.NotEmpty(scales);
                Assert.All(scales, s => Assert.Equal(s.Before.X * 1.5f, s.Renderer.Transform.LossyScale.X, 3));
                break;
            case BattleModeKind.BootsFight:
                Assert.All(fighters, f => Assert.NotNull(f.Owner.GetComponentInChildren<BootsCont>()));
                Assert.All(weapons, held => Assert.Equal(2, held.Count(r => r.State == EquipState.Equipped)));
                break;
            case BattleModeKind.SameWeapon:
                Assert.Equal(Assert.Single(equip.weapon1).Number, Assert.Single(equip.weapon2).Number);
                break;
        }

        // A hit that does not kill shows as health strictly between 0 and 1.
        var hurt = false;
        var round = StickmanManag.Instance!;
        for (var t = 0.0; t < RoundLimit && !round.endGame; t += 0.25)
        {
            runner.RunSeconds(0.25);
            hurt |= health.Any(h => h.Hp is > 0f and < 1f);
        }
        Assert.True(expect.Hurts == hurt, expect.Hurts ? "no hit lowered a fighter's health" : "a hit lowered a fighter's health");
        Assert.True(begin.mapReady);
        // A round ends with one fighter left, or none when both go down together.
        if (round.endGame) Assert.InRange(round.targets.Count, 0, 1);
    }

    private static List<(Renderer Renderer, Vector3 Before)> WeaponScales(GameWorld world, weaponChoose equip)
    {
        var roots = equip.weapon1.Concat(equip.weapon2).Select(r => r.Weapon).OfType<SceneObject>().ToHashSet();
        return world.FindAll<Renderer>()
            .Where(r => Ancestors(r.Owner).Any(roots.Contains))
            .Select(r => (r, r.Transform.LossyScale))
            .ToList();
    }

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent) yield return p;
    }
}
