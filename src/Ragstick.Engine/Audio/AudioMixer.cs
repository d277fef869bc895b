namespace Ragstick.Engine.Audio;

/// <summary>The world's mixer: named groups, each a level in decibels that the sources sent to it are scaled by.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, MixerGroup> groups = new(StringComparer.Ordinal);
    private readonly GameLog log;

    internal AudioMixer(GameLog log) => this.log = log;

    public IEnumerable<MixerGroup> Groups => groups.Values;

    /// <summary>The group of that name, made at 0 dB when it is first asked for.</summary>
    public MixerGroup Group(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!groups.TryGetValue(name, out var group)) groups.Add(name, group = new MixerGroup(name, log));
        return group;
    }
}
