using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>
/// The menu's shipped settings (data/menu_settings.json): the local values of the remote switches and
/// level gates, and the number of skins. A missing or broken file leaves the values below, which open
/// only the boss fight at level 4 and survival at level 5 on their own.
/// </summary>
public sealed class MenuSettings
{
    public RemoteValues Remote { get; set; } = new();

    public int SkinCount { get; set; } = 51;

    public string RatePageAddress { get; set; } = "";

    /// <summary>A local text file holding the newest version number; empty when the game has none to check.</summary>
    public string VersionFile { get; set; } = "";

    /// <summary>The settings shipped inside the game.</summary>
    public static MenuSettings Shipped { get; } = DataFile.Load("menu_settings.json", () => new MenuSettings());
}

/// <summary>The values the remote configuration may change, as the game ships them.</summary>
public sealed class RemoteValues
{
    public int BossFightLevel { get; set; } = 4;
    public int SurvivalLevel { get; set; } = 5;
    public int MiniGameLevel { get; set; }
    public int BattleModeLevel { get; set; }
    public int Player3ModeLevel { get; set; }
    public int Player4ModeLevel { get; set; }
    public int MapEditorLevel { get; set; }
    public bool DailyRewardSystem { get; set; } = true;
    public bool MediumCpu { get; set; }
    public bool Direct4Player { get; set; }
    public string WeaponOrder { get; set; } = "";
    public bool Skins { get; set; }
    public int ExperiementPrice { get; set; }
    public bool HideMenu_IOS { get; set; }
    public int MiniGames { get; set; }
    public int BattleMode { get; set; }
    public bool WifiMode_IOS { get; set; }
}
