using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Common;

// The calls of the hit handling and what each peer makes of them. The host takes from a client's weapon only what
// its owner's own contact code can send: a body part's damage factor, in a round being fought, to a spawned fighter
// the weapon may hurt, a few times a second; a push of a bounded force on a body the fighter has, on a spawned
// fighter or collision weapon; a hit effect of a size the rules give, near the host's copy of the weapon.
public sealed partial class NetworkCollisionWeapon
{
    private const byte ApplyDamageServerRpcId = 1;
    private const byte WeaponHitPlayerServerRpcId = 2;
    private const byte WeaponHitPlayerClientRpcId = 3;
    private const byte WeaponHitWeaponClientRpcId = 4;
    private const byte WeaponHitWeaponServerRpcId = 5;
    private const byte ActivateCollisionObjectClientRpcId = 6;
    private const byte ActivateCollisionObjectServerRpcId = 7;

    private static readonly float[] PartFactors = [BodyPartDamage.SmallLimb, BodyPartDamage.Limb, BodyPartDamage.Head];

    private double damageWindowStart = double.NegativeInfinity;
    private int damageCallsInWindow;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ApplyDamageServerRpcId, OnApplyDamageServerRpc, NetArg.PackedId, NetArg.Float);
        RegisterServerRpc(WeaponHitPlayerServerRpcId, OnWeaponHitPlayerServerRpc, NetArg.PackedId, NetArg.PackedInt, NetArg.Vector2);
        RegisterClientRpc(WeaponHitPlayerClientRpcId, OnWeaponHitPlayerClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedId, NetArg.PackedInt, NetArg.Vector2);
        RegisterClientRpc(WeaponHitWeaponClientRpcId, OnWeaponHitWeaponClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedId, NetArg.Vector2);
        RegisterServerRpc(WeaponHitWeaponServerRpcId, OnWeaponHitWeaponServerRpc, NetArg.PackedId, NetArg.Vector2);
        RegisterClientRpc(ActivateCollisionObjectClientRpcId, OnActivateCollisionObjectClientRpc, NetArg.Float, NetArg.Vector3);
        RegisterServerRpc(ActivateCollisionObjectServerRpcId, OnActivateCollisionObjectServerRpc, NetArg.Float, NetArg.Vector3);
    }

    private bool OnApplyDamageServerRpc(ref NetReader args, ulong sender)
    {
        var id = args.ReadPackedUInt64();
        var factor = args.ReadFloat();
        if (Array.IndexOf(PartFactors, factor) < 0 || NetworkGameManager.Of(World) is not { IsMatchInProgress: true }) return false;
        if (FighterOf(id) is not { } fighter || (AttackOnlyEnemy && !Hits(fighter.Team)) || !TakeDamageCall()) return false;
        hitPlayer = fighter;
        ApplyDamageOnHost(fighter, factor);
        return true;
    }

    // At most the data's number of damage calls in any second of the host's clock.
    private bool TakeDamageCall()
    {
        var limit = WeaponHitTuning.Shipped?.DamageCallsPerSecond ?? 0;
        var now = World.Time.TimeAsDouble;
        if (now - damageWindowStart >= 1.0)
        {
            damageWindowStart = now;
            damageCallsInWindow = 0;
        }
        if (damageCallsInWindow >= limit) return false;
        damageCallsInWindow++;
        return true;
    }

    private bool OnWeaponHitPlayerServerRpc(ref NetReader args, ulong sender)
    {
        var id = args.ReadPackedUInt64();
        var index = args.ReadPackedInt32();
        var force = args.ReadVector2();
        if (FighterOf(id) is not { } fighter || fighter.GetRigidbody(index) == null || !ForceAllowed(force)) return false;
        ApplyFighterHit(fighter, index, force);
        return true;
    }

    private void OnWeaponHitPlayerClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        var index = args.ReadPackedInt32();
        var force = args.ReadVector2();
        if (FighterOf(id) is not { } fighter)
        {
            Refuse("weapon hit", $"A hit named object {id}, which is no fighter here; dropped.");
            return;
        }
        ApplyFighterHit(fighter, index, force);
    }

    /// <summary>The peer that owns the struck fighter pushes its body part; any other peer notes the error.</summary>
    private void ApplyFighterHit(NetworkPlayerController fighter, int index, Vector2 force)
    {
        NetworkAudioManager.Instance?.PlayWeaponClashRandom(HitVolume);
        if (!fighter.IsOwner)
        {
            World.Log.Error($"A hit on the fighter of peer {fighter.OwnerClientId} reached a peer that does not simulate it; no push.");
            return;
        }
        if (fighter.GetRigidbody(index) is not { } part)
        {
            World.Log.Error($"A hit named body {index}, which the fighter does not have; no push.");
            return;
        }
        part.AddForce(force);
    }

    private bool OnWeaponHitWeaponServerRpc(ref NetReader args, ulong sender)
    {
        var id = args.ReadPackedUInt64();
        var force = args.ReadVector2();
        if (CollisionWeaponOf(id) is not { } struck || !ForceAllowed(force)) return false;
        ApplyWeaponHit(struck, force);
        return true;
    }

    private void OnWeaponHitWeaponClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        var force = args.ReadVector2();
        if (CollisionWeaponOf(id) is not { } struck)
        {
            World.Log.Warning($"A clash named object {id}, which is no weapon here; dropped.");
            return;
        }
        ApplyWeaponHit(struck, force);
    }

    /// <summary>The owner of the struck weapon pushes its body.</summary>
    private void ApplyWeaponHit(NetworkCollisionWeapon struck, Vector2 force)
    {
        NetworkAudioManager.Instance?.PlayWeaponHitRandom(HitVolume);
        if (!struck.IsOwner)
        {
            World.Log.Error($"A clash with '{struck.Owner.Name}' reached a peer that does not own it; no push.");
            return;
        }
        if ((struck.StrikingBody ?? struck.GetComponent<Body>()) is not { } target)
        {
            World.Log.Error($"A clash with '{struck.Owner.Name}', which has no body; no push.");
            return;
        }
        target.AddForce(force);
    }

    private void OnActivateCollisionObjectClientRpc(ref NetReader args)
    {
        var size = args.ReadFloat();
        PlaceHitEffect(size, args.ReadVector3());
    }

    private bool OnActivateCollisionObjectServerRpc(ref NetReader args, ulong sender)
    {
        var size = args.ReadFloat();
        var point = args.ReadVector3();
        var reach = WeaponHitTuning.Shipped?.HitEffectReach ?? 0f;
        var from = body?.Position ?? Transform.Position2D;
        if (size is < 0f or > LargestEffectSize || Vector2.Distance(new Vector2(point.X, point.Y), from) > reach) return false;
        PlaceHitEffect(size, point);
        return true;
    }

    private bool ForceAllowed(Vector2 force) =>
        NetworkGameManager.Of(World) is { IsMatchInProgress: true } && force.Length() <= (WeaponHitTuning.Shipped?.HitForceLimit ?? 0f);

    private NetworkPlayerController? FighterOf(ulong id) =>
        NetworkManager.TryGetSpawned(id, out var o) ? o.GetComponent<NetworkPlayerController>() : null;

    // The object's own collision weapon: a fighter names no weapon, though its weapon hangs beneath it.
    private NetworkCollisionWeapon? CollisionWeaponOf(ulong id) =>
        NetworkManager.TryGetSpawned(id, out var o) && o.GetComponentInChildren<NetworkCollisionWeapon>() is { } struck && struck.NetworkObject == o ? struck : null;
}
