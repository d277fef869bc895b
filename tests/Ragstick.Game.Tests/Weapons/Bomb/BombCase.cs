using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Bomb;

namespace Ragstick.Game.Tests.Weapons.Bomb;

/// <summary>How the shared weapon tests fight with the bomb.</summary>
public sealed class BombCase : WeaponCase
{
    public override string Template => BombKit.Key;
    public override int Abilities => 1;
}
