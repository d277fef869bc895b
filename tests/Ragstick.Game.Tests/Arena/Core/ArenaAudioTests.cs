/*
 * Checks how the arena's audio manager turns switches and volumes into decibel levels on its two
 * mixer groups, and when music and the click play. Each test begins with Started, which stores a
 * settings record if one is given, starts the root and hands back the manager with both groups.
 * The tests then call the manager and read the groups' levels. Slider calls take 0 to 100, while
 * the stored record holds 0 to 1, so 50 and 0.5 mean the same level.
 */
using Ragstick.Engine.Audio;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Tests.Arena.Core;

/// <summary>The arena's audio: switches and levels on two mixer groups in decibels.</summary>
public class ArenaAudioTests
{
    private static string Settings(bool music, float musicVolume, bool sound, float soundVolume) =>
        $$"""{"MusicOnOff":{{(music ? "true" : "false")}},"MusicVolume":{{musicVolume}},"SoundOnOff":{{(sound ? "true" : "false")}},"SoundVolume":{{soundVolume}},"JoystickType":0}""";

    /// <summary>
    /// The record has to be stored before Start, because the root reads it while starting. The
    /// world is handed back so that the caller can dispose it.
    /// </summary>
    private static (ArenaWorld World, S_AudioManager Audio, MixerGroup Music, MixerGroup Sounds) Started(string? settings = null)
    {
        var w = new ArenaWorld();
        if (settings != null) w.Store("SettingsData", settings);
        var audio = w.Start().AudioManager;
        w.Runner.RunFrames(2);
        return (w, audio, w.World.Audio.Mixer.Group(S_AudioManager.MusicGroup), w.World.Audio.Mixer.Group(S_AudioManager.SoundGroup));
    }

    /// <summary>
    /// The rows fit 20 * log10(v + 0.0001) with v = slider / 100: 100 gives about 0.0009, 75 about
    /// -2.5, 50 about -6.02, and 0 gives exactly -80 rather than minus infinity.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.0009f, 0.0001f)]
    [InlineData(75f, -2.5f, 0.05f)]
    [InlineData(50f, -6.0f, 0.05f)]
    [InlineData(0f, -80f, 0f)]
    public void A_slider_value_sets_its_mixer_level_in_decibels(float slider, float db, float within)
    {
        var (w, audio, music, sounds) = Started();
        using var _ = w;
        audio.SetMusicVolume(slider);
        audio.SetSoundVolume(slider);
        Assert.InRange(music.LevelDb, db - within, db + within);
        Assert.InRange(sounds.LevelDb, db - within, db + within);
    }

    [Fact]
    public void Sound_off_and_on_again_restores_the_level_of_the_stored_sound_volume()
    {
        var (w, audio, _, sounds) = Started(Settings(true, 0.75f, true, 0.5f));
        using var _w = w;
        Assert.InRange(sounds.LevelDb, -6.03f, -6.01f);
        audio.SetSoundOnOff(false);
        Assert.Equal(-80f, sounds.LevelDb);
        // While the sound is off the slider must not lift the group from -80. Switching on then
        // gives -6.02, the level of the stored 0.5, and not the 0 dB of this 100.
        audio.SetSoundVolume(100f);
        Assert.Equal(-80f, sounds.LevelDb);
        audio.SetSoundOnOff(true);
        Assert.InRange(sounds.LevelDb, -6.03f, -6.01f);
        Assert.True(w.RootOrThrow.DataManager.SettingsData.SoundOnOff);
    }

    [Fact]
    public void The_music_slider_moves_the_level_while_the_music_is_off_and_no_music_plays()
    {
        var (w, audio, music, _) = Started();
        using var _w = w;
        audio.SetMusicOnOff(false);
        Assert.Equal(-80f, music.LevelDb);
        // Unlike the sound slider, this one moves its group even while switched off. Switching on
        // below goes back to the stored 0.75, about -2.5 dB, and starts the music.
        audio.SetMusicVolume(50f);
        Assert.InRange(music.LevelDb, -6.03f, -6.01f);
        audio.PlayMenuMusic();
        Assert.False(audio.musicAudioSource!.IsPlaying);
        audio.SetMusicOnOff(true);
        Assert.True(audio.musicAudioSource.IsPlaying);
        Assert.InRange(music.LevelDb, -2.51f, -2.48f);
    }

    [Fact]
    public void Stored_music_off_starts_no_music_and_a_stored_level_applies_from_the_start()
    {
        var (off, offAudio, offMusic, _) = Started(Settings(false, 0.5f, true, 0.75f));
        using (off)
        {
            offAudio.PlayMenuMusic();
            offAudio.PlayInGameMusic();
            Assert.False(offAudio.musicAudioSource!.IsPlaying);
            Assert.Equal(-80f, offMusic.LevelDb);
        }
        var (on, onAudio, onMusic, _) = Started(Settings(true, 0.5f, true, 0.75f));
        using (on)
        {
            Assert.InRange(onMusic.LevelDb, -6.03f, -6.01f);
            onAudio.PlayInGameMusic();
            Assert.Same(onAudio.gameMusic, onAudio.musicAudioSource!.Clip);
            Assert.True(onAudio.musicAudioSource.IsPlaying);
        }
    }

    [Fact]
    public void A_click_plays_the_click_sound_once_even_after_a_second_root_came_and_went()
    {
        var (w, audio, _, _) = Started();
        using var _w = w;
        var backend = new NullAudioBackend();
        // Swapped in before the second root is built, so the records would also show music started
        // by that root. A click handler left behind by it would show as a second start.
        w.World.Audio.Backend = backend;
        // Called directly rather than through Start, so the world's Root stays the first one.
        Game.Arena.Screens.ArenaMenuScene.BuildRoot(w.World);
        w.Runner.RunFrames(3);

        S_AudioManager.RaiseOnClick();
        var starts = backend.Records.Where(r => r.Kind == AudioEventKind.Start).Select(r => r.Clip).ToList();
        Assert.Equal([ArenaContent.Click], starts);
        Assert.Same(audio, w.RootOrThrow.AudioManager);
    }
}
