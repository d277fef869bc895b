using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.BoxingGloves;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Weapons.BoxingGloves;

/// <summary>The online boxing gloves: which ability is ready when, the dash and its propelled gloves, the multi-punch.</summary>
public sealed class BoxingTests
{
    private static readonly Color Punch = new(0.9f, 0.3f, 0.2f), Dash = new(1f, 0.8f, 0.1f), Template = new(0.5f, 0.5f, 0.5f);
    private static readonly Color DarkBlue = new(0.2f, 0.2f, 0.5f, 1f), Red = new(1f, 0f, 0f, 1f);

    private sealed record Armed(WeaponWorld World, NetworkPlayerController Fighter, NetworkBoxingGloves Gloves) : IDisposable
    {
        public NetworkAbilityBoxingDash DashAbility => Gloves.DashAbility!;
        public NetworkAbilityBoxingMulti Multi => Gloves.Multi!;
        public void Dispose() => World.Dispose();
    }

    /// <summary>Gloves for a fighter of <paramref name="team"/>, with the abilities' durations and cooldowns given, the propelled gloves of <paramref name="propelledMass"/>.</summary>
    private static Armed Arm(int team = 1, int punchDuration = 60, int dashDuration = 140, int punchCooldown = 100, int dashCooldown = 160,
        int reverse = 8, float propelledMass = 2f, int propelledLife = 20, bool waitStartDelay = true)
    {
        var world = new WeaponWorld();
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.BoxingGloves);
        var template = world.Weapons[index].Prefab;
        template.GetComponent<NetworkBoxingGloves>()!.WeaponData =
            new NetworkWeaponData { ActiveDuration = [punchDuration, dashDuration], Cooldown = [punchCooldown, dashCooldown], Colors = [Punch, Dash] };
        foreach (var r in template.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Where(r => r.Owner.Name == "Sprite")) r.Color = Template;
        template.GetComponent<NetworkAbilityBoxingMulti>()!.DefaultTimeReverse = reverse;
        var fighter = world.Spawn(team, Vector2.Zero, index);
        var gloves = Assert.IsType<NetworkBoxingGloves>(fighter.Weapon);
        foreach (var propelled in gloves.DashAbility!.PropelledGloves)
        {
            propelled.Rb!.Mass = propelledMass;
            propelled.LifeTime = propelledLife;
        }
        if (waitStartDelay) world.Steps(100);
        return new Armed(world, fighter, gloves);
    }

    private static void Flick(Armed a, float x = 0.25f, float y = 0f)
    {
        WeaponWorld.Stick(a.Fighter, x, y);
        a.World.Steps(1);
        WeaponWorld.Stick(a.Fighter, 0f, 0f, touching: false);
        a.World.Steps(1);
    }

    private static void WaitUntil(Armed a, Func<bool> condition, int steps)
    {
        for (var i = 0; i < steps && !condition(); i++) a.World.Steps(1);
        Assert.True(condition(), "the gloves never got there");
    }

    private static Color[] Colours(NetworkBoxingGloves gloves) => gloves.Renderers.Select(r => r.Color).ToArray();

    // Steps after the equip: the multi-punch is selected from the start (in the template's colour); the dash 150 steps after the equip.
    [Theory]
    [InlineData(99, 0, false)]
    [InlineData(149, 0, false)]
    [InlineData(150, 1, true)]
    [InlineData(400, 1, true)]
    public void After_the_equip_the_gloves_keep_their_colour_with_the_multi_punch_ready_until_the_dash_is_selected_150_steps_in(int steps, int selected, bool dashColour)
    {
        using var a = Arm(waitStartDelay: false);
        a.World.Steps(steps);
        Assert.Equal(selected, a.Gloves.SelectedAbility);
        Assert.All(Colours(a.Gloves), c => Assert.Equal(dashColour ? Dash : Template, c));
    }

    [Fact]
    public void After_a_multi_punch_the_multi_punch_is_ready_again_when_its_cooldown_ends_and_the_dash_150_steps_later()
    {
        using var a = Arm(punchCooldown: 100);
        Assert.Equal(0, a.Gloves.SelectedAbility);
        Flick(a);
        Assert.True(a.Multi.Punching, "the flick did not punch");
        // The cooldown of 100 runs out 100 steps after the flick's firing step.
        a.World.Steps(99);
        Assert.Equal(1, a.Gloves.AbilityCooldown);
        Assert.All(Colours(a.Gloves), c => Assert.Equal(DarkBlue, c));
        a.World.Steps(1);
        Assert.Equal(0, a.Gloves.SelectedAbility);
        Assert.All(Colours(a.Gloves), c => Assert.Equal(Punch, c));
        a.World.Steps(149);
        Assert.Equal(0, a.Gloves.SelectedAbility);
        a.World.Steps(1);
        Assert.Equal(1, a.Gloves.SelectedAbility);
        Assert.All(Colours(a.Gloves), c => Assert.Equal(Dash, c));

        // The dash takes the dash's own cooldown, and the multi-punch is selected again when it ends.
        Flick(a);
        Assert.True(a.DashAbility.Enabled, "the flick did not dash");
        Assert.All(Colours(a.Gloves), c => Assert.Equal(DarkBlue, c));
        Assert.InRange(a.Gloves.AbilityCooldown, 158, 160);
        WaitUntil(a, () => a.Gloves.AbilityCooldown == 0, 200);
        Assert.Equal(0, a.Gloves.SelectedAbility);
    }

    /// <summary>Dashes with the dash selected; the step of the dash (1 = its first) in which each propelled glove was launched, and the steps glove 1 was driven.</summary>
    private static (int? First, int? Second, int Pushed, Vector2[] Velocities) DashOf(int duration, float speedDash = 100f)
    {
        using var a = Arm(dashDuration: duration, propelledMass: 2f);
        a.DashAbility.SpeedDash = speedDash;
        WaitUntil(a, () => a.Gloves.SelectedAbility == 1, 200);
        Flick(a, 0f, 0.25f);
        var dash = a.DashAbility;
        Assert.True(dash.Enabled, "the flick did not dash");
        // Off their hinges the gloves go only where the dash drives them.
        foreach (var hinge in a.Gloves.HingeJoints) hinge.Enabled = false;
        var launched = new int?[2];
        var velocities = new Vector2[2];
        var pushed = 0;
        for (var step = 1; step <= duration + 5; step++)
        {
            var before = a.Gloves.RbGloves[1].Position;
            a.World.Steps(1);
            // Driven at 100 units a second, glove 1 moves 2 units up in a step; left alone it stays.
            if (a.Gloves.RbGloves[1].Position.Y - before.Y > 1f) pushed++;
            for (var i = 0; i < 2; i++)
            {
                if (launched[i] != null || !dash.PropelledGloves[i].Owner.ActiveSelf) continue;
                launched[i] = step;
                velocities[i] = dash.PropelledGloves[i].Rb!.Velocity;
            }
        }
        return (launched[0], launched[1], pushed, velocities);
    }

    // Duration → propelled glove 0's step, glove 1's step, the steps the gloves were driven.
    [Theory]
    [InlineData(140, 10, 21, 19)]
    [InlineData(122, 10, 3, 1)]
    [InlineData(121, 10, 2, 0)]
    [InlineData(119, 10, null, 0)]
    [InlineData(10, 10, null, 0)]
    [InlineData(9, null, null, 0)]
    public void The_dash_drives_the_gloves_while_121_steps_are_left_launches_glove_1_when_119_are_left_and_glove_0_in_its_10th_step(
        int duration, int? first, int? second, int pushed)
    {
        var dash = DashOf(duration);
        Assert.Equal(first, dash.First);
        Assert.Equal(second, dash.Second);
        Assert.Equal(pushed, dash.Pushed);
        // An impulse of 25 along the aim (up) on a glove of mass 2.
        foreach (var (launched, velocity) in new[] { (dash.First, dash.Velocities[0]), (dash.Second, dash.Velocities[1]) })
        {
            if (launched == null) continue;
            Assert.InRange(velocity.Y, 12.4f, 12.6f);
            Assert.InRange(velocity.X, -0.1f, 0.1f);
        }
    }

    [Fact]
    public void The_propelled_gloves_fly_for_the_holders_team_and_hide_20_steps_after_each_launch()
    {
        using var a = Arm(team: 1, dashDuration: 140, propelledLife: 20);
        var propelled = a.DashAbility.PropelledGloves;
        Assert.Equal(2, propelled.Count);
        foreach (var glove in propelled)
        {
            Assert.True(glove.IsSpawned);
            Assert.False(glove.Owner.ActiveSelf);
            Assert.Equal(19, glove.Owner.Layer);
            Assert.True(glove.CollisionWeapon!.Hits(0));
            Assert.False(glove.CollisionWeapon.Hits(1));
            Assert.Equal(OnlineTeamLayers.MaskOf(1), glove.AreaEffector!.ColliderMask);
        }
        WaitUntil(a, () => a.Gloves.SelectedAbility == 1, 200);
        Flick(a);
        // Glove 0 leaves in the dash's 10th step and shows for 20.
        var shown = new List<int>();
        for (var step = 1; step <= 60; step++)
        {
            a.World.Steps(1);
            if (propelled[0].Owner.ActiveSelf) shown.Add(step);
        }
        Assert.Equal(Enumerable.Range(10, 20), shown);
    }

    [Fact]
    public void The_multi_punch_holds_the_fighter_stunned_at_20_swaps_every_8_steps_and_ends_with_both_gloves_on_their_hinges_in_dark_blue()
    {
        using var a = Arm(punchDuration: 30, reverse: 8);
        Flick(a);
        var multi = a.Multi;
        Assert.True(multi.Punching);
        Assert.All(Colours(a.Gloves), c => Assert.Equal(Red, c));
        Assert.All(a.Gloves.Flux, f => Assert.True(f.ActiveSelf));
        var swaps = new List<int>();
        var free = a.Gloves.HingeJoints[0].Enabled ? 1 : 0;
        Assert.Equal(0, free);
        for (var step = 1; step <= 29; step++)
        {
            a.World.Steps(1);
            Assert.Equal(20f, a.Fighter.Movement!.Stun);
            var nowFree = a.Gloves.HingeJoints[0].Enabled ? 1 : 0;
            if (nowFree != free) swaps.Add(step);
            free = nowFree;
        }
        Assert.Equal([8, 16, 24], swaps);
        a.World.Steps(1);
        Assert.False(multi.Punching);
        Assert.All(a.Gloves.HingeJoints, h => Assert.True(h.Enabled));
        Assert.All(Colours(a.Gloves), c => Assert.Equal(DarkBlue, c));
        Assert.All(a.Gloves.Flux, f => Assert.False(f.ActiveSelf));
    }

    [Fact]
    public void With_swaps_slower_than_the_burst_only_glove_0_punches()
    {
        using var a = Arm(punchDuration: 30, reverse: 50);
        Flick(a);
        for (var step = 1; step < 30; step++)
        {
            a.World.Steps(1);
            Assert.False(a.Gloves.HingeJoints[0].Enabled, $"glove 0 was held at step {step}");
            Assert.True(a.Gloves.HingeJoints[1].Enabled);
        }
    }

    [Fact]
    public void Glove_contacts_make_the_fighter_recoil_once_in_the_next_step_and_none_outside_the_burst()
    {
        // Two fighters alike in two worlds, stepped together; only one's glove 0 touches things.
        using var touched = Arm(punchDuration: 60);
        using var untouched = Arm(punchDuration: 60);
        foreach (var a in new[] { touched, untouched }) a.Multi.AutoKnockBack = 8f;
        var hits = touched.Gloves.RbGloves[0].Owner.GetComponent<NetworkBoxingMultiHitCollider>()!;
        var advanceMass = touched.Fighter.Movement!.AdvanceBodyRb!.Mass;
        float Momentum(Armed a) => a.Fighter.AllRigidbodies.Sum(b => b.Mass * b.Velocity.X);
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                touched.World.Steps(1);
                untouched.World.Steps(1);
            }
        }

        // Outside the burst a contact does nothing.
        hits.Touch(untouched.Fighter.Owner);
        Step(1);
        Assert.InRange(Momentum(touched) - Momentum(untouched), -1e-3f, 1e-3f);

        foreach (var a in new[] { touched, untouched }) Flick(a, 0.25f, 0f);
        Step(3);
        for (var i = 0; i < 3; i++) hits.Touch(untouched.Fighter.Owner);
        // The touching glove is thrown on at 30 along the aim.
        Assert.Equal(new Vector2(30f, 0f), touched.Gloves.RbGloves[0].Velocity);
        Step(1);
        // One recoil of 8 against the aim on the advancing body, however many contacts there were.
        // (The figure's joints and drag take a little of it within the step.)
        var recoil = (Momentum(untouched) - Momentum(touched)) / advanceMass;
        Assert.InRange(recoil, 6f, 8.5f);
        Step(5);
        Assert.InRange((Momentum(untouched) - Momentum(touched)) / advanceMass, 0f, recoil + 0.5f);
    }
}
