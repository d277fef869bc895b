using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Services;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Menus;

/// <summary>
/// What the set-up page shows of the chosen map, mini-game or battle mode and of each player's weapon,
/// and the list of the player's own maps. Stepping through the maps and the map catalogue come with the
/// map choice screens.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Built-in maps are 0 to 40; user maps follow from 41 in the order of the folder's listing.</summary>
    public const int FirstUserMap = GameBegin.UserMapBase;

    public UiText? mapTxt;
    public SceneObject? MiniGameLock;

    /// <summary>The player's own maps, file names without extension, in the listing's order.</summary>
    public string[] saveMaps = Array.Empty<string>();

    // Weapon names under the left and the right preview.
    public UiText? WeaponBlueText, WeaponRedText;

    /// <summary>Lists the player's own maps; runs once per menu scene, before any map is shown.</summary>
    public void getFile() =>
        saveMaps = MapFileStore.List(World);

    /// <summary>Shows the name of the chosen classic map (survival shows no name).</summary>
    public void SetMap(int index, int unused)
    {
        Show(MiniGameLock, false);
        if (Gmanaj is { Survival: true })
        {
            SetText(mapTxt, MenuTexts.MapPlaceholder);
            return;
        }
        var name = index switch
        {
            -1 => MenuTexts.RandomMap,
            >= FirstUserMap when index - FirstUserMap < saveMaps.Length => saveMaps[index - FirstUserMap],
            >= 0 and < FirstUserMap => MenuTexts.MapName(index),
            _ => MenuTexts.MapPlaceholder,
        };
        SetText(mapTxt, name);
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
        SetText(mapTxt, index >= 0 && index < names.Length ? names[index] : MenuTexts.MapPlaceholder);
        Show(MiniGameLock, !(open != null && index >= 0 && index < open.Length && open[index]));
    }

    /// <summary>Stores a player's weapon (0 a random weapon, n weapon n - 1 of the table) and names it under the preview.</summary>
    public void SetWeapon(int slot, int weapon)
    {
        var label = weapon == WeaponTable.RandomMenuChoice ? MenuTexts.RandomWeapon
            : WeaponTable.Classic.IsValid(weapon - 1) ? WeaponTable.Classic.Entries[weapon - 1].Label
            : MenuTexts.UnknownWeapon;
        var text = slot is 0 or 2 ? WeaponBlueText : slot is 1 or 3 ? WeaponRedText : null;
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
