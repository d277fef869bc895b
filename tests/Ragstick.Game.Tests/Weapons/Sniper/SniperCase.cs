/*
 * Supplies the shared weapon tests with the sniper's key and single ability, flicked away from the
 * enemy because bullets leave against the flick, and marks it weightless in the first hand.
 */
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Sniper;

namespace Ragstick.Game.Tests.Weapons.Sniper;

/// <summary>How the shared weapon tests fight with the sniper.</summary>
public sealed class SniperCase : WeaponCase
{
    public override string Template => SniperKit.Key;
    public override ScenarioFlick Flick => ScenarioFlick.AwayFromEnemy;
    public override bool Weightless => true;
    public override int WeightlessSlot => BodySlots.FirstHand;
    public override int Abilities => 1;
}
