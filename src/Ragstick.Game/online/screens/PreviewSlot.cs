using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// A picture of the preview figure (a skin or a weapon): its images, the colours they had when last shown or
/// recoloured, and the shaded colour they all take while the player is ready.
/// </summary>
public abstract class PreviewSlot : Component
{
    public UiImage[] Images = [];
    public Color ShadowedColor;

    private Color[] normalColors = [];

    /// <summary>The images' colours as last saved, one per image.</summary>
    public IReadOnlyList<Color> NormalColors => normalColors;

    public void Hide() => Owner.SetActive(false);

    protected void ShowSaved()
    {
        SaveNormalColors();
        SetNormalColors();
        Owner.SetActive(true);
    }

    protected void SaveNormalColors() => normalColors = Images.Select(image => image.Color).ToArray();

    public void SetNormalColors()
    {
        for (var i = 0; i < Images.Length && i < normalColors.Length; i++) Images[i].Color = normalColors[i];
    }

    public void SetShadowedColors()
    {
        foreach (var image in Images) image.Color = ShadowedColor;
    }
}
