using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// The shovel ride: the fighter is set upright on the shovel like a rider on a pogo stick, locked to its angle
/// and thrown along the flick; it bounces off the ground (throwing two clods each time) and off other fighters
/// (hurting them) while the stick tilts the shovel. It ends when its time is up or when the probe finds the
/// ground right under the shovel, the rider having toppled.
/// </summary>
public sealed class shovelAbility : WeaponAbility
{
    /// <summary>The pose: limbs turned by this many degrees either way from the shovel.</summary>
    public const float LimbTurn = 45f;

    /// <summary>How long the rider's bodies keep the rotation they are given, seconds.</summary>
    public const float ParalyseSeconds = 3.5f;

    /// <summary>The steady pull down on the rider's body while riding.</summary>
    public const float BodyWeight = 70f;

    /// <summary>Degrees the shovel may turn per unit of step × 100: steered, and let go (back to upright).</summary>
    public const float SteerTurn = 4f, ReleasedTurn = 1f, TurnRate = 100f;

    /// <summary>Beyond this squared distance of the shovel's top from the body, the shovel is pulled back by this force per unit.</summary>
    public const float TetherDistanceSquared = 1f, TetherPull = -10f;

    /// <summary>The arm stun that keeps the arms off the stick while riding.</summary>
    public const float ArmStun = 50f;

    /// <summary>A bounce: the shovel's up times this, plus the surface normal times the bounce speed.</summary>
    public const float BounceLift = 10f, KeptSideSpeed = 0.9f, ContactPush = -200f;

    /// <summary>Between bounces: the rider leans after the stick's x at this speed, and is pressed down by this force.</summary>
    public const float SideSpeed = 50f, DownForce = -15f;

    /// <summary>Bounce speeds off ground, off a hazard's obstacle, and off a fighter.</summary>
    public const float GroundBounce = 20f, HazardBounce = 40f, FighterBounce = 25f;

    /// <summary>A fighter is bounced on only within this angle of the shovel's up, and above this squared speed.</summary>
    public const float FighterAngle = 75f, FighterSpeedSquared = 1f;

    public const float FighterDamage = 0.05f;

    /// <summary>The two clods each ground bounce throws, one each way.</summary>
    public static readonly Vector2 ClodImpulse = new(40f, 32.5f);

    /// <summary>Seconds before the next bounce may start, and between two ground probes.</summary>
    public const float BounceBlock = 0.3f, ProbeInterval = 0.3f;

    /// <summary>The probe reaches this far down, less when the shovel leans far over.</summary>
    public const float ProbeReach = -1f, ProbeLeanUp = 0.4f, ProbeLeanFactor = 1.5f;

    /// <summary>The controller; its shovel body, joints and fighter are the ride's.</summary>
    public shovelCont? Axe;

    public float TotalTime;

    /// <summary>The clod pool's template list.</summary>
    public ParticleConteneur? ListPrefabEffectShot;

    /// <summary>The burst shown where the shovel lands on a fighter, copied at the equip and put out on the first ride.</summary>
    public SceneObject? ExplosionAxe;

    /// <summary>Where the burst is made on the shovel.</summary>
    public Vector3 ExplosionPoint;

    public EffectPool? bullets;

    /// <summary>The clods thrown at each ground bounce.</summary>
    public const int ClodCount = 2;

    /// <summary>The throw: impulse per unit of aim on each of the rider's bodies.</summary>
    public float speedDash;

    public HingeJoint?[] hjPied = new HingeJoint?[2], hjJambe = new HingeJoint?[2];
    public HingeJoint? hjbras2;

    public bool jump, canCollideGround;
    public float rebondSpeed, dirRot;
    public Body? rbContact;
    public Vector2 dirGround, vel, dirShovel;

    /// <summary>What the ground probe looks for.</summary>
    public LayerMask layertouch;

    /// <summary>The anchors of the first hand's joint, given back when the ride ends.</summary>
    private Vector2 gripAnchor, gripConnectedAnchor;

    private readonly List<(Body Body, float Turn)> pose = new();

    /// <summary>The most bodies in the pose: torso, chest and head, and a pair each of legs, feet, hands and arms.</summary>
    private const int PoseBodies = 3 + 4 * 2;

    /// <summary>The bounce's end and the ground probe, made once rather than at every bounce or ride.</summary>
    private Action? bounceEnd, probe;

    protected override void OnCreate()
    {
        bounceEnd = recupGround;
        probe = checkGround;
    }

    /// <summary>The burst on the shovel and the clod pool; the pose's list gets its room.</summary>
    protected override void MakeCopies(int type)
    {
        pose.EnsureCapacity(PoseBodies);
        var axe = Axe?.rbAxe;
        ExplosionAxe = CopyOnto(axe, type, ExplosionPoint, "its ride shows no impact burst");
        if (TemplateIn(ListPrefabEffectShot, type) is { } clod) bullets = BuildPool(clod, ClodCount, PoolPolicy.AllPerVolley, null, axe);
        else if (!Parking) World.Log.Error($"{Owner.Name} has no clod {type}; its bounces throw none.");
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        BeginActivation(duration, player, TypeWeapon, team);
        TotalTime = duration;
        jump = false;
        canCollideGround = true;
        if (FirstActivation()) Prepare(player);
        ExplosionAxe?.SetActive(false);
        Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);

        Loosen();
        SetLegs(false);

        dirRot = 0f;
        var axe = Axe?.rbAxe;
        foreach (var (body, turn) in Pose(player)) body.Rotation = dirRot + turn;
        if (axe != null)
        {
            axe.Rotation = dirRot;
            axe.FreezeRotation = true;
        }
        player.CharData?.ParalyseReverseTimer(ParalyseSeconds, false);
        foreach (var (body, _) in Pose(player)) body.AddForce(PowerHit * speedDash, ForceMode.Impulse);
        axe?.AddForce(PowerHit * speedDash, ForceMode.Impulse);

        if (Axe is { hj: { } grip, hj2: { } second })
        {
            second.Anchor = grip.Anchor;
            second.ConnectedAnchor = grip.ConnectedAnchor;
        }
        ScheduleRepeating(nameof(checkGround), probe!, ProbeInterval, ProbeInterval);
    }

    /// <summary>The first ride, once its copies are out: the joints and anchors the ride loosens and gives back.</summary>
    private void Prepare(PlayerDirection player)
    {
        for (var i = 0; i < 2; i++)
        {
            hjPied[i] = i < player.PiedsR.Length ? player.PiedsR[i].GetComponent<HingeJoint>() : null;
            hjJambe[i] = i < player.JambesR.Length ? player.JambesR[i].GetComponent<HingeJoint>() : null;
        }
        hjbras2 = player.BrasR.Length > 1 ? player.BrasR[1].GetComponent<HingeJoint>() : null;
        if (Axe is { hj2: { } second })
        {
            gripAnchor = second.Anchor;
            gripConnectedAnchor = second.ConnectedAnchor;
        }
    }

    protected override void OnStep()
    {
        if (playDir == null || Axe?.rbAxe is not { } axe) return;
        time--;
        SetLegs(false);
        var torso = playDir.AvanceCorps;
        torso?.AddForce(new Vector2(0f, -BodyWeight));
        vel = torso?.Velocity ?? Vector2.Zero;

        if (playDir.CharData is not { stun: true }) Steer(axe, torso);
        playDir.stunBras = ArmStun;

        if (jump)
        {
            jump = false;
            var g = Up(Owner) * BounceLift + dirGround * rebondSpeed;
            foreach (var (body, _) in Pose(playDir)) body.Velocity = new Vector2(KeptSideSpeed * body.Velocity.X + g.X, g.Y);
            if (rbContact != null)
            {
                rbContact.AddForce(new Vector2(0f, ContactPush), ForceMode.Impulse);
                rbContact = null;
            }
        }
        else
        {
            var f = playDir.direction.X * SideSpeed - (torso?.Velocity.X ?? 0f);
            foreach (var (body, _) in Pose(playDir)) body.AddForce(new Vector2(f, DownForce));
        }
        if (time < 1) endJumping();
    }

    /// <summary>The stick tilts the shovel (back to upright when let go) and the rider follows its angle.</summary>
    private void Steer(Body axe, Body? torso)
    {
        dirShovel = playDir!.direction;
        var limit = SteerTurn;
        if (dirShovel == Vector2.Zero)
        {
            dirShovel = new Vector2(0f, -1f);
            limit = ReleasedTurn;
        }
        var up = Up(axe.Owner);
        if (torso != null)
        {
            var offset = axe.Position + up - torso.Position;
            if (offset.LengthSquared() > TetherDistanceSquared) axe.AddForce(offset * TetherPull);
        }
        var turn = WeaponCycle.TurnDegrees(-up, dirShovel);
        axe.MoveRotation(axe.Rotation + Math.Clamp(turn, -limit, limit) * WeaponCycle.Step * TurnRate);
        foreach (var (body, offset) in Pose(playDir)) body.MoveRotation(axe.Rotation + offset);
    }

    private static Vector2 Up(SceneObject o) => o.Transform.TransformDirection(Vector2.UnitY);

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object, contact.Point, contact.Normal, contact.Body);

    /// <summary>
    /// The shovel touched <paramref name="other"/> at <paramref name="point"/> (<paramref name="normal"/> pointing
    /// towards the shovel): a map surface bounces the rider and throws two clods; a fighter met head on by a
    /// moving rider is hurt and bounced on. Nothing while a bounce is blocked.
    /// </summary>
    public void Touched(SceneObject other, Vector2 point, Vector2 normal, Body? body)
    {
        if (!Enabled || !canCollideGround) return;
        if (other.Tag is Tags.Ground or Tags.Platform or Tags.Obstacle)
        {
            Bounced();
            rebondSpeed = other.Tag == Tags.Obstacle && other.Layer == PhysicsLayers.Hazard ? HazardBounce : GroundBounce;
            dirGround = normal;
            ThrowClods(point);
            return;
        }
        if (TeamLayers.TeamOfBody(other.Layer) < 0 || vel.LengthSquared() <= FighterSpeedSquared) return;
        if (MathF.Abs(WeaponCycle.TurnDegrees(Up(Owner), normal)) >= FighterAngle) return;
        Bounced();
        rbContact = body;
        other.GetComponentInParent<CharHP>()?.ApplyDamage(FighterDamage);
        rebondSpeed = FighterBounce;
        if (ExplosionAxe != null)
        {
            ExplosionAxe.Transform.SetPose(new Vector3(point, 0f), Owner.Transform.Rotation);
            ExplosionAxe.Transform.LocalScale = Vector3.One;
            ExplosionAxe.SetActive(true);
        }
    }

    private void Bounced()
    {
        Schedule(nameof(recupGround), bounceEnd!, BounceBlock);
        jump = true;
        canCollideGround = false;
    }

    private void ThrowClods(Vector2 point)
    {
        if (bullets == null) return;
        for (var k = 0; k < bullets.Count; k++)
        {
            var clod = bullets[k];
            clod.SetActive(false);
            clod.Transform.SetPose(new Vector3(point, 0f), 0f);
            clod.SetActive(true);
            ShotLaunch.FromRest(bullets.BodyAt(k), new Vector2(k == 0 ? ClodImpulse.X : -ClodImpulse.X, ClodImpulse.Y));
        }
    }

    public void recupGround() => canCollideGround = true;

    /// <summary>The probe: a line down from the shovel; the ride ends when it meets what <see cref="layertouch"/> holds.</summary>
    public void checkGround()
    {
        var p = Owner.Transform.Position2D;
        var upY = Up(Owner).Y;
        var reach = upY < ProbeLeanUp ? ProbeLeanFactor * upY - 1f : ProbeReach;
        if (World.Physics.LineCast(p, p + new Vector2(0f, reach), out _, layertouch)) endJumping();
    }

    /// <summary>The end of the ride: the probe stops, the legs come back, the shovel goes back in the hands.</summary>
    public void endJumping()
    {
        CancelScheduled(nameof(checkGround));
        Enabled = false;
        stopJumping();
        Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
    }

    /// <summary>
    /// The legs and feet get their limits and their gait back and the first hand its own grip; the second arm's
    /// joint stays loose and the shovel's rotation frozen.
    /// </summary>
    private void stopJumping()
    {
        foreach (var joint in hjPied) if (joint != null) joint.UseLimits = true;
        foreach (var joint in hjJambe) if (joint != null) joint.UseLimits = true;
        SetLegs(true);
        if (Axe?.hj2 is { } second)
        {
            second.Anchor = gripAnchor;
            second.ConnectedAnchor = gripConnectedAnchor;
        }
    }

    /// <summary>The feet's, the legs' and the second arm's joints go loose for the ride.</summary>
    private void Loosen()
    {
        foreach (var joint in hjPied) if (joint != null) joint.UseLimits = false;
        foreach (var joint in hjJambe) if (joint != null) joint.UseLimits = false;
        if (hjbras2 != null) hjbras2.UseLimits = false;
    }

    private void SetLegs(bool on)
    {
        if (playDir == null) return;
        var legs = playDir.jambes;
        for (var k = 0; k < legs.Length && k < 2; k++) legs[k].Enabled = on;
    }

    /// <summary>
    /// Each of the rider's bodies (torso, chest, head, legs, feet, hands and arms) with its turn from the shovel's
    /// angle in the riding pose, in a list kept on the ride: read every step, so it is filled, never built.
    /// </summary>
    private List<(Body Body, float Turn)> Pose(PlayerDirection p)
    {
        pose.Clear();
        if (p.AvanceCorps != null) pose.Add((p.AvanceCorps, 0f));
        if (p.corpsR != null && p.corpsR != p.AvanceCorps) pose.Add((p.corpsR, 0f));
        if (p.tete != null) pose.Add((p.tete, 0f));
        AddPair(p.JambesR, LimbTurn);
        AddPair(p.PiedsR, -LimbTurn);
        AddPair(p.mainsR, LimbTurn);
        AddPair(p.BrasR, -LimbTurn);
        return pose;
    }

    /// <summary>The first body of a pair turned by <paramref name="first"/>, the second the other way.</summary>
    private void AddPair(Body[] bodies, float first)
    {
        if (bodies.Length > 0) pose.Add((bodies[0], first));
        if (bodies.Length > 1) pose.Add((bodies[1], -first));
    }
}
