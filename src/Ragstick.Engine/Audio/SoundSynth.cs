/*
 * Turns a recipe into samples by adding every part into one zeroed buffer. Render sizes the buffer
 * from the outermost recipe, Mix adds either a single voice or a tune and then recurses into the
 * layers, and Limit runs last because it needs the finished sum. The tune and drum renderers only
 * lay notes out in time; RenderVoice produces the sound for all of them. No state is kept between
 * calls, and noise is seeded from names and positions, so results repeat exactly.
 */
namespace Ragstick.Engine.Audio;

/// <summary>Renders a <see cref="ClipRecipe"/> into PCM. Deterministic: the same recipe always gives the same samples.</summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>The loudest a rendered sample may be; a louder mix is scaled down to it.</summary>
    public const float Peak = 0.98f;

    public static AudioClip Render(ClipRecipe recipe)
    {
        // At least one sample, even for a zero duration. Layers share this buffer, so one that
        // lasts longer than the outer recipe is cut off.
        var total = Math.Max(1, (int)(recipe.Duration * SampleRate));
        var samples = new float[total];
        Mix(recipe, samples);
        Limit(samples);
        return new AudioClip(recipe.Name, samples, SampleRate);
    }

    private static void Mix(ClipRecipe recipe, float[] samples)
    {
        if (recipe.Notes is { } notes)
        {
            RenderTune(recipe, notes, samples, recipe.Wave, recipe.Volume);
            // The melody's recipe still supplies the bass with tempo, attack, release, decay and
            // low-pass; only the vibrato and waveform differ. Bass and drums are heard only when
            // Notes is set.
            if (recipe.Bass is { } bass) RenderTune(recipe with { Wave = Waveform.Triangle, VibratoHz = 0f }, bass, samples, Waveform.Triangle, recipe.Volume * 0.8f);
            if (recipe.Drums is { } drums) RenderDrums(recipe, drums, samples);
        }
        else RenderVoice(recipe, recipe.Wave, recipe.Volume, recipe.StartHz, recipe.EndHz, samples, 0, Math.Min(samples.Length, Length(recipe.Duration)), recipe.Attack, recipe.Release);
        if (recipe.Layers == null) return;
        // The prefixed name changes the layer's noise seed, so one noise recipe layered under two
        // parents gives different noise. A layer keeps its own volume; the parent's does not scale
        // it.
        foreach (var layer in recipe.Layers) Mix(layer with { Name = recipe.Name + "/" + layer.Name }, samples);
    }

    private static int Length(float seconds) => Math.Max(1, (int)(seconds * SampleRate));

    /// <summary>
    /// One factor for the whole clip keeps the balance between parts: a peak of 1.96 halves every
    /// sample, while a mix already within Peak is left untouched.
    /// </summary>
    private static void Limit(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak <= Peak) return;
        var scale = Peak / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    private static void RenderTune(ClipRecipe recipe, string notes, float[] samples, Waveform wave, float volume)
    {
        // The floor of 1 avoids dividing by a zero or negative tempo. At 120 beats per minute a
        // beat is 0.5 s, or 11025 samples.
        var beat = 60f / MathF.Max(recipe.Tempo, 1f);
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) return;
        var at = 0;
        // The index wraps to repeat the tune until the buffer is full; a note length of at least
        // one sample keeps the position moving.
        for (var i = 0; at < samples.Length; i = (i + 1) % tokens.Length)
        {
            var (hz, beats) = ParseNote(tokens[i]);
            var length = Math.Max(1, (int)(beats * beat * SampleRate));
            var end = Math.Min(samples.Length, at + length);
            // Rests only advance the position. The release is capped at half the note, so a 0.05 s
            // note with a 0.05 s release fades over its last 0.025 s.
            if (hz > 0f) RenderVoice(recipe, wave, volume, hz, hz, samples, at, end, recipe.Attack, MathF.Min(recipe.Release, beats * beat * 0.5f));
            at = end;
        }
    }

    private static void RenderDrums(ClipRecipe recipe, string pattern, float[] samples)
    {
        var beat = 60f / MathF.Max(recipe.Tempo, 1f);
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length == 0) return;
        var at = 0;
        for (var i = 0; at < samples.Length; i = (i + 1) % tokens.Length)
        {
            var token = tokens[i];
            var beats = 1f;
            var colon = token.IndexOf(':');
            if (colon >= 0)
            {
                if (!float.TryParse(token[(colon + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out beats) || beats <= 0f) beats = 1f;
                token = token[..colon];
            }
            var length = Math.Max(1, (int)(beats * beat * SampleRate));
            // Each drum is the tune's recipe with its sound settings replaced; any other token,
            // "-" included, is a rest.
            var hit = token switch
            {
                "k" => recipe with { Wave = Waveform.Sine, StartHz = 140f, EndHz = 45f, Duration = 0.16f, Decay = 18f, LowPassHz = 0f, VibratoHz = 0f },
                "s" => recipe with { Wave = Waveform.Noise, Duration = 0.14f, Decay = 22f, LowPassHz = 5000f, VibratoHz = 0f },
                "h" => recipe with { Wave = Waveform.Noise, Duration = 0.04f, Decay = 60f, LowPassHz = 0f, VibratoHz = 0f },
                _ => null,
            };
            if (hit != null)
            {
                // A hit lasts for its own duration, not its beats: a kick of 0.16 s written as
                // "k:0.25" at tempo 120 rings on under the next token, which starts after 0.125 s.
                var end = Math.Min(samples.Length, at + Length(hit.Duration));
                RenderVoice(hit with { Name = recipe.Name + "/" + token + i }, hit.Wave, recipe.Volume * 0.9f, hit.StartHz, hit.EndHz, samples, at, end, 0.001f, 0.01f);
            }
            at = Math.Min(samples.Length, at + length);
        }
    }

    /// <summary>"A4" is 440 Hz; "C#5:2" is C sharp of octave 5 for two beats; "-" is a rest. Unreadable notes rest.</summary>
    internal static (float Hz, float Beats) ParseNote(string token)
    {
        var beats = 1f;
        var colon = token.IndexOf(':');
        if (colon >= 0)
        {
            // A failed parse leaves beats at 0, so it is set back to 1: "C4:x" and "C4:0" both
            // last one beat.
            if (!float.TryParse(token[(colon + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out beats) || beats <= 0f) beats = 1f;
            token = token[..colon];
        }
        if (token.Length < 2 || token == "-") return (0f, beats);
        // An unknown letter gets -100, which stays below the -1 limit even after a sharp. The
        // limit is -1, not 0, so that C flat passes.
        int semitone = char.ToUpperInvariant(token[0]) switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -100 };
        var rest = token[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        if (semitone < -1 || !int.TryParse(rest, out var octave)) return (0f, beats);
        // MIDI numbering: A4 is (4 + 1) * 12 + 9 = 69, hence 440 Hz, and "Cb4" is 59, the same as
        // B3.
        var midi = (octave + 1) * 12 + semitone;
        return (440f * MathF.Pow(2f, (midi - 69) / 12f), beats);
    }

    // Adds one voice into samples[from..to).
    private static void RenderVoice(ClipRecipe recipe, Waveform wave, float volume, float startHz, float endHz, float[] samples, int from, int to, float attack, float release)
    {
        var n = to - from;
        // Phase is accumulated in cycles rather than computed from time, so slides and vibrato
        // bend the pitch without jumps in the wave.
        var phase = 0.0;
        var noise = NameSeed(recipe.Name) ^ (uint)from;
        var filtered = 0f;
        // With no filter alpha is 1 and the signal passes unchanged; a 5000 Hz cutoff gives about
        // 0.76.
        var alpha = recipe.LowPassHz > 0f ? 1f - MathF.Exp(-2f * MathF.PI * recipe.LowPassHz / SampleRate) : 1f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / SampleRate;
            // Reaches 1 on the last sample, so the slide ends exactly on endHz; a one-sample voice
            // stays at startHz.
            var progress = n > 1 ? (float)i / (n - 1) : 0f;
            var hz = startHz + (endHz - startHz) * progress;
            if (recipe.VibratoHz > 0f) hz *= MathF.Pow(2f, recipe.VibratoSemitones / 12f * MathF.Sin(2f * MathF.PI * recipe.VibratoHz * t));
            phase += hz / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            float v;
            switch (wave)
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
            filtered += alpha * (v - filtered);
            var remaining = (float)(n - i) / SampleRate;
            // The lower ramp wins, so a voice shorter than attack plus release never reaches full
            // level.
            var envelope = MathF.Min(1f, MathF.Min(attack > 0f ? t / attack : 1f, release > 0f ? remaining / release : 1f));
            if (recipe.Decay > 0f) envelope *= MathF.Exp(-recipe.Decay * t);
            samples[from + i] += filtered * envelope * volume;
        }
    }

    // FNV-1a: a stable seed per clip name (string hash codes change from run to run).
    private static uint NameSeed(string name)
    {
        var h = 2166136261u;
        foreach (var ch in name) h = (h ^ ch) * 16777619u;
        // The low bit keeps the name's seed from being zero, a state the xorshift steps would
        // never leave.
        return h | 1u;
    }
}
