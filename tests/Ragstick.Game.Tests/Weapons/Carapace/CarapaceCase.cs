using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Carapace;

namespace Ragstick.Game.Tests.Weapons.Carapace;

/// <summary>How the shared weapon tests fight with the carapace: its three shells share one cooldown and show no ready colour.</summary>
public sealed class CarapaceCase : WeaponCase
{
    public override string Template => CarapaceKit.Key;
    public override bool Weightless => true;
    public override int Abilities => 1;
    public override int Colours => 0;
}
