namespace Ragstick.Engine.Audio;

public enum AudioEventKind { Start, Volume, Stop }

/// <summary>One thing the null audio backend was asked to do.</summary>
public readonly record struct AudioRecord(AudioEventKind Kind, int Voice, string Clip, float Volume, bool Loop);

/// <summary>
/// Plays nothing and remembers the most recent requests (a bounded history), so tests can check what
/// would be heard; also what the desktop falls back to when there is no sound device.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private const int HistoryLimit = 1000;

    /// <summary>Room for the voices a busy match plays at once: the table does not grow in the middle of play.</summary>
    private const int ReadyVoices = 128;

    private readonly List<AudioRecord> records = new();
    private readonly Dictionary<int, string> voices = new(ReadyVoices);

    public bool Recording { get; set; } = true;
    public IReadOnlyList<AudioRecord> Records => records;

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        voices[voice] = clip.Name;
        Add(new AudioRecord(AudioEventKind.Start, voice, clip.Name, volume, loop));
    }

    public void SetVolume(int voice, float volume) =>
        Add(new AudioRecord(AudioEventKind.Volume, voice, voices.GetValueOrDefault(voice, ""), volume, false));

    public void Stop(int voice)
    {
        Add(new AudioRecord(AudioEventKind.Stop, voice, voices.GetValueOrDefault(voice, ""), 0f, false));
        voices.Remove(voice);
    }

    public void Update() { }

    public void Clear() => records.Clear();

    private void Add(in AudioRecord r)
    {
        if (!Recording) return;
        if (records.Count >= HistoryLimit) records.RemoveAt(0);
        records.Add(r);
    }
}
