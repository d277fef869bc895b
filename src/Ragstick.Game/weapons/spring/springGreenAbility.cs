using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>The spring's green ability: for its duration the spring is on its team's launched layer, hitting the map and shots as a thrown weapon does.</summary>
public sealed class springGreenAbility : WeaponAbility
{
    public float TotalTime;
    public AudioClip? LaunchSound;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(LaunchSound);
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
    }

    protected override void OnStep()
    {
        if (CountDownLife()) Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
    }
}
