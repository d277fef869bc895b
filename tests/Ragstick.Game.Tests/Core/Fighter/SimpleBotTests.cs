/*
 * Checks the computer steering by building a bot on a disabled control record, calling its
 * decision methods and reading back the direction, the weights and the following flag. Settings
 * such as the mode, the weapon and the shield go into the world's manager before the bot is made;
 * its level and target are set afterwards. Most tests cancel the bot's timers and call ChooseMove,
 * WeaponAbility or WaitForAvoid by hand, often thousands of times because the choices are random.
 * The timing tests keep the timers and count fixed steps of 20 ms. xUnit makes a new instance, and
 * so a new world, for each test case.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// The simple computer steering on plain control records (no legs, no physics moves): its weighted choices,
/// their timing, when it releases the stick to fire, and which human it chases.
/// </summary>
public sealed class SimpleBotTests : IDisposable
{
    /// <summary>
    /// Far outside the unit-length directions the bot writes, so a direction still equal to it
    /// shows that nothing was written since the test put it there.
    /// </summary>
    private static readonly Vector2 Sentinel = new(99f, 99f);
    private readonly TestWorld w = new(new WorldSettings { Gravity = Vector2.Zero, GameState = true });

    public void Dispose() => w.Dispose();

    /// <summary>A control record (disabled: the tests read what is written into it) whose torso stands at <paramref name="at"/>.</summary>
    private PlayerDirection Record(string name, Vector2 at)
    {
        var root = w.World.CreateObject(name);
        var torso = w.World.CreateObject(name + " torso", root);
        torso.Transform.Position = new Vector3(at, 0f);
        var pd = root.AddComponent<PlayerDirection>();
        // Kept from running, the record cannot act on or overwrite the direction that the bot
        // writes and the test reads.
        pd.Enabled = false;
        pd.corpsR = torso.AddComponent(new Body { BodyType = BodyType.Kinematic });
        return pd;
    }

    private Human AddHuman(Vector2 at) => Record("Human", at).Owner.AddComponent<Human>();

    /// <summary>
    /// A bot in the given mode; a computer fighter (<paramref name="computer"/>) outside survival chases
    /// <see cref="AiDirection.PlayerOne"/>, anything else the humans. With <paramref name="manual"/> its timed
    /// calls are cancelled once set up, so the test makes every call itself.
    /// </summary>
    private AiDirection Bot(int mode, bool computer = false, bool manual = true, Vector2 at = default)
    {
        // The mode has to be in place before the component exists, because the bot's setup depends
        // on it.
        w.Manager.Mode = mode;
        var pd = Record("Bot", at);
        pd.AI = computer;
        var ai = pd.Owner.AddComponent(new AiDirection { Playdir = pd });
        if (!manual) return ai;
        // Five steps are 100 ms, enough for the setup and for the first timed choice at 60 ms. A
        // choice may therefore have been made already, so tests set the flags and directions they
        // depend on themselves.
        w.Steps(5);
        ai.CancelAllScheduled();
        return ai;
    }

    /// <summary>
    /// Without the shield setting the rows fit a chase weight of 20 + 6 × level and a wander weight
    /// of 30 - 3 × level; with it, 30 + 5 × level and 50 - 5 × level. Level 3 without it gives 38
    /// and 21. Being near moves 3 points from jump to shield, so the sum stays the same: 90 without
    /// the setting, 100 with it. The distance is compared squared, which puts the border just above
    /// 14.14.
    /// </summary>
    [Theory]
    [InlineData(false, 14f, 3, 38, 21, 17, 14)] // near: 196 is under 200
    [InlineData(false, 14.2f, 3, 38, 21, 14, 17)] // far: 201.6
    [InlineData(true, 14f, 3, 45, 35, 6, 14)]
    [InlineData(true, 14.2f, 3, 45, 35, 3, 17)]
    [InlineData(false, 100f, 10, 80, 0, 0, 10)]
    [InlineData(true, 100f, 0, 30, 50, 0, 20)]
    public void The_weights_follow_the_level_the_shield_setting_and_the_distance_to_the_player(
        bool energyShield, float distance, int level, int chase, int wander, int shield, int jump)
    {
        w.Manager.EnergyShield = energyShield;
        var ai = Bot(GameModes.OnePlayer, computer: true);
        ai.PlayerOne = Record("Player", new Vector2(distance, 0f)).corpsR!.Transform;
        ai.Level = level;

        ai.ChooseMove();

        Assert.Equal((chase, wander, shield, jump), (ai.R_Cherche, ai.R_Random, ai.R_Shield, ai.R_Jump));
    }

    [Theory]
    [InlineData(false, 50, 15)]
    [InlineData(true, 55, 25)]
    public void A_survival_enemy_plays_at_level_five_and_never_charges_a_shield_or_a_jump(bool energyShield, int chase, int wander)
    {
        w.Manager.EnergyShield = energyShield;
        AddHuman(new Vector2(5f, 0f));
        var ai = Bot(GameModes.Survival);
        var pd = ai.Playdir!;

        // Straight down is the shield charge and straight up the jump charge. Both are random
        // choices, so a single call would prove little; 500 calls make a stray one show up.
        for (var i = 0; i < 500; i++)
        {
            ai.ChooseMove();
            Assert.NotEqual(new Vector2(0f, 1f), pd.direction);
            Assert.NotEqual(new Vector2(0f, -1f), pd.direction);
        }
        Assert.Equal(5, ai.Level);
        Assert.Equal((chase, wander, 0, 0), (ai.R_Cherche, ai.R_Random, ai.R_Shield, ai.R_Jump));
    }

    /// <summary>
    /// The weights here are 80 for chasing, 10 for jumping and 0 for the other two, so the draw has
    /// 90 outcomes and only two moves to choose from.
    /// </summary>
    [Fact]
    public void At_level_ten_far_from_the_player_it_chases_81_times_in_90_and_charges_a_jump_otherwise()
    {
        w.Manager.EnergyShield = false;
        var ai = Bot(GameModes.OnePlayer, computer: true);
        ai.PlayerOne = Record("Player", new Vector2(100f, 0f)).corpsR!.Transform;
        ai.Level = 10;
        var pd = ai.Playdir!;

        const int draws = 9000;
        int chases = 0, jumps = 0;
        for (var i = 0; i < draws; i++)
        {
            ai.ChooseMove();
            if (ai.IsFollowing) chases++;
            else if (pd.direction == new Vector2(0f, 1f)) jumps++;
        }

        // A wander or a shield charge would be counted in neither variable and make the sum fall
        // short.
        Assert.Equal(draws, chases + jumps);
        // The middle is 8100. The standard deviation of 9000 such draws is about 28, so a margin
        // of 120 practically never fails by chance.
        Assert.InRange(chases, draws * 81 / 90 - 120, draws * 81 / 90 + 120);
    }

    [Fact]
    public void It_chooses_first_after_60_ms_then_every_800_ms()
    {
        AddHuman(new Vector2(5f, 0f));
        var ai = Bot(GameModes.Survival, manual: false);
        var pd = ai.Playdir!;
        pd.direction = Sentinel;

        // Holds the step numbers at which a choice was seen. Putting the sentinel back after each
        // one makes the next write visible, even if the bot chooses the same direction again.
        var choices = new List<int>();
        for (var step = 1; step <= 250; step++)
        {
            w.Steps(1);
            if (pd.direction == Sentinel) continue;
            choices.Add(step);
            pd.direction = Sentinel;
        }

        // 60 ms are three steps, with one more allowed for the start. From step 3 the choices fall
        // on 3, 43, 83, 123, 163, 203 and 243: seven within 250 steps, 800 ms or 40 steps apart.
        Assert.InRange(choices[0], 3, 4);
        Assert.All(choices.Zip(choices.Skip(1)), pair => Assert.Equal(40, pair.Second - pair.First));
        Assert.Equal(7, choices.Count);
    }

    [Fact]
    public void A_chasing_computer_fighter_with_a_ranged_weapon_releases_the_stick_100_ms_after_the_choice_and_aims_again_100_ms_later()
    {
        w.Manager.EnergyShield = false;
        w.Manager.weaponR = 4; // the gun
        var ai = Bot(GameModes.OnePlayer, computer: true, manual: false);
        ai.PlayerOne = Record("Player", new Vector2(100f, 0f)).corpsR!.Transform;
        // Level 10 also takes the chance out of firing: with a ranged weapon, a following bot at
        // this level releases the stick on each try.
        ai.Level = 10;
        var pd = ai.Playdir!;

        // Level 10 chases 81 times in 90: a chase comes within a few choices.
        Assert.True(w.Runner.RunUntil(() => ai.IsFollowing, 8), "no chase in ten choices");
        var aim = pd.direction;
        Assert.Equal(aim, ai.DirPlayer);
        Assert.True(aim.X > 0.99f, $"the chase aims at {aim}, not at the player");

        // 100 ms are five steps: the aim must survive four and be gone on the fifth. The same
        // count then applies to the pause before the aim returns.
        w.Steps(4);
        Assert.Equal(aim, pd.direction);
        w.Steps(1);
        Assert.Equal(Vector2.Zero, pd.direction);
        Assert.False(ai.IsFollowing);
        w.Steps(4);
        Assert.Equal(Vector2.Zero, pd.direction);
        w.Steps(1);
        Assert.Equal(aim, pd.direction);
    }

    /// <summary>
    /// Levels 10 and 0 make the ability roll certain, so only the conditions decide. A ranged
    /// weapon needs nothing more, a melee weapon needs the player near, and an escape weapon needs
    /// the bot to be avoiding. The last row has both moments but no weapon class, and does not
    /// fire.
    /// </summary>
    public static TheoryData<bool, int, bool, bool, bool, bool, bool, bool> FiringCases => new()
    {
        // following, level, ranged, melee, near, escape, avoiding, fires
        { false, 10, true, false, false, false, false, false },
        { true, 10, true, false, false, false, false, true },
        { true, 0, true, false, false, false, false, false },
        { true, 10, false, true, false, false, false, false },
        { true, 10, false, true, true, false, false, true },
        { true, 10, false, false, false, true, false, false },
        { true, 10, false, false, false, true, true, true },
        { true, 10, false, false, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(FiringCases))]
    public void It_releases_the_stick_only_while_following_and_only_when_the_weapon_suits_the_moment(
        bool following, int level, bool ranged, bool melee, bool near, bool escape, bool avoiding, bool fires)
    {
        var ai = Bot(GameModes.OnePlayer, computer: true);
        var pd = ai.Playdir!;
        (ai.Level, ai.Range, ai.Close, ai.near, ai.Escape, ai.IsAvoiding) = (level, ranged, melee, near, escape, avoiding);

        // Firing clears the following flag, so it is set again before each try. The repeats would
        // expose an outcome that still depends on the roll.
        for (var i = 0; i < 50; i++)
        {
            ai.IsFollowing = following;
            pd.direction = Sentinel;
            ai.WeaponAbility();
            Assert.Equal(fires, pd.direction == Vector2.Zero);
            Assert.Equal(following && !fires, ai.IsFollowing);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void The_chance_to_fire_is_the_level_in_ten(int level)
    {
        var ai = Bot(GameModes.OnePlayer, computer: true);
        (ai.Level, ai.Range) = (level, true);

        const int tries = 4000;
        var fired = 0;
        for (var i = 0; i < tries; i++)
        {
            ai.IsFollowing = true;
            ai.WeaponAbility();
            if (!ai.IsFollowing) fired++;
        }
        // For level 3 the middle is 1200 with a standard deviation of about 29, so the margin of
        // 150 is some five deviations wide.
        Assert.InRange(fired, tries * level / 10 - 150, tries * level / 10 + 150);
    }

    /// <summary>
    /// The manager's number counts from 1 and the equip's choice from 0: weaponR 4 and a choice of
    /// 3 give the same flags. The equip's choice is consulted when weaponR is 0, and -1 there gives
    /// no class.
    /// </summary>
    [Theory]
    [InlineData(1, -1, true, false, true)] // sword
    [InlineData(2, -1, true, false, false)] // hammer
    [InlineData(3, -1, false, true, true)] // grappling hook
    [InlineData(4, -1, false, true, false)] // gun
    [InlineData(41, -1, false, false, false)]
    [InlineData(0, 3, false, true, false)] // the equip's choice for the second fighter: the gun
    [InlineData(0, -1, false, false, false)]
    public void The_weapon_class_comes_from_the_second_slots_weapon(int weaponR, int secondChoice, bool melee, bool ranged, bool escape)
    {
        w.Manager.weaponR = weaponR;
        // Switched off: the test gives the choice the equip would have made.
        var equip = w.World.CreateObject("Equip").AddComponent(new weaponChoose { Choose2 = secondChoice });
        equip.Enabled = false;
        var ai = Bot(GameModes.OnePlayer, computer: true);

        Assert.Equal((melee, ranged, escape), (ai.Close, ai.Range, ai.Escape));
    }

    [Fact]
    public void In_survival_the_weapon_flags_stay_off_and_the_stick_is_never_released()
    {
        w.Manager.weaponR = 4;
        AddHuman(new Vector2(5f, 0f));
        var ai = Bot(GameModes.Survival, computer: true, manual: false);
        var pd = ai.Playdir!;
        // Lets the first choice be made, so the loop does not start on a direction nobody has
        // written yet.
        w.Steps(5);

        for (var step = 0; step < 500; step++)
        {
            w.Steps(1);
            Assert.NotEqual(Vector2.Zero, pd.direction);
        }
        Assert.True(ai.AI_SurvivalMode);
        Assert.False(ai.Close || ai.Range || ai.Escape);
    }

    [Fact]
    public void A_chase_heads_for_one_of_the_humans_there_each_as_often_as_the_others()
    {
        var places = new[] { new Vector2(10f, 0f), new Vector2(0f, 10f), new Vector2(-10f, 0f) };
        foreach (var p in places) AddHuman(p);
        var gone = AddHuman(new Vector2(0f, -10f));
        var ai = Bot(GameModes.Survival);
        // Switched off only after the bot's setup, so a list of humans gathered back then would
        // still contain this one and send some chases downwards.
        gone.Owner.SetActive(false);
        var pd = ai.Playdir!;

        var picks = new int[places.Length];
        const int chases = 3000;
        // Has no increment in its header: wandering choices are skipped, and n counts chases only.
        for (var n = 0; n < chases;)
        {
            ai.ChooseMove();
            if (!ai.IsFollowing) continue;
            // The bot stands at the origin, so the unit vector to a human is just its normalised
            // place. FindIndex gives -1 when the heading matches none of the three.
            var i = Array.FindIndex(places, p => Vector2.Distance(Vector2.Normalize(p), pd.direction) < 1e-4f);
            Assert.True(i >= 0, $"the chase heads {pd.direction}, at none of the humans there");
            picks[i]++;
            n++;
        }
        Assert.All(picks, count => Assert.InRange(count, chases / 3 - 120, chases / 3 + 120));
    }

    [Fact]
    public void A_chase_without_any_human_leaves_the_steering_alone()
    {
        var ai = Bot(GameModes.Survival);
        var pd = ai.Playdir!;

        for (var i = 0; i < 200; i++)
        {
            pd.direction = Sentinel;
            ai.ChooseMove();
            // The choice still counts as a chase and raises the flag; what is missing is a target,
            // so the direction must be left as it was.
            if (ai.IsFollowing) Assert.Equal(Sentinel, pd.direction);
        }
    }

    [Fact]
    public void While_avoiding_it_makes_no_choice_for_1_2_s_but_an_escape_weapon_keeps_it_following()
    {
        AddHuman(new Vector2(5f, 0f));
        var ai = Bot(GameModes.Survival);
        var pd = ai.Playdir!;
        ai.IsFollowing = true;
        pd.direction = new Vector2(-1f, 0f);

        ai.WaitForAvoid();
        Assert.False(ai.IsFollowing);
        // The repeating choice was cancelled in the setup, so these calls are the only attempts to
        // steer, and the avoiding state must turn each one down.
        for (var i = 0; i < 100; i++) ai.ChooseMove();
        Assert.Equal(new Vector2(-1f, 0f), pd.direction);
        // 1.2 s are 60 steps. The test looks one step before and one step after that mark, which
        // leaves the exact step open.
        w.Steps(59);
        Assert.True(ai.IsAvoiding);
        w.Steps(2);
        Assert.False(ai.IsAvoiding);

        ai.Escape = true;
        ai.IsFollowing = true;
        ai.WaitForAvoid();
        Assert.True(ai.IsFollowing);
    }
}
