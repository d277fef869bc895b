/*
 * Runs whole matches without a display to check how a boss round is set up from the stored
 * progress, fought and followed by the next, and how mini-games lend out weapons. The constructor
 * prepares a world whose GameManager outlives scene loads. A test changes the manager's settings
 * first and then calls Start, which loads the match scene and returns its zert1, the object that
 * applies the round. Later frames or seconds are run to let weapons be equipped, borrowed choices
 * be put back or the next scene take over.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The boss fight and the mini-games' set-up in the real match scene.</summary>
public sealed class BossFightTests : IDisposable
{
    private readonly TestFolder folder = new();
    private readonly GameWorld world;
    private readonly IDisposable current;
    private readonly HeadlessRunner runner;
    private readonly GameManager gm;

    /// <summary>
    /// The test runner creates a new instance for each test case through this public constructor,
    /// so no case sees another's world or settings.
    /// </summary>
    public BossFightTests() : this(1) { }

    /// <summary>
    /// The first slot is a computer fighter by default, so that a round can play itself; tests that
    /// need a human replace TypePl before Start.
    /// </summary>
    private BossFightTests(int seed)
    {
        world = folder.NewWorld(seed);
        current = world.MakeCurrent();
        world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        var services = world.CreateObject("Services");
        // Without this the load in Start would remove the manager together with the settings a
        // test has just made.
        services.SurviveSceneLoads();
        gm = services.AddComponent<GameManager>();
        gm.Mode = GameModes.BossFight;
        gm.HealthBar = true;
        gm.damageMult = 1f;
        gm.TypePl = [SlotTypes.ComputerHard, SlotTypes.Absent, SlotTypes.Absent, SlotTypes.Absent];
        gm.TeamPl = [0, 1, 2, 3];
        runner = new HeadlessRunner(world);
        MatchScene.Register(world);
    }

    /// <summary>
    /// Undone in reverse order: the world stops being the current one before the folder its storage
    /// came from goes.
    /// </summary>
    public void Dispose()
    {
        current.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Settings on the manager must be made before this call, because the scene reads them as it
    /// starts. The result belongs to the scene just loaded and is replaced by the next load.
    /// </summary>
    private zert1 Start()
    {
        world.Scenes.LoadScene(GameBegin.MatchSceneIndex);
        runner.RunFrames(2); // the scene is replaced at the end of the first frame and starts in the second
        return zert1.instance!;
    }

    private PlayerDirection Fighter(int slot) => world.FindFirst<GameBegin>()!.wc!.playDir[slot]!;

    [Fact]
    public void The_third_fighter_becomes_the_boss_of_its_record_against_both_players()
    {
        gm.b1 = 254;
        gm.TypePl = [SlotTypes.Human, SlotTypes.ComputerHard, SlotTypes.Absent, SlotTypes.Absent];
        // Recognisable choices for the third slot. The boss borrows that slot, so these values
        // must be overwritten for the round and found again at the end of the test.
        gm.color3 = "eeeeeeeeeee";
        gm.weaponG = 7;
        gm.AccesorieG = 9;
        gm.damageMult = 3f;
        var setUp = Start();
        var record = LevelData.Shipped.Records[254];

        // Both players end up on team 0 although they began on 0 and 1, which puts them on the
        // same side against team 2.
        Assert.Equal([0, 0, 2], gm.TeamPl[..3]);
        Assert.Equal(SlotTypes.ComputerMedium, gm.TypePl[2]);
        Assert.True(setUp.dualWeapon);
        // The multiplier set to 3 above comes out as 2 for the boss round.
        Assert.Equal(2f, gm.damageMult);
        Assert.Equal(1, gm.Outline3);
        var boss = Fighter(2);
        Assert.Equal(record.Scale, boss.Transform.LocalScale.X, 4);
        Assert.Equal(1f, boss.GetComponent<CharHP>()!.Hp, 4);
        Assert.Equal(2, boss.Team);
        Assert.True(boss.GetComponent<BotAi>()!.Enabled);
        // The boss has all its record asks for.
        Assert.Equal((record.Weapon, record.Extra1, record.Extra2), (setUp.a1, setUp.a2, setUp.a3));
        // The boss carries the record's weapon, then its extras on the second hand and the foot.
        var queue = world.FindFirst<GameBegin>()!.wc!.WeaponsOf(2);
        // Zeros are left out, and one is subtracted because records count weapons from 1 and the
        // queue from 0: a field of 4 becomes weapon number 3. Negative queue numbers are skipped
        // before the first three are compared.
        Assert.Equal(new[] { setUp.a1, setUp.a2, setUp.a3 }.Where(w => w != 0).Select(w => w - 1), queue.Select(r => r.Number).Where(n => n >= 0).Take(3));
        Assert.NotEqual(MapTemplates.DefaultMap, setUp.Map);

        // A tenth of a second in, the third slot's own choices are back for the next match.
        runner.RunSeconds(0.12);
        Assert.Equal(("eeeeeeeeeee", 7, 9), (gm.color3, gm.weaponG, gm.AccesorieG));
    }

    [Theory]
    [InlineData(79)]   // the fan, then the circular saw in the second hand
    [InlineData(224)]  // the boxing gloves, then the shield in the second hand and the battle axe on a foot
    [InlineData(384)]  // the saber, then the sword in the second hand and the paintbrush on a foot
    public void A_boss_whose_first_weapon_takes_both_hands_keeps_the_weapon_of_its_second_hand(int progress)
    {
        gm.b1 = progress;
        gm.TypePl = [SlotTypes.Human, SlotTypes.ComputerHard, SlotTypes.Absent, SlotTypes.Absent];
        var setUp = Start();
        // Weapons are equipped over several frames, so the queue is read only after a second of
        // play.
        runner.RunSeconds(1);

        var queue = world.FindFirst<GameBegin>()!.wc!.WeaponsOf(2);
        // Single also fails when the second hand has no entry or more than one, so a weapon lost
        // or queued twice is caught here.
        var secondHand = queue.Single(r => r.Part == BodySlots.SecondHand);
        Assert.Equal(setUp.a2 - 1, secondHand.Number);
        Assert.Equal(EquipState.Equipped, secondHand.State);
        Assert.True(secondHand.Weapon is { ActiveInHierarchy: true, IsAlive: true });
        Assert.All(queue, r => Assert.Equal(EquipState.Equipped, r.State));
    }

    /// <summary>
    /// The shipped table has 500 records, numbered 0 to 499, so 500 is the first value past the
    /// end; a negative value is treated the same way.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(9999)]
    [InlineData(-3)]
    public void Progress_beyond_the_records_starts_the_fight_again_from_the_first(int progress)
    {
        gm.b1 = progress;
        var setUp = Start();
        Assert.Equal(0, gm.b1);
        // The fallback of -1 tells a stored 0 apart from a value that was never written, and both
        // the preferences and the save file must hold it.
        Assert.Equal(0, world.Storage.Preferences.GetInt(StoredKeys.BossProgress, -1));
        Assert.Equal(0, world.Storage.SaveFile.GetInt(StoredKeys.BossProgress, -1));
        Assert.Equal(LevelData.Shipped.levels[0], setUp.Data);
    }

    [Fact]
    public void The_boss_map_is_drawn_from_both_halves_and_is_never_map_21()
    {
        gm.b1 = 1;
        var setUp = Start();
        var maps = new List<int>();
        // The set-up is repeated on one instance. 400 draws over 40 possible maps come to about
        // ten for each if they are drawn evenly, enough to expect both end values, 0 and 40.
        for (var i = 0; i < 400; i++)
        {
            setUp.SetUpBossRound();
            maps.Add(setUp.Map);
        }
        Assert.All(maps, m => Assert.True(m is >= 0 and <= 40 && m != 21, $"map {m}"));
        Assert.Contains(maps, m => m < 21);
        Assert.Contains(maps, m => m > 21);
        Assert.Contains(0, maps);
        Assert.Contains(40, maps);
    }

    [Fact]
    public void A_computer_fighter_fights_the_boss_to_a_decided_round_and_a_won_round_moves_on_to_the_next_record()
    {
        gm.b1 = 2;
        Start();
        // Kept so that the last assertion can show that a new scene, with its own round object,
        // took over.
        var round = StickmanManag.Instance!;
        Assert.True(runner.RunUntil(() => round.endGame, 120), "the round is decided within two minutes");
        // Team 0 is the players' side and 2 the boss, so either may win but the round may not end
        // without a winner.
        Assert.Contains(round.WinningTeam, new[] { 0, 2 });

        // The won panel's button (pressed here whoever won) stores the progress and plays the next record.
        runner.RunSeconds(2);
        // Inactive children are searched too, because the won panel need not be showing when the
        // boss has won.
        var next = round.bxu[0]!.GetComponentInChildren<UiButton>(includeInactive: true)!;
        next.OnClick.Invoke();
        // Two frames, as in Start: one to replace the scene and one for the new scene to start.
        runner.RunFrames(2);
        Assert.Equal(3, gm.b1);
        Assert.Equal(3, world.Storage.Preferences.GetInt(StoredKeys.BossProgress, 0));
        Assert.Equal(3, world.Storage.SaveFile.GetInt(StoredKeys.BossProgress, 0));
        Assert.Equal(LevelData.Shipped.levels[3], zert1.instance!.Data);
        Assert.NotSame(round, StickmanManag.Instance);
    }

    /// <summary>
    /// All rows begin at 10: the switches add 5, 1 or nothing, and the key adds 1.
    /// </summary>
    [Theory]
    [InlineData("pass 5", 15)]
    [InlineData("pass 1", 11)]
    [InlineData("key", 11)]
    [InlineData("reset", 10)]
    public void The_developer_switches_skip_or_repeat_boss_rounds(string how, int progress)
    {
        gm.b1 = 10;
        var setUp = Start();
        switch (how)
        {
            case "pass 5": setUp.DEV_LEVEL_PASS_5 = true; break;
            case "pass 1": setUp.DEV_LEVEL_PASS_1 = true; break;
            case "reset": setUp.DEV_LEVEL_RESET = true; break;
            default: world.Input.SetKey(zert1.DeveloperSkipKey, true); break;
        }
        runner.RunFrames(2);
        Assert.Equal(progress, gm.b1);
        // The reset row keeps its progress, so only a new instance shows that the round was really
        // loaded again.
        Assert.NotSame(setUp, zert1.instance);
        Assert.Equal(LevelData.Shipped.levels[progress], zert1.instance!.Data);
    }

    [Theory]
    // mini-game map, fixed weapon (menu number), weapons created by the equip code
    [InlineData(0, 11, true)]
    [InlineData(1, 23, true)]
    [InlineData(2, 6, true)]
    [InlineData(3, 33, true)]
    [InlineData(4, 2, false)]   // double trouble gives its own weapons
    [InlineData(5, 45, true)]
    public void Mini_games_start_with_their_fixed_weapons_then_put_the_choices_back_with_damage_off(int miniGame, int weapon, bool equipped)
    {
        gm.Mode = GameModes.MiniGames;
        gm.minigameMap = miniGame;
        gm.TypePl = [SlotTypes.Human, SlotTypes.Human, SlotTypes.Absent, SlotTypes.Absent];
        // The players' own choices, different from the fixed weapons and map, so that the borrowed
        // values and the restored ones cannot be confused.
        gm.weaponB = 2;
        gm.weaponR = 3;
        gm.map = 5;
        Start();
        var equip = world.FindFirst<GameBegin>()!.wc!;

        Assert.False(cameraDualJoystick.Instance!.Enabled);
        // Menu numbers are one higher than the equip code's, so 11 is expected as 10; where the
        // mini-game equips nothing this way, the choice is -1.
        Assert.Equal(equipped ? weapon - 1 : -1, equip.Choose1);
        Assert.Equal(equipped ? weapon - 1 : -1, equip.Choose2);
        // Double trouble ends here; the borrowed and restored choices are checked only for the
        // mini-games with a fixed weapon.
        if (!equipped) return;
        Assert.Equal((weapon, weapon, MapDraw.MiniGameChoice), (gm.weaponB, gm.weaponR, gm.map));

        // Just over half a second in, the lent weapons have been created, so the manager can hold
        // the players' choices again without changing this match.
        runner.RunSeconds(0.55);
        Assert.Equal((2, 3, 5), (gm.weaponB, gm.weaponR, gm.map));
        // Inactive objects are included, so a weapon or fighter that is switched off for now
        // cannot bring its damage back later.
        Assert.All(world.FindAll<CollisionWeapon>(includeInactive: true), w => Assert.Equal(0f, w.DAMAGE));
        Assert.All(world.FindAll<CharHP>(includeInactive: true), f => Assert.Equal(0f, f.damRedu));
    }
}
