using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Guitar;

/// <summary>The guitar's numbers (data/weapons/guitar.json). Times are physics steps.</summary>
public sealed class GuitarTuning : WeaponTuning
{
    public const int Attack = 0;
    public const int Wave = 1;
    public const int Throw = 2;

    public GuitarTuning()
    {
        Cooldown = [110, 160, 180];
        ActiveDuration = [30, 60, 45];
        AbilityColours = [new Color(1f, 0.45f, 0.2f), new Color(0.4f, 0.9f, 1f), new Color(0.75f, 1f, 0.35f)];
        Maniement = 280f;
        Mass = 0.05f;
        ContactDamage = 0.12f;
    }

    public static GuitarTuning Shipped { get; } = DataFile.Load(FileFor(GuitarKit.Key), () => new GuitarTuning());

    /// <summary>The attack's blast round the guitar: radius, damage, push, and the steps it shows.</summary>
    public float AttackRadius { get; init; } = 1.2f;
    public float AttackDamage { get; init; } = 0.1f;
    public float AttackForce { get; init; } = 60f;
    public int AttackSteps { get; init; } = 20;

    /// <summary>The stage wave at the spawn point: radius, damage, push, and the steps it shows.</summary>
    public float WaveRadius { get; init; } = 1.6f;
    public float WaveDamage { get; init; } = 0.08f;
    public float WaveForce { get; init; } = 40f;
    public int WaveSteps { get; init; } = 60;

    /// <summary>Steps the thrown guitar's trail shows.</summary>
    public int TrailSteps { get; init; } = 45;
}
