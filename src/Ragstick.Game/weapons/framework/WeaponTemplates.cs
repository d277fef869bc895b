using System.Runtime.CompilerServices;
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Puts every weapon of the table into the asset catalogue under its template key: the weapons built so far
/// with their kits' template builders, every other one with a "not yet available" template that the equip
/// code skips. It remembers, per catalogue, which keys it gave stand-ins, so a random choice can keep to
/// weapons that are built.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>The template builders of the weapons built so far (their kits), by template key.</summary>
    private static readonly Dictionary<string, Func<SceneObject>> Built =
        WeaponKits.All.ToDictionary(k => k.Template, k => (Func<SceneObject>)(() => k.Build(CurrentSprites())), StringComparer.Ordinal);

    /// <summary>The keys each catalogue holds stand-ins under (a catalogue belongs to one world).</summary>
    private static readonly ConditionalWeakTable<AssetCatalogue, HashSet<string>> StandIns = new();

    /// <summary>Templates are built while the catalogue delivers them, inside the frame of the world that asked.</summary>
    private static SpriteLibrary CurrentSprites() =>
        (GameWorld.Current ?? throw new InvalidOperationException("Weapon templates are built inside a running world.")).Graphics.Sprites;

    /// <summary>Registers the classic weapons (once per catalogue: a later call finds them there and does nothing).</summary>
    public static void RegisterClassic(AssetCatalogue catalogue) => Register(catalogue, WeaponTable.Classic, Built);

    /// <summary>Registers every weapon of <paramref name="table"/>, built ones from <paramref name="builders"/>.</summary>
    public static void Register(AssetCatalogue catalogue, WeaponTable table, IReadOnlyDictionary<string, Func<SceneObject>> builders)
    {
        var standIns = StandIns.GetOrCreateValue(catalogue);
        foreach (var entry in table.Entries)
        {
            if (catalogue.IsRegistered(entry.Template)) continue;
            if (builders.TryGetValue(entry.Template, out var build)) catalogue.Register(entry.Template, build);
            else
            {
                var number = entry.Number;
                var name = entry.Name;
                catalogue.Register(entry.Template, () => NotYetAvailable(number, name));
                standIns.Add(entry.Template);
            }
        }
    }

    /// <summary>The numbers of the weapons of <paramref name="table"/> that are built, in table order.</summary>
    public static IReadOnlyList<int> BuiltNumbers(WeaponTable table) =>
        table.Entries.Where(e => Built.ContainsKey(e.Template)).Select(e => e.Number).ToList();

    /// <summary>Whether the catalogue holds a real weapon under <paramref name="key"/>: registered, and not by a stand-in.</summary>
    public static bool IsBuilt(AssetCatalogue catalogue, string key) =>
        catalogue.IsRegistered(key) && !(StandIns.TryGetValue(catalogue, out var standIns) && standIns.Contains(key));

    /// <summary>The stand-in template of a weapon not built yet.</summary>
    public static SceneObject NotYetAvailable(int number, string name)
    {
        var template = new SceneObject($"{name} (not yet available)");
        template.AddComponent<WeaponNotAvailable>().Number = number;
        return template;
    }
}
