using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A shot that vanishes a few steps after its first contact and leaves a coloured burst where it was: 4 steps
/// after touching anything, 3 after a weapon, 1 with <see cref="InstantDestroy"/>; later contacts do not extend
/// it. With <see cref="xTimeShot"/> it vanishes at once, without a burst, on the map's solid surfaces.
/// </summary>
public abstract class BurstOnContact : Component
{
    public ParticleSystem? shootExplosion;
    public int TimeDestroy;
    public bool IsViolet;
    public bool InstantDestroy;
    public Color col = new(1f, 0f, 0f, 1f);
    public bool xTimeShot;
    public float sizeChild = 2f;

    /// <summary>True when the burst is taken off the shot, so it stays where it is shown.</summary>
    protected abstract bool DetachesBurst { get; }

    protected override void OnEnable()
    {
        TimeDestroy = 0;
        if (DetachesBurst) shootExplosion?.Owner.Detach();
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        var other = contact.Object;
        if (TimeDestroy < 1) TimeDestroy = InstantDestroy ? 2 : other.CompareTag(Tags.Weapon) ? 4 : 5;
        if (xTimeShot && IsSolidMap(other)) Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        TimeDestroy--;
        if (TimeDestroy != 1) return;
        Owner.SetActive(false);
        if (IsViolet || shootExplosion == null || shootExplosion.Owner.ActiveSelf) return;
        var burst = shootExplosion.Owner;
        shootExplosion.StartColor = col;
        burst.Transform.LocalScale = new Vector3(sizeChild, sizeChild, 1f);
        burst.Transform.Position = Transform.Position;
        burst.SetActive(true);
    }

    private static bool IsSolidMap(SceneObject other) =>
        other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Platform) || other.CompareTag(Tags.Obstacle);
}
