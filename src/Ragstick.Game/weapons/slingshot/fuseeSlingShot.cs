using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// A rocket stone: it turns along its flight; its engine lights on the first surface it meets and pushes it on;
/// a fighter's part (or a loose object) it meets is latched on a tether and dragged along, steered for a moment
/// by the shooter's stick, until 100 steps pass without it touching a fighter. A fighter of its own team is
/// never latched.
/// </summary>
public sealed class fuseeSlingShot : Component
{
    public const float SpeedCap = 250f, SpeedCapBrake = 0.95f;
    public const float SlowSquared = 30f, TurnSquared = 0.5f;
    public const int SteeredSteps = 14, ReleaseSteps = 100;
    public const float LatchDrag = 0.4f, LatchGravity = 2f, FreeGravity = 3f, LatchImpulse = 20f;
    public const float IgniteVolume = 0.3f;

    /// <summary>Latched onto <see cref="rbGrab"/>; the engine burns.</summary>
    public bool Connect, push;

    /// <summary>The flame, shown while the engine burns.</summary>
    public SceneObject? pushSFX;

    public Body? rbGrab;
    public Body? rb;

    /// <summary>The engine's thrust.</summary>
    public float speed;

    public LineRenderer? lineGrab;

    /// <summary>The pull's sense (its sign) and its force on the latched body.</summary>
    public float speedGrab, speedGrab_2;

    public int timeConnect;
    public Effect? eff;
    public PlayerDirection? playDir;
    public AudioSource? source;
    public AudioClip? sfx;

    protected override void OnCreate() => source = soundEffectManag.soundSfx;

    protected override void OnStart()
    {
        source = soundEffectManag.soundSfx;
        playDir = eff?.playDir;
    }

    protected override void OnStep()
    {
        if (rb == null) return;
        var facing = WeaponCycle.AimDegrees(rb.Velocity, 0f);
        if (push)
        {
            rb.AddRelativeForce(new Vector2(0f, speed));
            if (rb.Velocity.LengthSquared() > SpeedCap) rb.Velocity *= SpeedCapBrake;
        }
        if (Connect)
        {
            if (rb.Velocity.LengthSquared() < SlowSquared) rb.AddRelativeForce(new Vector2(0f, 2f * speed));
            rb.AddRelativeForce(new Vector2(0f, speed));
            if (rbGrab != null)
            {
                var between = rb.Position - rbGrab.Position;
                var pull = speedGrab * between * between.LengthSquared();
                var along = pull.Length() < 1e-15f ? Vector2.UnitX : Vector2.Normalize(pull);
                rbGrab.AddForce(along * speedGrab_2);
            }
            timeConnect++;
            if (timeConnect <= SteeredSteps && (playDir ??= eff?.playDir) is { } shooter) facing = WeaponCycle.AimDegrees(shooter.dirPower, 0f);
            if (timeConnect > ReleaseSteps) Release();
        }
        if (rb.Velocity.LengthSquared() > TurnSquared) rb.MoveRotation(facing - 90f);
    }

    protected override void OnLateFrame()
    {
        if (Connect && rbGrab != null && lineGrab != null) Tether(rbGrab.Position);
    }

    protected override void OnCollisionEnter(Collision contact) => Touched(contact.Object, contact.Body);

    public void Touched(SceneObject other, Body? otherBody)
    {
        var team = TeamLayers.TeamOfBody(other.Layer);
        var latchable = team >= 0 || other.Layer == PhysicsLayers.Movable;
        if (Connect)
        {
            if (latchable) timeConnect = 0;
            return;
        }
        if (!latchable)
        {
            Ignite();
            return;
        }
        if (otherBody == null || (team >= 0 && team == eff?.OwnerTeam)) return;
        Ignite();
        Connect = true;
        rbGrab = otherBody;
        if (rb != null)
        {
            rb.Drag = LatchDrag;
            rb.GravityScale = LatchGravity;
        }
        if (lineGrab != null)
        {
            Tether(otherBody.Position);
            lineGrab.Owner.SetActive(true);
        }
        otherBody.AddForce(Transform.TransformDirection(Vector2.UnitY) * LatchImpulse, ForceMode.Impulse);
    }

    private void Ignite()
    {
        if (!push) EffectSounds.Play(source, sfx, IgniteVolume);
        push = true;
        pushSFX?.SetActive(true);
    }

    private void Release()
    {
        timeConnect = 0;
        Connect = false;
        rbGrab = null;
        lineGrab?.Owner.SetActive(false);
    }

    private void Tether(Vector2 to)
    {
        lineGrab!.SetPosition(0, new Vector3(Transform.Position2D, 0f));
        lineGrab.SetPosition(1, new Vector3(to, 0f));
    }

    protected override void OnDisable()
    {
        Release();
        push = false;
        pushSFX?.SetActive(false);
        if (rb != null)
        {
            rb.Drag = 0f;
            rb.GravityScale = FreeGravity;
        }
    }
}
