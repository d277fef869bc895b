using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Blades;

/// <summary>
/// The blades' numbers (data/weapons/blades.json): one ability, a throw of one blade. Times are physics steps.
/// </summary>
public sealed class BladesTuning : WeaponTuning
{
    public BladesTuning()
    {
        Cooldown = [35];
        ActiveDuration = [10];
        AbilityColours = [new Color(0.3f, 1f, 1f)];
        Maniement = 0f;
        Mass = 0.05f;
        ContactDamage = 0.055f;
    }

    public static BladesTuning Shipped { get; } = DataFile.Load(FileFor(BladesKit.Key), () => new BladesTuning());

    /// <summary>How strongly each hand pulls its blade back.</summary>
    public float ReturnSpeed { get; init; } = 0.5f;

    /// <summary>The throw's impulse per unit of aim, before the throw's own factor.</summary>
    public float LaunchSpeed { get; init; } = 0.8f;

    public float GravityScale { get; init; } = 0.2f;

    /// <summary>Steps to a full charge, and how long the arc then joins the blades.</summary>
    public int DelayUlt { get; init; } = 200;
    public int DurationUlt { get; init; } = 50;

    /// <summary>How the charge indicator trails the head: the height above it and the share of the gap closed per second.</summary>
    public float IndicatorHeight { get; init; } = 1.6f;
    public float IndicatorSpeed { get; init; } = 8f;

    /// <summary>The arc's damage to each body part it crosses.</summary>
    public float ArcDamage { get; init; } = 0.04f;
}
