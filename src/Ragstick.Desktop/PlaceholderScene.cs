/*
 * Fills a world with five turning boxes and paints objects as coloured squares directly through
 * Raylib. Build runs first; each frame the Spin components turn their boxes, and Draw then reads
 * the resulting poses. Draw paints whatever the active scene lists, not just the boxes.
 */
using System.Numerics;
using Raylib_cs;
using Ragstick.Engine;

namespace Ragstick.Desktop;

/// <summary>A few spinning boxes shown until the real renderer draws the game.</summary>
public static class PlaceholderScene
{
    private const float PixelsPerUnit = 40f;

    private sealed class Spin : Engine.Component
    {
        public float DegreesPerSecond = 90f;
        protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
    }

    public static void Build(GameWorld world)
    {
        for (var i = 0; i < 5; i++)
        {
            var box = world.CreateObject($"Box{i}");
            // For i from 0 to 4, x runs -8, -4, 0, 4, 8 and y alternates 0, 2.
            box.Transform.LocalPosition = new Vector3(-8 + i * 4, (i % 2) * 2, 0);
            box.AddComponent<Spin>().DegreesPerSecond = 30 + 20 * i;
        }
    }

    public static void Draw(GameWorld world)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(70, 130, 200, 255));
        var cx = Raylib.GetScreenWidth() / 2f;
        var cy = Raylib.GetScreenHeight() / 2f;
        var i = 0;
        foreach (var o in world.ActiveScene.AllObjects())
        {
            var p = o.Transform.Position;
            // The rectangle's position is where its origin lands, and the origin given below is
            // half its 80-pixel side, so it turns about its centre.
            var rect = new Rectangle(cx + p.X * PixelsPerUnit, cy - p.Y * PixelsPerUnit, 2 * PixelsPerUnit, 2 * PixelsPerUnit);
            var hue = (i++ * 67) % 360;
            Raylib.DrawRectanglePro(rect, new Vector2(PixelsPerUnit, PixelsPerUnit), -o.Transform.Rotation, Raylib.ColorFromHSV(hue, 0.7f, 0.95f));
        }
    }
}
