using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The sceptre's wall: its owner asks, and the host raises a pooled wall in front of the sceptre, across the last
/// stick direction (or the way the sceptre points); every peer hears it go up.
/// </summary>
public sealed class NetworkAbilityScepterWall : NetworkScepterAbility
{
    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;

    /// <summary>The wall's template, kept in the scene's pool.</summary>
    public SceneObject? WallPrefab;

    /// <summary>The wall takes the spawn point's turn rather than the aim's.</summary>
    public bool SpawnInWeaponDirection;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.Vector2);
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        aim = movement.DirPower;
        if (IsServer)
        {
            SpawnWall(duration, aim);
            return;
        }
        var args = CallArguments();
        args.WritePacked(duration);
        args.WriteVector2(aim);
        SendServerRpc(ActivateServerRpcId, args);
    }

    /// <summary>On the host: a wall from the pool in front of the spawn point, across <paramref name="towards"/>.</summary>
    public void SpawnWall(int duration, Vector2 towards)
    {
        Begin(duration, towards);
        var rotation = RotationFor(SpawnInWeaponDirection, towards);
        var point = (SpawnPoint ?? Owner).Transform;
        var position = point.Position2D + point.Right + MathX.Rotate(new Vector2(-1f, 0f), rotation);
        if (WallPrefab == null || World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error($"'{Owner.Name}' has no wall or no pool to take it from; none was raised.");
            return;
        }
        var wall = pool.GetNetworkObject(WallPrefab, new Vector3(position, 0f), rotation, WallPrefab.Transform.LocalScale);
        if (!wall.Spawn())
        {
            pool.ReturnNetworkObject(wall, WallPrefab);
            return;
        }
        SendClientRpc(ActivateClientRpcId, CallArguments());
    }

    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var received = args.ReadVector2();
        if (duration != Scepter?.WeaponData?.ActiveDuration[0] || !MayServe(received)) return false;
        SpawnWall(duration, received);
        return true;
    }

    private void OnActivateClientRpc(ref NetReader args) => NetworkAudioManager.Instance?.PlayScepterWallSound();
}
