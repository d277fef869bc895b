using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>
/// The saw: a spinning blade on a handle, steered by the second stick, that dashes along the stick when flicked,
/// its teeth out and its blade grown and launched; a downward dash takes the wielder off its balance. During the
/// dash, touching the map makes the saw cling and drive the wielder along the surface for a while; touching a weapon
/// ends the clinging and keeps it off for <see cref="UnableSteps"/> steps. The first player's saw reads no stick.
/// </summary>
public sealed class SCi : Component
{
    public const float BladeSpeed = 1000f;
    public const int DashCooldown = 220;

    /// <summary>The handle is pushed along the dash while the cooldown is above this (the first 21 steps).</summary>
    public const int DashPushAbove = 199;

    /// <summary>The cooldown at which the teeth, the blade and the layer go back; the saw clings only above it.</summary>
    public const int DashEnd = 135;

    /// <summary>The cooldown at which the surface drive stops.</summary>
    public const int DriveEnd = 70;

    public const float DashImpulse = 4f;
    public const float ToothStretch = 3f, LastToothGrowth = 1.2f;
    public const float DashRadius = 1f, RestRadius = 0.5f;

    /// <summary>A dash whose angle from the stick to the x axis lies between these (degrees) goes down.</summary>
    public const float DownFrom = 45f, DownTo = 135f;

    /// <summary>The surface drive: a first touch gives this many steps, a later one a fifth of what is left plus this.</summary>
    public const int DriveSteps = 35;

    /// <summary>The direction to the surface is taken only while at most this many drive steps are left.</summary>
    public const int SurfaceTakenUpTo = 39;

    /// <summary>With more drive steps left than this the velocities are set; with fewer, the same values are added as forces.</summary>
    public const int DriveSetAbove = 16;

    public const float DriveTorso = 30f, DriveSecondBody = -5f, DriveSaw = 40f, DriveCling = 20f;

    /// <summary>Steps after touching a weapon during which the saw cannot cling.</summary>
    public const int UnableSteps = 10;

    /// <summary>Steering shorter than this counts as none.</summary>
    public const float SteeringEpsilon = 1e-5f;

    public static readonly Color BlueReady = new(0f, 1f, 1f, 1f);
    public static readonly Color YellowReady = new(1f, 1f, 0f, 1f);
    public static readonly Color BlueSpent = new(0.031f, 0.211f, 0.443f, 1f);
    public static readonly Color YellowSpent = new(0.27f, 0.0235f, 0.047f, 1f);
    public static readonly Color BladeSpent = new(0.7f, 0.7f, 0.7f, 1f);

    /// <summary>The wielder, whose balance a downward dash and the clinging switch off.</summary>
    public PlayerDirection? DirPlayer2;

    public RightJoystick? rightJoystick;

    /// <summary>The steering as a unit vector (or zero), and the last non-zero one.</summary>
    public Vector2 direction;
    public Vector2 Power;

    public int timeFirsAtt;
    public int Cooldown;

    /// <summary>The blade's body.</summary>
    public Body? rb;

    public bool PlayerOneOrTwo;
    public bool PowerhitReady;
    public bool directionChosen;

    /// <summary>Direction towards the surface the saw clings to.</summary>
    public Vector2 aderance;

    /// <summary>Steering force.</summary>
    public float maniment;

    /// <summary>The arm.</summary>
    public Body? Bras;

    /// <summary>Steering source of a computer second player.</summary>
    public PlayerDirection? DirPlayer;

    public bool JoystickOnZero;

    /// <summary>The ready signs: the blade's own picture and the sign on the handle.</summary>
    public SpriteRenderer? symboleUltLame;
    public SpriteRenderer? symboleUlt;

    public bool isBlue;
    public AudioSource? source;
    public AudioClip? PowerAbility;

    /// <summary>The wielder's torso and second body, and the saw's handle.</summary>
    public Body? Corps;
    public Body? Corps2;
    public Body? Manche;

    /// <summary>The teeth round the blade.</summary>
    public SceneObject?[] DentDeScie = Array.Empty<SceneObject?>();

    /// <summary>Steps of surface drive left.</summary>
    public int secondControl;

    /// <summary>The blade's hinge on the handle, whose motor spins it.</summary>
    public HingeJoint? joint;

    /// <summary>Steps during which the saw cannot cling.</summary>
    public int unable;

    /// <summary>The dash's angle from the stick to the x axis, in degrees.</summary>
    public float ler;

    /// <summary>The blade's round collider, grown during the dash, and the box switched on by the first dash.</summary>
    public CircleCollider? blade;
    public BoxCollider? dashBox;

    private Vector3[] toothScales = Array.Empty<Vector3>();

    /// <summary>The dash is on: the teeth are out and the saw is on its team's launched layer.</summary>
    public bool Dashing { get; private set; }

    protected override void OnStart()
    {
        source = soundEffectManag.soundSfx;
        joint ??= Owner.GetComponent<HingeJoint>();
        rb ??= Owner.GetComponent<Body>();
        ShowReady();
        toothScales = DentDeScie.Select(t => t?.Transform.LocalScale ?? Vector3.One).ToArray();
    }

    protected override void OnStep()
    {
        timeFirsAtt++;
        Cooldown--;
        var push = direction * maniment * WeaponCycle.Step;
        Bras?.AddForce(push);
        Manche?.AddForce(push);
        rb?.AddForce(push);

        var steering = SecondStick.Read(PlayerOneOrTwo, DirPlayer, rightJoystick, direction, ref JoystickOnZero);
        direction = steering.Length() <= SteeringEpsilon ? Vector2.Zero : Vector2.Normalize(steering);
        if (direction != Vector2.Zero) Power = direction;

        if (joint != null)
            joint.Motor = joint.Motor with { MotorSpeed = Power.X > 0f ? BladeSpeed : -BladeSpeed };

        if (Cooldown < 1)
        {
            SecondStick.Flick(direction, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);
            ShowReady();
        }

        if (unable > 0) unable--;

        if (directionChosen) Dash();
        if (Cooldown > DashPushAbove)
        {
            Manche?.AddForce(DashImpulse * Power, ForceMode.Impulse);
            if (DownwardDash) LoseBalance();
        }
        if (Cooldown == DashEnd) EndDash();
        if (Cooldown == DriveEnd)
        {
            secondControl = 0;
            return;
        }
        if (secondControl >= 1) Drive();
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (Cooldown <= DashEnd) return;
        var tag = contact.Object.Tag;
        if (tag is Tags.Ground or Tags.Platform or Tags.Obstacle)
        {
            if (unable >= 1) return;
            secondControl = secondControl / 5 + DriveSteps;
            LoseBalance();
            if (secondControl <= SurfaceTakenUpTo && rb != null)
                aderance = MathX.NormalizedOrZero(contact.Point - rb.Position);
        }
        else if (tag == Tags.Weapon)
        {
            secondControl = 0;
            unable = UnableSteps;
        }
    }

    private bool DownwardDash => ler > DownFrom && ler < DownTo;

    private void Dash()
    {
        EffectSounds.Play(source, PowerAbility);
        Cooldown = DashCooldown;
        directionChosen = false;
        if (symboleUlt != null) symboleUlt.Color = isBlue ? BlueSpent : YellowSpent;
        if (symboleUltLame != null) symboleUltLame.Color = BladeSpent;
        for (var i = 0; i < DentDeScie.Length; i++)
        {
            if (DentDeScie[i] is not { } tooth) continue;
            var rest = toothScales[i];
            tooth.Transform.LocalScale = i < DentDeScie.Length - 1 ? rest with { Y = rest.Y * ToothStretch } : rest * LastToothGrowth;
        }
        if (!Dashing) Owner.Layer = TeamLayers.HeldToLaunched(Owner.Layer);
        Dashing = true;
        if (blade != null) blade.Radius = DashRadius;
        ler = MathX.SignedAngle(Power, Vector2.UnitX);
        if (DownwardDash) LoseBalance();
        if (dashBox != null) dashBox.Enabled = true;
    }

    private void EndDash()
    {
        for (var i = 0; i < DentDeScie.Length; i++)
            if (DentDeScie[i] is { } tooth) tooth.Transform.LocalScale = toothScales[i];
        if (blade != null) blade.Radius = RestRadius;
        if (Dashing) Owner.Layer = TeamLayers.LaunchedToHeld(Owner.Layer);
        Dashing = false;
        SetBalance(true);
    }

    private void Drive()
    {
        var set = secondControl > DriveSetAbove;
        secondControl--;
        Apply(Corps, DriveTorso * Power, set);
        Apply(Corps2, DriveSecondBody * Power, set);
        var saw = DriveSaw * Power + DriveCling * aderance;
        Apply(rb, saw, set);
        Apply(Manche, saw, set);
    }

    private static void Apply(Body? body, Vector2 value, bool setVelocity)
    {
        if (body == null) return;
        if (setVelocity) body.Velocity = value;
        else body.AddForce(value);
    }

    /// <summary>The wielder's balance off and both feet no longer up.</summary>
    private void LoseBalance()
    {
        SetBalance(false);
        if (DirPlayer2 == null) return;
        foreach (var foot in DirPlayer2.pieds)
            if (foot != null) foot.haut = false;
    }

    private void SetBalance(bool on)
    {
        if (DirPlayer2 == null) return;
        foreach (var balance in DirPlayer2.corps)
            if (balance != null) balance.Enabled = on;
    }

    private void ShowReady()
    {
        if (symboleUlt != null) symboleUlt.Color = isBlue ? BlueReady : YellowReady;
        if (symboleUltLame != null) symboleUltLame.Color = Color.White;
    }
}
