/*
 * Gathers the facts of a match as menus and match code report them, then turns them into named
 * events with a table of parameters. The mode and the settings should be set before the match
 * scene loads, because that load starts the match and fixes its mode, line-up, map and team texts
 * from what is stored by then. Later loads of the scene restart only the round clock, until the
 * match end logs its two events and allows a new start. One registered instance listens to scene
 * loads and to quitting, and all events leave through LogEvent.
 */
using System.Globalization;
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Services;

/// <summary>
/// The analytics reporter: collects what a match was (mode, players, weapons, skins, colours, settings,
/// map) and reports a round event per finished round, two events per finished match and two at quit.
/// Events go to the local analytics log (<see cref="AnalyticsLog"/>) and to <see cref="EventLogged"/>;
/// nothing leaves the machine. A match starts whenever the classic match scene loads (every round reloads
/// it, so each also starts a round).
/// </summary>
public sealed class S_FirebaseAnalytics : Component
{
    /// <summary>
    /// Null while no world is current or no reporter is registered in it, so callers must allow for
    /// that.
    /// </summary>
    public static S_FirebaseAnalytics? Instance => GameWorld.Current?.Singletons.Get<S_FirebaseAnalytics>();

    /// <summary>
    /// These modes have an interstitial counter. The list both fills the counters and drives the
    /// event at quit, so the two stay in step when a mode is added.
    /// </summary>
    private static readonly AnalyticsGameMode[] CountedModes =
    [
        AnalyticsGameMode.OnePlayer, AnalyticsGameMode.TwoPlayers, AnalyticsGameMode.ThreeFourPlayers, AnalyticsGameMode.Survival,
        AnalyticsGameMode.MiniGames, AnalyticsGameMode.BossFight, AnalyticsGameMode.Multiplayer,
    ];

    private readonly AnalyticsTexts texts = AnalyticsTexts.Shipped;
    /// <summary>
    /// Filled with zeros up front, so the quit event can read a count for each listed mode without
    /// a missing key.
    /// </summary>
    private readonly Dictionary<AnalyticsGameMode, int> interstitialsByMode = CountedModes.ToDictionary(m => m, _ => 0);
    private AnalyticsLog? log;
    private double matchStartTime, roundStartTime;

    /// <summary>
    /// Until settings are recorded, all four slots count as human players.
    /// </summary>
    private AnalyticsPlayerType[] playerTypes = [AnalyticsPlayerType.Player, AnalyticsPlayerType.Player, AnalyticsPlayerType.Player, AnalyticsPlayerType.Player];
    /// <summary>
    /// Parallel arrays indexed by slot, 0 to 3; the event parameters number the same slots 1 to 4.
    /// </summary>
    private readonly string[] playerWeapons = new string[4], playerSkins = new string[4], playerColours = new string[4], playerOutlines = new string[4];
    private bool healthBarShown, gravityOn, damageOff, energyShieldOn, bulletsHitWalls, sameRandomWeapon;
    private float damageMultiplier, jumpTime, jumpForce, musicVolume, soundVolume;
    private string handSide = "", teamsText = "", mapName = "";
    private int miniGame;
    /// <summary>
    /// Fixed when the match starts, so the match events describe the mode and map it began with
    /// even if the current mode changes before the end.
    /// </summary>
    private string modeText = "", lineUpText = "", mapText = "";
    private bool roundHumanPresent, roundHumanWon;
    private bool mapEditorOpened, customMapSaved;

    /// <summary>The classic settings of the last report, or null before the first one.</summary>
    public SettingsReport? LastSettings { get; private set; }

    /// <summary>Raised for every event logged.</summary>
    public event Action<AnalyticsEvent>? EventLogged;

    /// <summary>
    /// Holds from MatchStart to MatchEnd and makes a repeated call of either do nothing.
    /// </summary>
    public bool MatchRunning { get; private set; }

    /// <summary>
    /// Whole seconds of the last match that ended, with the fraction cut off; 0 before the first.
    /// </summary>
    public int MatchSeconds { get; private set; }
    public int RoundSeconds { get; private set; }

    /// <summary>The game mode the later events report; 0 until a menu sets it.</summary>
    public AnalyticsGameMode CurrentMode { get; private set; }

    protected override void OnCreate()
    {
        // A second reporter removes its owner before it subscribes to anything; otherwise quitting
        // would be reported twice.
        if (World.Singletons.Get<S_FirebaseAnalytics>() != null)
        {
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
        log = new AnalyticsLog(World);
        // Gives the match event a text for every slot even when no settings were ever recorded.
        for (var i = 0; i < 4; i++) playerWeapons[i] = playerSkins[i] = playerColours[i] = playerOutlines[i] = texts.Placeholder;
        World.Scenes.SceneLoaded += OnSceneLoaded;
        World.Platform.Quitting += OnQuit;
    }

    protected override void OnDestroy()
    {
        // A duplicate that was turned away in OnCreate also ends up here; it must not clear the
        // registered reporter.
        if (World.Singletons.Get<S_FirebaseAnalytics>() != this) return;
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        World.Platform.Quitting -= OnQuit;
        World.Singletons.Clear(this);
    }

    private double Now => World.Time.UnscaledTimeAsDouble;

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex != GameBegin.MatchSceneIndex) return;
        // The match start comes first but does nothing from the second round on, while the round
        // clock restarts on every load of this scene.
        MatchStart();
        RoundStart();
    }

    /// <summary>
    /// The number is not checked: one outside the enum is kept, reported as digits and has no
    /// interstitial counter.
    /// </summary>
    public void SetGameMode(int mode) => CurrentMode = (AnalyticsGameMode)mode;

    public void SetGameMode(AnalyticsGameMode mode) => CurrentMode = mode;

    /// <summary>Records the classic settings, in the order the game state saves them.</summary>
    public void SetData(int[] typePl, int weapon1, int accessory1, string colour1, int outline1, int weapon2, int accessory2,
        float damageMult, float jumpTime, float jumpForce, float volumeMusic, float volumeSoundEffect, string colour2, int outline2,
        int weapon3, int accessory3, string colour3, int outline3, int weapon4, int accessory4, string colour4, int outline4,
        bool healthBar, int map, int mapSurvival, int minigameMap, bool gravity, bool damage, bool energyShield, bool bulletColWall,
        string hand, bool randomSameWeapon)
    {
        // The arguments arrive interleaved with other settings; here they are brought into slot
        // order, so that index i means the same slot as in typePl.
        SlotReport[] slots =
        [
            new(weapon1, accessory1, colour1, outline1), new(weapon2, accessory2, colour2, outline2),
            new(weapon3, accessory3, colour3, outline3), new(weapon4, accessory4, colour4, outline4),
        ];
        // The type array is cloned, so a caller that later changes its own array does not alter
        // the stored report.
        LastSettings = new SettingsReport((int[])typePl.Clone(), slots, damageMult, jumpTime, jumpForce, volumeMusic, volumeSoundEffect,
            healthBar, map, mapSurvival, minigameMap, gravity, damage, energyShield, bulletColWall, hand, randomSameWeapon);
        playerTypes = new AnalyticsPlayerType[4];
        for (var i = 0; i < 4; i++)
        {
            // A type array shorter than four is allowed: with two entries, slots 2 and 3 take
            // SlotTypes.Absent.
            playerTypes[i] = (AnalyticsPlayerType)(i < typePl.Length ? typePl[i] : SlotTypes.Absent);
            if (playerTypes[i] == AnalyticsPlayerType.None)
            {
                // An absent slot may still carry a weapon or colour from the settings; the
                // placeholder keeps those out of the events.
                playerWeapons[i] = playerSkins[i] = playerColours[i] = playerOutlines[i] = texts.Placeholder;
                continue;
            }
            playerWeapons[i] = WeaponText(slots[i].Weapon);
            playerSkins[i] = texts.SkinText(slots[i].Accessory);
            playerColours[i] = slots[i].Colour;
            playerOutlines[i] = Flag(slots[i].Outline != 0);
        }
        StoreSettings(healthBar, gravity, damage, energyShield, bulletColWall, randomSameWeapon, damageMult, jumpTime, jumpForce,
            volumeMusic, volumeSoundEffect, hand, texts.MapText(map));
        miniGame = minigameMap;
    }

    /// <summary>Records the set-up of an online match (two players; slots 3 and 4 absent).</summary>
    public void SetDataMultiplayer(int weapon1, int skin1, string colour1, int outline1, int weapon2, int skin2, string colour2,
        float damageMult, float jumpTime, float jumpForce, float volumeMusic, float volumeSound, int outline2, bool healthBar,
        long mapIndex, string mapName, int mapSurvival, bool gravity, bool damage, bool energyShield, bool bulletColWall,
        string hand, bool randomSameWeapon)
    {
        int[] weapons = [weapon1, weapon2];
        int[] skins = [skin1, skin2];
        string[] colours = [colour1, colour2];
        int[] outlines = [outline1, outline2];
        for (var i = 0; i < 4; i++)
        {
            if (i >= 2)
            {
                playerWeapons[i] = playerSkins[i] = playerColours[i] = playerOutlines[i] = texts.Placeholder;
                continue;
            }
            // Online weapons are reported by number, unlike the classic ones, which are reported
            // by name; -1 stands for a random weapon.
            playerWeapons[i] = weapons[i] == -1 ? "Random" : weapons[i].ToString(CultureInfo.InvariantCulture);
            // The skin text is looked up one higher than the number given: skin 3 asks for 4, and
            // -1 asks for 1, as skin 0 does.
            playerSkins[i] = skins[i] == -1 ? texts.SkinText(1) : texts.SkinText(skins[i] + 1);
            // Only online colours get the prefix; SetData stores the colour text as it was given.
            playerColours[i] = texts.ColourPrefix + colours[i];
            playerOutlines[i] = Flag(outlines[i] != 0);
        }
        StoreSettings(healthBar, gravity, damage, energyShield, bulletColWall, randomSameWeapon, damageMult, jumpTime, jumpForce,
            volumeMusic, volumeSound, hand, mapName);
    }

    /// <summary>
    /// Shared end of both set-up methods, which differ in how they find the map text: the classic
    /// one looks it up by number, the online one passes the name it was given.
    /// </summary>
    private void StoreSettings(bool healthBar, bool gravity, bool damage, bool energyShield, bool bulletColWall, bool randomSameWeapon,
        float damageMult, float jumpTime, float jumpForce, float volumeMusic, float volumeSound, string hand, string map)
    {
        healthBarShown = healthBar;
        gravityOn = gravity;
        energyShieldOn = energyShield;
        bulletsHitWalls = bulletColWall;
        sameRandomWeapon = randomSameWeapon;
        // Stored inverted, because the event reports whether damage is off: damage true gives
        // "False" there.
        damageOff = !damage;
        damageMultiplier = damageMult;
        this.jumpTime = jumpTime;
        this.jumpForce = jumpForce;
        musicVolume = volumeMusic;
        soundVolume = volumeSound;
        handSide = hand;
        mapName = map;
    }

    /// <summary>Starts timing a match, unless one is running.</summary>
    public void MatchStart()
    {
        // Reached again on each scene load of a running match; returning here keeps the start time
        // and the texts of its first round.
        if (MatchRunning) return;
        World.Log.Debug("Analytics: match started.");
        matchStartTime = Now;
        MatchRunning = true;
        modeText = ModeText();
        mapText = MapTextOfMode();
        var humans = playerTypes.Count(t => t == AnalyticsPlayerType.Player);
        // The range test relies on the computer types lying next to each other in the enum. Absent
        // slots count neither as humans nor as computers.
        var computers = playerTypes.Count(t => t is >= AnalyticsPlayerType.CPU_Easy and <= AnalyticsPlayerType.CPU_Hard);
        var game = GameManager.instance;
        // Replaces the value recorded with the settings by the game state's own; without a game
        // state it is false.
        sameRandomWeapon = game?.RandomSameWeapon ?? false;
        if (CurrentMode == AnalyticsGameMode.MiniGames)
        {
            sameRandomWeapon = false;
            // Mini-game 0 is reported without a health bar whatever the settings say; the others
            // keep the recorded value.
            if (miniGame == 0) healthBarShown = false;
        }
        else if (CurrentMode == AnalyticsGameMode.Survival)
        {
            sameRandomWeapon = false;
            // Survival reports the health bar as shown, even when the setting is off.
            healthBarShown = true;
        }
        // Team numbers are stored from 0 and reported from 1, with absent slots left out: teams 0,
        // 1, 0 and an empty fourth slot give 1, 2, 1, joined by the separator.
        teamsText = CurrentMode == AnalyticsGameMode.ThreeFourPlayers && game != null
            ? string.Join(texts.Separator, Enumerable.Range(0, 4).Where(i => playerTypes[i] != AnalyticsPlayerType.None)
                .Select(i => (game.TeamPl[i] + 1).ToString(CultureInfo.InvariantCulture)))
            : texts.NoTeams;
        if (CurrentMode == AnalyticsGameMode.Multiplayer)
        {
            // An online match has one fixed line-up text. Returning here also keeps the hand side
            // recorded by SetDataMultiplayer, which the next step would overwrite.
            lineUpText = texts.Online;
            return;
        }
        handSide = game?.LeftUser == true ? texts.LeftHand : texts.RightHand;
        // In a boss fight the boss is one of the computers and these line-ups leave it out.
        if (CurrentMode == AnalyticsGameMode.BossFight && (humans, computers) is (0, 2) or (0, 3) or (1, 2) or (2, 1)) computers--;
        // By now the boss is taken out of the count: a boss fight with one human and two computers
        // asks for the line-up of 1 and 1.
        lineUpText = modeText + texts.LineUp(humans, computers);
    }

    public void RoundStart() => roundStartTime = Now;

    /// <summary>Reports a finished round: whether a human took part and whether one was on the winning side.</summary>
    public void RoundEnd(bool humanPresent, bool humanWon)
    {
        World.Log.Debug("Analytics: round ended.");
        // The cast cuts the fraction off, so a round of 59.9 seconds counts as 59.
        RoundSeconds = (int)(Now - roundStartTime);
        roundHumanPresent = humanPresent;
        roundHumanWon = humanWon;
        // Mode and map are worked out afresh for the round, while the line-up is the one fixed at
        // the match start.
        var parameters = new Dictionary<string, object>
        {
            [AnalyticsNames.Mode] = ModeText(),
            [AnalyticsNames.LineUp] = lineUpText,
            [AnalyticsNames.Map] = MapTextOfMode(),
            [AnalyticsNames.Duration] = RoundSeconds,
            [AnalyticsNames.HumanPresent] = Flag(roundHumanPresent),
            [AnalyticsNames.HumanWon] = Flag(roundHumanWon),
        };
        for (var i = 0; i < 4; i++) parameters[AnalyticsNames.Slot(i + 1, "type")] = playerTypes[i].ToString();
        LogEvent(AnalyticsNames.RoundEnd, parameters);
    }

    /// <summary>Reports the running match (players, then settings); the two scores are accepted, not sent.</summary>
    public void MatchEnd(int scoreA, int scoreB)
    {
        // Without this test, quitting after a finished match would report that match a second
        // time.
        if (!MatchRunning) return;
        World.Log.Debug($"Analytics: match ended {scoreA}-{scoreB}.");
        MatchSeconds = (int)(Now - matchStartTime);
        // Cleared before the events go out, so a listener that calls MatchEnd again cannot repeat
        // them, and the next load of the match scene starts a new match.
        MatchRunning = false;
        var players = new Dictionary<string, object>
        {
            [AnalyticsNames.Mode] = modeText,
            [AnalyticsNames.LineUp] = lineUpText,
            [AnalyticsNames.Map] = mapText,
            [AnalyticsNames.Duration] = MatchSeconds,
        };
        for (var i = 0; i < 4; i++)
        {
            players[AnalyticsNames.Slot(i + 1, "type")] = playerTypes[i].ToString();
            players[AnalyticsNames.Slot(i + 1, "weapon")] = playerWeapons[i];
            players[AnalyticsNames.Slot(i + 1, "skin")] = playerSkins[i];
            players[AnalyticsNames.Slot(i + 1, "colour")] = playerColours[i];
            players[AnalyticsNames.Slot(i + 1, "outline")] = playerOutlines[i];
        }
        // The players go out first, then the settings; both events carry the same mode and line-up
        // texts.
        LogEvent(AnalyticsNames.MatchPlayers, players);
        LogEvent(AnalyticsNames.MatchSettings, new Dictionary<string, object>
        {
            [AnalyticsNames.Mode] = modeText,
            [AnalyticsNames.LineUp] = lineUpText,
            [AnalyticsNames.HealthBar] = Flag(healthBarShown),
            [AnalyticsNames.Gravity] = Flag(gravityOn),
            [AnalyticsNames.DamageMultiplier] = Number(damageMultiplier),
            [AnalyticsNames.DamageOff] = Flag(damageOff),
            [AnalyticsNames.JumpTime] = Number(jumpTime),
            [AnalyticsNames.JumpForce] = Number(jumpForce),
            [AnalyticsNames.EnergyShield] = Flag(energyShieldOn),
            [AnalyticsNames.BulletsHitWalls] = Flag(bulletsHitWalls),
            [AnalyticsNames.MusicVolume] = Number(musicVolume),
            [AnalyticsNames.SoundVolume] = Number(soundVolume),
            [AnalyticsNames.HandSide] = handSide,
            [AnalyticsNames.SameRandomWeapon] = Flag(sameRandomWeapon),
            [AnalyticsNames.Teams] = teamsText,
        });
    }

    /// <summary>Counts a shown interstitial for the current mode (a mode without a counter is not counted).</summary>
    public void RegisterInterstitialShown()
    {
        // The test is needed because raising the count of a missing key would throw.
        if (interstitialsByMode.ContainsKey(CurrentMode)) interstitialsByMode[CurrentMode]++;
    }

    /// <summary>
    /// Gives 0 for a mode that has no counter.
    /// </summary>
    public int InterstitialsShown(AnalyticsGameMode mode) => interstitialsByMode.GetValueOrDefault(mode);

    /// <summary>
    /// Stays set for the rest of the run, over any number of matches, and is reported at quit.
    /// </summary>
    public void SetMapEditorOpened() => mapEditorOpened = true;

    public void SetCustomMapSaved() => customMapSaved = true;

    private void OnQuit()
    {
        LogEvent(AnalyticsNames.EditorUsage, new Dictionary<string, object>
        {
            [AnalyticsNames.EditorOpened] = Flag(mapEditorOpened),
            [AnalyticsNames.CustomMapSaved] = Flag(customMapSaved),
        });
        LogEvent(AnalyticsNames.Interstitials, CountedModes.ToDictionary(m => m.ToString(), m => (object)interstitialsByMode[m]));
        // Reports a match that quitting cut short; it does nothing when none is running. The zero
        // scores reach only the debug line.
        MatchEnd(0, 0);
    }

    /// <summary>Logs an event (other reporters of the game send theirs through here).</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var logged = new AnalyticsEvent(name, parameters);
        World.Log.Debug($"Analytics: {logged}.");
        // The log exists only once OnCreate has registered this reporter; before that an event
        // still reaches the listeners but is not appended.
        log?.Append(logged);
        EventLogged?.Invoke(logged);
    }

    private string ModeText()
    {
        // A mode outside the enum is written as its number. For mini-games the separator and the
        // mini-game's name follow, or its index when the list of names has no entry there.
        var text = Enum.IsDefined(CurrentMode) ? CurrentMode.ToString() : ((int)CurrentMode).ToString(CultureInfo.InvariantCulture);
        return CurrentMode == AnalyticsGameMode.MiniGames
            ? text + texts.Separator + (AnalyticsTexts.At(texts.MiniGames, miniGame) ?? miniGame.ToString(CultureInfo.InvariantCulture))
            : text;
    }

    /// <summary>
    /// These three modes report the mode text in place of a map name, so a mini-game's map
    /// parameter names the mini-game; other modes use the map recorded last.
    /// </summary>
    private string MapTextOfMode() =>
        CurrentMode is AnalyticsGameMode.Survival or AnalyticsGameMode.MiniGames or AnalyticsGameMode.BossFight ? ModeText() : mapName;

    /// <summary>
    /// The random choice is tested first, then the classic table. A choice the table does not know
    /// is written as its number, so it still shows up in the event.
    /// </summary>
    private static string WeaponText(int menuChoice) =>
        menuChoice == WeaponTable.RandomMenuChoice ? "Random"
        : WeaponTable.Classic.FromMenu(menuChoice) is { } number ? WeaponTable.Classic.Get(number)!.Name
        : menuChoice.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "True" : "False";

    /// <summary>
    /// The invariant culture keeps the decimal point on any machine: 1.5 is written as 1.5, not as
    /// 1,5.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One player slot of a settings report.</summary>
public sealed record SlotReport(int Weapon, int Accessory, string Colour, int Outline);

/// <summary>The classic settings as last reported to analytics.</summary>
public sealed record SettingsReport(int[] TypePl, SlotReport[] Slots, float DamageMult, float JumpTime, float JumpForce,
    float VolumeMusic, float VolumeSoundEffect, bool HealthBar, int Map, int MapSurvival, int MinigameMap,
    bool Gravity, bool Damage, bool EnergyShield, bool BulletColWall, string Hand, bool RandomSameWeapon);
