using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// The online match's screen, built on one canvas from the shipped look: the two sticks (hidden), the in-match
/// overlay with its countdown, the next-round screen, and over them the pause and disconnect popups. The match's
/// screen manager shows what it needs.
/// </summary>
public sealed class OnlineMatchDisplay(UiCanvas canvas, Joystick left, Joystick right, InGameUI inGame, NextRoundUI nextRound,
    (SceneObject Popup, UiButton Resume, UiButton Leave) pause, Core.UI.DisconnectPopup disconnect)
{
    public const string CanvasName = "OnlineDisplay";
    public const string LeftJoystickName = "LeftJoystick";
    public const string RightJoystickName = "RightJoystick";

    public UiCanvas Canvas { get; } = canvas;
    public Joystick LeftJoystick { get; } = left;
    public Joystick RightJoystick { get; } = right;
    public InGameUI InGame { get; } = inGame;
    public NextRoundUI NextRound { get; } = nextRound;
    public SceneObject PausePopup { get; } = pause.Popup;
    public UiButton ResumeButton { get; } = pause.Resume;
    public UiButton LeaveButton { get; } = pause.Leave;
    public Core.UI.DisconnectPopup DisconnectPopup { get; } = disconnect;

    /// <summary>The stick of <paramref name="side"/>.</summary>
    public Joystick JoystickOn(JoystickPosition side) => side == JoystickPosition.Left ? LeftJoystick : RightJoystick;

    /// <summary>Builds the display in the loaded scene; null (logged) when its look did not load.</summary>
    public static OnlineMatchDisplay? Build(GameWorld world, OnlineDisplayTuning? look)
    {
        if (look == null)
        {
            world.Log.Error($"The online display is not built: {OnlineDisplayTuning.FileName} did not load.");
            return null;
        }
        var canvas = UiFactory.Canvas(world, CanvasName, look.CanvasSortOrder);
        var sprites = world.Graphics.Sprites;
        var root = canvas.Owner;
        var left = JoystickTemplate.Build(root, LeftJoystickName, JoystickPosition.Left, look.Joystick, sprites);
        var right = JoystickTemplate.Build(root, RightJoystickName, JoystickPosition.Right, look.Joystick, sprites);
        var inGame = InGameUITemplate.Build(root, look.Countdown);
        var nextRound = NextRoundUITemplate.Build(root, look.NextRound);
        var pause = MatchPopupsTemplate.BuildPause(root, look.Popups);
        var disconnect = MatchPopupsTemplate.BuildDisconnect(root, look.Popups);
        return new OnlineMatchDisplay(canvas, left, right, inGame, nextRound, pause, disconnect);
    }
}
