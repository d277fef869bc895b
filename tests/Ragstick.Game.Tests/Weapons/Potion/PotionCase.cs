using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Potion;

namespace Ragstick.Game.Tests.Weapons.Potion;

/// <summary>How the shared weapon tests fight with the potion: the giant potion punches and the flask is thrown along the flick.</summary>
public sealed class PotionCase : WeaponCase
{
    public override string Template => PotionKit.Key;
    public override int Abilities => 2;
}
