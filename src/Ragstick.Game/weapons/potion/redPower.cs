using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Potion;

/// <summary>
/// The red shot: a shot that bursts into coloured particles a few steps after its first contact (sooner after a
/// weapon, at once when it says so). Later contacts do not restart the countdown.
/// </summary>
public sealed class redPower : Component
{
    public const int ContactSteps = 5;
    public const int WeaponContactSteps = 4;
    public const int InstantSteps = 2;

    /// <summary>The burst; it lives at the top of the scene once the shot has been enabled.</summary>
    public ParticleSystem? shootExplosion;

    /// <summary>Countdown to the burst; keeps dropping below 0 while nothing happens.</summary>
    public int TimeDestroy;

    /// <summary>The shot ends without a burst.</summary>
    public bool IsViolet;

    /// <summary>The burst follows the first contact at once.</summary>
    public bool InstantDestroy;

    public Color col = new(1f, 0f, 0f, 1f);

    /// <summary>The shot ends at once, with no burst, on a solid map surface.</summary>
    public bool xTimeShot;

    public float sizeChild = 2f;

    protected override void OnEnable()
    {
        TimeDestroy = 0;
        shootExplosion?.Owner.SetParent(null, keepWorldPose: true);
    }

    protected override void OnStep()
    {
        TimeDestroy--;
        if (TimeDestroy != 1) return;
        Owner.SetActive(false);
        if (IsViolet || shootExplosion == null || shootExplosion.Owner.ActiveSelf) return;
        shootExplosion.StartColor = col;
        var burst = shootExplosion.Owner;
        burst.Transform.LocalScale = new Vector3(sizeChild, sizeChild, 1f);
        burst.Transform.Position = Transform.Position;
        burst.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (TimeDestroy < 1) TimeDestroy = InstantDestroy ? InstantSteps : other.CompareTag(Tags.Weapon) ? WeaponContactSteps : ContactSteps;
        if (xTimeShot && (other.CompareTag(Tags.Ground) || other.CompareTag(Tags.Platform) || other.CompareTag(Tags.Obstacle))) Owner.SetActive(false);
    }
}
