using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The cover of the scene changes: a dark frame of four bands around a small opening, and the opening's background.
/// At scale 1 the two cover the view; scaled up the opening grows past the window's edges.
/// </summary>
public static class CoverFrame
{
    public static (SceneObject Frame, SceneObject Background) Build(SceneObject root)
    {
        var hole = ArenaLayout.CoverHole;
        var reach = ArenaLayout.CoverReach;
        var frame = UiFactory.Element(root, "Frame", hole);
        // Four bands around the opening, each reaching far past the window at the largest view.
        Band(frame.Owner, "Top", new Vector2(2f * reach + hole.X, reach), new Vector2(0f, (reach + hole.Y) / 2f));
        Band(frame.Owner, "Bottom", new Vector2(2f * reach + hole.X, reach), new Vector2(0f, -(reach + hole.Y) / 2f));
        Band(frame.Owner, "Left", new Vector2(reach, hole.Y), new Vector2(-(reach + hole.X) / 2f, 0f));
        Band(frame.Owner, "Right", new Vector2(reach, hole.Y), new Vector2((reach + hole.X) / 2f, 0f));
        var background = UiFactory.Image(root, "Background", hole, ArenaLayout.Cover);
        return (frame.Owner, background.Owner);
    }

    private static void Band(SceneObject frame, string name, Vector2 bandSize, Vector2 at)
    {
        var band = UiFactory.Image(frame, name, bandSize, ArenaLayout.Cover);
        band.Element.AnchoredPosition = at;
    }
}
