using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Puts every weapon of the table into the asset catalogue under its template key, with its kit's template
/// builder. A row without a playable kit (a table edited ahead of the code, or a weapon whose data file is
/// damaged) is left out of the catalogue and of random draws: a load of it fails and the equip skips it with a log line.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>The template builders of the weapons (their kits), by template key.</summary>
    private static readonly Dictionary<string, Func<SceneObject>> Built =
        WeaponKits.All.ToDictionary(k => k.Template, k => (Func<SceneObject>)(() => k.Build(CurrentSprites())), StringComparer.Ordinal);

    /// <summary>Templates are built while the catalogue delivers them, inside the frame of the world that asked.</summary>
    private static SpriteLibrary CurrentSprites() =>
        (GameWorld.Current ?? throw new InvalidOperationException("Weapon templates are built inside a running world.")).Graphics.Sprites;

    /// <summary>Registers the classic weapons (once per catalogue: a later call finds them there and does nothing).</summary>
    public static void RegisterClassic(AssetCatalogue catalogue) => Register(catalogue, WeaponTable.Classic, Built);

    /// <summary>Registers the weapons of <paramref name="table"/> that <paramref name="builders"/> can build.</summary>
    public static void Register(AssetCatalogue catalogue, WeaponTable table, IReadOnlyDictionary<string, Func<SceneObject>> builders)
    {
        foreach (var entry in table.Entries)
            if (!catalogue.IsRegistered(entry.Template) && builders.TryGetValue(entry.Template, out var build))
                catalogue.Register(entry.Template, build);
    }

    /// <summary>Whether the weapon with that template key is in play: built, and its data file read.</summary>
    public static bool IsPlayable(string template) => Built.ContainsKey(template);

    /// <summary>The numbers of the weapons of <paramref name="table"/> that are in play, in table order.</summary>
    public static IReadOnlyList<int> BuiltNumbers(WeaponTable table) =>
        table.Entries.Where(e => Built.ContainsKey(e.Template)).Select(e => e.Number).ToList();

}
