using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Soap;

namespace Ragstick.Game.Tests.Weapons.Soap;

/// <summary>How the shared weapon tests fight with the soap. Its throw shows no colour of its own.</summary>
public sealed class SoapCase : WeaponCase
{
    public override string Template => SoapKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 4;
    public override int Colours => 3;
}
