using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The map editor's values, from <c>data/editor.json</c>: the smallest drawn tile, the kinds drawn by dragging,
/// the palette, the first view, the follow camera's gain, the probe's reach, the sounds and the panel layout.
/// Every key is required and no other is read: a file that lacks one or holds an unknown one does not load.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EditorTuning
{
    public const string File = "editor.json";

    public required float MinSize { get; init; }
    public required int[] ScalableKinds { get; init; }
    public required int[] PaletteKinds { get; init; }
    public required int FirstKind { get; init; }
    public required float CameraSize { get; init; }
    public required int ZoomStep { get; init; }
    public required float FollowSpeed { get; init; }
    public required float ProbeDistance { get; init; }

    /// <summary>How long a notice (a map that could not be saved or opened, a refused name) stays on screen, in seconds.</summary>
    public required float NoticeSeconds { get; init; }

    /// <summary>How long the test-play curtain takes to close, in seconds.</summary>
    public required float CurtainFade { get; init; }

    public required EditorSounds Sounds { get; init; }
    public required EditorLayout Layout { get; init; }

    public static TuningFile<EditorTuning> Source { get; } = new(File);

    /// <summary>The shipped values; null (logged) when the file does not load, and the editor is then not offered.</summary>
    public static EditorTuning? Shipped => Source.Record;
}

/// <summary>The clips of the clip table the editor plays.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EditorSounds
{
    /// <summary>A tile starts being drawn.</summary>
    public required string PlaceStart { get; init; }

    /// <summary>A drawn tile is let go.</summary>
    public required string PlaceEnd { get; init; }

    public required string Select { get; init; }

    /// <summary>A selection that found nothing.</summary>
    public required string Nothing { get; init; }

    /// <summary>A tool, the palette or a panel button.</summary>
    public required string Option { get; init; }

    public required string Zoom { get; init; }

    /// <summary>A test-play starts or stops.</summary>
    public required string Test { get; init; }

    /// <summary>A map that could not be saved, opened or deleted.</summary>
    public required string Error { get; init; }

    public required string Save { get; init; }
    public required string Flip { get; init; }

    /// <summary>The spawn point moves; the name field opens.</summary>
    public required string Spawn { get; init; }

    /// <summary>The sky panel's top or bottom colour is chosen.</summary>
    public required string Toggle { get; init; }
}

/// <summary>Where the editor's panels go and how they look (reference units; see the data file).</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EditorLayout
{
    public required float Margin { get; init; }
    public required float FontSize { get; init; }
    public required Color ButtonColour { get; init; }
    public required Color PanelColour { get; init; }
    public required Color FrameColour { get; init; }
    public required Color TextColour { get; init; }

    public required Vector2 ToolButtonSize { get; init; }
    public required float ToolGap { get; init; }
    public required float TileButtonSize { get; init; }
    public required float TileButtonGap { get; init; }
    public required float TilePictureInset { get; init; }

    public required Vector2 BackButtonSize { get; init; }
    public required float ZoomButtonSize { get; init; }
    public required float CornerGap { get; init; }

    public required int PaletteColumns { get; init; }
    public required float PaletteCell { get; init; }
    public required float PaletteGap { get; init; }
    public required float PalettePadding { get; init; }
    public required float PaletteTitleHeight { get; init; }
    public required float PaletteFrame { get; init; }
    public required float PaletteInset { get; init; }
    public required Color PaletteCellColour { get; init; }

    public required Vector2 ConfirmSize { get; init; }
    public required Vector2 ConfirmButtonSize { get; init; }
    public required float ConfirmButtonGap { get; init; }
    public required Color ConfirmButtonColour { get; init; }

    public required Vector2 HintSize { get; init; }
    public required float HintFontSize { get; init; }

    public required float CursorSize { get; init; }
    public required Color CursorColour { get; init; }
    public required float MarkerSize { get; init; }
    public required Color MarkerColour { get; init; }
    public required Color SelectZoneColour { get; init; }

    public required Vector2 MapButtonSize { get; init; }
    public required Vector2 MapListSize { get; init; }
    public required Vector2 SideButtonSize { get; init; }
    public required Vector2 SelectionButtonSize { get; init; }

    public required Vector2 NamePanelSize { get; init; }
    public required Vector2 NameFieldSize { get; init; }

    public required Vector2 SkyPanelSize { get; init; }
    public required Vector2 SliderSize { get; init; }
    public required Vector2 SkyToggleSize { get; init; }
    public required float ColourPreviewSize { get; init; }

    public required Vector2 WaterButtonSize { get; init; }
    public required float WaterChosenFrame { get; init; }
    public required Color WaterChosenColour { get; init; }

    public required Vector2 NoticeSize { get; init; }
    public required Color NoticeColour { get; init; }

    public required Vector2 SpawnMarkerSize { get; init; }
    public required Color SpawnMarkerColour { get; init; }
    public required float MapNameSize { get; init; }
    public required Color MapNameColour { get; init; }

    public required Color CurtainColour { get; init; }
    public required float CurtainHole { get; init; }
    public required float CurtainBar { get; init; }
}
