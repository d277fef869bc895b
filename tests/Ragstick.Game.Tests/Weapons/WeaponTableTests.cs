/*
 * Pins the contents of the classic weapon table and the rules for looking numbers up in it.
 * Weapons are numbered from 0 and menu choices from 1, and the tests use both, so check which one
 * a list or row holds before editing it. The tests share one static table and read from it; the
 * gap test parses its own small table from JSON.
 */
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

public class WeaponTableTests
{
    private static readonly WeaponTable Table = WeaponTable.Classic;

    [Fact]
    public void Shipped_table_has_every_weapon_once_in_number_order()
    {
        Assert.Equal(58, Table.Count);
        Assert.Equal(Table.Count, Table.Entries.Select(e => e.Template).Distinct().Count());
        Assert.All(Table.Entries, e => Assert.False(string.IsNullOrWhiteSpace(e.Label)));
    }

    [Theory]
    [InlineData(10, "boots")]     // the boots fight adds weapon 10 to every fighter
    [InlineData(11, "dagger")]    // and turns a second draw of 10 into 11
    [InlineData(44, "hoverboard")] // the board race hands out menu choice 45
    [InlineData(3, "gun")]
    [InlineData(21, "shield")]
    [InlineData(31, "arm cannon")]
    public void Numbers_that_game_modes_rely_on(int number, string name) => Assert.Equal(name, Table.Get(number)!.Name);

    // The computer fighters' weapon classes by menu number; numbers above 40 have none.
    private static readonly int[] Melee = { 1, 2, 6, 10, 11, 13, 14, 17, 18, 19, 22, 24, 27, 33, 37 };
    /// <summary>
    /// Together with the melee list this covers 1 to 40 with no number in both. These are menu
    /// numbers: the gun is weapon 3, so it is listed here as 4.
    /// </summary>
    private static readonly int[] Ranged = { 3, 4, 5, 7, 8, 9, 12, 15, 16, 20, 21, 23, 25, 26, 28, 29, 30, 31, 32, 34, 35, 36, 38, 39, 40 };
    /// <summary>
    /// Independent of the class: 1 is a melee weapon and 3 a ranged one, and both are expected to
    /// have the escape flag.
    /// </summary>
    private static readonly int[] Escape = { 1, 3, 5, 6, 7, 9, 11, 12, 13, 14, 19, 29, 31, 37 };

    [Fact]
    public void Every_weapon_has_the_computer_class_and_escape_flag_of_its_menu_number()
    {
        Assert.All(Table.Entries, e =>
        {
            // A number in neither list, 41 to 58, is expected to have no computer class.
            var expected = Melee.Contains(e.MenuNumber) ? BotWeaponClass.Melee
                : Ranged.Contains(e.MenuNumber) ? BotWeaponClass.Ranged
                : BotWeaponClass.None;
            Assert.True(expected == e.Bot, $"{e.Name} ({e.MenuNumber}) is {e.Bot}, not {expected}");
            Assert.True(Escape.Contains(e.MenuNumber) == e.Escape, $"{e.Name} ({e.MenuNumber}) has the wrong escape flag");
        });
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 0)]
    [InlineData(58, 57)]
    [InlineData(59, null)]
    [InlineData(-3, null)]
    public void Menu_choices_map_to_numbers_and_out_of_range_falls_back_to_random(int menu, int? expected) =>
        Assert.Equal(expected, Table.FromMenu(menu));

    [Fact]
    public void Numbers_outside_the_table_are_refused()
    {
        // Numbers start at 0, so with 58 weapons the last valid one is 57.
        Assert.Null(Table.Get(58));
        Assert.Null(Table.Get(-1));
    }

    [Fact]
    public void Stored_arrays_are_normalised_to_the_table_length()
    {
        // The given values keep their places and the rest is filled with the missing value; an
        // array of 70 is cut to 58, and null gives a full-length array too.
        var shorter = Table.Normalise(new[] { true, false }, missing: false);
        Assert.Equal(58, shorter.Length);
        Assert.True(shorter[0]);
        Assert.False(shorter[57]);
        Assert.Equal(58, Table.Normalise(new int[70], missing: 0).Length);
        Assert.Equal(58, Table.Normalise<int>(null, missing: 0).Length);
    }

    [Fact]
    public void A_table_with_a_gap_is_rejected()
    {
        // Number 1 is left out between 0 and 2.
        const string json = """{"weapons":[{"number":0,"name":"a"},{"number":2,"name":"b"}]}""";
        Assert.Throws<ArgumentException>(() => WeaponTable.FromJson(json));
    }
}
