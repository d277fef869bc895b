using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Shield;

namespace Ragstick.Game.Tests.Weapons.Shield;

/// <summary>How the shared weapon tests fight with the shield.</summary>
public sealed class ShieldCase : WeaponCase
{
    public override string Template => ShieldKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
