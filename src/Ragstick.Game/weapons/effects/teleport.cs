using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>
/// A projectile that jumps its fighter to where it has flown, a fixed time after each launch: the fighter's
/// colliders go off one step before the jump, every body of the fighter lands a tenth of the distance beyond
/// the projectile, and a step later the colliders come back, the bodies take the exit velocity, the projectile
/// goes off and a burst shows. The fighter's own pooled shots (objects with a timed switch-off) stay where they are.
/// </summary>
public sealed class teleport : Component
{
    public const int CollidersOffStep = 33, JumpStep = 34, EndStep = 35;
    public const float Overshoot = 0.1f;
    public const float ExitVelocityShare = 1f / 1.1f;
    public static readonly Color BurstColour = new(1f, 0f, 1f, 1f);

    public SceneObject? Corps;
    public SceneObject? PointToChange;
    public Vector3 DistanceToTeleport;
    public float xVeloce, yVeloce;
    public int time;
    public ParticleSystem? exp;
    public Effect? data;
    public bool FirstTime;

    protected override void OnStart() => exp?.Owner.Detach();

    protected override void OnEnable() => time = 0;

    protected override void OnDisable() => time = 0;

    protected override void OnStep()
    {
        time++;
        if (time == 1)
        {
            if (FirstTime) return;
            if (data?.playDir is not { rb: { } steering } fighter)
            {
                World.Log.Warning($"{Owner.Name} has no fighter to move; it flies on as a plain shot.");
                return;
            }
            Corps = steering.Owner;
            PointToChange = fighter.Owner;
            FirstTime = true;
        }
        if (PointToChange == null || Corps == null) return;
        if (time == CollidersOffStep) SwitchColliders(false);
        if (time == JumpStep)
        {
            var offset = Transform.Position - Corps.Transform.Position;
            DistanceToTeleport = new Vector3(offset.X, offset.Y, 0f);
            var target = Transform.Position2D + new Vector2(offset.X, offset.Y) * Overshoot;
            // A jump longer than a body may move in one step: the bodies are set down at the target.
            foreach (var body in Moved(bodies)) body.Teleport(target, body.Rotation);
        }
        if (time >= EndStep)
        {
            SwitchColliders(true);
            var exit = new Vector2(xVeloce, yVeloce) * ExitVelocityShare;
            foreach (var body in Moved(bodies)) body.Velocity = exit;
            Owner.SetActive(false);
            if (exp != null)
            {
                exp.StartColor = BurstColour;
                exp.Owner.Transform.LocalScale = Vector3.One;
                exp.Owner.Transform.Position = Corps.Transform.Position;
                exp.Owner.SetActive(false);
                exp.Owner.SetActive(true);
            }
        }
    }

    private void SwitchColliders(bool on)
    {
        foreach (var collider in Moved(colliders)) collider.Enabled = on;
    }

    // Filled afresh at each use: the teleport is pooled and moves a fighter again and again.
    private readonly List<Body> bodies = new();
    private readonly List<Collider> colliders = new();

    /// <summary>Room in those lists for a fighter's parts, made with each copy so no jump grows them.</summary>
    public const int FighterPartsRoom = 64;

    protected override void OnCloned(CloneMap map)
    {
        bodies.Capacity = Math.Max(bodies.Capacity, FighterPartsRoom);
        colliders.Capacity = Math.Max(colliders.Capacity, FighterPartsRoom);
    }

    /// <summary>The fighter's components of that kind, leaving out those of objects with a timed switch-off (pooled shots).</summary>
    private List<T> Moved<T>(List<T> into) where T : Component
    {
        PointToChange!.GetComponentsInChildren(into);
        // A plain loop: a lambda in this generic method would be made at the first jump of each kind.
        for (var i = into.Count - 1; i >= 0; i--)
            if (into[i].GetComponent<DestroyInTime>() != null) into.RemoveAt(i);
        return into;
    }
}
