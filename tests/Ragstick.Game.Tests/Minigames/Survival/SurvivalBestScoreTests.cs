/*
 * Puts a chosen value under the best score's key in a fresh world's preferences, then checks what
 * SurvivalBestScore makes of it. One theory only reads; the other offers a run's score and reads
 * again, so the returned best and the stored one are compared with the same number.
 */
using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Survival;

/// <summary>The stored best survival score: absent or damaged reads as 0 (a damaged one logged), and only a better score replaces it.</summary>
public class SurvivalBestScoreTests
{
    /// <summary>
    /// Nothing has no case in Store, so the key stays absent.
    /// </summary>
    public enum Stored { Nothing, Number, Text, NaN, Negative, Infinite }

    /// <summary>Stores the best score as <paramref name="stored"/> says: 12, a text, or a number no score can be.</summary>
    private static void Store(Ragstick.Engine.Storage.Preferences prefs, Stored stored)
    {
        switch (stored)
        {
            case Stored.Number: prefs.SetFloat(StoredKeys.SurvivalBestScore, 12f); break;
            case Stored.Text: prefs.SetString(StoredKeys.SurvivalBestScore, "lots"); break;
            case Stored.NaN: prefs.SetFloat(StoredKeys.SurvivalBestScore, float.NaN); break;
            case Stored.Negative: prefs.SetFloat(StoredKeys.SurvivalBestScore, -3f); break;
            case Stored.Infinite: prefs.SetFloat(StoredKeys.SurvivalBestScore, float.PositiveInfinity); break;
        }
    }

    [Theory]
    [InlineData(Stored.Nothing, 0f, false)]
    [InlineData(Stored.Number, 12f, false)]
    [InlineData(Stored.Text, 0f, true)]
    [InlineData(Stored.NaN, 0f, true)]
    [InlineData(Stored.Negative, 0f, true)]
    [InlineData(Stored.Infinite, 0f, true)]
    public void A_stored_best_reads_as_itself_and_anything_else_as_0(Stored stored, float expected, bool logged)
    {
        using var t = new TestWorld();
        Store(t.World.Storage.Preferences, stored);
        Assert.Equal(expected, SurvivalBestScore.Read(t.World));
        // Checked both ways: a damaged value must be logged, and a sound or absent one must not
        // be.
        Assert.Equal(logged, t.Logged(LogLevel.Error, "best survival score is damaged"));
    }

    /// <summary>
    /// A damaged best counts as 0, so a score of 1 already replaces it. The row 12 against 12 is
    /// the tie, where the best stays 12.
    /// </summary>
    [Theory]
    [InlineData(Stored.Text, 1, 1f)]
    [InlineData(Stored.NaN, 5, 5f)]
    [InlineData(Stored.Number, 12, 12f)]
    [InlineData(Stored.Number, 13, 13f)]
    [InlineData(Stored.Nothing, 0, 0f)]
    public void A_run_replaces_a_damaged_best_and_a_sound_one_only_when_it_beats_it(Stored stored, int score, float best)
    {
        using var t = new TestWorld();
        var prefs = t.World.Storage.Preferences;
        Store(prefs, stored);
        Assert.Equal(best, SurvivalBestScore.Offer(t.World, score));
        // The key is missing afterwards only when nothing was stored and the score was 0, since 0
        // does not beat the 0 an absent best reads as.
        Assert.Equal(stored != Stored.Nothing || score > 0, prefs.HasKey(StoredKeys.SurvivalBestScore));
        Assert.Equal(best, SurvivalBestScore.Read(t.World));
    }
}
