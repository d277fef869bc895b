using Ragstick.Game.Data;

namespace Ragstick.Game.Menus;

/// <summary>
/// The menu's shipped settings (data/menu_settings.json): the local values of the remote switches and
/// level gates, and the number of skins.
/// </summary>
public sealed class MenuSettings
{
    public required RemoteValues Remote { get; set; }

    public required int SkinCount { get; set; }

    public required string RatePageAddress { get; set; }

    /// <summary>A local text file holding the newest version number; empty when the game has none to check.</summary>
    public required string VersionFile { get; set; }

    /// <summary>The settings shipped inside the game.</summary>
    public static TuningFile<MenuSettings> Source { get; } = new("menu_settings.json");

    public static MenuSettings Shipped => Source.Value;
}

/// <summary>The values the remote configuration may change, as the game ships them.</summary>
public sealed class RemoteValues
{
    public required int BossFightLevel { get; set; }
    public required int SurvivalLevel { get; set; }
    public required int MiniGameLevel { get; set; }
    public required int BattleModeLevel { get; set; }
    public required int Player3ModeLevel { get; set; }
    public required int Player4ModeLevel { get; set; }
    public required int MapEditorLevel { get; set; }
    public required bool DailyRewardSystem { get; set; }
    public required bool MediumCpu { get; set; }
    public required bool Direct4Player { get; set; }
    public required string WeaponOrder { get; set; }
    public required bool Skins { get; set; }
    public required int ExperiementPrice { get; set; }
    public required bool HideMenu_IOS { get; set; }
    public required int MiniGames { get; set; }
    public required int BattleMode { get; set; }
    public required bool WifiMode_IOS { get; set; }
}
