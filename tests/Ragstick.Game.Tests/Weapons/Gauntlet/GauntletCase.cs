using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Gauntlet;

namespace Ragstick.Game.Tests.Weapons.Gauntlet;

/// <summary>How the shared weapon tests fight with the gauntlet: five powers with their own cooldowns, one duration and fixed colours.</summary>
public sealed class GauntletCase : WeaponCase
{
    public override string Template => GauntletKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override bool Weightless => true;
    public override int Abilities => 5;
    public override int Colours => 0;
    public override int Durations => 1;
}
