using Ragstick.Game.Minigames.LevelFight;

namespace Ragstick.Game.Tests.Minigames.LevelFight;

/// <summary>Level strings read as a table: the fields of sound strings, and malformed ones giving safe values with a line in the log.</summary>
public class LevelFightRecordTests
{
    private const string Fallback = "77777777777";

    [Theory]
    // text, colour, weapons 1-3, accessory, size, level, name, log lines
    [InlineData("D2DDDD2DDDD-30-12-05-23-3-o-1-27The brawler", "D2DDDD2DDDD", 30, 12, 5, 23, 1.25f, 1, "The brawler", 0)]
    [InlineData("11000110000-01-00-00-06-4-l-9-12", "11000110000", 1, 0, 0, 6, 0.5f, 9, "", 0)]
    [InlineData("AAAAAAAAAAA-09-19-40-51-0-M-0-00x", "AAAAAAAAAAA", 9, 19, 40, 51, 3f, 0, "x", 0)]
    [InlineData("AAAAAAAAAAA-01-00-00-01-0-g-2-00", "AAAAAAAAAAA", 1, 0, 0, 1, 0.75f, 2, "", 0)]
    [InlineData("AAAAAAAAAAA-01-00-00-01-0-H-2-00", "AAAAAAAAAAA", 1, 0, 0, 1, 2f, 2, "", 0)]
    [InlineData("AAAAAAAAAAA-01-00-00-01-0-m-2-00", "AAAAAAAAAAA", 1, 0, 0, 1, 2.5f, 2, "", 0)]
    [InlineData("AAAAAAAAAAA-01-00-00-01-0-h-2-00", "AAAAAAAAAAA", 1, 0, 0, 1, 1.5f, 2, "", 0)]
    [InlineData("AAAAAAAAAAA-01-00-00-01-0-n-2-00", "AAAAAAAAAAA", 1, 0, 0, 1, 1f, 2, "", 0)]
    // An unknown size letter keeps size 1.
    [InlineData("AAAAAAAAAAA-01-00-00-01-0-z-2-00", "AAAAAAAAAAA", 1, 0, 0, 1, 1f, 2, "", 1)]
    // Letters in digit fields count 0, each said.
    [InlineData("AAAAAAAAAAA-1x-y0-00-01-0-n-q-00", "AAAAAAAAAAA", 10, 0, 0, 1, 1f, 0, "", 3)]
    // Too short: the missing fields are none, the colour is completed.
    [InlineData("AAAAAAAAAAA-12", "AAAAAAAAAAA", 12, 0, 0, 0, 1f, 0, "", 1)]
    [InlineData("BB", "BB777777777", 0, 0, 0, 0, 1f, 0, "", 1)]
    [InlineData("", Fallback, 0, 0, 0, 0, 1f, 0, "", 1)]
    [InlineData(null, Fallback, 0, 0, 0, 0, 1f, 0, "", 1)]
    public void A_level_string_reads_into_its_fighter(string? text, string colour, int w1, int w2, int w3, int accessory, float size, int level, string name, int lines)
    {
        var log = new List<string>();
        var record = LevelFightRecord.Read(text, Fallback, log.Add);
        Assert.Equal(new LevelFightRecord(colour, w1, w2, w3, accessory, size, level, name), record);
        Assert.Equal(lines, log.Count);
        Assert.All(log, line => Assert.Contains("level string", line));
    }
}
