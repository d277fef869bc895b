using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Dagger;

namespace Ragstick.Game.Tests.Weapons.Dagger;

/// <summary>How the shared weapon tests fight with the dagger. Its indicator shows its two dash stages.</summary>
public sealed class DaggerCase : WeaponCase
{
    public override string Template => DaggerKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
    public override int Colours => 2;
}
