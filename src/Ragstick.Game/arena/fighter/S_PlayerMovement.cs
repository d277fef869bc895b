using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The arena fighter's motion, each physics step once the match has started it (<see cref="Init"/>): the stick moves
/// the body, the fighter is pulled down ever harder while off the ground, the stick pulled down crouches it with a
/// lunge, and the feet's touches keep the grounded timer running. Input writers (the stick, the computer) write the
/// direction fields; legs, weapons and the computer read them.
/// </summary>
public sealed class S_PlayerMovement : Component, ICrouching
{
    /// <summary>The stick's output is at most a quarter long; this brings it to the unit disc.</summary>
    public const float StickToUnit = 4f;

    /// <summary>The stick pulled down past this (as <see cref="DirectionJoy"/>.y) crouches the fighter.</summary>
    public const float CrouchStick = -0.75f;

    /// <summary>A crouch needs <see cref="ColTime"/> above this: a foot touched the ground within the last 20 steps.</summary>
    public const int CrouchGroundTime = 80;

    public const float ArmStunDecay = 1.4f;
    public const float GravityGrowth = 0.3f;
    public const float GroundGravity = 9.81f;
    public const float LungeHeadImpulse = 30f;
    public const float LungeBodyImpulse = 15f;

    /// <summary>Seconds before a crouch lunges again.</summary>
    public const float LungeRearm = 2f;

    public const float StandingBodyLimit = 25f;
    public const float CrouchedBodyLimit = 90f;
    public const float StandingLegLimit = 50f;
    public const float CrouchedLegLimit = 90f;

    /// <summary>Arm stun above this holds the stick's motion.</summary>
    public const float ArmStunHold = 1f;

    public float Speed;
    public Body? Rb2;
    public Body? AbilityRb;
    public Body? AdvanceBodyRb;
    public Body? HeadRb;
    public Body? BodyRb;
    public Body? RelativeBodyPointRb;
    public Body[] FeetRbs = [];
    public Body[] HandsRbs = [];
    public Body[] ArmsRbs = [];
    public Body[] LegsRbs = [];
    public HingeJoint? BodyJoint;
    public HingeJoint? LegJoint1;
    public HingeJoint? LegJoint2;
    public S_PlayerFoot[] Feet = [];
    public S_PlayerLeg[] Legs = [];
    public S_PlayerBalancer[] Body = [];
    public float DirectionTop;
    public int ColTime;
    public int AbilityControl;
    public float Ability;
    public bool JoystickTouch;
    public SceneObject? Explosion;
    public Vector2 Direction;
    public Vector2 DirectionJoy;
    public Vector2 DirPower;

    public bool limpImpulseUsed;
    public bool movementEnabled;
    public DirectionX facing = DirectionX.Left;

    private S_PlayerController? controller;

    // Made with the component (a copy gets its own), so no lunge, however late in a match, makes one.
    private readonly Action rearmLungeCall;

    public S_PlayerMovement() => rearmLungeCall = RearmLunge;

    public S_PlayerController? PlayerController => controller;
    public int Team { get; set; }
    public float DevX { get; set; }
    public float DevY { get; set; }
    public float Stun { get; set; }
    public bool GoDown { get; set; }
    public bool GoUp { get; set; } = true;
    public float StunBras { get; set; }
    public float GravityForce { get; set; } = GroundGravity;
    public bool Main1Equiped { get; set; }
    public bool Main2Equiped { get; set; }
    public bool Foot1Equiped { get; set; }
    public bool Foot2Equiped { get; set; }

    private static bool Gravity => S_PlayerController.Rules.Gravity;
    private static bool EnergyShield => S_PlayerController.Rules.EnergyShield;

    /// <summary>The match starts the fighter: from now on the stick moves it, and its head hangs free.</summary>
    public void Init(S_PlayerController playerController)
    {
        controller = playerController;
        Ability = 1f;
        if (HeadRb != null)
        {
            HeadRb.BodyType = BodyType.Dynamic;
            HeadRb.Constraints = BodyConstraints.None;
        }
        movementEnabled = true;
    }

    /// <summary>The stick (at most 0.25 long) and whether it is held; turning the other way tells the controller.</summary>
    public void ApplyPlayerInput(Vector3 input, bool touching)
    {
        JoystickTouch = touching;
        DirectionJoy = new Vector2(input.X, input.Y) * StickToUnit;
        Direction = MathX.NormalizedOrZero(new Vector2(input.X + DevX, input.Y + DevY)) * Ability;
        if (DirectionJoy != Vector2.Zero) DirPower = Direction;

        if (Direction.X > 0f && facing != DirectionX.Right) Turn(DirectionX.Right);
        else if (Direction.X < 0f && facing != DirectionX.Left) Turn(DirectionX.Left);
    }

    /// <summary>The stick let go: no direction but the constant offset.</summary>
    public void ResetMovementParams()
    {
        DirectionJoy = Vector2.Zero;
        Direction = MathX.NormalizedOrZero(new Vector2(DevX, DevY)) * Ability;
    }

    /// <summary>Moves the body that weapons move to <paramref name="position"/> during the next step.</summary>
    public void MoveBody(Vector2 position) => AdvanceBodyRb?.MovePosition(position);

    /// <summary>Lets the next crouch lunge again after <paramref name="seconds"/>.</summary>
    public void TimeRetriveGoDown(float seconds) => Schedule(nameof(RearmLunge), rearmLungeCall, seconds);

    protected override void OnStep()
    {
        if (!movementEnabled) return;
        StunBras /= ArmStunDecay;

        if (DirectionTop == 0f && Gravity)
        {
            GravityForce += GravityGrowth;
            AdvanceBodyRb?.AddForce(new Vector2(0f, -GravityForce));
        }

        // With the energy shield on, the stick pulled down is the shield's, never a crouch.
        if (!EnergyShield)
        {
            // Held down, the fighter stays crouched; let go, it stands.
            if (DirectionJoy.Y < CrouchStick)
            {
                if (GoUp && ColTime > CrouchGroundTime) SetStanding(false);
            }
            else if (GoDown) SetStanding(true);
        }

        if (ColTime >= 1)
        {
            DirectionTop = 1f;
            if (Gravity) GravityForce = GroundGravity;
            ColTime--;
        }
        else DirectionTop = 0f;

        if (StunBras <= ArmStunHold && Direction != Vector2.Zero && AbilityRb != null)
        {
            AbilityRb.MovePosition(AbilityRb.Position + Direction * Speed * Time.FixedDeltaTime);
            if (AdvanceBodyRb != null) AbilityRb.AddForce(AdvanceBodyRb.Velocity);
            Ability = 1f;
        }
    }

    /// <summary>Standing (true) or crouched: the chest's balance, the feet, the legs and the joint limits follow; going down lunges.</summary>
    public void SetStanding(bool up)
    {
        if (Body.Length > 0 && Body[0] != null) Body[0].Enabled = up;
        GoUp = up;
        GoDown = !up;
        if (!up)
            foreach (var foot in Feet)
                if (foot != null) foot.Up = false;
        for (var i = 0; i < 2; i++)
        {
            if (i < Feet.Length && Feet[i] != null) Feet[i].Enabled = up;
            if (i < Legs.Length && Legs[i] != null) Legs[i].Enabled = up;
        }

        var body = up ? StandingBodyLimit : CrouchedBodyLimit;
        var legs = up ? StandingLegLimit : CrouchedLegLimit;
        if (BodyJoint != null) BodyJoint.Limits = new JointLimits(-body, body);
        if (LegJoint1 != null) LegJoint1.Limits = new JointLimits(-legs, legs);
        if (LegJoint2 != null) LegJoint2.Limits = new JointLimits(-legs, legs);

        if (up || ColTime <= CrouchGroundTime || limpImpulseUsed) return;
        HeadRb?.AddForce(Direction * LungeHeadImpulse, ForceMode.Impulse);
        BodyRb?.AddForce(Direction * LungeBodyImpulse, ForceMode.Impulse);
        limpImpulseUsed = true;
        TimeRetriveGoDown(LungeRearm);
    }

    private void RearmLunge() => limpImpulseUsed = false;

    private void Turn(DirectionX to)
    {
        facing = to;
        controller?.RaiseDirectionXChange(to);
    }
}
