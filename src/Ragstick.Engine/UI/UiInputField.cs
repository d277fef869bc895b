using System.Text;

namespace Ragstick.Engine.UI;

/// <summary>
/// A one-line text box (map and host names). A click or Enter starts editing; typed characters are
/// added at the end up to <see cref="CharacterLimit"/>, Backspace removes the last one, Enter or a
/// click elsewhere ends the edit, Escape ends it and puts back the text it began with. Control
/// characters and line breaks are never taken in.
/// </summary>
public sealed class UiInputField : UiSelectable, IUiPointerClickHandler
{
    private const string Caret = "|";

    private string text = "";
    private string textAtStart = "";
    private int characterLimit;
    private UiText? textComponent;
    private UiText? placeholder;
    private bool caretShown;

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when an edit ends (also when it was cancelled).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public UiText? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty and not being edited.</summary>
    public UiText? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            ShowText();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit. A lower limit shortens the present text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(value, 0);
            SetText(text, notify: true);
        }
    }

    /// <summary>Setting a text cleans and shortens it as typing would, and raises <see cref="OnValueChanged"/> if it differs.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    public bool IsEditing { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public void OnPointerClick(UiPointer pointer) => BeginEdit();

    public override void OnSubmit() => BeginEdit();

    public void BeginEdit()
    {
        if (IsEditing || !IsInteractable) return;
        IsEditing = true;
        textAtStart = text;
        caretShown = true;
        World.Ui.StartEditing(this);
        ShowText();
    }

    /// <summary>Ends the edit, keeping the text, or putting back the text the edit began with.</summary>
    public void EndEdit(bool cancel = false)
    {
        if (!IsEditing) return;
        IsEditing = false;
        Owner.World?.Ui.StopEditing(this);
        if (cancel) SetText(textAtStart, notify: true);
        ShowText();
        OnEndEdit.Invoke(text);
    }

    /// <summary>Adds typed characters at the end of the text, as far as the limit allows.</summary>
    internal void Type(string typed)
    {
        if (IsEditing) SetText(text + typed, notify: true);
    }

    internal void Backspace()
    {
        if (!IsEditing || text.Length == 0) return;
        var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        SetText(text[..^cut], notify: true);
    }

    protected override void OnFrame()
    {
        if (!IsEditing) return;
        // The caret blinks twice a second on real time, so it blinks in a paused game too.
        var shown = (long)(Time.UnscaledTimeAsDouble * 2.0) % 2 == 0;
        if (shown == caretShown) return;
        caretShown = shown;
        ShowText();
    }

    protected override void OnEnable() => ShowText();

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.Copy();
        OnEndEdit = OnEndEdit.Copy();
        IsEditing = false;
    }

    private void SetText(string? value, bool notify)
    {
        var clean = Clean(value ?? "", characterLimit);
        if (clean == text)
        {
            ShowText();
            return;
        }
        text = clean;
        ShowText();
        if (notify) OnValueChanged.Invoke(text);
    }

    /// <summary>The text without control characters, cut to the limit without splitting a character pair.</summary>
    private static string Clean(string value, int limit)
    {
        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (char.IsControl(c)) continue;
            var pair = char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]);
            if (char.IsSurrogate(c) && !pair) continue;
            var length = pair ? 2 : 1;
            if (limit > 0 && sb.Length + length > limit) break;
            sb.Append(c);
            if (pair) sb.Append(value[++i]);
        }
        return sb.Length == value.Length ? value : sb.ToString();
    }

    private void ShowText()
    {
        if (textComponent != null) textComponent.Text = IsEditing && caretShown ? text + Caret : text;
        if (placeholder != null) placeholder.Enabled = text.Length == 0 && !IsEditing;
    }
}
