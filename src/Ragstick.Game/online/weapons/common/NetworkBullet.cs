using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// A pooled shot: the host takes it from the scene's pool and spawns it owned by the shooter's peer, whose physics
/// flies it; that owner counts its flight and the steps after its first contact and ends it, with an explosion after
/// a contact and silently at the end of its flight or on the arena's scenery when it stops there. The host carries the
/// end out (the explosion, the return to the pool) and ends a client's shot the client left flying too long.
/// </summary>
public class NetworkBullet : NetworkBehaviour
{
    /// <summary>Seconds between a firing and the shot showing on every peer.</summary>
    public const float RevealDelay = 0.05f;

    /// <summary>The countdown a first contact starts: it explodes when the count passes from 2 to 1.</summary>
    public const int ContactCountdown = 5, WeaponCountdown = 4, InstantCountdown = 2;

    /// <summary>The particles' start size and the shot's scale, small and not.</summary>
    public const float SmallStartSize = 1f, SmallScale = 1.1f, LargeStartSize = 1.9f, LargeScale = 0.8f;

    private const byte SetCollisionParamsServerRpcId = 1;
    private const byte SetCollisionParamsClientRpcId = 2;
    private const byte SetEffectClientRpcId = 3;
    private const byte EnableVisualsServerRpcId = 4;
    private const byte EnableVisualsClientRpcId = 5;
    private const byte DespawnServerRpcId = 6;

    /// <summary>The arena's scenery a shot that stops there ends on.</summary>
    public static readonly IReadOnlyList<string> SceneryTags = [Tags.Ground, Tags.Platform, Tags.Obstacle];

    public SceneObject? ExplosionPrefab;
    public NetworkWeaponEffect? Effect;
    public NetworkCollisionWeapon? CollisionWeapon;
    public bool InstantDestroy;
    public bool xTimeShot;
    public float SizeChild;
    public int LifeTime;
    public Color Color;

    /// <summary>Steps past <see cref="LifeTime"/> after which the host ends a client's shot its owner left flying.</summary>
    public int BackstopSteps;

    private SpriteRenderer? spriteRenderer;
    private ParticleSystem? particles;
    private Body? body;
    private int hitCountdown;
    private int lifeLeft;
    private int team;
    private HostBackstop backstop;

    public int HitCountdown => hitCountdown;
    public int LifeLeft => lifeLeft;
    public int Team => team;
    public Body? Body => body;
    public bool IsShown => spriteRenderer is { Enabled: true };

    protected override void RegisterCalls()
    {
        RegisterServerRpc(SetCollisionParamsServerRpcId, OnSetCollisionParamsServerRpc, NetArg.PackedInt, NetArg.Flag, NetArg.Flag);
        RegisterClientRpc(SetCollisionParamsClientRpcId, OnSetCollisionParamsClientRpc, NetArg.PackedInt, NetArg.Flag, NetArg.Flag);
        RegisterClientRpc(SetEffectClientRpcId, OnSetEffectClientRpc, NetArg.PackedInt);
        RegisterServerRpc(EnableVisualsServerRpcId, OnEnableVisualsServerRpc);
        RegisterClientRpc(EnableVisualsClientRpcId, OnEnableVisualsClientRpc);
        RegisterServerRpc(DespawnServerRpcId, OnDespawnServerRpc, NetArg.Flag);
    }

    protected override void OnNetworkSpawn()
    {
        body ??= GetComponent<Body>();
        spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        particles ??= GetComponentInChildren<ParticleSystem>(includeInactive: true);
        CancelScheduled(Reveal);
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
        particles?.Clear();
        hitCountdown = 0;
        lifeLeft = LifeTime;
        backstop.Restart();
    }

    protected override void OnNetworkDespawn()
    {
        hitCountdown = 0;
        CancelScheduled(Reveal);
    }

    /// <summary>On the owner: the shot is pushed by <paramref name="force"/> (an impulse) and shows on every peer a moment later.</summary>
    public void Fire(Vector2 force, ForceMode mode, bool resetVelocity)
    {
        hitCountdown = 0;
        lifeLeft = LifeTime;
        if (body != null)
        {
            if (resetVelocity) body.Velocity = Vector2.Zero;
            body.AddForce(force, mode);
        }
        ActAndTell(EnableVisualsClientRpcId, EnableVisualsServerRpcId, RevealAfter);
    }

    /// <summary>Every peer takes <paramref name="team"/>'s hits and layer and, with <paramref name="resize"/>, the small or the large size.</summary>
    public void SetCollisionParams(int team, bool resize, bool small)
    {
        var args = CallArguments();
        args.WritePacked(team);
        args.WriteBool(resize);
        args.WriteBool(small);
        ActAndTell(SetCollisionParamsClientRpcId, SetCollisionParamsServerRpcId, args, () => ApplyCollisionParams(team, resize, small));
    }

    /// <summary>On the host: every peer colours and layers the shot's effect for <paramref name="team"/>.</summary>
    public void SetEffect(int team)
    {
        if (!IsServer) return;
        var args = CallArguments();
        args.WritePacked(team);
        SendClientRpc(SetEffectClientRpcId, args);
    }

    /// <summary>On the owner: the shot ends, with an explosion or not; a client hides it at once and asks the host.</summary>
    public void Despawn(bool explode)
    {
        if (IsServer)
        {
            DespawnOnHost(explode);
            return;
        }
        var args = CallArguments();
        args.WriteBool(explode);
        SendServerRpc(DespawnServerRpcId, args);
        Owner.SetActive(false);
    }

    public void ApplyCollisionParams(int team, bool resize, bool small)
    {
        this.team = team;
        CollisionWeapon?.Init(null, team, false, false);
        var held = PhysicsLayers.TeamOfHeldLayer(Owner.Layer);
        if (NetworkGameManager.Of(World) is { BulletCollidesWall: true } && held >= 0) Owner.Layer = PhysicsLayers.LaunchedLayer(held);
        if (!resize) return;
        if (particles != null) particles.StartSize = small ? SmallStartSize : LargeStartSize;
        var scale = small ? SmallScale : LargeScale;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnStep()
    {
        if (!IsSpawned) return;
        if (!IsOwner)
        {
            if (IsServer && backstop.Expired(this, LifeTime, BackstopSteps)) DespawnOnHost(false);
            return;
        }
        var before = hitCountdown;
        hitCountdown--;
        lifeLeft--;
        if (before == 2)
        {
            Despawn(true);
            return;
        }
        if (lifeLeft < 1) Despawn(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsSpawned || !IsOwner) return;
        var tag = collision.Object.Tag;
        if (hitCountdown <= 0) hitCountdown = InstantDestroy ? InstantCountdown : tag == Tags.Weapon ? WeaponCountdown : ContactCountdown;
        if (xTimeShot && SceneryTags.Contains(tag)) Despawn(false);
    }

    /// <summary>On the host: the explosion when asked, then the shot goes back to the pool on every peer.</summary>
    public void DespawnOnHost(bool explode)
    {
        if (!IsSpawned) return;
        if (explode) SpawnExplosion();
        NetworkObject.Despawn(destroy: true);
    }

    /// <summary>On the host: the explosion at the shot's pose, scaled by <see cref="SizeChild"/>, its particles in <see cref="Color"/>.</summary>
    protected virtual void SpawnExplosion()
    {
        if (ExplosionPrefab == null || World.Singletons.Get<NetworkObjectPool>() is not { } pool) return;
        var blast = pool.GetNetworkObject(ExplosionPrefab, Transform.Position, Transform.Rotation, new Vector3(SizeChild, SizeChild, 1f));
        if (blast.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } sparks) sparks.StartColor = Color;
        blast.Spawn();
    }

    private void RevealAfter() => Schedule(Reveal, RevealDelay);

    private void Reveal()
    {
        if (!IsSpawned) return;
        if (spriteRenderer != null) spriteRenderer.Enabled = true;
        particles?.Play();
    }

    // A client may only repeat what the host set: the team is the host's.
    private bool OnSetCollisionParamsServerRpc(ref NetReader args, ulong sender)
    {
        var sent = args.ReadPackedInt32();
        var resize = args.ReadBool();
        var small = args.ReadBool();
        if (sent != team) return false;
        ApplyCollisionParams(team, resize, small);
        return true;
    }

    private void OnSetCollisionParamsClientRpc(ref NetReader args)
    {
        var sent = args.ReadPackedInt32();
        var resize = args.ReadBool();
        ApplyCollisionParams(sent, resize, args.ReadBool());
    }

    private void OnSetEffectClientRpc(ref NetReader args) => Effect?.Init(args.ReadPackedInt32());

    private bool OnEnableVisualsServerRpc(ref NetReader args, ulong sender)
    {
        RevealAfter();
        return true;
    }

    private void OnEnableVisualsClientRpc(ref NetReader args) => RevealAfter();

    private bool OnDespawnServerRpc(ref NetReader args, ulong sender)
    {
        DespawnOnHost(args.ReadBool());
        return true;
    }
}
