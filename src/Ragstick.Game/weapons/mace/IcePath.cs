using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Mace;

/// <summary>
/// The mace's ice path: slides along the ground and leaves a row of ice spikes behind it, faster drops the faster it
/// goes; when it runs into another surface of the map it turns to slide along that surface at the same speed. It
/// ignores every surface for <see cref="TurnGuard"/> steps after its start and after each turn, so it slides
/// through the corner of the surface it was launched on.
/// </summary>
public sealed class IcePath : Component
{
    /// <summary>No turn until more than this many steps have passed since the start or the last turn.</summary>
    public const int TurnGuard = 10;

    /// <summary>The spike clock gains ⌊speed²⌋ / <see cref="SpeedDivisor"/> a step, held between the two bounds.</summary>
    public const int SpeedDivisor = 9, SlowestGain = 25, FastestGain = 58;

    /// <summary>A turn smaller than this many degrees leaves the path stopped where it touched.</summary>
    public const float SmallestTurn = 1f;

    /// <summary>After a turn the path is lifted this far off the new surface.</summary>
    public const float Lift = 2f;

    /// <summary>The travel direction is taken this long after each start, once the mace has set the velocity.</summary>
    public const float SpeedDelay = 0.02f;

    public Effect? eff;
    public Body? rb;

    /// <summary>The spike pool, filled when the path first becomes active.</summary>
    public SceneObject?[] spykes = Array.Empty<SceneObject?>();

    public SceneObject? prefSpyke;

    /// <summary>The burst shown when the path starts.</summary>
    public SceneObject? explose;

    /// <summary>The spike clock's threshold.</summary>
    public int TimeScan;

    public int time_;

    /// <summary>Steps since the start or the last turn.</summary>
    public int timeApp;

    /// <summary>The direction of travel: the velocity as last recorded.</summary>
    public Vector2 dir;

    /// <summary>A visual turned to face the direction of travel.</summary>
    public Transform? wind;

    private bool filled;

    /// <summary>The spikes made at the equip (see <see cref="ParkSpikes"/>) and their switched-off holder, until the pool is filled.</summary>
    private SceneObject?[]? parkedSpikes;
    private SceneObject? parkedHolder;

    /// <summary>The speed-up, made with the path (a copy gets its own) rather than at every laying or first start.</summary>
    private readonly Action speedUp;

    public IcePath() => speedUp = iceSpeed;

    protected override void OnEnable()
    {
        Schedule(nameof(iceSpeed), speedUp, SpeedDelay);
        time_ = 0;
        timeApp = 0;
        explose?.SetActive(true);
    }

    protected override void OnStart() => FillPool();

    /// <summary>
    /// Makes the spikes of the pool now, under a switched-off holder (no callback, no body in the simulation), so the
    /// path's first start puts them out, in the same calls and order as new copies, instead of copying the template.
    /// </summary>
    public void ParkSpikes()
    {
        if (filled || parkedSpikes != null || prefSpyke == null) return;
        parkedHolder = World.CreateObject(Owner.Name + " parked spikes");
        parkedHolder.SetActive(false);
        parkedSpikes = new SceneObject?[spykes.Length];
        for (var i = 0; i < parkedSpikes.Length; i++) parkedSpikes[i] = World.Instantiate(prefSpyke, parkedHolder);
    }

    private void FillPool()
    {
        if (filled) return;
        filled = true;
        if (prefSpyke == null)
        {
            World.Log.Error($"{Owner.Name} has no spike template; it drops no spikes.");
            return;
        }
        for (var i = 0; i < spykes.Length; i++)
        {
            var spike = NextSpike(i, prefSpyke);
            if (rb != null && eff?.playDir is { } owner) spike.GetComponent<EFFECT_CLASS>()?.Init(rb, owner, eff.teamEffect);
            spike.SetActive(false);
            spykes[i] = spike;
        }
        parkedSpikes = null;
        parkedHolder?.Destroy();
        parkedHolder = null;
    }

    /// <summary>Spike <paramref name="index"/> of the pool: the parked one put out under the template's parent, else a new copy.</summary>
    private SceneObject NextSpike(int index, SceneObject template)
    {
        if (parkedSpikes != null && index < parkedSpikes.Length && parkedSpikes[index] is { IsDestroyed: false } parked)
        {
            parked.SetParent(template.Parent, keepWorldPose: false);
            return parked;
        }
        return World.Instantiate(template, template.Parent);
    }

    /// <summary>Takes the direction of travel from the velocity the launcher gave.</summary>
    public void iceSpeed()
    {
        if (rb == null) return;
        dir = rb.Velocity;
        Face(dir);
    }

    /// <summary>The spike clock's gain in a step at <paramref name="velocity"/>.</summary>
    public static int Gain(Vector2 velocity) => Math.Clamp((int)MathF.Floor(velocity.LengthSquared()) / SpeedDivisor, SlowestGain, FastestGain);

    protected override void OnStep()
    {
        timeApp++;
        if (time_ >= TimeScan)
        {
            time_ = 0;
            scanGround();
        }
        time_ += Gain(rb?.Velocity ?? Vector2.Zero);
    }

    /// <summary>Drops the first spike of the pool that is not showing, where the path is; none when all are out.</summary>
    public void scanGround()
    {
        foreach (var spike in spykes)
        {
            if (spike == null || spike.ActiveSelf) continue;
            spike.Transform.SetPose(Owner.Transform.Position, Owner.Transform.Rotation);
            spike.SetActive(true);
            return;
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Object.Layer, collision.Point, collision.Normal);

    /// <summary>A contact on <paramref name="layer"/> at <paramref name="point"/> with the surface's normal <paramref name="normal"/>.</summary>
    public void Touched(int layer, Vector2 point, Vector2 normal)
    {
        if (layer != PhysicsLayers.Map || timeApp <= TurnGuard || rb == null) return;
        rb.Velocity = Vector2.Zero;
        rb.Teleport(point, rb.Rotation);
        var along = Along(normal, dir);
        var turn = WeaponCycle.TurnDegrees(dir, along);
        if (MathF.Abs(turn) > SmallestTurn)
        {
            var velocity = MathX.Rotate(dir, turn);
            rb.Velocity = velocity;
            var facing = MathF.Atan2(normal.Y, normal.X) * WeaponCycle.DegreesPerRadian - 90f;
            var lifted = point + normal * Lift;
            rb.Teleport(lifted, facing);
            dir = velocity;
            Face(dir);
        }
        timeApp = 0;
    }

    /// <summary>
    /// The unit tangent of a surface with <paramref name="normal"/> on the side <paramref name="towards"/> points to: the
    /// normal turned a quarter counter-clockwise when the turn from it to <paramref name="towards"/> is not clockwise
    /// (or either is zero), else a quarter clockwise.
    /// </summary>
    public static Vector2 Along(Vector2 normal, Vector2 towards)
    {
        var cross = normal.X * towards.Y - normal.Y * towards.X;
        var counterClockwise = cross >= 0f || normal == Vector2.Zero || towards == Vector2.Zero;
        return counterClockwise ? new Vector2(-normal.Y, normal.X) : new Vector2(normal.Y, -normal.X);
    }

    private void Face(Vector2 velocity)
    {
        if (wind != null) wind.Rotation = MathF.Atan2(velocity.Y, velocity.X) * WeaponCycle.DegreesPerRadian;
    }
}
