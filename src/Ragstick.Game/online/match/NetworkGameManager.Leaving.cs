using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Core.UI;

namespace Ragstick.Game.Online.Match;

// Leaving the online match: a player declines the next round or quits, the connection drops, the session ends and
// the main menu comes back. A match that had started is counted (the count decides when an advert comes before a
// match). The player who stays is always told why, and led back by the disconnect popup.
public sealed partial class NetworkGameManager
{
    /// <summary>The preferences key of the number of online matches this device has left after they had started.</summary>
    public const string MATCH_COUNT_KEY = "Wifi_Match_Count";

    /// <summary>The stored match count from which an advert comes before a match.</summary>
    public const int MatchesBeforeStartAdvert = 3;

    private const byte NextRoundDeclinedServerRpcId = 15;
    private const byte NextRoundDeclinedClientRpcId = 16;
    private const byte OnClientDisconnectedClientRpcId = 17;

    // The advert rules; the class leaves them off.
    public bool ShowAdsOnQuit;
    public bool ShowAdsOnStart;
    public bool ShowAdsBetweenRounds;

    private bool isQuitting, opponentDeclined, sessionLost;

    // This peer's id in the session, kept after the session ends (the layer names it in its last disconnection).
    private ulong ownId;

    /// <summary>The player is leaving the online mode.</summary>
    public bool IsQuitting => isQuitting;

    private void RegisterLeavingCalls()
    {
        RegisterServerRpc(NextRoundDeclinedServerRpcId, OnNextRoundDeclinedServerRpc, RpcOptions.FromAnyPeer);
        RegisterClientRpc(NextRoundDeclinedClientRpcId, OnNextRoundDeclinedClientRpc);
        RegisterClientRpc(OnClientDisconnectedClientRpcId, OnClientDisconnectedClientRpc, NetArg.PackedId);
    }

    /// <summary>The next-round screen's decline: the other player is told, then this one leaves.</summary>
    public void DeclineNextRound()
    {
        isQuitting = true;
        if (IsSpawned)
        {
            ActAndTell(NextRoundDeclinedClientRpcId, NextRoundDeclinedServerRpcId);
        }
        QuitMatch();
    }

    // Only a decline between rounds counts, so the other player's leaving mid-round is not told as one.
    private bool OnNextRoundDeclinedServerRpc(ref NetReader args, ulong sender)
    {
        if (!roundOver || sender == LocalId) return false;
        opponentDeclined = true;
        return true;
    }

    private void OnNextRoundDeclinedClientRpc(ref NetReader args) => opponentDeclined = true;

    // The layer's callback: the host tells every peer (there is nobody left to tell when it is the host that goes).
    private void OnClientDisconnected(ulong id, NetDisconnectReason why)
    {
        if (IsServer && IsSpawned && !NetworkManager.IsShuttingDown)
        {
            var args = CallArguments();
            args.WritePacked(id);
            SendClientRpc(OnClientDisconnectedClientRpcId, args);
            return;
        }
        HandleDisconnect(id);
    }

    private void OnClientDisconnectedClientRpc(ref NetReader args) => HandleDisconnect(args.ReadPackedUInt64());

    private void HandleDisconnect(ulong id)
    {
        var reason = opponentDeclined ? DisconnectReason.OpponentDeclinedNextRound
            : id != ownId ? DisconnectReason.OpponentDisconnected : DisconnectReason.YouDisconnected;
        opponentDeclined = false;
        // No round goes on or follows without the other player.
        sessionLost = true;
        roundInProgress = false;
        if (isQuitting) return;
        World.Log.Info($"The online match stopped: {reason}.");
        CameraManager?.Disable();
        UiManager?.ShowDisconnectPopup(reason);
    }

    /// <summary>The local player leaves: an advert first when due, then the connection closes and the main menu loads (the game quits without a scene manager).</summary>
    public void QuitMatch()
    {
        if (matchStarted)
            World.Singletons.Get<Services.S_FirebaseAnalytics>()?.MatchEnd(localPlayer?.RoundsWon ?? 0, opponentPlayer?.RoundsWon ?? 0);
        isQuitting = true;
        if (ShowAdsOnQuit && matchStarted && AdsManager != null)
        {
            if (AdsManager.InterstitialReady)
            {
                World.Net.Shutdown();
                AdsManager.ShowInterstitialAdOnQuit(LeaveMatch, false);
                return;
            }
            World.Log.Info("No advert is ready on leaving the online match; the player leaves at once.");
        }
        LeaveMatch();
    }

    private void LeaveMatch()
    {
        if (matchStarted) IncrementMatchCount();
        matchStarting = false;
        matchStarted = false;
        isQuitting = true;
        ConnectionManager?.Close();
        if (NetworkSceneManager.Instance is not { } scenes)
        {
            World.Platform.Quit();
            return;
        }
        World.Net.Shutdown();
        scenes.LoadHomeScene();
    }

    private void IncrementMatchCount()
    {
        var preferences = World.Storage.Preferences;
        preferences.SetInt(MATCH_COUNT_KEY, preferences.HasKey(MATCH_COUNT_KEY) ? preferences.GetInt(MATCH_COUNT_KEY, 0) + 1 : 1);
        preferences.Save();
    }

    /// <summary>
    /// Before the settings window goes on: from the <see cref="MatchesBeforeStartAdvert"/>-th counted match on, an
    /// advert first (<paramref name="then"/> runs when it closes or cannot show); otherwise <paramref name="then"/> at once.
    /// </summary>
    public void PromptAddOnStart(Action? then)
    {
        var preferences = World.Storage.Preferences;
        if (ShowAdsOnStart && preferences.HasKey(MATCH_COUNT_KEY))
        {
            var count = preferences.GetInt(MATCH_COUNT_KEY, 0);
            if (count >= MatchesBeforeStartAdvert && AdsManager != null)
            {
                World.Log.Info($"{count} online matches were played here; an advert comes before this one.");
                AdsManager.ShowInterstitialAdOnStart(then ?? (() => { }));
                return;
            }
            World.Log.Info($"{count} online matches were played here; no advert before this one.");
        }
        else if (ShowAdsOnStart) World.Log.Info("No online match was played here yet; no advert before this one.");
        then?.Invoke();
    }
}
