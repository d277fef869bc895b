using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// The map choice of the set-up page: stepping through the classic maps (the random choice, the built-in
/// maps, the player's own), the survival maps, the mini-games and battle modes; what the strip shows of the
/// choice (name, preview, the random-pool toggle, a user map's name); and each player's weapon caption.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Built-in maps are 0 to 40; user maps follow from 41 in the order of the folder's listing.</summary>
    public const int FirstUserMap = GameBegin.UserMapBase;

    /// <summary>The pool toggle's click plays this loud.</summary>
    public const float PoolToggleVolume = 0.4f;

    /// <summary>The player's own maps, file names without extension, in the listing's order.</summary>
    public string[] saveMaps = Array.Empty<string>();

    /// <summary>The sound of each step of a choice.</summary>
    public AudioClip? ButtonPress7;

    /// <summary>The built-in maps' preview pictures, once the catalogue has loaded them.</summary>
    private scriptableMapPreview? previews;

    /// <summary>Lists the player's own maps; runs once per menu scene, before any map is shown.</summary>
    public void getFile() =>
        saveMaps = MapFileStore.List(World);

    /// <summary>Loads the map previews from the catalogue; the strip shows names alone until they come.</summary>
    private void LoadPreviews()
    {
        MapPreviews.Register(World);
        World.Assets.Load<scriptableMapPreview>(MapPreviews.Key, handle =>
        {
            if (handle.Succeeded && handle.Asset is { } loaded) previews = loaded;
            else World.Log.Warning("The map previews did not load; the map choice shows names only.");
            if (CurrentPage == MenuPage.ModeSetup && Gmanaj is { Mode: not (GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight) })
                SetMap(mapBattle, 0);
        }, this);
    }

    /// <summary>The next choice: mini-game, battle mode, survival map or classic map by the mode being set up.</summary>
    public void mapPlus() => StepChoice(forward: true);

    /// <summary>The previous choice.</summary>
    public void mapMinus() => StepChoice(forward: false);

    private void StepChoice(bool forward)
    {
        Play(ButtonPress7);
        if (Gmanaj is not { } gm) return;
        switch (gm.Mode)
        {
            case GameModes.MiniGames:
                gm.minigameMap = Step(gm.minigameMap, MenuTexts.MiniGameNames.Length, forward);
                setMiniGame(0);
                return;
            case GameModes.BattleModes:
                gm.minigameMap = Step(gm.minigameMap, MenuTexts.BattleModeNames.Length, forward);
                setBattleMode(0);
                return;
        }
        if (gm.Survival)
        {
            if (forward) setSurvivalMap();
            else setSurvivalMapMinus();
        }
        else
        {
            mapBattle = forward ? MapStepping.NextClassic(mapBattle, saveMaps.Length) : MapStepping.PreviousClassic(mapBattle, saveMaps.Length);
            Setup.ShowUserMapName(MenuTexts.MapPlaceholder);
            if (mapBattle >= FirstUserMap)
            {
                if (forward) showEditorMap();
                else showEditorMapMinus();
            }
        }
        SetMap(mapBattle, 0);
    }

    private static int Step(int index, int count, bool forward) =>
        forward ? MapStepping.NextGame(index, count) : MapStepping.PreviousGame(index, count);

    /// <summary>The next survival map (-3, -2, -1, then -3 again).</summary>
    public void setSurvivalMap()
    {
        Setup.ShowUserMapName(MenuTexts.MapPlaceholder);
        mapSurvival = MapStepping.NextSurvival(mapSurvival);
    }

    /// <summary>The previous survival map (-1, -2, -3, then -1 again).</summary>
    public void setSurvivalMapMinus()
    {
        Setup.ShowUserMapName(MenuTexts.MapPlaceholder);
        mapSurvival = MapStepping.PreviousSurvival(mapSurvival);
    }

    /// <summary>
    /// Shows a classic map (the random choice, a built-in map with its preview and whether the random draw may
    /// pick it, or a user map's name) or, in survival, the survival map chosen.
    /// </summary>
    public void SetMap(int index, int unused)
    {
        Show(Setup.MiniGameLock, false);
        if (Gmanaj is { Survival: true })
        {
            SetText(Setup.mapTxt, MenuTexts.MapPlaceholder);
            Setup.ShowPoolControls(false);
            Setup.ShowPreview(null, MenuTexts.SurvivalMapCaption(mapSurvival));
            if (index >= FirstUserMap) Setup.ShowUserMapName(MenuTexts.MapPlaceholder);
            return;
        }
        switch (index)
        {
            case MapDraw.RandomChoice:
                Setup.ShowPoolControls(false);
                SetText(Setup.mapTxt, MapNameList.Classic.NameOf(index));
                Setup.ShowPreview(null, MenuTexts.RandomMapCaption);
                break;
            case >= 0 and < FirstUserMap:
                World.Log.Info($"The set-up page shows map {index}: {MapNameList.Classic.NameOf(index)}{(PreviewOf(index) == null ? ", no preview" : "")}.");
                SetText(Setup.mapTxt, MapNameList.Classic.NameOf(index));
                Setup.ShowPoolControls(true);
                getRandomMap(index);
                Setup.ShowPreview(PreviewOf(index), MenuTexts.MapPlaceholder);
                break;
            default:
                SetText(Setup.mapTxt, MenuTexts.MapPlaceholder);
                Setup.ShowPoolControls(false);
                Setup.HidePreview();
                break;
        }
        if (index >= FirstUserMap) ShowUserMapName(index);
    }

    private Engine.Rendering.Sprite? PreviewOf(int map) =>
        previews is { } p && map >= 0 && map < p.mapPrev.Length ? p.mapPrev[map] : null;

    /// <summary>Shows the current user map's name.</summary>
    public void showEditorMap()
    {
        World.Log.Debug($"User map {mapBattle}: {UserMapName(mapBattle)}");
        ShowUserMapName(mapBattle);
    }

    /// <summary>The same as <see cref="showEditorMap"/>, for the step back.</summary>
    public void showEditorMapMinus() => showEditorMap();

    private void ShowUserMapName(int map) => Setup.ShowUserMapName(UserMapName(map));

    private string UserMapName(int map) =>
        map - FirstUserMap is var i && i >= 0 && i < saveMaps.Length ? saveMaps[i] : MenuTexts.MapPlaceholder;

    /// <summary>Shows whether the random draw may pick built-in map <paramref name="index"/>.</summary>
    public void getRandomMap(int index)
    {
        var pool = unlocks?.Maps ?? Array.Empty<bool>();
        Setup.ShowInPool(index >= 0 && index < pool.Length && pool[index]);
    }

    /// <summary>Puts the shown built-in map into the random pool or takes it out; the pool is stored either way.</summary>
    public void setRandMap()
    {
        if (unlocks is { } u && Gmanaj is { Survival: false } && mapBattle >= 0 && mapBattle < u.Maps.Length)
        {
            u.Maps[mapBattle] = !u.Maps[mapBattle];
            getRandomMap(mapBattle);
        }
        if (clickSound1 != null) soundEffect?.PlayOneShot(clickSound1, PoolToggleVolume);
        unlocks?.SaveMap();
    }

    /// <summary>Shows the chosen mini-game and whether it is open.</summary>
    public void setMiniGame(int unused)
    {
        S_FirebaseAnalytics.Instance?.SetGameMode(GameModes.MiniGames);
        ShowGame(MenuTexts.MiniGameNames, unlocks?.miniGame);
    }

    /// <summary>Shows the chosen battle mode and whether it is open (battle modes report as mini-games).</summary>
    public void setBattleMode(int unused)
    {
        S_FirebaseAnalytics.Instance?.SetGameMode(GameModes.MiniGames);
        ShowGame(MenuTexts.BattleModeNames, unlocks?.battleMode);
    }

    private void ShowGame(string[] names, bool[]? open)
    {
        var index = Gmanaj?.minigameMap ?? 0;
        Setup.ShowUserMapName(MenuTexts.MapPlaceholder);
        Setup.ShowPoolControls(false);
        Setup.HidePreview();
        SetText(Setup.mapTxt, index >= 0 && index < names.Length ? names[index] : MenuTexts.MapPlaceholder);
        Show(Setup.MiniGameLock, !(open != null && index >= 0 && index < open.Length && open[index]));
    }

    /// <summary>Stores a player's weapon (0 a random weapon, n weapon n - 1 of the table) and names it under the preview.</summary>
    public void SetWeapon(int slot, int weapon)
    {
        var label = weapon == WeaponTable.RandomMenuChoice ? MenuTexts.RandomWeapon
            : WeaponTable.Classic.IsValid(weapon - 1) ? WeaponTable.Classic.Entries[weapon - 1].Label
            : MenuTexts.UnknownWeapon;
        var text = slot is 0 or 2 ? Setup.WeaponBlueText : slot is 1 or 3 ? Setup.WeaponRedText : null;
        if (text != null)
        {
            text.Text = label;
            text.Color = Color.White;
        }
        if (Gmanaj is not { } gm) return;
        switch (slot)
        {
            case 0: gm.weaponB = weapon; break;
            case 1: gm.weaponR = weapon; break;
            case 2: gm.weaponG = weapon; break;
            case 3: gm.weaponP = weapon; break;
        }
    }

    /// <summary>Stores a player's skin (1 no skin).</summary>
    public void SetSkin(int slot, int skin)
    {
        if (Gmanaj is not { } gm) return;
        switch (slot)
        {
            case 0: gm.AccesorieB = skin; break;
            case 1: gm.AccesorieR = skin; break;
            case 2: gm.AccesorieG = skin; break;
            case 3: gm.AccesorieP = skin; break;
        }
    }
}
