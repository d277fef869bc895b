namespace Ragstick.Game.Menus;

/// <summary>The pages of the main menu.</summary>
public enum MenuPage
{
    /// <summary>The mode buttons.</summary>
    Main,

    /// <summary>A mode's player set-up: types, teams, looks, map and the start control.</summary>
    ModeSetup,

    /// <summary>The match settings of the mode being set up.</summary>
    MatchSettings,
}
