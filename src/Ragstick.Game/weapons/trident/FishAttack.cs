using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The trident's fish: a set number of steps after the flick a pooled fish jumps up from between the fighter's
/// feet (<see cref="fishCont"/> then carries team-mates up and swims at an enemy); when the ability's time is up
/// the posed set is free to turn again.
/// </summary>
public sealed class FishAttack : WeaponAbility
{
    public tridentCont? tridentC;
    public AudioClip? shot;
    public float volume = 1f;

    /// <summary>The fish pool; its length is the template's.</summary>
    public Body?[] fishes = Array.Empty<Body?>();

    public float yPosAdjust;
    public int timePos;
    public int timeAttack;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timePos = 0;
        FirstActivation();
    }

    protected override void MakeCopies(int type)
    {
        rb = tridentC?.Rb ?? rb;
        BuildPoolInto(fishes, type, PoolPolicy.FirstInactive, asChildrenOfWeapon: false);
    }

    protected override void OnStep()
    {
        time--;
        timePos++;
        if (timePos == timeAttack) launchFish();
        if (time < 1)
        {
            Enabled = false;
            tridentC?.stateRbConstraint(BodyConstraints.None);
        }
    }

    /// <summary>The first fish not in use jumps up from between the feet; with every fish out none does.</summary>
    public void launchFish()
    {
        PlayOnce(shot, volume);
        if (playDir == null) return;
        Body? fish = null;
        foreach (var f in fishes)
            if (f != null && !f.Owner.ActiveSelf)
            {
                fish = f;
                break;
            }
        if (fish == null) return;
        var feet = (playDir.PiedsR[0].Position + playDir.PiedsR[1].Position) / 2f;
        fish.Owner.Transform.SetPose(new Vector3(feet + new Vector2(0f, yPosAdjust), 0f), 0f);
        fish.Velocity = Vector2.Zero;
        fish.Owner.SetActive(true);
        fish.Velocity = new Vector2(0f, SpeedBullet);
    }
}
