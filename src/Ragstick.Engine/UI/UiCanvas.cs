using System.Numerics;

namespace Ragstick.Engine.UI;

/// <summary>
/// The root of a screen interface: a root object whose element covers the screen. Its contents are laid
/// out for <see cref="ReferenceResolution"/> and scaled to the screen, by default so that the reference
/// height fills the screen height (a wider screen shows more width). Canvases with a higher
/// <see cref="SortOrder"/> are drawn over and hit before lower ones.
/// </summary>
public sealed class UiCanvas : UiBehaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private int sortOrder;
    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchWidthOrHeight = 1f;
    private bool fitWhole;

    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (IsActiveAndEnabled) World.Ui.CanvasOrderChanged();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value.X > 0f && value.Y > 0f ? value : DefaultReferenceResolution;
            Refit();
        }
    }

    /// <summary>0 scales by the width ratio, 1 (the default) by the height ratio, between blends the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = MathX.Clamp01(value);
            Refit();
        }
    }

    /// <summary>
    /// When set, the whole reference rectangle always shows, scaled by the smaller of the width and height ratios:
    /// a wider screen shows more width and a narrower one more height (<see cref="MatchWidthOrHeight"/> is not used).
    /// </summary>
    public bool FitWhole
    {
        get => fitWhole;
        set
        {
            fitWhole = value;
            Refit();
        }
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The order in which canvases of equal sort order registered (later ones lie on top).</summary>
    internal long RegistrationOrder { get; set; }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable() => World.Ui.Unregister(this);

    /// <summary>Fits the canvas to a screen of <paramref name="screen"/> pixels.</summary>
    internal void Fit(Vector2 screen)
    {
        var w = MathF.Log2(screen.X / referenceResolution.X);
        var h = MathF.Log2(screen.Y / referenceResolution.Y);
        var s = fitWhole ? MathF.Pow(2f, MathF.Min(w, h)) : MathF.Pow(2f, w + (h - w) * matchWidthOrHeight);
        if (!float.IsFinite(s) || s <= 0f) s = 1f;
        ScaleFactor = s;
        var e = Element;
        e.SizeDelta = screen / s;
        Transform.LocalScale = new Vector3(s, s, 1f);
        Transform.LocalPosition = new Vector3(screen * e.Pivot, 0f);
    }

    private void Refit()
    {
        if (IsActiveAndEnabled) Fit(World.Ui.ScreenSize);
    }
}
