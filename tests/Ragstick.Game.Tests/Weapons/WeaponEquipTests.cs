/*
 * Checks how a match turns menu choices and direct requests into weapons held by the fighters. A
 * test puts slot types, mode, choices and stored flags into an EquipFixture; Start then picks the
 * weapon numbers and queues their loads, CompleteLoads lets them finish, and SticksOn and HeldBy
 * tell who holds what. Mode 8 gives no weapon at the start, so tests that need empty-handed
 * fighters use it and call createWeapon themselves. Menu choices count from 1, with 0 for random,
 * while weapon numbers count from 0, with -1 for none.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class WeaponEquipTests
{
    /// <summary>
    /// One entry for each of the four slots: 0 is a human, a higher number a computer and -1 an
    /// absent fighter.
    /// </summary>
    private static readonly int[] TwoPlayers = { 0, 1, -1, -1 };
    private static readonly int[] FourPlayers = { 0, 1, 2, 3 };

    /// <summary>
    /// Loads are keyed by template, so this turns a weapon number into the key that Delivery puts
    /// in order or fails.
    /// </summary>
    private static string Key(int number) => WeaponTable.Classic.Entries[number].Template;

    /// <summary>Owned and random-choice flags in the save file: only these weapon numbers may be drawn.</summary>
    private static void AllowOnly(EquipFixture match, params int[] numbers)
    {
        // The array has the table's full length because stored flags of another length are not
        // kept as they are. With no numbers given, nothing is owned and a random choice finds
        // nothing to draw.
        var owned = new bool[WeaponTable.Classic.Count];
        foreach (var n in numbers) owned[n] = true;
        match.World.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedWeapons, owned);
    }

    [Fact]
    public void Fighters_get_their_menu_weapons_on_the_first_hand_and_keep_the_template_size_on_a_scaled_fighter()
    {
        using var match = new EquipFixture(TwoPlayers, fighterScale: 2f);
        match.Manager.weaponB = 1;
        match.Manager.weaponR = 3;

        match.Start();
        match.CompleteLoads();

        Assert.Equal((0, 2), (match.Choose.Choose1, match.Choose.Choose2));
        var first = Assert.Single(match.SticksOn(0));
        var second = Assert.Single(match.SticksOn(1));
        Assert.Equal("Stick 0", first.Owner.Name);
        Assert.Same(match.Fighters[0].mainsR[0], EquipFixture.HeldBy(first));
        Assert.Same(match.Fighters[1].mainsR[0], EquipFixture.HeldBy(second));
        // The fighter is scaled by 2, so the weapon's local scale must be 0.5 for a world scale of
        // 2 * 0.5 = 1.
        Assert.Equal(0.5f, first.Owner.Transform.LocalScale.X, 5);
        Assert.Equal(1f, first.Owner.Transform.LossyScale.Y, 5);
        Assert.Equal((TeamLayers.HeldWeapon(0), TeamLayers.HeldWeapon(1)), (first.Owner.Layer, second.Owner.Layer));
        Assert.True(match.Fighters[0].main1eq);
        Assert.Equal((1, match.Fighters[1]), (second.colWeap!.teamEffect, second.colWeap.PlayerBout2));
    }

    [Fact]
    public void The_same_random_weapon_for_everyone_is_loaded_once()
    {
        using var match = new EquipFixture(FourPlayers);
        AllowOnly(match, 0, 1, 2);
        match.Manager.RandomSameWeapon = true;
        match.Manager.weaponB = 0;

        match.Start();
        // Four fighters with the same number wait on a single load, which then has to arm all
        // four.
        Assert.Single(match.Choose.pendingLoads);
        match.CompleteLoads();

        var numbers = new[] { match.Choose.Choose1, match.Choose.Choose2, match.Choose.Choose3, match.Choose.Choose4 };
        Assert.Single(numbers.Distinct());
        Assert.Contains(numbers[0], new[] { 0, 1, 2 });
        for (var f = 0; f < 4; f++) Assert.Single(match.SticksOn(f));
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 2, 0)]
    public void The_bosss_three_weapons_take_hand_hand_foot_by_list_position_whatever_order_the_loads_finish(int a, int b, int c)
    {
        using var match = new EquipFixture(new[] { 0, 1, 1, -1 }, mode: 9);
        // The extra weapons come from a2 and a3, counted like the menu: 2 and 3 are numbers 1 and
        // 2, and weaponG = 1 puts number 0 before them.
        match.Choose.bossData = match.World.CreateObject("Boss set-up").AddComponent<zert1>();
        (match.Choose.bossData.a2, match.Choose.bossData.a3) = (2, 3);
        match.Manager.weaponG = 1;
        match.Manager.weaponB = match.Manager.weaponR = 1;
        // The loads finish in the order given by the case, which must not show in the slots: those
        // follow the place in the list.
        match.Delivery.DeliverInOrder(Key(a), Key(b), Key(c));

        match.Start();
        match.CompleteLoads();

        var boss = match.Fighters[2];
        var list = match.Choose.weapon3;
        Assert.Equal(new[] { 0, 1, 2 }, list.Select(r => r.Number));
        Assert.All(list, r => Assert.Equal(EquipState.Equipped, r.State));
        var held = list.Select(r => EquipFixture.HeldBy(r.Weapon!.GetComponent<TestStickCont>()!)).ToArray();
        Assert.Equal(new Body?[] { boss.mainsR[0], boss.mainsR[1], boss.PiedsR[0] }, held);
    }

    /// <summary>
    /// With the remote setting off, the boss gets its own weapon and two extras; with it on, only
    /// its own, unless dualWeapon asks for the extras again, which makes 3.
    /// </summary>
    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 3)]
    public void The_remote_setting_holds_the_bosss_extras_back_unless_its_round_asks_for_them(bool remoteBossFight, bool dualWeapon, int weapons)
    {
        using var match = new EquipFixture(new[] { 0, -1, 1, -1 }, mode: 9);
        match.World.CreateObject("Remote settings").AddComponent<FirebaseManager>().BossFight = remoteBossFight;
        var boss = match.World.CreateObject("Boss set-up").AddComponent<zert1>();
        (boss.a2, boss.a3, boss.dualWeapon) = (2, 3, dualWeapon);
        match.Choose.bossData = boss;
        match.Manager.weaponB = match.Manager.weaponG = 1;

        match.Start();
        match.CompleteLoads();

        Assert.Equal(weapons, match.SticksOn(2).Count);
    }

    [Fact]
    public void A_repeated_weapon_in_one_list_is_equipped_twice_from_one_load_on_both_hands()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 7);
        match.Manager.minigameMap = 4; // double trouble gives its own weapons
        match.Start();
        Assert.Empty(match.Choose.pendingLoads);

        match.Choose.createWeapon(1, 0);
        match.Choose.createWeapon(1, 0);
        // Two requests for number 1 share one load but remain two weapons to equip; the second one
        // moves on to the second hand.
        Assert.Single(match.Choose.pendingLoads);
        match.CompleteLoads();

        var held = match.SticksOn(0).Select(EquipFixture.HeldBy).ToList();
        Assert.Equal(new Body?[] { match.Fighters[0].mainsR[0], match.Fighters[0].mainsR[1] }, held);
    }

    [Fact]
    public void Battle_modes_create_no_weapon_at_the_start()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Manager.weaponB = match.Manager.weaponR = 1;

        match.Start();
        match.CompleteLoads();

        Assert.Equal(new[] { -1, -1, -1, -1 }, new[] { match.Choose.Choose1, match.Choose.Choose2, match.Choose.Choose3, match.Choose.Choose4 });
        Assert.Empty(match.SticksOn(0));
    }

    [Fact]
    public void A_request_while_the_same_weapon_is_loading_joins_that_load()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Start();
        match.Delivery.Holding = true;

        match.Choose.createWeapon(2, 0);
        // Delivery is held back while frames run, so the first load is under way but unfinished
        // when the second request comes.
        match.Frames(3);
        match.Choose.createWeapon(2, 1);
        Assert.Equal(1, match.World.Assets.PendingCount);

        match.Delivery.Holding = false;
        match.CompleteLoads();
        Assert.Single(match.SticksOn(0));
        Assert.Single(match.SticksOn(1));
    }

    /// <summary>
    /// Types 1, 2 and 3 give levels 0, 1 and 2: the level is the type minus 1. The level written
    /// for a human or an absent slot isn't compared. The joystick canvas is expected on in the case
    /// with a human and off in the one without.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 }, 1, new[] { -1, 0, 1, 2 }, true)]
    [InlineData(new[] { 3, 1, -1, -1 }, 0, new[] { 2, 0, -1, -1 }, false)]
    public void Humans_get_their_control_and_computers_theirs_with_the_level_of_the_slot_type(int[] types, int humans, int[] levels, bool joysticks)
    {
        using var match = new EquipFixture(types, mode: 8);
        var canvas = match.World.CreateObject("Joysticks");
        match.Choose.JoystickCanvas = canvas;

        match.Start();

        Assert.Equal(humans, match.Choose.numPlayer);
        Assert.Equal(joysticks, canvas.ActiveSelf);
        for (var i = 0; i < 4; i++)
        {
            if (types[i] == -1) continue;
            Assert.Equal(types[i] == 0, match.Choose.humanCont[i]!.Enabled);
            Assert.Equal(types[i] > 0, match.Choose.BotCont[i]!.Enabled);
            if (types[i] > 0) Assert.Equal(levels[i], match.Choose.BotCont[i]!.level);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, true)]
    [InlineData(9, false)]
    public void Score_labels_show_the_victories_in_the_team_colour_by_each_fighter(int mode, bool shown)
    {
        using var match = new EquipFixture(new[] { 0, 1, 2, -1 }, mode: mode);
        match.Manager.TeamPl = new[] { 1, 0, 3, 2 };
        match.Manager.VictoryPl = new[] { 2, 0, 11, 0 };
        var labels = new TextRenderer[4];
        var outlines = new TextRenderer[4];
        for (var i = 0; i < 4; i++)
        {
            labels[i] = match.World.CreateObject($"Score {i}").AddComponent<TextRenderer>();
            // Switched off first, so a label found active was switched on by the start of the
            // match.
            labels[i].Owner.SetActive(false);
            outlines[i] = match.World.CreateObject($"Outline {i}").AddComponent<TextRenderer>();
            match.Choose.score[i] = labels[i];
            match.Choose.scoreOutline[i] = outlines[i];
        }

        match.Start();

        Assert.Equal(shown, labels[0].Owner.ActiveSelf);
        Assert.Equal(shown ? new[] { "2", "0", "11" } : new[] { "", "", "" }, labels.Take(3).Select(l => l.Text));
        Assert.Equal(labels.Take(3).Select(l => l.Text), outlines.Take(3).Select(l => l.Text));
        Assert.Equal(new Color(1f, 0.8f, 0f), labels[0].Color);   // team 1
        Assert.Equal(new Color(1f, 0.3f, 1f), labels[2].Color);   // team 3
        var head = match.Fighters[2].tete!.Owner.Transform.Position;
        Assert.Equal(head + new Vector3(-2f, -5f, 0f), labels[2].Owner.Transform.Position);
        // In mode 7 the first label has a fixed place; in the other two modes tried here it sits 2
        // above its fighter's head. The place is checked even where the label stays hidden.
        var firstPlace = mode == 7 ? new Vector3(-13.64f, 7.54f, 0f) : match.Fighters[0].tete!.Owner.Transform.Position + new Vector3(0f, 2f, 0f);
        Assert.Equal(firstPlace, labels[0].Owner.Transform.Position);
    }

    [Fact]
    public void Absent_slots_lose_their_fighter()
    {
        using var match = new EquipFixture(new[] { 0, -1, 1, -1 });
        match.Manager.weaponB = match.Manager.weaponR = match.Manager.weaponG = 1;

        match.Start(2);
        match.CompleteLoads();

        Assert.False(match.Fighters[1].Owner.IsAlive);
        Assert.False(match.Fighters[3].Owner.IsAlive);
        Assert.Single(match.SticksOn(2));
    }

    [Fact]
    public void Absent_slots_draw_no_weapon_so_a_seeded_match_draws_the_same_whatever_they_were_set_to()
    {
        // Starts a match with the absent slots set to the given choice and returns the next value
        // of the world's random source. A draw made for an absent slot would use up a value and
        // shift this one, so equal results for 0 and 2 show that none was made.
        int NextDraw(int absentChoice)
        {
            using var match = new EquipFixture(new[] { 0, -1, 0, -1 });
            match.Manager.weaponB = match.Manager.weaponG = 0;
            match.Manager.weaponR = match.Manager.weaponP = absentChoice;
            match.Start();
            Assert.Equal((-1, -1), (match.Choose.Choose2, match.Choose.Choose4));
            return match.World.Random.Range(0, 1_000_000);
        }

        Assert.Equal(NextDraw(2), NextDraw(0)); // 0 is a random choice, 2 a fixed one
    }

    [Fact]
    public void A_random_weapon_comes_only_from_those_owned_and_allowed_and_none_means_no_weapon()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        AllowOnly(match, 0, 2, 5, 13);
        var pool = new bool[WeaponTable.Classic.Count];
        Array.Fill(pool, true);
        // Weapon 5 is owned but not allowed, so it drops out of 0, 2, 5 and 13.
        pool[5] = false;
        match.World.Storage.SaveFile.SetBoolArray(StoredKeys.RandomWeapons, pool);
        match.Start();

        Assert.Equal(new[] { 0, 2, 13 }, match.Choose.weaponAvailable);
        // 200 draws give each of the three room to turn up, and comparing sets catches a missing
        // number as well as a wrong one.
        var draws = Enumerable.Range(0, 200).Select(_ => match.Choose.weapSel(0, 0)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 2, 13 }, draws);
        // A fixed choice is only moved down by 1: choice 5 gives number 4 although 4 is not among
        // the owned ones.
        Assert.Equal(4, match.Choose.weapSel(0, 5));

        match.Choose.weaponAvailable.Clear();
        Assert.Equal(-1, match.Choose.weapSel(0, 0));
    }

    [Fact]
    public void No_weapon_to_draw_leaves_the_fighter_without_one()
    {
        using var match = new EquipFixture(TwoPlayers);
        // No numbers: nothing is owned, so the random choice of the first fighter has nothing to
        // draw, while the fixed choice of the second still works.
        AllowOnly(match);
        match.Manager.weaponB = 0;
        match.Manager.weaponR = 2;

        match.Start();
        match.CompleteLoads();

        Assert.Equal(-1, match.Choose.Choose1);
        Assert.Empty(match.SticksOn(0));
        Assert.Single(match.SticksOn(1));
    }

    // ---- faults mended ------------------------------------------------------------------

    [Fact]
    public void A_later_load_of_the_same_number_does_not_equip_the_earlier_fighters_again()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Start();
        match.Choose.createWeapon(10, 0); // worn on the feet, claims no slot: a second copy would really stack
        match.CompleteLoads();

        // The same number is requested again for the other fighter, and then a second number;
        // neither load may run through fighter 0's finished request again.
        match.Choose.createWeapon(10, 1);
        match.CompleteLoads();
        match.Choose.createWeapon(0, 1);
        match.CompleteLoads();

        Assert.Single(match.SticksOn(0));
        Assert.Equal(2, match.SticksOn(1).Count);
    }

    /// <summary>
    /// The table has 58 entries, numbered 0 to 57, so 58 is the first number past its end. A
    /// refusal leaves no entry in the fighter's list and no load.
    /// </summary>
    [Theory]
    [InlineData(58)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void Weapon_numbers_outside_the_table_are_refused_with_a_log_line(int number)
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Start();

        match.Choose.createWeapon(number, 0);

        Assert.Empty(match.Choose.weapon1);
        Assert.Empty(match.Choose.pendingLoads);
        Assert.True(match.Logged(LogLevel.Warning, "outside the 58 weapons"));
    }

    [Fact]
    public void A_stored_menu_choice_outside_the_table_falls_back_to_a_random_weapon()
    {
        using var match = new EquipFixture(TwoPlayers);
        // With weapon 1 the only one allowed, the random fallback has a known result.
        AllowOnly(match, 1);
        match.Manager.weaponB = 99;
        match.Manager.weaponR = 2;

        match.Start();

        Assert.Equal(1, match.Choose.Choose1);
        Assert.True(match.Logged(LogLevel.Warning, "Menu weapon choice 99"));
    }

    [Theory]
    [InlineData(80)]
    [InlineData(3)]
    public void Stored_ownership_flags_of_the_wrong_length_are_fitted_and_random_flags_of_the_wrong_length_all_open(int randomLength)
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        // Owned flags that are stored stay, and the missing ones are filled as owned up to number
        // 4: false, true becomes false, true, true, true, true, false. Random flags are treated
        // differently: all are set to true, whether 80 were stored or 3.
        match.Choose.unlockedWeapon = 4;
        match.World.Storage.SaveFile.SetBoolArray(StoredKeys.OwnedWeapons, new[] { false, true });
        match.World.Storage.SaveFile.SetBoolArray(StoredKeys.RandomWeapons, new bool[randomLength]);

        match.Start();

        Assert.Equal(WeaponTable.Classic.Count, match.Choose.weaponLocks.Length);
        Assert.Equal(new[] { false, true, true, true, true, false }, match.Choose.weaponLocks.Take(6));
        // The stale random flags said no to all: kept, they would leave the fighters unarmed.
        Assert.Equal(Enumerable.Repeat(true, WeaponTable.Classic.Count), match.Choose.weapRandom);
        Assert.NotEmpty(match.Choose.weaponAvailable);
        Assert.All(match.Choose.weaponAvailable, weapon => Assert.True(match.Choose.weaponLocks[weapon]));
        Assert.True(match.Logged(LogLevel.Warning, "had 2 entries"));
        Assert.True(match.Logged(LogLevel.Warning, $"had {randomLength} entries"));
    }

    [Theory]
    [InlineData(0, 13)]
    [InlineData(13, 0)]
    public void Of_two_weapons_that_want_the_same_hand_the_first_in_the_list_wins_whatever_loads_first(int firstLoaded, int secondLoaded)
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        // Number 13 stays first in the list in both cases; only the order of finishing changes. If
        // the first load to finish won, number 0 would take a hand and the two-handed weapon would
        // fail.
        match.Delivery.DeliverInOrder(Key(firstLoaded), Key(secondLoaded));
        match.Start();

        match.Choose.createWeapon(13, 0); // two-handed, first in the list
        match.Choose.createWeapon(0, 0);  // one-handed, wants the second hand
        match.CompleteLoads();

        var stick = Assert.Single(match.SticksOn(0));
        Assert.Equal(StickHold.BothHands, stick.Hold);
        Assert.Equal(new[] { EquipState.Equipped, EquipState.Failed }, match.Choose.weapon1.Select(r => r.State));
    }

    [Fact]
    public void A_fourth_weapon_for_one_fighter_is_ignored_with_a_log_line()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Start();

        // i % 3 gives numbers 0, 1, 2, 0: three fill the list and the fourth is turned away.
        for (var i = 0; i < 4; i++) match.Choose.createWeapon(i % 3, 0);
        match.CompleteLoads();

        Assert.Equal(3, match.Choose.weapon1.Count);
        Assert.Equal(3, match.SticksOn(0).Count);
        Assert.True(match.Logged(LogLevel.Warning, "already has 3 weapons queued"));
    }

    [Fact]
    public void A_failed_load_is_logged_and_leaves_the_others_equipped()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Delivery.Fail(Key(1));
        match.Start();

        match.Choose.createWeapon(1, 0);  // fails to load
        match.Choose.createWeapon(2, 0);  // fine, at part 1
        match.CompleteLoads();

        Assert.Equal(new[] { EquipState.Failed, EquipState.Equipped }, match.Choose.weapon1.Select(r => r.State));
        // The failed weapon keeps its place in the list, so the next one still goes to the second
        // hand instead of moving up to the first.
        Assert.Same(match.Fighters[0].mainsR[1], EquipFixture.HeldBy(Assert.Single(match.SticksOn(0))));
        Assert.True(match.Logged(LogLevel.Warning, "goes without weapon 1"));
    }

    [Fact]
    public void A_weapon_refused_on_a_taken_slot_is_switched_off_at_once_and_the_first_one_stays()
    {
        using var match = new EquipFixture(TwoPlayers, mode: 8);
        match.Start();
        match.Choose.createWeapon(0, 0);
        match.CompleteLoads();
        var first = Assert.Single(match.SticksOn(0));
        var template = match.Choose.weaponTemplate!;

        SceneObject? refused = null;
        // Equips straight from the template, past the queue, with the world made current by hand.
        // The refused copy isn't returned, so it is looked up as the fighter's last child whose
        // name starts with Stick.
        using (match.World.MakeCurrent())
        {
            Assert.Null(match.Choose.EquipLoadedWeapon(template, 0, 0));
            refused = match.Fighters[0].Owner.Children.Last(c => c.Name.StartsWith("Stick"));
        }
        Assert.NotSame(first.Owner, refused);
        // The refused copy lives on until the next frame, so it must be off and unconnected in the
        // meantime, or it could still act on the fighter.
        Assert.False(refused.ActiveSelf);
        Assert.Null(refused.GetComponent<TestStickCont>()!.hj!.ConnectedBody);

        match.Frames(1);
        Assert.False(refused.IsAlive);
        Assert.Same(first, Assert.Single(match.SticksOn(0)));
        Assert.Same(match.Fighters[0].mainsR[0], EquipFixture.HeldBy(first));
    }
}
