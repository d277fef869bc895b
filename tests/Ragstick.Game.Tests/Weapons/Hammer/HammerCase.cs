using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Hammer;

namespace Ragstick.Game.Tests.Weapons.Hammer;

/// <summary>How the shared weapon tests fight with the hammer.</summary>
public sealed class HammerCase : WeaponCase
{
    public override string Template => HammerKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
