using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// A drop-down list: the caption shows the chosen option; a click (or Enter) opens the list over every
/// screen, a click on an option chooses it, a click beside the list or Escape closes it.
/// <see cref="OnValueChanged"/> is raised, with the control itself, only when the value really changes:
/// by the player or by setting <see cref="Value"/>; clearing and adding options raise nothing.
/// </summary>
public sealed class UiDropdown : UiSelectable, IUiPointerClickHandler
{
    private const float ItemInset = 16f;

    private List<string> options = new();
    private int value;
    private UiText? caption;
    private SceneObject? list;

    public UiEvent<UiDropdown> OnValueChanged { get; private set; } = new();

    public IReadOnlyList<string> Options => options;

    public UiText? CaptionText
    {
        get => caption;
        set
        {
            caption = value;
            ShowValue();
        }
    }

    /// <summary>Index of the chosen option, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Height of one option in the open list; 0 uses the control's own height.</summary>
    public float ItemHeight { get; set; }

    public Color ListColor { get; set; } = UiTheme.List;
    public Color ItemColor { get; set; } = UiTheme.Item;
    public Color SelectedItemColor { get; set; } = UiTheme.SelectedItem;
    public Color ItemTextColor { get; set; } = UiTheme.Text;

    public bool IsExpanded => list is { IsAlive: true, ActiveSelf: true };

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    /// <summary>Removes every option; the value goes back to 0 without raising the change event.</summary>
    public void ClearOptions()
    {
        Hide();
        options.Clear();
        value = 0;
        ShowValue();
    }

    public void AddOptions(IEnumerable<string> items)
    {
        foreach (var item in items) options.Add(item ?? "");
        ShowValue();
    }

    public void AddOption(string item) => AddOptions([item]);

    public void OnPointerClick(UiPointer pointer) => ToggleList();

    public override void OnSubmit() => ToggleList();

    /// <summary>Opens the list (nothing happens without options or while not interactable).</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0 || !IsInteractable) return;
        var ui = World.Ui;
        var overlay = World.CreateObject($"{Owner.Name} list");
        overlay.AddComponent(new UiElement());
        var canvas = overlay.AddComponent(new UiCanvas());
        if (GetComponentInParent<UiCanvas>() is { } own)
        {
            canvas.ReferenceResolution = own.ReferenceResolution;
            canvas.MatchWidthOrHeight = own.MatchWidthOrHeight;
        }
        canvas.SortOrder = UiTheme.PopupSortOrder;
        list = overlay;

        var sheet = UiFactory.Image(overlay, "Blocker", Vector2.Zero, Color.Clear);
        sheet.Element.Stretch();
        sheet.Owner.AddComponent(new UiClickCatcher()).Clicked = Hide;
        sheet.Owner.AddComponent(new UiBackAction()).OnBack.AddListener(Hide);

        var panel = PlaceList(overlay, canvas.Element, out var itemHeight);
        UiButton? chosen = null;
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var item = UiFactory.Button(panel.Owner, $"Item {i}", new Vector2(0f, itemHeight), options[i]);
            var e = item.Element;
            e.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            e.Pivot = new Vector2(0.5f, 1f);
            e.SizeDelta = new Vector2(0f, itemHeight);
            e.AnchoredPosition = new Vector2(0f, -i * itemHeight);
            if (item.TargetGraphic is { } g) g.Color = i == value ? SelectedItemColor : ItemColor;
            if (item.GetComponentInChildren<UiText>() is { } label)
            {
                // Options line up with the caption.
                label.Color = ItemTextColor;
                label.FontSize = caption?.FontSize ?? UiTheme.FontSize;
                label.Alignment = caption?.Alignment ?? UiTextAlign.Center;
                if (caption != null) label.Element.SizeDelta = new Vector2(-2f * ItemInset, 0f);
            }
            item.OnClick.AddListener(() => Choose(index));
            if (i == value) chosen = item;
        }
        ui.SetFocus(chosen);
    }

    public void Hide()
    {
        if (list == null) return;
        var closing = list;
        list = null;
        if (!closing.IsAlive) return;
        var ui = World.Ui;
        var focusWasInList = ui.Focused == null || ui.Focused.Owner.IsDescendantOf(closing);
        closing.SetActive(false);
        World.Destroy(closing);
        if (focusWasInList && IsInteractable) ui.SetFocus(this);
    }

    protected override void OnEnable() => ShowValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy() => Hide();

    protected override void OnCloned(CloneMap map)
    {
        OnValueChanged = OnValueChanged.Copy();
        list = null;
    }

    private void ToggleList()
    {
        if (!IsInteractable) return;
        if (IsExpanded) Hide();
        else Show();
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    /// <summary>The list panel under the control (over it when there is no room below), as wide as the control.</summary>
    private UiImage PlaceList(SceneObject overlay, UiElement canvas, out float itemHeight)
    {
        var corners = Element.WorldCorners;
        canvas.WorldPointToLocal(corners.BottomLeft, out var bottomLeft);
        canvas.WorldPointToLocal(corners.TopLeft, out var topLeft);
        canvas.WorldPointToLocal(corners.BottomRight, out var bottomRight);
        itemHeight = ItemHeight > 0f ? ItemHeight : MathF.Max(topLeft.Y - bottomLeft.Y, 1f);
        var size = new Vector2(bottomRight.X - bottomLeft.X, itemHeight * options.Count);
        var panel = UiFactory.Image(overlay, "List", size, ListColor);
        var e = panel.Element;
        var roomBelow = bottomLeft.Y - size.Y >= canvas.Rect.Y;
        e.Pivot = roomBelow ? new Vector2(0f, 1f) : Vector2.Zero;
        e.AnchoredPosition = roomBelow ? bottomLeft : topLeft;
        return panel;
    }

    private void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        if (v == value) return;
        value = v;
        ShowValue();
        if (notify) OnValueChanged.Invoke(this);
    }

    private void ShowValue()
    {
        if (caption != null) caption.Text = value < options.Count ? options[value] : "";
    }
}
