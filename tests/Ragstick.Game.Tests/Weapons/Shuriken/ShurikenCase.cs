using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Shuriken;

namespace Ragstick.Game.Tests.Weapons.Shuriken;

/// <summary>How the shared weapon tests fight with the shuriken: its stars and its dash go the way of the flick.</summary>
public sealed class ShurikenCase : WeaponCase
{
    public override string Template => ShurikenKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override bool Weightless => true;
    public override int Abilities => 2;
}
