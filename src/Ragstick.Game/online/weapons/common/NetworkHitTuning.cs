using System.Text.Json.Serialization;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>What one striking part of an online weapon does to what it meets: its damage and its pushes, from a weapon's data file.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NetworkHitTuning
{
    /// <summary>A hit's damage before the struck part's factor and the match's multiplier.</summary>
    public required float Damage { get; init; }

    public required float ShockPowerWeapon { get; init; }
    public required float ShockPowerHead { get; init; }
    public required float ShockPowerLimb { get; init; }
    public required float ShockPowerSmallLimb { get; init; }

    /// <summary>A hit handling with these numbers, for the striking part's object.</summary>
    public NetworkCollisionWeapon Handling() => new()
    {
        Damage = Damage,
        ShockPowerWeapon = ShockPowerWeapon,
        ShockPowerHead = ShockPowerHead,
        ShockPowerLimb = ShockPowerLimb,
        ShockPowerSmallLimb = ShockPowerSmallLimb,
    };

    /// <summary>Every number is finite and none below zero.</summary>
    public bool IsSound() =>
        new[] { Damage, ShockPowerWeapon, ShockPowerHead, ShockPowerLimb, ShockPowerSmallLimb }.All(v => float.IsFinite(v) && v >= 0f);
}
