using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>
/// The gun's single shot, its constant fire: one pooled bullet against the stick, the recoil toward it and the shot's
/// sound on every peer. The host spawns the bullet owned by the shooter's peer; a client's bullet is fired by the
/// client once the host names it.
/// </summary>
public sealed class NetworkAbilityGunShot : NetworkGunAbility
{
    private const byte SpawnBulletServerRpcId = 1;
    private const byte BulletSpawnedClientRpcId = 2;
    private const byte PlayGunShotSoundServerRpcId = 3;
    private const byte PlayGunShotSoundClientRpcId = 4;

    public SceneObject? SpawnPoint;
    public float recoilForce;
    public bool Recoil = true;
    public float DefaultRot;

    private int activeSteps;
    private Vector2 aim;

    public Vector2 Aim => aim;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(SpawnBulletServerRpcId, OnSpawnBulletServerRpc, NetArg.PackedInt, NetArg.Quaternion, NetArg.PackedId, NetArg.Vector2);
        RegisterClientRpc(BulletSpawnedClientRpcId, OnBulletSpawnedClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedId, NetArg.Vector2);
        RegisterServerRpc(PlayGunShotSoundServerRpcId, OnPlayGunShotSoundServerRpc);
        RegisterClientRpc(PlayGunShotSoundClientRpcId, OnPlayGunShotSoundClientRpc);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        aim = movement.DirPower;
        FireGunShot(team, duration, aim);
    }

    private void FireGunShot(int team, int duration, Vector2 aim)
    {
        Enabled = true;
        activeSteps = duration;
        this.aim = aim;
        var rotation = AngleOf(aim) + DefaultRot;
        if (IsServer) SpawnPooledBullet(team, rotation, OwnerClientId)?.Fire(-aim * SpeedBullet, ForceMode.Impulse, true);
        else
        {
            var args = CallArguments();
            args.WritePacked(team);
            args.WriteQuaternion(Turn(rotation));
            args.WritePacked(OwnerClientId);
            args.WriteVector2(aim);
            SendServerRpc(SpawnBulletServerRpcId, args);
        }
        if (Recoil && Rb != null) Rb.MovePosition(Rb.Position + aim * recoilForce * Time.FixedDeltaTime);
        Feedback(PlayGunShotSoundClientRpcId, PlayGunShotSoundServerRpcId);
    }

    /// <summary>On the host: a bullet from the pool at the muzzle, on the team's held-weapon layer, spawned for <paramref name="ownerClientId"/> and set up on every peer.</summary>
    public NetworkBullet? SpawnPooledBullet(int team, float rotation, ulong ownerClientId) =>
        SpawnBullet(SpawnPoint, team, rotation, ownerClientId, small: false);

    protected override void OnStep()
    {
        if (!IsOwner) return;
        if (activeSteps-- <= 1) Enabled = false;
    }

    // A client's shot as the host's copy of the gun allows: its own team and owner, a unit aim at most, and no more
    // often than the gun fires.
    private bool OnSpawnBulletServerRpc(ref NetReader args, ulong sender)
    {
        var team = args.ReadPackedInt32();
        var rotation = AngleOf(args.ReadQuaternion());
        var owner = args.ReadPackedUInt64();
        var sentAim = args.ReadVector2();
        if (Gun is not { IsInitialised: true } gun || team != gun.Team || owner != OwnerClientId || !IsAim(sentAim) || !gun.TakeShotOnHost()) return false;
        if (SpawnPooledBullet(team, rotation, owner) is not { } bullet) return false;
        var answer = CallArguments();
        answer.WritePacked(bullet.NetworkObjectId);
        answer.WriteVector2(sentAim);
        SendClientRpc(BulletSpawnedClientRpcId, answer);
        return true;
    }

    private void OnBulletSpawnedClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        var sentAim = args.ReadVector2();
        if (OwnBullet(id) is { } bullet) bullet.Fire(-sentAim * SpeedBullet, ForceMode.Impulse, true);
    }

    private bool OnPlayGunShotSoundServerRpc(ref NetReader args, ulong sender)
    {
        if (Gun is not { } gun || !gun.TakeSoundOnHost()) return false;
        NetworkAudioManager.Instance?.PlayGunShotSound();
        return true;
    }

    private void OnPlayGunShotSoundClientRpc(ref NetReader args) => NetworkAudioManager.Instance?.PlayGunShotSound();
}
