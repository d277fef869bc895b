using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// A leg: swings back and forth against its hip limits, the two legs of a fighter always in opposite senses,
/// scissoring over when the fighter is steered sideways; it also sets its foot's hinge limits so the foot
/// points the way the fighter goes.
/// </summary>
public sealed class Jambe : Component
{
    public const int SwingBack = 1;
    public const int SwingForward = 2;

    /// <summary>Sideways steering beyond this sets the foot's limits to the steering side.</summary>
    public const float FootSteerThreshold = 0.1f;

    /// <summary>Sideways steering beyond this lets the legs scissor over at the ends of their swing.</summary>
    public const float StrideThreshold = 0.4f;

    public const float StrideAngle = 45f;
    public const float FootTurnLimit = 90f;
    public const float FootGaitLimit = 40f;

    public SceneObject? jambe2;
    public Body? rb;
    public float anglejambe;
    public float direction;
    public int state;
    public int time;
    public PlayerDirection? BrasMove;
    public float revSpeed;
    public SceneObject? pied;
    public Vector2 WeaponMoove;

    private Jambe? otherLeg;
    private HingeJoint? hip;
    private HingeJoint? foot;

    protected override void OnStart()
    {
        otherLeg = jambe2?.GetComponent<Jambe>();
        hip = rb?.GetComponent<HingeJoint>();
        foot = pied?.GetComponent<HingeJoint>();
    }

    protected override void OnStep()
    {
        if (rb == null) return;
        var (footMin, footMax) = foot != null ? (foot.Limits.Min, foot.Limits.Max) : (0f, 0f);
        anglejambe = HipAngle;

        rb.MoveRotation(rb.Rotation + revSpeed * direction * Time.FixedDeltaTime);

        var x = BrasMove?.direction.X ?? 0f;
        if (x > FootSteerThreshold || WeaponMoove.X > FootSteerThreshold) (footMin, footMax) = (0f, FootTurnLimit);
        else if (x < -FootSteerThreshold || WeaponMoove.X < -FootSteerThreshold) (footMin, footMax) = (-FootTurnLimit, 0f);
        else if (x == 0f && WeaponMoove.X == 0f)
        {
            if (state == SwingBack) (footMin, footMax) = (-FootGaitLimit, 0f);
            else if (state == SwingForward) (footMin, footMax) = (0f, FootGaitLimit);
        }
        if (foot != null) foot.Limits = new JointLimits(footMin, footMax);

        var striding = MathF.Abs(x) > StrideThreshold || MathF.Abs(WeaponMoove.X) > StrideThreshold;
        if (state == SwingForward)
        {
            direction = 1f;
            time++;
            if (time >= 3 && otherLeg is { state: SwingForward })
            {
                if (HipAngle < anglejambe) { state = SwingBack; otherLeg.state = SwingForward; }
                else otherLeg.state = SwingBack;
            }
            if (striding && HipAngle < -StrideAngle && otherLeg is { anglejambe: > StrideAngle })
            {
                state = SwingBack;
                time = 0;
            }
        }
        else if (state == SwingBack)
        {
            direction = -1f;
            time++;
            if (time >= 3 && otherLeg is { state: SwingBack })
            {
                if (HipAngle > anglejambe) { state = SwingForward; otherLeg.state = SwingBack; }
                else otherLeg.state = SwingForward;
            }
            if (striding && HipAngle > StrideAngle && otherLeg is { anglejambe: < -StrideAngle })
            {
                state = SwingForward;
                time = 0;
            }
        }
    }

    private float HipAngle => hip?.Angle ?? 0f;
}
