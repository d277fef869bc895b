using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lance;

/// <summary>The lance's numbers (data/weapons/lance.json): ability 0 the bolt, ability 1 the orb spin, with the bolt and the orb. Times are physics steps.</summary>
public sealed class LanceTuning : WeaponTuning
{
    public static TuningFile<LanceTuning> Source { get; } = new(FileFor(LanceKit.Key));

    public static LanceTuning Shipped => Source.Value;

    /// <summary>The lance's box; its tip is at the top of the box.</summary>
    public required Vector2 Box { get; init; }

    /// <summary>The two grips the hands hold, in the lance's own frame, and how close they hold them.</summary>
    public required Vector2 RearGrip { get; init; }

    public required Vector2 FrontGrip { get; init; }

    public required float GripReach { get; init; }

    public required float Push { get; init; }

    public required ShotShape Bolt { get; init; }

    /// <summary>The bolt's launch impulse along the lance.</summary>
    public required float BoltSpeed { get; init; }

    public required int BoltPool { get; init; }

    /// <summary>The orb at the far end: its reach, damage, push on the other teams and how long it shows.</summary>
    public required float OrbRadius { get; init; }
    public required float OrbDamage { get; init; }
    public required float OrbForce { get; init; }
    public required int OrbSteps { get; init; }
}
