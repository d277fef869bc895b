/*
 * Runs the flight of two joined stones as a small state machine counted in physics steps. time_ is
 * the pair's age and decides the brake and the end; timeGrab counts down to the next probe while
 * nothing is held, and to the release while grab is set. OnStep applies the forces and calls
 * Probe, which starts a hold, and OnLateFrame redraws the elastic from the same state. OnEnable
 * resets that state, so the pair can be fired again.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// A pair of stones joined by an elastic. The elastic catches a moving body that crosses it and pulls it towards
/// the stones for a while, hurting an enemy fighter it catches; the pair brakes at <see cref="timeStop"/> and is
/// gone after <see cref="LifeSteps"/> steps. Stones far apart are pulled back together.
/// </summary>
public sealed class elasticBullets : Component
{
    public const int LifeSteps = 200;
    /// <summary>
    /// Compared with a squared distance, so the pull starts at about 14.1 units.
    /// </summary>
    public const float FarApart = 200f;
    public const float BrakeKeep = 0.2f, BrakeDrag = 0.2f;
    /// <summary>
    /// Compared with a squared speed: a body must move faster than about 0.03 units a second.
    /// </summary>
    public const float CatchSpeed = 0.001f;
    public const float CatchDamage = 0.02f;
    /// <summary>
    /// A probe needs timeGrab below zero, so a wait of 15 gives the first probe on step 16.
    /// </summary>
    public const int FirstProbe = 15, HoldSteps = 50, RestSteps = 30;

    /// <summary>What the elastic catches, before its own team's bodies are left out.</summary>
    private static readonly LayerMask Caught = LayerMask.Of(
        PhysicsLayers.Default, PhysicsLayers.Map, PhysicsLayers.Hazard, PhysicsLayers.Movable, PhysicsLayers.OutOfReach,
        PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3),
        PhysicsLayers.HeldLayer(0), PhysicsLayers.HeldLayer(1), PhysicsLayers.HeldLayer(2), PhysicsLayers.HeldLayer(3));

    public Body?[] rb = new Body?[2];
    public CircleCollider?[] cc = new CircleCollider?[2];
    public LineRenderer? lineRenderer;
    public LayerMask layertouch;
    public Body? rbGrab;
    public bool grab;
    public int timeStop;
    public int time_;
    public int timeGrab;
    public float speed;
    public int layerStick;
    public float speedDist;
    public AudioSource? source;
    public AudioClip? sfx;

    protected override void OnCreate()
    {
        source = soundEffectManag.soundSfx;
        DrawElastic();
    }

    protected override void OnStart()
    {
        // Freed from the first stone so that it no longer follows that stone's transform.
        if (rb[1]?.Owner is { } second) second.SetParent(Owner.Parent, keepWorldPose: true);
        layertouch = Caught;
        // A negative team means none was found on either layer; the full mask then stays in use.
        var team = TeamLayers.TeamOfLaunched(Owner.Layer);
        if (team < 0) team = TeamLayers.TeamOfHeld(Owner.Layer);
        if (team < 0) return;
        layerStick = PhysicsLayers.BodyLayer(team);
        layertouch = layertouch.Without(layerStick);
    }

    protected override void OnEnable()
    {
        rbGrab = null;
        grab = false;
        time_ = 0;
        timeGrab = FirstProbe;
        SetColliders(true);
    }

    protected override void OnDisable()
    {
        SetColliders(true);
        // Clears the brake's drag, which would otherwise slow the next flight from its start.
        foreach (var stone in rb)
            if (stone != null) stone.Drag = 0f;
    }

    protected override void OnStep()
    {
        if (rb[0] is not { } first || rb[1] is not { } second) return;
        time_++;
        // Equality makes the brake act once a flight: a speed of 10 drops to 2, and the drag stays
        // on.
        if (time_ == timeStop)
            foreach (var stone in rb)
            {
                stone!.Velocity *= BrakeKeep;
                stone.Drag = BrakeDrag;
            }
        // Only the second stone is pulled, harder the further it is: 15 apart (225) pulls, 14
        // apart (196) does not.
        if (Vector2.DistanceSquared(first.Position, second.Position) > FarApart) second.AddForce(speedDist * (second.Position - first.Position));
        if (time_ > LifeSteps)
        {
            // The second stone is no longer a child, so it must be switched off by itself.
            second.Owner.SetActive(false);
            Owner.SetActive(false);
            return;
        }
        if (!grab)
        {
            timeGrab--;
            if (timeGrab < 0) Probe(first.Position, second.Position);
            return;
        }
        if (rbGrab == null) return;
        // The squared distance to the first stone scales both pulls: a body 2 from the first and 3
        // from the second gets 8 and 12 times speed.
        var reach = Vector2.DistanceSquared(first.Position, rbGrab.Position);
        foreach (var stone in rb) rbGrab.AddForce(speed * (stone!.Position - rbGrab.Position) * reach);
        timeGrab--;
        if (timeGrab <= 0)
        {
            grab = false;
            timeGrab = RestSteps;
        }
        // A body that has gone inactive is dropped early, and with timeGrab at 0 the next step
        // probes again instead of resting.
        if (!rbGrab.Owner.ActiveInHierarchy)
        {
            grab = false;
            timeGrab = 0;
        }
    }

    protected override void OnLateFrame() => DrawElastic();

    /// <summary>The elastic between the stones catches the first moving body across it.</summary>
    private void Probe(Vector2 from, Vector2 to)
    {
        if (World.Physics.LineCast(from, to, out var hit, layertouch) is false) return;
        // A surface without a body or a body almost at rest is not caught; timeGrab stays
        // negative, so the next step tries again.
        if (hit.Body is not { } body || body.Velocity.LengthSquared() <= CatchSpeed) return;
        grab = true;
        rbGrab = body;
        timeGrab = HoldSteps;
        EffectSounds.Play(soundEffectManag.Live(source), sfx);
        var layer = hit.Object.Layer;
        // Damage is dealt once, at the catch, and only to a body layer of another team.
        if (TeamLayers.TeamOfBody(layer) >= 0 && layer != layerStick && hit.Object.GetComponentInParent<CharHP>() is { } health)
            health.ApplyDamage((GameManager.instance?.damageMult ?? 1f) * CatchDamage);
    }

    /// <summary>
    /// With nothing held the middle point lies on the first stone, which leaves a straight line.
    /// </summary>
    private void DrawElastic()
    {
        if (lineRenderer == null || rb[0] is not { } first || rb[1] is not { } second) return;
        lineRenderer.SetPosition(0, new Vector3(first.Position, 0f));
        lineRenderer.SetPosition(1, new Vector3(grab && rbGrab != null ? rbGrab.Position : first.Position, 0f));
        lineRenderer.SetPosition(2, new Vector3(second.Position, 0f));
    }

    private void SetColliders(bool on)
    {
        foreach (var collider in cc)
            if (collider != null) collider.Enabled = on;
    }
}
