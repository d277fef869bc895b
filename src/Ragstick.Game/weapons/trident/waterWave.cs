using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The trident's water wave: the fighter lets go with the second hand and freezes in a pose facing the aim; a
/// moment later a pooled wave leaves from between its feet, against the aim, and the fighter is carried on top
/// of it while its health holds. When the ability's time is up the pose is released, the wave put away and the
/// fighter's body thrown back the way it came.
/// </summary>
public sealed class waterWave : WeaponAbility
{
    /// <summary>How much health the fighter may lose before the ride pauses.</summary>
    public const float RideHealthMargin = 0.03f;

    public tridentCont? tridentC;
    public AudioClip? shot;
    public Body?[] bullets = Array.Empty<Body?>();

    /// <summary>The wave launched last: the fighter rides it.</summary>
    public Body? waveTobeOnTop;

    public float volume = 1f;

    /// <summary>Pool objects are children of the trident.</summary>
    public bool parentWeap = true;

    public float distSpawn;
    public float yPosAdjust;

    /// <summary>The pose: eleven angles, one per body of the posed set.</summary>
    public int[] rotPos_0 = Array.Empty<int>();

    /// <summary>The pose's base angle.</summary>
    public float dirRot;

    /// <summary>How high above the wave the fighter is held, and how fast it is drawn there.</summary>
    public float distWave;
    public float speedToPoint;

    public float actualHp;
    public int timePos;
    public int timeAttack;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timePos = 0;
        FirstActivation();
        if (tridentC?.hj2 != null) tridentC.hj2.Enabled = false;
        var alpha = MathF.Atan2(PowerHit.Y, PowerHit.X) * WeaponCycle.DegreesPerRadian;
        int side;
        if (PowerHit.X > 0f)
        {
            dirRot = alpha;
            side = 1;
        }
        else
        {
            dirRot = alpha - 180f;
            side = -1;
        }
        setPose(rotPos_0, side);
        actualHp = player.CharData?.Hp ?? 1f;
    }

    protected override void MakeCopies(int type) => BuildPoolInto(bullets, type, PoolPolicy.FirstInactive, parentWeap);

    /// <summary>Turns every body of the posed set to the base angle plus its own angle on <paramref name="side"/>, then freezes their turn.</summary>
    public void setPose(int[] angles, int side)
    {
        if (tridentC == null) return;
        tridentC.stateRbConstraint(BodyConstraints.None);
        var posed = tridentC.PosedSet();
        for (var k = 0; k < posed.Length && k < angles.Length; k++)
        {
            if (posed[k] is not { } body) continue;
            var rotation = dirRot + side * angles[k];
            body.Transform.Rotation = rotation;
            body.MoveRotation(rotation);
        }
        tridentC.stateRbConstraint(BodyConstraints.FreezeRotation);
    }

    protected override void OnStep()
    {
        if (tridentC == null || playDir == null) return;
        time--;
        timePos++;
        if (timePos == timeAttack) shotWave();
        else if (timePos > timeAttack && waveTobeOnTop != null && playDir.AvanceCorps is { } torso
                 && (playDir.CharData?.Hp ?? 1f) > actualHp - RideHealthMargin)
        {
            var onTop = waveTobeOnTop.Position + new Vector2(0f, distWave);
            torso.MovePosition(torso.Position + WeaponCycle.Step * speedToPoint * (onTop - torso.Position));
        }
        if (time <= 0) End();
    }

    /// <summary>Launches the first wave not in use from between the feet, against the aim; with none free only the sound plays.</summary>
    public void shotWave()
    {
        PlayOnce(shot, volume);
        if (playDir == null) return;
        Body? wave = null;
        foreach (var b in bullets)
            if (b != null && !b.Owner.ActiveSelf)
            {
                wave = b;
                break;
            }
        if (wave == null) return;
        var feet = (playDir.PiedsR[0].Position + playDir.PiedsR[1].Position) / 2f;
        var at = feet + distSpawn * PowerHit + new Vector2(0f, yPosAdjust);
        wave.Owner.Transform.SetPose(new Vector3(at, 0f), 0f);
        wave.Velocity = Vector2.Zero;
        wave.Owner.SetActive(true);
        if (DirArme) wave.AddRelativeForce(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), ForceMode.Impulse);
        else wave.AddForce(-SpeedBullet * PowerHit, ForceMode.Impulse);
        waveTobeOnTop = wave;
    }

    private void End()
    {
        if (tridentC!.hj2 != null) tridentC.hj2.Enabled = true;
        Enabled = false;
        tridentC.stateRbConstraint(BodyConstraints.None);
        waveTobeOnTop?.Owner.SetActive(false);
        if (playDir == null) return;
        Reverse(playDir.AvanceCorps);
        Reverse(playDir.tete);
        for (var i = 0; i < playDir.JambesR.Length && i < 2; i++) Reverse(playDir.JambesR[i]);
    }

    private static void Reverse(Body? body)
    {
        if (body != null) body.Velocity = -body.Velocity;
    }
}
