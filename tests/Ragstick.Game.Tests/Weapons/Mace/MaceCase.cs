using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Mace;

namespace Ragstick.Game.Tests.Weapons.Mace;

/// <summary>How the shared weapon tests fight with the mace.</summary>
public sealed class MaceCase : WeaponCase
{
    public override string Template => MaceKit.Key;
    public override int Abilities => 1;
}
