using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The boss rounds' text records, the shipped table, and what the progress makes of a round.</summary>
public sealed class BossRecordTests
{
    private const int Weapons = 58;

    private static string Record(string weapon = "04", string extra1 = "00", string extra2 = "00", string accessory = "01", char size = 'n', char level = '2') =>
        $"AAAAAAAAAAA-{weapon}-{extra1}-{extra2}-{accessory}-0-{size}-{level}-07";

    [Theory]
    [InlineData("04", 4)]
    [InlineData("40", 40)]
    [InlineData("x5", 5)]   // any character but 1-9 counts 0
    [InlineData("1a", 10)]
    [InlineData("00", 0)]   // a random weapon
    [InlineData("58", 58)]
    public void Weapon_fields_read_digit_by_digit(string field, int expected)
    {
        Assert.True(BossRecord.TryParse(Record(weapon: field), Weapons, out var record, out var reason), reason);
        Assert.Equal(expected, record.Weapon);
    }

    [Theory]
    [InlineData('n', 1f)]
    [InlineData('o', 1.25f)]
    [InlineData('h', 1.5f)]
    [InlineData('H', 2f)]
    [InlineData('l', 0.9f)]  // 0.5, kept to the smallest
    [InlineData('g', 0.9f)]
    [InlineData('M', 2f)]    // 3, kept to the largest
    [InlineData('m', 2f)]
    [InlineData('?', 0.9f)]  // unknown: 0, kept to the smallest
    public void Size_codes_give_the_boss_scale_kept_between_its_limits(char code, float scale)
    {
        Assert.True(BossRecord.TryParse(Record(size: code), Weapons, out var record, out _));
        Assert.Equal(scale, record.Scale, 4);
    }

    [Fact]
    public void A_record_holds_colour_weapons_accessory_and_level()
    {
        Assert.True(BossRecord.TryParse("aB0eFfC9123-31-04-22-17-5-h-3-12", Weapons, out var r, out _));
        Assert.Equal(new BossRecord("aB0eFfC9123", 31, 4, 22, 17, 1.5f, 3), r);
    }

    [Theory]
    [InlineData("AAAAAAAAAAA-04-00-00-01-0-n", "fewer than")]
    [InlineData("AAAAAZAAAAA-04-00-00-01-0-n-1-07", "'Z'")]
    [InlineData("AAAAAAAAAAA-59-00-00-01-0-n-1-07", "weapon 59")]
    [InlineData("AAAAAAAAAAA-04-00-77-01-0-n-1-07", "second extra weapon 77")]
    [InlineData("AAAAAAAAAAA-04-00-00-00-0-n-1-07", "accessory 0")]
    [InlineData("AAAAAAAAAAA-04-00-00-52-0-n-1-07", "accessory 52")]
    public void Malformed_records_are_refused_with_their_reason(string text, string reason)
    {
        Assert.False(BossRecord.TryParse(text, Weapons, out _, out var why));
        Assert.Contains(reason, why);
    }

    [Fact]
    public void A_table_leaves_out_the_records_that_do_not_read_and_keeps_the_others_in_order()
    {
        var refused = new List<string>();
        var table = LevelData.FromJson($$"""{ "levels": [ "{{Record(weapon: "03")}}", "short", null, "{{Record(weapon: "22")}}" ] }""", refused.Add);

        Assert.Equal([3, 22], table.Records.Select(r => r.Weapon));
        Assert.Equal(2, refused.Count);
        Assert.Contains("record 1", refused[0]);
        Assert.Contains("record 2", refused[1]);
    }

    [Fact]
    public void A_table_where_nothing_reads_plays_one_plain_round()
    {
        var refused = new List<string>();
        var table = LevelData.FromJson("""{ "levels": [ "broken" ] }""", refused.Add);
        Assert.Equal([LevelData.Fallback], table.Records);
        Assert.Contains(refused, r => r.Contains("no round that reads"));
    }

    [Fact]
    public void Every_shipped_record_reads_and_arms_its_boss_from_the_weapon_table()
    {
        var text = LevelData.Shipped.levels;
        Assert.Equal(500, text.Length);
        Assert.Equal(text.Length, LevelData.Shipped.Records.Count);
        foreach (var r in LevelData.Shipped.Records)
        {
            Assert.InRange(r.Weapon, 0, WeaponTable.Classic.Count);
            Assert.InRange(r.Extra1, 0, WeaponTable.Classic.Count);
            Assert.InRange(r.Extra2, 0, WeaponTable.Classic.Count);
        }
        // Every tour ends on a boss bigger than the rounds before it.
        for (var tour = 0; tour < text.Length / BossRound.RoundsPerTour; tour++)
        {
            var boss = LevelData.Shipped.Records[tour * BossRound.RoundsPerTour + BossRound.BossRoundOfTour];
            Assert.True(boss.Scale >= 1.25f, $"tour {tour + 1}'s boss has scale {boss.Scale}");
        }
    }

    [Theory]
    // progress, health, computer type, extra weapons, scale, announcement
    [InlineData(0, 0.75f, 1, false, 1.3f, null)]
    [InlineData(3, 0.75f, 1, false, 1.3f, BossRound.NextIsBossCaption)]
    [InlineData(4, 0.75f, 1, false, 1.3f, BossRound.BossCaption)]
    [InlineData(250, 0.75f, 1, false, 1.3f, null)]
    [InlineData(251, 0.81667f, 2, false, 1.3f, null)]
    [InlineData(254, 1f, 2, true, 1.3f, BossRound.BossCaption)]  // 0.75 + 4/15, kept to 1
    [InlineData(402, 0.88333f, 2, true, 1.3f, null)]
    [InlineData(404, 1f, 3, true, 1.3f, BossRound.BossCaption)]
    [InlineData(498, 0.95f, 2, true, 1.3f, BossRound.FinalCaption)]
    [InlineData(499, 2f, 3, true, 1.5f, BossRound.FinalCaption)]
    public void The_progress_sets_the_boss_health_level_extra_weapons_and_announcement(int progress, float health, int type, bool dual, float scale, string? caption)
    {
        var round = BossRound.For(progress, 499, 1.3f);
        Assert.Equal(health, round.Health, 4);
        Assert.Equal(type, round.ComputerType);
        Assert.Equal(dual, round.DualWeapon);
        Assert.Equal(scale, round.Scale, 4);
        Assert.Equal(caption, round.Announcement);
    }
}
