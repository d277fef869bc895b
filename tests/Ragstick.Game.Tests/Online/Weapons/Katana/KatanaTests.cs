/*
 * Flies the katana's dragon in a stepped WeaponWorld and checks its life, its pushes, its reuse
 * and the blade that launched it. Armed gives a fighter of team 1 holding the katana, and Launch
 * plays the push and release of the stick that sends the dragon off. Dragon and blade are timed in
 * steps from that release: the dragon lasts 150, while the ability cools down for 450. The contact
 * test calls the dragon's Meet directly, so its result does not hang on where the flight goes.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Katana;

namespace Ragstick.Game.Tests.Online.Weapons.Katana;

/// <summary>The online katana on the host: its dragon's flight, fading and end, the pushes it gives, and the blade's looks.</summary>
public sealed class KatanaTests
{
    /// <summary>
    /// The caller disposes the returned world. The type assertion stops a test at once if the table
    /// gave the fighter some other weapon.
    /// </summary>
    private static (WeaponWorld World, NetworkPlayerController Fighter, NetworkKatana Katana) Armed()
    {
        var world = new WeaponWorld();
        var index = world.Weapons.ToList().FindIndex(w => w.Type == NetworkWeaponType.Katana);
        var fighter = world.Spawn(1, Vector2.Zero, index);
        return (world, fighter, Assert.IsType<NetworkKatana>(fighter.Weapon));
    }

    // Past the start delay, push the stick, then let it go: the dragon leaves in the step of the release.
    private static NetworkKatanaDragon Launch(WeaponWorld world, NetworkPlayerController fighter, float x, float y)
    {
        // Launch runs 102 steps, and the last of them is the step of the release, so the dragon
        // may already have aged by a step when it is returned. Assert.Single also fails if an
        // earlier dragon is still in flight.
        world.Steps(100);
        WeaponWorld.Stick(fighter, x, y);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
        return Assert.Single(world.World.FindAll<NetworkKatanaDragon>(), d => d.IsSpawned);
    }

    [Fact]
    public void The_dragon_leaves_opposite_to_the_stick_is_pulled_back_along_it_fades_from_its_131st_step_and_goes_at_its_150th_at_opacity_0_6()
    {
        var (world, fighter, katana) = Armed();
        using var _ = world;
        var dragon = Launch(world, fighter, 0.25f, 0f);
        Assert.Same(fighter.Movement, dragon.Movement);
        Assert.Equal(12, dragon.Owner.Layer);
        // Alpha is set to 1 before comparing, as the fading changes it and only the tint matters
        // here.
        Assert.Equal(new Color(1f, 0.3f, 0.25f), dragon.Sp!.Color.WithAlpha(1f));

        // The stick pushed right: the dragon flies left, then the pull to the right slows it and turns it round.
        Assert.True(dragon.Rb!.Velocity.X < -1f, $"the dragon left at {dragon.Rb.Velocity}");
        // With 149 steps left after the launch, for example, the count starts at 1, so the keys of
        // alphas are steps of the dragon's life.
        var steps = 150 - dragon.LifeLeft;
        var turned = false;
        var alphas = new Dictionary<int, float>();
        while (dragon.IsSpawned && steps < 200)
        {
            // The opacity is read before the step, so entry 130 is what the dragon shows after 130
            // steps of life.
            alphas[steps] = dragon.Alpha;
            turned |= dragon.Rb.Velocity.X > 0f;
            world.Steps(1);
            steps++;
        }
        Assert.True(turned, "the stick's pull never turned the dragon round");
        Assert.Equal(150, steps);
        Assert.Equal(1f, alphas[130]);
        // Each step from the 131st takes 0.02 off: 1 - 0.02 * 19 = 0.62 after 149 steps and 1 -
        // 0.02 * 20 = 0.6 at the end.
        Assert.Equal(0.98f, alphas[131], 1e-4f);
        Assert.Equal(0.62f, alphas[149], 1e-4f);
        Assert.Equal(0.6f, dragon.Alpha, 1e-4f);
        Assert.False(dragon.Owner.ActiveSelf);
        // The cooldown falls in time with the dragon's life, so 300 steps remain when the dragon
        // goes at its 150th.
        Assert.Equal(450, katana.AbilityCooldown + steps);
    }

    // what the dragon meets → whether it goes, and whether that is pushed along its flight
    [Theory]
    [InlineData(8, false, false, true)]
    [InlineData(11, false, false, true)]
    [InlineData(22, false, false, false)]
    [InlineData(9, true, false, false)]
    [InlineData(9, true, true, false)]
    public void A_dragon_goes_at_its_second_weapon_contact_and_pushes_the_fighters_on_layers_8_and_11(int layer, bool weapon, bool twice, bool pushed)
    {
        var (world, fighter, _) = Armed();
        using var __ = world;
        var dragon = Launch(world, fighter, 0f, 0.25f);
        var other = world.World.CreateObject("met");
        other.Layer = layer;
        other.Tag = weapon ? Tags.Weapon : Tags.Limb;
        // Far from the downward flight, the object is met only through the calls to Meet below and
        // not by a real collision.
        other.Transform.Position = new Vector3(30f, 30f, 0f);
        var body = other.AddComponent(new Body { Mass = 1f });
        other.AddComponent(new CircleCollider { Radius = 0.1f });
        world.Steps(1);
        // The velocity is read after the step and right before the contact, as the pull changes it
        // in each step and the push is worked out from it.
        var flight = dragon.Rb!.Velocity;

        dragon.Meet(other, body);
        if (twice) dragon.Meet(other, body);
        Assert.Equal(!twice, dragon.IsSpawned);
        world.Steps(1);
        // A force of the dragon's velocity on a body of 1 kg for a step of 0.02 s.
        var expected = pushed ? flight * 0.02f : Vector2.Zero;
        // A flight at -10 would give -10 * 0.02 / 1 = -0.2. The rows without a push expect exactly
        // no motion, which also relies on no gravity acting on this body.
        Assert.Equal(expected.X, body.Velocity.X, 1e-3f);
        Assert.Equal(expected.Y, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void A_dragon_taken_again_from_the_pool_lives_and_fades_anew()
    {
        var (world, fighter, katana) = Armed();
        using var _ = world;
        var first = Launch(world, fighter, 0.25f, 0f);
        world.Steps(160);
        Assert.False(first.IsSpawned);
        // With the 160 steps above, this is well past the cooldown of 450, so the second flick can
        // launch.
        world.Steps(450);
        WeaponWorld.Stick(fighter, -0.25f, 0f);
        world.Steps(1);
        WeaponWorld.Stick(fighter, 0f, 0f, touching: false);
        world.Steps(1);
        var second = Assert.Single(world.World.FindAll<NetworkKatanaDragon>(), d => d.IsSpawned);
        Assert.Same(first, second);
        Assert.Equal(1f, second.Alpha);
        // The first flight used up its life, so these values show that taking the dragon from the
        // pool resets them. A dragon that kept them would go at once or after fewer weapon
        // contacts.
        Assert.Equal(2, second.WeaponHitsLeft);
        Assert.InRange(second.LifeLeft, 148, 150);
        Assert.True(second.Rb!.Velocity.X > 1f, "the dragon did not leave opposite to a stick pushed left");
    }

    [Fact]
    public void The_blade_turns_over_with_the_stick_beyond_a_lean_of_0_1_and_is_white_and_burning_while_it_cools_down()
    {
        var (world, fighter, katana) = Armed();
        using var _ = world;
        var blade = katana.Sp!;
        Assert.Equal(new Color(1f, 0.35f, 0.25f), blade.Color);
        Assert.False(katana.Fire!.Owner.ActiveSelf);
        // The stick's direction (of unit length) leaning 0.05 left, 0.89 left, 0.05 right and 0.89 right.
        foreach (var (x, y, mirrored) in new[] { (-0.01f, 0.2f, false), (-0.2f, 0.1f, true), (0.01f, 0.2f, true), (0.2f, 0.1f, false) })
        {
            WeaponWorld.Stick(fighter, x, y);
            world.Steps(1);
            Assert.Equal(mirrored, blade.FlipX);
        }
        Launch(world, fighter, 0.25f, 0f);
        Assert.Equal(Color.White, blade.Color);
        Assert.True(katana.Fire.Owner.ActiveSelf);
        world.Steps(45);
        Assert.False(katana.Fire.Owner.ActiveSelf);
        // 45 + 404 makes 449 steps since the launch, the last with the blade still white. The
        // ready colour returns in the 450th.
        world.Steps(450 - 46);
        Assert.Equal(Color.White, blade.Color);
        world.Steps(1);
        Assert.Equal(new Color(1f, 0.35f, 0.25f), blade.Color);
    }
}
