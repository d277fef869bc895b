/*
 * Starts battle modes through the menu helper and compares the running match with expected values.
 * The table-driven test waits for the mode component, reads each fighter's start values, runs on
 * for 1.5 seconds and then checks fighters, weapons and camera against those readings. The
 * readings must come before the mode acts, or its factors would be measured from values it had
 * already changed. Two more tests cover the random gravity and the hidden health bars.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Boots;

namespace Ragstick.Game.Tests.Core.State;

/// <summary>Each battle mode started from the menu's battle-mode page, and what it does to the match.</summary>
public sealed class BattleModeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every table row runs in its
    /// own world and Dispose ends it.
    /// </summary>
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private GameWorld World => w.World;
    private HeadlessRunner Runner => w.Runner;

    /// <summary>
    /// Given to the manager at launch, so a mode that leaves the jump time alone shows 31 and one
    /// that shortens it shows the 15 from the table.
    /// </summary>
    private const int StoredJumpTime = 31;

    /// <summary>What a mode does to each fighter: factors on speed, leg swing and size, the damage factor, the jump, the weapons.</summary>
    public sealed record Expect(float Speed = 1f, float Legs = 1f, float Size = 1f, float Damage = 1f, int JumpTime = StoredJumpTime, float JumpForce = 1f, float? JumpForceSet = null, string Weapons = "none");

    /// <summary>
    /// Speed, Legs, Size and JumpForce multiply the fighter's own start values, while Damage,
    /// JumpTime and JumpForceSet are compared as they stand. A size of NaN only asks that the chest
    /// has changed.
    /// </summary>
    public static TheoryData<BattleModeKind, Expect> Table => new()
    {
        { BattleModeKind.DoubleTrouble, new(Weapons: "double") },
        // Growing makes a fighter slower (× 0.75) before the mode's × 3; its damage is back to normal after 0.5 s.
        { BattleModeKind.StickZilla, new(Speed: 3f * 0.75f, Size: 1.5f, JumpForce: 1.5f, Weapons: "random") },
        { BattleModeKind.Mutation, new(Size: float.NaN, Weapons: "random") },
        { BattleModeKind.SuperFast, new(Speed: 2f, Legs: 4f, Damage: 2f, JumpTime: 15, Weapons: "random") },
        { BattleModeKind.Small, new(Speed: 1f / 0.75f, Size: 1f / 1.5f, JumpTime: 15, Weapons: "random") },
        { BattleModeKind.GiantWeapon, new(Speed: 1.5f, Damage: 1.5f, Weapons: "giant") },
        { BattleModeKind.BootsFight, new(Weapons: "boots") },
        { BattleModeKind.RandomGravity, new(Speed: 1.1f, Legs: 1.1f, Damage: 1.1f, Weapons: "random") },
        { BattleModeKind.SameWeapon, new(Speed: 1.1f, Legs: 1.1f, Damage: 1.1f, Weapons: "same") },
        { BattleModeKind.SuperJump, new(Speed: 1.4f, Legs: 2f, Damage: 1.2f, JumpTime: 15, JumpForceSet: 250f, Weapons: "random") },
        { BattleModeKind.NoHealthBar, new(Speed: 1.1f, Damage: 0f, Weapons: "random") },
    };

    /// <summary>
    /// Start values of one fighter. They are kept in the order of the fighters array, so the same
    /// index pairs a fighter with its own readings.
    /// </summary>
    private sealed record Before(float Speed, float Legs, Vector3 Chest, float JumpForce);

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_battle_mode_started_from_the_menu_changes_the_fighters_as_listed(BattleModeKind kind, Expect expect)
    {
        MenuLaunch.BattleModeMatch(World, Runner, (int)kind, gm => gm.jumpTime = StoredJumpTime);
        var begin = World.FindFirst<GameBegin>()!;
        // Stops at the first moment the mode can be found, so that the readings below are taken
        // before it has altered the fighters.
        Assert.True(Runner.RunUntil(() => World.FindFirst<BattleModesTest>() != null, 2), "the battle mode was not loaded");
        var mode = World.FindFirst<BattleModesTest>()!;
        Assert.Equal(kind, mode.modes);
        var equip = begin.wc!;
        // Has to be set before the run below draws the weapons; it makes the draw certain, so the
        // boots case can name exact numbers.
        if (kind == BattleModeKind.BootsFight) equip.weaponAvailable = [10];

        var fighters = World.FindAll<PlayerDirection>().ToArray();
        Assert.Equal(2, fighters.Length);
        // The first leg's swing stands for all legs: the later check compares each leg with this
        // one number.
        var before = fighters.Select(f => new Before(f.speed, f.jambes[0].revSpeed, f.corpsR!.Transform.LocalScale, f.GetComponent<PlayerAbility>()!.JUMP_FORCE)).ToArray();
        // Outlasts the 0.5 seconds after which StickZilla's damage is back to normal, so that its
        // row can expect the plain factor 1.
        Runner.RunSeconds(1.5);

        Assert.True(begin.mapReady);
        Assert.Equal(-1, World.FindFirst<GameManager>()!.map);
        for (var i = 0; i < fighters.Length; i++)
        {
            var f = fighters[i];
            var jump = f.GetComponent<PlayerAbility>()!;
            // Compared to three decimals, since a factor such as 1 / 0.75 has no exact float
            // value.
            Assert.Equal(before[i].Speed * expect.Speed, f.speed, 3);
            // Boots set the leg swing of their own, whatever the mode's factor.
            var legs = f.Owner.GetComponentInChildren<BootsCont>() != null ? 2000f : before[i].Legs * expect.Legs;
            Assert.All(f.jambes, leg => Assert.Equal(legs, leg.revSpeed, 3));
            Assert.Equal(expect.Damage, f.GetComponent<CharHP>()!.damRedu, 3);
            Assert.Equal(expect.JumpTime, jump.JUMP_TIME);
            // A set force wins over the factor: SuperJump must read 250 whatever the fighter began
            // with, StickZilla 1.5 times its start value.
            Assert.Equal(expect.JumpForceSet ?? before[i].JumpForce * expect.JumpForce, jump.JUMP_FORCE, 3);
            var chest = f.corpsR!.Transform.LocalScale;
            // NaN equals nothing, not even itself, so only IsNaN can pick out this row. The whole
            // vector is compared, so a change on one axis is enough.
            if (float.IsNaN(expect.Size)) Assert.NotEqual(before[i].Chest, chest);
            else Assert.Equal(before[i].Chest.X * expect.Size, chest.X, 3);
        }

        var (first, second) = (equip.weapon1.Select(w => w.Number).ToArray(), equip.weapon2.Select(w => w.Number).ToArray());
        switch (expect.Weapons)
        {
            case "none":
                Assert.Empty(first);
                Assert.Empty(second);
                break;
            case "random" or "giant":
                // Assert.Single demands exactly one weapon and returns its number, which must then
                // be among those open to the draw.
                Assert.All(new[] { first, second }, w => Assert.Contains(Assert.Single(w), equip.weaponAvailable));
                break;
            case "same":
                Assert.Equal(Assert.Single(first), Assert.Single(second));
                break;
            case "double":
                // Each fighter gets the two weapons of one shipped level string (menu numbers, so one less here).
                string[] shipped = ["DDDDDDDDDDD-01-12", "DDDDDDDDDDD-02-19", "DDDDDDDDDDD-04-14", "DDDDDDDDDDD-42-22",
                    "DDDDDDDDDDD-08-01", "DDDDDDDDDDD-21-12", "DDDDDDDDDDD-20-22", "DDDDDDDDDDD-25-04"];
                // Characters 12 and 13 hold the first number, 15 and 16 the second. The first
                // string thus gives 01 and 12, which become weapons 0 and 11.
                var pairs = shipped.Select(l => new[] { int.Parse(l[12..14]) - 1, int.Parse(l[15..17]) - 1 }).ToArray();
                // SequenceEqual also compares the order, so 11 before 0 would not match. The two
                // fighters may hold different pairs.
                Assert.All(new[] { first, second }, w => Assert.Contains(pairs, p => p.SequenceEqual(w)));
                break;
            case "boots":
                // The only weapon to draw is the boots (10): each fighter gets the stand-in (11), then the boots.
                Assert.Equal([11, 10], first);
                Assert.Equal([11, 10], second);
                break;
        }
        if (expect.Weapons == "giant")
        {
            var weapons = World.FindAll<CollisionWeapon>().ToArray();
            Assert.True(weapons.Length >= 2);
            // Grown once, however long the wait for the weapons was.
            Assert.All(weapons, w => Assert.Equal(1.5f, w.Transform.LocalScale.X, 3));
            Assert.Equal(-100f, begin.cam!.Transform.Position.Z);
        }
    }

    [Fact]
    public void Random_gravity_keeps_drawing_whole_values_from_minus_4_to_1()
    {
        MenuLaunch.BattleModeMatch(World, Runner, (int)BattleModeKind.RandomGravity);
        var seen = new HashSet<float>();
        // Sixty looks a quarter of a second apart cover 15 seconds, enough to see several draws.
        for (var i = 0; i < 60; i++)
        {
            Runner.RunSeconds(0.25);
            var g = World.Physics.Gravity;
            Assert.Equal(0f, g.X);
            seen.Add(g.Y);
        }
        // The ordinary gravity may be seen before the first draw, so it is taken out before the
        // values are checked.
        seen.Remove(-9.81f);
        Assert.All(seen, g => Assert.Contains(g, new[] { -4f, -3f, -2f, -1f, 0f, 1f }));
        Assert.True(seen.Count >= 3, $"gravity took only {string.Join(", ", seen)}");
    }

    [Fact]
    public void Without_health_bars_the_bars_vanish_and_the_maps_that_need_them_are_never_played()
    {
        MenuLaunch.BattleModeMatch(World, Runner, (int)BattleModeKind.NoHealthBar);
        Runner.RunSeconds(0.5);
        var bars = World.FindAll<barre>().Take(2).ToArray();
        // Without this count the next check would pass on an empty array.
        Assert.Equal(2, bars.Length);
        Assert.All(bars, b => Assert.All(b.bar.Take(2), piece => Assert.Equal(0f, piece.Color.A)));

        var rules = BattleModeRules.Shipped;
        // Sends each map number from 0 to 40 through the rule, so an input that still led to one
        // of the five barred maps would show. Number 40 is itself barred and must become 39.
        var played = Enumerable.Range(0, 41).Select(rules.WithoutHealthBars).ToArray();
        Assert.DoesNotContain(played, m => m is 0 or 7 or 17 or 31 or 40);
        Assert.Equal(39, rules.WithoutHealthBars(40));
    }
}
