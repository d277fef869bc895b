using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Editor.Controller;

/// <summary>Spreads the sky's gradient over the editor's view, from the top of the screen to its bottom, at any zoom.</summary>
public sealed class EditorSky : Component
{
    public LineRenderer? line;
    public Camera? view;

    /// <summary>How far behind the tiles the sky lies.</summary>
    public float depth;

    protected override void OnLateFrame()
    {
        if (line == null || view == null) return;
        var bounds = view.ViewBounds;
        var middle = bounds.Center;
        line.SetPosition(0, new System.Numerics.Vector3(middle.X, bounds.Max.Y, depth));
        line.SetPosition(1, new System.Numerics.Vector3(middle.X, bounds.Min.Y, depth));
        line.Width = bounds.Size.X;
    }
}
