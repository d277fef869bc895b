using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.BattleAxe;

namespace Ragstick.Game.Tests.Weapons.BattleAxe;

/// <summary>How the shared weapon tests fight with the battle axe.</summary>
public sealed class BattleAxeCase : WeaponCase
{
    public override string Template => BattleAxeKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 3;
}
