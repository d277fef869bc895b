namespace Ragstick.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// How to make a clip. A voice: a tone or noise burst of <see cref="Duration"/> seconds whose pitch slides
/// from <see cref="StartHz"/> to <see cref="EndHz"/> (equal for a plain tone), shaped by attack and release
/// ramps, an optional exponential <see cref="Decay"/> (per second), vibrato and a one-pole low-pass filter
/// (<see cref="LowPassHz"/>, 0 for none; filtered noise makes rumbles). Or, when <see cref="Notes"/> is set,
/// a tune: space-separated notes such as "C4 E4 G4:2 -" (a name with octave, or "-" for a rest, and an
/// optional length in beats) at <see cref="Tempo"/> beats per minute, repeated to fill the duration, with an
/// optional <see cref="Bass"/> line (same note syntax, a triangle an octave's weight under the melody) and a
/// <see cref="Drums"/> pattern ("k" kick, "s" snare, "h" hat, "-" rest, with lengths in beats).
/// <see cref="Layers"/> are further recipes mixed in from the start. The mix is scaled down if it would clip.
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
    float Tempo = 120f,
    float Decay = 0f,
    float LowPassHz = 0f,
    float VibratoHz = 0f,
    float VibratoSemitones = 0f,
    string? Bass = null,
    string? Drums = null,
    IReadOnlyList<ClipRecipe>? Layers = null);
