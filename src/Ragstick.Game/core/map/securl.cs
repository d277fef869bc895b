using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The stuck guard on a fighter's part: a fighter held pressed against the fixed map's ground for about
/// 3 s (about 10 steps in its first second) is lifted <see cref="Lift"/> units above the guard, its colliders
/// off for that one step. Contact scores 2 a step, every step takes 1 off. With its colliders off nothing
/// stands in the way, so the fighter is put there at once (a physics move would cover at most the engine's
/// top speed in the step).
/// </summary>
public sealed class securl : Component
{
    public const int ContactScore = 2;

    /// <summary>A score above this lifts the fighter.</summary>
    public const int StuckScore = 150;

    /// <summary>In the guard's first steps a score this high lifts already.</summary>
    public const int EarlyStuckScore = 11;
    public const int EarlySteps = 49;
    public const int StepsAfterLift = 100;
    public static readonly Vector2 Lift = new(0f, 6f);

    public int num;
    public SceneObject? player;
    public PlayerDirection? playdir;

    /// <summary>A lift was just made: the colliders come back on in the next counted step.</summary>
    public bool correct;

    /// <summary>Steps since the guard started (set to <see cref="StepsAfterLift"/> after a lift).</summary>
    public int beg;

    /// <summary>Room for a fighter's bodies and colliders with its weapon and shots, given at the start.</summary>
    private const int ListRoom = 128;

    // Kept lists, filled afresh at each lift; a copied list starts without room, so it is given its room here.
    private readonly List<Body> bodies = new();
    private readonly List<Collider> colliders = new();

    protected override void OnCreate()
    {
        bodies.Capacity = Math.Max(bodies.Capacity, ListRoom);
        colliders.Capacity = Math.Max(colliders.Capacity, ListRoom);
    }

    protected override void OnCollisionEnter(Collision contact) => Count(contact.Object);

    protected override void OnCollisionStay(Collision contact) => Count(contact.Object);

    private void Count(SceneObject other)
    {
        if (other.CompareTag(Tags.Ground) && other.Layer == PhysicsLayers.Map && playdir is { GoDown: false }) num += ContactScore;
    }

    protected override void OnStep()
    {
        beg++;
        if (num < 1 || player == null) return;
        var score = num;
        num--;
        if (correct)
        {
            SetColliders(true);
            num = 0;
            correct = false;
        }
        else if (score > StuckScore || (score >= EarlyStuckScore && beg <= EarlySteps))
        {
            beg = StepsAfterLift;
            SetColliders(false);
            var to = Transform.Position2D + Lift;
            player.GetComponentsInChildren(bodies);
            foreach (var body in bodies)
                if (body.GetComponent<DestroyInTime>() == null) body.Teleport(to, body.Rotation);
            correct = true;
            World.Log.Debug($"'{player.Name}' was stuck against the ground and is lifted.");
        }
    }

    private void SetColliders(bool on)
    {
        player!.GetComponentsInChildren(colliders);
        foreach (var collider in colliders)
            if (collider.GetComponent<DestroyInTime>() == null) collider.Enabled = on;
    }
}
