namespace Ragstick.Engine.UI;

/// <summary>The look of the ready-made controls and of the focus ring, in one place.</summary>
public static class UiTheme
{
    public static readonly Color Panel = new(0.11f, 0.13f, 0.18f, 0.94f);
    public static readonly Color Button = new(0.22f, 0.45f, 0.82f);
    public static readonly Color Text = Color.White;
    public static readonly Color Track = new(0.2f, 0.22f, 0.28f);
    public static readonly Color Fill = new(0.3f, 0.72f, 1f);
    public static readonly Color Handle = Color.White;
    public static readonly Color Field = new(0.93f, 0.94f, 0.96f);
    public static readonly Color FieldText = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Placeholder = new(0.45f, 0.47f, 0.52f);
    public static readonly Color List = new(0.16f, 0.18f, 0.24f, 0.98f);
    public static readonly Color Item = new(0.2f, 0.23f, 0.3f);
    public static readonly Color SelectedItem = new(0.22f, 0.45f, 0.82f);
    public static readonly Color Viewport = new(0f, 0f, 0f, 0.25f);
    public static readonly Color FocusRing = new(1f, 0.83f, 0.2f);

    public const float FontSize = 36f;

    /// <summary>Thickness of the focus ring in screen pixels, and its gap around the control.</summary>
    public const float FocusRingThickness = 4f;
    public const float FocusRingGap = 4f;

    /// <summary>Sort order of an open drop-down list, above every screen.</summary>
    public const int PopupSortOrder = 30000;
}
