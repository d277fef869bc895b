using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// The lollipop's hit area: a weapon entering it is thrown away with the lollipop's velocity (light weapons
/// twice their mass times <see cref="powerArme"/>, heavy ones <see cref="powerArme"/> over their mass), a fighter
/// of any team entering it bounces the wielder back, and while it is enabled it holds
/// <see cref="contactRb"/> on the lollipop for 14 steps, then lets go, slows the held fighter to a fifth of its
/// speed and counts again.
/// </summary>
public sealed class LollipopHit : Component
{
    public const int HoldSteps = 14;
    public const float HeldSlowdown = 5f;
    public const float WielderBounce = -3f;
    public const float DefaultPowerArme = 5f;

    /// <summary>Weapons up to this mass count as light.</summary>
    public const float LightMass = 1f;

    public Body? rb;
    public Body? corps;
    public float powerArme = DefaultPowerArme;
    public bool touch;
    public CharHP? corpAutre;
    public Body? contactRb;
    public LollipopHit? suc;
    public int time;

    /// <summary>An ability of the weapon that, while it runs, decides itself what a fighter it meets does (the dash's grab).</summary>
    public Component? ownRule;

    protected override void OnStart()
    {
        if (suc != null) suc.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (suc != null) suc.Enabled = false;
        time = 0;
    }

    protected override void OnStep()
    {
        time++;
        if (time <= HoldSteps)
        {
            contactRb?.MovePosition(Transform.Position2D);
            return;
        }
        if (corpAutre?.corps is { } held) held.Velocity /= HeldSlowdown;
        if (suc != null) suc.Enabled = false;
        time = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var velocity = rb?.Velocity ?? default;
        if (other.Owner.CompareTag(Tags.Weapon))
        {
            if (other.AttachedBody is { } weapon)
            {
                var m = weapon.Mass;
                weapon.Velocity = m > LightMass ? velocity * powerArme / m : velocity * powerArme * 2f * m;
            }
            touch = true;
        }
        // Every team's fighters bounce the wielder back (its own never reach the hit area: their layers do not touch).
        if (TeamLayers.TeamOfBody(other.Owner.Layer) >= 0 && corps != null && ownRule is not { Enabled: true }) corps.Velocity = velocity * WielderBounce;
    }
}
