/*
 * Holds the wording of the editor's buttons, panels and messages: constants for fixed text,
 * methods for sentences that include a map's name. EditorSkyPanels takes its labels from here and
 * also builds object names from Channels, so those words serve as identifiers too. Names are
 * inserted as given, without trimming.
 */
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
    public const string NewMap = "Start a new map? What is not saved is lost.";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Hint = "Drag to draw a tile; tap a tile to select it.";

    // The map bar.
    public const string New = "New";
    public const string Save = "Save";
    public const string SaveAs = "Save as";
    public const string Open = "Open";
    public const string Delete = "Delete";
    public const string NamePrompt = "Name of the map";
    public const string NamePlaceholder = "my map";
    public const string Ok = "OK";

    // The side column.
    public const string Sky = "Sky";
    public const string Water = "Water";
    public const string SpawnUp = "Start ^";
    public const string SpawnDown = "Start v";
    public const string Play = "Play";
    public const string Stop = "Stop";

    // The selection's buttons.
    public const string Copy = "Copy";
    public const string FlipX = "Flip <>";
    public const string FlipY = "Flip ^v";
    public const string TurnLeft = "+15";
    public const string TurnRight = "-15";
    public const string Erase = "Erase";

    // The sky panel.
    public const string Top = "Top";
    public const string Bottom = "Bottom";
    /// <summary>
    /// Index 0 is red, 1 green, 2 blue, matching the handlers in EditorSkyPanels. Changing a word
    /// also renames objects: "Red" gives the slider SkyRed and the text RedLabel.
    /// </summary>
    public static readonly string[] Channels = ["Red", "Green", "Blue"];
    public const string Apply = "Apply";
    public const string Cancel = "Cancel";

    /// <summary>
    /// An empty name means the map has no file, so the question is about clearing it; a name of
    /// spaces still gets the delete question.
    /// </summary>
    public static string DeleteQuestion(string name) => name.Length == 0 ? "Clear this map? It has no file to delete." : $"Delete the map '{name}'?";

    /// <summary>
    /// For display only: "my map" becomes "my map (damaged)", which no longer matches the map's own
    /// name.
    /// </summary>
    public static string Damaged(string name) => $"{name} (damaged)";

    public static string NameTaken(string name) => $"There is a map named '{name}' already.";

    /// <summary>
    /// The second half is a promise, true only while a failed save leaves the earlier file
    /// untouched.
    /// </summary>
    public static string NotSaved(string name) => $"The map '{name}' could not be saved; its file keeps its last version.";

    public static string NotOpened(string name) => $"The map '{name}' is damaged and could not be opened.";

    public static string NotDeleted(string name) => $"The map '{name}' could not be deleted.";
}
