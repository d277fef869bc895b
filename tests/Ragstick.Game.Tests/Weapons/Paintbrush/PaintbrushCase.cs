using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Paintbrush;

namespace Ragstick.Game.Tests.Weapons.Paintbrush;

/// <summary>How the shared weapon tests fight with the paintbrush: its ink is thrown along the flick and holds what it touches.</summary>
public sealed class PaintbrushCase : WeaponCase
{
    public override string Template => PaintbrushKit.Key;
    public override int Abilities => 1;
}
