/*
 * Exercises the component that holds a device's weapon, skin and colour as table indices and turns
 * a received snapshot back into templates and colours. Most tests fill a fresh component through
 * the Settings helper, call a setter and read the outcome from GetPlayerSnapshot; the two about
 * kinds build their own tables, since they need repeated entries. In a snapshot -1 is a valid
 * value with its own meaning per field: a random weapon, no skin, the team's colour. The setters
 * and the host's check on a peer's choice are tested apart, as they do not share all their limits.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>This device's online choices and the tables a received choice is read back from.</summary>
public sealed class NetworkPlayerSettingsTests
{
    /// <summary>
    /// The defaults are entry 0 for team 0 and entry 2 for team 1, so the order of this array
    /// matters to the expected colours below.
    /// </summary>
    private static readonly Color[] Teams = [new(0, 0, 1), new(0, 0, 0.5f), new(1, 0, 0), new(0.5f, 0, 0)];
    private static readonly Color[] Presets = [new(1, 1, 1), new(0, 1, 0), new(1, 1, 0)];

    /// <summary>
    /// Entry i gets the weapon kind numbered i + 1, so the entries differ in kind. A count of 0
    /// gives an empty table, which the tests use for the case with nothing to pick.
    /// </summary>
    private static NetworkPlayerSettings Settings(TestWorld world, int weapons = 2, int skins = 2)
    {
        var settings = world.World.CreateObject("settings").AddComponent<NetworkPlayerSettings>();
        settings.SetColors(Teams, Presets);
        settings.SetTables(
            Enumerable.Range(0, weapons).Select(i => TestWeapon.Definition((NetworkWeaponType)(i + 1))).ToList(),
            Enumerable.Range(0, skins).Select(i => new SceneObject($"skin {i}")).ToList());
        return settings;
    }

    // table, index → whether it is taken
    [Theory]
    [InlineData("weapon", -1, true)]
    [InlineData("weapon", 1, true)]
    [InlineData("weapon", 2, false)]
    [InlineData("weapon", -2, false)]
    [InlineData("skin", -1, true)]
    [InlineData("skin", 2, false)]
    [InlineData("colour", 2, true)]
    [InlineData("colour", 3, false)]
    [InlineData("colour", -1, false)]
    public void An_index_off_its_table_is_refused_with_a_log_line_and_leaves_the_choice(string table, int index, bool taken)
    {
        using var world = new TestWorld();
        var settings = Settings(world);
        var before = settings.GetPlayerSnapshot();
        // SetWeapon, SetSkin and SetColor also have overloads taking a kind or a colour; the
        // Action<int> type is what selects the index versions.
        Action<int> set = table switch { "weapon" => settings.SetWeapon, "skin" => settings.SetSkin, _ => settings.SetColor };
        set(index);
        var after = settings.GetPlayerSnapshot();
        var value = table switch { "weapon" => after.Weapon, "skin" => after.Skin, _ => after.Color };
        var was = table switch { "weapon" => before.Weapon, "skin" => before.Skin, _ => before.Color };
        Assert.Equal(taken ? index : was, value);
        // The warning must name both the table and the index, and an index that is taken must not
        // produce that line.
        Assert.Equal(!taken, world.Logged(LogLevel.Warning, $"no {table} {index}"));
    }

    [Fact]
    public void A_new_player_picks_the_first_weapon_no_skin_and_the_team_colour_or_a_random_weapon_while_there_is_none()
    {
        // Index 0 would point at nothing in an empty weapon table, so the starting weapon is then
        // -1. Both components live in the same world but hold their own tables and choice.
        using var world = new TestWorld();
        var choice = Settings(world).GetPlayerSnapshot();
        Assert.Equal((0, -1, -1), (choice.Weapon, choice.Skin, choice.Color));
        var none = Settings(world, weapons: 0).GetPlayerSnapshot();
        Assert.Equal(-1, none.Weapon);
    }

    [Fact]
    public void A_received_choice_reads_back_as_its_templates_and_colours_and_a_random_weapon_is_drawn_from_the_whole_table()
    {
        using var world = new TestWorld();
        var settings = Settings(world);
        var choice = new NetworkPlayerSnapshot { Weapon = 1, Skin = 0, Color = 2 };
        Assert.Same(settings.WeaponDefinitions[1].Prefab, settings.GetWeaponFromSnapshot(choice));
        Assert.Same(settings.AvailableSkins[0], settings.GetSkinFromSnapshot(choice));
        Assert.Equal(new Color(1, 1, 0), settings.GetColorFromSnapshot(choice));
        Assert.Null(settings.GetSkinFromSnapshot(new NetworkPlayerSnapshot { Skin = -1 }));
        Assert.Equal((new Color(0, 0, 1), new Color(1, 0, 0)), (settings.GetDefaultTeamColor(0), settings.GetDefaultTeamColor(1)));

        // With two weapons each should come up about 100 times in 200. Requiring 60 to 140 for
        // both shows that the first and the last entry can be drawn; an empty table yields null
        // instead.
        var drawn = Enumerable.Range(0, 200).Select(_ => settings.GetWeaponFromSnapshot(new NetworkPlayerSnapshot { Weapon = -1 })).ToList();
        Assert.All(settings.WeaponDefinitions, d => Assert.InRange(drawn.Count(t => t == d.Prefab), 60, 140));
        Assert.Null(Settings(world, weapons: 0).GetWeaponFromSnapshot(new NetworkPlayerSnapshot { Weapon = -1 }));
    }

    // weapon, skin, colour of a peer's choice → whether the host takes it (two weapons, two skins, three colours)
    [Theory]
    [InlineData(-1, -1, -1, true)]
    [InlineData(1, 1, 2, true)]
    [InlineData(2, -1, -1, false)]
    [InlineData(-1, 2, -1, false)]
    [InlineData(-1, -1, 3, false)]
    [InlineData(-2, -1, -1, false)]
    public void The_host_takes_a_choice_only_when_every_index_lies_on_its_table(int weapon, int skin, int colour, bool accepted)
    {
        // Each refused row puts a single index off its table and leaves the others at -1, so a
        // failure points to one check. A colour of -1 passes here, although SetColor refuses it as
        // an index.
        using var world = new TestWorld();
        Assert.Equal(accepted, Settings(world).Accepts(new NetworkPlayerSnapshot { Weapon = weapon, Skin = skin, Color = colour }));
    }

    [Fact]
    public void A_random_weapon_is_kept_as_minus_1_and_a_kind_held_twice_picks_its_first_entry()
    {
        // The table is sword 0, gun 1, gun 2, so choosing the gun must give 1 and not 2.
        using var world = new TestWorld();
        var settings = world.World.CreateObject("settings").AddComponent<NetworkPlayerSettings>();
        settings.SetTables(
            [TestWeapon.Definition(NetworkWeaponType.Sword), TestWeapon.Definition(NetworkWeaponType.Gun), TestWeapon.Definition(NetworkWeaponType.Gun)], []);
        settings.SetWeapon(NetworkWeaponType.Random);
        Assert.Equal(NetworkWeaponType.Random, settings.SelectedWeapon);
        Assert.Equal(-1, settings.GetPlayerSnapshot().Weapon);
        settings.SetWeapon(NetworkWeaponType.Gun);
        Assert.Equal((NetworkWeaponType.Gun, 1), (settings.SelectedWeapon, settings.GetPlayerSnapshot().Weapon));
        // A kind the table lacks is the random weapon.
        settings.SetWeapon(NetworkWeaponType.Bow);
        // The gun was chosen just before, so -1 shows that a missing kind replaces the earlier
        // choice. An index off the table, by contrast, leaves the choice alone.
        Assert.Equal(-1, settings.GetPlayerSnapshot().Weapon);
    }

    [Fact]
    public void A_skin_kind_picks_its_first_entry_and_no_skin_or_a_kind_the_table_lacks_picks_none()
    {
        using var world = new TestWorld();
        var settings = world.World.CreateObject("settings").AddComponent<NetworkPlayerSettings>();
        // The kind is carried by the NetworkSkin component on the template, so that is where the
        // lookup by kind has to find it.
        SceneObject Skin(NetworkSkinType type)
        {
            var o = new SceneObject(type.ToString());
            o.AddComponent(new NetworkSkin { Type = type });
            return o;
        }
        settings.SetTables([], [Skin(NetworkSkinType.Knight), Skin(NetworkSkinType.Monkey_King), Skin(NetworkSkinType.Monkey_King)]);
        settings.SetSkin(NetworkSkinType.Monkey_King);
        Assert.Equal(1, settings.GetPlayerSnapshot().Skin);
        settings.SetSkin(NetworkSkinType.NoSkinSelected);
        Assert.Equal(-1, settings.GetPlayerSnapshot().Skin);
        // The knight is entry 0 and is chosen first because the choice already stands at -1;
        // without it, a call that did nothing would pass too.
        settings.SetSkin(NetworkSkinType.Knight);
        settings.SetSkin(NetworkSkinType.Thief);
        Assert.Equal(-1, settings.GetPlayerSnapshot().Skin);
    }

    // the colour given → the preset picked (-1: the team's colour) and the colour worn on the host (team 0)
    [Theory]
    [InlineData(0f, 1f, 0f, 1, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0.000001f, -1, 0f, 0f, 1f)] // off the preset in the last digit
    [InlineData(0.5f, 0.5f, 0.5f, -1, 0f, 0f, 1f)]
    public void A_colour_off_the_presets_means_the_teams_colour(float r, float g, float b, int index, float wr, float wg, float wb)
    {
        using var world = new TestWorld();
        var settings = Settings(world);
        // Starting from preset 2 shows that a colour off the presets clears the earlier choice
        // instead of keeping it. The match is exact, so 0.000001 too much blue already falls back
        // to team 0's first colour, (0, 0, 1).
        settings.SetColor(2);
        settings.SetColor(new Color(r, g, b));
        Assert.Equal(index, settings.GetPlayerSnapshot().Color);
        Assert.Equal(new Color(wr, wg, wb), settings.SelectedColor);
    }
}
