using Ragstick.Engine.Input;

namespace Ragstick.Engine.UI;

/// <summary>
/// A control the player presses or focuses with the keyboard. A control that is not interactable still
/// catches pointers (nothing behind it is hit) but does nothing, and is drawn greyed; a pressed control
/// is drawn darker. Every press ends in a release, also when the control is hidden or disabled mid-press.
/// </summary>
public abstract class UiSelectable : UiBehaviour, IUiPointerDownHandler, IUiPointerUpHandler
{
    public static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    public static readonly Color DisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool interactable = true;
    private int presses;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) ReleaseAll();
        }
    }

    /// <summary>The graphic tinted by the control's state (usually the control's own background image).</summary>
    public UiGraphic? TargetGraphic { get; set; }

    public bool IsPressed => presses > 0;

    public bool IsInteractable => interactable && IsActiveAndEnabled;

    /// <summary>The colour the target graphic is multiplied by when drawn.</summary>
    public Color StateTint => !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    public virtual void OnPointerDown(UiPointer pointer)
    {
        if (!IsInteractable) return;
        presses++;
        Pressed();
    }

    public virtual void OnPointerUp(UiPointer pointer)
    {
        if (presses == 0) return;
        presses--;
        Released();
    }

    /// <summary>Enter pressed while this control has the keyboard focus.</summary>
    public virtual void OnSubmit() { }

    /// <summary>An arrow key pressed while focused; true when the control used it (a slider's value), false to move the focus.</summary>
    public virtual bool OnNavigate(Key key) => false;

    protected virtual void Pressed() { }

    protected virtual void Released() { }

    protected override void OnDisable() => ReleaseAll();

    private void ReleaseAll()
    {
        while (presses > 0)
        {
            presses--;
            Released();
        }
    }
}
