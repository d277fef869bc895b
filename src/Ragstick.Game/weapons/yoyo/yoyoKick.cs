using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The grab-and-kick special: the ball is thrown along the flick and grabs the first thing it touches (a fighter,
/// a loose weapon, or the scenery where it anchors). The wielder takes a kicking pose aimed at the ball, every
/// 0.1 s again, with the hit box on the second foot; the ball pulls a grabbed fighter in, or the stick steers a
/// grabbed loose body, and after <see cref="prepTime"/> grab steps the wielder is launched at the ball. The grab
/// ends when the kick lands, after <see cref="MaxGrabSteps"/> grab steps or when its time is up.
/// </summary>
public sealed class yoyoKick : ABILITY_CLASS
{
    public const float LayerDelay = 0.7f;
    public const float KickEvery = 0.1f;
    public const float HitBoxLife = 1.05f;
    public const int KickTime = 50;
    public const int MaxGrabSteps = 60;

    /// <summary>The steps left once the kick has landed or the grabbed body is gone.</summary>
    public const int EndingSteps = 5;

    /// <summary>The flight is left alone when already within this angle of the ball at this squared speed.</summary>
    public const float OnCourseDegrees = 30f, OnCourseSquaredSpeed = 1200f;

    public const float CorrectionShare = 0.25f;
    public const float ArmBrake = -0.5f;

    /// <summary>The wielder's rotations stay frozen this long after each kick.</summary>
    public const float KickParalyse = 1f;

    /// <summary>How far above the ball a body keeps the yoyo on its held layer.</summary>
    public static readonly Vector2 HeadRoom = new(0f, 0.1f);

    public YoyoCont? yoyoC;
    public Vector2 PowerHit;
    public PlayerDirection? playDir;
    public int time;
    public AudioSource? source;
    public AudioClip? ability;

    /// <summary>Grab steps counted.</summary>
    public int attackTImer;

    /// <summary>The grab step at which the wielder is launched at the ball.</summary>
    public int prepTime;

    /// <summary>The wielder's launch speed.</summary>
    public float speed;

    public bool yoyoGrab;

    /// <summary>The grabbed thing is a fighter.</summary>
    public bool grabStick;

    public float speedLaunch;

    /// <summary>The grabbed body; the ball itself when it anchored on the scenery.</summary>
    public Body? grabRb;

    /// <summary>The reel per unit of distance while nothing is grabbed; negative pulls the ball back.</summary>
    public float speedReturn;

    public float speedGrabPlayer;
    public float speedGrabWeapon;
    public CharHP? charStick;

    /// <summary>The kick has landed: no more kicks.</summary>
    public bool stopPush;

    /// <summary>What, just above the ball, keeps the yoyo on its held layer.</summary>
    public LayerMask layertouch;

    /// <summary>The kick's and the throw's timed calls, made once rather than at every kick or throw.</summary>
    private Action? hitBoxEnd, nextKick, launchedLayer;

    protected override void OnCreate()
    {
        source = soundEffectManag.soundSfx;
        hitBoxEnd = removeHB;
        nextKick = checkDist;
        launchedLayer = ch_layer;
    }

    private Body? Ball => yoyoC?.rbgloves[0];

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        attackTImer = 0;
        if (yoyoC == null || Ball is not { } ball) return;
        yoyoC.BallOut();
        ball.Velocity = speedLaunch * PowerHit;
        if (yoyoC.rbgloves[1] is { } box) box.Owner.Transform.LocalScale = yoyoBaseAttack.HitBoxScale;
        yoyoGrab = grabStick = false;
        ball.GravityScale = 0f;
        Schedule(nameof(ch_layer), launchedLayer!, LayerDelay);
        stopPush = false;
        EffectSounds.Play(soundEffectManag.Live(source), ability);
    }

    /// <summary>A throw still flying goes to the launched layer, unless a body sits just above the ball.</summary>
    public void ch_layer()
    {
        if (!Enabled || yoyoGrab || Ball is not { } ball) return;
        if (traceRay(ball.Position, HeadRoom)) return;
        World.Log.Debug($"{Owner.Name} flies on its launched layer.");
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
    }

    public bool traceRay(Vector2 start, Vector2 delta) =>
        World.Physics.LineCast(start, start + delta, out var hit, layertouch) && hit.Collider?.AttachedBody != null;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Enabled) return;
        var other = collision.Object;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0)
        {
            grabRb = collision.Body;
            yoyoGrab = grabStick = true;
            Grab();
            charStick = other.GetComponentInParent<CharHP>();
            if (charStick == null) return;
            World.Log.Debug($"{Owner.Name} grabs {charStick.Owner.Name}.");
            foreach (var body in charStick.allRb) body.Velocity = Vector2.Zero;
        }
        else if (other.CompareTag(Tags.Weapon))
        {
            grabRb = collision.Body;
            if (grabRb is not { BodyType: BodyType.Dynamic }) return;
            yoyoGrab = true;
            grabStick = false;
            Grab();
        }
        else
        {
            grabRb = Ball;
            yoyoGrab = true;
            grabStick = false;
            Grab();
        }
    }

    private void Grab()
    {
        if (yoyoC?.cc != null) yoyoC.cc.Enabled = false;
        kick();
    }

    /// <summary>The kick: more time, the hit box on the second foot and the kicking pose aimed at the ball.</summary>
    public void kick()
    {
        time += KickTime;
        if (playDir is not { } p || yoyoC == null) return;
        if (p.PiedsR.Length > 1 && yoyoC.hj[1] is { } hinge && yoyoC.rbgloves[1] is { } box)
        {
            var foot = p.PiedsR[1];
            hinge.ConnectedBody = foot;
            hinge.Anchor = Vector2.Zero;
            hinge.Enabled = true;
            box.Owner.Transform.Position = new Vector3(foot.Position, 0f);
            box.Owner.SetActive(true);
        }
        Pose(p);
        p.CharData?.ParalyseReverseTimer(KickParalyse, false);
        Schedule(nameof(removeHB), hitBoxEnd!, HitBoxLife);
        Schedule(nameof(checkDist), nextKick!, KickEvery);
    }

    /// <summary>The kicking pose, aimed from the fighter's driving part at the ball, facing the ball's side.</summary>
    private void Pose(PlayerDirection p)
    {
        if (p.AvanceCorps is not { } centre) return;
        var weapon = Transform.Position2D;
        var theta = MathF.Atan2(weapon.Y - centre.Position.Y, weapon.X - centre.Position.X) * WeaponCycle.DegreesPerRadian;
        var right = weapon.X > centre.Position.X;
        for (var part = KickPart.Leg0; part <= KickPart.Head; part++)
        {
            var body = part switch
            {
                KickPart.Leg0 => BodySlots.PartAt(p.JambesR, 0),
                KickPart.Leg1 => BodySlots.PartAt(p.JambesR, 1),
                KickPart.Foot0 => BodySlots.PartAt(p.PiedsR, 0),
                KickPart.Foot1 => BodySlots.PartAt(p.PiedsR, 1),
                KickPart.Hand0 => BodySlots.PartAt(p.mainsR, 0),
                KickPart.Arm0 => BodySlots.PartAt(p.BrasR, 0),
                KickPart.Hand1 => BodySlots.PartAt(p.mainsR, 1),
                KickPart.Arm1 => BodySlots.PartAt(p.BrasR, 1),
                KickPart.Body0 => p.corps.Length > 0 ? p.corps[0].rb2D : null,
                KickPart.Body1 => p.corps.Length > 1 ? p.corps[1].rb2D : null,
                _ => p.tete,
            };
            if (body != null) body.Rotation = KickDegrees(part, theta, right);
        }
    }

    public enum KickPart { Leg0, Leg1, Foot0, Foot1, Hand0, Arm0, Hand1, Arm1, Body0, Body1, Head }

    /// <summary>The pose's turn of <paramref name="part"/> for a ball at <paramref name="theta"/> degrees, on the right or mirrored for the left.</summary>
    public static float KickDegrees(KickPart part, float theta, bool right)
    {
        var phi = 180f - theta;
        var (onRight, onLeft) = part switch
        {
            KickPart.Leg0 => (theta - 70f, 70f - phi),
            KickPart.Leg1 => (theta + 90f, -90f - phi),
            KickPart.Foot0 => (theta + 45f, -45f - phi),
            KickPart.Foot1 => (theta + 90f, -90f - phi),
            KickPart.Hand0 => (theta + 120f, -120f - phi),
            KickPart.Arm0 => (theta + 60f, -60f - phi),
            KickPart.Hand1 => (theta - 190f, 190f - phi),
            KickPart.Arm1 => (theta - 60f, 60f - phi),
            _ => (theta, -phi),
        };
        return right ? onRight : onLeft;
    }

    /// <summary>0.1 s after a kick: kick again and, unless already flying at the ball, steer the wielder towards it.</summary>
    public void checkDist()
    {
        if (!yoyoGrab || stopPush || playDir is not { AvanceCorps: { } centre } p) return;
        kick();
        var b = TowardBall(centre) * speed * CorrectionShare;
        var v = centre.Velocity;
        if (MathX.AngleBetween(b, v) < OnCourseDegrees && v.LengthSquared() > OnCourseSquaredSpeed) return;
        Fly(p, withBody2: false, b, added: true);
        if (p.rb2 != null) p.rb2.Velocity = b;
    }

    private Vector2 TowardBall(Body centre)
    {
        var d = Transform.Position2D - centre.Position;
        return d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    /// <summary>
    /// Gives <paramref name="velocity"/> to (or, <paramref name="added"/>, adds it to) the parts that fly with a
    /// launch: head, body, driving part, arms, hands, feet and legs (and the lower body).
    /// </summary>
    private static void Fly(PlayerDirection p, bool withBody2, Vector2 velocity, bool added)
    {
        Fly(p.tete, velocity, added);
        Fly(p.rb, velocity, added);
        if (withBody2) Fly(p.rb2, velocity, added);
        Fly(p.AvanceCorps, velocity, added);
        foreach (var part in p.BrasR) Fly(part, velocity, added);
        foreach (var part in p.mainsR) Fly(part, velocity, added);
        foreach (var part in p.PiedsR) Fly(part, velocity, added);
        foreach (var part in p.JambesR) Fly(part, velocity, added);
    }

    private static void Fly(Body? part, Vector2 velocity, bool added)
    {
        if (part != null) part.Velocity = added ? part.Velocity + velocity : velocity;
    }

    public void removeHB() => yoyoC?.rbgloves[1]?.Owner.SetActive(false);

    /// <summary>The kick landed on a fighter: no more kicks, and the grab ends shortly.</summary>
    public void kickedStickman()
    {
        grabStick = false;
        time = EndingSteps;
        stopPush = true;
    }

    protected override void OnStep()
    {
        if (playDir is not { } p || Ball is not { } ball) return;
        time--;
        var centre = p.AvanceCorps;
        if (yoyoGrab)
        {
            attackTImer++;
            if (attackTImer == prepTime && centre != null)
                Fly(p, withBody2: true, speed * TowardBall(centre), added: false);
            if (grabRb != null)
            {
                ball.MovePosition(grabRb.Position);
                if (grabStick && centre != null)
                {
                    var d = centre.Position - ball.Position;
                    grabRb.AddForce(speedGrabPlayer * (d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero));
                }
                else if (!grabStick)
                {
                    if (!grabRb.Owner.ActiveInHierarchy)
                    {
                        time = EndingSteps;
                        yoyoGrab = grabStick = false;
                    }
                    grabRb.AddForce(speedGrabWeapon * p.dirPower * grabRb.Mass);
                }
            }
            if (centre != null && p.mainsR.Length > 1 && p.BrasR.Length > 1)
            {
                p.mainsR[1].AddForce(centre.Velocity * ArmBrake);
                p.BrasR[1].AddForce(centre.Velocity * ArmBrake);
            }
        }
        else if (centre != null) ball.AddForce(speedReturn * (ball.Position - centre.Position));
        if (time >= 1 && attackTImer <= MaxGrabSteps) return;
        Enabled = false;
        foreach (var part in p.mainsR) part.Velocity = Vector2.Zero;
        foreach (var part in p.BrasR) part.Velocity = Vector2.Zero;
        yoyoC!.BallHome();
        ball.GravityScale = YoyoCont.HeldGravity;
        yoyoGrab = false;
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
    }
}
