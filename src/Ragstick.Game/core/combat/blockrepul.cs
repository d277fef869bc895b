using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>A block that flashes green at every touch and throws back the ground or platform that lands on it; the flash fades over about 18 steps.</summary>
public sealed class blockrepul : Component
{
    public const float ThrowImpulse = 500f;
    public const float ThrowSpeed = 10f;
    public const float FadePerStep = 0.05f;

    /// <summary>The flash fades no further than this.</summary>
    public const float FadedBelow = 0.1f;

    public SpriteRenderer? Bloc;
    public float colorIntensity;

    /// <summary><see cref="Bloc"/> was set on the block rather than being the block's own sprite.</summary>
    public bool otherSprite;

    protected override void OnStart()
    {
        if (!otherSprite) Bloc = GetComponent<SpriteRenderer>();
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        colorIntensity = 1f;
        if (Bloc != null) Bloc.Color = new Color(0f, 1f, 0f, 1f);
        var other = contact.Object;
        if (!(other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Platform)) || contact.Body is not { } body) return;
        var n = contact.Normal;
        body.AddForce(-ThrowImpulse * n, ForceMode.Impulse);
        body.Velocity = -ThrowSpeed * n;
    }

    protected override void OnStep()
    {
        if (colorIntensity <= FadedBelow) return;
        colorIntensity -= FadePerStep;
        if (Bloc != null) Bloc.Color = new Color(0f, colorIntensity, 0f, 1f);
    }
}
