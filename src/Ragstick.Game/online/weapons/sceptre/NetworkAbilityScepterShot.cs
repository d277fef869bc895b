using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The sceptre's shot: its owner fires one pooled bullet (<see cref="NetworkScepterBullet"/>) away from the last stick
/// direction, or the way the sceptre points; the host spawns it owned by the shooter's peer, which pushes it. Every
/// peer hears the shot once.
/// </summary>
public sealed class NetworkAbilityScepterShot : NetworkScepterAbility
{
    private const byte SpawnBulletServerRpcId = 1;
    private const byte BulletSpawnedClientRpcId = 2;
    private const byte PlaySoundServerRpcId = 3;
    private const byte PlaySoundClientRpcId = 4;

    /// <summary>The body the recoil moves.</summary>
    public Body? Rb;

    /// <summary>The bullet's template, kept in the scene's pool.</summary>
    public SceneObject? BulletPrefab;

    /// <summary>Launch impulse per unit of aim.</summary>
    public float SpeedBullet;

    public float recoilForce;
    public bool Recoil;

    /// <summary>The bullet takes the spawn point's turn and is pushed along its own axes by the two ratios.</summary>
    public bool FireInWeaponDirection;

    public float xRatioRel, yRatioRel;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(SpawnBulletServerRpcId, OnSpawnBulletServerRpc, NetArg.PackedInt, NetArg.Quaternion, NetArg.PackedId, NetArg.Vector2);
        RegisterClientRpc(BulletSpawnedClientRpcId, OnBulletSpawnedClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedInt, NetArg.PackedId, NetArg.Vector2);
        RegisterSoundCalls(PlaySoundServerRpcId, PlaySoundClientRpcId);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        aim = movement.DirPower;
        FireScepterShot(team, duration, aim);
    }

    /// <summary>On the owner: one bullet for <paramref name="team"/> against <paramref name="towards"/>.</summary>
    public void FireScepterShot(int team, int duration, Vector2 towards)
    {
        Begin(duration, towards);
        var rotation = RotationFor(FireInWeaponDirection, towards);
        if (IsServer) Push(SpawnPooledBullet(team, rotation, OwnerClientId), towards);
        else
        {
            var args = CallArguments();
            args.WritePacked(team);
            args.WriteQuaternion(ZTurn(rotation));
            args.WritePacked(OwnerClientId);
            args.WriteVector2(towards);
            SendServerRpc(SpawnBulletServerRpcId, args);
        }
        if (Recoil && Rb != null) Rb.MovePosition(Rb.Position + towards * recoilForce * Time.FixedDeltaTime);
        ShareSound(PlaySoundServerRpcId, PlaySoundClientRpcId);
    }

    /// <summary>On the host: a bullet from the pool at the spawn point, on <paramref name="team"/>'s held layer, owned by <paramref name="ownerClientId"/>.</summary>
    public NetworkBullet? SpawnPooledBullet(int team, float rotation, ulong ownerClientId)
    {
        if (BulletPrefab == null || World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error($"'{Owner.Name}' has no bullet or no pool to take it from; nothing was fired.");
            return null;
        }
        var o = pool.GetNetworkObject(BulletPrefab, new Vector3(SpawnPosition, 0f), rotation, Vector3.One);
        if (OnlineTeamLayers.IsTeam(team)) o.Owner.Layer = PhysicsLayers.HeldLayer(team);
        if (!(ownerClientId == NetworkManager.ServerClientId ? o.Spawn() : o.SpawnWithOwnership(ownerClientId)))
        {
            pool.ReturnNetworkObject(o, BulletPrefab);
            return null;
        }
        var bullet = o.GetComponent<NetworkBullet>()!;
        bullet.SetCollisionParams(team, false, false);
        bullet.SetEffect(team);
        return bullet;
    }

    /// <summary>On the bullet's owner: against the aim, or along the bullet's own axes by the two ratios.</summary>
    private void Push(NetworkBullet? bullet, Vector2 towards)
    {
        if (bullet == null) return;
        var force = FireInWeaponDirection
            ? MathX.Rotate(new Vector2(SpeedBullet * xRatioRel, SpeedBullet * yRatioRel), bullet.Transform.Rotation)
            : -towards * SpeedBullet;
        bullet.Fire(force, ForceMode.Impulse, true);
    }

    // The team, owner and turn are the host's own copy's; the call's are not used.
    private bool OnSpawnBulletServerRpc(ref NetReader args, ulong sender)
    {
        args.ReadPackedInt32();
        args.ReadQuaternion();
        args.ReadPackedUInt64();
        var received = args.ReadVector2();
        if (!MayServe(received) || Scepter is not { } scepter) return false;
        aim = received;
        if (SpawnPooledBullet(scepter.Team, RotationFor(FireInWeaponDirection, received), OwnerClientId) is not { } bullet) return true;
        var answer = CallArguments();
        answer.WritePacked(scepter.Team);
        answer.WritePacked(bullet.NetworkObjectId);
        answer.WriteVector2(received);
        SendClientRpc(BulletSpawnedClientRpcId, answer);
        return true;
    }

    // On the shooter's peer: the host's bullet takes the team's layer and is pushed here, where it is simulated.
    private void OnBulletSpawnedClientRpc(ref NetReader args)
    {
        var team = args.ReadPackedInt32();
        var id = args.ReadPackedUInt64();
        var towards = args.ReadVector2();
        if (!IsOwner) return;
        if (!NetworkManager.TryGetSpawned(id, out var o) || o.GetComponent<NetworkBullet>() is not { IsOwner: true } bullet)
        {
            Refuse("sceptre bullet", $"The host named object {id} as '{Owner.Name}''s bullet; it is none of this peer's.");
            return;
        }
        if (OnlineTeamLayers.IsTeam(team)) o.Owner.Layer = PhysicsLayers.HeldLayer(team);
        Push(bullet, towards);
    }

    protected override void PlaySound() => NetworkAudioManager.Instance?.PlayScepterShotSound();
}
