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

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    protected override void OnCollisionEnter(Collision collision) => Touched(collision.Collider);

    private void Touched(Collider other)
    {
        if (!actsOnThisPeer || Stop || PhysicsLayers.TeamOfBodyLayer(other.Owner.Layer) < 0) return;
        if (other.Owner.GetComponentInParent<NetworkPlayerController>() is not { } fighter) return;
        lastHitPlayer = fighter;
        lastHitTransform = other.Transform;
        fighter.OnDeathZoneHit(Push(other.Transform.Position), Damage);
    }

    private Vector3 Push(Vector3 part)
    {
        if (DirKnockBack.LengthSquared() > 0f) return new Vector3(DirKnockBack * FixedPush, 0f);
        var away = part - Transform.Position;
        var length = away.Length();
        return length > 0.00001f ? away / length * AwayPush : Vector3.Zero;
    }
}
