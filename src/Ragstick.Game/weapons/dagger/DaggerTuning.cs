using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Dagger;

/// <summary>
/// The dagger's numbers (data/weapons/dagger.json): one ability, the dash, with a ready colour for each of its
/// two stages. Times are physics steps; the cooldown is the one after a first stage.
/// </summary>
public sealed class DaggerTuning : WeaponTuning
{
    public static TuningFile<DaggerTuning> Source { get; } = new(FileFor(DaggerKit.Key));

    public static DaggerTuning Shipped => Source.Value;

    /// <summary>The dagger's box and the grip near its lower end that the hinge holds on the hand, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>The dash's push on the blade, before its factor of 10.</summary>
    public required float DashManiement { get; init; }

    /// <summary>How hard a hit of the blade pushes a body part.</summary>
    public required float Push { get; init; }

    /// <summary>How long the trail shows after a dash starts.</summary>
    public required int TrailSteps { get; init; }
}
