using Ragstick.Game.Tests.Weapons.Support;
using Ragstick.Game.Weapons.Saber;

namespace Ragstick.Game.Tests.Weapons.Saber;

/// <summary>How the shared weapon tests fight with the saber. Its two powers show as colours and share one cooldown with the stance switch.</summary>
public sealed class SaberCase : WeaponCase
{
    public override string Template => SaberKit.Key;
    public override int Abilities => 1;
    public override int Colours => 2;
    public override int Durations => 3;
}
