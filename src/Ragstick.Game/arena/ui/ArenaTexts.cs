namespace Ragstick.Game.Arena.Screens;

/// <summary>The texts of the arena's menu.</summary>
public static class ArenaTexts
{
    public const string Title = "ARENA";
    public const string ClassicMenu = "Main menu";
    public const string Back = "Back";
    public const string Home = "Home";
    public const string Play = "Play";
    public const string Ready = "READY";
    public const string Go = "GO!";
    public const string Pause = "II";
    public const string Paused = "PAUSED";
    public const string Resume = "Resume";
    public const string ToArenaMenu = "Menu";
    public const string KnockOut = "K.O.";
    public const string PlayAgain = "Play again";
}
