using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Umbrella;

namespace Ragstick.Game.Tests.Weapons.Umbrella;

/// <summary>How the shared weapon tests fight with the umbrella.</summary>
public sealed class UmbrellaCase : WeaponCase
{
    public override string Template => UmbrellaKit.Key;
    public override int Abilities => 3;
}
