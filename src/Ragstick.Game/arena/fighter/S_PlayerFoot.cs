using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// A foot: touching the ground it lifts the fighter's pelvis for a while (the spring that keeps the fighter on its
/// feet), a boost surface lifts it harder and shorter, and every touch of either restarts the grounded timer.
/// </summary>
public sealed class S_PlayerFoot : Component
{
    public const string GroundTag = Tags.Ground;

    /// <summary>Surfaces that bounce a fighter up.</summary>
    public const string BoostTag = Tags.Platform;

    public const int GroundedSteps = 100;
    public const float GroundLiftBonus = 5.5f;
    public const float BoostLift = 25f;

    /// <summary>A boost starts its count here, so it lifts for 16 steps where the ground lifts for 101.</summary>
    public const int BoostStart = 85;

    public const int LiftEnd = 100;

    public Body? rb;
    public Body? rbFoot;
    public S_PlayerMovement? PlayerMovement;
    public float powerJump;
    public Vector2 pushVelocity;
    public int pushSteps;

    public bool Up { get; set; }

    protected override void OnStart() => rbFoot = GetComponent<Body>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (other.CompareTag(GroundTag)) Push(powerJump + GroundLiftBonus, 0);
        else if (other.CompareTag(BoostTag)) Push(BoostLift, BoostStart);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        Up = false;
        var other = collision.Object;
        if (other.CompareTag(GroundTag) || other.CompareTag(BoostTag)) Grounded();
    }

    protected override void OnStep()
    {
        if (Up && rb != null) rb.MovePosition(rb.Position + pushVelocity * Time.FixedDeltaTime);
        pushSteps++;
        if (pushSteps > LiftEnd) Up = false;
    }

    private void Push(float lift, int startSteps)
    {
        pushVelocity = new Vector2(0f, lift);
        pushSteps = startSteps;
        Up = true;
        Grounded();
    }

    private void Grounded()
    {
        if (PlayerMovement != null) PlayerMovement.ColTime = GroundedSteps;
    }
}
