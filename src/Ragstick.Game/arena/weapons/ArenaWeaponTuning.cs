using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// What every arena weapon's data file holds (data/arena/weapons/&lt;kind&gt;.json): per ability its duration and
/// cooldown in physics steps and its colour, the indicator's ready colour per team, and where on the hand the weapon
/// is held. Each weapon's tuning adds its own values; every value is required and the file is their only source.
/// </summary>
public abstract class ArenaWeaponTuning
{
    public required int[] ActiveDuration { get; init; }
    public required int[] Cooldown { get; init; }
    public required Color[] Colors { get; init; }

    /// <summary>The cooldown indicator's colour once the weapon is ready, per team.</summary>
    public required Color[] IndicatorColors { get; init; }

    /// <summary>The point of the hand (in the hand's frame) the weapon's hinge holds.</summary>
    public required Vector2 HandAnchor { get; init; }

    public static string FileFor(string name) => $"arena/weapons/{name}.json";

    /// <summary>A fresh copy of the ability values for a template.</summary>
    public SO_WeaponData Data() => new()
    {
        ActiveDuration = (int[])ActiveDuration.Clone(),
        Cooldown = (int[])Cooldown.Clone(),
        Colors = (Color[])Colors.Clone(),
    };

    public SO_ColorScheme Indicator() => new() { Colors = (Color[])IndicatorColors.Clone() };
}

/// <summary>A striking part: its damage and how hard it knocks a weapon, a head, a limb and a small limb away.</summary>
public sealed class StrikeTuning
{
    public required float Damage { get; init; }
    public required float ShockPowerWeapon { get; init; }
    public required float ShockPowerHead { get; init; }
    public required float ShockPowerLimb { get; init; }
    public required float ShockPowerSmallLimb { get; init; }

    /// <summary>A striking part on <paramref name="o"/> with these values.</summary>
    public S_CollisionWeapon AddTo(SceneObject o) => o.AddComponent(new S_CollisionWeapon
    {
        Damage = Damage,
        ShockPowerWeapon = ShockPowerWeapon,
        ShockPowerHead = ShockPowerHead,
        ShockPowerLimb = ShockPowerLimb,
        ShockPowerSmallLimb = ShockPowerSmallLimb,
    });
}
