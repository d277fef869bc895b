using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// The online portal gun's numbers (<c>data/online/weapons/portal-gun.json</c>): its one ability, the shot; its
/// body, grip and hits; the shot's push, size and longest flight; the portals' life, size, colours and sting's rest.
/// Read strictly; without it the portal gun is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkPortalGunTuning
{
    public const string FileName = "online/weapons/portal-gun.json";

    public required NetworkWeaponData WeaponData { get; init; }

    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The gun's box, its barrel along its own y axis, and the grip at its lower end.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The gun's picture before its first shot (it takes the ready colour at the end of each cooldown).</summary>
    public required Color PictureColour { get; init; }

    /// <summary>What a hit of the held gun does.</summary>
    public required NetworkHitTuning Hits { get; init; }

    /// <summary>The shot's launch impulse per unit of aim, its mass and radius, and its longest flight in host steps.</summary>
    public required float SpeedBullet { get; init; }
    public required float ShotMass { get; init; }
    public required float ShotRadius { get; init; }
    public required int TimeLimit { get; init; }

    /// <summary>A portal's life in host steps, its radius, and the rest of its sting after a hit.</summary>
    public required int PortalLife { get; init; }
    public required float PortalRadius { get; init; }
    public required int StingRest { get; init; }

    /// <summary>The two portals' colours, and their shots'.</summary>
    public required Color[] PortalColours { get; init; }

    /// <summary>Copies of each shot and each portal made ahead in the scene's pool.</summary>
    public required int Prewarm { get; init; }

    public static TuningFile<NetworkPortalGunTuning> Source { get; } = new(FileName);

    public static NetworkPortalGunTuning? Shipped => Source.Record;
}
