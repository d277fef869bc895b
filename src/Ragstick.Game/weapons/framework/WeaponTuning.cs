using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// What every weapon's data file holds (data/weapons/&lt;name&gt;.json, named after its template key): per
/// ability the cooldown and the duration in physics steps (50 a second) and the ready colour, and the held
/// weapon's handling force, mass and contact damage. Each weapon's tuning adds its own values; the defaults of
/// its properties are what a missing or broken file leaves.
/// </summary>
public abstract class WeaponTuning
{
    public int[] Cooldown { get; init; } = [];
    public int[] ActiveDuration { get; init; } = [];

    /// <summary>The indicator's ready colour per ability.</summary>
    public Color[] AbilityColours { get; init; } = [];

    /// <summary>The handling force; negative pulls the grip, so a barrel points against the stick.</summary>
    public float Maniement { get; init; }

    public float Mass { get; init; }
    public float ContactDamage { get; init; }

    /// <summary>The data file of the weapon with that template key: "weapon/arm-cannon" reads weapons/arm-cannon.json.</summary>
    public static string FileFor(string template) => $"weapons/{template[(template.IndexOf('/') + 1)..]}.json";

    /// <summary>A fresh copy of the ability values for a template's controller.</summary>
    public WeaponData Data() => new()
    {
        Cooldown = (int[])Cooldown.Clone(),
        ActiveDuration = (int[])ActiveDuration.Clone(),
        col = (Color[])AbilityColours.Clone(),
    };
}
