using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.CircularSaw;

namespace Ragstick.Game.Tests.Weapons.CircularSaw;

/// <summary>How the shared weapon tests fight with the circular saw.</summary>
public sealed class CircularSawCase : WeaponCase
{
    public override string Template => CircularSawKit.Key;
    public override int Abilities => 1;
}
