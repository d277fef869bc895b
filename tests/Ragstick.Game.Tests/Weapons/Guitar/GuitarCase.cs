using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Guitar;

namespace Ragstick.Game.Tests.Weapons.Guitar;

/// <summary>How the shared weapon tests fight with the guitar.</summary>
public sealed class GuitarCase : WeaponCase
{
    public override string Template => GuitarKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
