using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Flashlight;

/// <summary>
/// The beam: the torch and both arms turn to the aim and a ray of <see cref="Length"/> units leaves along the
/// torch's downward axis every step. It pushes the body it rests on, harder when that is a fighter's, and
/// burns a fighter of another team a little every step. The wielder's own team is not in the ray's mask.
/// </summary>
public sealed class flashlightAb : ABILITY_CLASS
{
    public const float Length = 50f;
    public const float Push = 2f;
    public const float FighterPush = 4f;
    public const float BurnPerStep = 0.006f;

    public Body? rb;
    public Vector2 PowerHit;
    public PlayerDirection? playDir;
    public int time;
    public AudioSource? source;
    public AudioClip? fire;
    public bool FirstTime;
    public int numAb, TeamAbi;

    /// <summary>The drawn beam, two points.</summary>
    public LineRenderer? eclair;

    /// <summary>Marks where the beam ends on a body.</summary>
    public SceneObject? point;

    public Body? rbColl;
    public Transform? hitParent;
    public CharHP? charHit;
    public LayerMask layertouch;
    public GameManager? GameManag;

    /// <summary>Degrees added to the aim angle.</summary>
    public float defaultRot = 90f;

    protected override void OnStart()
    {
        source = soundEffectManag.soundSfx;
        GameManag = GameManager.instance;
    }

    public override void activated(int duration, PlayerDirection player, int TypeWeapon, int team)
    {
        playDir = player;
        time = duration;
        PowerHit = player.dirPower;
        Enabled = true;
        numAb = TypeWeapon;
        TeamAbi = team;
        if (!FirstTime)
        {
            FirstTime = true;
            source = soundEffectManag.soundSfx;
            layertouch = MaskFor(team);
        }
        EffectSounds.Play(soundEffectManag.Live(source), fire);
        hitParent = null;
    }

    /// <summary>Every team's bodies, held and launched weapons and the map and movable things, less the wielder's own team.</summary>
    public static LayerMask MaskFor(int team)
    {
        // Built up one layer at a time: the many-layer form takes its layers in an array, made at every call.
        var mask = LayerMask.None.With(PhysicsLayers.Map).With(PhysicsLayers.Movable);
        for (var t = 0; t < PhysicsLayers.TeamCount; t++)
            mask = mask.With(PhysicsLayers.BodyLayer(t)).With(PhysicsLayers.HeldLayer(t)).With(PhysicsLayers.LaunchedLayer(t));
        if (TeamLayers.IsTeam(team))
            mask = mask.Without(PhysicsLayers.BodyLayer(team)).Without(PhysicsLayers.HeldLayer(team)).Without(PhysicsLayers.LaunchedLayer(team));
        return mask;
    }

    protected override void OnStep()
    {
        time--;
        if (rb != null) traceRay(rb.Position, BeamDirection * Length);
        if (point != null && eclair != null) point.Transform.Position = eclair.GetPosition(1);
        Aim();
        if (time >= 1) return;
        Enabled = false;
        point?.SetActive(false);
        if (rb != null) rb.Constraints = BodyConstraints.None;
        eclair?.Owner.SetActive(false);
    }

    /// <summary>The torch's downward axis: its right axis turned by -90 degrees.</summary>
    private Vector2 BeamDirection => rb == null ? Vector2.Zero : -new Vector2(rb.Owner.Transform.Up.X, rb.Owner.Transform.Up.Y);

    private void Aim()
    {
        var angle = WeaponCycle.AimDegrees(playDir?.dirPower ?? Vector2.Zero, defaultRot);
        rb?.MoveRotation(angle);
        if (playDir == null) return;
        Turn(playDir.BrasR, angle);
        Turn(playDir.mainsR, angle);
    }

    private static void Turn(Body[] parts, float angle)
    {
        foreach (var part in parts) part?.MoveRotation(angle);
    }

    /// <summary>Casts the beam from <paramref name="start"/> to start + <paramref name="offset"/>; 1 when it rested on a body that still exists.</summary>
    public int traceRay(Vector2 start, Vector2 offset)
    {
        var end = start + offset;
        var d = offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset);
        var touched = false;
        var hitPoint = end;
        if (World.Physics.LineCast(start, end, out var hit, layertouch) && hit.Collider != null)
        {
            hitPoint = hit.Point;
            var parent = hit.Collider.Owner.Transform.Parent;
            if (parent != hitParent)
            {
                hitParent = parent;
                charHit = null;
                newTarget = true;
            }
            if (hit.Collider.AttachedBody is { } body)
            {
                rbColl = body;
                body.AddForce(d * Push, ForceMode.Impulse);
                touched = true;
            }
        }
        if (eclair != null)
        {
            eclair.SetPosition(0, new Vector3(start, 0f));
            eclair.Owner.SetActive(true);
        }
        if (!touched)
        {
            eclair?.SetPosition(1, new Vector3(end, 0f));
            point?.SetActive(false);
            return 0;
        }
        eclair?.SetPosition(1, new Vector3(hitPoint, 0f));
        point?.SetActive(true);
        if (rbColl == null || rbColl.IsDestroyed) return 0;
        if (TeamLayers.TeamOfBody(rbColl.Owner.Layer) < 0) return 1;
        rbColl.AddForce(d * FighterPush, ForceMode.Impulse);
        if (newTarget)
        {
            charHit = hitParent?.Owner.GetComponent<CharHP>();
            newTarget = false;
        }
        if (charHit != null && charHit != playDir?.CharData)
            charHit.ApplyDamage((GameManag?.damageMult ?? 1f) * BurnPerStep);
        return 1;
    }

    private bool newTarget;
}
