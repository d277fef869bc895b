using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// One skin of the skin menu: its pictures, in the player's colour where the skin takes it (two-toned for the two-tone
/// skin), with the lock and price a skin would carry; pressing it picks the skin.
/// </summary>
public sealed class SkinCard : Component
{
    public NetworkSkinType SkinType;
    public SceneObject? PriceLock;
    public UiText? PriceText;
    public UiText? PriceShadowText;
    public bool MatchColorWithPlayer;
    public UiImage[] SkinImages = [];
    public SkinMenu? skinMenu;

    private int price;
    private bool isLocked;

    public int Price => price;
    public bool IsLocked => isLocked;

    public void Init(SkinMenu menu) => skinMenu = menu;

    public void Show(bool locked, int cost)
    {
        isLocked = locked;
        price = cost;
        if (SkinType != NetworkSkinType.NoSkinSelected)
        {
            PriceLock?.SetActive(locked);
            var text = cost.ToString(CultureInfo.InvariantCulture);
            if (PriceText != null) PriceText.Text = text;
            if (PriceShadowText != null) PriceShadowText.Text = text;
        }
        SetColor();
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>A skin that takes the player's colour shows the local player's colour now.</summary>
    public void SetColor()
    {
        if (!MatchColorWithPlayer || SkinType == NetworkSkinType.NoSkinSelected || skinMenu?.settingsWindow is not { } window) return;
        var c = window.SelectedColor;
        if (SkinType == NetworkSkinType.Robo_Ranger) TwoToneColouring.Apply(SkinImages, c);
        else
            foreach (var image in SkinImages) image.Color = c;
    }

    public void OnCardClicked() => skinMenu?.SelectSkin(SkinType);
}
