namespace Ragstick.Engine.Audio;

/// <summary>
/// The world's clips by name, rendered from their recipes the first time each is asked for. The engine
/// brings only a silent placeholder; the game registers its recipes (<see cref="Register"/>) when it sets up
/// the world. An unknown name logs an error once and answers the silent clip.
/// </summary>
public sealed class ClipLibrary
{
    public const string Missing = "Missing";

    private readonly Dictionary<string, ClipRecipe> recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly GameLog log;

    internal ClipLibrary(GameLog log)
    {
        this.log = log;
        Register([new ClipRecipe(Missing, Waveform.Sine, 0, 0, 0.05f, Volume: 0f)]);
    }

    public IEnumerable<string> Names => recipes.Keys;

    public bool Contains(string name) => recipes.ContainsKey(name);

    /// <summary>Adds a table of recipes; a name already there is replaced (and rendered afresh when next asked for).</summary>
    public void Register(IEnumerable<ClipRecipe> table)
    {
        foreach (var recipe in table)
        {
            recipes[recipe.Name] = recipe;
            clips.Remove(recipe.Name);
        }
    }

    public AudioClip Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe))
        {
            if (reportedMissing.Add(name)) log.Error($"sound '{name}' is not in the clip table; playing silence instead");
            return Get(Missing);
        }
        clip = SoundSynth.Render(recipe);
        clips[name] = clip;
        return clip;
    }
}
