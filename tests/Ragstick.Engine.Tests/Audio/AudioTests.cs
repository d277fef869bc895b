/*
 * Plays clips through a world whose audio backend is swapped for one that keeps a record of
 * starts, stops and volume changes. Most tests take world, backend and source from Setup, act on
 * the source, advance the world with RunFrame or a HeadlessRunner, then read the records or
 * VoiceCount. Play, Stop, a clip swap and disabling are checked at once, while mute changes,
 * delays and natural endings are checked after frames have run. The last tests leave the backend
 * alone and look at the clip library, the rendered samples and the note parser.
 */
using Ragstick.Engine.Audio;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The backend goes in before anything plays, so Records holds the run from its first voice;
    /// tests that name voice 1 rely on that.
    /// </summary>
    private static (GameWorld World, NullAudioBackend Backend, AudioSource Source) Setup()
    {
        var world = TestWorld.Create();
        var backend = new NullAudioBackend();
        world.Audio.Backend = backend;
        var source = world.CreateObject("sfx").AddComponent<AudioSource>();
        return (world, backend, source);
    }

    [Fact]
    public void One_shots_play_at_their_own_scale_of_the_shared_source_volume()
    {
        var (world, backend, shared) = Setup();
        shared.Volume = 0.6f;
        shared.Clip = world.Audio.Clips.Get("MusicMenu");

        shared.Play();
        shared.PlayOneShot(world.Audio.Clips.Get("Coin"), 0.7f);
        shared.PlayOneShot(world.Audio.Clips.Get("Hit1"));

        var starts = backend.Records.Where(r => r.Kind == AudioEventKind.Start).ToList();
        Assert.Equal(["MusicMenu", "Coin", "Hit1"], starts.Select(r => r.Clip));
        Assert.Equal(0.6f, starts[0].Volume, 5);
        // 0.6 from the source times the shot's own 0.7 gives 0.42. Hit1 passes no scale and comes
        // out at the plain 0.6, so one shot's scale must not leak into the next.
        Assert.Equal(0.42f, starts[1].Volume, 5);
        Assert.Equal(0.6f, starts[2].Volume, 5);
        Assert.True(shared.IsPlaying);
    }

    [Fact]
    public void Muting_every_source_silences_playing_voices_without_stopping_them()
    {
        var (world, backend, music) = Setup();
        var other = world.CreateObject("other").AddComponent<AudioSource>();
        music.Clip = world.Audio.Clips.Get("MusicTrack1");
        music.Loop = true;
        music.Volume = 0.8f;
        music.Play();

        world.Audio.SetAllMuted(true);
        world.RunFrame(0.02);
        Assert.True(other.Mute && music.Mute && music.IsPlaying);
        // The newest record has to be a volume of 0 for voice 1; a Stop here would mean that
        // muting had ended the voice.
        Assert.Equal(new AudioRecord(AudioEventKind.Volume, 1, "MusicTrack1", 0f, false), backend.Records[^1]);

        world.Audio.SetAllMuted(false);
        world.RunFrame(0.02);
        // The source's own 0.8 comes back, so muting must not overwrite Volume.
        Assert.Equal(0.8f, backend.Records[^1].Volume);
    }

    [Fact]
    public void A_delayed_play_waits_real_seconds_even_while_the_game_is_paused()
    {
        var (world, backend, source) = Setup();
        // Game time stands still at scale 0, so a delay counted in scaled time would never run
        // out.
        world.Time.TimeScale = 0f;
        var intro = world.Audio.Clips.Get("Intro");
        source.Clip = world.Audio.Clips.Get("MusicTrack1");

        source.PlayOneShot(intro);
        source.PlayDelayed(intro.Length - 0.08f);
        // The delay falls due after frame 95 and by frame 97. The second runner carries on with
        // the same world, so its 2 frames add to these 95; another clip length or frame time would
        // move both counts.
        new HeadlessRunner(world).RunFrames(95);
        Assert.Equal(["Intro"], backend.Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip));

        new HeadlessRunner(world).RunFrames(2);
        Assert.Equal(["Intro", "MusicTrack1"], backend.Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip));
    }

    [Fact]
    public void More_sounds_at_once_than_ever_before_allocate_nothing()
    {
        var (world, backend, source) = Setup();
        // Keeps the backend's growing record list out of the measured allocations.
        backend.Recording = false;
        var hit = world.Audio.Clips.Get("Hit1");
        var runner = new HeadlessRunner(world);
        // A burst of one-shots, half of them delayed (they start in a later frame), then silence.
        void Burst(int count)
        {
            for (var i = 0; i < count; i++)
                if (i % 2 == 0) source.PlayOneShot(hit);
                else source.PlayDelayed(0.05f);
            // The extra 0.2 s covers the 0.05 s delay with time to spare, so the voices of one
            // burst have ended before the next begins.
            runner.RunSeconds(hit.Length + 0.2);
        }
        source.Clip = hit;
        Burst(4);
        // Grows to 40, 80, 120 and so on with each call of the measured delegate, so a repeated
        // measurement does not reuse a size already reached.
        var size = 0;

        // Each burst is larger than any before it.
        Assert.Equal(0, Allocations.LeastOf(() => Burst(size += 40)));
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length_and_a_looping_one_goes_on()
    {
        var (world, backend, source) = Setup();
        var loop = world.CreateObject("loop").AddComponent<AudioSource>();
        source.Clip = world.Audio.Clips.Get("Coin");
        loop.Clip = world.Audio.Clips.Get("Coin");
        loop.Loop = true;
        source.Play();
        loop.Play();

        new HeadlessRunner(world).RunSeconds(source.Clip.Length + 0.1);

        Assert.False(source.IsPlaying);
        Assert.True(loop.IsPlaying);
        // Voice 1 belongs to the source that does not loop, because it was played first.
        Assert.Contains(backend.Records, r => r.Kind == AudioEventKind.Stop && r.Voice == 1);
    }

    [Fact]
    public void Stop_clip_swap_and_disabling_end_what_the_source_plays()
    {
        var (world, backend, source) = Setup();
        source.Clip = world.Audio.Clips.Get("MusicTrack2");
        source.Play();
        source.PlayOneShot(world.Audio.Clips.Get("Explosion"));
        source.Stop();
        // Stop ends the one-shot along with the source's main clip.
        Assert.Equal(0, world.Audio.VoiceCount);

        source.Play();
        source.Clip = world.Audio.Clips.Get("MusicTrack3");
        Assert.False(source.IsPlaying);

        source.Play();
        source.Enabled = false;
        Assert.Equal(0, world.Audio.VoiceCount);
        source.Play();
        Assert.Equal(0, world.Audio.VoiceCount);
        Assert.True(world.Log.Contains(LogLevel.Warning, "disabled"));
        // Four starts are matched by four stops: two from Stop, one from the clip swap and one
        // from disabling. The play refused while disabled adds neither.
        Assert.Equal(backend.Records.Count(r => r.Kind == AudioEventKind.Start), backend.Records.Count(r => r.Kind == AudioEventKind.Stop));
    }

    [Fact]
    public void Unknown_clips_are_silent_and_logged_and_every_registered_clip_renders()
    {
        var world = TestWorld.Create();
        // An unknown name gives a usable clip of zero samples instead of null or an exception, so
        // callers can play it unchecked.
        var missing = world.Audio.Clips.Get("NoSuchSound");
        Assert.Equal(ClipLibrary.Missing, missing.Name);
        Assert.True(world.Log.Contains(LogLevel.Error, "NoSuchSound"));
        Assert.All(missing.Samples, s => Assert.Equal(0f, s));

        foreach (var name in world.Audio.Clips.Names)
        {
            var clip = world.Audio.Clips.Get(name);
            Assert.True(clip.Length > 0f, name);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        }
        var coin = new ClipRecipe("Coin", Waveform.Square, 988, 1319, 0.18f);
        Assert.Equal(SoundSynth.Render(coin).Samples, SoundSynth.Render(coin).Samples);
    }

    [Fact]
    public void A_registered_recipe_replaces_the_one_of_its_name_and_is_rendered_afresh()
    {
        var world = TestWorld.Create();
        // Fetched before the new recipe is registered, so a render kept from the old one would
        // show up as the same instance below.
        var first = world.Audio.Clips.Get("Coin");
        world.Audio.Clips.Register([new ClipRecipe("Coin", Waveform.Sine, 440, 440, 0.5f)]);

        var second = world.Audio.Clips.Get("Coin");
        Assert.NotSame(first, second);
        Assert.Equal(0.5f, second.Length, 2);
        Assert.False(world.Log.Contains(LogLevel.Error, "Coin"));
    }

    /// <summary>
    /// Pitch follows equal temperament from A4 = 440: C#4 lies 8 semitones lower, 440 * 2^(-8/12) =
    /// 277.18. A rest or an unknown letter reads as 0 Hz, and beats that are absent or unreadable
    /// count as 1.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f, 1f)]
    [InlineData("A5:2", 880f, 2f)]
    [InlineData("C#4:0.5", 277.18f, 0.5f)]
    [InlineData("-:3", 0f, 3f)]
    [InlineData("H9", 0f, 1f)]
    [InlineData("E4:zz", 329.63f, 1f)]
    public void Notes_of_tunes_read_as_pitch_and_beats(string token, float hz, float beats)
    {
        var (h, b) = SoundSynth.ParseNote(token);
        Assert.Equal(hz, h, 1);
        Assert.Equal(beats, b);
    }
}
