using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Katana;

namespace Ragstick.Game.Tests.Weapons.Katana;

/// <summary>How the shared weapon tests fight with the katana: the dragon and the cut both go along the stick.</summary>
public sealed class KatanaCase : WeaponCase
{
    public override string Template => KatanaKit.Key;
    public override int Abilities => 2;
}
