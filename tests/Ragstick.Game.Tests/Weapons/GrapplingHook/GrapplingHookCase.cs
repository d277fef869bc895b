using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.GrapplingHook;

namespace Ragstick.Game.Tests.Weapons.GrapplingHook;

/// <summary>How the shared weapon tests fight with the grappling hook.</summary>
public sealed class GrapplingHookCase : WeaponCase
{
    public override string Template => GrappinKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
}
