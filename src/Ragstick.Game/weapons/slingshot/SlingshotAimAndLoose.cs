using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// What the slingshot's two shots share: the arms frozen in an aiming pose towards the flick, the fighter damped
/// while it aims, the shot after <see cref="timeToShoot"/> steps (release pose, stones, recoil), the band drawn
/// up to the shot and hanging straight after it, and the arms let go when the ability's time is up.
/// </summary>
public abstract class SlingshotAimAndLoose : WeaponAbility
{
    /// <summary>While aiming, the fighter is damped only if its last contact is at most this many steps old.</summary>
    public const int DampWhileTouchedWithin = 59;

    /// <summary>A fired stone starts this far along its own up axis from the slingshot.</summary>
    public const float MuzzleOffset = 0.5f;

    /// <summary>The pose entries of the two arms, the two hands and the frame.</summary>
    public const int ArmEntry0 = 4, ArmEntry1 = 5, HandEntry0 = 6, HandEntry1 = 7, FrameEntry = 10;

    public slingshotCont? bow;
    public AudioClip? shot;

    /// <summary>The pool; its length, set in the template, is the pool size (the double shot finds its own).</summary>
    public Body?[] bullets = [];

    /// <summary>The aim angle in degrees, towards the flick on either side.</summary>
    public float dirRot;

    public float powerShot;
    public int timeToShoot;
    public int timeAbility;

    /// <summary>The aiming and the release pose: whole degrees by body entry.</summary>
    public int[] rotPos_0 = [], rotPos_1 = [];

    public float knockback;

    /// <summary>1 when the flick went right, -1 otherwise: the poses are mirrored by it.</summary>
    protected int side = 1;

    /// <summary>Shots fired so far (a shot that found no stone fires none).</summary>
    public int Fired { get; private set; }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        timeAbility = 0;
        FirstActivation();
        ShowPreviews(true);
        var a = WeaponCycle.AimDegrees(PowerHit, 0f);
        dirRot = PowerHit.X > 0f ? a : a - 180f;
        side = PowerHit.X > 0f ? 1 : -1;
        setArmPose(rotPos_0, side);
    }

    protected abstract void ShowPreviews(bool show);

    /// <summary>Fires the stones of a shot; false when none was free.</summary>
    protected abstract bool Loose();

    protected abstract void Damp(Body body);

    protected override void OnStep()
    {
        time--;
        timeAbility++;
        if (timeAbility < timeToShoot && playDir is { ColTime: <= DampWhileTouchedWithin })
        {
            if (playDir.AvanceCorps != null) Damp(playDir.AvanceCorps);
            if (playDir.tete != null) Damp(playDir.tete);
        }
        if (timeAbility == timeToShoot)
        {
            setArmPose(rotPos_1, side);
            if (Loose())
            {
                Fired++;
                Kick(playDir?.tete);
                Kick(playDir?.AvanceCorps);
            }
        }
        if (time >= 1) return;
        Enabled = false;
        ShowPreviews(false);
        ReleasePose();
    }

    protected override void OnLateFrame()
    {
        bow?.DrawBand(drawn: timeAbility <= timeToShoot);
        DrawPreviews();
    }

    protected abstract void DrawPreviews();

    /// <summary>Places a stone at the slingshot, half a unit along its own up axis, and sends it off at <paramref name="velocity"/>.</summary>
    protected void Fire(SceneObject stone, Body? body, Vector2 velocity)
    {
        stone.SetActive(false);
        stone.Transform.SetPose(Transform.Position, Transform.Rotation);
        stone.Transform.Translate(new Vector3(0f, MuzzleOffset, 0f));
        stone.SetActive(true);
        if (body != null) body.Velocity = velocity;
    }

    /// <summary>The flick's launch velocity.</summary>
    protected Vector2 LaunchVelocity => (playDir?.dirPower ?? PowerHit) * powerShot;

    /// <summary>The arms, the hands and the frame turned to the aim by the pose (mirrored by <paramref name="s"/>) and frozen there.</summary>
    public void setArmPose(int[] pose, int s)
    {
        Pose(Part(playDir?.BrasR, 0), pose, ArmEntry0, s);
        Pose(Part(playDir?.BrasR, 1), pose, ArmEntry1, s);
        Pose(Part(playDir?.mainsR, 0), pose, HandEntry0, s);
        Pose(Part(playDir?.mainsR, 1), pose, HandEntry1, s);
        Pose(rb, pose, FrameEntry, s);
    }

    private void Pose(Body? body, int[] pose, int entry, int s)
    {
        if (body == null) return;
        body.Constraints = BodyConstraints.None;
        if (entry < pose.Length) body.Rotation = dirRot + s * pose[entry];
        body.FreezeRotation = true;
    }

    private void ReleasePose()
    {
        Free(Part(playDir?.BrasR, 0));
        Free(Part(playDir?.BrasR, 1));
        Free(Part(playDir?.mainsR, 0));
        Free(Part(playDir?.mainsR, 1));
        Free(rb);
    }

    private static void Free(Body? body)
    {
        if (body != null) body.Constraints = BodyConstraints.None;
    }

    private static Body? Part(Body[]? bodies, int i) => bodies != null && i < bodies.Length ? bodies[i] : null;

    private void Kick(Body? body) => body?.AddForce(knockback * (playDir?.dirPower ?? PowerHit), ForceMode.Impulse);
}
