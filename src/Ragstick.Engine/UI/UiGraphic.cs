namespace Ragstick.Engine.UI;

/// <summary>
/// Something drawn in the interface (an image or a text). A graphic that is a raycast target catches
/// pointers, even when transparent, so a panel's backdrop keeps clicks from the controls behind it.
/// </summary>
public abstract class UiGraphic : UiBehaviour, Tweening.IColored
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;
}
