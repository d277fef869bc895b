using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// Every weapon kit of the game, found once among the game's types, by template key. A kit whose data file is
/// damaged is left out (logged): the weapon is then not in the catalogue, the random draw or the weapon panels.
/// </summary>
public static class WeaponKits
{
    public static IReadOnlyList<WeaponKit> All { get; } = Playable(typeof(WeaponKit).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(WeaponKit)) && !t.IsAbstract)
        .Select(t => (WeaponKit)Activator.CreateInstance(t)!));

    /// <summary>The kit of the weapon with that template key; null while it is not built or is out of play.</summary>
    public static WeaponKit? Find(string template) => All.FirstOrDefault(k => k.Template == template);

    /// <summary>The kits that can be played, by template key: those whose tuning was read; each other one is logged.</summary>
    public static IReadOnlyList<WeaponKit> Playable(IEnumerable<WeaponKit> kits)
    {
        var playable = new List<WeaponKit>();
        foreach (var kit in kits)
        {
            if (kit.Tuning != null) playable.Add(kit);
            else Log.Error($"Weapon '{kit.Template}' is out of play: its data file '{WeaponTuning.FileFor(kit.Template)}' is damaged.");
        }
        return playable.OrderBy(k => k.Template, StringComparer.Ordinal).ToArray();
    }
}
