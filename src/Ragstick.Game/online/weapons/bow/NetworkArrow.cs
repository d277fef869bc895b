using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bow;

/// <summary>
/// The bow's pooled arrow: it flies on its owner's physics turned along its flight, sticks into the fighter's part it
/// meets, and its owner ends it a few steps after a contact (9 steps in a fighter, 11 after a weapon, 4 with
/// <see cref="DestroyOnHit"/>, 2 on scenery) with a blast, or silently at the end of its life. The host carries the end
/// out and ends a client's arrow the client left flying too long.
/// </summary>
public sealed class NetworkArrow : NetworkBehaviour
{
    /// <summary>The countdown a first contact starts; the arrow ends when it reaches 1.</summary>
    public const int StuckCountdown = 10, WeaponCountdown = 12, DestroyOnHitCountdown = 5, SceneryCountdown = 3;

    /// <summary>Drags while stuck, of a stuck small limb, and after the arrow has gone.</summary>
    public const float StuckDrag = 0.1f, SmallLimbDrag = 1f, RestDrag = 0.05f;

    public static readonly Vector3 Scale = new(0.29f, 1.43961f, 1f);

    private const float Degrees = 57.29578f;

    private const byte DespawnServerRpcId = 1;
    private const byte SetEffectServerRpcId = 3;
    private const byte SetEffectClientRpcId = 4;

    public Body? Rb;
    public Collider? Collider;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkWeaponEffect? Effect;
    public SceneObject? ExplosionPrefab;
    public HingeJoint? Joint;
    public float AngleRot;
    public int LifeTime;
    public bool DestroyOnHit;

    /// <summary>Steps past <see cref="LifeTime"/> after which the host ends a client's arrow its owner left flying.</summary>
    public int BackstopSteps;

    private Body? stuckBody;
    private int team;
    private int hitCountdown;
    private int stepsAlive;
    private HostBackstop backstop;
    private bool hasHit;
    private bool isStuck;
    private bool despawning;

    public int Team => team;
    public int HitCountdown => hitCountdown;
    public bool IsStuck => isStuck;
    public Body? StuckBody => stuckBody;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(DespawnServerRpcId, OnDespawnServerRpc, NetArg.Flag);
        RegisterServerRpc(SetEffectServerRpcId, OnSetEffectServerRpc, RpcOptions.FromAnyPeer, NetArg.PackedInt);
        RegisterClientRpc(SetEffectClientRpcId, OnSetEffectClientRpc, NetArg.PackedInt);
    }

    protected override void OnNetworkSpawn()
    {
        (hitCountdown, stepsAlive) = (0, 0);
        backstop.Restart();
        (hasHit, isStuck, despawning) = (false, false, false);
        if (Collider != null) Collider.Enabled = true;
        if (Rb != null) Rb.FreezeRotation = false;
        Transform.LocalScale = Scale;
    }

    protected override void OnNetworkDespawn()
    {
        (hitCountdown, stepsAlive) = (0, 0);
        if (Joint != null)
        {
            Joint.Enabled = false;
            Joint.ConnectedBody = null;
        }
        if (Rb != null) Rb.Drag = RestDrag;
        if (isStuck && stuckBody != null) stuckBody.Drag = RestDrag;
        stuckBody = null;
    }

    /// <summary>On every peer, from the bow: the shooter's team and holder.</summary>
    public void Init(int team, NetworkPlayerMovement? movement)
    {
        (hitCountdown, stepsAlive) = (0, 0);
        this.team = team;
        CollisionWeapon?.Init(movement, team, true, false);
        SetEffect(team);
        despawning = false;
    }

    /// <summary>On the owner: the arrow is pushed by <paramref name="force"/> (an impulse).</summary>
    public void Fire(Vector3 force) => Rb?.AddForce(new Vector2(force.X, force.Y), ForceMode.Impulse);

    /// <summary>The effect takes the team's layers and colours: the host tells all; a client applies it at once and tells the host.</summary>
    public void SetEffect(int team)
    {
        var args = CallArguments();
        args.WritePacked(team);
        ActAndTell(SetEffectClientRpcId, SetEffectServerRpcId, args, () => ApplyEffect(team));
    }

    // The effect puts the arrow on its team's held-weapon layer; with bullets hitting walls it moves on to the
    // launched layer, after every effect call, so a late one does not take it back through the walls.
    private void ApplyEffect(int team)
    {
        Effect?.Init(team);
        var held = PhysicsLayers.TeamOfHeldLayer(Owner.Layer);
        if (NetworkGameManager.Of(World) is { BulletCollidesWall: true } && held >= 0) Owner.Layer = PhysicsLayers.LaunchedLayer(held);
    }

    protected override void OnStep()
    {
        if (!IsSpawned) return;
        if (!IsOwner)
        {
            if (IsServer && backstop.Expired(this, LifeTime, BackstopSteps)) DespawnOnHost(false);
            return;
        }
        stepsAlive++;
        if (stepsAlive == LifeTime && !despawning) Despawn(false);
        hitCountdown--;
        if (hitCountdown == 1)
        {
            if (Rb != null) Rb.FreezeRotation = false;
            Despawn(true);
        }
        if (!hasHit && Rb != null && IsSpawned) Rb.MoveRotation(MathF.Atan2(Rb.Velocity.Y, Rb.Velocity.X) * Degrees - AngleRot);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsSpawned || !IsOwner) return;
        hasHit = true;
        if (Rb != null) Rb.FreezeRotation = true;
        var tag = collision.Object.Tag;
        if (tag is Tags.SmallLimb or Tags.Limb or Tags.Head && collision.Body is { } part)
        {
            if (Collider != null) Collider.Enabled = false;
            if (Joint != null)
            {
                Joint.ConnectedBody = part;
                Joint.Enabled = true;
            }
            if (Rb != null) Rb.Drag = StuckDrag;
            part.Drag = tag == Tags.SmallLimb ? SmallLimbDrag : StuckDrag;
            stuckBody = part;
            if (hitCountdown <= 0) hitCountdown = StuckCountdown;
            isStuck = true;
        }
        else if (tag == Tags.Weapon && hitCountdown <= 0) hitCountdown = DestroyOnHit ? DestroyOnHitCountdown : WeaponCountdown;
        if (NetworkBullet.SceneryTags.Contains(tag) && hitCountdown <= 0) hitCountdown = SceneryCountdown;
    }

    /// <summary>On the owner, once: the arrow ends, with a blast or not (the host carries it out).</summary>
    public void Despawn(bool explode)
    {
        if (despawning) return;
        despawning = true;
        if (IsServer)
        {
            DespawnOnHost(explode);
            return;
        }
        var args = CallArguments();
        args.WriteBool(explode);
        SendServerRpc(DespawnServerRpcId, args);
    }

    private void DespawnOnHost(bool explode)
    {
        if (!IsSpawned) return;
        if (explode) SpawnExplosion(Transform.Position.X, Transform.Position.Y, team);
        NetworkObject.Despawn(destroy: true);
        despawning = true;
    }

    /// <summary>On the host: the arrow's blast at (<paramref name="x"/>, <paramref name="y"/>) for <paramref name="team"/>.</summary>
    public void SpawnExplosion(float x, float y, int team)
    {
        if (ExplosionPrefab == null || World.Singletons.Get<NetworkObjectPool>() is not { } pool) return;
        var blast = pool.GetNetworkObject(ExplosionPrefab, new Vector3(x, y, 0f), Transform.Rotation, ExplosionPrefab.Transform.LocalScale);
        blast.Spawn();
        blast.GetComponent<NetworkExplosion>()?.Init(team);
    }

    private bool OnDespawnServerRpc(ref NetReader args, ulong sender)
    {
        DespawnOnHost(args.ReadBool());
        return true;
    }

    // Any client may repeat the team the host set, and nothing else.
    private bool OnSetEffectServerRpc(ref NetReader args, ulong sender)
    {
        if (args.ReadPackedInt32() != team) return false;
        ApplyEffect(team);
        return true;
    }

    private void OnSetEffectClientRpc(ref NetReader args) => ApplyEffect(args.ReadPackedInt32());
}
