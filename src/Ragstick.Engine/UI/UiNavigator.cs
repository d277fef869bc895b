using System.Numerics;
using Ragstick.Engine.Input;

namespace Ragstick.Engine.UI;

/// <summary>
/// Keyboard focus moves: through the controls a pointer could reach in drawing order (Tab), or to the
/// nearest one in an arrow's direction; and the back action of the top-most shown panel (Escape).
/// </summary>
internal sealed class UiNavigator(UiSystem ui)
{
    private readonly List<UiSelectable> focusable = new();

    /// <summary>Interactable, shown, and the top-most thing at its centre (or, scrolled out of view, in a reachable scroll view).</summary>
    public bool IsFocusable(UiSelectable control)
    {
        if (!control.IsInteractable) return false;
        var probe = control.Element.WorldCenter;
        var scope = control.Owner;
        if (control.Owner.Parent?.GetComponentInParent<UiScrollView>() is { IsActiveAndEnabled: true } view)
        {
            var viewport = view.Viewport ?? view.Element;
            if (!(viewport.WorldPointToLocal(probe, out var local) && viewport.Rect.Contains(local)))
            {
                probe = viewport.WorldCenter;
                scope = view.Owner;
            }
        }
        var hit = ui.RaycastWorld(probe);
        return hit != null && (hit.Owner == scope || hit.Owner.IsDescendantOf(scope));
    }

    /// <summary>The focusable controls in drawing order, bottom canvas first.</summary>
    private List<UiSelectable> CollectFocusable()
    {
        focusable.Clear();
        foreach (var canvas in ui.Canvases)
            if (canvas.IsActiveAndEnabled) CollectSelectables(canvas.Owner);
        focusable.RemoveAll(c => !IsFocusable(c));
        return focusable;
    }

    private void CollectSelectables(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiSelectable { IsInteractable: true } s) focusable.Add(s);
        for (var i = 0; i < o.ChildCount; i++) CollectSelectables(o.GetChild(i));
    }

    public void Step(UiSelectable? current, int step)
    {
        var list = CollectFocusable();
        if (list.Count == 0) return;
        var index = current == null ? -1 : list.IndexOf(current);
        if (index < 0) index = step > 0 ? -1 : 0;
        ui.Focus(list[((index + step) % list.Count + list.Count) % list.Count], reveal: true);
    }

    /// <summary>Moves to the nearest control in the arrow's direction, favouring those straight ahead.</summary>
    public void MoveSpatially(UiSelectable? current, Key key)
    {
        var list = CollectFocusable();
        if (list.Count == 0) return;
        if (current == null)
        {
            ui.Focus(list[0], reveal: true);
            return;
        }
        var direction = key switch
        {
            Key.Up => Vector2.UnitY,
            Key.Down => -Vector2.UnitY,
            Key.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var from = current.Element.WorldCenter;
        UiSelectable? best = null;
        var bestScore = 0f;
        foreach (var c in list)
        {
            if (c == current) continue;
            var offset = c.Element.WorldCenter - from;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0f) continue;
            var score = ahead / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best != null) ui.Focus(best, reveal: true);
    }

    public void RunBackAction()
    {
        var canvases = ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsActiveAndEnabled || FindBackAction(canvases[i].Owner) is not { } back) continue;
            ui.Call(back, "back action", back.OnBack.Invoke);
            return;
        }
    }

    private static UiBackAction? FindBackAction(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
            if (FindBackAction(o.GetChild(i)) is { } found) return found;
        return UiHits.FindLive<UiBackAction>(o);
    }
}
