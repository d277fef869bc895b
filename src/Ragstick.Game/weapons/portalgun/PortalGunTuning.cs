using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>The portal gun's numbers (data/weapons/portal-gun.json). Times are physics steps; the shot speed is a launch impulse on the shot's mass.</summary>
public sealed class PortalGunTuning : WeaponTuning
{
    public PortalGunTuning()
    {
        Cooldown = [50];
        ActiveDuration = [10];
        AbilityColours = [new Color(0.6f, 0.3f, 1f)];
        Maniement = -6f;
        Mass = 0.25f;
        ContactDamage = 0.12f;
    }

    public static PortalGunTuning Shipped { get; } = DataFile.Load(FileFor(PortalGunKit.Key), () => new PortalGunTuning());

    public float ShotSpeed { get; init; } = 0.9f;
    public float ShotMass { get; init; } = 0.05f;
    public float ShotRadius { get; init; } = 0.15f;
    public int FlightSteps { get; init; } = 40;

    /// <summary>How long a portal stays open.</summary>
    public int PortalSteps { get; init; } = 500;

    public float PortalRadius { get; init; } = 0.8f;

    /// <summary>The two portals' colours.</summary>
    public Color[] PortalColours { get; init; } = [new Color(0.2f, 0.6f, 1f), new Color(1f, 0.55f, 0.1f)];
}
