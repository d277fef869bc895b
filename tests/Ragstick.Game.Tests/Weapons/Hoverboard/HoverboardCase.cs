using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Hoverboard;

namespace Ragstick.Game.Tests.Weapons.Hoverboard;

/// <summary>How the shared weapon tests fight with the hoverboard: ridden at the enemy. Its one cooldown covers the stance switch and the turbo.</summary>
public sealed class HoverboardCase : WeaponCase
{
    public override string Template => HoverboardKit.Key;
    public override int Abilities => 1;
    public override int Durations => 2;
}
