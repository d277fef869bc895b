using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// What every weapon's data file holds (data/weapons/&lt;name&gt;.json, named after its template key): per
/// ability the cooldown and the duration in physics steps (50 a second) and the ready colour, and the held
/// weapon's handling force, mass and contact damage. Each weapon's tuning adds its own values. Every value is
/// <c>required</c> and has no default in code: the file is the only source of the weapon's numbers, read through
/// a <see cref="Data.TuningFile{T}"/>, and a weapon whose file is damaged is out of play (<see cref="WeaponKits"/>).
/// </summary>
public abstract class WeaponTuning
{
    public required int[] Cooldown { get; init; }
    public required int[] ActiveDuration { get; init; }

    /// <summary>The indicator's ready colour per ability.</summary>
    public required Color[] AbilityColours { get; init; }

    /// <summary>The handling force; negative pulls the grip, so a barrel points against the stick.</summary>
    public required float Maniement { get; init; }

    public required float Mass { get; init; }
    public required float ContactDamage { get; init; }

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
