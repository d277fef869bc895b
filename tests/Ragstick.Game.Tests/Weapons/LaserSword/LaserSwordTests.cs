/*
 * Covers the laser sword's two pooled shots, its steering and its throw. The shots go through
 * LaserswordAbilities; the throw goes through LaserswordLaunch, which takes the blade out of the
 * hand until it is caught. Tests set the pilot's dirPower and call activePower directly, so they
 * need neither a flick nor a lucky draw. A throw is followed step by step through the sword's
 * Thrown flag, the blade's body and the launch component's Enabled state.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.LaserSword;

namespace Ragstick.Game.Tests.Weapons.LaserSword;

public class LaserSwordTests
{
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, LaserswordCont Sword) Armed()
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Knight", 0, Vector2.Zero);
        var sword = w.Arm<LaserswordCont>(f, LaserswordTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, sword);
    }

    private static LaserswordLaunch Throw(LaserswordCont sword) => (LaserswordLaunch)sword.Abilities[LaserswordTuning.Throw]!;

    /// <summary>
    /// Reads the log of the silent audio backend and keeps only the start events. The log covers
    /// the world's whole life, so counts add up over several shots.
    /// </summary>
    private static List<string> Started(ArmedWorld w) =>
        ((NullAudioBackend)w.World.Audio.Backend).Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip).ToList();

    [Theory]
    [InlineData(LaserswordTuning.ForceShot, "Laser force bolt", LaserswordKit.ForceSound)]
    [InlineData(LaserswordTuning.ElectricShot, "Laser electric bolt", LaserswordKit.ElectricSound)]
    public void Each_shot_fires_its_own_pooled_bolt_along_the_aim_with_its_sound(int ability, string bolt, string sound)
    {
        var (w, f, sword) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Pilot.dirPower = Right;
        // Two shots five steps apart: one bolt object but two sound starts prove that the bolt is
        // reused while its sound plays each time.
        for (var shot = 0; shot < 2; shot++)
        {
            sword.activePower(ability, 0);
            w.Steps(5);
        }
        var shots = (LaserswordAbilities)sword.Abilities[ability]!;
        var fired = shots.bullets[ability]!;
        // Only the start of the name is compared, so the object may carry a suffix.
        Assert.Equal(bolt, fired.Owner.Name[..bolt.Length]);
        Assert.True(fired.Owner.ActiveSelf);
        Assert.True(fired.Velocity.X > 3f, $"{fired.Velocity}");
        Assert.Equal(1, w.CountNamed(bolt)); // made once, fired twice
        Assert.Equal(2, Started(w).Count(c => c == sound));
    }

    [Fact]
    public void A_shot_number_without_its_own_sound_fires_silently()
    {
        var (w, f, sword) = Armed();
        using var _ = w;
        f.Pilot.dirPower = Right;
        // Calls the component in slot 0 directly with the throw's number, which has neither of the
        // two shot sounds.
        sword.Abilities[0]!.activated(10, f.Pilot, LaserswordTuning.Throw, 0);
        Assert.DoesNotContain(LaserswordKit.ForceSound, Started(w));
        Assert.DoesNotContain(LaserswordKit.ElectricSound, Started(w));
    }

    [Fact]
    public void The_stick_steers_the_blade_only_while_it_is_ready()
    {
        var (w, f, sword) = Armed();
        using var _ = w;
        w.PastStartDelay();
        // Long enough that the first measured step lies wholly within the cooldown, where the held
        // stick must not change the blade's turning.
        sword.TimeAbilityActive = 30;
        f.Hold(Right);
        var before = sword.Rb!.AngularVelocity;
        w.Steps(1);
        var cooling = sword.Rb.AngularVelocity - before;
        sword.TimeAbilityActive = 1; // over in the next step
        // The baseline is taken again, so the second difference covers only the step in which the
        // cooldown ends.
        before = sword.Rb.AngularVelocity;
        w.Steps(1);
        var ready = sword.Rb.AngularVelocity - before;
        Assert.Equal(0f, cooling, 3);
        Assert.True(MathF.Abs(ready) > 1f, $"cooling {cooling}, ready {ready}");
    }

    [Fact]
    public void A_throw_spins_out_is_pulled_back_and_caught_in_reach_after_its_20th_step()
    {
        var (w, f, sword) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var launch = Throw(sword);
        f.Pilot.dirPower = Right;
        sword.activePower(LaserswordTuning.Throw, 0);
        Assert.True(sword.Thrown);
        // In reach all along: still not caught before its 21st step.
        for (var i = 0; i < 20; i++)
        {
            w.Steps(1);
            // Puts the blade back on the hand's body after each step, so distance cannot be the
            // reason it is not caught during these 20 steps.
            sword.Rb!.Position = sword.rbAttached!.Position;
            sword.Rb.Velocity = Vector2.Zero;
        }
        Assert.True(sword.Thrown);
        // Past the 20th step only the distance keeps the blade out, so it is moved 8 units away to
        // show the spin before the pull brings it home.
        sword.Rb!.Position = sword.rbAttached!.Position + new Vector2(8f, 0f);
        var turned = sword.Rb.Rotation;
        w.Steps(2);
        Assert.NotEqual(turned, sword.Rb.Rotation); // far from the hand it spins
        // The limit of 400 steps turns a blade that never returns into a failed assertion, not an
        // endless loop.
        var steps = 0;
        while (sword.Thrown && steps++ < 400) w.Steps(1);
        Assert.False(sword.Thrown, "the blade never came back");
        Assert.False(launch.Enabled);
        Assert.False(launch.telep!.Enabled);
    }

    [Fact]
    public void Only_the_first_fighter_hit_holds_the_blade_which_is_moved_halfway_back_two_seconds_later()
    {
        var (w, f, sword) = Armed();
        using var _ = w;
        // Both fighters stand far from the blade's path over the first three steps, so the hits
        // come from the Touched calls below, in a known order.
        var enemy = w.AddFighter("Enemy", 1, new Vector2(10f, 0f));
        var other = w.AddFighter("Other", 1, new Vector2(-10f, 6f));
        w.PastStartDelay();
        var launch = Throw(sword);
        f.Pilot.dirPower = Right;
        sword.activePower(LaserswordTuning.Throw, 0);
        w.Steps(3);
        launch.Touched(enemy.Pilot.tete!.Owner);
        Assert.Equal(enemy.Pilot.tete.Position, sword.Rb!.Position);
        launch.Touched(other.Pilot.tete!.Owner);
        Assert.Equal(enemy.Pilot.tete.Position, sword.Rb.Position);
        sword.Enabled = false; // keep the pull and the catch out of the way while the two seconds run
        launch.Enabled = false;
        // At 50 steps a second the two seconds are 100 steps: 99 stop just short of them and the
        // next two pass them.
        w.Steps(99);
        var stuck = sword.Rb.Position;
        w.Steps(2);
        // The new place is the midpoint between the blade and the wielder's rb2: stuck at x = 10
        // with rb2 at x = 0, it would land at x = 5.
        Assert.Equal((stuck + f.Pilot.rb2!.Position) / 2f, sword.Rb.Position);
    }

    [Fact]
    public void When_its_fighter_dies_with_the_blade_out_it_is_back_in_the_hand_at_once()
    {
        var (w, f, sword) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Pilot.dirPower = Right;
        sword.activePower(LaserswordTuning.Throw, 0);
        w.Steps(10);
        sword.Enabled = false; // as a death does
        w.Steps(1);
        Assert.False(sword.Thrown);
        Assert.False(Throw(sword).Enabled);
        w.Steps(30);
        // The distance is squared, so 2 means within about 1.4 units of the hand.
        Assert.InRange((sword.rbAttached!.Position - sword.Rb!.Position).LengthSquared(), 0f, 2f);
    }
}
