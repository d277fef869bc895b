namespace Ragstick.Game.Editor.Controller;

/// <summary>The texts of the map editor's panels.</summary>
public static class EditorTexts
{
    /// <summary>The labels of tools 0 to 3, then the draw tool's.</summary>
    public static readonly string[] Tools = ["Move", "Turn", "Tap", "Box"];

    public const string Draw = "Draw";
    public const string Back = "Back";
    public const string ZoomIn = "+";
    public const string ZoomOut = "-";
    public const string Palette = "Tiles";
    public const string Leave = "Leave the editor?";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Hint = "Drag to draw a tile; tap a tile to select it.";
}
