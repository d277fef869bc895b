using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena catalogue: each arena's match data and menu data as keys of the asset catalogue (an arena's index is
/// its place in both lists), loaded on demand; the choice of a random arena from the player's pool; and the pool
/// completed at every start, since it is never stored.
/// </summary>
public sealed class S_ArenaManager : S_Manager
{
    public List<string> _menuArenaReferences = [];
    public List<string> _gameArenaReferences = [];
    public List<SO_BaseArena> arenas = [];

    public SO_BaseArena[] Arenas => arenas.ToArray();
    public List<string> MenuArenaReferences => _menuArenaReferences;

    private S_DataManager Data => GameManager.DataManager;

    /// <summary>Completes the random pool (every arena not yet in it is allowed) and writes the game settings when it grew.</summary>
    public override void Init(S_GameManager root)
    {
        base.Init(root);
        var settings = Data.GameSettings;
        var count = _menuArenaReferences.Count;
        var grown = settings.AllowedRandomArenas.Count < count;
        for (var i = settings.AllowedRandomArenas.Count; i < count; i++) Data.RandomArenaAllowance(i, true);
        if (settings.ArenaSelectedIndex >= count)
        {
            World.Log.Warning($"The stored arena {settings.ArenaSelectedIndex} is not among the {count} arenas; the random arena is chosen instead.");
            Data.SetSelectedArenaIndex(S_Data_GameSettings.RandomArena);
            grown = true;
        }
        if (grown) Data.SaveGameSettings();
    }

    /// <summary>
    /// Loads the match data of arena <paramref name="index"/> (-1: one drawn from the pool) and hands it to
    /// <paramref name="completed"/>; an index outside the list or a failed load is logged and never completes.
    /// </summary>
    public void GetGameArena(int index, Action<SO_Arena> completed, Component? owner = null) =>
        Load(_gameArenaReferences, index == S_Data_GameSettings.RandomArena ? RandomArenaIndex() : index, completed, owner);

    /// <summary>Loads the menu data (name and preview) of arena <paramref name="index"/>.</summary>
    public void GetMenuArena(int index, Action<SO_MenuArena> completed, Component? owner = null) =>
        Load(_menuArenaReferences, index, completed, owner);

    /// <summary>Whether at least two arenas are in the random pool.</summary>
    public bool MoreThanOneRandomArenaSelected()
    {
        var allowed = 0;
        foreach (var (_, on) in Data.GameSettings.AllowedRandomArenas)
            if (on && ++allowed == 2) return true;
        return false;
    }

    /// <summary>An arena drawn evenly among the pool's allowed ones, in the pool's order; arena 0 when none is allowed.</summary>
    public int RandomArenaIndex()
    {
        var allowed = Data.GameSettings.AllowedRandomArenas.Where(e => e.Value).Select(e => e.Key).ToList();
        return allowed.Count > 0 ? allowed[Random.Range(0, allowed.Count)] : 0;
    }

    private void Load<T>(List<string> references, int index, Action<T> completed, Component? owner) where T : class
    {
        if (index < 0 || index >= references.Count)
        {
            World.Log.Error($"There is no arena {index}; the catalogue holds {references.Count}.");
            return;
        }
        World.Assets.Load<T>(references[index], h =>
        {
            if (h.Asset is { } asset) completed(asset);
        }, owner ?? this);
    }
}
