namespace Ragstick.Game.Weapons.Framework;

/// <summary>Every weapon kit of the game, found once among the game's types, by template key.</summary>
public static class WeaponKits
{
    public static IReadOnlyList<WeaponKit> All { get; } = typeof(WeaponKit).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(WeaponKit)) && !t.IsAbstract)
        .Select(t => (WeaponKit)Activator.CreateInstance(t)!)
        .OrderBy(k => k.Template, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The kit of the weapon with that template key; null while it is not built.</summary>
    public static WeaponKit? Find(string template) => All.FirstOrDefault(k => k.Template == template);
}
