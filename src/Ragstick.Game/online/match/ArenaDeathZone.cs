using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// A zone of an arena that hurts a fighter touching it and throws it back: along <see cref="DirKnockBack"/> (× 200)
/// when that is set, else away from the zone (× 100). Only the host's zones act; a stopped zone does nothing.
/// </summary>
public sealed class ArenaDeathZone : Component
{
    public const float Damage = 20f;
    public const float FixedPush = 200f;
    public const float AwayPush = 100f;

    public bool Stop;
    public Vector2 DirKnockBack;

    private Transform? lastHitTransform;
    private NetworkPlayerController? lastHitPlayer;
    private Collider? zoneCollider;
    private bool actsOnThisPeer;
    private HashSet<Collider> touching = new(), inside = new();
    private readonly Collider[] found = new Collider[64];

    /// <summary>How far past a zone's surface a fighter's part counts as touching it.</summary>
    public const float SurfaceMargin = 0.05f;

    private static readonly LayerMask FighterLayers = LayerMask.Of(
        PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3));

    /// <summary>The fighter that touched the zone last, and the part it touched with.</summary>
    public (NetworkPlayerController? Fighter, Transform? Part) LastHit => (lastHitPlayer, lastHitTransform);

    public void Init(bool hideOnClients)
    {
        actsOnThisPeer = World.Net.IsServer;
        if (!actsOnThisPeer && hideOnClients) Owner.SetActive(false);
        else zoneCollider = GetComponent<Collider>();
    }

    public void EnableCollider() => SetCollider(true);

    public void DisableCollider() => SetCollider(false);

    private void SetCollider(bool on)
    {
        zoneCollider ??= GetComponent<Collider>();
        if (zoneCollider != null) zoneCollider.Enabled = on;
    }

    // The host's copy of the other peer's fighter moves as a kinematic body, and the physics reports no touch between
    // such a body and a fixed zone: the host looks for fighter parts in the zone (a hair larger, for a solid zone's
    // surface) each step instead, and a part counts once from the step it comes in until it leaves.
    protected override void OnStep()
    {
        if (!actsOnThisPeer || Stop) return;
        zoneCollider ??= GetComponent<Collider>();
        if (zoneCollider is not BoxCollider { Enabled: true } box)
        {
            touching.Clear();
            return;
        }
        var scale = Transform.LossyScale;
        var size = new Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y)) + new Vector2(2f * SurfaceMargin);
        var count = World.Physics.OverlapBoxAll(Transform.Position2D, size, Transform.Rotation, found, FighterLayers);
        inside.Clear();
        for (var i = 0; i < count; i++)
        {
            inside.Add(found[i]);
            if (!touching.Contains(found[i])) Touched(found[i]);
        }
        (touching, inside) = (inside, touching);
    }

    private void Touched(Collider other)
    {
        if (other.Owner.GetComponentInParent<NetworkPlayerController>() is not { } fighter) return;
        lastHitPlayer = fighter;
        lastHitTransform = other.Transform;
        fighter.OnDeathZoneHit(PushFor(other.Transform.Position), Damage);
    }

    /// <summary>The push the zone gives a fighter's part at <paramref name="part"/>.</summary>
    public Vector3 PushFor(Vector3 part)
    {
        if (DirKnockBack.LengthSquared() > 0f) return new Vector3(DirKnockBack * FixedPush, 0f);
        var away = part - Transform.Position;
        var length = away.Length();
        return length > 0.00001f ? away / length * AwayPush : Vector3.Zero;
    }
}
