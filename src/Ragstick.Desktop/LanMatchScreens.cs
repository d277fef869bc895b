using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.UI;

namespace Ragstick.Desktop;

/// <summary>
/// The headless LAN check's stand-in for the online screens: it says on standard output what the screens would show,
/// and the player is ready as soon as the settings would open, as if Go were pressed at once. Once the first round
/// is fought its stick is held at <paramref name="steer"/> for a while, and it says how far both fighters went, and
/// then which fighter went down when the round ends.
/// </summary>
public sealed class LanMatchScreens(Vector2 steer) : INetworkMatchScreens, INetworkJoysticks
{
    /// <summary>How long the stick is held before the check says how far the fighters went.</summary>
    public static readonly TimeSpan SteerTime = TimeSpan.FromSeconds(2);

    private readonly ScriptedStick stick = new();
    private readonly Stopwatch steering = new();
    private NetworkGameManager? match;
    private Dictionary<ulong, Vector2>? starts;
    private bool told, moved;

    /// <summary>The first round has ended on this side.</summary>
    public bool RoundEnded { get; private set; }

    public void Init(NetworkGameManager manager)
    {
        match = manager;
        manager.OnPlayerDestroyed += fighter =>
        {
            if (RoundEnded) return;
            RoundEnded = true;
            Console.WriteLine($"round {manager.RoundNumber} ended: the fighter of peer {fighter.ClientId} went down");
        };
    }

    public void HostStartedSuccess() { }

    public void ClientStartedSuccess() { }

    public void ShowSettingsUI()
    {
        Console.WriteLine("both players are here: ready");
        match?.PlayerReady();
    }

    public void ShowGameUI() => Console.WriteLine("the round is opening");

    public void ShowCountdown() { }

    public void ShowNextRoundUI() => Console.WriteLine("the next round is offered");

    public void SetNextRoundStarting(float seconds) { }

    public void ShowDisconnectPopup(Game.Core.UI.DisconnectReason reason) => Console.WriteLine($"the match stopped: {reason}");

    public void ShowPausePopup() { }

    public void HidePausePopup() { }

    /// <summary>Whether the first round is being fought on this side; the first time, says which fighters it holds.</summary>
    public bool RoundFought()
    {
        if (match is not { IsMatchInProgress: true, Players.Count: 2 }) return false;
        if (told) return true;
        told = true;
        var fighters = match.Records.Select(r => r.Fighter).OfType<NetworkPlayerController>()
            .Select(f => $"peer {f.ClientId} on team {f.Team} with {f.HP.ToString(CultureInfo.InvariantCulture)} HP");
        Console.WriteLine($"round {match.RoundNumber} is being fought: {string.Join(", ", fighters)}");
        starts = Torsos();
        stick.Hold(steer);
        steering.Start();
        return true;
    }

    /// <summary>Whether the stick has been held long enough; the first time, says how far each fighter went.</summary>
    public bool Steered()
    {
        if (starts == null || steering.Elapsed < SteerTime) return false;
        if (moved) return true;
        moved = true;
        stick.ResetJoystick();
        var now = Torsos();
        var went = starts.Select(s => $"peer {s.Key} went {(now.TryGetValue(s.Key, out var at) ? Vector2.Distance(s.Value, at) : 0f).ToString("F1", CultureInfo.InvariantCulture)}");
        Console.WriteLine($"after the stick was held: {string.Join(", ", went)}");
        return true;
    }

    private Dictionary<ulong, Vector2> Torsos() =>
        (match?.Records ?? []).Where(r => r.Fighter?.Body != null).ToDictionary(r => r.PeerId, r => r.Fighter!.Body!.Position);

    public IJoystick? GetJoystick(JoystickSide side) => stick;

    public void SetJoystickColor(int team, IJoystick joystick) { }

    public void ShowJoystick(IJoystick joystick) { }

    public void HideJoysticks() { }
}
