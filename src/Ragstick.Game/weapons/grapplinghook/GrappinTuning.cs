using System.Numerics;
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

    /// <summary>The launcher's box and the grip it is welded at, in its own frame.</summary>
    public required Vector2 Box { get; init; }

    public required Vector2 Grip { get; init; }

    /// <summary>Where the hook rests on the launcher, and its round collider.</summary>
    public required Vector2 HookRest { get; init; }

    public required float HookRadius { get; init; }

    /// <summary>How hard a hit of the launcher, and of the hook, pushes a body part.</summary>
    public required float Push { get; init; }

    public required float HookPush { get; init; }

    /// <summary>The pull on the hand while the hook holds; negative draws the hand towards the hook.</summary>
    public required float Speed { get; init; }

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public required float ShootForce { get; init; }

    /// <summary>The hook's damage when it strikes.</summary>
    public required float HookDamage { get; init; }
}
