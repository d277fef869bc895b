namespace Ragstick.Engine.Audio;

/// <summary>
/// Plays its own clip (once, looping or after a delay) and any number of one-shot clips on top, each
/// at the source's volume times its own volume scale (and its mixer group's gain). Muting silences everything it plays without
/// stopping it. Disabling the source stops it. Sound runs on real time: a paused game still finishes
/// its sounds and delays.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;

    /// <summary>The source's own clip; swapping it stops what the source was playing of the old one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            if (OwnerOrNull?.World is { } w) w.Audio.StopMain(this);
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = MathX.Clamp01(value);
    }

    public bool Mute { get; set; }

    /// <summary>The mixer group whose level scales everything this source plays; none leaves it unscaled.</summary>
    public MixerGroup? Output { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts the clip whenever the source is enabled (music sources of a scene).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The own clip is playing or waiting for its delay.</summary>
    public bool IsPlaying => Owner.World?.Audio.IsPlayingMain(this) ?? false;

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the own clip after <paramref name="seconds"/> of real time, replacing a playing one.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay("play")) return;
        if (clip is null)
        {
            World.Log.Warning($"{this}: play without a clip");
            return;
        }
        World.Audio.StartMain(this, clip, seconds);
    }

    /// <summary>Plays a clip once on this source at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!CanPlay("play a one-shot")) return;
        if (oneShot is null)
        {
            World.Log.Warning($"{this}: one-shot without a clip");
            return;
        }
        World.Audio.StartOneShot(this, oneShot, MathF.Max(0f, volumeScale));
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop() => Owner.World?.Audio.StopAll(this);

    /// <summary>The volume a voice of this source plays at now.</summary>
    internal float EffectiveVolume(float scale) => Mute ? 0f : volume * scale * (Output?.Gain ?? 1f);

    protected override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        World.Audio.StopAll(this);
        World.Audio.Unregister(this);
    }

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Owner.World?.Log.Warning($"{this}: cannot {what} while the source is disabled or its object inactive");
        return false;
    }
}
