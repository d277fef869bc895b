using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.IronHand;

namespace Ragstick.Game.Tests.Weapons.IronHand;

/// <summary>How the shared weapon tests fight with the iron hand: its shots fly along the flick.</summary>
public sealed class IronHandCase : WeaponCase
{
    public override string Template => IronHandKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
