namespace Ragstick.Engine.Audio;

/// <summary>
/// The world's clips by name, rendered from <see cref="ClipTable"/> the first time each is asked for.
/// An unknown name logs an error once and answers a silent clip.
/// </summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, ClipRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly GameLog log;

    internal ClipLibrary(GameLog log)
    {
        this.log = log;
        foreach (var r in ClipTable.Recipes) recipes[r.Name] = r;
    }

    public IEnumerable<string> Names => recipes.Keys;

    public bool Contains(string name) => recipes.ContainsKey(name);

    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe))
        {
            if (reportedMissing.Add(name)) log.Error($"sound '{name}' is not in the clip table; playing silence instead");
            return Get(ClipTable.Missing);
        }
        clip = SoundSynth.Render(recipe);
        clips[name] = clip;
        return clip;
    }
}
