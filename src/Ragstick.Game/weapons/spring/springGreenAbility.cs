using Ragstick.Engine.Audio;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Spring;

/// <summary>
/// The spring's green ability: for its duration the spring is on its team's launched layer, hitting the map and
/// shots as a thrown weapon does, and its cap is a bumper that launches what it touches.
/// </summary>
public sealed class springGreenAbility : WeaponAbility
{
    public float TotalTime;
    public AudioClip? LaunchSound;

    /// <summary>The cap's bumper, out while the ability runs, on the spring's layer.</summary>
    public megaSpring? bumper;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        FirstActivation();
        PlayOnce(LaunchSound);
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        ShowBumper(true);
    }

    protected override void OnStep()
    {
        if (!CountDownLife()) return;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        ShowBumper(false);
    }

    private void ShowBumper(bool show)
    {
        if (bumper == null) return;
        bumper.Owner.Layer = Owner.Layer;
        bumper.Owner.SetActive(show);
    }
}
