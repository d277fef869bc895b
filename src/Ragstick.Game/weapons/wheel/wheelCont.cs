using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Wheel;

/// <summary>
/// The wheels' controller: a motorised wheel hinged to each foot, worn on the launched layer so they run the other
/// teams over, driven by the stick along the ground measured in motorbike mode. The flick switches between roller
/// mode (a wheel under each foot, the fighter on its own feet) and motorbike mode (the second wheel in the first
/// hand and the rider held in a leaning pose that the stick steers); with the dash charge ready it also gives a
/// turbo. The charge comes back <see cref="ChargeTime"/> seconds after each use, shown by the wheels' hub rings.
/// </summary>
public sealed class wheelCont : WeaponController
{
    /// <summary>The wheels' hits throw bodies with this force, over this radius.</summary>
    public const float ImpactForce = 1050f, ImpactRadius = 1.5f;

    public const float SizeDelay = 0.1f;
    public const float ChargeTime = 5f;

    /// <summary>Motor speed in degrees a second per unit of the stick along the ground.</summary>
    public const float DriveSpeed = 1500f;

    /// <summary>The rider's arms stay stunned while riding.</summary>
    public const float RideArmStun = 50f;

    public const float ArmPull = 200f;
    public const float BodyPush = 150f;
    public const float BodySideShare = 0.4f;

    /// <summary>The rider's pose, in degrees from the torso's turn, for a rider facing right (mirrored facing left).</summary>
    public const float HandTurn = 130f, FootTurn = 40f, LegTurn = 60f;

    public HingeJoint?[] hj = new HingeJoint?[2];
    public ABILITY_CLASS? DashAttack;
    public CollisionWeapon?[] colWeap = new CollisionWeapon?[2];
    public Body?[] rbBoots = new Body?[2];
    public Pied?[] bootPied = new Pied?[2];

    /// <summary>Each hinge's motor as the template set it: its largest torque drives the wheel.</summary>
    public JointMotor[] savedMotors = new JointMotor[2];

    /// <summary>The ground's direction along which the stick drives; (0, 0) until first measured.</summary>
    public Vector2 solDir;

    /// <summary>The dash charge is ready.</summary>
    public bool shield = true;

    public SpriteRenderer?[] spShield = new SpriteRenderer?[2];

    /// <summary>False in roller mode, true in motorbike mode.</summary>
    public bool mode;

    /// <summary>The last flick went right (or straight up or down).</summary>
    public bool dirX;

    public override void InitWeapon(Body attachTo, int TypeWeapon, PlayerDirection player, int team, int PartEquipped)
    {
        // The wheels take no slot of their own; they only need the first foot free.
        if (!RequireFirstFootFree(player)) return;
        var second = rbBoots[1]?.Owner;
        PlacePairOnLimbs(rbBoots, hj, player.PiedsR);
        BindOwner(attachTo, TypeWeapon, player, team);
        PrepareAbilities(DashAttack);
        foreach (var handler in colWeap)
        {
            ArmContactHandler(handler, team, player);
            if (handler?.impact is not { } impact) continue;
            impact.ForceMagnitude = ImpactForce;
            if (impact.Owner.GetComponent<CircleCollider>() is { } reach) reach.Radius = ImpactRadius;
        }
        var layer = TeamLayers.LaunchedWeapon(team);
        if (layer >= 0)
        {
            Owner.Layer = layer;
            if (second != null) second.Layer = layer;
        }
        Owner.SetActive(true);
        // Each wheel is a body of its own: the second leaves the first's frame for the fighter's.
        if (second != null && rbBoots[0] is { } first) second.SetParent(first.Owner.Parent, keepWorldPose: true);
        foreach (var foot in bootPied)
        {
            if (foot == null) continue;
            foot.rg = player.tete;
            foot.DirectionJoueur = player;
        }
        Schedule(size, SizeDelay);
    }

    /// <summary>The second wheel takes the first's size, once the equip has settled the weapon's scale.</summary>
    public void size()
    {
        if (rbBoots[0] is { } first && rbBoots[1] is { } second) second.Owner.Transform.LocalScale = first.Owner.Transform.LocalScale;
    }

    protected override void OnStart()
    {
        StartCycle();
        for (var i = 0; i < hj.Length && i < savedMotors.Length; i++)
            if (hj[i] is { } hinge) savedMotors[i] = hinge.Motor;
        ShieldReady();
    }

    /// <summary>The charge's return, made with the wheels (a copy gets its own) rather than at every turbo.</summary>
    private Action shieldReady;

    public wheelCont() => shieldReady = ShieldReady;

    /// <summary>The charge is back <see cref="ChargeTime"/> seconds from now.</summary>
    public void ScheduleShieldReady() => Schedule(nameof(ShieldReady), shieldReady, ChargeTime);

    public void ShieldReady()
    {
        shield = true;
        foreach (var ring in spShield) ring?.Owner.SetActive(true);
    }

    public void ShieldRemove()
    {
        foreach (var ring in spShield) ring?.Owner.SetActive(false);
    }

    protected override void OnStep()
    {
        CountDown();
        TakeDirection();
        Flick(0);
        Drive();
        if (mode) Ride();
    }

    public override void activePower(int ability, int team)
    {
        BeginFire(ability);
        dirX = (playDir?.dirPower.X ?? 0f) >= 0f;
        ActivateAbility(DashAttack, ability);
    }

    /// <summary>The speed of both motors: the stick turned onto the ground measured last, its x driving the wheels.</summary>
    public float MotorSpeed => MathX.Rotate(direction, GroundAngle(solDir)).X * DriveSpeed;

    /// <summary>The signed angle in degrees from the x axis to <paramref name="ground"/>; 0 for a vector too short to tell.</summary>
    public static float GroundAngle(Vector2 ground)
    {
        var length = ground.Length();
        if (length < 1e-15f) return 0f;
        var angle = MathF.Acos(Math.Clamp(ground.X / length, -1f, 1f)) * WeaponCycle.DegreesPerRadian;
        return ground.Y >= 0f ? angle : -angle;
    }

    private void Drive()
    {
        var speed = MotorSpeed;
        for (var i = 0; i < hj.Length; i++)
            if (hj[i] is { } hinge) hinge.Motor = new JointMotor(speed, i < savedMotors.Length ? savedMotors[i].MaxMotorTorque : 0f);
    }

    /// <summary>Motorbike mode, every step: the rider's arms and balance stay off, the stick leans the rider and the pose holds.</summary>
    private void Ride()
    {
        if (playDir is not { } p) return;
        p.stunBras = RideArmStun;
        foreach (var balance in p.corps) balance.Enabled = false;
        if (p.BrasR.Length > 0) p.BrasR[0].AddForce(direction * ArmPull);
        if (p.PiedsR.Length > 0) p.PiedsR[0].AddForce(direction * -ArmPull);
        if (p.corpsR is { } torso)
        {
            var side = dirX ? 1f : -1f;
            var turn = torso.Rotation;
            p.tete?.MoveRotation(turn);
            p.AvanceCorps?.MoveRotation(turn);
            foreach (var part in p.mainsR) part.MoveRotation(turn + HandTurn * side);
            foreach (var part in p.BrasR) part.MoveRotation(turn + HandTurn * side);
            foreach (var part in p.PiedsR) part.MoveRotation(turn + FootTurn * side);
            foreach (var part in p.JambesR) part.MoveRotation(turn + LegTurn * side);
        }
        p.AvanceCorps?.AddForce(new Vector2(direction.X * BodyPush * BodySideShare, direction.Y * BodyPush));
    }

    /// <summary>Switches the fighter's feet, legs and balance on or off.</summary>
    public void setAttack(bool on)
    {
        if (playDir == null) return;
        foreach (var foot in playDir.pieds) foot.Enabled = on;
        for (var i = 0; i < playDir.corps.Length; i++)
        {
            playDir.corps[i].Enabled = on;
            if (i < playDir.jambes.Length) playDir.jambes[i].Enabled = on;
        }
    }
}
