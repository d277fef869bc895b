using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Game.Data;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The online sceptre's numbers (<c>data/online/weapons/sceptre.json</c>): its ability slot (one duration and cooldown
/// for whichever ability is loaded), the loaded ability's colours, its body and hit boxes, its push, its hits, the
/// shot, the teleport's orb and burst and the wall. Read strictly; without it the sceptre is out of play (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkScepterTuning
{
    public const string FileName = "online/weapons/sceptre.json";

    public required NetworkWeaponData WeaponData { get; init; }

    /// <summary>The sparkles' colour while each ability is loaded, in the order of the abilities.</summary>
    public required NetworkColorScheme AbilityColors { get; init; }

    public required Vector2 SpawnOffset { get; init; }

    public required float Mass { get; init; }

    /// <summary>The shaft's box, the head's radius on top of it, and the grip near the shaft's lower end.</summary>
    public required Vector2 ShaftBox { get; init; }

    public required float HeadRadius { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard the stick pushes the sceptre, force per unit of stick per second.</summary>
    public required float Handling { get; init; }

    /// <summary>What a hit of the head, and of the shaft, does.</summary>
    public required NetworkHitTuning HeadHits { get; init; }

    public required NetworkHitTuning ShaftHits { get; init; }

    public required ShotNumbers Shot { get; init; }

    public required TeleportNumbers Teleport { get; init; }

    public required WallNumbers Wall { get; init; }

    public static TuningFile<NetworkScepterTuning> Source { get; } = new(FileName);

    public static NetworkScepterTuning? Shipped => Source.Record;

    /// <summary>The shot: its push, recoil and way of firing, its bullet, and the blast it leaves.</summary>
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    public sealed class ShotNumbers
    {
        /// <summary>Launch impulse per unit of aim.</summary>
        public required float SpeedBullet { get; init; }

        public required bool Recoil { get; init; }
        public required float RecoilForce { get; init; }

        /// <summary>The bullet takes the sceptre's turn and is pushed along its own axes by the two ratios.</summary>
        public required bool FireInWeaponDirection { get; init; }

        public required float XRatioRel { get; init; }
        public required float YRatioRel { get; init; }

        public required NetworkBulletTuning Bullet { get; init; }

        /// <summary>The blast's push at the other teams (it lives the bullet's explosion steps).</summary>
        public required float BlastForce { get; init; }
    }

    /// <summary>The teleport orb and the burst it leaves.</summary>
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    public sealed class TeleportNumbers
    {
        /// <summary>Launch impulse per unit of aim.</summary>
        public required float SpeedBullet { get; init; }

        public required bool Recoil { get; init; }
        public required float RecoilForce { get; init; }
        public required bool FireInWeaponDirection { get; init; }

        /// <summary>The pair the fighter's velocity after the jump is made from (each over 1.1).</summary>
        public required Vector2 ExitVelocity { get; init; }

        public required float OrbRadius { get; init; }
        public required float OrbMass { get; init; }

        /// <summary>Physics steps the burst lives, its radius, its push and its damage.</summary>
        public required int BurstLife { get; init; }
        public required float BurstRadius { get; init; }
        public required float BurstForce { get; init; }
        public required float BurstDamage { get; init; }

        /// <summary>Copies of the orb and of the burst made ahead in the scene's pool.</summary>
        public required int Prewarm { get; init; }
    }

    /// <summary>The wall: how long it stands, its box (across the aim once turned) and whether it takes the sceptre's turn.</summary>
    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
    public sealed class WallNumbers
    {
        public required int TimeToDespawn { get; init; }
        public required Vector2 Size { get; init; }
        public required bool SpawnInWeaponDirection { get; init; }
        public required int Prewarm { get; init; }
    }
}
