using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Scythe;

namespace Ragstick.Game.Tests.Weapons.Scythe;

/// <summary>How the shared weapon tests fight with the scythe: from close by, the souls whirling out round the reaper.</summary>
public sealed class ScytheCase : WeaponCase
{
    public override string Template => ScytheKit.Key;
    public override int Abilities => 1;
}
