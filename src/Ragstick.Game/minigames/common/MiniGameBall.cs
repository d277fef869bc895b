using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Minigames.Common;

/// <summary>The ball of a ball game as the content builds it: a round body with its look and a trail of one particle a step.</summary>
public static class MiniGameBall
{
    /// <summary>The ball's object under <paramref name="root"/> at <paramref name="start"/>, with its body, collider and look.</summary>
    public static (SceneObject Ball, Body Body, SpriteRenderer Look) Build(SceneObject root, Vector2 start, float radius, float mass,
        float bounciness, float friction, Sprite? look)
    {
        var o = new SceneObject("Ball") { Layer = PhysicsLayers.Default };
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(start, 0f);
        var body = o.AddComponent(new Body { Mass = mass });
        o.AddComponent(new CircleCollider { Radius = radius, Bounciness = bounciness, Friction = friction });
        var renderer = o.AddComponent(new SpriteRenderer { Sprite = look, SortingLayer = SortingLayers.Foreground, SortingOrder = 5 });
        return (o, body, renderer);
    }

    /// <summary>The ball's trail: particles left where it passes, each living <paramref name="lifetime"/>, fading out.</summary>
    public static ParticleSystem Trail(SceneObject ball, float lifetime, float size, Color colour)
    {
        var trail = new SceneObject("Trail");
        trail.SetParent(ball, keepWorldPose: false);
        return trail.AddComponent(new ParticleSystem
        {
            PlayOnEnable = false,
            MaxParticles = 32,
            StartSpeed = 0f,
            StartLifetime = lifetime,
            StartSize = size,
            StartColor = colour,
            ColorOverLifetime = new Gradient(Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f)),
            SortingLayer = SortingLayers.Default,
        });
    }
}
