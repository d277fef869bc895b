namespace Ragstick.Engine.UI;

/// <summary>Base of the interface components: each works on its object's <see cref="UiElement"/>, added when missing.</summary>
public abstract class UiBehaviour : Component
{
    private UiElement? element;

    public UiElement Element => element is { IsDestroyed: false }
        ? element
        : element = Owner.GetComponent<UiElement>() ?? Owner.AddComponent(new UiElement());
}
