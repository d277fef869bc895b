using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// A leg of the online fighter: swings against its hip, always in the opposite phase to <see cref="OtherLeg"/>,
/// scissoring over at the ends of its swing while the fighter walks, and points its foot the way it goes. Only
/// the owner, once the leg is spawned.
/// </summary>
public sealed class NetworkPlayerLeg : NetworkBehaviour
{
    public Body? rb;
    public NetworkPlayerLeg? OtherLeg;
    public HingeJoint? FootHinge;
    public NetworkPlayerMovement? Movement;

    /// <summary>The swing phase: <see cref="Jambe.SwingBack"/> or <see cref="Jambe.SwingForward"/>; any other stops the gait.</summary>
    public int State;

    public float Direction;
    public float RevSpeed;

    /// <summary>A sideways intent a weapon adds, counted like the stick (only x is read).</summary>
    public Vector2 WeaponMove;

    private HingeJoint? legHinge;
    private float lastAngle;
    private int stateSteps;
    private bool initialised;

    protected override void OnNetworkSpawn()
    {
        legHinge = rb?.GetComponent<HingeJoint>();
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised || !IsOwner || rb == null) return;
        var (footMin, footMax) = FootHinge != null ? (FootHinge.Limits.Min, FootHinge.Limits.Max) : (0f, 0f);
        lastAngle = HipAngle;
        rb.MoveRotation(rb.Rotation + RevSpeed * Direction * Time.FixedDeltaTime);

        var x = Movement?.Direction.X ?? 0f;
        var wx = WeaponMove.X;
        // Steering either way turns the foot that way; a weapon's intent counts the same on both sides.
        if (x > Jambe.FootSteerThreshold || wx > Jambe.FootSteerThreshold) (footMin, footMax) = (0f, Jambe.FootTurnLimit);
        else if (x < -Jambe.FootSteerThreshold || wx < -Jambe.FootSteerThreshold) (footMin, footMax) = (-Jambe.FootTurnLimit, 0f);
        if (x == 0f && wx == 0f)
        {
            if (State == Jambe.SwingBack) (footMin, footMax) = (-Jambe.FootGaitLimit, 0f);
            else if (State == Jambe.SwingForward) (footMin, footMax) = (0f, Jambe.FootGaitLimit);
        }
        if (FootHinge != null) FootHinge.Limits = new JointLimits(footMin, footMax);

        var striding = MathF.Abs(x) > Jambe.StrideThreshold || MathF.Abs(wx) > Jambe.StrideThreshold;
        if (State == Jambe.SwingForward) Swing(1f, Jambe.SwingBack, striding, HipAngle < lastAngle, HipAngle < -Jambe.StrideAngle && OtherLeg is { lastAngle: > Jambe.StrideAngle });
        else if (State == Jambe.SwingBack) Swing(-1f, Jambe.SwingForward, striding, HipAngle > lastAngle, HipAngle > Jambe.StrideAngle && OtherLeg is { lastAngle: < -Jambe.StrideAngle });
    }

    // In a phase: the legs never share one for long (the one that moved on takes the other), and while walking a
    // leg swung past its end, with the other past the opposite end, turns back.
    private void Swing(float sense, int opposite, bool striding, bool movedOn, bool pastEnd)
    {
        var current = State;
        Direction = sense;
        stateSteps++;
        if (stateSteps >= 3 && OtherLeg != null && OtherLeg.State == current)
        {
            if (movedOn) (State, OtherLeg.State) = (opposite, current);
            else OtherLeg.State = opposite;
        }
        if (striding && pastEnd)
        {
            State = opposite;
            stateSteps = 0;
        }
    }

    private float HipAngle => legHinge?.Angle ?? 0f;
}
