using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Audio;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena's sound: menu and match music on one source, short sounds on another, and the stored switches and
/// levels applied to two mixer groups in decibels. The settings popup drives it while its controls move; nothing
/// here writes the store.
/// </summary>
public sealed class S_AudioManager : S_Manager
{
    public const string MusicGroup = "ArenaMusic";
    public const string SoundGroup = "ArenaSounds";

    public AudioMixer? audioMixer;
    public AudioSource? musicAudioSource;
    public AudioSource? soundAudioSource;
    public AudioClip? menuMusic;
    public AudioClip? gameMusic;

    /// <summary>Short sounds; entry 0 is the button click.</summary>
    public AudioClip[] soundClips = [];

    private Action? clickCall;

    /// <summary>Raised by the menu's top-bar buttons; the audio manager answers with the click sound.</summary>
    public static event Action? OnClick
    {
        add => ArenaClicks.OfCurrentWorld()?.Add(value);
        remove => ArenaClicks.OfCurrentWorld()?.Remove(value);
    }

    public static void RaiseOnClick() => ArenaClicks.OfCurrentWorld()?.Raise();

    /// <summary>The mixer level of a slider value from 0 to 100: 20·log10(v/100 + 0.0001) dB, so 0 is the -80 dB floor.</summary>
    public static float ToDecibels(float percent) => 20f * MathF.Log10(percent * 0.01f + 0.0001f);

    private S_Data_SettingsData Settings => GameManager.DataManager.SettingsData;
    private AudioMixer Mixer => audioMixer ??= World.Audio.Mixer;

    public override void Init(S_GameManager root)
    {
        base.Init(root);
        StartRoutine(StartUp());
    }

    public void PlayMenuMusic() => PlayMusic(menuMusic);

    public void PlayInGameMusic() => PlayMusic(gameMusic);

    /// <summary>The music level from a slider value (0 to 100), whether the music is on or not.</summary>
    public void SetMusicVolume(float value) => Mixer.Group(MusicGroup).LevelDb = ToDecibels(value);

    /// <summary>The sound level from a slider value (0 to 100); nothing while the sound is off.</summary>
    public void SetSoundVolume(float value)
    {
        if (Settings.SoundOnOff) Mixer.Group(SoundGroup).LevelDb = ToDecibels(value);
    }

    public void SetMusicOnOff(bool on)
    {
        GameManager.DataManager.SetMusicOnOff(on);
        if (on)
        {
            SetMusicVolume(Settings.MusicVolume * 100f);
            PlayMenuMusic();
        }
        else
        {
            Mixer.Group(MusicGroup).LevelDb = MixerGroup.SilentDb;
            musicAudioSource?.Stop();
        }
    }

    public void SetSoundOnOff(bool on)
    {
        GameManager.DataManager.SetSoundOnOff(on);
        if (on) SetSoundVolume(Settings.SoundVolume * 100f);
        else Mixer.Group(SoundGroup).LevelDb = MixerGroup.SilentDb;
    }

    public void PlaySound(int index)
    {
        if (soundAudioSource == null || index < 0 || index >= soundClips.Length)
        {
            World.Log.Warning($"The arena has no sound {index} to play.");
            return;
        }
        soundAudioSource.Clip = soundClips[index];
        soundAudioSource.Play();
    }

    public void PlayClickSound() => PlaySound(0);

    /// <summary>Stops the music: the arena mode is left for the classic menu, whose own music takes over.</summary>
    public void StopMusic() => musicAudioSource?.Stop();

    protected override void OnDestroy()
    {
        if (clickCall != null) OnClick -= clickCall;
    }

    private IEnumerator StartUp()
    {
        yield return null;
        SetSoundOnOff(Settings.SoundOnOff);
        // The stored music level applies from the start, not only once the player touches its switch or slider.
        if (Settings.MusicOnOff) SetMusicVolume(Settings.MusicVolume * 100f);
        else Mixer.Group(MusicGroup).LevelDb = MixerGroup.SilentDb;
        OnClick += clickCall ??= PlayClickSound;
    }

    private void PlayMusic(AudioClip? clip)
    {
        if (!Settings.MusicOnOff || musicAudioSource == null) return;
        musicAudioSource.Clip = clip;
        musicAudioSource.Play();
    }
}
