using Ragstick.Engine.Rendering;

namespace Ragstick.Engine.UI;

/// <summary>A rectangle of colour, or a sprite tinted by the colour; as a gauge it shows only <see cref="FillAmount"/> of itself.</summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The picture drawn; null draws a plain rectangle of <see cref="UiGraphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.None;

    /// <summary>The part shown when filled, 0 to 1 (other values are clamped; not-a-number shows nothing).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
    }
}
