using System.Collections;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Services;

namespace Ragstick.Game.Online.Match;

// The rounds of the online match: opening a round once the other peer holds both fighters, and its end when a
// fighter is destroyed. Every peer applies each host call itself, so the flags and scores stay in step unsent.
public sealed partial class NetworkGameManager
{
    /// <summary>Seconds from the opening of a round to the fighters' release.</summary>
    public const float MovementDelay = 1.7f;

    /// <summary>Seconds the round-start routine still runs after the release.</summary>
    public const float RoundStartSettle = 2.5f;

    private const byte ShowGameUIOnRoundStartClientRpcId = 8;
    private const byte EnablePlayerMovementClientRpcId = 9;
    private const byte PlayerDestroyedClientRpcId = 10;

    /// <summary>Seconds from the end of a round to the next-round screen.</summary>
    public float NextRoundDelay = 3f;

    private bool roundInProgress;
    private Routine? roundStartRoutine;

    /// <summary>On the host, the round's opening (countdown and the settle after the release) is under way.</summary>
    public bool RoundOpening => roundStartRoutine != null;

    /// <summary>Raised on every peer with the fighter whose destruction ended the round.</summary>
    public event Action<NetworkPlayerController>? OnPlayerDestroyed;

    private void RegisterRoundCalls()
    {
        RegisterClientRpc(ShowGameUIOnRoundStartClientRpcId, OnShowGameUIOnRoundStartClientRpc);
        RegisterClientRpc(EnablePlayerMovementClientRpcId, OnEnablePlayerMovementClientRpc);
        RegisterClientRpc(PlayerDestroyedClientRpcId, OnPlayerDestroyedClientRpc, NetArg.PackedId);
    }

    /// <summary>On the host, once the other peer holds both fighters: the countdown, then the fighters' release.</summary>
    private void BeginRoundStart()
    {
        if (roundStartRoutine is { IsRunning: true })
        {
            World.Log.Error("A round is already opening; a second opening was left out.");
            return;
        }
        roundStartRoutine = StartRoutine(RoundStartRoutine(RoundStartSettle));
    }

    private IEnumerator RoundStartRoutine(float settle)
    {
        SendClientRpc(ShowGameUIOnRoundStartClientRpcId, CallArguments());
        yield return Wait.Seconds(MovementDelay);
        SendClientRpc(EnablePlayerMovementClientRpcId, CallArguments());
        yield return Wait.Seconds(settle);
        roundStartRoutine = null;
    }

    private void OnShowGameUIOnRoundStartClientRpc(ref NetReader args)
    {
        UiManager?.ShowGameUI();
        UiManager?.ShowCountdown();
    }

    private void OnEnablePlayerMovementClientRpc(ref NetReader args)
    {
        roundInProgress = true;
        foreach (var record in playerRecords)
        {
            if (record.Fighter is not { } fighter) continue;
            fighter.EnableMovement();
            fighter.HideMatchScore();
            fighter.EnableInput();
        }
        ArenaManager?.EnableDeathZoneCollider();
        if (World.Singletons.Get<S_FirebaseAnalytics>() is not { } analytics) return;
        analytics.MatchStart();
        analytics.RoundStart();
    }

    /// <summary>On the host, a fighter destroyed while a round is being fought: every peer ends the round.</summary>
    public void PlayerDestroyed(NetworkPlayerController fighter)
    {
        if (!IsServer) return;
        var args = CallArguments();
        args.WritePacked(fighter.ClientId);
        SendClientRpc(PlayerDestroyedClientRpcId, args);
    }

    // The host clears the round's flag at once, so only the first fighter destroyed in a round is reported.
    private void OnPlayerDestroyedClientRpc(ref NetReader args)
    {
        var id = args.ReadPackedUInt64();
        if (RecordOf(id)?.Fighter is not { } loser) return;
        World.Singletons.Get<S_FirebaseAnalytics>()?.RoundEnd(true, true);
        roundInProgress = false;
        foreach (var record in playerRecords) record.Fighter?.DisableInput();
        var winner = loser == localPlayer?.Fighter ? opponentPlayer?.Fighter : localPlayer?.Fighter;
        OnPlayerDestroyed?.Invoke(loser);
        CameraManager?.EndGame(winner?.Head);
        World.Singletons.Get<NetworkAudioManager>()?.PlayKnockout(1f);
        if (winner != null && RecordOf(winner.ClientId) is { } won) won.RoundsWon++;
        World.Log.Info($"Round {roundNumber} ended: the fighter of peer {id} went down; rounds won {string.Join(" to ", playerRecords.Select(r => r.RoundsWon))}.");
        roundOver = true;
        StartRoutine(RoundEndRoutine());
    }

    // Every peer runs its own: the screen comes NextRoundDelay after this peer heard of the round's end.
    private IEnumerator RoundEndRoutine()
    {
        yield return Wait.Seconds(NextRoundDelay);
        if (sessionLost) yield break;
        roundNumber++;
        if (ShowAdsBetweenRounds && AdsManager != null && AdsManager.ShowInterstitialAd(false)) DespawnPlayers();
        UiManager?.ShowNextRoundUI();
    }
}
