using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Flashlight;

namespace Ragstick.Game.Tests.Weapons.Flashlight;

/// <summary>How the shared weapon tests fight with the flashlight.</summary>
public sealed class FlashlightCase : WeaponCase
{
    public override string Template => FlashlightKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override int Abilities => 2;
}
