using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The small tornado: the fighter is posed towards the aim and hovers while it aims; in step <see cref="FanAbility.timeAttack"/>
/// a tornado of the pool leaves against the aim (when one is free), then the fighter spins through its two poses,
/// changing every <see cref="PoseSwapSteps"/> steps, until the duration ends.
/// </summary>
public sealed class smallToarnade : FanAbility
{
    public const int PoseSwapSteps = 4;

    public AudioClip? shot;
    public float volume = 1f;

    /// <summary>The tornadoes are made as children of the fan rather than free in the scene.</summary>
    public bool parentWeap = true;

    /// <summary>How far along the aim, and how far up, from the spawn point a tornado appears.</summary>
    public float distSpawn, yPosAdjust;

    public int PoolSize = 1;
    public EffectPool? bullets;

    /// <summary>Which of the two poses shows next.</summary>
    public bool animPos;

    protected override void OnStart() => source ??= Core.State.soundEffectManag.soundSfx;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timePos = 0;
        FirstActivation();
        float sign;
        (dirRot, sign) = PoseTurn(PowerHit);
        applyPose(rotPos_0, sign);
        PlaceIndicatorOnFan();
        ShowIndicator(true);
    }

    protected override void MakeCopies(int type) => bullets = BuildPool(type, PoolSize, PoolPolicy.FirstInactive, parentWeap);

    protected override void OnStep()
    {
        time--;
        timePos++;
        if (timePos == timeAttack) Launch();
        if (timePos > timeAttack)
        {
            if (time % PoseSwapSteps == 0)
            {
                var pose = animPos ? rotPos_0 : rotPos_1;
                animPos = !animPos;
                applyPose(pose, PoseTurn(PowerHit).Sign);
            }
        }
        else
        {
            Aim();
            Hover();
        }
        if (time >= 1) return;
        Enabled = false;
        stateRbConstraint(BodyConstraints.None);
    }

    private void Launch()
    {
        PlayOnce(shot, volume);
        if (bullets?.Take() is { IsExhausted: false } pick)
        {
            var tornado = bullets[pick.First];
            var spawn = (SpawnPoint ?? Owner).Transform.Position;
            tornado.Transform.SetPose(spawn + new Vector3(distSpawn * PowerHit + new Vector2(0f, yPosAdjust), 0f), 0f);
            tornado.SetActive(true);
            ShotLaunch.FromRest(bullets.BodyAt(pick.First), LaunchImpulse(tornado));
        }
        ApplyRecoil();
        ShowIndicator(false);
    }
}
