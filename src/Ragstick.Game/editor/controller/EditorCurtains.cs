using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Input;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The editor's curtains, over everything but the drop-down lists: the opening one, a square hole in the middle
/// of the screen that grows until it passes the screen's edges (clicks go through it), and the test-play's, over
/// the whole screen while the map is put back after a test-play.
/// </summary>
public static class EditorCurtains
{
    public const string CanvasName = "EditorCurtains";
    public const string OpeningName = "OpeningCurtain";
    public const string TestName = "TestCurtain";

    /// <summary>Over the test-play's stick.</summary>
    public const int SortOrder = JoystickLayout.CanvasSortOrder + 10;

    public static void Build(GameWorld world, EditorManag editor, EditorTuning tuning)
    {
        var layout = tuning.Layout;
        var canvas = UiFactory.Canvas(world, CanvasName, SortOrder);

        var test = UiFactory.Image(canvas.Owner, TestName, Vector2.Zero, layout.CurtainColour);
        test.Element.Stretch();
        test.Owner.SetActive(false);
        editor.trans = test.Owner;
        editor.CurtainFade = tuning.CurtainFade;

        var opening = UiFactory.Element(canvas.Owner, OpeningName, new Vector2(layout.CurtainHole));
        var hole = layout.CurtainHole / 2f;
        var bar = layout.CurtainBar;
        var wide = 2f * (hole + bar);
        // Four bars around the hole: above and below as wide as the curtain, beside it as high as the hole.
        (Vector2 Size, Vector2 At)[] bars =
        [
            (new Vector2(wide, bar), new Vector2(0f, hole + bar / 2f)),
            (new Vector2(wide, bar), new Vector2(0f, -hole - bar / 2f)),
            (new Vector2(bar, 2f * hole), new Vector2(-hole - bar / 2f, 0f)),
            (new Vector2(bar, 2f * hole), new Vector2(hole + bar / 2f, 0f)),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            var part = UiFactory.Image(opening.Owner, $"Bar{i}", bars[i].Size, layout.CurtainColour);
            part.Element.AnchoredPosition = bars[i].At;
            part.RaycastTarget = false;
        }
        editor.editorTransition = opening.Owner;
    }
}
