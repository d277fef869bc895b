using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Spring;

namespace Ragstick.Game.Tests.Weapons.Spring;

/// <summary>How the shared weapon tests fight with the spring.</summary>
public sealed class SpringCase : WeaponCase
{
    public override string Template => SpringKit.Key;
    public override bool Weightless => true;
    public override IReadOnlyList<int> AbilitiesFoughtAlone => [0]; // the green ability and its bumper
    public override int Abilities => 3;
}
