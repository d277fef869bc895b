using System.Numerics;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// Keeps its interface rectangle inside the screen's safe area (clear of cut-outs and rounded corners): when it
/// is made, its anchors become the safe area's corners as fractions of the screen.
/// </summary>
public sealed class SafeAreaFitter : UiBehaviour
{
    protected override void OnCreate()
    {
        var screen = World.Ui.ScreenSize;
        if (screen.X <= 0f || screen.Y <= 0f) return;
        var safe = World.Platform.SafeAreaOf(screen);
        Element.SetAnchors(new Vector2(safe.X / screen.X, safe.Y / screen.Y),
            new Vector2((safe.X + safe.Width) / screen.X, (safe.Y + safe.Height) / screen.Y));
    }
}
