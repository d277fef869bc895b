using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>
/// The orthographic camera of a scene, looking down the z axis at its object's x and y. It always
/// shows <see cref="OrthographicSize"/> world units above and below its centre; the width follows the
/// screen's aspect, so a wider window shows more of the world sideways, never less vertically.
/// Screen points are pixels from the top-left corner.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks a scene's main camera when it has several.</summary>
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>The colour the screen is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public int ScreenWidth => World.Graphics.ScreenWidth;
    public int ScreenHeight => World.Graphics.ScreenHeight;
    public float Aspect => ScreenHeight > 0 ? (float)ScreenWidth / ScreenHeight : 1f;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * orthographicSize);

    /// <summary>The world rectangle the camera shows.</summary>
    public Bounds2 ViewBounds
    {
        get
        {
            var c = Transform.Position.XY();
            var half = new Vector2(orthographicSize * Aspect, orthographicSize);
            return new Bounds2(c - half, c + half);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position.XY();
        var ppu = PixelsPerUnit;
        return new Vector2(ScreenWidth * 0.5f + (world.X - c.X) * ppu, ScreenHeight * 0.5f - (world.Y - c.Y) * ppu);
    }

    /// <summary>The world point under a screen point, on the plane z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = Transform.Position.XY();
        var ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - ScreenWidth * 0.5f) / ppu, c.Y - (screen.Y - ScreenHeight * 0.5f) / ppu, 0f);
    }

    protected override void OnEnable() => World.Graphics.RegisterCamera(this);

    protected override void OnDisable() => World.Graphics.UnregisterCamera(this);
}
