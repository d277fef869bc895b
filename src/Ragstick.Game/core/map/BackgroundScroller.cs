using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A looping backdrop: it slides left with the game time at <see cref="scrollSpeed"/> by up to 20 units, then jumps back.</summary>
public sealed class BackgroundScroller : Component
{
    public float scrollSpeed;
    public Vector2 startPosition;

    protected override void OnStart() => startPosition = Transform.Position.XY();

    protected override void OnFrame()
    {
        var wrap = MapPieceTuning.Shipped.Backdrop.ScrollWrap;
        var t = Time.Time * scrollSpeed;
        var d = t - wrap * MathF.Floor(t / wrap);
        Transform.Position = new Vector3(startPosition.X - d, startPosition.Y, 0f);
    }
}
