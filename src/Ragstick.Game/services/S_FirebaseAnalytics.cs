using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>
/// The analytics reporter: keeps the last settings report, times rounds and matches, and raises every
/// event it logs through <see cref="EventLogged"/> so the analytics service, once plugged in, sends them.
/// A round starts when a scene loads (every round reloads the match scene); a match is tracked from the
/// start of its first finished round until its end is reported.
/// </summary>
public sealed class S_FirebaseAnalytics : Component
{
    public static S_FirebaseAnalytics? Instance => GameWorld.Current?.Singletons.Get<S_FirebaseAnalytics>();

    private double roundStart;
    private double matchStart;
    private bool matchTracked;

    /// <summary>The settings of the last report, or null before the first one.</summary>
    public SettingsReport? LastSettings { get; private set; }

    /// <summary>Raised for every event logged.</summary>
    public event Action<AnalyticsEvent>? EventLogged;

    public bool MatchTracked => matchTracked;

    /// <summary>The game mode the later events report (1 one player, 2 two, 3 three or four, 5 survival, 7 mini-games, 9 boss fight, 10 online).</summary>
    public int GameMode { get; private set; }

    protected override void OnCreate()
    {
        if (World.Singletons.Get<S_FirebaseAnalytics>() == null) World.Singletons.Set(this);
        roundStart = Now;
        World.Scenes.SceneLoaded += NoteRoundStart;
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= NoteRoundStart;
        World.Singletons.Clear(this);
    }

    private double Now => World.Time.UnscaledTimeAsDouble;

    private void NoteRoundStart(Scene scene) => roundStart = Now;

    /// <summary>Remembers the game mode for the later events; sends nothing itself.</summary>
    public void SetGameMode(int mode)
    {
        GameMode = mode;
        World.Log.Debug($"Game mode {mode} reported.");
    }

    /// <summary>Records the classic settings for the settings event, in the order the event lists them.</summary>
    public void SetData(int[] typePl, int weapon1, int accessory1, string colour1, int outline1, int weapon2, int accessory2,
        float damageMult, float jumpTime, float jumpForce, float volumeMusic, float volumeSoundEffect, string colour2, int outline2,
        int weapon3, int accessory3, string colour3, int outline3, int weapon4, int accessory4, string colour4, int outline4,
        bool healthBar, int map, int mapSurvival, int minigameMap, bool gravity, bool damage, bool energyShield, bool bulletColWall,
        string hand, bool randomSameWeapon)
    {
        LastSettings = new SettingsReport((int[])typePl.Clone(),
            new[] { new SlotReport(weapon1, accessory1, colour1, outline1), new SlotReport(weapon2, accessory2, colour2, outline2),
                    new SlotReport(weapon3, accessory3, colour3, outline3), new SlotReport(weapon4, accessory4, colour4, outline4) },
            damageMult, jumpTime, jumpForce, volumeMusic, volumeSoundEffect,
            healthBar, map, mapSurvival, minigameMap, gravity, damage, energyShield, bulletColWall, hand, randomSameWeapon);
        World.Log.Debug($"Settings reported: slots [{string.Join(", ", typePl)}], map {map}.");
    }

    /// <summary>Reports the end of a round: its length since the round started, whether a human took part and whether one won.</summary>
    public void RoundEnd(bool humanPresent, bool humanWon)
    {
        if (!matchTracked)
        {
            matchTracked = true;
            matchStart = roundStart;
        }
        LogEvent(AnalyticsNames.RoundEnd, new Dictionary<string, object>
        {
            [AnalyticsNames.Duration] = Now - roundStart,
            [AnalyticsNames.HumanPresent] = humanPresent,
            [AnalyticsNames.HumanWon] = humanWon,
        });
    }

    /// <summary>Reports the end of the tracked match with the victory counts of slots 1 and 2; nothing when no match is tracked.</summary>
    public void MatchEnd(int victoriesPlayer1, int victoriesPlayer2)
    {
        if (!matchTracked) return;
        matchTracked = false;
        LogEvent(AnalyticsNames.MatchEnd, new Dictionary<string, object>
        {
            [AnalyticsNames.Duration] = Now - matchStart,
            [AnalyticsNames.VictoriesPlayer1] = victoriesPlayer1,
            [AnalyticsNames.VictoriesPlayer2] = victoriesPlayer2,
        });
    }

    /// <summary>Logs an event (other reporters of the game send theirs through here).</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var logged = new AnalyticsEvent(name, parameters);
        World.Log.Debug($"Analytics: {logged}.");
        EventLogged?.Invoke(logged);
    }
}

/// <summary>One player slot of a settings report.</summary>
public sealed record SlotReport(int Weapon, int Accessory, string Colour, int Outline);

/// <summary>The classic settings as last reported to analytics.</summary>
public sealed record SettingsReport(int[] TypePl, SlotReport[] Slots, float DamageMult, float JumpTime, float JumpForce,
    float VolumeMusic, float VolumeSoundEffect, bool HealthBar, int Map, int MapSurvival, int MinigameMap,
    bool Gravity, bool Damage, bool EnergyShield, bool BulletColWall, string Hand, bool RandomSameWeapon);
