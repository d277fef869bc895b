using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// Lifts an online or arena fighter out of the ground it is pressed into, by the classic stuck guard's rule
/// (<see cref="securl"/>): every contact report with the ground (unless the fighter crouches) adds 2 to a counter
/// that loses 1 a step; above 150 (or from 11 in the fighter's first 49 steps) the fighter's colliders go off and
/// its bodies are put 6 above this part, and the next step the colliders come back. Parts with a
/// <see cref="DisableInTime"/> (timed effects) are left alone. With the colliders off nothing stands in the way, so
/// the bodies are put there at once (a physics move would cover at most the engine's top speed in the step).
/// </summary>
public sealed class TeleportIfStuck : Component
{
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
        stuckCounter += securl.ContactScore;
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
        else if (counted > securl.StuckScore || (counted >= securl.EarlyStuckScore && stepCount <= securl.EarlySteps))
        {
            stepCount = securl.StepsAfterLift;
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
        var at = Transform.Position2D + securl.Lift;
        player.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
            if (body.Owner.GetComponent<DisableInTime>() == null) body.Teleport(at, body.Rotation);
    }
}
