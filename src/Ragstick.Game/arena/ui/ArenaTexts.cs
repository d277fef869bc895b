namespace Ragstick.Game.Arena.Screens;

/// <summary>The texts of the arena's menu.</summary>
public static class ArenaTexts
{
    public const string Title = "ARENA";
    public const string ClassicMenu = "Main menu";
    public const string Back = "Back";
    public const string Home = "Home";
}
