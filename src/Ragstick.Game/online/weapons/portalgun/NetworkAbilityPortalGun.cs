using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// The portal gun's shot: decided by its owner, fired by the host, which takes the shot of the next colour from the
/// pool at the muzzle and pushes it against the last stick direction its copy of the fighter has. Every peer hears
/// each shot once.
/// </summary>
public sealed class NetworkAbilityPortalGun : NetworkAbilityBase
{
    private const byte ActivateClientRpcId = 1;
    private const byte ActivateServerRpcId = 2;

    /// <summary>The gun that carries the ability: the host takes a client's shot only as its copy of the gun allows.</summary>
    public NetworkPortalGun? Gun;

    public SceneObject? SpawnPoint;

    /// <summary>The shots of the two colours, used in turn, kept in the scene's pool.</summary>
    public SceneObject[] BulletPrefabs = [];

    /// <summary>The launch impulse per unit of aim.</summary>
    public float SpeedBullet;

    private int activeSteps;
    private int nextBullet;
    private Vector2 aim;

    public int ActiveSteps => activeSteps;

    public int NextBullet => nextBullet;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc);
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedId, NetArg.PackedInt);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        if (IsServer)
        {
            FirePortalShot(duration, movement, team);
            SendClientRpc(ActivateClientRpcId, CallArguments());
            return;
        }
        PlayShotSound();
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0);
        args.WritePacked(team);
        SendServerRpc(ActivateServerRpcId, args);
    }

    /// <summary>On the host: the next colour's shot leaves the muzzle against <paramref name="movement"/>'s last stick direction.</summary>
    public void FirePortalShot(int duration, NetworkPlayerMovement movement, int team)
    {
        activeSteps = duration;
        aim = movement.DirPower;
        Enabled = true;
        if (nextBullet >= BulletPrefabs.Length || World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error($"'{Owner.Name}' has no shot {nextBullet} or no pool to take it from; nothing was fired.");
            return;
        }
        var template = BulletPrefabs[nextBullet];
        var at = (SpawnPoint ?? Owner).Transform.Position;
        var shot = pool.GetNetworkObject(template, at, 0f, template.Transform.LocalScale);
        if (!shot.Spawn())
        {
            pool.ReturnNetworkObject(shot, template);
            return;
        }
        shot.GetComponent<NetworkPortalGunBullet>()?.Fire(movement.PlayerController?.NetworkObjectId ?? 0, -aim * SpeedBullet, ForceMode.Impulse, team);
        nextBullet = (nextBullet + 1) % 2;
    }

    protected override void OnStep()
    {
        activeSteps--;
        if (activeSteps <= 0) Enabled = false;
    }

    // The fighter, team and duration are the host's own copy's; the call's must match them.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var fighterId = args.ReadPackedUInt64();
        var team = args.ReadPackedInt32();
        if (Gun is not { } gun || !gun.ReadyOnHost() || gun.WeaponData is not { } data || gun.Movement is not { } movement) return false;
        if (duration != data.ActiveDuration[0] || team != gun.Team || fighterId != movement.PlayerController?.NetworkObjectId) return false;
        FirePortalShot(duration, movement, team);
        PlayShotSound();
        return true;
    }

    private void OnActivateClientRpc(ref NetReader args) => PlayShotSound();

    private static void PlayShotSound() => NetworkAudioManager.Instance?.PlayPortalGunSound();
}
