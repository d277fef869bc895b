using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shuriken;

/// <summary>
/// The shuriken's numbers (data/weapons/shuriken.json): entry 0 the throw (three in a row), entry 1 the fire dash
/// that follows them. Times are physics steps; speeds are impulses on the star's mass.
/// </summary>
public sealed class ShurikenTuning : WeaponTuning
{
    public ShurikenTuning()
    {
        Cooldown = [40, 150];
        ActiveDuration = [10, 30];
        AbilityColours = [new Color(0.85f, 0.92f, 1f), new Color(1f, 0.5f, 0.1f)];
        Maniement = 300f;
        Mass = 0.2f;
        ContactDamage = 0.1f;
    }

    public static ShurikenTuning Shipped { get; } = DataFile.Load(FileFor(ShurikenKit.Key), () => new ShurikenTuning());

    /// <summary>How hard a hit of the held star pushes a body part.</summary>
    public float Push { get; init; } = 2f;

    /// <summary>A thrown star.</summary>
    public ShotShape Star { get; init; } = new("Shuriken star", ShurikenTemplate.StarPicture, 0.18f, 0.05f, 0.2f, 0.15f, 80, 2f);

    /// <summary>Stars that can fly at once.</summary>
    public int StarPool { get; init; } = 3;

    /// <summary>Launch impulse of a thrown star.</summary>
    public float ThrowSpeed { get; init; } = 1f;

    /// <summary>A thrown star's spin, degrees a second.</summary>
    public float StarSpin { get; init; } = 1080f;

    /// <summary>The fire dash's impulse on the star per physics step per unit of aim.</summary>
    public float DashSpeed { get; init; } = 1.5f;

    /// <summary>The fire around the dashing star: its reach and what it burns a fighter it touches for.</summary>
    public float FireRadius { get; init; } = 0.5f;

    public float FireDamage { get; init; } = 0.08f;
}
