using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The map choice of the set-up page: stepping through the classic maps (the random choice, the built-in
/// maps, the player's own), the survival maps, the mini-games and battle modes, and what the map strip shows
/// of the choice (name, preview, the random-pool toggle, a user map's name, the lock of a closed game).
/// </summary>
public sealed class MapChoice : MenuPart
{
    /// <summary>Built-in maps are 0 to 40; user maps follow from 41 in the order of the folder's listing.</summary>
    public const int FirstUserMap = GameBegin.UserMapBase;

    /// <summary>The pool toggle's click plays this loud.</summary>
    public const float PoolToggleVolume = 0.4f;


    /// <summary>The built-in maps' preview pictures, once the catalogue has loaded them.</summary>
    private scriptableMapPreview? previews;

    private MapStrip Strip => Menu.Setup.Strip;

    /// <summary>Lists the player's own maps; runs once per menu scene, before any map is shown.</summary>
    public void getFile() => Menu.saveMaps = MapFileStore.List(World);

    /// <summary>Loads the map previews from the catalogue; the strip shows names alone until they come.</summary>
    public void LoadPreviews()
    {
        MapPreviews.Register(World);
        World.Assets.Load<scriptableMapPreview>(MapPreviews.Key, handle =>
        {
            if (handle.Succeeded && handle.Asset is { } loaded) previews = loaded;
            else World.Log.Warning("The map previews did not load; the map choice shows names only.");
            if (Menu is { CurrentPage: MenuPage.ModeSetup, Gmanaj.Mode: not (GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight) } menu)
                SetMap(menu.mapBattle);
        }, this);
    }

    /// <summary>The next (or the previous) choice: mini-game, battle mode, survival map or classic map by the mode being set up.</summary>
    public void StepChoice(bool forward)
    {
        var menu = Menu;
        menu.Play(menu.ButtonPress7);
        if (menu.Gmanaj is not { } gm) return;
        switch (gm.Mode)
        {
            case GameModes.MiniGames:
                gm.minigameMap = Step(gm.minigameMap, MiniGameList.Shipped.Names.Length, forward);
                setMiniGame();
                return;
            case GameModes.BattleModes:
                gm.minigameMap = Step(gm.minigameMap, MenuTexts.BattleModeNames.Length, forward);
                setBattleMode();
                return;
        }
        if (gm.Survival) StepSurvival(forward);
        else
        {
            menu.mapBattle = forward ? MapStepping.NextClassic(menu.mapBattle, menu.saveMaps.Length) : MapStepping.PreviousClassic(menu.mapBattle, menu.saveMaps.Length);
            Strip.ShowUserMapName(MenuTexts.MapPlaceholder);
            if (menu.mapBattle >= FirstUserMap) showEditorMap();
        }
        SetMap(menu.mapBattle);
    }

    private static int Step(int index, int count, bool forward) =>
        forward ? MapStepping.NextGame(index, count) : MapStepping.PreviousGame(index, count);

    /// <summary>The next survival map (-3, -2, -1, then -3 again) or the previous one.</summary>
    public void StepSurvival(bool forward)
    {
        Strip.ShowUserMapName(MenuTexts.MapPlaceholder);
        var menu = Menu;
        menu.mapSurvival = forward ? MapStepping.NextSurvival(menu.mapSurvival) : MapStepping.PreviousSurvival(menu.mapSurvival);
    }

    /// <summary>
    /// Shows a classic map (the random choice, a built-in map with its preview and whether the random draw may
    /// pick it, or a user map's name) or, in survival, the survival map chosen.
    /// </summary>
    public void SetMap(int index)
    {
        var menu = Menu;
        Strip.ShowLock(false);
        if (menu.Gmanaj is { Survival: true })
        {
            Strip.ShowName(MenuTexts.MapPlaceholder);
            Strip.ShowPoolControls(false);
            Strip.ShowPreview(null, MenuTexts.SurvivalMapCaption(menu.mapSurvival));
            if (index >= FirstUserMap) Strip.ShowUserMapName(MenuTexts.MapPlaceholder);
            return;
        }
        switch (index)
        {
            case MapDraw.RandomChoice:
                Strip.ShowPoolControls(false);
                Strip.ShowName(MapNameList.Classic.NameOf(index));
                Strip.ShowPreview(null, MenuTexts.RandomMapCaption);
                break;
            case >= 0 and < FirstUserMap:
                World.Log.Info($"The set-up page shows map {index}: {MapNameList.Classic.NameOf(index)}{(PreviewOf(index) == null ? ", no preview" : "")}.");
                Strip.ShowName(MapNameList.Classic.NameOf(index));
                Strip.ShowPoolControls(true);
                getRandomMap(index);
                Strip.ShowPreview(PreviewOf(index), MenuTexts.MapPlaceholder);
                break;
            default:
                Strip.ShowName(MenuTexts.MapPlaceholder);
                Strip.ShowPoolControls(false);
                Strip.HidePreview();
                break;
        }
        if (index >= FirstUserMap) Strip.ShowUserMapName(UserMapName(index));
    }

    private Sprite? PreviewOf(int map) =>
        previews is { } p && map >= 0 && map < p.mapPrev.Length ? p.mapPrev[map] : null;

    /// <summary>Shows the current user map's name.</summary>
    public void showEditorMap()
    {
        var map = Menu.mapBattle;
        World.Log.Debug($"User map {map}: {UserMapName(map)}");
        Strip.ShowUserMapName(UserMapName(map));
    }

    private string UserMapName(int map)
    {
        var names = Menu.saveMaps;
        return map - FirstUserMap is var i && i >= 0 && i < names.Length ? names[i] : MenuTexts.MapPlaceholder;
    }

    /// <summary>Shows whether the random draw may pick built-in map <paramref name="index"/>.</summary>
    public void getRandomMap(int index)
    {
        var pool = Menu.unlocks?.Maps ?? Array.Empty<bool>();
        Strip.ShowInPool(index >= 0 && index < pool.Length && pool[index]);
    }

    /// <summary>Puts the shown built-in map into the random pool or takes it out; the pool is stored either way.</summary>
    public void setRandMap()
    {
        var menu = Menu;
        var map = menu.mapBattle;
        if (menu.unlocks is { } u && menu.Gmanaj is { Survival: false } && map >= 0 && map < u.Maps.Length)
        {
            u.Maps[map] = !u.Maps[map];
            getRandomMap(map);
        }
        if (menu.clickSound1 != null) menu.soundEffect?.PlayOneShot(menu.clickSound1, PoolToggleVolume);
        menu.unlocks?.SaveMap();
    }

    /// <summary>Shows the chosen mini-game and whether it is open.</summary>
    public void setMiniGame()
    {
        S_FirebaseAnalytics.Instance?.SetGameMode(GameModes.MiniGames);
        ShowGame(MiniGameList.Shipped.Names, Menu.unlocks?.miniGame);
    }

    /// <summary>Shows the chosen battle mode and whether it is open (battle modes report as mini-games).</summary>
    public void setBattleMode()
    {
        S_FirebaseAnalytics.Instance?.SetGameMode(GameModes.MiniGames);
        ShowGame(MenuTexts.BattleModeNames, Menu.unlocks?.battleMode);
    }

    private void ShowGame(string[] names, bool[]? open)
    {
        var index = Menu.Gmanaj?.minigameMap ?? 0;
        Strip.ShowUserMapName(MenuTexts.MapPlaceholder);
        Strip.ShowPoolControls(false);
        Strip.HidePreview();
        Strip.ShowName(index >= 0 && index < names.Length ? names[index] : MenuTexts.MapPlaceholder);
        Strip.ShowLock(!(open != null && index >= 0 && index < open.Length && open[index]));
    }
}
