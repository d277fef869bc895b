/*
 * Supplies the shared weapon tests with the slingshot's template key, far fighting range, ability
 * count and the two abilities, rocket and super shot, that are fought alone.
 */
using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Slingshot;

namespace Ragstick.Game.Tests.Weapons.Slingshot;

/// <summary>How the shared weapon tests fight with the slingshot.</summary>
public sealed class SlingshotCase : WeaponCase
{
    public override string Template => SlingshotKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override IReadOnlyList<int> AbilitiesFoughtAlone => [SlingshotTuning.RocketShotAbility, SlingshotTuning.SuperShotAbility];
    public override int Abilities => 4;
}
