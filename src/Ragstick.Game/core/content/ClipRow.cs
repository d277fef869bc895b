using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.Content;

/// <summary>One sound of the clip table as written in the data file; <see cref="ToRecipe"/> checks it.</summary>
public sealed class ClipRow
{
    public string Name { get; set; } = "";
    public string Wave { get; set; } = "";
    public float[]? Hz { get; set; }
    public float Duration { get; set; }
    public float Volume { get; set; } = 0.5f;
    public float Attack { get; set; } = 0.005f;
    public float Release { get; set; } = 0.05f;
    public string? Notes { get; set; }
    public string? Bass { get; set; }
    public string? Drums { get; set; }
    public float Tempo { get; set; } = 120f;
    public float Decay { get; set; }
    public float LowPassHz { get; set; }
    public float VibratoHz { get; set; }
    public float VibratoSemitones { get; set; }
    public List<ClipRow>? Layers { get; set; }

    /// <summary>The longest sound the table may hold, in seconds.</summary>
    public const float LongestSeconds = 30f;

    /// <summary>The recipe, or null with the reason when a value is unknown or out of range.</summary>
    public ClipRecipe? ToRecipe(out string? problem)
    {
        problem = Check();
        if (problem != null) return null;
        var layers = new List<ClipRecipe>();
        foreach (var layer in Layers ?? [])
        {
            var recipe = layer.ToRecipe(out problem);
            if (recipe == null)
            {
                problem = $"layer '{layer.Name}': {problem}";
                return null;
            }
            layers.Add(recipe);
        }
        var start = Hz is { Length: > 0 } ? Hz[0] : 0f;
        var end = Hz is { Length: > 1 } ? Hz[1] : start;
        return new ClipRecipe(Name, Enum.Parse<Waveform>(Wave, ignoreCase: true), start, end, Duration, Volume, Attack, Release,
            Notes, Tempo, Decay, LowPassHz, VibratoHz, VibratoSemitones, Bass, Drums, layers.Count > 0 ? layers : null);
    }

    private string? Check()
    {
        if (string.IsNullOrWhiteSpace(Name)) return "no name";
        if (!Enum.TryParse<Waveform>(Wave, ignoreCase: true, out var wave) || int.TryParse(Wave, out _)) return $"unknown wave '{Wave}'";
        float[] numbers = [Duration, Volume, Attack, Release, Tempo, Decay, LowPassHz, VibratoHz, VibratoSemitones, .. Hz ?? []];
        if (numbers.Any(n => !float.IsFinite(n))) return "a value is not a finite number";
        if (Duration is <= 0f or > LongestSeconds) return $"duration {Duration} s is not in (0, {LongestSeconds}]";
        if (Volume is <= 0f or > 1f) return $"volume {Volume} is not in (0, 1]";
        if (Attack < 0f || Release < 0f || Decay < 0f || LowPassHz < 0f || VibratoHz < 0f) return "a ramp, decay or filter value is negative";
        if (Tempo <= 0f) return "the tempo is not positive";
        if (Hz is { Length: > 2 } || (Hz ?? []).Any(h => h < 0f || h > SoundSynth.SampleRate / 2f)) return "hz takes one or two pitches up to half the sample rate";
        if (Notes == null && wave != Waveform.Noise && (Hz == null || Hz.Length == 0))
            return "a tone needs a pitch or notes";
        return null;
    }
}
