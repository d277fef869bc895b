namespace Ragstick.Engine.UI;

/// <summary>Runs an action when clicked; the invisible sheet behind an open drop-down list, which closes it.</summary>
internal sealed class UiClickCatcher : UiBehaviour, IUiPointerClickHandler
{
    public Action? Clicked;

    public void OnPointerClick(UiPointer pointer) => Clicked?.Invoke();
}
