using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Controller;

/// <summary>The editing area under the editor's panels: its presses and releases go to the editor.</summary>
public sealed class EditorArea : UiBehaviour, IUiPointerDownHandler, IUiPointerUpHandler
{
    public EditorManag? editor;

    public void OnPointerDown(UiPointer pointer) => editor?.PointerDown();

    public void OnPointerUp(UiPointer pointer) => editor?.PointerUp();
}
