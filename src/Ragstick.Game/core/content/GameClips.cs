using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.Content;

/// <summary>
/// The game's shared sounds and music, read from the clip table (<c>data/clips.json</c>) and made from
/// their recipes the first time each is asked for. A built weapon's own sounds live in its folder (its
/// <c>WeaponKit</c>). A row that does not check out is left out with a logged reason, and its name then
/// plays silence.
/// </summary>
public static class GameClips
{
    public const string FileName = "clips.json";

    public static readonly IReadOnlyList<ClipRecipe> Recipes = Load(DataFile.Load(FileName, () => new ClipTable()));

    public static IReadOnlyList<ClipRecipe> Load(ClipTable table)
    {
        var recipes = new List<ClipRecipe>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in table.Clips)
        {
            var recipe = row.ToRecipe(out var problem);
            if (recipe == null) Log.Error($"Sound '{row.Name}' of the clip table is left out: {problem}.");
            else if (!names.Add(recipe.Name)) Log.Error($"Sound '{row.Name}' appears twice in the clip table; the first one is kept.");
            else recipes.Add(recipe);
        }
        return recipes;
    }
}
