/*
 * Checks the soap's four abilities on a fighter in a simulated world that the tests step by hand.
 * Armed builds the world, the fighter and the weapon; Fire then lets the start delay pass, forces
 * the ability index and flicks, so a test does not hang on which ability was drawn. From there a
 * test counts steps or calls Touched itself instead of arranging a collision. Whoever calls Armed
 * owns the world and has to dispose it.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Soap;
using Ragstick.Testing;

namespace Ragstick.Game.Tests.Weapons.Soap;

public class SoapTests
{
    /// <summary>
    /// Indexes into soap.Abilities, ActiveDuration and, for the first three, AbilityColours; they
    /// must follow the order of those tables.
    /// </summary>
    private const int BigBubble = 0, Stream = 1, Ghost = 2, Throw = 3;
    private static readonly Vector2 Right = new(1f, 0f);

    private static (ArmedWorld W, ArmedFighter F, SoapCont Soap) Armed(int team = 0, int seed = 3)
    {
        var w = new ArmedWorld(seed);
        var f = w.AddFighter("Washer", team, Vector2.Zero);
        // Collected before the soap is armed, so these are the bodies the fighter had by then. The
        // ghost test uses Assert.All on this list, which passes on an empty one, so it must be
        // filled for that check to mean anything.
        f.Health.allRb = f.Root.GetComponentsInChildren<Body>().ToArray();
        f.Pilot.CharData = f.Health;
        var soap = w.Arm<SoapCont>(f, SoapTemplate.Build(w.Sprites), BodySlots.SecondHand);
        return (w, f, soap);
    }

    private static void Fire(ArmedWorld w, ArmedFighter f, SoapCont soap, int ability, Vector2 aim)
    {
        w.PastStartDelay();
        // Set after the delay and just before the flick, so the flick meets this index and not one
        // drawn meanwhile.
        soap.AbilityActive = ability;
        f.Flick(w, aim);
        Assert.True(soap.Abilities[ability]!.Enabled, $"ability {ability} did not fire");
    }

    private static int Played(ArmedWorld w, string clip) =>
        ((NullAudioBackend)w.World.Audio.Backend).Records.Count(r => r.Kind == AudioEventKind.Start && r.Clip == clip);

    [Fact]
    public void The_first_three_abilities_show_their_colour_when_drawn_and_the_throw_keeps_the_colour_shown_before()
    {
        var (w, _, soap) = Armed();
        using var _w = w;
        var colours = SoapTuning.Shipped.AbilityColours;
        w.PastStartDelay();
        var seen = new HashSet<int>();
        for (var draw = 0; draw < 60; draw++)
        {
            // Read before the step because a drawn throw must leave it: colour 0 followed by
            // ability 3 still shows colour 0. A counter of 1 runs out in the next step, which
            // brings the next draw.
            var before = soap.sp!.Color;
            soap.TimeAbilityActive = 1;
            w.Steps(1);
            seen.Add(soap.AbilityActive);
            Assert.Equal(soap.AbilityActive == Throw ? before : colours[soap.AbilityActive], soap.sp.Color);
        }
        Assert.Equal(4, seen.Count);
    }

    /// <summary>
    /// Bubbles follow the steps left, not the steps since the last bubble: with a duration of 40
    /// the second comes after 10 steps.
    /// </summary>
    [Theory]
    [InlineData(90, 4, 4, 4)] // at once, then with 60, 30 and 0 steps left
    [InlineData(40, 4, 3, 3)] // at once, then with 30 and 0 left
    [InlineData(90, 2, 2, 4)] // a full pool fires nothing, but every attempt still sounds
    public void The_stream_blows_a_bubble_at_once_and_every_30_steps_while_it_lasts(int duration, int pool, int bubbles, int attempts)
    {
        var (w, f, soap) = Armed();
        using var _w = w;
        soap.weapData!.ActiveDuration[Stream] = duration;
        var stream = (multiShotSoap)soap.Abilities[Stream]!;
        stream.BubbleCount = pool;
        Fire(w, f, soap, Stream, Right);
        w.Steps(duration + 5);
        Assert.False(stream.Enabled);
        // Fired bubbles are still active here, so active slots count the shots: a pool of 2 gives
        // 2, although 4 attempts sounded.
        Assert.Equal(bubbles, Enumerable.Range(0, stream.bullets!.Count).Count(i => stream.bullets[i].ActiveSelf));
        Assert.Equal(attempts, Played(w, SoapKit.PopSound));
        // Against the flick, as every shot.
        Assert.True(stream.bullets.BodyAt(0)!.Velocity.X < -1f, $"{stream.bullets.BodyAt(0)!.Velocity}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_ghost_puts_the_fighter_out_of_reach_without_the_soap_s_collider_and_back_on_its_team_s_body_layer(int team)
    {
        var (w, f, soap) = Armed(team);
        using var _w = w;
        var ghost = soap.Abilities[Ghost]!;
        Fire(w, f, soap, Ghost, Right);
        Assert.All(f.Health.allRb, b => Assert.Equal(PhysicsLayers.OutOfReach, b.Owner.Layer));
        Assert.False(soap.cc!.Enabled);
        while (ghost.Enabled) w.Steps(1);
        Assert.All(f.Health.allRb, b => Assert.Equal(TeamLayers.Body(team), b.Owner.Layer));
        Assert.True(soap.cc.Enabled);
    }

    [Fact]
    public void A_ghost_dash_after_the_first_allocates_nothing_from_the_flick_to_the_fighter_s_return()
    {
        var (w, f, soap) = Armed();
        using var _w = w;

        Assert.Equal(0, f.RepeatedFlickBytes(w, soap, Ghost, soap.Abilities[Ghost]!, Right));
    }

    [Fact]
    public void The_big_bubble_lifts_its_fighter_and_catches_an_enemy_only_once_grown_and_only_once()
    {
        var (w, f, soap) = Armed();
        using var _w = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(4f, 0f));
        var other = w.AddFighter("Other", 1, new Vector2(-4f, 0f));
        Fire(w, f, soap, BigBubble, Right);
        var bubble = ((instantBigBubble)soap.Abilities[BigBubble]!).bigBubble!;
        Assert.Same(f.Pilot, bubble.playDir);
        // The enemy stands 4 units away, so the touch is reported by hand; below maxSize it must
        // leave the bubble with its own fighter.
        bubble.Touched(enemy.Pilot.tete!.Owner);
        Assert.Same(f.Pilot, bubble.playDir);
        while (bubble.size < bubble.maxSize) w.Steps(1);
        bubble.Touched(enemy.Pilot.tete.Owner);
        Assert.Same(enemy.Pilot, bubble.playDir);
        Assert.False(bubble.cc!.Enabled);
        // The step that reaches maxSize may overshoot it, so up to 0.1 more is accepted, plus
        // 0.001 for rounding.
        Assert.InRange(bubble.Owner.Transform.LocalScale.X, bubble.maxSize, bubble.maxSize + 0.1f + 0.001f);
    }

    [Fact]
    public void The_throw_leaves_a_bubble_every_ten_steps_the_last_one_as_it_returns_and_is_back_in_the_hand_after()
    {
        var (w, f, soap) = Armed();
        using var _w = w;
        var duration = soap.weapData!.ActiveDuration[Throw];
        var thrown = (soapLaunch)soap.Abilities[Throw]!;
        // One slot more than the count expected below, so a bubble too many would show instead of
        // being held back by the pool. A duration of 100 would mean 11 slots and 10 bubbles.
        thrown.BubbleCount = duration / 10 + 1;
        Fire(w, f, soap, Throw, Right);
        Assert.False(soap.hj!.Enabled);
        Assert.Equal(TeamLayers.LaunchedWeapon(0), soap.Owner.Layer);
        Assert.Equal(4f, soap.Rb!.Mass);
        w.Steps(duration);
        Assert.False(thrown.Enabled);
        Assert.Equal(duration / 10, Enumerable.Range(0, thrown.bullets!.Count).Count(i => thrown.bullets[i].ActiveSelf));
        Assert.True(soap.hj.Enabled);
        Assert.Equal(TeamLayers.HeldWeapon(0), soap.Owner.Layer);
        Assert.Equal(0.3f, soap.Rb.Mass);
    }

    [Fact]
    public void A_thrown_soap_stuns_the_fighter_it_touches()
    {
        var (w, f, soap) = Armed();
        using var _w = w;
        var enemy = w.AddFighter("Enemy", 1, new Vector2(4f, 0f));
        // The same component goes to the enemy's Health and to spin, so the stun that the throw
        // starts through Health can be read here.
        var spin = enemy.Health.stunTurn = enemy.Root.AddComponent<TournateState>();
        Fire(w, f, soap, Throw, Right);
        var thrown = (soapLaunch)soap.Abilities[Throw]!;
        thrown.Touched(enemy.Pilot.tete!.Owner, enemy.Pilot.tete.Position);
        Assert.True(spin.Active);
        Assert.Same(enemy.Health, thrown.unit);
    }
}
