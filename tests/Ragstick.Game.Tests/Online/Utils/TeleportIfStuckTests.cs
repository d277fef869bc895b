using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

/// <summary>
/// A small fighter whose chest rests on the ground from the first step (a lasting contact gains 2 a step against
/// the loss of 1), a hand above it and a timed effect that the lift leaves alone.
/// </summary>
public sealed class TeleportIfStuckTests : IDisposable
{
    private readonly UtilityWorld w = new(new WorldSettings { Gravity = new Vector2(0f, -9.81f) });
    private readonly TeleportIfStuck stuck;
    private readonly Body chest;
    private readonly Body hand;
    private readonly Collider effect;
    private readonly UtilityWorld.Crouch crouch;
    private readonly SceneObject ground;

    public TeleportIfStuckTests()
    {
        ground = w.World.CreateObject("Ground");
        ground.Layer = PhysicsLayers.Map;
        ground.Tag = Tags.Ground;
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector2(40f, 2f) });

        var root = w.World.CreateObject("Fighter");
        crouch = root.AddComponent<UtilityWorld.Crouch>();
        chest = w.Ball("Chest", PhysicsLayers.BodyLayer(0), new Vector2(0f, 0.29f), parent: root);
        hand = w.Ball("Hand", PhysicsLayers.BodyLayer(0), new Vector2(3f, 1.5f), parent: root);
        hand.GravityScale = 0f;
        var blast = w.Ball("Blast", PhysicsLayers.BodyLayer(0), new Vector2(-3f, 1.5f), parent: root);
        blast.GravityScale = 0f;
        blast.Owner.AddComponent(new DisableInTime { TimeToDisable = 10_000 });
        effect = blast.Owner.GetComponent<Collider>()!;
        stuck = chest.Owner.AddComponent(new TeleportIfStuck { player = root, playerMovement = crouch });
    }

    public void Dispose() => w.Dispose();

    /// <summary>Steps until the fighter is lifted; the step it happened in (from 1), or 0 when it was not within <paramref name="limit"/>.</summary>
    private int StepsToLift(int limit)
    {
        for (var step = 1; step <= limit; step++)
        {
            w.Steps(1);
            if (stuck.teleported) return step;
        }
        return 0;
    }

    // steps the fighter was in play before its chest touched → the step of the lift
    [Theory]
    [InlineData(0, 11)] // in its first second, once the counter reaches 11
    [InlineData(30, 11)]
    [InlineData(60, 151)] // later, once it is above 150
    [InlineData(500, 151)]
    public void A_fighter_pressed_into_the_ground_is_lifted(int inPlay, int liftAt)
    {
        stuck.stepCount = inPlay;

        Assert.Equal(liftAt, StepsToLift(300));
    }

    [Fact]
    public void The_lift_puts_every_body_6_above_the_part_with_the_colliders_off_for_one_step()
    {
        w.Steps(10);
        var at = chest.Position;
        var effectAt = effect.Owner.Transform.Position2D;

        w.Steps(1);
        Assert.True(stuck.teleported);
        Assert.Equal(100, stuck.stepCount);
        Assert.False(chest.Owner.GetComponent<Collider>()!.Enabled);
        Assert.False(hand.Owner.GetComponent<Collider>()!.Enabled);
        Assert.True(effect.Enabled);
        foreach (var body in new[] { chest, hand })
        {
            Assert.Equal(at.X, body.Position.X, 2);
            Assert.Equal(at.Y + 6f, body.Position.Y, 1);
        }
        Assert.Equal(effectAt, effect.Owner.Transform.Position2D);

        w.Steps(1);
        Assert.False(stuck.teleported);
        Assert.Equal(0, stuck.stuckCounter);
        Assert.True(chest.Owner.GetComponent<Collider>()!.Enabled);
        Assert.True(hand.Owner.GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void A_crouching_fighter_is_never_lifted()
    {
        crouch.GoDown = true;

        Assert.Equal(0, StepsToLift(200));
        Assert.Equal(0, stuck.stuckCounter);
    }

    // the ground's layer and tag → whether it presses
    [Theory]
    [InlineData(10, "Ground", true)]
    [InlineData(10, "Obstacle", false)]
    [InlineData(0, "Ground", false)]
    public void Only_tagged_ground_on_the_ground_layer_presses(int layer, string tag, bool presses)
    {
        ground.Layer = layer;
        ground.Tag = tag;

        Assert.Equal(presses ? 11 : 0, StepsToLift(100));
    }
}
