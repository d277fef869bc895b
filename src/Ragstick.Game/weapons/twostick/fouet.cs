using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.TwoStick;

/// <summary>
/// The whip: its end, on a string drawn from the arm, is steered by the second stick and pulled towards a point in
/// front of the arm, harder the farther it is (with the cube of the distance). It slows down on every weapon it
/// meets. The first player's whip reads no stick and keeps its steering.
/// </summary>
public sealed class fouet : Component
{
    /// <summary>How far in front of the arm the target lies, per unit of steering.</summary>
    public const float TargetReach = 40f;

    /// <summary>Steering is kept as the last non-zero one only while the cooldown is at most this.</summary>
    public const int SteeringKeptBelow = 149;

    public const float KnockBackForce = 1030f;
    public const float KnockBackRadius = 1.26f;

    /// <summary>The end's speed is divided by this on touching a weapon, and by <see cref="StopSlowdown"/> in each of the <see cref="StopSteps"/> steps after.</summary>
    public const float ClashSlowdown = 1.3f;
    public const float StopSlowdown = 1.4f;
    public const int StopSteps = 3;

    public static readonly Color BlueTrail = new(0f, 1f, 1f, 1f);
    public static readonly Color YellowTrail = new(1f, 1f, 0f, 1f);
    public static readonly Color BlueReady = new(0f, 0.3f, 1f, 1f);
    public static readonly Color YellowReady = new(1f, 0.3f, 0f, 1f);

    public RightJoystick? rightJoystick;

    /// <summary>The arm the string hangs from.</summary>
    public SceneObject? Bras;

    /// <summary>Steering force factor.</summary>
    public float speed;

    /// <summary>The whip end.</summary>
    public Body? rb;

    /// <summary>The current steering, and the last non-zero one.</summary>
    public Vector2 YoyoMoove;
    public Vector2 YoyoPower;

    /// <summary>The second player's whip (the only one that reads a stick).</summary>
    public bool PlayerOneOrTwo;

    public int timeFirsAtt;
    public bool PowerhitReady;
    public bool directionChosen;
    public int yoyoPower;
    public int Cooldown;

    /// <summary>The object with the trail particles.</summary>
    public SceneObject? YOYO;
    public ParticleSystem? TrailYOYO;

    /// <summary>Team colours blue, else yellow.</summary>
    public bool IsBlue;

    /// <summary>The string.</summary>
    public LineRenderer? filDuYoyo;

    /// <summary>The second fighter, found by its name when the whip starts.</summary>
    public PlayerDirection? secondFighter;

    /// <summary>The ready sign.</summary>
    public SpriteRenderer? ImageIsReady;

    /// <summary>The right joystick is touched.</summary>
    public bool JoystickOnZero;

    public AudioSource? source;
    public PointForceField? KnockBack;
    public CircleCollider? KnockBackTaille;
    public int stopCounter;

    /// <summary>The string's point count.</summary>
    public int nbFilCoin;

    /// <summary>A tenth of the way from the whip end to the arm.</summary>
    public Vector2 position;

    /// <summary>The point the whip end is pulled towards.</summary>
    public SceneObject? PositionCible;

    protected override void OnStart()
    {
        nbFilCoin = filDuYoyo?.PositionCount ?? 0;
        if (KnockBack != null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille != null) KnockBackTaille.Radius = KnockBackRadius;
        source ??= soundEffectManag.soundSfx;
        if (PlayerOneOrTwo) secondFighter = World.Find(MatchScene.FighterName(1))?.GetComponent<PlayerDirection>();
    }

    protected override void OnStep()
    {
        if (rb == null || Bras == null) return;
        var arm = Bras.Transform.Position2D;
        timeFirsAtt++;
        position = (arm - rb.Position) / 10f;
        yoyoPower--;
        Cooldown--;

        YoyoMoove = SecondStick.Read(PlayerOneOrTwo, secondFighter, rightJoystick, YoyoMoove, ref JoystickOnZero);
        if (YoyoMoove != Vector2.Zero && Cooldown <= SteeringKeptBelow) YoyoPower = YoyoMoove;

        var target = arm + TargetReach * YoyoMoove;
        if (PositionCible != null) PositionCible.Transform.Position = new Vector3(target, 0f);

        if (Cooldown < 1) SecondStick.Flick(YoyoMoove, timeFirsAtt, JoystickOnZero, ref PowerhitReady, ref directionChosen);

        if (yoyoPower < 1) rb.Constraints = BodyConstraints.None;

        var dt = Time.FixedDeltaTime;
        var pull = target - rb.Position;
        rb.AddForce(YoyoMoove * speed * dt);
        rb.AddForce(pull * pull.LengthSquared() * dt);

        if (Cooldown < 1)
        {
            if (TrailYOYO != null) TrailYOYO.StartColor = IsBlue ? BlueTrail : YellowTrail;
            if (ImageIsReady != null) ImageIsReady.Color = IsBlue ? BlueReady : YellowReady;
        }

        if (stopCounter >= 1)
        {
            stopCounter--;
            rb.Velocity /= StopSlowdown;
        }
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (rb == null || contact.Object.Tag != Tags.Weapon) return;
        rb.Velocity /= ClashSlowdown;
        stopCounter = StopSteps;
    }

    protected override void OnLateFrame()
    {
        if (filDuYoyo == null || rb == null || Bras == null) return;
        var end = new Vector3(rb.Position, 0f);
        var arm = new Vector3(Bras.Transform.Position2D, 0f);
        var middle = (end + arm) / 2f;
        filDuYoyo.PositionCount = 4;
        filDuYoyo.SetPosition(0, end);
        filDuYoyo.SetPosition(1, middle);
        filDuYoyo.SetPosition(2, middle);
        filDuYoyo.SetPosition(3, arm);
    }
}
