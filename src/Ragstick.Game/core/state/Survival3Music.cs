using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Core.State;

/// <summary>Silences the menu's music and effects and plays the third survival map's lobby music at the music volume.</summary>
public sealed class Survival3Music : Component
{
    public AudioSource? audioSource;
    public AudioSource? otherMus;
    public AudioSource? survival3Music;
    public GameManager? gmanag;

    protected override void OnStart()
    {
        gmanag = World.Singletons.Get<GameManager>();
        audioSource = soundEffectManag.soundSfx;
        otherMus = musicManag.musicSource;
        Silence(otherMus);
        survival3Music = GetComponent<AudioSource>();
        if (survival3Music != null) survival3Music.Volume = MusicVolume;
    }

    public void SurvivalClicked()
    {
        Silence(audioSource);
        Silence(otherMus);
        if (survival3Music == null) return;
        // The music volume, not the silenced source's 0.
        survival3Music.Volume = MusicVolume;
        survival3Music.Play();
    }

    private float MusicVolume => gmanag?.VolumeMusic ?? GameManager.DefaultMusicVolume;

    private static void Silence(AudioSource? source)
    {
        if (source == null) return;
        source.Mute = true;
        source.Volume = 0f;
    }
}
