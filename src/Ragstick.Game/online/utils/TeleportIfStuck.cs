using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// Lifts an online or arena fighter out of the ground it is pressed into. Every contact report with the ground
/// (unless the fighter crouches) adds 2 to a counter that loses 1 a step; above 150 (or from 11 in the fighter's
/// first 49 steps) the fighter's colliders go off and its bodies move to 6 above this part, and the next step the
/// colliders come back. Parts with a <see cref="DisableInTime"/> (timed effects) are left alone.
/// </summary>
public sealed class TeleportIfStuck : Component
{
    public const int ContactGain = 2;
    public const int StuckAbove = 150;
    public const int EarlyStuckFrom = 11;
    public const int EarlySteps = 49;

    /// <summary>What the step count becomes after a lift, so the early rule is over.</summary>
    public const int StepsAfterLift = 100;

    public const float Lift = 6f;

    public SceneObject? player;
    public ICrouching? playerMovement;
    public int stuckCounter;
    public int stepCount;
    public bool teleported;

    /// <summary>The tag of the ground a fighter can be pressed into.</summary>
    public string groundTag = OnlineTags.Ground;

    private readonly List<Collider> colliders = new();
    private readonly List<Body> bodies = new();

    protected override void OnCollisionEnter(Collision collision) => CountContact(collision);

    protected override void OnCollisionStay(Collision collision) => CountContact(collision);

    private void CountContact(Collision collision)
    {
        var other = collision.Object;
        if (other.Layer != PhysicsLayers.Map || !other.CompareTag(groundTag)) return;
        if (playerMovement is { GoDown: true }) return;
        stuckCounter += ContactGain;
    }

    protected override void OnStep()
    {
        stepCount += 1;
        if (stuckCounter < 1) return;
        var counted = stuckCounter;
        stuckCounter -= 1;

        if (teleported)
        {
            SetColliders(true);
            stuckCounter = 0;
            teleported = false;
        }
        else if (counted > StuckAbove || (counted >= EarlyStuckFrom && stepCount <= EarlySteps))
        {
            stepCount = StepsAfterLift;
            SetColliders(false);
            LiftBodies();
            teleported = true;
        }
    }

    private void SetColliders(bool on)
    {
        if (player == null) return;
        player.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var collider in colliders)
            if (collider.Owner.GetComponent<DisableInTime>() == null) collider.Enabled = on;
    }

    private void LiftBodies()
    {
        if (player == null) return;
        var at = Transform.Position2D + new Vector2(0f, Lift);
        player.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
            if (body.Owner.GetComponent<DisableInTime>() == null) body.MovePosition(at);
    }
}
