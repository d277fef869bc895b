namespace Ragstick.Engine.Audio;

/// <summary>Renders a <see cref="ClipRecipe"/> into PCM. Deterministic: the same recipe always gives the same samples.</summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    public static AudioClip Render(ClipRecipe recipe)
    {
        var total = Math.Max(1, (int)(recipe.Duration * SampleRate));
        var samples = new float[total];
        if (recipe.Notes is { } notes) RenderTune(recipe, notes, samples);
        else RenderVoice(recipe, recipe.StartHz, recipe.EndHz, samples, 0, total, recipe.Attack, recipe.Release);
        return new AudioClip(recipe.Name, samples, SampleRate);
    }

    private static void RenderTune(ClipRecipe recipe, string notes, float[] samples)
    {
        var beat = 60f / MathF.Max(recipe.Tempo, 1f);
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) return;
        var at = 0;
        for (var i = 0; at < samples.Length; i = (i + 1) % tokens.Length)
        {
            var (hz, beats) = ParseNote(tokens[i]);
            var length = Math.Max(1, (int)(beats * beat * SampleRate));
            var end = Math.Min(samples.Length, at + length);
            if (hz > 0f) RenderVoice(recipe, hz, hz, samples, at, end, recipe.Attack, MathF.Min(recipe.Release, beats * beat * 0.5f));
            at = end;
        }
    }

    /// <summary>"A4" is 440 Hz; "C#5:2" is C sharp of octave 5 for two beats; "-" is a rest. Unreadable notes rest.</summary>
    internal static (float Hz, float Beats) ParseNote(string token)
    {
        var beats = 1f;
        var colon = token.IndexOf(':');
        if (colon >= 0)
        {
            if (!float.TryParse(token[(colon + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out beats) || beats <= 0f) beats = 1f;
            token = token[..colon];
        }
        if (token.Length < 2 || token == "-") return (0f, beats);
        int semitone = char.ToUpperInvariant(token[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -100 };
        var rest = token[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        if (semitone < -1 || !int.TryParse(rest, out var octave)) return (0f, beats);
        var midi = (octave + 1) * 12 + semitone;
        return (440f * MathF.Pow(2f, (midi - 69) / 12f), beats);
    }

    private static void RenderVoice(ClipRecipe recipe, float startHz, float endHz, float[] samples, int from, int to, float attack, float release)
    {
        var n = to - from;
        var phase = 0.0;
        var noise = NameSeed(recipe.Name);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            var progress = n > 1 ? (float)i / (n - 1) : 0f;
            var hz = startHz + (endHz - startHz) * progress;
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            float v;
            switch (recipe.Wave)
            {
                case Waveform.Square: v = p < 0.5f ? 1f : -1f; break;
                case Waveform.Triangle: v = 4f * MathF.Abs(p - 0.5f) - 1f; break;
                case Waveform.Saw: v = 2f * p - 1f; break;
                case Waveform.Noise:
                    noise ^= noise << 13;
                    noise ^= noise >> 17;
                    noise ^= noise << 5;
                    v = (noise & 0xFFFF) / 32767.5f - 1f;
                    break;
                default: v = MathF.Sin(2f * MathF.PI * p); break;
            }
            var remaining = (float)(n - i) / SampleRate;
            var envelope = MathF.Min(1f, MathF.Min(attack > 0f ? t / attack : 1f, release > 0f ? remaining / release : 1f));
            samples[from + i] = v * envelope * recipe.Volume;
        }
    }

    // FNV-1a: a stable seed per clip name (string hash codes change from run to run).
    private static uint NameSeed(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name) h = (h ^ ch) * 16777619u;
        return h | 1u;
    }
}
