using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Atom;

namespace Ragstick.Game.Tests.Weapons.Atom;

/// <summary>How the shared weapon tests fight with the atom: its shots fly along the flick, from afar.</summary>
public sealed class AtomCase : WeaponCase
{
    public override string Template => AtomKit.Key;
    public override ScenarioRange Range => ScenarioRange.Far;
    public override int Abilities => 3;
}
