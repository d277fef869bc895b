using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.PortalGun;

/// <summary>The portal gun's numbers (data/weapons/portal-gun.json). Times are physics steps; the shot speed is a launch impulse on the shot's mass.</summary>
public sealed class PortalGunTuning : WeaponTuning
{
    public static TuningFile<PortalGunTuning> Source { get; } = new(FileFor(PortalGunKit.Key));

    public static PortalGunTuning Shipped => Source.Value;

    /// <summary>The gun's box (its picture as long), hinged at its lower end; the muzzle is just past its top.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>How hard a hit of the held gun pushes a body part.</summary>
    public required float Push { get; init; }

    public required float ShotSpeed { get; init; }
    public required float ShotMass { get; init; }
    public required float ShotRadius { get; init; }
    public required int FlightSteps { get; init; }

    /// <summary>How long a portal stays open.</summary>
    public required int PortalSteps { get; init; }

    public required float PortalRadius { get; init; }

    /// <summary>The two portals' colours.</summary>
    public required Color[] PortalColours { get; init; }
}
