namespace Ragstick.Engine.Rendering;

public enum DrawKind { Sprite, Line, Text, Particles }

/// <summary>One renderer to draw this frame, with the keys it is sorted by.</summary>
public readonly record struct DrawItem(Renderer Renderer, DrawKind Kind, int Layer, int Order, float Depth, int Sequence);

/// <summary>Back to front: sorting layer, then order, then the farther (larger z) first, then enable order.</summary>
internal static class DrawItemComparer
{
    // Sorting a span with a cached delegate allocates nothing per frame.
    public static readonly Comparison<DrawItem> Comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
