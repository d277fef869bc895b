using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Umbrella;

/// <summary>
/// The water jet: the umbrella and both arms turn to the aim, and a falling jet leaves the umbrella's tip
/// along its length. Its path is traced segment by segment each step; the first body it reaches is pushed and
/// the line is drawn up to it, with a marker where the water lands. The jet's speed follows
/// <see cref="jetPower"/> over the ability's time. Pointed down, the jet lifts the fighter.
/// </summary>
public sealed class umbrellaFlow : WeaponAbility
{
    /// <summary>The umbrella's drag while it sprays.</summary>
    public const float SprayDrag = 2f;

    /// <summary>The jet's launch speed at the start, and added to the curve after it.</summary>
    public const float BaseSpeed = 5f;

    /// <summary>The push given to a body the water lands on, across the umbrella.</summary>
    public const float Push = 5f;

    /// <summary>Below this y of its length the umbrella points down and the jet carries the fighter up.</summary>
    public const float DownThreshold = -0.8f;

    public static readonly Vector2 Lift = new(0f, 210f);

    /// <summary>How fast the jet's direction follows the umbrella (a fraction per step).</summary>
    public const float Follow = 0.2f;

    public AudioClip? waterJet;
    public LineRenderer? trajectory;

    /// <summary>The marker where the water lands.</summary>
    public SceneObject? point;

    /// <summary>The body the water last reached.</summary>
    public Body? rbColl;
    public LayerMask layertouch;
    public int pointCount;
    public float timeStep;
    public float gravity;
    public Vector2 waterContact;
    public EFFECT_CLASS? eff;
    public AnimationCurve jetPower = AnimationCurve.Constant(0f);
    public float MAX_JET_POWER;

    /// <summary>The jet's launch speed now.</summary>
    public float powerShot;

    /// <summary>The ability's time from 0 to 1.</summary>
    public float t;

    public float addition;
    public Vector2 dirPastJet;

    protected override void OnCreate()
    {
        if (trajectory != null) pointCount = trajectory.PositionCount;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        trajectory?.Owner.SetActive(false);
        BeginActivation(duration, player, TypeWeapon, team);
        addition = 1f / time;
        if (FirstActivation()) layertouch = MaskFor(team);
        if (rb != null) rb.Drag = SprayDrag;
        powerShot = BaseSpeed;
        t = 0f;
        PlayOnce(waterJet);
        dirPastJet = Transform.Right;
        if (rb != null) eff?.Init(rb, player, team);
    }

    /// <summary>What the water can land on: every team's bodies, held and launched weapons, the map, hazards and movable things, less the wielder's team.</summary>
    public static LayerMask MaskFor(int team)
    {
        var mask = LayerMask.None.With(PhysicsLayers.Map).With(PhysicsLayers.Hazard).With(PhysicsLayers.Movable);
        for (var other = 0; other < PhysicsLayers.TeamCount; other++)
        {
            if (other == team) continue;
            mask = mask.With(PhysicsLayers.BodyLayer(other)).With(PhysicsLayers.HeldLayer(other)).With(PhysicsLayers.LaunchedLayer(other));
        }
        return mask;
    }

    protected override void OnStep()
    {
        time--;
        dirPastJet += (Transform.Right - dirPastJet) * Follow;
        drawTrajectory();
        Aim();
        if (rb != null && rb.Owner.Transform.Right.Y < DownThreshold) playDir?.AvanceCorps?.AddForce(Lift);
        if (time < 1)
        {
            if (rb != null)
            {
                rb.Drag = 0f;
                rb.Constraints = BodyConstraints.None;
            }
            Enabled = false;
            point?.SetActive(false);
            trajectory?.Owner.SetActive(false);
        }
        t += addition;
        powerShot = jetPower.Evaluate(t) * MAX_JET_POWER + BaseSpeed;
    }

    private void Aim()
    {
        if (playDir == null) return;
        var angle = WeaponCycle.AimDegrees(playDir.dirPower, defaultRot);
        rb?.MoveRotation(angle);
        foreach (var part in playDir.BrasR) part?.MoveRotation(angle);
        foreach (var part in playDir.mainsR) part?.MoveRotation(angle);
    }

    /// <summary>The point of the falling path <paramref name="index"/> time steps after it leaves <paramref name="start"/>.</summary>
    public Vector2 PathPoint(Vector2 start, int index)
    {
        var s = timeStep * index;
        return new Vector2(start.X + dirPastJet.X * powerShot * s, start.Y + dirPastJet.Y * powerShot * s + s * s * gravity * 0.5f);
    }

    /// <summary>
    /// Traces the path from the spawn point; the line runs up to the first contact and every later point sits
    /// on it. A path that reaches nothing collapses onto the spawn point.
    /// </summary>
    public void drawTrajectory()
    {
        if (trajectory == null) return;
        var start = (SpawnPoint ?? Owner).Transform.Position2D;
        var contact = 0;
        var previous = start;
        for (var i = 0; i < pointCount; i++)
        {
            var next = PathPoint(start, i);
            if (traceRay(previous, next))
            {
                trajectory.SetPosition(i, new Vector3(waterContact, 0f));
                contact = i;
                break;
            }
            trajectory.SetPosition(i, new Vector3(next, 0f));
            previous = next;
        }
        trajectory.Owner.SetActive(true);
        var end = trajectory.GetPosition(contact);
        for (var i = contact; i < pointCount; i++) trajectory.SetPosition(i, end);
        if (point == null) return;
        point.Transform.Position = end;
        point.SetActive(true);
    }

    /// <summary>Casts one segment of the path; on a contact the point is kept and a body there is pushed across the umbrella.</summary>
    public bool traceRay(Vector2 from, Vector2 to)
    {
        if (!World.Physics.LineCast(from, to, out var hit, layertouch) || hit.Collider == null) return false;
        waterContact = hit.Point;
        if (hit.Collider.AttachedBody is { } body && rb != null)
        {
            rbColl = body;
            body.AddForce(MathX.Rotate(rb.Owner.Transform.Right, -90f) * Push, ForceMode.Impulse);
        }
        return true;
    }
}
