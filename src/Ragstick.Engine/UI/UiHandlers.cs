namespace Ragstick.Engine.UI;

// The interfaces a component of a user-interface object implements to hear pointers. The interface
// system finds, from the element under the pointer upwards, the first active component with each.

public interface IUiPointerDownHandler
{
    void OnPointerDown(UiPointer pointer);
}

/// <summary>Hears the release of a pointer that went down on this component (wherever it is released).</summary>
public interface IUiPointerUpHandler
{
    void OnPointerUp(UiPointer pointer);
}

/// <summary>Hears a pointer that went down and came up on this component without starting a drag elsewhere.</summary>
public interface IUiPointerClickHandler
{
    void OnPointerClick(UiPointer pointer);
}

public interface IUiDragHandler
{
    /// <summary>False to start dragging at the first movement rather than after a few pixels (sticks, sliders).</summary>
    bool UseDragThreshold => true;

    void OnBeginDrag(UiPointer pointer) { }
    void OnDrag(UiPointer pointer);
    void OnEndDrag(UiPointer pointer) { }
}

public interface IUiScrollHandler
{
    void OnScroll(UiPointer pointer);
}
