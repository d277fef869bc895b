/*
 * Reads the shipped level fight file and parses each of its strings with LevelFightRecord,
 * checking the results against the weapon table and the accessory range.
 */
using Ragstick.Game.Minigames.LevelFight;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Minigames.LevelFight;

/// <summary>The lint of the level fights' file: complete, and every level string reads without a complaint into weapons and an accessory the game has.</summary>
public class LevelFightDataTests
{
    [Fact]
    public void Every_level_string_reads_cleanly_into_weapons_and_an_accessory_the_game_has()
    {
        var levels = (LevelFightTuning)DataFileChecks.ReadComplete(LevelFightTuning.File, typeof(LevelFightTuning));
        Assert.NotEmpty(levels.Levels);
        Assert.All(levels.Levels, set => Assert.NotEmpty(set));
        foreach (var text in levels.Levels.SelectMany(set => set))
        {
            var complaints = new List<string>();
            // The eleven sevens complete a colour that is too short, but such a string is also
            // logged, so the empty list of complaints rules it out.
            var record = LevelFightRecord.Read(text, "77777777777", complaints.Add);
            Assert.Empty(complaints);
            Assert.All(new[] { record.Weapon1, record.Weapon2, record.Weapon3 }, w => Assert.InRange(w, 0, WeaponTable.Classic.Count));
            // The second and third weapons may be 0, meaning none, but the first must be a real
            // one, numbered from 1 up to the table's count.
            Assert.InRange(record.Weapon1, 1, WeaponTable.Classic.Count);
            Assert.InRange(record.Accessory, BossRecord.FirstAccessory, BossRecord.LastAccessory);
            Assert.False(string.IsNullOrWhiteSpace(record.Name), $"'{text}' has no name");
        }
    }
}
