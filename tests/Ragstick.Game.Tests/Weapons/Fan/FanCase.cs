using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Fan;

namespace Ragstick.Game.Tests.Weapons.Fan;

/// <summary>How the shared weapon tests fight with the fan. Each ability flies its own way, so its own scenario flicks for the ability that is ready.</summary>
public sealed class FanCase : WeaponCase
{
    public override string Template => FanKit.Key;
    public override bool FlatMap => false;
    public override int Abilities => 2;
}
