using System.Numerics;

namespace Ragstick.Engine.Rendering;

/// <summary>One thing the null backend saw drawn: what kind, the sprite, text or object name, and its renderer.</summary>
public readonly record struct DrawRecord(DrawKind Kind, string Name, Renderer? Renderer, bool OnScreen = false);

/// <summary>
/// The headless backend: draws nothing and keeps the last frame's drawings (and the last one drawn into a render
/// target) in draw order, so tests can see what would be on screen. Text is measured as if every glyph were 0.55 of its height wide.
/// </summary>
public sealed class NullRenderBackend : IRenderBackend
{
    private readonly List<DrawRecord> lastFrame = new();
    private readonly List<DrawRecord> lastTargetFrame = new();

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Off: keep nothing (a headless game that is not being inspected).</summary>
    public bool Recording { get; set; } = true;

    public IReadOnlyList<DrawRecord> LastFrame => lastFrame;

    /// <summary>What the last camera that draws into a render target drew there, in draw order.</summary>
    public IReadOnlyList<DrawRecord> LastTargetFrame => lastTargetFrame;
    public CameraView? LastCamera { get; private set; }
    public int FramesRendered { get; private set; }

    public void Render(RenderFrame frame)
    {
        FramesRendered++;
        LastCamera = frame.Camera;
        lastFrame.Clear();
        if (!Recording) return;
        foreach (var item in frame.Items) lastFrame.Add(new DrawRecord(item.Kind, NameOf(item), item.Renderer));
        foreach (var c in frame.Overlay.Commands)
            lastFrame.Add(c.Kind == ScreenCommandKind.Text
                ? new DrawRecord(DrawKind.Text, c.Text ?? "", null, OnScreen: true)
                : new DrawRecord(DrawKind.Sprite, c.Sprite?.Name ?? "", null, OnScreen: true));
    }

    public void RenderToTexture(Texture target, RenderFrame frame)
    {
        lastTargetFrame.Clear();
        if (!Recording) return;
        foreach (var item in frame.Items) lastTargetFrame.Add(new DrawRecord(item.Kind, NameOf(item), item.Renderer));
    }

    public Vector2 MeasureText(string text, float size, bool bold) => new(text.Length * size * 0.55f, size);

    private static string NameOf(in DrawItem item) => item.Renderer switch
    {
        SpriteRenderer s => s.Sprite?.Name ?? "",
        TextRenderer t => t.Text,
        _ => item.Renderer.Owner.Name,
    };
}
