using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Fan;

/// <summary>
/// The wind tornado: posed and aiming like the small tornado, then in step <see cref="FanAbility.timeAttack"/> a wind
/// head flies along the aim and the fighter is thrown after it. The head lays wind segments behind it, one each time
/// it has gone <see cref="maxDist"/> (squared) from the last, with a line tracing its path; once every segment is laid
/// the head stops and only then does the duration run. The pose is held until step <see cref="timeEndPos"/>.
/// </summary>
public sealed class tornade : FanAbility
{
    /// <summary>A fighter falling faster than this at the activation is thrown back up at <see cref="RescueSpeed"/>, keeping this share of its sideways speed.</summary>
    public const float RescueFall = -10f, RescueSpeed = 60f, RescueSideShare = 0.7f;

    /// <summary>Where the wind head waits at the activation: below the falling hips, or behind piece 0.</summary>
    public const float RescueDrop = -5f, BehindPiece = -2f;

    /// <summary>The wind head's squared speed above which it is slowed, and by how much each step.</summary>
    public const float HeadSpeedLimit = 2000f, HeadBrake = 0.8f;

    /// <summary>The hover brakes only while the fighter's ground timer is at most this.</summary>
    public const int HoverGroundTime = 59;

    public AudioClip? champ;

    /// <summary>The wind head, put out on the first use (copied at the equip).</summary>
    public Body? Grab;

    /// <summary>The arm and the hand on the side the fan was equipped on.</summary>
    public Body? bras, main;

    public float distLastPoint, maxDist;
    public Vector2 point_A, point_B;

    /// <summary>The wind segments.</summary>
    public SceneObject?[] Flow = [];

    public int FlowCount = 1;
    public bool stopWind;
    public SpriteRenderer? sp;
    public LineRenderer? windLine;
    public float speedAirStart, knockback;
    public int timeEndPos = 70;

    public tornade() => timeAttack = 30;

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        stopWind = false;
        if (FirstActivation()) TakeArm(player);
        if (windLine != null) windLine.PositionCount = 1;
        foreach (var segment in Flow) segment?.SetActive(false);
        Grab?.Owner.SetActive(false);
        var piece = fanC?.rbgloves[0];
        if (Grab != null)
        {
            if (player.AvanceCorps is { } hips && hips.Velocity.Y < RescueFall)
            {
                hips.Velocity = new Vector2(hips.Velocity.X * RescueSideShare, RescueSpeed);
                if (player.tete != null) player.tete.Velocity = new Vector2(player.tete.Velocity.X * RescueSideShare, RescueSpeed);
                Grab.Owner.Transform.Position = new Vector3(hips.Position + new Vector2(0f, RescueDrop), 0f);
            }
            else if (piece != null)
                Grab.Owner.Transform.Position = new Vector3(piece.Position + BehindPiece * piece.Owner.Transform.TransformDirection(Vector2.UnitY), 0f);
        }
        timePos = 0;
        float sign;
        (dirRot, sign) = PoseTurn(PowerHit);
        applyPose(rotPos_0, sign);
        ShowIndicator(true);
    }

    /// <summary>The wind head and its segments (the segments' list is made at the equip), from fan piece 0, which the wind starts from.</summary>
    protected override void MakeCopies(int type)
    {
        if (fanC?.rbgloves[0] is not { } piece) return;
        if (CopyTemplate(0, null, "its wind tornado blows no wind") is { } head)
        {
            head.Transform.Position = piece.Owner.Transform.Position;
            head.SetActive(true);
            Tie(head, piece);
            Grab = head.GetComponent<Body>();
            windLine = head.GetComponentInChildren<LineRenderer>(includeInactive: true);
            sp = head.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        }
        if (Flow.Length != FlowCount) Flow = new SceneObject?[FlowCount];
        for (var i = 0; i < Flow.Length; i++)
        {
            if (CopyTemplate(1, null, "its wind tornado blows no wind") is not { } segment) continue;
            Tie(segment, piece);
            segment.SetActive(false);
            Flow[i] = segment;
        }
    }

    /// <summary>The arm and the hand on the fan's side, found on the first use.</summary>
    private void TakeArm(PlayerDirection player)
    {
        if (fanC == null) return;
        var firstHand = fanC.rbAttached == (player.mainsR.Length > 0 ? player.mainsR[0] : null);
        var side = firstHand ? 0 : 1;
        bras = side < player.BrasR.Length ? player.BrasR[side] : null;
        main = side < player.mainsR.Length ? player.mainsR[side] : null;
    }

    protected override void OnStep()
    {
        if (playDir == null) return;
        timePos++;
        if (timePos == timeAttack) Launch();
        if (timePos == timeEndPos) stateRbConstraint(BodyConstraints.None);
        else if (timePos < timeEndPos && playDir.ColTime <= HoverGroundTime) Hover();
        if (stopWind) time--;
        if (Grab != null && Grab.Velocity.LengthSquared() > HeadSpeedLimit) Grab.Velocity *= HeadBrake;
        if (playDir.direction == Vector2.Zero)
        {
            var angle = WeaponCycle.AimDegrees(playDir.dirPower, 90f);
            main?.MoveRotation(angle);
            bras?.MoveRotation(angle);
            fanC?.rbgloves[0]?.MoveRotation(angle);
        }
        if (timePos > timeAttack) LayWind();
        else Aim();
        if (time >= 1) return;
        Enabled = false;
        Grab?.Owner.SetActive(false);
        foreach (var segment in Flow) segment?.SetActive(false);
        if (windLine != null)
        {
            windLine.Enabled = false;
            windLine.PositionCount = 0;
        }
        if (Grab != null) Grab.Velocity = Vector2.Zero;
        stateRbConstraint(BodyConstraints.None);
    }

    private void Launch()
    {
        PlayOnce(champ);
        if (Grab != null && fanC?.rbgloves[0] is { } piece)
        {
            Grab.Owner.Transform.Position = piece.Owner.Transform.Position;
            point_A = point_B = Grab.Owner.Transform.Position2D;
            if (windLine != null)
            {
                if (windLine.PositionCount == 0) windLine.PositionCount = 1;
                windLine.SetPosition(windLine.PositionCount - 1, new Vector3(point_A, 0f));
                windLine.Enabled = true;
            }
            if (sp != null) sp.Enabled = true;
            Grab.Velocity = Vector2.Zero;
            Grab.Owner.SetActive(true);
            Grab.Velocity = PowerHit * speedAirStart;
        }
        dirRot = MathF.Atan2(PowerHit.Y, PowerHit.X) * WeaponCycle.DegreesPerRadian;
        if (Grab != null) Grab.Owner.Transform.Rotation = dirRot - 90f;
        var sign = 1f;
        if (PowerHit.X <= 0f)
        {
            dirRot -= 180f;
            sign = -1f;
        }
        applyPose(rotPos_1, sign);
        if (playDir?.AvanceCorps != null) playDir.AvanceCorps.Velocity = PowerHit * knockback;
        if (playDir?.tete != null) playDir.tete.Velocity = PowerHit * knockback;
        ShowIndicator(false);
    }

    private SceneObject? FirstResting()
    {
        foreach (var segment in Flow)
            if (segment is { ActiveSelf: false }) return segment;
        return null;
    }

    /// <summary>The wind head lays a segment each time it has gone far enough from the last; when none is left it stops.</summary>
    private void LayWind()
    {
        if (Grab == null || stopWind) return;
        point_A = Grab.Owner.Transform.Position2D;
        distLastPoint = Vector2.DistanceSquared(point_B, point_A);
        if (distLastPoint <= maxDist)
        {
            if (windLine is { PositionCount: > 0 }) windLine.SetPosition(windLine.PositionCount - 1, new Vector3(point_A, 0f));
            return;
        }
        if (windLine != null)
        {
            windLine.PositionCount++;
            windLine.SetPosition(windLine.PositionCount - 1, new Vector3(point_A, 0f));
        }
        if (FirstResting() is { } segment)
        {
            var d = point_A - point_B;
            segment.Transform.SetPose(new Vector3((point_A + point_B) / 2f, 0f), WeaponCycle.AimDegrees(d, -90f));
            segment.SetActive(true);
            point_B = point_A;
            return;
        }
        stopWind = true;
        point_B = point_A;
        if (sp != null) sp.Enabled = false;
        Grab.Velocity = Vector2.Zero;
        Grab.Owner.SetActive(false);
    }
}
