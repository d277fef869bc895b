/*
 * Checks the sniper rifle in a stepped world: its two-handed grip, start delay, reload, facing,
 * sight and bullet pool. Armed gives one fighter the rifle, and the tests drive it through the
 * stick with Flick, or with Hold and Release. Results are read from the rifle's colour, black
 * while it reloads, from the active bullets in the pool and from the sounds the audio backend has
 * recorded. The last test uses a complete fighter instead, because it needs a second hand whose
 * hinge has limits.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Sniper;

namespace Ragstick.Game.Tests.Weapons.Sniper;

public class SniperTests
{
    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly SniperTuning Tuning = SniperTuning.Shipped;

    private static (ArmedWorld W, ArmedFighter F, SniperCont Sniper) Armed(int team = 0)
    {
        var w = new ArmedWorld();
        var f = w.AddFighter("Sniper", team, Vector2.Zero);
        var sniper = w.Arm<SniperCont>(f, SniperTemplate.Build(w.Sprites));
        return (w, f, sniper);
    }

    private static ShootSniper Shot(SniperCont sniper) => (ShootSniper)sniper.Abilities!;

    /// <summary>
    /// The records cover the whole life of the world, so tests that check for a new sound compare
    /// counts taken before and after.
    /// </summary>
    private static int Started(ArmedWorld w, string clip) =>
        ((NullAudioBackend)w.World.Audio.Backend).Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == clip);

    /// <summary>
    /// The pattern skips empty slots as well as bullets that are switched off, so it can be used
    /// before the first shot.
    /// </summary>
    private static int BulletsOut(SniperCont sniper) => Shot(sniper).bullets.Count(b => b is { Owner.ActiveSelf: true });

    [Fact]
    public void It_holds_the_rifle_in_both_hands_and_shows_ability_0_from_the_start()
    {
        var (w, f, sniper) = Armed();
        using var _ = w;
        w.Steps(1);
        Assert.Same(f.Pilot.mainsR[0], sniper.hj1!.ConnectedBody);
        Assert.Same(f.Pilot.mainsR[1], sniper.hj2!.ConnectedBody);
        Assert.Equal(TeamLayers.HeldWeapon(0), sniper.Owner.Layer);
        Assert.Equal(Tuning.AbilityColours[0], sniper.sp!.Color);
    }

    [Fact]
    public void The_first_shot_waits_100_steps_then_the_rifle_is_black_for_its_cooldown_and_reloads_with_its_sound()
    {
        var (w, f, sniper) = Armed();
        using var _ = w;
        // After 90 steps the flick must still be refused; the next 10 carry the rifle past its
        // delay of 100.
        w.Steps(100 - 10);
        f.Flick(w, Left);
        Assert.Equal(0, BulletsOut(sniper));

        w.Steps(10);
        f.Flick(w, Left);
        Assert.Equal(1, BulletsOut(sniper));
        var bullet = Shot(sniper).bullets.First(b => b is { Owner.ActiveSelf: true })!;
        Assert.Same(sniper, bullet.GetComponent<BullSn>()!.sniperData);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), bullet.Owner.Layer);
        // The bullet leaves against the flick.
        Assert.True(bullet.Velocity.X > 20f, $"{bullet.Velocity}");

        Assert.Equal(new Color(0f, 0f, 0f, 1f), sniper.sp!.Color);
        var reloads = Started(w, SniperKit.ReloadSound);
        // The cooldown counts down once per step. One step before its end the rifle is still
        // black, and the last step restores the colour and plays the reload sound.
        w.Steps(sniper.TimeAbilityActive - 1);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), sniper.sp.Color);
        w.Steps(1);
        Assert.Equal(Tuning.AbilityColours[0], sniper.sp.Color);
        Assert.Equal(reloads + 1, Started(w, SniperKit.ReloadSound));
    }

    [Fact]
    public void A_head_shot_cooldown_set_by_a_bullet_makes_the_rifle_ready_again_five_steps_later()
    {
        var (w, f, sniper) = Armed();
        using var _ = w;
        w.PastStartDelay();
        f.Flick(w, Left);
        // A value written from outside replaces the running cooldown and is counted down like any
        // other.
        sniper.TimeAbilityActive = 5;
        w.Steps(5);
        Assert.Equal(Tuning.AbilityColours[0], sniper.sp!.Color);
        f.Flick(w, Left);
        Assert.Equal(2, BulletsOut(sniper));
    }

    /// <summary>
    /// A steer of 0.05 in size still counts as inside the dead band, so only a larger one can turn
    /// the rifle.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(-0.5f, -1)]
    [InlineData(0.04f, 0)]   // inside the dead band: the rifle keeps its last facing
    [InlineData(-0.05f, 0)]
    public void The_rifle_faces_the_way_the_fighter_steers_outside_a_small_dead_band(float x, int side)
    {
        var (w, f, sniper) = Armed();
        using var _ = w;
        // These are the values before any steering, with the rifle facing right. Facing left must
        // give the same numbers with the opposite sign.
        var anchors = (sniper.hj1!.Anchor.X, sniper.hj2!.Anchor.X);
        var sight = sniper.viseur!.Transform.LocalPosition.X;
        // Facing left first, so "keeps its facing" shows as staying left.
        f.Pilot.direction = new Vector2(-0.5f, 0f);
        w.Steps(1);
        f.Pilot.direction = new Vector2(x, 0f);
        w.Steps(1);
        // Side 0 expects -1, because the rifle was first turned left. A steer of 0.04, although to
        // the right, must leave the anchors negated and the sprites flipped.
        var facing = side == 0 ? -1 : side;
        Assert.Equal(facing * anchors.Item1, sniper.hj1.Anchor.X, 5);
        Assert.Equal(facing * anchors.Item2, sniper.hj2.Anchor.X, 5);
        Assert.Equal(facing * sight, sniper.viseur.Transform.LocalPosition.X, 5);
        Assert.Equal(facing < 0, sniper.sp!.FlipY);
        Assert.Equal(facing < 0, sniper.spSniper!.FlipY);
    }

    [Fact]
    public void The_sight_shows_the_flick_only_while_the_rifle_is_loaded_and_the_stick_is_out()
    {
        var (w, f, sniper) = Armed();
        using var _ = w;
        w.PastStartDelay();
        var sight = sniper.viseur!;
        f.Release();
        w.Steps(1);
        Assert.False(sight.ActiveSelf);

        var aim = Vector2.Normalize(new Vector2(-1f, 1f));
        f.Hold(aim);
        w.Steps(1);
        Assert.True(sight.ActiveSelf);
        // The flick (-1, 1) lies at 135 degrees, so the sight turns with the flick itself, not
        // with the bullet, which goes the other way.
        Assert.Equal(135f, sight.Transform.Rotation, 2);

        f.Release();
        w.Steps(1);
        Assert.False(sight.ActiveSelf);
        f.Hold(Left);
        w.Steps(2);
        f.Release();
        w.Steps(1);   // fired: reloading
        f.Hold(Left);
        w.Steps(3);
        Assert.False(sight.ActiveSelf);
    }

    [Fact]
    public void With_every_bullet_in_flight_a_flick_plays_the_shot_and_starts_the_cooldown_but_fires_nothing()
    {
        var (w, f, sniper) = Armed();
        using var _ = w;
        w.PastStartDelay();
        for (var i = 0; i < Tuning.BulletPool; i++)
        {
            // Clearing the cooldown lets each flick fire at once, so the pool runs out while the
            // earlier bullets are still active.
            sniper.TimeAbilityActive = 0;
            f.Flick(w, Left);
        }
        Assert.Equal(Tuning.BulletPool, BulletsOut(sniper));
        var shots = Started(w, SniperKit.ShotSound);
        sniper.TimeAbilityActive = 0;
        f.Flick(w, Left);
        Assert.Equal(Tuning.BulletPool, BulletsOut(sniper));
        Assert.Equal(shots + 1, Started(w, SniperKit.ShotSound));
        Assert.True(sniper.TimeAbilityActive > 0);
        // The pool was made once, at the first shot.
        Assert.Equal(Tuning.BulletPool, w.CountNamed(Tuning.Bullet.Name));
    }

    [Fact]
    public void On_a_fighter_the_second_hand_turns_freely_with_the_rifle()
    {
        using var w = new TestWorld(WorldSettings.FlatMap());
        var fighter = w.Drop(new Vector2(0f, 0.4f));
        var hand = fighter.Direction.mainsR[1].GetComponent<HingeJoint>()!;
        Assert.True(hand.UseLimits);
        var copy = w.World.Instantiate(SniperTemplate.Build(w.World.Graphics.Sprites), fighter.Root);
        // InitWeapon is called directly on the copy, with hand 0 as the grip. Freeing the limits
        // of hand 1 must therefore happen inside that call, since no step runs before the check.
        copy.GetComponent<SniperCont>()!.InitWeapon(fighter.Direction.mainsR[0], 0, fighter.Direction, 0, BodySlots.FirstHand);
        Assert.False(hand.UseLimits);
        Assert.True(fighter.Direction.main1eq);
    }
}
