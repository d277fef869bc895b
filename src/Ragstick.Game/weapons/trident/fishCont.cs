using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The fish: for a second it rises, carrying up team-mates whose bodies it meets on the way; then it takes the
/// last fighter of another team in the round's list as its target, turns to it once and swims at it under its
/// own thrust; 4 s after the jump it is put away. With no enemy left it stops its own updates and drifts until
/// then. A fish switched off (put away) drops what it still had pending, so the next jump starts afresh.
/// </summary>
public sealed class fishCont : Component
{
    public const float HomingDelay = 1f, RemoveDelay = 4f;

    /// <summary>The share of its speed a fish keeps when it starts homing.</summary>
    public const float HomingBrake = 0.4f;

    /// <summary>The fish's fall once it has turned to its target.</summary>
    public const float HomingGravity = 2.5f;

    /// <summary>The ride test: a line from this far below the fish, this long, up; from a random x within one unit.</summary>
    public const float RideProbeBelow = 2.5f, RideProbeLength = 5.5f, RideProbeSpread = 1f;

    /// <summary>A team-mate rides only while its feet touched ground within this many steps.</summary>
    public const int RideColTime = 30;

    /// <summary>The speed a fish bounces up with off the hazard layer before it homes.</summary>
    public const float HazardBounce = 30f;

    public Collider? cc;
    public SpriteRenderer? sp;
    public StickmanManag? stickManag;
    public Effect? eff;
    public Body? rb;
    public PlayerDirection? playDir;
    public AudioSource? source;

    /// <summary>The target's index in the round's list, -1 for none.</summary>
    public int target = -1;

    public Vector2 dir;
    public float speedMove;
    public bool faceEnemy;
    public bool dirEnemy;
    public LayerMask layertouch;
    public bool init;

    /// <summary>The two timed calls of every jump, made with the fish (a copy gets its own) rather than at each jump.</summary>
    private Action homing, putAway;

    public fishCont()
    {
        homing = activated;
        putAway = remove;
    }

    protected override void OnStart()
    {
        target = -1;
        stickManag = StickmanManag.Instance;
        source = soundEffectManag.soundSfx;
        playDir = eff?.playDir;
        FaceOwnerSide();
        init = true;
    }

    protected override void OnEnable()
    {
        Schedule(nameof(activated), homing, HomingDelay);
        Schedule(nameof(remove), putAway, RemoveDelay);
        if (rb != null) rb.GravityScale = 0f;
        faceEnemy = dirEnemy = false;
        Transform.Rotation = 0f;
        if (init) FaceOwnerSide();
    }

    protected override void OnDisable()
    {
        target = -1;
        // Only a fish put away drops its pending calls: one that merely stopped its updates is still removed at 4 s.
        if (!Owner.ActiveInHierarchy)
        {
            CancelScheduled(nameof(activated));
            CancelScheduled(nameof(remove));
        }
    }

    private void FaceOwnerSide()
    {
        if (sp != null) sp.FlipY = !(playDir?.direction.X > 0f);
    }

    private IReadOnlyList<PlayerDirection> Targets => stickManag?.targets ?? (IReadOnlyList<PlayerDirection>)Array.Empty<PlayerDirection>();

    protected override void OnStep()
    {
        if (rb == null) return;
        if (target >= Targets.Count)
        {
            Enabled = false;
            return;
        }
        if (target >= 0 && faceEnemy)
        {
            faceEnemy = false;
            dir = TargetPosition() - rb.Position;
            Transform.Rotation = MathF.Atan2(dir.Y, dir.X) * WeaponCycle.DegreesPerRadian - 90f;
            rb.GravityScale = HomingGravity;
        }
        else if (!dirEnemy)
        {
            var x = Random.Range(-RideProbeSpread, RideProbeSpread);
            traceRay(rb.Position + new Vector2(x, -RideProbeBelow), new Vector2(0f, RideProbeLength));
        }
        if (target >= 0) rb.AddRelativeForce(new Vector2(0f, speedMove));
    }

    private Vector2 TargetPosition()
    {
        var fighter = Targets[target];
        return fighter.rb2?.Position ?? fighter.Owner.Transform.Position2D;
    }

    /// <summary>The homing, a second after the jump: the last fighter of another team in the round's list, or none.</summary>
    public void activated()
    {
        target = -1;
        if (rb != null) rb.Velocity *= HomingBrake;
        var team = eff?.teamEffect ?? 0;
        for (var i = 0; i < Targets.Count; i++)
            if (Targets[i].Team != team) target = i;
        if (target < 0) Enabled = false;
        else
        {
            faceEnemy = true;
            Enabled = true;
            dir = TargetPosition() - (rb?.Position ?? Transform.Position2D);
            if (sp != null) sp.FlipY = !(dir.X > 0f);
        }
        dirEnemy = true;
    }

    /// <summary>Puts the fish away.</summary>
    public void remove() => Owner.SetActive(false);

    /// <summary>The ride test: a team-mate's body on the line, with its feet lately on the ground, rides up with the fish.</summary>
    public bool traceRay(Vector2 start, Vector2 vector)
    {
        if (rb == null || !World.Physics.LineCast(start, start + vector, out var hit, layertouch)) return false;
        var part = hit.Collider.Owner;
        if (playDir?.tete is not { } head || part.Layer != head.Owner.Layer) return false;
        if (part.GetComponentInParent<CharHP>() is not { playerData.ColTime: < RideColTime } mate) return false;
        if (hit.Body != null) hit.Body.Velocity = HomingBrake * rb.Velocity;
        foreach (var body in mate.allRb)
            if (body != null) body.Velocity = rb.Velocity;
        return true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.Layer != PhysicsLayers.Hazard) return;
        if (cc != null) World.Physics.IgnoreCollision(cc, collision.Collider);
        if (!dirEnemy && rb != null) rb.Velocity = new Vector2(0f, HazardBounce);
    }
}
