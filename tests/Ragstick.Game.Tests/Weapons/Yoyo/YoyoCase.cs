using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Yoyo;

namespace Ragstick.Game.Tests.Weapons.Yoyo;

/// <summary>How the shared weapon tests fight with the yoyo: its ball and kick go the way of the flick.</summary>
public sealed class YoyoCase : WeaponCase
{
    public override string Template => YoyoKit.Key;
    public override int Abilities => 2;
}
