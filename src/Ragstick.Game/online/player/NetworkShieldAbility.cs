using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The energy-shield bubble: each time it is raised it starts at its first size and grows by
/// <see cref="GrowFactor"/> a step up to <see cref="SizeMax"/>; once grown past a sixth short of that, each weapon
/// that strikes it stops its growth and shrinks it by one.
/// </summary>
public sealed class NetworkShieldAbility : Component
{
    /// <summary>A grown shield is larger than its largest size divided by this.</summary>
    public const float GrownShare = 1.2f;

    public float GrowFactor;
    public float SizeMax;

    private float size, startSize;
    private bool started, wasHit, grown;

    public float Size => size;

    public bool Grown => grown;

    protected override void OnEnable()
    {
        if (!started)
        {
            startSize = Transform.LocalScale.X;
            started = true;
        }
        size = startSize;
        wasHit = false;
        grown = false;
        ApplySize();
    }

    protected override void OnStep()
    {
        if (SizeMax > size && !wasHit)
        {
            size += GrowFactor;
            ApplySize();
        }
        if (size > SizeMax / GrownShare) grown = true;
    }

    protected override void OnCollisionEnter(Collision collision) => Struck(collision.Object);

    protected override void OnTriggerEnter(Collider other) => Struck(other.Owner);

    private void Struck(SceneObject other)
    {
        if (!grown || !other.CompareTag(Tags.Weapon)) return;
        wasHit = true;
        if (size <= 0f) return;
        size -= 1f;
        ApplySize();
    }

    private void ApplySize() => Transform.LocalScale = new Vector3(size, size, size);
}
