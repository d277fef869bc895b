using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// A leg of the walking cycle: it swings back and forth against its hip's limits, the two legs always in opposite
/// senses and crossing over at the ends of a stride when the fighter goes sideways, and it points its foot the way
/// the fighter goes.
/// </summary>
public sealed class S_PlayerLeg : Component
{
    public const int SwingBack = 1;
    public const int SwingForward = 2;

    /// <summary>A sideways move beyond this turns the foot to the right.</summary>
    public const float FootTurnThreshold = 0.1f;

    /// <summary>A sideways move beyond this lets the legs cross over at the ends of their swing.</summary>
    public const float StrideThreshold = 0.4f;

    public const float StrideAngle = 45f;
    public const float FootTurnLimit = 90f;
    public const float FootStepLimit = 40f;

    /// <summary>Steps a leg swings before it is set against the other when both swing the same way.</summary>
    public const int SplitSteps = 3;

    public Body? rb;
    public S_PlayerLeg? OtherLeg;
    public HingeJoint? FootHinge;
    public S_PlayerMovement? Movement;
    public int State;
    public float Direction;
    public float RevSpeed;
    public Vector2 WeaponMove;
    public float MaxSpeed;
    public bool RightHanded;
    public HingeJoint? ownHinge;
    public float lastAngle;
    public int stateSteps;

    protected override void OnCreate() => ownHinge = GetComponent<HingeJoint>();

    protected override void OnStep()
    {
        if (rb == null) return;
        lastAngle = Angle;
        rb.MoveRotation(rb.Rotation + RevSpeed * Direction * Time.FixedDeltaTime);

        var x = Movement?.Direction.X ?? 0f;
        SetFootLimits(x);

        var striding = MathF.Abs(x) > StrideThreshold || MathF.Abs(WeaponMove.X) > StrideThreshold;
        if (State == SwingForward)
        {
            Direction = 1f;
            stateSteps++;
            if (stateSteps >= SplitSteps && OtherLeg is { State: SwingForward }) Split(Angle < lastAngle ? SwingBack : SwingForward);
            if (striding && Angle < -StrideAngle && OtherLeg is { lastAngle: > StrideAngle })
            {
                State = SwingBack;
                stateSteps = 0;
            }
        }
        else if (State == SwingBack)
        {
            Direction = -1f;
            stateSteps++;
            if (stateSteps >= SplitSteps && OtherLeg is { State: SwingBack }) Split(Angle > lastAngle ? SwingForward : SwingBack);
            if (striding && Angle > StrideAngle && OtherLeg is { lastAngle: < -StrideAngle })
            {
                State = SwingForward;
                stateSteps = 0;
            }
        }
    }

    private float Angle => ownHinge?.Angle ?? 0f;

    private void SetFootLimits(float x)
    {
        if (FootHinge == null) return;
        var (min, max) = x > FootTurnThreshold || WeaponMove.X > FootTurnThreshold ? (0f, FootTurnLimit) : (-FootTurnLimit, 0f);
        if (x == 0f && WeaponMove.X == 0f)
            (min, max) = State == SwingForward ? (0f, FootStepLimit) : (-FootStepLimit, 0f);
        FootHinge.Limits = new JointLimits(min, max);
    }

    /// <summary>Both legs found swinging the same way: this one takes <paramref name="own"/>, the other the opposite.</summary>
    private void Split(int own)
    {
        State = own;
        OtherLeg!.State = own == SwingForward ? SwingBack : SwingForward;
    }
}
