using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The sceptre's teleport: its owner throws a pooled orb away from the last stick direction, which a little later
/// brings its fighter to where it has got to (<see cref="NetworkTeleportProjectile"/>). The host spawns the orb, owned
/// by the thrower's peer, which pushes it; every peer hears the throw once.
/// </summary>
public sealed class NetworkAbilityScepterTeleport : NetworkScepterAbility
{
    private const byte SpawnBulletServerRpcId = 1;
    private const byte BulletSpawnedClientRpcId = 2;
    private const byte PlaySoundServerRpcId = 3;
    private const byte PlaySoundClientRpcId = 4;

    /// <summary>The body the recoil moves.</summary>
    public Body? Rb;

    /// <summary>The orb's template, kept in the scene's pool.</summary>
    public SceneObject? TeleportBulletPrefab;

    /// <summary>Launch impulse per unit of aim.</summary>
    public float SpeedBullet;

    public float RecoilForce;
    public bool Recoil;

    /// <summary>The orb takes the spawn point's turn rather than the aim's.</summary>
    public bool FireInWeaponDirection;

    private NetworkPlayerController? controller;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(SpawnBulletServerRpcId, OnSpawnBulletServerRpc, NetArg.Quaternion, NetArg.PackedId, NetArg.Vector2);
        RegisterClientRpc(BulletSpawnedClientRpcId, OnBulletSpawnedClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedId, NetArg.Vector2);
        RegisterSoundCalls(PlaySoundServerRpcId, PlaySoundClientRpcId);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        aim = movement.DirPower;
        FireTeleportProjectile(duration, aim, movement.PlayerController);
    }

    /// <summary>On the owner: the orb is thrown against <paramref name="towards"/> for <paramref name="traveller"/>.</summary>
    public void FireTeleportProjectile(int duration, Vector2 towards, NetworkPlayerController? traveller)
    {
        Begin(duration, towards);
        controller = traveller;
        var rotation = RotationFor(FireInWeaponDirection, towards);
        if (IsServer)
        {
            if (SpawnTeleportProjectile(rotation, OwnerClientId) is { } projectile && traveller != null)
                projectile.Fire(-towards * SpeedBullet, traveller);
        }
        else
        {
            var args = CallArguments();
            args.WriteQuaternion(ZTurn(rotation));
            args.WritePacked(OwnerClientId);
            args.WriteVector2(towards);
            SendServerRpc(SpawnBulletServerRpcId, args);
        }
        if (Recoil && Rb != null) Rb.MovePosition(Rb.Position + towards * RecoilForce * Time.FixedDeltaTime);
        ShareSound(PlaySoundServerRpcId, PlaySoundClientRpcId);
    }

    /// <summary>On the host: an orb from the pool at the spawn point, turned <paramref name="rotation"/> degrees, owned by <paramref name="ownerClientId"/>.</summary>
    public NetworkTeleportProjectile? SpawnTeleportProjectile(float rotation, ulong ownerClientId)
    {
        if (TeleportBulletPrefab == null || World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error($"'{Owner.Name}' has no orb or no pool to take it from; nothing was thrown.");
            return null;
        }
        var o = pool.GetNetworkObject(TeleportBulletPrefab, new Vector3(SpawnPosition, 0f), rotation, Vector3.One);
        if (!(ownerClientId == NetworkManager.ServerClientId ? o.Spawn() : o.SpawnWithOwnership(ownerClientId)))
        {
            pool.ReturnNetworkObject(o, TeleportBulletPrefab);
            return null;
        }
        var projectile = o.GetComponent<NetworkTeleportProjectile>()!;
        // The host knows whose orb it is from its own copy of the sceptre, not from what the thrower says.
        if (Scepter?.Movement?.PlayerController is { } holder) projectile.ServeFor(holder);
        return projectile;
    }

    private bool OnSpawnBulletServerRpc(ref NetReader args, ulong sender)
    {
        args.ReadQuaternion();
        args.ReadPackedUInt64();
        var received = args.ReadVector2();
        if (!MayServe(received)) return false;
        aim = received;
        if (SpawnTeleportProjectile(RotationFor(FireInWeaponDirection, received), OwnerClientId) is not { } projectile) return true;
        var answer = CallArguments();
        answer.WritePacked(projectile.NetworkObjectId);
        answer.WriteVector2(received);
        SendClientRpc(BulletSpawnedClientRpcId, answer);
        return true;
    }

    // On the thrower's peer: the host's orb is pushed here, where it is simulated.
    private void OnBulletSpawnedClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        var towards = args.ReadVector2();
        if (!IsOwner || controller == null) return;
        if (!NetworkManager.TryGetSpawned(id, out var o) || o.GetComponent<NetworkTeleportProjectile>() is not { } projectile)
        {
            Refuse("teleport orb", $"The host named object {id} as '{Owner.Name}''s orb; it is none here.");
            return;
        }
        projectile.Fire(-towards * SpeedBullet, controller);
    }

    protected override void PlaySound() => NetworkAudioManager.Instance?.PlayScepterTeleportSound();
}
