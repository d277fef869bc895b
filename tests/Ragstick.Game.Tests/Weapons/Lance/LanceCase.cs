using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Lance;

namespace Ragstick.Game.Tests.Weapons.Lance;

/// <summary>How the shared weapon tests fight with the lance.</summary>
public sealed class LanceCase : WeaponCase
{
    public override string Template => LanceKit.Key;
    public override int Abilities => 2;
}
