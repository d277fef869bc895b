using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>The battle axe's wind slash: a wind along the aim whose pull grows every step (<see cref="windEffect"/>).</summary>
public sealed class BattleAxeWind : BattleAxeAbility
{
    public AudioClip? wind;

    /// <summary>Degrees added to the aim angle.</summary>
    public float rotCor;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        Begin(duration, player, TypeWeapon, team);
        PlayOnce(wind);
        ShowFlowHere(WeaponCycle.AimDegrees(PowerHit, rotCor));
    }

    protected override void OnStep() => CountDownLife();
}
