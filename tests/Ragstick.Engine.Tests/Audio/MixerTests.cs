/*
 * Checks mixer levels from both ends: the gain a group derives from its decibels, and the volume
 * that reaches a recording backend. One source is sent to a group and one is not, so a level that
 * leaked to other voices would show. A level changed during play is checked after a frame has run.
 */
using Ragstick.Engine.Audio;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Audio;

/// <summary>Mixer groups: a level in decibels scales what every source sent to the group plays.</summary>
public class MixerTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -20 gives 0.1. It is capped at the top: 40 gives 10, the gain of 20
    /// dB, and not 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(40f, 10f)]
    public void A_level_in_decibels_scales_voices_by_its_gain(float db, float gain)
    {
        var world = TestWorld.Create();
        var group = world.Audio.Mixer.Group("Music");
        group.LevelDb = db;
        Assert.Equal(gain, group.Gain, 3);
    }

    [Fact]
    public void A_source_sent_to_a_group_follows_its_level_while_it_plays_and_others_do_not()
    {
        var world = TestWorld.Create();
        var backend = new NullAudioBackend();
        world.Audio.Backend = backend;
        var sounds = world.Audio.Mixer.Group("Sounds");
        Assert.Same(sounds, world.Audio.Mixer.Group("Sounds"));
        var sent = world.CreateObject("sent").AddComponent<AudioSource>();
        sent.Output = sounds;
        sent.Volume = 0.8f;
        sent.Loop = true;
        sent.Clip = world.Audio.Clips.Get("Missing");
        var plain = world.CreateObject("plain").AddComponent<AudioSource>();
        plain.Clip = world.Audio.Clips.Get("Missing");
        plain.Loop = true;

        sounds.LevelDb = -20f;
        sent.Play();
        plain.Play();
        // 0.8 * 0.1 = 0.08 for the sent source.
        Assert.Equal(0.08f, backend.Records[0].Volume, 4);
        Assert.Equal(1f, backend.Records[1].Volume, 4);

        sounds.LevelDb = -80f;
        world.RunFrame(0.02);
        var volumes = backend.Records.Where(r => r.Kind == AudioEventKind.Volume).ToList();
        // Exactly one change is expected, for the sent voice, and it must be a true 0: the bare
        // formula would leave 0.00008 at -80.
        Assert.Equal([(backend.Records[0].Voice, 0f)], volumes.Select(r => (r.Voice, r.Volume)));
        Assert.True(sent.IsPlaying);
    }

    [Fact]
    public void A_level_that_is_not_a_number_is_refused_and_logged()
    {
        var world = TestWorld.Create();
        var group = world.Audio.Mixer.Group("Music");
        // A value set beforehand shows that refusing NaN keeps the last level.
        group.LevelDb = -6f;
        group.LevelDb = float.NaN;
        Assert.Equal(-6f, group.LevelDb);
        Assert.True(world.Log.Contains(LogLevel.Warning, "not a number"));
    }
}
