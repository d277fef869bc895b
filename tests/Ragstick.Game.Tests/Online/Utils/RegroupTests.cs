/*
 * Checks when NetworkPlayerRegroup switches itself on and how hard it then pulls. Part builds the
 * scene: a main camera, an anchor and a 2 kg body with a sprite, with the match's gravity
 * registered in the world's singletons. The cases teleport the body out of view, step the world
 * and read the pull's Enabled flag and the body's velocity. World gravity is zero, so a change of
 * speed comes from the pull alone.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

/// <summary>A body part off screen pulled back towards its anchor in a match without gravity.</summary>
public sealed class RegroupTests : IDisposable
{
    private readonly UtilityWorld w = new(WorldSettings.Weightless());

    public void Dispose() => w.Dispose();

    private (NetworkPlayerRegroup Pull, Body Part, SceneObject Anchor) Part(bool? gravity)
    {
        // Null registers no match at all, which is a different case from a match that reports
        // false.
        if (gravity is { } g) w.World.Singletons.Set<IMatchGravity>(new UtilityWorld.Match(g));
        var camera = w.World.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 5f;
        var anchor = w.World.CreateObject("Anchor");

        var part = w.Ball("Chest", PhysicsLayers.BodyLayer(0), Vector2.Zero);
        part.Mass = 2f;
        part.Owner.AddComponent(new SpriteRenderer { Sprite = w.World.Graphics.Sprites.Get("Square") });
        var pull = part.Owner.AddComponent(new NetworkPlayerRegroup { Body = part, AttractionDirectionAnchor = anchor.Transform });
        // The steps let the new components start while the part is still in view, so callers begin
        // with the pull off.
        w.Steps(2);
        return (pull, part, anchor);
    }

    // the match's gravity, and the anchor's depth behind the part → the speed gained in a step (2 kg, impulse 40 a step)
    [Theory]
    [InlineData(false, 0f, 20f)]
    [InlineData(false, 50f, 14.1421f)] // the way is three-dimensional: only its x and y pull
    [InlineData(true, 0f, 0f)]
    public void Off_screen_without_gravity_the_part_is_pulled_towards_its_anchor_40_a_step(bool gravity, float anchorDepth, float gained)
    {
        var (pull, part, anchor) = Part(gravity);
        Assert.False(pull.Enabled);
        anchor.Transform.Position = new Vector3(0f, 0f, anchorDepth);

        // (30, 40) is 50 from the anchor's axis, so the direction back is (-0.6, -0.8) and 40 / 2
        // kg gives 20. With the anchor 50 deep the way is 70.71 long, and 20 * 50 / 70.71 leaves
        // 14.1421 in the plane.
        part.Teleport(new Vector2(30f, 40f), 0f);
        part.Velocity = Vector2.Zero;
        w.Steps(1);
        Assert.Equal(!gravity, pull.Enabled);
        // The first step switches the pull on. Reading the speed only after it leaves exactly one
        // step's gain in the difference.
        var before = part.Velocity;
        w.Steps(1);

        var change = part.Velocity - before;
        var expected = new Vector2(-0.6f, -0.8f) * gained;
        Assert.Equal(expected.X, change.X, 1);
        Assert.Equal(expected.Y, change.Y, 1);
    }

    [Fact]
    public void Back_on_screen_the_pull_stops()
    {
        var (pull, part, _) = Part(gravity: false);
        part.Teleport(new Vector2(30f, 0f), 0f);
        w.Steps(2);
        Assert.True(pull.Enabled);

        part.Teleport(Vector2.Zero, 0f);
        // Speed gained from the pull is cleared, or it could carry the part out of view again
        // before the check.
        part.Velocity = Vector2.Zero;
        w.Steps(2);

        Assert.False(pull.Enabled);
    }

    [Fact]
    public void Without_a_match_to_ask_the_part_is_never_pulled()
    {
        var (pull, part, _) = Part(gravity: null);
        part.Teleport(new Vector2(30f, 0f), 0f);
        w.Steps(3);

        Assert.False(pull.Enabled);
        // The missing match is also reported in the log, so a pull that stays off can be traced to
        // its cause.
        Assert.True(w.Logged(LogLevel.Warning, "gravity"));
    }
}
