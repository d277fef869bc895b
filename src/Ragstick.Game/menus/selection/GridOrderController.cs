using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// Keeps a selection grid's order: the first time the grid shows it records the entries in their order,
/// and every later showing puts that order back, so a move made for one opening lasts only until then.
/// </summary>
public sealed class GridOrderController : Component
{
    private bool orderCaptured;

    /// <summary>The entries in their first order.</summary>
    public List<SceneObject> _originalOrder = new();

    protected override void OnEnable()
    {
        if (!orderCaptured)
        {
            orderCaptured = true;
            _originalOrder = Owner.Children.ToList();
        }
        else RestoreItemOrder();
    }

    public void RestoreItemOrder()
    {
        for (var i = 0; i < _originalOrder.Count; i++) _originalOrder[i].SiblingIndex = i;
        Owner.GetComponent<UiGridLayout>()?.Layout();
    }

    /// <summary>Moves one entry to a place of the grid.</summary>
    public void MoveItem(SceneObject entry, int position)
    {
        entry.SiblingIndex = Math.Clamp(position, 0, Math.Max(Owner.ChildCount - 1, 0));
        Owner.GetComponent<UiGridLayout>()?.Layout();
    }
}
