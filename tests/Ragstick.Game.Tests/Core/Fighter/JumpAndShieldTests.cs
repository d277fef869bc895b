/*
 * Exercises charging a jump by holding the stick up and raising an energy shield by holding it
 * down. The constructor assembles a small fighter by hand: a disabled PlayerDirection, a body to
 * push, and a PlayerAbility that works on both when the world steps. Tests write direction and
 * ColTime before a step, then read the ability's counters, the body's velocity or the shield's
 * components. ColTime stands at 100 for a fresh foot contact and lower for an older one; the jump
 * resets it, so the helpers write it again before each step.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Fighter;

/// <summary>
/// The charged jump and the energy shield, on a record whose ground timer the test sets itself (its own
/// step is off) and a free body without gravity that takes the jump.
/// </summary>
public sealed class JumpAndShieldTests : IDisposable
{
    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);
    private readonly TestWorld w;
    private readonly PlayerDirection pd;
    private readonly PlayerAbility ability;
    private readonly Body jumper;

    /// <summary>
    /// xUnit creates a new instance through this constructor for each test case, so cases share no
    /// world.
    /// </summary>
    public JumpAndShieldTests() : this(30f) { }

    /// <summary>
    /// A test that needs another jump time calls this itself; that instance owns a second world,
    /// which the test must dispose.
    /// </summary>
    private JumpAndShieldTests(float jumpTime, bool shieldSetting = true)
    {
        w = new TestWorld(new WorldSettings
        {
            Gravity = Vector2.Zero,
            GameState = true,
            Game = gm =>
            {
                gm.jumpTime = jumpTime;
                gm.EnergyShield = shieldSetting;
            },
        });
        var root = w.World.CreateObject("Fighter");
        pd = root.AddComponent<PlayerDirection>();
        pd.Enabled = false;
        var o = w.World.CreateObject("Hips", root);
        jumper = o.AddComponent<Body>();
        jumper.Mass = 5f;
        jumper.Drag = 0f;
        o.AddComponent(new CircleCollider { Radius = 0.3f });
        pd.RelativeCorpsPoint = jumper;
        ability = root.AddComponent<PlayerAbility>();
        ability.playDir = pd;
        // The shield is built under a throwaway object, detached from it, and only then adopted
        // into this world beneath the fighter.
        var shield = FighterTemplate.BuildShield(new SceneObject("Template"), w.World.Graphics.Sprites);
        shield.SetParent(null, keepWorldPose: false);
        ability.Shield = w.World.Adopt(shield, root);
        // Past the start-up window in which a jump may charge off the ground.
        pd.ColTime = 0;
        w.Steps(149 + 1);
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Returns the number of the step after which the body first moves upwards, or -1 if that
    /// doesn't happen within the limit. Without gravity or drag the body keeps its upward speed, so
    /// a second call on the same fighter would return 1 at once.
    /// </summary>
    private int ChargeUntilJump(int limit)
    {
        for (var i = 1; i <= limit; i++)
        {
            pd.direction = Up;
            pd.ColTime = 100;
            w.Steps(1);
            if (jumper.Velocity.Y > 0f) return i;
        }
        return -1;
    }

    [Fact]
    public void Holding_the_stick_up_charges_for_jump_time_steps_then_jumps_with_the_jump_force()
    {
        Assert.Equal(30, ChargeUntilJump(100));
        // The jump acts as an impulse: 175 on a mass of 5 gives a speed of 35.
        Assert.Equal(175f / 5f, jumper.Velocity.Y, 3);
        Assert.Equal(0, pd.ColTime);
        Assert.Equal(0f, ability.jumpTime);
        Assert.Equal(0f, ability.skillBar?.LocalScale.X ?? 0f);
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0f)]
    [InlineData(-7f)]
    public void A_jump_time_below_one_step_still_jumps_after_one_step(float setting)
    {
        using var t = new JumpAndShieldTests(setting);
        Assert.Equal(1, t.ability.JUMP_TIME);
        Assert.Equal(1, t.ChargeUntilJump(5));
    }

    [Fact]
    public void A_charge_starts_only_soon_after_a_foot_event_but_goes_on_in_the_air()
    {
        pd.direction = Up;
        pd.ColTime = 30; // not above the jump time
        w.Steps(5);
        Assert.Equal(0f, ability.jumpTime);

        pd.ColTime = 31;
        w.Steps(1);
        Assert.Equal(1f, ability.jumpTime);
        // The contact's age matters for starting a charge, not for continuing it: with ColTime at
        // 0 the counter still climbs from 1 to 5.
        pd.ColTime = 0;
        w.Steps(4);
        Assert.Equal(5f, ability.jumpTime);
    }

    [Fact]
    public void Moving_the_stick_between_the_up_and_down_sectors_drops_the_charge()
    {
        pd.direction = Up;
        pd.ColTime = 100;
        w.Steps(10);
        Assert.Equal(10f, ability.jumpTime);

        // This points about 31 degrees above the horizontal, which is already outside the up
        // sector.
        pd.direction = new Vector2(1f, 0.6f);
        w.Steps(1);
        Assert.Equal(0f, ability.jumpTime);
        Assert.Equal(0f, ability.skillBar?.LocalScale.X ?? 0f);
    }

    [Fact]
    public void After_a_jump_charging_waits_for_a_new_ground_contact_two_steps_old_and_a_tenth_of_a_second()
    {
        Assert.Equal(30, ChargeUntilJump(100));
        Assert.False(ability.stop);

        // Stick still up, a ground contact at once: blocked while the jump's delay runs.
        pd.direction = Up;
        pd.ColTime = 100;
        w.Steps(1);
        pd.ColTime = 98;
        w.Steps(1);
        Assert.False(ability.stop);
        Assert.Equal(0f, ability.jumpTime);

        // 50 is above the jump time of 30, yet no charge starts even when the delay is over,
        // because stop is still false. The value 98, two steps after a contact at 100, sets stop,
        // and the charge begins in that same step.
        pd.ColTime = 50;
        w.Runner.RunSeconds(0.1);
        Assert.False(ability.delay);
        Assert.Equal(0f, ability.jumpTime);
        pd.ColTime = 98;
        w.Steps(1);
        Assert.True(ability.stop);
        Assert.Equal(1f, ability.jumpTime);
    }

    /// <summary>
    /// Holds the stick down for 45 steps with a fresh contact, which raises the shield once.
    /// </summary>
    private void RaiseShield()
    {
        for (var i = 0; i < 45; i++)
        {
            pd.direction = Down;
            pd.ColTime = 100;
            w.Steps(1);
        }
    }

    [Fact]
    public void Shields_raised_back_to_back_last_and_grow_less_each_time()
    {
        var des = ability.Shield!.GetComponent<DestroyInTime>()!;
        var bubble = ability.Shield.GetComponent<BouclierAbility>()!;
        var lives = new List<int>();
        var sizes = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            RaiseShield();
            Assert.True(ability.Shield.ActiveSelf);
            lives.Add(des.timeToDesactive);
            sizes.Add(bubble.sizeMax);
        }
        // A rested shield has a life of 140, divided by 1.4 at each raise with the fraction
        // dropped: 100, then 71.4 to 71, then 71 / 1.4 = 50.7 to 50. The size shrinks from 6 by
        // the same factor without rounding.
        Assert.Equal(new[] { 100, 71, 50 }, lives);
        Assert.Equal(6f / 1.4f, sizes[0], 4);
        Assert.Equal(6f / 1.4f / 1.4f, sizes[1], 4);
        Assert.Equal(6f / 1.4f / 1.4f / 1.4f, sizes[2], 4);
    }

    [Fact]
    public void However_often_it_is_raised_the_shield_still_goes_off_and_recharges()
    {
        var des = ability.Shield!.GetComponent<DestroyInTime>()!;
        for (var i = 0; i < 20; i++) RaiseShield();
        // Repeated division with dropped fractions would end at 0; the life is held at 1, so the
        // shield can still run out.
        Assert.Equal(1, des.timeToDesactive);

        pd.direction = Vector2.Zero;
        w.Steps(2);
        Assert.False(ability.Shield.ActiveSelf);
        w.Steps(100);
        Assert.Equal(140, des.timeToDesactive);
        Assert.Equal(6f, ability.Shield.GetComponent<BouclierAbility>()!.sizeMax);
    }

    [Fact]
    public void The_shield_goes_off_after_its_life_and_grows_towards_its_size()
    {
        RaiseShield();
        var bubble = ability.Shield!.GetComponent<BouclierAbility>()!;
        pd.direction = Vector2.Zero;
        w.Steps(20);
        Assert.Equal(bubble.sizeMax, bubble.size, 0.7f);
        Assert.True(bubble.reachMaxSize);
        // 20 + 79 = 99 steps have passed since the raise, one short of the life of 100.
        w.Steps(100 - 21);
        Assert.True(ability.Shield.ActiveSelf);
        w.Steps(1);
        Assert.False(ability.Shield.ActiveSelf);
    }

    [Fact]
    public void The_shield_is_raised_on_its_fighters_held_weapon_layer()
    {
        // The team is set before the raise, because raising is what puts the shield on the layer.
        pd.Team = 1;
        RaiseShield();
        Assert.Equal(PhysicsLayers.HeldLayer(1), ability.Shield!.Layer);
    }

    [Theory]
    [InlineData(true, 46, true)]
    [InlineData(true, 45, false)]
    [InlineData(false, 100, false)]
    public void The_shield_needs_its_setting_and_a_foot_event_within_54_steps(bool setting, int colTime, bool raised)
    {
        // The setting changes after the fighter is built, so the last case passes only if it is
        // read later than that. RaiseShield can't serve here, as it fixes ColTime at 100. A value
        // of 46 means a contact 100 - 46 = 54 steps old, the oldest that counts.
        w.Manager.EnergyShield = setting;
        for (var i = 0; i < 45; i++)
        {
            pd.direction = Down;
            pd.ColTime = colTime;
            w.Steps(1);
        }
        Assert.Equal(raised, ability.Shield!.ActiveSelf);
    }
}
