using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>
/// The second colour-picker probe: every frame it looks from the main camera through the pointer for a
/// textured picture within <see cref="rayDistance"/>, samples <see cref="imageMap"/> at that point of the
/// picture and logs the pixel and its colour. It only logs, and only when what it finds changes, so a pointer
/// at rest writes one line, not one a frame.
/// </summary>
public sealed class Colorpickertest2 : Component
{
    public float rayDistance;

    /// <summary>The last colour sampled.</summary>
    public Color colors;

    public UiImage? test;
    public Texture? imageMap;
    public Camera? cam;

    private (bool Hit, int X, int Y) last = (false, -1, -1);
    private bool logged;

    protected override void OnFrame()
    {
        if (World.Graphics.MainCamera is not { } view) return;
        var point = view.ScreenToWorldPoint(World.Input.MousePosition).XY();
        if (!Sample(view, point, out var pixel))
        {
            Report((false, -1, -1), "The colour probe finds no picture under the pointer.");
            return;
        }
        Report((true, pixel.X, pixel.Y), $"The colour probe reads pixel ({pixel.X}, {pixel.Y}): {colors}.");
    }

    private bool Sample(Camera view, Vector2 point, out (int X, int Y) pixel)
    {
        pixel = default;
        if (imageMap == null || World.Physics.OverlapPoint(point) is not { } hit) return false;
        if (MathF.Abs(hit.Transform.Position.Z - view.Transform.Position.Z) > rayDistance) return false;
        if (TexturedPicture(hit.Owner) is not { } found) return false;
        var (renderer, picture) = found;
        var local = renderer.Transform.InverseTransformPoint(point);
        var size = renderer.DrawnSize;
        var u = local.X / size.X + 0.5f;
        var v = local.Y / size.Y + 0.5f;
        var scale = renderer.SharedMaterial?.MainTextureScale ?? Vector2.One;
        // The picture's size stands for the sampled map's; a point outside the map is kept on its border.
        var x = Math.Clamp((int)MathF.Floor(scale.X * u * picture.Width), 0, imageMap.Width - 1);
        var y = Math.Clamp((int)MathF.Floor(scale.Y * v * picture.Height), 0, imageMap.Height - 1);
        colors = imageMap.GetPixel(x, y);
        pixel = (x, y);
        return true;
    }

    private static (SpriteRenderer, Texture)? TexturedPicture(SceneObject o)
    {
        foreach (var renderer in o.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!renderer.Enabled || renderer.Sprite is not { } sprite) continue;
            foreach (var part in sprite.Parts)
                if (part.Texture is { } texture) return (renderer, texture);
        }
        return null;
    }

    private void Report((bool, int, int) found, string line)
    {
        if (logged && found == last) return;
        last = found;
        logged = true;
        World.Log.Info(line);
    }
}
