using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The living fighters of a classic round. When only one team is left it ends the round: it frames the
/// winner, counts the victory, shows the end panels, grants and stores the experience and coins, updates
/// the level and reports the round. The health code adds each fighter to <see cref="targets"/> when it
/// starts, and takes it out and calls <see cref="StickmanRemoved"/> when it dies.
/// </summary>
public sealed class StickmanManag : Component
{
    public static StickmanManag? Instance => GameWorld.Current?.Singletons.Get<StickmanManag>();

    /// <summary>The living fighters, in the order in which they started.</summary>
    public List<PlayerDirection> targets = new();

    public GameManager? Gmanag;
    public SceneObject? RateButton;

    /// <summary>The on-screen joysticks, hidden at the round's end.</summary>
    public SceneObject?[] Joystick = new SceneObject?[4];

    public SceneObject? ReplayButton;
    public SceneObject? ReplayButtonMap;

    /// <summary>Boss-fight panels: 0 won, 1 lost, 2 and 3 the lost panel's two continue offers.</summary>
    public SceneObject?[] bxu = new SceneObject?[4];

    public cameraDualJoystick? cam;
    public bool VictoryCalc;
    public int WinningTeam;
    public AudioSource? source;
    public AudioClip? KO;
    public AfterGameUpgrade? agu;
    public int level;
    public int newLevel;
    public int expToWin;
    public int goldToWin;
    public bool minTime;

    /// <summary>The boss-fight progress bar.</summary>
    public essergorp? sl;

    /// <summary>The catalogue key of the map previews.</summary>
    public string imageMap = MapPreviews.Key;

    public UiImage? mapAffiche1, mapAffiche2, mapAffiche3;
    public UiText?[] mapTxt = new UiText?[3];
    public MapNameList mapName = MapNameList.Classic;
    public int PrevMap1;
    public int PrevMap2;
    public bool humanPresent;
    public bool humanWon;
    public bool endGame;

    /// <summary>
    /// The first living fighter when the round was decided. If it dies too before the end is shown (a
    /// double knock-out), the winner camera still shows it and the gains still follow.
    /// </summary>
    private PlayerDirection? decidedWinner;

    private AssetHandle<scriptableMapPreview>? previews;

    protected override void OnCreate() => World.Singletons.Set(this);

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        if (previews != null) World.Assets.Release(previews);
    }

    protected override void OnStart()
    {
        source ??= soundEffectManag.soundSfx;
        cam ??= cameraDualJoystick.Instance;
        Gmanag = GameManager.instance;
        if (Gmanag == null)
        {
            World.Log.Error("The round manager found no game state; the round's gains will not be granted.");
            return;
        }
        level = LevelRule.LevelOf(Gmanag.exp);
        // The replay panel shows map previews: they are drawn while the match loads, not when the round ends.
        // A survival run and a boss fight end on panels of their own.
        if (Gmanag.Mode is not (GameModes.Survival or GameModes.BossFight) && ReplayMapChoice.Offers(Gmanag.map, Gmanag.Mode))
            previews = World.Assets.Load<scriptableMapPreview>(imageMap, owner: this);
        if (agu != null)
        {
            agu.GoldF(Gmanag.coins);
            agu.ExpF(level);
            agu.changeLevel();
            agu.levelCalc(level, Gmanag.exp);
        }
        Schedule(MinTimeFunc, RoundEndTuning.Shipped.MinMatchTime);
    }

    public void MinTimeFunc() => minTime = true;

    /// <summary>Called by the health code after it took a dead fighter out of <see cref="targets"/>: ends the round when one team is left.</summary>
    public void StickmanRemoved()
    {
        if (endGame || targets.Count == 0) return;
        WinningTeam = targets[0].Team;
        CalcGain(WinningTeam);

        if (AllOnTeam(WinningTeam))
        {
            endGame = true;
            decidedWinner = targets[0];
            TellRewardOffer();
            Schedule(setEndGame, RoundEndTuning.Shipped.EndDelay);
        }
        else
        {
            cam?.CamChange();
            PlayKnockOut();
        }
    }

    private bool AllOnTeam(int team)
    {
        foreach (var fighter in targets)
            if (fighter.Team != team) return false;
        return true;
    }

    /// <summary>
    /// Works out the round's experience and coins for a win of <paramref name="team"/>. Who took part and
    /// who won are decided afresh at every call; the experience builds on the last call's.
    /// </summary>
    public void CalcGain(int team)
    {
        if (Gmanag == null) return;
        var remote = FirebaseManager.Of(World);
        var gain = RoundGain.Calculate(Gmanag.TypePl, Gmanag.TeamPl, team, Gmanag.Mode, expToWin, minTime, remote.CoinsWin, Random);
        expToWin = gain.Exp;
        goldToWin = gain.Gold;
        humanPresent = gain.HumanPresent;
        humanWon = gain.HumanWon;
    }

    // The offer counts rounds, so it hears of a round once, when it is decided.
    private void TellRewardOffer()
    {
        if (Gmanag?.Mode == GameModes.OnePlayer && humanPresent) S_RewardWeapon.NextRound(humanWon);
    }

    /// <summary>The round is over: panels, the winner camera, the victory count, then the report and gains chain.</summary>
    public void setEndGame()
    {
        ShowEndOfRoundPanels();

        var winner = targets.Count > 0 ? targets[0] : decidedWinner;
        if (winner is { IsDestroyed: false })
        {
            World.Log.Info($"'{winner.Owner.Name}' wins the round.");
            cam?.endGamer(winner.AvanceCorps is { IsDestroyed: false } body ? body.Transform : winner.Transform);
        }
        else
            World.Log.Warning("The round's winner is gone; the camera stays where it is.");

        if (!VictoryCalc)
        {
            VictoryCalc = true;
            pointVictoryCalc();
        }
        PlayKnockOut();
        foreach (var fighter in targets) fighter.Enabled = false;
        Schedule(replay1, RoundEndTuning.Shipped.ReportDelay);
    }

    private void ShowEndOfRoundPanels()
    {
        var rateShown = false;
        if (Gmanag != null && RateButton != null
            && World.Storage.Preferences.GetInt(StoredKeys.RateDone, 0) == 0
            && Gmanag.nombreParty > RoundEndTuning.Shipped.RatePromptAfterFights
            && !S_RewardWeapon.IsActive)
        {
            RateButton.SetActive(true);
            rateShown = true;
        }

        if (!rateShown)
        {
            if (Gmanag?.Mode == GameModes.BossFight)
            {
                Schedule(WinningTeam == 0 ? winBossFight : loseBossFight, RoundEndTuning.Shipped.PanelDelay);
                sl?.Owner.SetActive(true);
            }
            else Schedule(replayScreen, RoundEndTuning.Shipped.PanelDelay);
        }

        foreach (var joystick in Joystick) joystick?.SetActive(false);
    }

    /// <summary>Counts a victory for every slot on the winning team (absent slots included).</summary>
    public void pointVictoryCalc()
    {
        if (Gmanag == null) return;
        var slots = Math.Min(Gmanag.TeamPl.Length, Gmanag.VictoryPl.Length);
        for (var i = 0; i < slots; i++)
            if (Gmanag.TeamPl[i] == WinningTeam) Gmanag.VictoryPl[i]++;
    }

    /// <summary>Reports the round's end, then the gains follow.</summary>
    public void replay1()
    {
        S_FirebaseAnalytics.Instance?.RoundEnd(humanPresent, humanWon);
        Schedule(endGameCalcul, RoundEndTuning.Shipped.CalculationDelay);
    }

    public void endGameCalcul() => Schedule(EndGameCalculation, RoundEndTuning.Shipped.GainDelay);

    /// <summary>Grants the round's coins and experience, stores them in both stores and shows them on the panel.</summary>
    public void EndGameCalculation()
    {
        if (Gmanag == null) return;
        if (agu != null)
        {
            agu.Owner.SetActive(true);
            if (agu.coinsType.Length > 0) agu.coinsType[0]?.SetActive(true);
            if (agu.coinsType.Length > 1) agu.coinsType[1]?.SetActive(false);
        }
        if (Gmanag.bonusCoinsMatch >= 0) Gmanag.bonusCoinsMatch--;

        var prefs = World.Storage.Preferences;
        var save = World.Storage.SaveFile;
        // The coins and the experience reach the save file in one write.
        using (save.WriteTogether())
        {
            Gmanag.coins = Gains.Add(Gmanag.coins, goldToWin);
            prefs.SetInt(StoredKeys.Coins, Gmanag.coins);
            save.SetInt(StoredKeys.Coins, Gmanag.coins);
            if (goldToWin > 0) agu?.addGoldF(goldToWin);

            if (Gmanag.Mode != GameModes.MiniGames)
            {
                Gmanag.exp = Gains.Add(Gmanag.exp, expToWin);
                prefs.SetInt(StoredKeys.Exp, Gmanag.exp);
                save.SetInt(StoredKeys.Exp, Gmanag.exp);
                agu?.addExpF(expToWin);
            }
        }

        prefs.SetInt(StoredKeys.BonusCoinsMatch, Gmanag.bonusCoinsMatch);
        prefs.SetInt(StoredKeys.BonusExpMatch, Gmanag.bonusExpMatch);

        newLevel = LevelRule.LevelOf(Gmanag.exp);
        agu?.ExpF(newLevel);
        Schedule(LevelCalc, RoundEndTuning.Shipped.LevelBarDelay);
        if (level < newLevel) agu?.LevelUp(newLevel);

        World.Log.Info($"Round over: team {WinningTeam} won; {goldToWin} coins and {expToWin} experience granted.");
        prefs.SetInt(StoredKeys.RoundsPlayed, prefs.GetInt(StoredKeys.RoundsPlayed, 0) + 1);
        prefs.Save();
        FirebaseManager.Of(World).LogGameRounds(Gmanag.Mode);
    }

    public void LevelCalc()
    {
        if (Gmanag != null) agu?.levelCalc(newLevel, Gmanag.exp);
    }

    /// <summary>The replay panel: two other built-in maps to choose from, or the plain replay button.</summary>
    public void replayScreen()
    {
        if (Gmanag == null || !ReplayMapChoice.Offers(Gmanag.map, Gmanag.Mode))
        {
            ReplayButton?.SetActive(true);
            return;
        }
        ReplayButtonMap?.SetActive(true);
        (PrevMap1, PrevMap2) = ReplayMapChoice.Draw(Gmanag.map, Random);
        LoadMapImage(PrevMap1, PrevMap2);
    }

    /// <summary>Loads the previews of the two offered maps and of the current one; on failure the plain replay button shows instead.</summary>
    public void LoadMapImage(int first, int second)
    {
        if (previews != null) World.Assets.Release(previews);
        previews = World.Assets.Load<scriptableMapPreview>(imageMap, handle =>
        {
            var current = Gmanag?.map ?? -1;
            if (handle.Asset is not { } asset || !HasPreview(asset, first) || !HasPreview(asset, second) || !HasPreview(asset, current))
            {
                World.Log.Error(RoundEndTexts.PreviewLoadFailed);
                ReplayButtonMap?.SetActive(false);
                ReplayButton?.SetActive(true);
                return;
            }
            ShowPreview(mapAffiche1, asset.mapPrev[first]);
            ShowPreview(mapAffiche2, asset.mapPrev[second]);
            ShowPreview(mapAffiche3, asset.mapPrev[current]);
            SetName(0, first);
            SetName(1, second);
            SetName(2, current);
        }, this);
    }

    private static bool HasPreview(scriptableMapPreview asset, int map) => map >= 0 && map < asset.mapPrev.Length;

    private static void ShowPreview(UiImage? image, Engine.Rendering.Sprite sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Enabled = true;
    }

    private void SetName(int slot, int map)
    {
        if (slot < mapTxt.Length && mapTxt[slot] is { } text) text.Text = mapName.NameOf(map);
    }

    public void chooseNextMap1()
    {
        if (Gmanag != null) Gmanag.map = PrevMap1;
    }

    public void chooseNextMap2()
    {
        if (Gmanag != null) Gmanag.map = PrevMap2;
    }

    private int BossRound => (Gmanag?.b1 ?? 0) % RoundEndTuning.Shipped.BossRoundsPerTour;

    public void winBossFight()
    {
        S_FirebaseAnalytics.Instance?.RoundEnd(humanPresent, true);
        bxu[0]?.SetActive(true);
        var p = BossRound;
        sl?.activate(p, p + 1);
    }

    public void loseBossFight()
    {
        S_FirebaseAnalytics.Instance?.RoundEnd(humanPresent, false);
        bxu[1]?.SetActive(true);
        var p = BossRound;
        if (p != 0)
        {
            bxu[2]?.SetActive(true);
            bxu[3]?.SetActive(true);
        }
        sl?.activate(p, 0);
    }

    /// <summary>Loads the match scene again.</summary>
    public void Automate() => World.Scenes.LoadScene(GameBegin.MatchSceneIndex);

    private void PlayKnockOut()
    {
        if (KO != null) soundEffectManag.Live(source)?.PlayOneShot(KO);
    }
}
