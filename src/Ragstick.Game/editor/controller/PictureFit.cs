using System.Numerics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Editor.Controller;

/// <summary>Sizes a picture to fit a square, keeping its shape.</summary>
public static class PictureFit
{
    public static Vector2 Within(Sprite? sprite, float side)
    {
        var size = sprite?.Size ?? Vector2.One;
        var longest = MathF.Max(size.X, size.Y);
        return longest <= 0f ? new Vector2(side) : size / longest * side;
    }
}
