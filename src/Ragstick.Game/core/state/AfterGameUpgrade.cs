using System.Globalization;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The after-game panel: the player's coins, the coins and experience of the round, the level with its
/// bar and the level-up banner. The round end drives it; it only shows values and plays sounds. Every
/// text is a pair: entry 0 is shown, entry 1 (its shadow, may be missing) always gets the same string.
/// </summary>
public sealed class AfterGameUpgrade : Component
{
    public const float GoldShowDelay = 1f;
    public const float CoinSoundDelay = 1.1f;
    public const float ExpShowDelay = 1.7f;
    public const float LevelCaptionDelay = 1f;
    public const float LevelUpDelay = 2.5f;
    public const float SoundVolume = 0.7f;

    public UiText?[] addGold = new UiText?[2];
    public UiText?[] Golds = new UiText?[2];
    public UiText?[] MoalGolds = new UiText?[2];
    public UiText?[] addExp = new UiText?[2];
    public UiText?[] Exp = new UiText?[2];
    public AudioSource? source;
    public AudioClip? coin;
    public AudioClip? levelUpSound;

    /// <summary>0: the level-up banner; 2: its level number; 3: a copy of entry 2. Entries 2 and 3 may be missing.</summary>
    public UiText?[] levelUp = new UiText?[4];

    public UiImage? LevelBar;
    public int expNextLevelTot;
    public int expLastLevelTot;
    public int levelNext;

    /// <summary>The two coin styles; the round end shows the first.</summary>
    public SceneObject?[] coinsType = new SceneObject?[2];

    protected override void OnStart() => source ??= soundEffectManag.soundSfx;

    public void GoldF(int coins) => SetPair(Golds, Number(coins));

    public void GoldM(int coins) => SetPair(MoalGolds, Number(coins));

    public void addGoldF(int gain)
    {
        SetPair(addGold, RoundEndTexts.GainPrefix + Number(gain));
        Schedule(timeAff, GoldShowDelay);
        Schedule(soundCoin, CoinSoundDelay);
    }

    public void addExpF(int gain)
    {
        SetPair(addExp, RoundEndTexts.GainPrefix + Number(gain) + RoundEndTexts.ExpSuffix);
        Schedule(timeAffExp, ExpShowDelay);
    }

    public void ExpF(int level)
    {
        levelNext = level;
        Schedule(changeLevel, LevelCaptionDelay);
    }

    public void changeLevel() => SetPair(Exp, RoundEndTexts.LevelPrefix + Number(levelNext));

    public void LevelUp(int level)
    {
        var text = Number(level);
        if (At(levelUp, 2) is { } number) number.Text = text;
        if (At(levelUp, 3) is { } copy) copy.Text = text;
        Schedule(activateLevelUp, LevelUpDelay);
    }

    public void activateLevelUp()
    {
        At(levelUp, 0)?.Owner.SetActive(true);
        Play(levelUpSound);
    }

    /// <summary>Fills the level bar: how far <paramref name="exp"/> has come from the start of <paramref name="level"/> to the next.</summary>
    public void levelCalc(int level, int exp)
    {
        expNextLevelTot = LevelRule.ExpAtLevel(level + 1);
        expLastLevelTot = LevelRule.ExpAtLevel(level);
        if (LevelBar != null) LevelBar.FillAmount = LevelRule.BarFill(level, exp);
    }

    public void timeAff()
    {
        if (GameManager.instance is { } game) GoldF(game.coins);
        At(addGold, 0)?.Owner.SetActive(true);
    }

    public void timeAffExp() => At(addExp, 0)?.Owner.SetActive(true);

    public void soundCoin() => Play(coin);

    private void Play(AudioClip? clip)
    {
        if (clip != null) soundEffectManag.Live(source)?.PlayOneShot(clip, SoundVolume);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static UiText? At(UiText?[] texts, int index) => index < texts.Length ? texts[index] : null;

    private static void SetPair(UiText?[] pair, string text)
    {
        foreach (var t in pair)
            if (t != null) t.Text = text;
    }
}
