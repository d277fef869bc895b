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
    public DaggerTuning()
    {
        Cooldown = [40];
        ActiveDuration = [30];
        AbilityColours = [new Color(0.6f, 0.9f, 1f), new Color(1f, 0.45f, 0.3f)];
        Maniement = 4f;
        Mass = 0.08f;
        ContactDamage = 0.15f;
    }

    public static DaggerTuning Shipped { get; } = DataFile.Load(FileFor(DaggerKit.Key), () => new DaggerTuning());

    /// <summary>The dash's push on the blade, before its factor of 10.</summary>
    public float DashManiement { get; init; } = 0.3f;

    /// <summary>How hard a hit of the blade pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>How long the trail shows after a dash starts.</summary>
    public int TrailSteps { get; init; } = 20;
}
