using Ragstick.Engine;

namespace Ragstick.Game.Online.Match;

// Leaving the online match: the session ends and the main menu comes back, and a match that had started is counted
// (the count decides when an advert comes before the online scene).
public sealed partial class NetworkGameManager
{
    /// <summary>The preferences key of the number of online matches this device has left after they had started.</summary>
    public const string MATCH_COUNT_KEY = "Wifi_Match_Count";

    private bool isQuitting;

    /// <summary>The player is leaving the online mode.</summary>
    public bool IsQuitting => isQuitting;

    /// <summary>The local player leaves: the connection closes, the session ends and the main menu loads (the game quits without a scene manager).</summary>
    public void QuitMatch()
    {
        if (matchStarted)
            World.Singletons.Get<Services.S_FirebaseAnalytics>()?.MatchEnd(localPlayer?.RoundsWon ?? 0, opponentPlayer?.RoundsWon ?? 0);
        isQuitting = true;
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
}
