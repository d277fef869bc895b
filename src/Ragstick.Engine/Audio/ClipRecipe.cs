namespace Ragstick.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// How to make a clip: a tone or noise burst of <see cref="Duration"/> seconds whose pitch slides from
/// <see cref="StartHz"/> to <see cref="EndHz"/> (equal for a plain tone), with attack and release
/// ramps; or, when <see cref="Notes"/> is set, a tune: space-separated notes such as "C4 E4 G4:2 -"
/// (a name with octave, or "-" for a rest, and an optional length in beats) at <see cref="Tempo"/>
/// beats per minute, played over <see cref="Duration"/> seconds and repeated to fill it.
/// </summary>
public sealed record ClipRecipe(
    string Name,
    Waveform Wave,
    float StartHz,
    float EndHz,
    float Duration,
    float Volume = 0.5f,
    float Attack = 0.005f,
    float Release = 0.05f,
    string? Notes = null,
    float Tempo = 120f);
