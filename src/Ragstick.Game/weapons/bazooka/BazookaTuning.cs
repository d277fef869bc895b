using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bazooka;

/// <summary>The bazooka's numbers (data/weapons/bazooka.json). Times are physics steps; speeds are launch impulses on the shot's mass.</summary>
public sealed class BazookaTuning : WeaponTuning
{
    public static TuningFile<BazookaTuning> Source { get; } = new(FileFor(BazookaKit.Key));

    public static BazookaTuning Shipped => Source.Value;

    /// <summary>The tube's box (its picture as long) and the grip it is hinged at, in its own frame; the muzzle is just past its top.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>How hard a hit of the held bazooka pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>Steps between two rockets while the stick is out.</summary>
    public required int TimeRepeatShoot { get; init; }

    public required float RocketSpeed { get; init; }
    public required float RocketRecoil { get; init; }
    public required int RocketPool { get; init; }
    public required ShotShape Rocket { get; init; }

    public required float BananaSpeed { get; init; }

    /// <summary>Where a banana appears past the muzzle, in its own axes.</summary>
    public required Vector2 BananaOffset { get; init; }

    public required int BananaPool { get; init; }

    /// <summary>How far along the flick the shot jolts the bazooka.</summary>
    public required float Recoil { get; init; }

    /// <summary>The fighter's push per step for the first steps after a banana, and after one aimed steeply down.</summary>
    public required int PushPower { get; init; }

    public required int MegaPushPower { get; init; }

    /// <summary>Seconds a fighter the banana touches spins stunned.</summary>
    public required float StunSeconds { get; init; }

    /// <summary>The banana's air drag, which caps the speed its thrust gives it.</summary>
    public required float BananaDrag { get; init; }

    public required ProjectileTuning Banana { get; init; }
    public required BlastTuning Blast { get; init; }

    /// <summary>The muzzle flow shown at each banana.</summary>
    public required int FlowSteps { get; init; }
}
