using Ragstick.Engine;
using Ragstick.Engine.Net;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Pauses and resumes the online match on both peers together: the pause is the time scale itself (0 paused, 1
/// running), and a pause or resume asked on either peer takes effect on the host and on the other peer, the pause
/// popup shown on both or on neither. Owned by the host, on the match manager's object.
/// </summary>
public sealed class NetworkPauseManager : NetworkBehaviour
{
    private const byte PauseGameServerRpcId = 1;
    private const byte PauseGameClientRpcId = 2;
    private const byte ResumeGameServerRpcId = 3;
    private const byte ResumeGameClientRpcId = 4;

    public bool IsPaused => Time.TimeScale == 0f;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(PauseGameServerRpcId, OnPauseGameServerRpc, RpcOptions.FromAnyPeer, NetArg.Flag);
        RegisterClientRpc(PauseGameClientRpcId, OnPauseGameClientRpc, NetArg.Flag);
        RegisterServerRpc(ResumeGameServerRpcId, OnResumeGameServerRpc, RpcOptions.FromAnyPeer);
        RegisterClientRpc(ResumeGameClientRpcId, OnResumeGameClientRpc);
    }

    /// <summary>Pauses both peers; <paramref name="showPopup"/> shows the pause popup on both. Nothing while paused.</summary>
    public void PauseGame(bool showPopup)
    {
        if (IsPaused) return;
        var args = CallArguments();
        args.WriteBool(showPopup);
        if (!InSession)
        {
            ApplyPause(showPopup);
            return;
        }
        ActAndTell(PauseGameClientRpcId, PauseGameServerRpcId, args, () => ApplyPause(showPopup));
    }

    /// <summary>Resumes both peers (without a session, this one alone).</summary>
    public void ResumeGame()
    {
        World.Log.Info("The online match resumes.");
        if (!InSession)
        {
            ApplyResume();
            return;
        }
        ActAndTell(ResumeGameClientRpcId, ResumeGameServerRpcId, ApplyResume);
    }

    // Once the other peer is gone this peer still pauses and resumes itself.
    private bool InSession => IsSpawned && NetworkManager.IsListening && !NetworkManager.IsShuttingDown;

    // The other peer may pause and resume only a match that has started (before it there is nothing to hold).
    private bool OnPauseGameServerRpc(ref NetReader args, ulong sender)
    {
        var showPopup = args.ReadBool();
        if (!MatchStarted) return false;
        ApplyPause(showPopup);
        return true;
    }

    private bool OnResumeGameServerRpc(ref NetReader args, ulong sender)
    {
        if (!MatchStarted) return false;
        ApplyResume();
        return true;
    }

    private bool MatchStarted => NetworkGameManager.Of(World) is { MatchStarted: true };

    private void OnPauseGameClientRpc(ref NetReader args) => ApplyPause(args.ReadBool());

    private void OnResumeGameClientRpc(ref NetReader args) => ApplyResume();

    private INetworkMatchScreens? Screens => NetworkGameManager.Of(World)?.UiManager;

    private void ApplyPause(bool showPopup)
    {
        World.Log.Info($"The online match pauses{(showPopup ? "" : " without its popup")}.");
        Time.TimeScale = 0f;
        if (showPopup) Screens?.ShowPausePopup();
    }

    private void ApplyResume()
    {
        Time.TimeScale = 1f;
        Screens?.HidePausePopup();
    }
}
