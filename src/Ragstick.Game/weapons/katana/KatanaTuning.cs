using System.Numerics;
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

    public static TuningFile<KatanaTuning> Source { get; } = new(FileFor(KatanaKit.Key));

    public static KatanaTuning Shipped => Source.Value;

    /// <summary>The blade's box (narrower than its picture) and the two grips the hands hold, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2[] Grips { get; init; }

    public required float Push { get; init; }

    /// <summary>The cut: the step of the dash and the degrees added to the aim.</summary>
    public required int PrepTime { get; init; }
    public required float DefaultRot { get; init; }

    /// <summary>The dragon: its body, its contact damage and how many may be out at once.</summary>
    public required ProjectileTuning Dragon { get; init; }
    public required float DragonDamage { get; init; }
    public required int DragonPool { get; init; }

    /// <summary>Steps the blade's fire burns after a flick.</summary>
    public required int FireSteps { get; init; }

    /// <summary>The blade's particles over their lifetime, from start to end colour, while the dragon or the cut is drawn.</summary>
    public required Color[] DragonParticles { get; init; }
    public required Color[] CutParticles { get; init; }
}
