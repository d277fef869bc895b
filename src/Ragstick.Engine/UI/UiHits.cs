using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>Hit testing of interface trees and the search for a pointer's handlers.</summary>
internal static class UiHits
{
    /// <summary>
    /// The top-most element under <paramref name="point"/> (world space) that catches pointers: later
    /// siblings over earlier ones, children over their parent, nothing outside a mask.
    /// </summary>
    public static UiElement? RaycastTree(SceneObject o, Vector2 point)
    {
        if (!o.ActiveInHierarchy) return null;
        var e = o.GetComponent<UiElement>();
        if (e != null && FindLive<UiMask>(o) != null && !Contains(e, point)) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
            if (RaycastTree(o.GetChild(i), point) is { } hit) return hit;
        return e != null && CatchesPointers(o) && Contains(e, point) ? e : null;
    }

    public static bool Contains(UiElement e, Vector2 point) => e.WorldPointToLocal(point, out var local) && e.Rect.Contains(local);

    public static bool CatchesPointers(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGraphic { RaycastTarget: true, IsActiveAndEnabled: true }) return true;
        return false;
    }

    /// <summary>From the hit element upwards, the first active component of type <typeparamref name="T"/>.</summary>
    public static T? FindHandler<T>(UiElement? hit) where T : class
    {
        for (var o = hit?.Owner; o != null; o = o.Parent)
            if (FindLive<T>(o) is { } handler) return handler;
        return null;
    }

    public static T? FindLive<T>(SceneObject o) where T : class
    {
        // Indexed loops: these run for every object every frame, and a foreach here would allocate.
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsActiveAndEnabled) return t;
        return null;
    }
}
