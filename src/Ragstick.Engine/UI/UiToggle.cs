/*
 * Keeps an on/off state and mirrors it onto an optional check mark graphic. Clicks, submits and
 * IsOn all go through Set, which stores the state, updates the mark and only then notifies
 * listeners.
 */
namespace Ragstick.Engine.UI;

/// <summary>An on/off control: a click flips it; its check mark is shown while it is on.</summary>
public sealed class UiToggle : UiSelectable, IUiPointerClickHandler
{
    private bool isOn;
    private UiGraphic? checkmark;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public UiGraphic? Checkmark
    {
        get => checkmark;
        set
        {
            checkmark = value;
            ShowState();
        }
    }

    /// <summary>Setting a different state raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(UiPointer pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    public override void OnSubmit()
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    /// <summary>
    /// Brings the mark in line with the state on enabling.
    /// </summary>
    protected override void OnEnable() => ShowState();

    protected override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.Copy();

    private void Set(bool on, bool notify)
    {
        // Setting the current state again stops here, so listeners hear only real changes.
        if (isOn == on) return;
        isOn = on;
        ShowState();
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowState()
    {
        // Without a mark the state still changes; assigning Checkmark later applies it.
        if (checkmark != null) checkmark.Enabled = isOn;
    }
}
