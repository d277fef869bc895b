using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.GrapplingHook;

/// <summary>
/// The grappling hook's numbers (data/weapons/grappling-hook.json): one ability, the throw of the hook. Times are
/// physics steps; every stow of the hook ends the cooldown at once.
/// </summary>
public sealed class GrappinTuning : WeaponTuning
{
    public static TuningFile<GrappinTuning> Source { get; } = new(FileFor(GrappinKit.Key));

    public static GrappinTuning Shipped => Source.Value;

    /// <summary>The pull on the hand while the hook holds; negative draws the hand towards the hook.</summary>
    public required float Speed { get; init; }

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public required float ShootForce { get; init; }

    /// <summary>The hook's damage when it strikes.</summary>
    public required float HookDamage { get; init; }
}
