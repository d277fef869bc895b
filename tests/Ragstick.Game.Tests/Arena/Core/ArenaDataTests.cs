/*
 * Guards the arena's shipped JSON files, so that a bad edit to the data fails here rather than in
 * the game. The first tests check the strict parser itself: each file must read, and shapes with a
 * missing or an unknown key must be refused. The others parse one file each through Strict and
 * check rules the parser cannot know, such as order, prices, sizes and distinct names. Shapes and
 * Colours are shared helpers that flatten a skin set into its shapes and check that colour parts
 * are in range.
 */
using System.Text.Json;
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Data;

namespace Ragstick.Game.Tests.Arena.Core;

/// <summary>The arena's shipped data files: read strictly (every key given, none unknown) and sound content.</summary>
public class ArenaDataTests
{
    /// <summary>
    /// Checks for a missing file first, so that the failure names the file. Parse then throws on a
    /// missing or unknown key, which fails the calling test.
    /// </summary>
    private static T Strict<T>(string file)
    {
        var text = DataFile.Text(file);
        Assert.True(text != null, $"{file} is missing");
        return DataFile.Parse<T>(text);
    }

    public static TheoryData<string, Type> Files => new()
    {
        { "arena/arenas.json", typeof(ArenaTable) },
        { "arena/skins.json", typeof(ArenaSkinTable) },
        { "arena/weapons.json", typeof(ArenaWeaponTable) },
        { "arena/look.json", typeof(ArenaLook) },
    };

    /// <summary>
    /// The type is only known at run time here, so this uses the overload of Parse that takes a
    /// Type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void Every_shipped_arena_file_reads_with_every_key_given_and_none_unknown(string file, Type type)
    {
        var text = DataFile.Text(file)!;
        Assert.NotNull(DataFile.Parse(text, type));
    }

    /// <summary>
    /// The first text lacks "turn"; the second has every key but adds "colour" beside "color", a
    /// slip that a tolerant reader would silently drop.
    /// </summary>
    public static TheoryData<string> BrokenShapes => new()
    {
        // A key missing, an unknown key: either fails the read instead of being left at a default.
        """{"shape": "rect", "size": [1, 1], "at": [0, 0], "color": [1, 1, 1]}""",
        """{"shape": "rect", "size": [1, 1], "at": [0, 0], "turn": 0, "color": [1, 1, 1], "colour": [1, 0, 0]}""",
    };

    /// <summary>
    /// ThrowsAny also accepts types derived from JsonException, so the parser may throw a more
    /// specific one.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenShapes))]
    public void A_shape_missing_a_key_or_holding_an_unknown_one_is_refused(string text) =>
        Assert.ThrowsAny<JsonException>(() => DataFile.Parse<ArenaShape>(text));

    [Fact]
    public void There_are_at_least_five_arenas_each_with_a_backdrop_of_its_own_and_ground_to_stand_on()
    {
        var table = Strict<ArenaTable>(ArenaTable.FileName);
        Assert.True(table.Arenas.Length >= 5, $"{table.Arenas.Length} arenas");
        // The start and end colours are compared as a pair: two arenas may share one of them, but
        // not both.
        Assert.Equal(table.Arenas.Length, table.Arenas.Select(a => (a.StartColor, a.EndColor)).Distinct().Count());
        Assert.Equal(table.Arenas.Length, table.Arenas.Select(a => a.Name).Distinct().Count());
        Assert.True(table.PreviewArea.X > 0 && table.PreviewArea.Y > 0);
        foreach (var a in table.Arenas)
        {
            Assert.True(a.Ground.Length > 0, $"{a.Name} has no ground");
            Assert.All(a.Ground, g => Assert.True(g.Shape == "rect" && g.Size.X > 0 && g.Size.Y > 0, $"{a.Name}: ground {g.Shape} {g.Size}"));
            // The boundary arrays are either left empty or give exactly four entries; any other
            // length is an error in the data.
            Assert.Contains(a.BoundaryScales.Length, new[] { 0, 4 });
            Assert.Contains(a.BoundaryPositions.Length, new[] { 0, 4 });
            Colours(a.Name, [a.StartColor, a.EndColor, .. a.Ground.Select(g => g.Color)]);
        }
    }

    [Fact]
    public void The_skin_table_holds_every_set_once_in_order_with_free_empty_and_random_and_sound_shapes()
    {
        var table = Strict<ArenaSkinTable>(ArenaSkinTable.FileName);
        // The sets must stand in enum order, 0 to 22, with none missing or repeated. The lines
        // below rely on this when they take entry 0 as Empty and entry 1 as Random. A new SkinSet
        // value needs a new row and a higher count here.
        Assert.Equal(Enumerable.Range(0, 23).Select(i => (SkinSet)i), table.Sets.Select(s => s.Set));
        Assert.Equal(0, table.Sets[0].Price);
        Assert.Equal(0, table.Sets[1].Price);
        // Empty and Random are skipped because both are free already; at least one set that really
        // draws something must cost nothing too.
        Assert.Contains(table.Sets.Skip(2), s => s.Price == 0);
        Assert.Contains(table.Sets, s => s.Price > 0);
        Assert.True(table.Colors.Length > 0);
        Colours("colour table", table.Colors);
        foreach (var set in table.Sets)
        {
            Assert.True(set.Price >= 0 && set.Name.Length > 0 && Enum.IsDefined(set.Rarity), set.Set.ToString());
            var shapes = Shapes(set).ToList();
            // Empty has to draw nothing, and every other set, Random included, needs at least one
            // shape.
            if (set.Set == SkinSet.Empty) Assert.Empty(shapes);
            else Assert.True(shapes.Count > 0, $"{set.Set} draws nothing");
            foreach (var s in shapes)
            {
                Assert.Contains(s.Shape, ArenaShape.Kinds);
                Assert.True(s.Size.X > 0 && s.Size.Y > 0 && s.Size.X <= 1.5f && s.Size.Y <= 1.5f, $"{set.Set}: size {s.Size}");
                Assert.True(Math.Abs(s.At.X) <= 0.75f && Math.Abs(s.At.Y) <= 0.75f, $"{set.Set}: at {s.At}");
            }
            Colours(set.Set.ToString(), shapes.Select(s => s.Color));
        }
    }

    [Fact]
    public void The_weapon_catalogue_offers_the_sword_and_the_hammer_each_held_somewhere_with_a_picture()
    {
        var table = Strict<ArenaWeaponTable>(ArenaWeaponTable.FileName);
        // Order matters as well as content: a player whose stored weapon kind is not offered gets
        // the first entry, so the sword has to lead, and a reordered file would change that
        // fallback.
        Assert.Equal([WeaponKind.Sword, WeaponKind.Hammer], table.Weapons.Select(w => w.Type));
        foreach (var w in table.Weapons)
        {
            Assert.True(w.OnMainHand || w.OnSecondHand || w.OnFrontFoot || w.OnBackFoot, $"{w.Name} is held nowhere");
            Assert.True(w.Price >= 0 && w.Picture.Length > 0, w.Name);
            Assert.All(w.Picture, s => Assert.Contains(s.Shape, ArenaShape.Kinds));
            Colours(w.Name, w.Picture.Select(s => s.Color));
        }
        // Without a free weapon a new profile, which lists no weapons, would own none.
        Assert.Contains(table.Weapons, w => w.Price == 0);
    }

    [Fact]
    public void The_arena_sounds_all_make_clips()
    {
        var table = Strict<ClipTable>(ArenaContent.ClipsFile);
        var recipes = GameClips.Load(table);
        // The names are compared in file order, so a clip that is added, renamed or moved in the
        // file needs the same change here.
        Assert.Equal([ArenaContent.MenuMusic, ArenaContent.GameMusic, ArenaContent.Click], recipes.Select(r => r.Name));
    }

    [Fact]
    public void The_rarity_colours_are_colours()
    {
        var look = Strict<ArenaLook>(ArenaLook.FileName);
        Colours("look", [look.CommonColor, look.RareColor, look.EpicColor, look.LegendaryColor, look.DefaultColor]);
        // Only the four rarity colours must differ from each other; the default colour may match
        // one of them.
        Assert.Equal(4, new[] { look.CommonColor, look.RareColor, look.EpicColor, look.LegendaryColor }.Distinct().Count());
    }

    /// <summary>
    /// Gathers every picture of a set's head, upper and lower body into one sequence. A picture
    /// list added to the skin row must be added here too, or its shapes go unchecked and Empty
    /// could draw something unnoticed.
    /// </summary>
    private static IEnumerable<ArenaShape> Shapes(ArenaSkinRow set)
    {
        var h = set.Head;
        var u = set.UpperBody;
        var l = set.LowerBody;
        ArenaShape[][] pictures =
        [
            h.Head, .. h.Back.Select(x => x.Shapes), .. h.Front.Select(x => x.Shapes),
            u.Chest, u.Belly, u.Belt, u.Necklace, u.BehindBack, u.Shoulder, u.Arm,
            l.Pelvis, l.PelvisBack, l.Belt, l.Lap, l.Leg,
        ];
        return pictures.SelectMany(p => p);
    }

    /// <summary>
    /// Each of the four parts must lie from 0 to 1, both ends included; NaN fails as well, since it
    /// satisfies neither comparison. An empty sequence passes, which the Empty skin set relies on.
    /// </summary>
    private static void Colours(string what, IEnumerable<Color> colours) =>
        Assert.All(colours, c => Assert.True(new[] { c.R, c.G, c.B, c.A }.All(v => v is >= 0f and <= 1f), $"{what}: colour {c}"));
}
