using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Online.Screens;

/// <summary>One colour of the colour menu: a card in that colour; pressing it picks the colour.</summary>
public sealed class ColorCard : Component
{
    public UiImage? cardImage;
    public Color cardColor;
    public ColorMenu? colorMenu;

    public void Init(ColorMenu menu)
    {
        colorMenu = menu;
        cardImage ??= Owner.GetComponent<UiImage>();
    }

    public void Show(Color c)
    {
        cardColor = c;
        if (cardImage != null) cardImage.Color = c;
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void OnCardClicked() => colorMenu?.SelectColor(cardColor);
}
