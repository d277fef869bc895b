using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Magnet;

namespace Ragstick.Game.Tests.Weapons.Magnet;

/// <summary>How the shared weapon tests fight with the magnet: from close by, thrown and swung towards the enemy.</summary>
public sealed class MagnetCase : WeaponCase
{
    public override string Template => MagnetKit.Key;
    public override int Abilities => 3;
}
