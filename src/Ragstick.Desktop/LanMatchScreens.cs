using System.Globalization;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;

namespace Ragstick.Desktop;

/// <summary>
/// The headless LAN check's stand-in for the online screens: it says on standard output what the screens would show,
/// and the player is ready as soon as the settings would open, as if Go were pressed at once.
/// </summary>
public sealed class LanMatchScreens : INetworkMatchScreens
{
    private NetworkGameManager? match;
    private bool told;

    public void Init(NetworkGameManager manager) => match = manager;

    public void HostStartedSuccess() { }

    public void ClientStartedSuccess() { }

    public void ShowSettingsUI()
    {
        Console.WriteLine("both players are here: ready");
        match?.PlayerReady();
    }

    public void ShowGameUI() => Console.WriteLine("the round is opening");

    public void ShowCountdown() { }

    /// <summary>Whether the first round is being fought on this side; the first time, says which fighters it holds.</summary>
    public bool RoundFought()
    {
        if (match is not { IsMatchInProgress: true, Players.Count: 2 }) return false;
        if (told) return true;
        told = true;
        var fighters = match.Records.Select(r => r.Fighter).OfType<NetworkPlayerController>()
            .Select(f => $"peer {f.ClientId} on team {f.Team} with {f.HP.ToString(CultureInfo.InvariantCulture)} HP");
        Console.WriteLine($"round {match.RoundNumber} is being fought: {string.Join(", ", fighters)}");
        return true;
    }
}
