using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// The look of the online match display (<c>data/online/display.json</c>): sizes, colours and texts of the sticks,
/// the health bar, the countdown, the next-round screen and the pause and disconnect popups. Every value must be in the file and no other key may
/// be; a file that breaks this does not load (logged), and the display is then not built.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class OnlineDisplayTuning
{
    public const string FileName = "online/display.json";

    /// <summary>The display's canvas draws over the rest of the match's interface at this order.</summary>
    public required int CanvasSortOrder { get; init; }

    public required JoystickLook Joystick { get; init; }
    public required HealthBarLook HealthBar { get; init; }
    public required CountdownLook Countdown { get; init; }
    public required NextRoundLook NextRound { get; init; }
    public required PopupLook Popups { get; init; }

    public static TuningFile<OnlineDisplayTuning> Source { get; } = new(FileName);

    /// <summary>The shipped look; null (logged) when the file does not read.</summary>
    public static OnlineDisplayTuning? Shipped => Source.Record;
}

/// <summary>The two sticks, in interface units (1920 × 1080): sizes, the gap to their screen corner, colours.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class JoystickLook
{
    public required Vector2 BackgroundSize { get; init; }
    public required Vector2 KnobSize { get; init; }
    public required float CornerMargin { get; init; }

    /// <summary>True: the background never follows the finger.</summary>
    public required bool FixedInPlace { get; init; }

    public required Color Background { get; init; }
    public required Color Knob { get; init; }
}

/// <summary>
/// The health bar in its own units (the fill is 2 × 2.46 long there): its height, the frame's margin around the
/// fill, the colours, and the scale it is drawn at in the world.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class HealthBarLook
{
    public required float Scale { get; init; }
    public required float Height { get; init; }
    public required float FrameMargin { get; init; }
    public required Color Fill { get; init; }
    public required Color Frame { get; init; }
}

/// <summary>The ready and go signs: texts, their box and font size before the pop-up scale, colour and places on the screen.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CountdownLook
{
    public required string ReadyText { get; init; }
    public required string GoText { get; init; }
    public required Vector2 SignSize { get; init; }
    public required float FontSize { get; init; }
    public required Color Colour { get; init; }
    public required Vector2 ReadyPosition { get; init; }
    public required Vector2 GoPosition { get; init; }
}

/// <summary>The next-round screen: panel, title, buttons, status line and progress bar, with their texts.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NextRoundLook
{
    public required Vector2 PanelSize { get; init; }
    public required Color Panel { get; init; }
    public required string Title { get; init; }
    public required Vector2 TitlePosition { get; init; }
    public required float FontSize { get; init; }

    /// <summary>The height of the title's and the status line's boxes.</summary>
    public required float TextHeight { get; init; }

    public required Vector2 ButtonSize { get; init; }

    /// <summary>Centre-to-centre distance of the two buttons.</summary>
    public required float ButtonSpacing { get; init; }

    public required Vector2 ButtonsPosition { get; init; }
    public required string AcceptLabel { get; init; }
    public required string DeclineLabel { get; init; }
    public required Vector2 StatusPosition { get; init; }
    public required string OfferText { get; init; }
    public required string WaitingText { get; init; }
    public required string LeavingText { get; init; }
    public required string StartingText { get; init; }
    public required Vector2 BarSize { get; init; }
    public required Vector2 BarPosition { get; init; }
    public required Color BarTrack { get; init; }
    public required Color BarFill { get; init; }
}

/// <summary>
/// The pause and disconnect popups: one panel look, a line of text above the buttons (the pause popup's two side by
/// side, centre to centre <see cref="ButtonSpacing"/> apart), with their texts.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class PopupLook
{
    public required Vector2 PanelSize { get; init; }
    public required Color Panel { get; init; }
    public required float FontSize { get; init; }
    public required float TextHeight { get; init; }
    public required Vector2 TextPosition { get; init; }
    public required Vector2 ButtonSize { get; init; }
    public required Vector2 ButtonPosition { get; init; }
    public required float ButtonSpacing { get; init; }
    public required string PausedText { get; init; }
    public required string ResumeLabel { get; init; }
    public required string MainMenuLabel { get; init; }
}
