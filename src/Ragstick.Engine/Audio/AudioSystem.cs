namespace Ragstick.Engine.Audio;

/// <summary>
/// The world's sound: its clip library, live sources and the voices they play. Voices start when asked
/// (or when their delay of real time runs out), follow their source's volume and mute every frame, and
/// end with their clip unless they loop.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private sealed class Voice
    {
        public int Id;
        public AudioSource Source = null!;
        public AudioClip Clip = null!;
        public float Scale;
        public bool Main;
        public bool Loop;
        public bool Started;
        public double StartAt;
        public double EndAt;
        public float AppliedVolume;
    }

    /// <summary>Voices made with the world: more than a busy four-fighter match plays at once, so a new high of sounds allocates nothing.</summary>
    private const int ReadyVoices = 128;

    private readonly GameWorld world;
    private readonly List<Voice> voices = new(ReadyVoices);
    private readonly Stack<Voice> spare = new(ReadyVoices);
    private readonly List<AudioSource> sources = new();
    private int nextVoice;

    internal AudioSystem(GameWorld world)
    {
        this.world = world;
        Clips = new ClipLibrary(world.Log);
        Mixer = new AudioMixer(world.Log);
        for (var i = 0; i < ReadyVoices; i++) spare.Push(new Voice());
    }

    public ClipLibrary Clips { get; }

    /// <summary>The mixer groups sources may be sent to (<see cref="AudioSource.Output"/>).</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Where voices are played; the recording null backend until the desktop plugs in its device.</summary>
    public IAudioBackend Backend { get; set; } = new NullAudioBackend();

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Number of voices playing or waiting for their delay.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Mutes or unmutes every live source of the world.</summary>
    public void SetAllMuted(bool muted)
    {
        foreach (var s in sources) s.Mute = muted;
    }

    internal void Register(AudioSource s) => sources.Add(s);
    internal void Unregister(AudioSource s) => sources.Remove(s);

    internal void StartMain(AudioSource source, AudioClip clip, float delay)
    {
        StopMain(source);
        Add(source, clip, 1f, main: true, source.Loop, delay);
    }

    internal void StartOneShot(AudioSource source, AudioClip clip, float scale) => Add(source, clip, scale, main: false, loop: false, 0f);

    internal bool IsPlayingMain(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Main && v.Source == source) return true;
        return false;
    }

    internal void StopMain(AudioSource source) => StopWhere(source, mainOnly: true);

    internal void StopAll(AudioSource source) => StopWhere(source, mainOnly: false);

    void IFrameSystem.Frame(float deltaTime, float unscaledDeltaTime)
    {
        var now = world.Time.UnscaledTimeAsDouble;
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Started)
            {
                if (now + 1e-9 >= v.StartAt) Begin(v, now);
                continue;
            }
            if (!v.Loop && now + 1e-9 >= v.EndAt)
            {
                Backend.Stop(v.Id);
                Recycle(i--);
                continue;
            }
            var volume = v.Source.EffectiveVolume(v.Scale);
            if (volume != v.AppliedVolume)
            {
                v.AppliedVolume = volume;
                Backend.SetVolume(v.Id, volume);
            }
        }
        Backend.Update();
    }

    private void Add(AudioSource source, AudioClip clip, float scale, bool main, bool loop, float delay)
    {
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Id = ++nextVoice;
        v.Source = source;
        v.Clip = clip;
        v.Scale = scale;
        v.Main = main;
        v.Loop = loop;
        v.Started = false;
        v.StartAt = world.Time.UnscaledTimeAsDouble + MathF.Max(0f, delay);
        voices.Add(v);
        if (delay <= 0f) Begin(v, world.Time.UnscaledTimeAsDouble);
    }

    private void Begin(Voice v, double now)
    {
        v.Started = true;
        v.EndAt = now + v.Clip.Length;
        v.AppliedVolume = v.Source.EffectiveVolume(v.Scale);
        Backend.Start(v.Id, v.Clip, v.AppliedVolume, v.Loop);
    }

    private void StopWhere(AudioSource source, bool mainOnly)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Source != source || (mainOnly && !v.Main)) continue;
            if (v.Started) Backend.Stop(v.Id);
            Recycle(i--);
        }
    }

    private void Recycle(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        v.Source = null!;
        v.Clip = null!;
        spare.Push(v);
    }
}
