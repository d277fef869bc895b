using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Harp;

namespace Ragstick.Game.Tests.Weapons.Harp;

/// <summary>How the shared weapon tests fight with the harp.</summary>
public sealed class HarpCase : WeaponCase
{
    public override string Template => HarpKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override int Abilities => 3;
}
