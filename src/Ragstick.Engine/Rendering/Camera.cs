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
    private Texture? targetTexture;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>The colour the screen is cleared to before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// The render target this camera draws into instead of the screen (none: the screen). A camera with a target is
    /// never the main camera, its view takes the target's shape, and what it sees does not count as seen on screen
    /// (for <see cref="IVisibilityListener"/>). A texture that is no render target is refused.
    /// </summary>
    public Texture? TargetTexture
    {
        get => targetTexture;
        set
        {
            if (value is { IsRenderTarget: false })
            {
                World.Log.Error($"Camera '{Owner.Name}' cannot draw into '{value.Name}': it is no render target.");
                return;
            }
            targetTexture = value;
        }
    }

    /// <summary>The layers whose renderers this camera draws (bit n for layer n); all by default.</summary>
    public int CullingMask { get; set; } = -1;

    public int ScreenWidth => World.Graphics.ScreenWidth;
    public int ScreenHeight => World.Graphics.ScreenHeight;

    public float Aspect => targetTexture is { } t ? (float)t.Width / t.Height : ScreenHeight > 0 ? (float)ScreenWidth / ScreenHeight : 1f;

    /// <summary>Whether the camera draws the renderers of objects on <paramref name="layer"/>.</summary>
    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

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
