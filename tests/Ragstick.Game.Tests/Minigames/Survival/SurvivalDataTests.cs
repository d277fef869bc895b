/*
 * Reads the survival tuning file through the shared completeness check and measures its blocks,
 * enemies and texts without starting a run. The heights and widths checked here are those the
 * pieces need to meet when laid side by side, so a change to one stair's blocks has to keep them.
 */
using Ragstick.Game.Core.Map;
using Ragstick.Game.Minigames.Survival;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Minigames.Survival;

/// <summary>The lint of the survival run's data file: complete, pieces that join up, weapons of the table.</summary>
public class SurvivalDataTests
{
    private static SurvivalTuning Read() => (SurvivalTuning)DataFileChecks.ReadComplete(SurvivalTuning.File, typeof(SurvivalTuning));

    /// <summary>
    /// The upper edge of a block, half its height above its centre: a block 2 high centred at 0.5
    /// tops out at 1.5.
    /// </summary>
    private static float Top(SurvivalBlock b) => b.Centre.Y + b.Size.Y / 2f;

    [Fact]
    public void The_file_is_complete_and_its_pieces_join_at_the_low_and_high_levels()
    {
        var run = Read();
        // The low level is the start ground's top (1.5 under a place), the high level 1.5 over it.
        var first = run.Rising.MinBy(b => b.Centre.X)!;
        var last = run.Rising.MaxBy(b => b.Centre.X)!;
        Assert.Equal(-1.5f, Top(first), 1e-3f);
        Assert.Equal(1.5f, Top(last), 1e-3f);
        // Single also demands that the flat piece is exactly one block; the platform below is held
        // to the same.
        Assert.Equal(1.5f, Top(run.Flat.Single()), 1e-3f);
        Assert.Equal(1.5f, Top(run.Falling.MinBy(b => b.Centre.X)!), 1e-3f);
        Assert.Equal(-1.5f, Top(run.Falling.MaxBy(b => b.Centre.X)!), 1e-3f);
        Assert.Equal(1.5f, Top(run.Platform.Single()), 1e-3f);
        // A stair spans its 17.66 from one place to the next.
        foreach (var piece in new[] { run.Rising, run.Flat })
        {
            // Half of 17.66 is 8.83, so a piece reaches equally far to both sides of its place and
            // touches a neighbour 17.66 away.
            Assert.Equal(-8.83f, piece.Min(b => b.Centre.X - b.Size.X / 2f), 1e-2f);
            Assert.Equal(8.83f, piece.Max(b => b.Centre.X + b.Size.X / 2f), 1e-2f);
        }
        Assert.All(run.Booster, b => Assert.Equal(MapBlockKind.Bouncy, b.Kind));
    }

    [Fact]
    public void The_enemies_come_in_with_weapons_of_the_table_and_the_texts_are_there()
    {
        var run = Read();
        // The first enemy may come at once, with a delay of 0, but the count and the interval
        // between enemies must be above 0.
        Assert.True(run.Enemies.Count > 0 && run.Enemies.Interval > 0f && run.Enemies.FirstDelay >= 0f);
        Assert.NotEmpty(run.Enemies.Weapons);
        // A name has to be in the classic table and its template playable; being listed alone is
        // not enough.
        Assert.All(run.Enemies.Weapons, name => Assert.True(WeaponTable.Classic.Find(name) is { } entry && WeaponTemplates.IsPlayable(entry.Template), $"'{name}' is no weapon in play"));
        Assert.True(run.Revival.FallenBelow < -1.5f, "a fighter standing on the low level would count as fallen");
        Assert.All(new[] { run.Texts.Title, run.Texts.Replay, run.Texts.Revive, run.Texts.Score, run.Texts.BestScore, run.Texts.Best }, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }
}
