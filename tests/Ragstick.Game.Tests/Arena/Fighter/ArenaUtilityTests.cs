/*
 * Steps small arena worlds and checks two components that sit on the fighter's bodies:
 * NetworkPlayerRegroup, which pulls a limb towards the chest, and TeleportIfStuck, which lifts a
 * fighter whose pelvis lies on the ground. LimbsAfterASecond and LyingFighterLifted each build a
 * world, run it and hand back plain values, so nothing they return depends on the disposed world.
 * The tests compare two such runs or look straight at a newly spawned fighter.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Tests.Arena.Fighter;

/// <summary>The arena fighter's guards: limbs off screen pulled back to the chest in a match without gravity, and a fighter pressed into the ground lifted out.</summary>
public sealed class ArenaUtilityTests
{
    private static Camera Camera(ArenaFighterWorld w, Vector2 at, float size)
    {
        var o = w.World.CreateObject("MainCamera");
        o.Tag = Engine.Rendering.Camera.MainCameraTag;
        o.Transform.Position = new Vector3(at, -10f);
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>The foot's distance from the chest after a second of a weightless fighter seen whole, then only its chest.</summary>
    private static (float Distance, bool FootPulled, bool HeadPulled) LimbsAfterASecond(bool matchGravity)
    {
        // World gravity is zero whatever matchGravity says, so the match's flag is the only input
        // that differs between two runs.
        using var w = new ArenaFighterWorld(map: null, gravity: Vector2.Zero);
        w.Match.Gravity = matchGravity;
        var f = w.Spawn(new Vector2(0f, 0f), start: false);
        var camera = Camera(w, f.Body!.Position, 5f);
        // These steps run while the view still holds the whole fighter. The camera then stays
        // where the chest began, so shrinking the view to 0.3 leaves the foot outside it.
        w.Runner.RunSteps(2);
        camera.OrthographicSize = 0.3f;
        // Throws the foot away from the chest, so the distance grows unless something pulls it
        // back.
        f.RightFootRb!.Velocity = new Vector2(6f, -6f);
        w.Runner.RunSteps(50);
        var foot = f.RightFootRb.Owner.GetComponentInChildren<NetworkPlayerRegroup>()!;
        var head = f.HeadRb!.Owner.GetComponentInChildren<NetworkPlayerRegroup>()!;
        return (Vector2.Distance(f.RightFootRb.Position, f.Body.Position), foot.Enabled, head.Enabled);
    }

    [Fact]
    public void Without_gravity_a_limb_off_screen_is_pulled_back_towards_the_chest_and_with_gravity_it_is_not()
    {
        var weightless = LimbsAfterASecond(matchGravity: false);
        var heavy = LimbsAfterASecond(matchGravity: true);

        Assert.True(weightless.FootPulled);
        Assert.False(heavy.FootPulled);
        Assert.False(heavy.HeadPulled);
        Assert.True(weightless.Distance < heavy.Distance, $"{weightless.Distance} with the pull, {heavy.Distance} without");
    }

    [Fact]
    public void Every_part_but_the_chest_watches_an_outline_that_is_always_there_and_never_drawn()
    {
        using var w = new ArenaFighterWorld();
        var f = w.Spawn(new Vector2(0f, 0f));
        var chest = f.Body!.Owner;
        foreach (var body in f.AllRigidbodies!)
        {
            var pulls = body.Owner.GetComponentsInChildren<NetworkPlayerRegroup>(includeInactive: true);
            // The chest is the anchor the other parts are pulled to, so it must carry no pull
            // itself, not even an inactive one.
            if (body.Owner == chest)
            {
                Assert.Empty(pulls);
                continue;
            }
            var pull = Assert.Single(pulls);
            Assert.Same(body, pull.Body);
            Assert.Same(chest.Transform, pull.AttractionDirectionAnchor);
            var outline = pull.Owner.GetComponent<SpriteRenderer>()!;
            // The outline's object has to be active while its colour has alpha 0: it takes part in
            // the scene without being seen.
            Assert.True(outline.Owner.ActiveInHierarchy);
            Assert.Equal(0f, outline.Color.A);
        }
    }

    /// <summary>The step (from 1) in which a fighter lying on its side across the ground is lifted, or 0 within <paramref name="limit"/>.</summary>
    private static (int Step, float Rise) LyingFighterLifted(int inPlay, int limit)
    {
        using var w = new ArenaFighterWorld(map: null);
        // A slab 2 high centred at y -1 has its top at y 0, just below the pelvis of the turned
        // fighter.
        w.Ground(new Vector2(0f, -1f), new Vector2(40f, 2f));
        var f = w.Spawn(new Vector2(-1.2f, 0.3f), start: false, turn: -90f);
        var pelvis = f.Movement!.Rb2!;
        var stuck = pelvis.Owner.GetComponent<TeleportIfStuck>()!;
        // Presets the component's counter, so the run starts as if that many steps had already
        // been played.
        stuck.stepCount = inPlay;
        for (var step = 1; step <= limit; step++)
        {
            // The height is read before each step, so the rise covers only the lifting step and
            // not the settling before it.
            var before = pelvis.Position.Y;
            w.Runner.RunSteps(1);
            if (stuck.teleported) return (step, pelvis.Position.Y - before);
        }
        return (0, 0f);
    }

    // steps in play before it lay down → the latest step it is lifted in
    [Theory]
    [InlineData(0, 49)]
    [InlineData(100, 200)]
    public void A_fighter_lying_with_its_pelvis_on_the_ground_is_lifted_6_out_soon_in_its_first_second_and_later_only_after_long(int inPlay, int latest)
    {
        var (step, rise) = LyingFighterLifted(inPlay, 300);

        // The lower bounds show that the lift is not immediate: more than 10 steps from a fresh
        // start, more than 150 with 100 steps preset. They also reject step 0, the result when no
        // lift came.
        Assert.InRange(step, inPlay == 0 ? 11 : 151, latest);
        Assert.InRange(rise, 5f, 7f);
    }

    [Fact]
    public void A_fighter_standing_on_the_ground_is_never_lifted()
    {
        using var w = new ArenaFighterWorld();
        var f = w.Spawn(new Vector2(0f, 0f));
        var stuck = f.Movement!.Rb2!.Owner.GetComponent<TeleportIfStuck>()!;
        var lifted = false;
        // The flag is collected after every step, so a lift counts even if the flag is cleared
        // again later.
        for (var i = 0; i < 300; i++)
        {
            w.Runner.RunSteps(1);
            lifted |= stuck.teleported;
        }

        Assert.False(lifted);
        Assert.Same(f.Movement, stuck.playerMovement);
        Assert.Same(f.Owner, stuck.player);
    }
}
