namespace Ragstick.Game.Menus;

/// <summary>
/// Display names. Weapon, skin and colour names are indexed by item number; map names are shifted by
/// one: entry n + 1 names map n and entry 0 the random map.
/// </summary>
public sealed class StringList
{
    public string[] list = Array.Empty<string>();
}
