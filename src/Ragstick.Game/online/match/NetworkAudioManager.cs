using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Plays the online scene's music and sounds on each device: music on <see cref="MusicSource"/>, match sounds on
/// <see cref="SoundEffectSource"/>, interface sounds on <see cref="UISoundSource"/>. Nothing about sound is sent:
/// each device plays a sound when its own code reaches the event. The first manager initialised is the world's
/// <see cref="Instance"/>; a later one removes its own object. The arena mode uses it too.
/// </summary>
public sealed class NetworkAudioManager : Component
{
    public AudioSource? MusicSource;
    public AudioSource? SoundEffectSource;
    public AudioSource? UISoundSource;

    /// <summary>The clip of each sound, by <see cref="OnlineSound"/>; a missing one is silent.</summary>
    public AudioClip?[] Clips = new AudioClip?[Enum.GetValues<OnlineSound>().Length];

    /// <summary>The weapon hit and clash sounds, and the death zones' hit sounds.</summary>
    public WeaponSoundData WeaponSoundData = new();
    public WeaponSoundData ArenaSoundData = new();

    public static NetworkAudioManager? Instance => GameWorld.Current?.Singletons.Get<NetworkAudioManager>();

    /// <summary>Becomes the world's manager (or removes a second one) and takes the stored music and effect volumes.</summary>
    public void Init()
    {
        if (World.Singletons.Get<NetworkAudioManager>() is { } first && first != this)
        {
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        var prefs = World.Storage.Preferences;
        if (MusicSource != null) MusicSource.Volume = prefs.GetFloat(StoredKeys.VolumeMusic, GameManager.DefaultMusicVolume);
        if (SoundEffectSource != null) SoundEffectSource.Volume = prefs.GetFloat(StoredKeys.VolumeSoundEffect, GameManager.DefaultEffectVolume);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<NetworkAudioManager>() == this) World.Singletons.Clear(this);
    }

    public AudioClip? ClipOf(OnlineSound sound) => Clips[(int)sound];

    public void PlayMenuMusic() => PlayMusic(OnlineSound.MenuMusic);

    /// <summary>The match music from its start, unless it is already playing.</summary>
    public void PlayGameMusic()
    {
        if (MusicSource is { IsPlaying: true } music && music.Clip != null && music.Clip == ClipOf(OnlineSound.GameMusic)) return;
        PlayMusic(OnlineSound.GameMusic);
    }

    public void PlayGameMusic2() => PlayMusic(OnlineSound.GameMusic2);

    public void Mute() => SetMuted(true);

    public void Unmute() => SetMuted(false);

    public void PlayLevelUpSound(float volume) => Play(UISoundSource, OnlineSound.LevelUpSound, volume);
    public void PlayButtonClickSound(float volume) => Play(UISoundSource, OnlineSound.ClickSound, volume);
    public void PlayCoinSound(float volume) => Play(UISoundSource, OnlineSound.CoinSound, volume);
    public void PlayReadyGoSound(float volume) => Play(UISoundSource, OnlineSound.ReadyGoSound, volume);
    public void PlayKnockout(float volume) => Effect(OnlineSound.Knockout, volume);
    public void PlayPowerJump(float volume) => Effect(OnlineSound.PowerJump, volume);
    public void PlayPowerBlock(float volume) => Effect(OnlineSound.PowerBlock, volume);
    public void PlaySwordDashSound(float volume) => Effect(OnlineSound.DashSound, volume);
    public void PlayHammerRotationSound(float volume) => Effect(OnlineSound.HammerSound, volume);
    public void PlayFlailExplosionSound() => Effect(OnlineSound.FlailExplosion);
    public void PlayGuitarAttackSound() => Effect(OnlineSound.GuitarAttack);
    public void PlayGuitarMonteSound() => Effect(OnlineSound.GuitarMonte);
    public void PlayGuitarStagneSound() => Effect(OnlineSound.GuitarStagne);
    public void PlayBootsDashSound() => Effect(OnlineSound.BootsDash);
    public void PlayBootsExplosionSound() => Effect(OnlineSound.BootsExplosion);
    public void PlayDaggerDashSound() => Effect(OnlineSound.DaggerDash);
    public void PlayScepterShotSound() => Effect(OnlineSound.ScepterShot);
    public void PlayScepterTeleportSound() => Effect(OnlineSound.ScepterTeleport);
    public void PlayScepterWallSound() => Effect(OnlineSound.ScepterWall);
    public void PlayPortalGunSound() => Effect(OnlineSound.PortalGunShot);
    public void PlayPortalOpenSound() => Effect(OnlineSound.PortalOpen);
    public void PlayPortalTravelSound() => Effect(OnlineSound.PortalTravel);
    public void PlayGunShotSound() => Effect(OnlineSound.GunShot);
    public void PlayGunTripleShotSound() => Effect(OnlineSound.GunTripleShot);
    public void PlayBowShotSound() => Effect(OnlineSound.BowShot);
    public void PlayBoxingPunch1Sound() => Effect(OnlineSound.BoxingPunch1);
    public void PlayBoxingPunch2Sound() => Effect(OnlineSound.BoxingPunch2);
    public void PlayBombThrowSound() => Effect(OnlineSound.BombThrow);
    public void PlayBombExplosionSound() => Effect(OnlineSound.BombExplosionSound);
    public void PlayBombWeaponExplosionSound() => Effect(OnlineSound.BombExplosion);
    public void PlayBombWeaponMegaExplosionSound() => Effect(OnlineSound.BombMegaExplosion);
    public void PlayBoomerangSound() => Effect(OnlineSound.Boomerang);
    public void PlayGrappleLaunchSound() => Effect(OnlineSound.GrappleLaunchGrab);
    public void PlayGrappleImpactSound() => Effect(OnlineSound.GrappleImpactGrab);
    public void PlayIceCreamShotSound() => Effect(OnlineSound.IceCreamShot);
    public void PlayIceCreamMountainSound() => Effect(OnlineSound.IceCreamMountain);
    public void PlayKatanaDragonSound() => Effect(OnlineSound.KatanaDragon);

    /// <summary>One of the three collision sounds, each as likely.</summary>
    public void PlayRandomCollisionSound(float volume) =>
        Effect(OnlineSound.CollisionSound1 + Random.Range(0, 3), volume);

    public void PlayWeaponHitRandom(float volume) => EffectFrom(WeaponSoundData.SoundHit, volume);
    public void PlayWeaponClashRandom(float volume) => EffectFrom(WeaponSoundData.SoundClash, volume);
    public void PlayRandomDeathZoneHitSound(float volume) => EffectFrom(ArenaSoundData.SoundHit, volume);

    private void PlayMusic(OnlineSound sound)
    {
        if (MusicSource == null || ClipOf(sound) is not { } clip) return;
        MusicSource.Clip = clip;
        MusicSource.Play();
    }

    private void Effect(OnlineSound sound, float volume = 1f) => Play(SoundEffectSource, sound, volume);

    // A missing clip was logged when the sound table was read; playing it is silence.
    private void Play(AudioSource? source, OnlineSound sound, float volume)
    {
        if (source != null && ClipOf(sound) is { } clip) source.PlayOneShot(clip, volume);
    }

    private void EffectFrom(AudioClip[] set, float volume)
    {
        if (SoundEffectSource == null || set.Length == 0) return;
        SoundEffectSource.PlayOneShot(set[Random.Range(0, set.Length)], volume);
    }

    private void SetMuted(bool muted)
    {
        foreach (var source in (ReadOnlySpan<AudioSource?>)[MusicSource, SoundEffectSource, UISoundSource])
            if (source != null) source.Mute = muted;
    }
}
