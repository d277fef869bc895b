/*
 * Checks the shipped name table and the generator that draws from it. The first test fixes the
 * table's size and the form of its names, and the second draws repeatedly and compares the counts
 * with that table.
 */
using Ragstick.Game.Online.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Net;

/// <summary>The names proposed for a LAN server: 44 of them, drawn uniformly.</summary>
public sealed class PlayerNameGeneratorTests
{
    [Fact]
    public void The_table_holds_44_different_names_short_enough_to_show()
    {
        var names = PlayerNames.Shipped?.Names;
        Assert.NotNull(names);
        Assert.Equal(44, names.Length);
        // Names that differ only in case count as the same name here.
        Assert.Equal(44, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(names, n => Assert.True(n.Trim() == n && n.Length is > 0 and <= 16, $"'{n}'"));
    }

    [Fact]
    public void Every_name_is_drawn_about_as_often_as_every_other()
    {
        using var w = new TestWorld();
        var counts = new Dictionary<string, int>();
        // 13,200 draws give each name 300 on average with a standard deviation of about 17, so 230
        // to 370 allows roughly four deviations either way.
        for (var i = 0; i < 44 * 300; i++)
        {
            var name = PlayerNameGenerator.GetRandomName();
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        // A name never drawn has no entry in the counts, so the range check below could not notice
        // it.
        Assert.Equal(PlayerNames.Shipped!.Names.ToHashSet(), counts.Keys.ToHashSet());
        Assert.All(counts, c => Assert.InRange(c.Value, 230, 370));
    }
}
