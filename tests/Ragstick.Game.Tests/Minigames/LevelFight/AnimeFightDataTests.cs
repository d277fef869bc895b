/*
 * Tests AnimeFightData, whose work depends on the game mode: the mini-games' mode sets up a
 * showcase fight, the boss fight's mode builds a third fighter from a level string, and the other
 * modes tried here leave the state alone. FightWorld supplies the third fighter and the name
 * label, and its SetUp adds the component and runs a frame so that it has started. Values a test
 * wants on the manager beforehand must therefore be set before SetUp is called. Later effects,
 * such as damage going off, need further running time.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.LevelFight;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.LevelFight;

/// <summary>The two special fights' set-up: the showcase fight of the mini-games' mode and the level fight of the boss fight's mode.</summary>
public class AnimeFightDataTests
{
    /// <summary>
    /// Wraps the strings as a single set of levels with a known separator and offset, which the
    /// level fight test then finds in the label and in the fighter's position.
    /// </summary>
    private static LevelFightTuning Levels(params string[] strings) => new()
    {
        Levels = [strings],
        Separator = " / ",
        Offset = new Vector2(3f, -1f),
        Colour = "",
    };

    /// <summary>
    /// A world with game state and health bars in the given mode. The name label starts inactive,
    /// so a test can tell whether the set-up switched it on.
    /// </summary>
    private sealed class FightWorld : TestWorld
    {
        public readonly Fighter Third;
        public readonly UiText Name;

        public FightWorld(int mode, int seed = 1) : base(new WorldSettings { GameState = true, Seed = seed, Game = gm => (gm.Mode, gm.HealthBar) = (mode, true) })
        {
            Third = Drop(new Vector2(0f, 0.4f));
            Name = World.CreateObject("LevelName").AddComponent<UiText>();
            Name.Owner.SetActive(false);
        }

        public AnimeFightData SetUp(LevelFightTuning? levels = null)
        {
            // The fields are filled in before the component is added, so they are in place when it
            // starts in the frame below.
            var setUp = World.CreateObject("LevelFight").AddComponent(new AnimeFightData
            {
                lvlData = levels ?? Levels("D2DDDD2DDDD-30-12-05-23-3-h-4-27The tall one"),
                charact3 = Third.Direction,
                levelName = Name,
                color3 = "rest",
            });
            Runner.RunFrames(1);
            return setUp;
        }
    }

    [Fact]
    public void The_showcase_fight_gives_both_players_weapon_11_on_map_minus_3_then_switches_damage_off_and_puts_their_choices_back()
    {
        using var w = new FightWorld(GameModes.MiniGames);
        var gm = w.Manager;
        (gm.weaponB, gm.weaponR, gm.map) = (4, 9, 17);
        var setUp = w.SetUp();
        Assert.Equal((11, 11, -3), (gm.weaponB, gm.weaponR, gm.map));

        // Damage goes off about half a second after the set-up: the third fighter's damRedu is
        // still 1 at 0.45 s and has become 0 by 0.55 s.
        w.Runner.RunSeconds(0.45);
        Assert.Equal(1f, w.Third.Health.damRedu);
        w.Runner.RunSeconds(0.1);
        Assert.Equal(0f, w.Third.Health.damRedu);
        Assert.All(w.World.FindAll<CollisionWeapon>(includeInactive: true), c => Assert.Equal(0f, c.DAMAGE));
        // The choices made before the set-up are back, so the 11, 11 and -3 last only for the
        // start of the fight. The three values differ from each other and from those, which makes
        // a mix-up visible.
        Assert.Equal((4, 9, 17), (gm.weaponB, gm.weaponR, gm.map));
        Assert.Equal("", setUp.Data);
    }

    [Fact]
    public void The_level_fight_makes_the_third_fighter_a_hard_computer_from_its_level_string()
    {
        using var w = new FightWorld(GameModes.BossFight);
        var gm = w.Manager;
        gm.damageMult = 1.7f;
        gm.Damage = true;
        var before = w.Third.Root.Transform.Position;
        var setUp = w.SetUp();

        Assert.Equal(3, gm.TypePl[2]);
        Assert.Equal(1, gm.Outline3);
        Assert.Equal(setUp.Map, gm.map);
        Assert.Equal(30, gm.weaponG);
        Assert.Equal(23, gm.AccesorieG);
        // The eleven colour characters of the level string go in front of the component's own
        // color3, here "rest".
        Assert.Equal("D2DDDD2DDDDrest", gm.color3);
        Assert.Equal(1f, gm.damageMult);
        Assert.False(gm.Damage);
        // Read from the string's fields: 30, 12 and 05 are the weapons and the 4 after the size
        // letter is the level. The letter h gives the size 1.5 checked next.
        Assert.Equal((30, 12, 5, 4), (setUp.weapon31, setUp.weapon32, setUp.weapon33, setUp.level3));
        Assert.Equal((1.5f, 1.5f), (w.Third.Root.Transform.LocalScale.X, w.Third.Root.Transform.LocalScale.Y));
        Assert.Equal(1f, w.Third.Health.Hp);
        // Map 13 moves the fighter a further 2 to the left, so the expected place depends on the
        // map drawn: (3, -1) from its old place on other maps, (1, -1) on 13.
        var shift = setUp.Map == 13 ? new Vector3(-2f, 0f, 0f) : Vector3.Zero;
        Assert.Equal(before + new Vector3(3f, -1f, 0f) + shift, w.Third.Root.Transform.Position);
        Assert.True(w.Name.Owner.ActiveSelf);
        Assert.Equal($"The tall one / {setUp.Map}", w.Name.Text);
    }

    [Fact]
    public void The_level_fights_map_comes_from_0_to_20_or_22_to_40_never_21()
    {
        // The map is drawn from the world's seed, so each seed gets a fresh world. Sixty draws
        // must include both ranges for the last two assertions to hold.
        var maps = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            using var w = new FightWorld(GameModes.BossFight, seed);
            maps.Add(w.SetUp().Map);
        }
        Assert.DoesNotContain(21, maps);
        Assert.All(maps, m => Assert.InRange(m, 0, 40));
        Assert.Contains(maps, m => m <= 20);
        Assert.Contains(maps, m => m >= 22);
    }

    [Fact]
    public void A_level_string_with_no_size_gives_a_fighter_of_size_1_and_says_so()
    {
        using var w = new FightWorld(GameModes.BossFight);
        // The question mark stands in the size field and is no known size letter, so the size
        // falls back to 1 with a warning rather than stopping the set-up.
        w.SetUp(Levels("D2DDDD2DDDD-30-12-05-23-3-?-4-27Odd"));
        Assert.Equal(1f, w.Third.Root.Transform.LocalScale.X);
        Assert.True(w.Logged(LogLevel.Warning, "no size"));
    }

    [Fact]
    public void Without_level_strings_the_level_fight_sets_nothing_up_and_says_so()
    {
        using var w = new FightWorld(GameModes.BossFight);
        var gm = w.Manager;
        // A copy is needed, since comparing TypePl with itself would pass even if the set-up had
        // changed it.
        var types = gm.TypePl.ToArray();
        w.SetUp(new LevelFightTuning { Levels = [[]], Separator = "", Offset = Vector2.Zero, Colour = "" });
        Assert.Equal(types, gm.TypePl);
        Assert.True(w.Logged(LogLevel.Error, "no level strings"));
    }

    [Theory]
    [InlineData(GameModes.OnePlayer)]
    [InlineData(GameModes.Survival)]
    [InlineData(GameModes.BattleModes)]
    public void In_any_other_mode_nothing_is_set_up(int mode)
    {
        using var w = new FightWorld(mode);
        var gm = w.Manager;
        var state = (gm.weaponB, gm.weaponR, gm.map, gm.weaponG, gm.color3, gm.TypePl[2]);
        var setUp = w.SetUp();
        // 0.6 s outlasts the half second after which the showcase fight switches damage off, so an
        // unchanged damRedu shows that no such switch was waiting.
        w.Runner.RunSeconds(0.6);
        Assert.Equal(state, (gm.weaponB, gm.weaponR, gm.map, gm.weaponG, gm.color3, gm.TypePl[2]));
        Assert.Equal(1f, w.Third.Health.damRedu);
        Assert.Equal("", setUp.Data);
        Assert.False(w.Name.Owner.ActiveSelf);
    }
}
