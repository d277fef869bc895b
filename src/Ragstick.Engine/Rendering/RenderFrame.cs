namespace Ragstick.Engine.Rendering;

/// <summary>Everything to draw in one frame: the camera's view, the world's renderers back to front, then the overlay.</summary>
public sealed class RenderFrame
{
    // Room for what a busy match shows at once; a larger frame grows it.
    private DrawItem[] items = new DrawItem[1024];
    private int count;

    internal RenderFrame(ScreenCanvas overlay) => Overlay = overlay;

    /// <summary>Null when the scene has no live camera: the backend then clears to black.</summary>
    public CameraView? Camera { get; internal set; }
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public ReadOnlySpan<DrawItem> Items => new(items, 0, count);
    public ScreenCanvas Overlay { get; }

    internal void Clear() => count = 0;

    internal void Add(in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    internal void Sort() => items.AsSpan(0, count).Sort(DrawItemComparer.Comparison);
}
