using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>
/// The soap's numbers (data/weapons/soap.json): four abilities drawn at random, the big bubble (0), the bubble
/// stream (1), the ghost dash (2) and the throw (3). Times are physics steps; the throw shows no colour of its own.
/// </summary>
public sealed class SoapTuning : WeaponTuning
{
    public SoapTuning()
    {
        Cooldown = [150, 120, 100, 110];
        ActiveDuration = [100, 90, 25, 60];
        AbilityColours = [new Color(0.6f, 0.85f, 1f), new Color(1f, 0.6f, 0.85f), new Color(0.85f, 0.85f, 0.95f)];
        Maniement = 250f;
        Mass = soapLaunch.RestMass;
        ContactDamage = 0.1f;
    }

    public static SoapTuning Shipped { get; } = DataFile.Load(FileFor(SoapKit.Key), () => new SoapTuning());

    /// <summary>How hard a hit of the soap pushes a body part.</summary>
    public float Push { get; init; } = 3f;

    /// <summary>The big bubble's full scale and its lift on the fighter it carries.</summary>
    public float BigBubbleSize { get; init; } = 3f;

    public float Lift { get; init; } = 200f;

    /// <summary>The bubble stream: bubbles in its pool and their launch impulse.</summary>
    public int StreamPool { get; init; } = 4;

    public float StreamSpeed { get; init; } = 0.6f;

    /// <summary>The throw: bubbles it leaves behind, and how long a fighter it touches spins stunned (seconds).</summary>
    public int TrailPool { get; init; } = 6;

    public float TimeStun { get; init; } = 1.2f;

    /// <summary>A bubble of the stream and of the throw's trail: light and slowly rising.</summary>
    public ShotShape Bubble { get; init; } = new("Soap bubble", SoapTemplate.BubblePicture, 0.2f, 0.03f, -0.1f, 0.12f, 120, 3f, new Color(0.75f, 0.9f, 1f, 0.8f));

    /// <summary>How long the ghost dash's puff shows.</summary>
    public int PuffSteps { get; init; } = 20;
}
