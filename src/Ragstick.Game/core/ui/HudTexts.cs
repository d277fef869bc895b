namespace Ragstick.Game.Core.UI;

/// <summary>The texts of the match's head-up display, the splash screen and the small interface pieces.</summary>
public static class HudTexts
{
    public const string Pause = "Pause";
    public const string Paused = "Paused";
    public const string Resume = "Resume";
    public const string Home = "Menu";
    public const string StickSide = "Stick side";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string PlayerPrefix = "Player ";
    public const string WinsSuffix = " wins";

    public const string Title = "RAGSTICK";
    public const string LoadingPrefix = "Loading ";
    public const string LoadingSuffix = " %";
    public const string Ready = "Ready!";

    public const string FpsSuffix = " FPS";

    /// <summary>Shown in place of a user map's name when its file could not be played ({0}: the name).</summary>
    public const string MapNotPlayed = "The map '{0}' could not be played.";

    public const string YouDisconnected = "You were disconnected.";
    public const string OpponentDisconnected = "Your opponent left the match.";
    public const string OpponentDeclined = "Your opponent declined the next round.";
}
