using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Lollipop;

namespace Ragstick.Game.Tests.Weapons.Lollipop;

/// <summary>How the shared weapon tests fight with the lollipop: it dashes along the stick, from close by.</summary>
public sealed class LollipopCase : WeaponCase
{
    public override string Template => LollipopKit.Key;
    public override int Abilities => 1;
}
