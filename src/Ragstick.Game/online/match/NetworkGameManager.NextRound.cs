using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Match;

// Between two rounds: each player accepts the next round on the next-round screen; once both have, the host clears
// the round's fighters, every peer shows the bar to the next round and unloads the arena, and the host spawns new
// fighters in the next arena.
public sealed partial class NetworkGameManager
{
    /// <summary>Seconds from both players' acceptance to the fighters' removal.</summary>
    public const float NextRoundDespawnDelay = 1f;

    /// <summary>Seconds the bar to the next round fills over, from the fighters' removal to the new ones.</summary>
    public const float NextRoundPreparation = 2f;

    private const byte ClearPlayerControllersClientRpcId = 11;
    private const byte PrepareForNextRoundClientRpcId = 12;
    private const byte ReadyForNextRoundServerRpcId = 13;
    private const byte ReadyForNextRoundClientRpcId = 14;

    private Routine? nextRoundRoutine;

    // A round has ended and the next is not being prepared: the only time an acceptance counts.
    private bool roundOver;

    private void RegisterNextRoundCalls()
    {
        RegisterClientRpc(ClearPlayerControllersClientRpcId, OnClearPlayerControllersClientRpc);
        RegisterClientRpc(PrepareForNextRoundClientRpcId, OnPrepareForNextRoundClientRpc, NetArg.Float);
        RegisterServerRpc(ReadyForNextRoundServerRpcId, OnReadyForNextRoundServerRpc, RpcOptions.FromAnyPeer, NetArg.PackedId);
        RegisterClientRpc(ReadyForNextRoundClientRpcId, OnReadyForNextRoundClientRpc, NetArg.PackedId);
    }

    /// <summary>The next-round screen's accept: this player is ready for the next round.</summary>
    public void ReadyForNextRound()
    {
        if (!IsSpawned)
        {
            World.Log.Warning("A next round was accepted outside a running session; nothing was sent.");
            return;
        }
        var args = CallArguments();
        args.WritePacked(LocalId);
        ActAndTell(ReadyForNextRoundClientRpcId, ReadyForNextRoundServerRpcId, args, () =>
        {
            if (RecordOf(LocalId) is { } own) own.NextRoundReady = true;
        });
    }

    // The peer is the transport's, and only between a round's end and the next round's preparation.
    private bool OnReadyForNextRoundServerRpc(ref NetReader args, ulong sender)
    {
        var id = args.ReadPackedUInt64();
        if (id != sender || RecordOf(id) is not { } record || !roundOver) return false;
        record.NextRoundReady = true;
        TryStartNextRound();
        return true;
    }

    private void OnReadyForNextRoundClientRpc(ref NetReader args)
    {
        if (RecordOf(args.ReadPackedUInt64()) is not { } record) return;
        record.NextRoundReady = true;
        if (IsServer) TryStartNextRound();
    }

    private void TryStartNextRound()
    {
        if (!IsServer || playerRecords.Any(r => !r.NextRoundReady)) return;
        if (nextRoundRoutine is { IsRunning: true })
        {
            World.Log.Error("The next round is already being prepared; a second preparation was left out.");
            return;
        }
        nextRoundRoutine = StartRoutine(NextRoundRoutine(NextRoundPreparation));
    }

    private IEnumerator NextRoundRoutine(float preparation)
    {
        roundOver = false;
        yield return Wait.Seconds(NextRoundDespawnDelay);
        DespawnPlayers();
        var args = CallArguments();
        args.WriteFloat(preparation);
        SendClientRpc(PrepareForNextRoundClientRpcId, args);
        yield return Wait.Seconds(preparation);
        SpawnPlayersAndStartArena();
        nextRoundRoutine = null;
    }

    /// <summary>On the host: the round's fighters and their weapons go on every peer, and every peer forgets them.</summary>
    private void DespawnPlayers()
    {
        if (!IsServer) return;
        foreach (var record in playerRecords)
        {
            if (record.Fighter is not { } fighter) continue;
            fighter.DespawnWeapon();
            if (fighter.IsSpawned) fighter.NetworkObject.Despawn(destroy: true);
            else Destroy(fighter.Owner);
        }
        SendClientRpc(ClearPlayerControllersClientRpcId, CallArguments());
    }

    private void OnClearPlayerControllersClientRpc(ref NetReader args)
    {
        foreach (var record in playerRecords)
        {
            record.Fighter = null;
            record.ControllerAssigned = false;
            record.NextRoundReady = false;
        }
        CameraManager?.Pause();
    }

    private void OnPrepareForNextRoundClientRpc(ref NetReader args)
    {
        var seconds = args.ReadFloat();
        UiManager?.SetNextRoundStarting(seconds);
        ArenaManager?.UnloadCurrentMap();
    }
}
