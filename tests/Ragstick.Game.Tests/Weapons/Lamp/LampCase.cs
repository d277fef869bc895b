using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Lamp;

namespace Ragstick.Game.Tests.Weapons.Lamp;

/// <summary>How the shared weapon tests fight with the lamp: its shots fly along the flick.</summary>
public sealed class LampCase : WeaponCase
{
    public override string Template => LampKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
