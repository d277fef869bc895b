using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Katana;

/// <summary>The katana's numbers (data/weapons/katana.json). Times are physics steps.</summary>
public sealed class KatanaTuning : WeaponTuning
{
    public const int DragonAbility = KatanaCont.DragonAbility;
    public const int CutAbility = 1;

    public KatanaTuning()
    {
        Cooldown = [450, 350];
        ActiveDuration = [40, 45];
        AbilityColours = [new Color(1f, 0.35f, 0.25f), new Color(0.55f, 0.85f, 1f)];
        Maniement = 300f;
        Mass = 0.3f;
        ContactDamage = 0.07f;
    }

    public static KatanaTuning Shipped { get; } = DataFile.Load(FileFor(KatanaKit.Key), () => new KatanaTuning());

    public float Push { get; init; } = 2f;

    /// <summary>The cut: the step of the dash and the degrees added to the aim.</summary>
    public int PrepTime { get; init; } = 15;
    public float DefaultRot { get; init; }

    /// <summary>The dragon: its body, its contact damage and how many may be out at once.</summary>
    public ProjectileTuning Dragon { get; init; } = new() { Radius = 0.35f, Mass = 0.2f, LifeSteps = 180 };
    public float DragonDamage { get; init; } = 0.1f;
    public int DragonPool { get; init; } = 1;

    /// <summary>Steps the blade's fire burns after a flick.</summary>
    public int FireSteps { get; init; } = 40;

    /// <summary>The blade's particles over their lifetime, from start to end colour, while the dragon or the cut is drawn.</summary>
    public Color[] DragonParticles { get; init; } = [new Color(1f, 0.8f, 0.2f), new Color(1f, 0.2f, 0.1f)];
    public Color[] CutParticles { get; init; } = [new Color(0.9f, 0.97f, 1f), new Color(0.3f, 0.5f, 1f)];
}
