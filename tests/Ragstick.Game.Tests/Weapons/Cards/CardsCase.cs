using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Cards;

namespace Ragstick.Game.Tests.Weapons.Cards;

/// <summary>How the shared weapon tests fight with the cards: the three card types share one cooldown; the deck has a colour for each.</summary>
public sealed class CardsCase : WeaponCase
{
    public override string Template => CardsKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
    public override int Colours => 3;
}
