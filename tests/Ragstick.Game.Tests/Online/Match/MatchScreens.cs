/*
 * Records what the match and the fighter ask of the screens, as text in two lists, so a test can
 * check which calls came and how often. MatchPeers gives the host and the client an instance each
 * unless a test brings its own screens, so the peers are counted apart.
 */
using Ragstick.Game.Core.UI;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The online match's screens as a test sees them: every call, in order, and one stick a test holds.</summary>
internal sealed class MatchScreens : INetworkMatchScreens, INetworkJoysticks
{
    public List<string> Calls { get; } = [];

    /// <summary>What the fighter asked of the sticks, in order.</summary>
    public List<string> StickCalls { get; } = [];

    public TestStick Stick { get; } = new();

    /// <summary>
    /// Compares whole entries, so a call logged with its argument needs it too: after
    /// SetNextRoundStarting(3), "SetNextRoundStarting 3" counts 1 and the bare name 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void Init(NetworkGameManager manager) => Calls.Add(nameof(Init));
    public void HostStartedSuccess() => Calls.Add(nameof(HostStartedSuccess));
    public void ClientStartedSuccess() => Calls.Add(nameof(ClientStartedSuccess));
    public void ShowSettingsUI() => Calls.Add(nameof(ShowSettingsUI));
    public void ShowGameUI() => Calls.Add(nameof(ShowGameUI));
    public void ShowCountdown() => Calls.Add(nameof(ShowCountdown));
    public void ShowNextRoundUI() => Calls.Add(nameof(ShowNextRoundUI));
    public void SetNextRoundStarting(float seconds) => Calls.Add($"{nameof(SetNextRoundStarting)} {seconds}");
    public void ShowDisconnectPopup(DisconnectReason reason) => Calls.Add($"{nameof(ShowDisconnectPopup)} {reason}");
    public void ShowPausePopup() => Calls.Add(nameof(ShowPausePopup));
    public void HidePausePopup() => Calls.Add(nameof(HidePausePopup));

    public IJoystick? GetJoystick(JoystickSide side)
    {
        // Both sides get the same stick, so only this entry, such as "GetJoystick Left", tells
        // which side was asked for.
        StickCalls.Add($"{nameof(GetJoystick)} {side}");
        return Stick;
    }

    /// <summary>
    /// Only the team is kept, as in "SetJoystickColor 1"; the stick passed in is not recorded.
    /// </summary>
    public void SetJoystickColor(int team, IJoystick joystick) => StickCalls.Add($"{nameof(SetJoystickColor)} {team}");
    public void ShowJoystick(IJoystick joystick) => StickCalls.Add(nameof(ShowJoystick));
    public void HideJoysticks() => StickCalls.Add(nameof(HideJoysticks));
}
