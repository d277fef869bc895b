using Ragstick.Engine.Audio;

namespace Ragstick.Game.Core.Content;

/// <summary>One sound of the clip table as written in the data file; <see cref="ToRecipe"/> checks it.</summary>
public sealed class ClipRow
{
    public string Name { get; set; } = "";
    public string Wave { get; set; } = "";
    public float[]? Hz { get; set; }
    public float Duration { get; set; }

    // Left out, the volume, the attack and release ramps and the tempo are the synthesiser's standard ones.
    public float? Volume { get; set; }
    public float? Attack { get; set; }
    public float? Release { get; set; }
    public string? Notes { get; set; }
    public string? Bass { get; set; }
    public string? Drums { get; set; }
    public float? Tempo { get; set; }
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
        var voice = Recipe(out problem);
        if (voice == null) return null;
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
        return layers.Count > 0 ? voice with { Layers = layers } : voice;
    }

    /// <summary>This row's own voice, its values checked; null with the reason when one is unknown or out of range.</summary>
    private ClipRecipe? Recipe(out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(Name)) problem = "no name";
        else if (!Enum.TryParse<Waveform>(Wave, ignoreCase: true, out var wave) || int.TryParse(Wave, out _)) problem = $"unknown wave '{Wave}'";
        else
        {
            var start = Hz is { Length: > 0 } ? Hz[0] : 0f;
            var end = Hz is { Length: > 1 } ? Hz[1] : start;
            var standard = new ClipRecipe(Name, wave, start, end, Duration);
            var recipe = standard with
            {
                Volume = Volume ?? standard.Volume,
                Attack = Attack ?? standard.Attack,
                Release = Release ?? standard.Release,
                Tempo = Tempo ?? standard.Tempo,
                Notes = Notes,
                Decay = Decay,
                LowPassHz = LowPassHz,
                VibratoHz = VibratoHz,
                VibratoSemitones = VibratoSemitones,
                Bass = Bass,
                Drums = Drums,
            };
            problem = Check(recipe);
            if (problem == null) return recipe;
        }
        return null;
    }

    private string? Check(ClipRecipe r)
    {
        float[] numbers = [r.Duration, r.Volume, r.Attack, r.Release, r.Tempo, r.Decay, r.LowPassHz, r.VibratoHz, r.VibratoSemitones, .. Hz ?? []];
        if (numbers.Any(n => !float.IsFinite(n))) return "a value is not a finite number";
        if (r.Duration is <= 0f or > LongestSeconds) return $"duration {r.Duration} s is not in (0, {LongestSeconds}]";
        if (r.Volume is <= 0f or > 1f) return $"volume {r.Volume} is not in (0, 1]";
        if (r.Attack < 0f || r.Release < 0f || r.Decay < 0f || r.LowPassHz < 0f || r.VibratoHz < 0f) return "a ramp, decay or filter value is negative";
        if (r.Tempo <= 0f) return "the tempo is not positive";
        if (Hz is { Length: > 2 } || (Hz ?? []).Any(h => h < 0f || h > SoundSynth.SampleRate / 2f)) return "hz takes one or two pitches up to half the sample rate";
        if (r.Notes == null && r.Wave != Waveform.Noise && (Hz == null || Hz.Length == 0))
            return "a tone needs a pitch or notes";
        return null;
    }
}
