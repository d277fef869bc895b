using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>The online match's screens as a test sees them: every call, in order.</summary>
internal sealed class MatchScreens : INetworkMatchScreens
{
    public List<string> Calls { get; } = [];

    public int Count(string call) => Calls.Count(c => c == call);

    public void Init(NetworkGameManager manager) => Calls.Add(nameof(Init));
    public void HostStartedSuccess() => Calls.Add(nameof(HostStartedSuccess));
    public void ClientStartedSuccess() => Calls.Add(nameof(ClientStartedSuccess));
    public void ShowSettingsUI() => Calls.Add(nameof(ShowSettingsUI));
    public void ShowGameUI() => Calls.Add(nameof(ShowGameUI));
    public void ShowCountdown() => Calls.Add(nameof(ShowCountdown));
}
