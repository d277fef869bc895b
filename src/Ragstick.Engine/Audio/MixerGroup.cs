namespace Ragstick.Engine.Audio;

/// <summary>
/// One level of the mixer, in decibels, that scales every source sent to it: 0 dB leaves a voice as it is,
/// every -20 dB divides it by ten, and the floor silences it. Playing voices follow a change in the next frame.
/// </summary>
public sealed class MixerGroup
{
    /// <summary>The lowest level: a group at it (or below) is silent.</summary>
    public const float SilentDb = -80f;

    /// <summary>The highest level a group takes; higher ones are cut to it.</summary>
    public const float LoudestDb = 20f;

    private readonly GameLog log;
    private float levelDb;

    internal MixerGroup(string name, GameLog log)
    {
        Name = name;
        this.log = log;
    }

    public string Name { get; }

    /// <summary>The level in decibels, kept between <see cref="SilentDb"/> and <see cref="LoudestDb"/>; a value that is not a number is refused (logged).</summary>
    public float LevelDb
    {
        get => levelDb;
        set
        {
            if (float.IsNaN(value))
            {
                log.Warning($"Mixer group '{Name}': a level that is not a number is refused; it stays at {levelDb} dB.");
                return;
            }
            levelDb = Math.Clamp(value, SilentDb, LoudestDb);
        }
    }

    /// <summary>The factor the level scales a voice's volume by.</summary>
    public float Gain => levelDb <= SilentDb ? 0f : MathF.Pow(10f, levelDb / 20f);
}
