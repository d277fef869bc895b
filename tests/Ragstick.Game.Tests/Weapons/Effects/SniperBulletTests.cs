/*
 * Fires sniper bullets at heads, limbs, weapons and walls and checks what each hit does to the
 * sniper's cooldown, to the body struck and to the bullet. The constructor sets up one sniper
 * component and one owner, and Fire links every bullet to both. The tests then run the world until
 * the bullet is switched off, or is seen to fly on, and read the results from the bullet, the
 * sniper and the fighter. StrikesHeadOn, which decides between spending and ricochet on a surface,
 * is also tested directly with plain vectors.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Sniper;

namespace Ragstick.Game.Tests.Weapons.Effects;

/// <summary>The sniper's bullet: what each kind of hit does to the sniper's cooldown, the fighter and the bullet.</summary>
public sealed class SniperBulletTests : IDisposable
{
    private readonly CombatFixture f = new();
    private readonly SniperCont sniper;
    private readonly TestFighter owner;

    public SniperBulletTests()
    {
        var holder = f.World.CreateObject("Sniper");
        sniper = holder.AddComponent(new SniperCont());
        // Switched off, the sniper does not count its cooldown itself, so a change in
        // TimeAbilityActive comes from the hit alone.
        sniper.Enabled = false; // a plain cooldown the tests set
        owner = f.AddFighter("Owner", 0, new Vector2(-30f, 0f));
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The bullet needs its sniper and its speed before the first step; sniperData is set by hand
    /// because the bullet is copied straight from the template and not fired by the sniper.
    /// </summary>
    private BullSn Fire(Vector2 at, Vector2 velocity)
    {
        var bullet = f.World.Instantiate(SniperTemplate.BulletTemplate(f.World.Graphics.Sprites), new Vector3(at, 0f), 0f);
        bullet.GetComponent<Effect>()!.Init(owner.Torso, owner.Control, 0);
        var component = bullet.GetComponent<BullSn>()!;
        component.sniperData = sniper;
        component.rb!.Velocity = velocity;
        return component;
    }

    /// <summary>
    /// The angle lies between the bullet's direction and the surface's (1, 0): 90 runs along the
    /// surface, 180 goes straight into it.
    /// </summary>
    [Theory]
    [InlineData(90f, false)]
    [InlineData(100f, false)]   // exactly 100 degrees still glances off
    [InlineData(100.5f, true)]
    [InlineData(135f, true)]
    [InlineData(180f, true)]
    public void A_surface_is_struck_head_on_beyond_100_degrees(float degrees, bool headOn)
    {
        var speed = MathX.FromAngle(degrees) * 30f;
        Assert.Equal(headOn, BullSn.StrikesHeadOn(speed, new Vector2(1f, 0f)));
    }

    /// <summary>
    /// A zero vector on either side leaves no angle to measure, and the answer is then false.
    /// </summary>
    [Fact]
    public void Without_a_direction_a_surface_hit_glances_off()
    {
        Assert.False(BullSn.StrikesHeadOn(Vector2.Zero, new Vector2(1f, 0f)));
        Assert.False(BullSn.StrikesHeadOn(new Vector2(-30f, 0f), Vector2.Zero));
    }

    /// <summary>
    /// A head sets the cooldown to 5 whatever it was. A limb divides it by 1.4 and a weapon by 1.1,
    /// cut towards 0: 50 / 1.4 = 35.7 gives 35, and -10 / 1.4 = -7.1 gives -7.
    /// </summary>
    [Theory]
    // part hit, cooldown before, cooldown after
    [InlineData(Tags.Head, 100, 5)]
    [InlineData(Tags.Head, 2, 5)]       // even when less was left
    [InlineData(Tags.Head, -10, 5)]     // or the sniper was already ready
    [InlineData(Tags.Limb, 100, 71)]    // 71.4, cut
    [InlineData(Tags.Limb, 0, 0)]
    [InlineData(Tags.Limb, -10, -7)]    // an idle counter moves towards 0
    [InlineData(Tags.SmallLimb, 50, 35)]
    [InlineData(Tags.Weapon, 100, 90)]  // 90.9, cut
    [InlineData(Tags.Weapon, -10, -9)]
    public void Each_hit_shortens_the_sniper_cooldown_by_its_kind(string hit, int before, int after)
    {
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var target = hit == Tags.Weapon ? f.AddWeapon(1, new Vector2(0f, 4f)).Body : enemy.Part(hit);
        // A static weapon stays put, so the bullet meets it where it was aimed.
        if (hit == Tags.Weapon) target.BodyType = BodyType.Static;
        sniper.TimeAbilityActive = before;
        // Starting 2 to the left at 40 a second, the bullet arrives in about 0.05 s, far inside
        // the half second allowed.
        var bullet = Fire(target.Position + new Vector2(-2f, 0f), new Vector2(40f, 0f));
        Assert.True(f.Runner.RunUntil(() => !bullet.Owner.ActiveSelf, 0.5), "the bullet is spent on the hit");
        Assert.Equal(after, sniper.TimeAbilityActive);
        Assert.True(bullet.Explose!.ActiveSelf);
        // Only the weapon hit here gives the blast a push; on a body part its force is 0, as the
        // bullet pushes the fighter itself.
        Assert.Equal(hit == Tags.Weapon ? 20f : 0f, bullet.peExpl!.ForceMagnitude);
    }

    [Theory]
    [InlineData(Tags.Head, 5f)]
    [InlineData(Tags.Limb, 4f)]
    public void A_fighter_hit_knocks_the_fighter_body_away_once_with_the_bullet_speed(string part, float factor)
    {
        var enemy = f.AddFighter("Enemy", 1, Vector2.Zero);
        var target = enemy.Part(part);
        var bullet = Fire(target.Position + new Vector2(-2f, 0f), new Vector2(40f, 0f));
        Assert.True(f.Runner.RunUntil(() => !bullet.Owner.ActiveSelf, 0.5));
        Assert.Same(enemy.Torso, bullet.CorpsDeAutreStick);
        // The push (factor × the speed before the contact) and the contact handler's own hit both drive it on.
        Assert.True(enemy.Torso.Velocity.X >= factor * 40f / enemy.Torso.Mass * 0.9f, $"{enemy.Torso.Velocity}");
        // A head hit shows the tuning's colour as it is; a limb hit darkens it, green the most.
        var expected = part == Tags.Head ? SniperTuning.Shipped.ColEx
            : new Color(SniperTuning.Shipped.ColEx.R / 1.2f, SniperTuning.Shipped.ColEx.G / 3f, SniperTuning.Shipped.ColEx.B / 1.2f, 1f);
        Assert.Equal(expected, bullet.ls!.StartColor);
    }

    [Fact]
    public void A_hit_on_a_part_without_a_fighter_above_it_pushes_nothing_and_still_spends_the_bullet()
    {
        var stray = f.World.CreateObject("Stray limb");
        stray.Tag = Tags.Limb;
        stray.Layer = PhysicsLayers.BodyLayer(1);
        var body = stray.AddComponent(new Body { GravityScale = 0f });
        stray.AddComponent(new CircleCollider { Radius = 0.3f });
        var bullet = Fire(new Vector2(-2f, 0f), new Vector2(40f, 0f));
        Assert.True(f.Runner.RunUntil(() => !bullet.Owner.ActiveSelf, 0.5));
        // With no fighter to find, the body struck is itself recorded as the other's body.
        Assert.Same(body, bullet.CorpsDeAutreStick);
        Assert.True(body.Velocity.X < 40f, "only the contact itself moved it");
    }

    [Fact]
    public void A_head_on_surface_hit_spends_the_bullet_in_a_black_blast_and_a_grazing_one_ricochets_on()
    {
        f.AddWall(new Vector2(3f, 0f), new Vector2(0.5f, 6f), Tags.Ground, PhysicsLayers.Map);
        var straight = Fire(Vector2.Zero, new Vector2(40f, 0f));
        Assert.True(f.Runner.RunUntil(() => !straight.Owner.ActiveSelf, 0.5));
        Assert.Equal(190f, straight.peExpl!.ForceMagnitude);
        Assert.Equal(Color.Black, straight.ls!.StartColor);

        f.AddWall(new Vector2(0f, -10f), new Vector2(40f, 0.5f), Tags.Ground, PhysicsLayers.Map);
        // The speed (40, -4) dips about 6 degrees below the floor's line, so it makes about 96
        // degrees with the floor's upward normal, under the limit of 100. The bullet starts about
        // half a unit above the floor's top at y = -9.75.
        var grazing = Fire(new Vector2(-8f, -9.2f), new Vector2(40f, -4f));
        // Counted before the bullet meets the floor, so that the last check sees exactly one new
        // ricochet sound from this contact.
        var ricochets = f.StartedClips.Count(c => c == SniperKit.RicochetSound);
        // The bullet falls until the floor turns it, so a vertical speed of 0 or more marks the
        // contact.
        Assert.True(f.Runner.RunUntil(() => grazing.rb!.Velocity.Y >= 0f, 0.5), "the bullet meets the floor");
        f.Steps(2);
        Assert.True(grazing.Owner.ActiveSelf, "a grazing hit does not spend the bullet");
        Assert.True(grazing.rb!.Velocity.X > 30f, "it flies on along the floor");
        Assert.Equal(ricochets + 1, f.StartedClips.Count(c => c == SniperKit.RicochetSound));
    }
}
