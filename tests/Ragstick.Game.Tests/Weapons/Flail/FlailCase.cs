using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Flail;

namespace Ragstick.Game.Tests.Weapons.Flail;

/// <summary>How the shared weapon tests fight with the flail.</summary>
public sealed class FlailCase : WeaponCase
{
    public override string Template => FlailKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
