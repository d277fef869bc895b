namespace Ragstick.Engine.UI;

/// <summary>
/// A button: <see cref="OnClick"/> when a press is released on it (or Enter while focused), and
/// <see cref="OnPress"/> / <see cref="OnRelease"/> at the start and end of every press, for actions
/// that repeat while the button is held.
/// </summary>
public sealed class UiButton : UiSelectable, IUiPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();
    public UiEvent OnPress { get; private set; } = new();
    public UiEvent OnRelease { get; private set; } = new();

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsInteractable) OnClick.Invoke();
    }

    public override void OnSubmit()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    protected override void Pressed() => OnPress.Invoke();

    protected override void Released() => OnRelease.Invoke();

    protected override void OnCloned(CloneMap map)
    {
        OnClick = OnClick.Copy();
        OnPress = OnPress.Copy();
        OnRelease = OnRelease.Copy();
    }
}
