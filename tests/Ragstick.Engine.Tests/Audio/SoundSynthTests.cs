/*
 * Renders small recipes and measures the samples themselves: their peak, their energy over a
 * stretch and the difference between neighbours. No world or backend is needed, since
 * SoundSynth.Render turns a recipe straight into samples.
 */
using Ragstick.Engine.Audio;

namespace Ragstick.Engine.Tests.Audio;

public class SoundSynthTests
{
    [Fact]
    public void A_mix_louder_than_full_scale_is_scaled_down_and_a_quiet_one_is_left_alone()
    {
        // Three voices at volume 1 add up to more than full scale, so the mix is brought down to
        // Peak; the single voice at 0.3 further down must keep its level.
        var loud = new ClipRecipe("loud", Waveform.Square, 200, 200, 0.2f, Volume: 1f,
            Layers: [new ClipRecipe("a", Waveform.Square, 200, 200, 0.2f, Volume: 1f), new ClipRecipe("b", Waveform.Saw, 300, 300, 0.2f, Volume: 1f)]);
        var samples = SoundSynth.Render(loud).Samples;
        Assert.Equal(SoundSynth.Peak, samples.Max(MathF.Abs), 3);

        var quiet = SoundSynth.Render(new ClipRecipe("quiet", Waveform.Square, 200, 200, 0.2f, Volume: 0.3f)).Samples;
        Assert.Equal(0.3f, quiet.Max(MathF.Abs), 3);
    }

    [Fact]
    public void Decay_and_a_low_pass_filter_shape_a_voice()
    {
        // The three recipes differ only in Decay and LowPassHz, so any change in the samples comes
        // from those.
        var plain = SoundSynth.Render(new ClipRecipe("n", Waveform.Noise, 0, 0, 1f, Volume: 0.5f, Release: 0f)).Samples;
        var decayed = SoundSynth.Render(new ClipRecipe("n", Waveform.Noise, 0, 0, 1f, Volume: 0.5f, Release: 0f, Decay: 5f)).Samples;
        var filtered = SoundSynth.Render(new ClipRecipe("n", Waveform.Noise, 0, 0, 1f, Volume: 0.5f, Release: 0f, LowPassHz: 300f)).Samples;
        static float Energy(float[] s, int from, int to) => s[from..to].Sum(x => x * x);
        var half = plain.Length / 2;
        Assert.True(Energy(decayed, half, plain.Length) < 0.01f * Energy(decayed, 0, half));
        // A low pass smooths: neighbouring samples differ far less than in raw noise.
        static float Roughness(float[] s) => s.Zip(s.Skip(1), (a, b) => MathF.Abs(a - b)).Average();
        Assert.True(Roughness(filtered) < 0.2f * Roughness(plain));
    }

    [Fact]
    public void A_tune_with_a_drum_pattern_sounds_on_every_beat_and_renders_the_same_each_time()
    {
        // At tempo 120 a beat lasts 0.5 s, so 2 s hold the pattern's four beats, with "k" on 0 and
        // 2. The tune is a single rest, which leaves only the drums to be heard.
        var recipe = new ClipRecipe("beat", Waveform.Sine, 0, 0, 2f, Volume: 0.4f, Notes: "-", Tempo: 120, Drums: "k - k -");
        var first = SoundSynth.Render(recipe).Samples;
        Assert.Equal(first, SoundSynth.Render(recipe).Samples);
        var beat = SoundSynth.SampleRate / 2;
        for (var b = 0; b < 4; b++)
        {
            var start = b * beat;
            // Only the first quarter of each beat is summed. On the odd beats it must be exactly
            // 0, so the kick before has to have ended by then, not merely faded.
            var energy = first[start..(start + beat / 4)].Sum(x => x * x);
            if (b % 2 == 0) Assert.True(energy > 1f, $"beat {b} has no kick");
            else Assert.Equal(0f, energy);
        }
    }
}
