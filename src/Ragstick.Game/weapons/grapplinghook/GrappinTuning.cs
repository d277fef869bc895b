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
    public GrappinTuning()
    {
        Cooldown = [120];
        ActiveDuration = [100];
        AbilityColours = [new Color(0.85f, 0.85f, 0.9f)];
        Maniement = 0f;
        Mass = 0.1f;
        ContactDamage = 0.12f;
    }

    public static GrappinTuning Shipped { get; } = DataFile.Load(FileFor(GrappinKit.Key), () => new GrappinTuning());

    /// <summary>The pull on the hand while the hook holds; negative draws the hand towards the hook.</summary>
    public float Speed { get; init; } = -6f;

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public float ShootForce { get; init; } = 2f;

    /// <summary>The hook's damage when it strikes.</summary>
    public float HookDamage { get; init; } = 0.15f;
}
