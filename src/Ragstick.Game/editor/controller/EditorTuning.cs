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
}
