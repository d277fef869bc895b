using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Wrench;

namespace Ragstick.Game.Tests.Weapons.Wrench;

/// <summary>How the shared weapon tests fight with the wrench: its turret drives and shoots from afar.</summary>
public sealed class WrenchCase : WeaponCase
{
    public override string Template => WrenchKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override int Abilities => 1;
}
