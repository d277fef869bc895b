/*
 * Checks the shipped numbers of the online weapons instead of playing them, so a bad edit to a
 * value fails here and not in a match. Two tests read the whole kit list for its order, keys and
 * ability timings, and a third compares it with the menu's icons and the random choice. The rest
 * each take one or two Shipped tunings and hold their values to ranges. Many bounds tie one value
 * to another, such as a grip to its blade or the host's limits to what an honest weapon can do, so
 * changing one value may call for changing its partner.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Hammer;
using Ragstick.Game.Online.Weapons.IceCream;
using Ragstick.Game.Online.Weapons.Katana;
using Ragstick.Game.Online.Weapons.PortalGun;
using Ragstick.Game.Online.Weapons.Sceptre;
using Ragstick.Game.Online.Weapons.Sword;

using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Weapons;

/// <summary>The online weapons' values: every kit in play, its abilities' numbers sound, the sword's and the host's limits usable.</summary>
public sealed class OnlineWeaponDataTests
{
    /// <summary>
    /// The rows come from the kit list itself, so a new kit gets its own case without an edit here.
    /// The type goes in as text and is matched back to its kit inside the test.
    /// </summary>
    public static TheoryData<string> Kits => new(OnlineWeaponKits.All.Select(k => k.Type.ToString()));

    [Theory]
    [MemberData(nameof(Kits))]
    public void Every_online_weapon_has_an_ability_that_lasts_a_step_or_more_and_cools_down_for_longer_in_a_visible_colour(string kind)
    {
        // Single fails when two kits share a type, as well as when none has it.
        var data = OnlineWeaponKits.All.Single(k => k.Type.ToString() == kind).WeaponData!;
        Assert.NotEmpty(data.ActiveDuration);
        // The arrays are read side by side by ability index, so their lengths are checked before
        // the loop uses one index for all of them.
        Assert.Equal(data.ActiveDuration.Length, data.Cooldown.Length);
        // A ready colour per ability at least (the dagger has one per dash of its one ability).
        Assert.True(data.Colors.Length >= data.ActiveDuration.Length, "an ability has no ready colour");
        for (var i = 0; i < data.ActiveDuration.Length; i++)
        {
            Assert.True(data.ActiveDuration[i] >= 1, $"ability {i} lasts no step");
            // The comparison is strict: an ability lasting 40 steps needs a cooldown of at least
            // 41, or it could start again while it still runs.
            Assert.True(data.Cooldown[i] > data.ActiveDuration[i], $"ability {i} is ready again before it ends");
            Assert.True(data.Colors[i].A > 0f);
        }
    }

    [Fact]
    public void The_online_weapons_are_offered_in_the_order_of_their_kinds_with_the_sword_first_and_distinct_keys()
    {
        var kinds = OnlineWeaponKits.All.Select(k => k.Type).ToArray();
        Assert.Equal(NetworkWeaponType.Sword, kinds[0]);
        // Order sorts by the enum's values, so a kit put in the wrong place in the list fails even
        // if its key is fine.
        Assert.Equal(kinds.Order(), kinds);
        Assert.DoesNotContain(NetworkWeaponType.Random, kinds);
        Assert.Equal(kinds.Length, OnlineWeaponKits.All.Select(k => k.Key).Distinct().Count());
    }

    [Fact]
    public void Every_online_weapon_with_a_menu_icon_is_in_play_and_a_random_choice_draws_each_of_them()
    {
        string[] all = ["Sword", "Hammer", "Grapple", "Gun", "Scepter", "Flail", "Bow", "Boomerang", "BoxingGloves", "IceCream", "Boots", "Dagger", "Guitar", "Katana", "Bomb", "PortalGun"];
        // The first comparison fixes the order of the kits. The one with the icons sorts both
        // sides, since the menu may show them in an order of its own, but it still catches an icon
        // that is missing, extra or doubled.
        Assert.Equal(all, OnlineWeaponKits.All.Select(k => k.Type.ToString()));
        Assert.Equal(all.Order(), WeaponMenu.IconOrder.Select(w => w.ToString()).Order());

        using var t = new TestWorld();
        var settings = t.World.CreateObject("Settings").AddComponent<NetworkPlayerSettings>();
        var definitions = OnlineWeaponKits.Definitions(t.World.Graphics.Sprites);
        // The skin table can stay empty, as only weapons are drawn here.
        settings.SetTables(definitions, []);
        var random = new NetworkPlayerSnapshot { Weapon = NetworkPlayerSnapshot.None, Skin = NetworkPlayerSnapshot.None, Color = NetworkPlayerSnapshot.None };
        // A snapshot without a weapon makes the settings draw one. If the 16 weapons are equally
        // likely, 800 draws miss a given one with a chance of (15/16)^800, about 4 in 10^23, so a
        // failure means a weapon cannot be drawn.
        var drawn = Enumerable.Range(0, 800).Select(_ => settings.GetWeaponFromSnapshot(random)).ToHashSet();
        // Comparing as sets ignores how often each came up, but a null or a prefab from outside
        // the table would fail.
        Assert.Equal(definitions.Select(d => (SceneObject?)d.Prefab).ToHashSet(), drawn);
    }

    [Fact]
    public void The_sword_dashes_hurts_and_pushes_with_finite_positive_values_and_an_indicator_colour_for_each_team()
    {
        var sword = NetworkSwordTuning.Shipped;
        Assert.NotNull(sword);
        float[] values = [sword.Mass, sword.DashSpeed, sword.Hits.Damage, sword.Hits.ShockPowerWeapon, sword.Hits.ShockPowerHead, sword.Hits.ShockPowerLimb, sword.Hits.ShockPowerSmallLimb, sword.Box.X, sword.Box.Y];
        // The box is centred on the weapon, so its blade reaches half the box's height either way
        // from the middle.
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        // The grip lies on the blade.
        Assert.InRange(MathF.Abs(sword.Grip.Y), 0f, sword.Box.Y / 2f);
        // Four colours at least, as there are four teams, numbered from 0, to pick one by.
        Assert.True(sword.IndicatorColors.Colors.Length >= 4);
        Assert.All(sword.IndicatorColors.Colors, c => Assert.True(c.A > 0f));
    }

    [Fact]
    public void The_katana_is_held_by_two_hands_on_its_blade_and_its_dragon_lives_past_its_fading_with_sound_hits()
    {
        var katana = NetworkKatanaTuning.Shipped;
        Assert.NotNull(katana);
        float[] values = [katana.Mass, katana.Handling, katana.SpeedBullet, katana.Box.X, katana.Box.Y, katana.Dragon.Mass, katana.Dragon.Radius];
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        Assert.Equal(2, katana.Grips.Length);
        Assert.All(katana.Grips, g => Assert.InRange(MathF.Abs(g.Y), 0f, katana.Box.Y / 2f));
        Assert.True(katana.Hits.IsSound() && katana.Dragon.Hits.IsSound());
        // The blade burns only while it cools down, so the fire may last no longer than the
        // cooldown.
        Assert.InRange(katana.FireSteps, 1, katana.WeaponData.Cooldown[0]);
        // The dragon fades after its 130th step, so a shorter life would end it unfaded.
        Assert.InRange(katana.Dragon.LifeTime, 131, 1000);
        // Prewarm may be 0, and the small upper bound limits how many dragons are made ahead of
        // need.
        Assert.InRange(katana.Dragon.Prewarm, 0, 10);
    }

    [Fact]
    public void The_hammer_has_a_heavy_head_on_a_light_handle_and_the_host_allows_the_farthest_hit_a_spin_gives()
    {
        var hammer = NetworkHammerTuning.Shipped;
        Assert.NotNull(hammer);
        float[] values = [hammer.HeadMass, hammer.HandleMass, hammer.Handling, hammer.RotationSpeed, hammer.HeadBox.X, hammer.HeadBox.Y, hammer.HandleBox.X, hammer.HandleBox.Y];
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        Assert.True(hammer.HeadMass > hammer.HandleMass);
        Assert.True(hammer.HeadHits.IsSound() && hammer.HandleHits.IsSound());
        Assert.True(hammer.IndicatorColors.Colors.Length >= 4);
        // A weapon struck sends a fighter 0.5 * (1 + the hammer's length) + 4.5 from its torso.
        var farthest = 0.5f * (1f + hammer.HandleBox.Y + hammer.HeadBox.Y) + 4.5f;
        Assert.InRange(hammer.MoveReach, farthest, 12f);
        Assert.InRange(hammer.SpinSlack, 5, 100);
    }

    [Fact]
    public void The_ice_creams_scoop_lands_or_goes_and_its_mountains_grow_to_a_finite_size()
    {
        var ice = NetworkIceCreamTuning.Shipped;
        Assert.NotNull(ice);
        float[] values = [ice.Mass, ice.Handling, ice.SpeedProjectile, ice.Box.X, ice.Box.Y, ice.Scoop.Mass, ice.Scoop.Radius, ice.Scoop.ZoneRadius, ice.Mountain.MaxSize, ice.Mountain.SizeRatio];
        Assert.All(values, v => Assert.True(float.IsFinite(v) && v > 0f));
        // The zone's force only has to be finite, so either sign passes, and a zone that does no
        // damage is allowed.
        Assert.True(ice.Hits.IsSound() && ice.Mountain.Hits.IsSound() && float.IsFinite(ice.Scoop.ZoneForce) && ice.Scoop.ZoneDamage >= 0f);
        Assert.InRange(MathF.Abs(ice.Grip.Y), 0f, ice.Box.Y / 2f);
        Assert.InRange(ice.Scoop.LifeTime, 10, 1000);
        Assert.InRange(ice.Mountain.LifeTime, 10, 1000);
        // Above 0.5 the size settles at MaxSize times the ratio; at or below it, it never settles.
        Assert.InRange(ice.Mountain.EnlargeRatio, 0.51f, 50f);
        Assert.InRange(ice.Scoop.Prewarm + ice.Mountain.Prewarm, 0, 20);
    }

    [Fact]
    public void The_host_takes_an_honest_weapons_calls_and_no_more()
    {
        // Each range has two sides: the lower bound leaves room for honest play, and the upper one
        // keeps the host from accepting much more than that.
        var hits = WeaponHitTuning.Shipped;
        Assert.NotNull(hits);
        // A few steps of the link's jitter, but well short of any cooldown.
        Assert.InRange(hits.ActivationSlack, 1, 10);
        // An honest owner damages at most 6 times in 11 steps of 50 a second: about 27 times a second at the very most.
        Assert.InRange(hits.DamageCallsPerSecond, 5, 30);
        // A head hit at full strength (size 116.7) with a push factor of 3 from 2 units away: 700.
        Assert.InRange(hits.HitForceLimit, 700f, 5000f);
        Assert.InRange(hits.HitEffectReach, 2f, 20f);
    }
    [Fact]
    public void The_sceptre_and_the_portal_gun_hurt_push_and_last_with_sound_values_and_a_colour_for_each_ability_and_portal()
    {
        var sceptre = NetworkScepterTuning.Shipped;
        Assert.NotNull(sceptre);
        Assert.True(sceptre.HeadHits.IsSound() && sceptre.ShaftHits.IsSound() && sceptre.Shot.Bullet.Hits.IsSound());
        // The shot, the teleport and the wall.
        Assert.Equal(3, sceptre.AbilityColors.Colors.Length);
        // The lives are whole steps and need only be above 0, while the measures after them are
        // floats and must also be finite.
        Assert.All(new[] { sceptre.Shot.Bullet.LifeTime, sceptre.Shot.Bullet.ExplosionSteps, sceptre.Teleport.BurstLife, sceptre.Wall.TimeToDespawn }, steps => Assert.True(steps > 0));
        Assert.All(new[] { sceptre.Handling, sceptre.Shot.SpeedBullet, sceptre.Teleport.SpeedBullet, sceptre.Teleport.OrbMass, sceptre.Teleport.BurstRadius }, v => Assert.True(float.IsFinite(v) && v > 0f));
        var gun = NetworkPortalGunTuning.Shipped;
        Assert.NotNull(gun);
        Assert.True(gun.Hits.IsSound());
        Assert.Equal(30, gun.TimeLimit);
        Assert.Equal(2, gun.PortalColours.Length);
        // A portal outlives a passage's 50 locked steps, and its sting rests between hits.
        Assert.True(gun.PortalLife > 50 && gun.StingRest > 0 && gun.SpeedBullet > 0f && gun.PortalRadius > 0f);
    }
}
