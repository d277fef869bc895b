namespace Ragstick.Engine.Audio;

/// <summary>Plays voices: one playing of a clip at a volume, identified by a number the engine chooses.</summary>
public interface IAudioBackend
{
    void Start(int voice, AudioClip clip, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Stop(int voice);

    /// <summary>Called once a frame (the desktop restarts looping voices and frees finished ones).</summary>
    void Update();
}
