using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flail;

/// <summary>The flail's numbers (data/weapons/flail.json): the ball and chain, and the one ability, the charge and explosion. Times are physics steps.</summary>
public sealed class FlailTuning : WeaponTuning
{
    public FlailTuning()
    {
        Cooldown = [180];
        ActiveDuration = [60];
        AbilityColours = [new Color(1f, 0.35f, 0.2f)];
        Maniement = 400f;
        Mass = 0.6f;
        ContactDamage = 0.1f;
    }

    public static FlailTuning Shipped { get; } = DataFile.Load(FileFor(FlailKit.Key), () => new FlailTuning());

    /// <summary>How hard a hit of the ball pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    public float BallRadius { get; init; } = 0.28f;

    /// <summary>How far the ball can get from the hand.</summary>
    public float ChainLength { get; init; } = 1.4f;

    /// <summary>The charge before the explosion: force per unit of aim on the ball.</summary>
    public float SpeedBeforeExplose { get; init; } = 60f;

    public float BlastRadius { get; init; } = 1.2f;
    public float BlastDamage { get; init; } = 0.25f;

    /// <summary>The explosion's push on the other teams' bodies, in newtons.</summary>
    public float BlastForce { get; init; } = 500f;

    public int BlastSteps { get; init; } = 15;

    /// <summary>How long the shock ring around the explosion shows.</summary>
    public int RingSteps { get; init; } = 10;
}
