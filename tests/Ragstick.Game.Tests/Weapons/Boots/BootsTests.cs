/*
 * Checks the boots, one weapon worn on both feet, and the dash they give. BootsCont holds the two
 * boots with their hinges, BootsDash runs the push and the limpness, and a BootsCol on each boot
 * reacts to contacts. Armed builds a fighter with the limb components that the dash switches off,
 * and Limp and Standing read those same components to tell which state the fighter is in. A flick
 * starts a dash, after which contacts are often reported by calling Touched directly.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Boots;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons.Boots;

public class BootsTests
{
    /// <summary>
    /// A given duration replaces the length of the dash after arming, so a test can choose how many
    /// steps a dash lasts; without one the template's own value stays.
    /// </summary>
    private static (ArmedWorld W, ArmedFighter F, BootsCont Boots, BootsDash Dash) Armed(int? duration = null, int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Kicker", team, Vector2.Zero);
        // The limbs that go limp in a dash.
        f.Pilot.pieds = f.Pilot.PiedsR.Select(b => b.Owner.AddComponent<Pied>()).ToArray();
        f.Pilot.jambes = f.Pilot.PiedsR.Select(b => b.Owner.AddComponent<Jambe>()).ToArray();
        f.Pilot.corps = [f.Pilot.corpsR!.Owner.AddComponent<Equilibre>(), f.Pilot.tete!.Owner.AddComponent<Equilibre>()];
        var boots = w.Arm<BootsCont>(f, BootsTemplate.Build(w.Sprites), BodySlots.FirstHand);
        if (duration is { } d) boots.weapData!.ActiveDuration[0] = d;
        return (w, f, boots, boots.GetComponent<BootsDash>()!);
    }

    /// <summary>
    /// Needs the arrays that Armed fills: All is true for an empty array, so without limbs a
    /// fighter would count as limp and standing at once.
    /// </summary>
    private static bool Limp(ArmedFighter f) =>
        f.Pilot.pieds.All(p => !p.Enabled) && f.Pilot.jambes.All(j => !j.Enabled) && f.Pilot.corps.All(c => !c.Enabled);

    /// <summary>
    /// Not simply the opposite of Limp: a fighter with only some limbs switched off is neither, so
    /// a partial change fails both checks.
    /// </summary>
    private static bool Standing(ArmedFighter f) =>
        f.Pilot.pieds.All(p => p.Enabled) && f.Pilot.jambes.All(j => j.Enabled) && f.Pilot.corps.All(c => c.Enabled);

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void The_boots_go_on_both_feet_on_their_team_s_launched_layer_unless_the_first_foot_is_taken_and_claim_no_slot(bool firstTaken, bool secondTaken, bool equipped)
    {
        // The world is built here and not by Armed because the foot flags must be set before the
        // boots are put on.
        using var w = new ArmedWorld();
        var f = w.AddFighter("Kicker", 2, Vector2.Zero);
        f.Pilot.pied1eq = firstTaken;
        f.Pilot.pied2eq = secondTaken;
        var boots = w.Arm<BootsCont>(f, BootsTemplate.Build(w.Sprites), BodySlots.FirstHand);
        w.Steps(1);
        // Boots that are destroyed and boots that are only marked as refused both count as not
        // equipped.
        Assert.Equal(equipped, boots.Owner.IsAlive && !boots.Refused);
        Assert.False(f.Pilot.main1eq || f.Pilot.main2eq);
        // The foot flags keep the values the row gave them, so wearing the boots leaves both feet
        // free for a later weapon.
        Assert.Equal((firstTaken, secondTaken), (f.Pilot.pied1eq, f.Pilot.pied2eq));
        if (!equipped) return;
        for (var i = 0; i < 2; i++)
        {
            Assert.Same(f.Pilot.PiedsR[i], boots.hj[i]!.ConnectedBody);
            Assert.Equal(TeamLayers.LaunchedWeapon(2), boots.rbBoots[i]!.Owner.Layer);
            Assert.Same(f.Root, boots.rbBoots[i]!.Owner.Parent);
            Assert.Same(f.Pilot.tete, boots.bootPied[i]!.rg);
        }
        Assert.All(boots.sp, t => Assert.Equal(WeaponColours.TeamIndicator().At(2), t!.Color));
    }

    /// <summary>
    /// The push lasts for the duration less 141 steps, and not below zero: 170 gives 29, 142 gives
    /// 1, 141 gives none. The first check therefore already sees one step fewer than the full
    /// duration.
    /// </summary>
    [Theory]
    [InlineData(170, 29)]
    [InlineData(142, 1)]
    [InlineData(141, 0)] // the fighter only goes limp
    [InlineData(60, 0)]
    public void Both_boots_are_pushed_along_the_aim_while_more_than_140_steps_of_the_dash_are_left(int duration, int thrustSteps)
    {
        var (w, f, boots, dash) = Armed(duration);
        using var _ = w;
        foreach (var hinge in boots.hj) hinge!.Enabled = false; // free boots show each step's push
        w.PastStartDelay();
        var aim = Vector2.Normalize(new Vector2(1f, 1f));
        f.Hold(aim);
        w.Steps(3);
        f.Release();
        var pushed = 0;
        // Runs five steps beyond the duration, so that the end of the dash is covered and a push
        // that came too late would be counted.
        for (var step = 0; step < duration + 5; step++) // from the step of the release on
        {
            // Speed is cleared before each step, so what is measured afterwards comes from that
            // step alone and not from earlier pushes.
            foreach (var boot in boots.rbBoots) boot!.Velocity = Vector2.Zero;
            w.Steps(1);
            var along = boots.rbBoots.Select(b => Vector2.Dot(b!.Velocity, aim)).ToArray();
            // Both comparisons must agree: either both boots gain speed along the aim or neither
            // does. The small threshold ignores rounding noise.
            Assert.True(along[0] > 1e-3f == along[1] > 1e-3f, $"the boots were pushed apart in step {step}");
            if (along[0] > 1e-3f) pushed++;
        }
        Assert.Equal(thrustSteps, pushed);
        Assert.False(dash.Enabled);
        Assert.True(Limp(f)); // nothing touched: still limp
    }

    [Fact]
    public void Each_boot_explodes_at_its_first_contact_of_a_dash_unless_the_explosion_still_shows_and_any_contact_ends_the_limp()
    {
        var (w, f, boots, dash) = Armed();
        using var _ = w;
        var wall = w.World.CreateObject("Wall");
        var col = boots.rbBoots.Select(b => b!.Owner.GetComponent<BootsCol>()!).ToArray();
        w.PastStartDelay();
        Assert.True(Standing(f));
        f.Flick(w, new Vector2(1f, 0f));
        Assert.True(Limp(f));
        Assert.All(boots.sp, t => Assert.Equal(Color.White, t!.Color));

        // The contact is reported by hand, so the order and number of contacts are exact and the
        // wall needs no collider.
        col[0].Touched(wall);
        var blast = dash.ExplosionBoots!;
        Assert.True(blast.ActiveSelf);
        Assert.Equal(boots.rbBoots[0]!.Owner.Transform.Position, blast.Transform.Position);
        Assert.True(Standing(f));

        col[1].Touched(wall); // boot 2's attempt while boot 1's explosion shows is skipped...
        Assert.Equal(boots.rbBoots[0]!.Owner.Transform.Position, blast.Transform.Position);
        blast.SetActive(false);
        col[1].Touched(wall); // ...and spent
        // Boot 1 has already exploded in this dash, so even with the explosion hidden again its
        // second contact shows nothing.
        col[0].Touched(wall);
        Assert.False(blast.ActiveSelf);

        // Waits out the shipped dash and its cooldown in full, since the next flick can only start
        // a new dash after both.
        w.Steps(BootsTuning.Shipped.ActiveDuration[0] + BootsTuning.Shipped.Cooldown[0]);
        Assert.All(boots.sp, t => Assert.Equal(WeaponColours.TeamIndicator().At(0), t!.Color));
        f.Flick(w, new Vector2(-1f, 0f));
        // Boot 2 goes first this time, which shows that its spent attempt was renewed and that the
        // explosion appears at the boot that touched.
        col[1].Touched(wall);
        Assert.True(blast.ActiveSelf); // a new dash, a new explosion for each boot
        Assert.Equal(boots.rbBoots[1]!.Owner.Transform.Position, blast.Transform.Position);
        Assert.Same(blast, dash.ExplosionBoots);
    }

    /// <summary>
    /// Layer and tag must both match: the hazard layer with another tag, or ground on the map
    /// layer, leaves the collider on.
    /// </summary>
    [Theory]
    [InlineData(PhysicsLayers.Hazard, Tags.Ground, true)]
    [InlineData(PhysicsLayers.Hazard, Tags.Platform, true)]
    [InlineData(PhysicsLayers.Hazard, Tags.Weapon, false)]
    [InlineData(PhysicsLayers.Map, Tags.Ground, false)]
    public void A_boot_touching_ground_of_the_hazard_layer_loses_its_collider_for_a_moment(int layer, string tag, bool switchedOff)
    {
        var (w, _, boots, _) = Armed();
        using var _w = w;
        var thing = w.World.CreateObject("Thing");
        thing.Layer = layer;
        thing.Tag = tag;
        var boot = boots.rbBoots[1]!.Owner;
        boot.GetComponent<BootsCol>()!.Touched(thing);
        var box = boot.GetComponent<BoxCollider>()!;
        Assert.Equal(!switchedOff, box.Enabled);
        // Three steps are enough for a collider that was switched off to be on again.
        w.Steps(3);
        Assert.True(box.Enabled);
    }
}
