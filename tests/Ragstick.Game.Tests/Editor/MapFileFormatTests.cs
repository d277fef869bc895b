/*
 * Tests the map file's writer and reader against each other, and the written bytes against .NET's
 * own NRBF decoder, so that an error shared by both cannot hide. The sample helpers build maps and
 * then alter the bytes: a name swapped, a count raised, an array shortened. The reader answers
 * damage in two ways: a file of the wrong shape gives no map and a reason, while a single bad tile
 * is dropped, counted and explained, and the others are kept.
 */
using System.Formats.Nrbf;
using Ragstick.Game.Editor.MapFiles;
using static Ragstick.Game.Tests.Editor.MapFileSamples;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The map file: what the writer puts down, what the strict reader takes back, and what it refuses or drops.</summary>
public class MapFileFormatTests
{
    /// <summary>
    /// Compares the first two elements of each expected array with the whole array read back, so
    /// the reader must return exactly two elements. Counts are compared first, which keeps the
    /// index valid for both lists.
    /// </summary>
    private static void AssertSameTiles(SaveData expected, SaveData actual)
    {
        Assert.Equal(expected.tiles.Count, actual.tiles.Count);
        for (var i = 0; i < expected.tiles.Count; i++)
        {
            var (e, a) = (expected.tiles[i], actual.tiles[i]);
            Assert.Equal(e.id, a.id);
            Assert.Equal(e.position[..2], a.position);
            Assert.Equal(e.scale[..2], a.scale);
            Assert.Equal(e.rotation, a.rotation);
        }
    }

    [Fact]
    public void A_written_map_reads_back_tile_for_tile_with_separate_records()
    {
        var map = Mixed();
        var read = MapFileReader.Read(MapFileWriter.Write(map));

        Assert.Null(read.Refusal);
        Assert.Equal(0, read.DroppedTiles);
        AssertSameTiles(map, read.Map!);
        // Tiles 1 and 2 must be separate objects with separate arrays, or editing one after
        // loading would change the other.
        Assert.NotSame(read.Map!.tiles[1], read.Map.tiles[2]);
        Assert.NotSame(read.Map.tiles[1].position, read.Map.tiles[2].position);
    }

    [Fact]
    public void The_general_decoder_sees_the_records_of_the_format()
    {
        var map = Mixed();
        // Decodes with System.Formats.Nrbf, which knows nothing of this game's classes, so names,
        // member order and record types are seen as they stand in the bytes.
        using var stream = new MemoryStream(MapFileWriter.Write(map));
        var root = NrbfDecoder.Decode(stream, out var records);

        var saveData = Assert.IsAssignableFrom<ClassRecord>(root);
        Assert.Equal("SaveData", saveData.TypeName.FullName);
        Assert.Equal(MapFileFormat.LibraryName, saveData.TypeName.AssemblyName!.FullName);
        Assert.Equal(["tiles"], saveData.MemberNames);
        var list = saveData.GetClassRecord("tiles")!;
        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, list.RecordType);
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        Assert.Equal(map.tiles.Count, list.GetInt32("_size"));
        var items = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(list.GetArrayRecord("_items"));
        var tiles = items.GetArray().Cast<ClassRecord>().ToArray();

        // The first tile carries the member names and types; the others point to it.
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, tiles[0].RecordType);
        Assert.All(tiles[1..], t => Assert.Equal(SerializationRecordType.ClassWithId, t.RecordType));
        // The library is declared once, and the class records refer to it by id.
        Assert.Single(records.Values, r => r.RecordType == SerializationRecordType.BinaryLibrary);
        for (var i = 0; i < tiles.Length; i++)
        {
            Assert.Equal(["id", "scale", "position", "rotation"], tiles[i].MemberNames);
            Assert.Equal(map.tiles[i].id, tiles[i].GetInt32("id"));
            Assert.Equal(map.tiles[i].rotation, tiles[i].GetSingle("rotation"));
            Assert.Equal(map.tiles[i].scale, ((SZArrayRecord<float>)tiles[i].GetArrayRecord("scale")!).GetArray());
            Assert.Equal(map.tiles[i].position, ((SZArrayRecord<float>)tiles[i].GetArrayRecord("position")!).GetArray());
        }
    }

    [Fact]
    public void Only_the_first_two_elements_are_written_and_an_empty_map_is_a_map()
    {
        // The third elements, 4 and 7, must not reach the file; the position reads back as 5 and
        // 6.
        var wide = new SaveData { tiles = [new TileData { id = 3, scale = [2f, 3f, 4f], position = [5f, 6f, 7f] }] };
        Assert.Equal(new[] { 5f, 6f }, MapFileReader.Read(MapFileWriter.Write(wide)).Map!.tiles[0].position);
        Assert.Empty(MapFileReader.Read(MapFileWriter.Write(new SaveData())).Map!.tiles);
    }

    /// <summary>
    /// Each case holds a function, so its bytes are built only when the test runs. The swapped
    /// names have the same length as the ones they replace, such as "tiles" and "tilez", which
    /// keeps the length prefixes right and leaves the name as the only difference. The surplus
    /// tiles are laid out in rows of 100, so tile 205 stands at (5, 2) and only their number is out
    /// of bounds.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> BrokenShapes => new()
    {
        { "an empty file", () => [] },
        { "text", () => "not a map at all"u8.ToArray() },
        { "another root class", () => Replace(MapFileWriter.Write(Mixed()), "SaveData", "GameSave") },
        { "another root member", () => Replace(MapFileWriter.Write(Mixed()), "tiles", "tilez") },
        { "a list of other records", () => Replace(MapFileWriter.Write(Mixed()), "TileData", "TileDump") },
        { "tiles with other members", () => Replace(MapFileWriter.Write(Mixed()), "position", "pozition") },
        { "a list that claims more tiles than it holds", () => ClaimSize(Mixed(), 8) },
        { "a list with a negative size", () => ClaimSize(Mixed(), -1) },
        { "an array that claims two billion entries", () => ClaimArrayLength(Mixed(), int.MaxValue) },
        { "a truncated file", () => MapFileWriter.Write(Mixed())[..^10] },
        { "too many tiles", () => MapFileWriter.Write(new SaveData { tiles = Enumerable.Range(0, MapFileLimits.MaxTiles + 1).Select(i => Tile(0, i % 100, i / 100)).ToList() }) },
        { "a file larger than the cap", () => new byte[MapFileLimits.MaxFileBytes + 1] },
    };

    private static byte[] ClaimSize(SaveData map, int size)
    {
        var content = MapFileWriter.Write(map);
        // The list's values: the reference to its array (record 4), then _size and _version.
        var at = Find(content, [9, .. Int(4), .. Int(map.tiles.Count), .. Int(map.tiles.Count)]);
        // One byte of record type and four of the reference id come before _size, hence the offset
        // of 5. The array keeps its real length, so the list and its array disagree.
        Int(size).CopyTo(content, at + 5);
        return content;
    }

    private static byte[] ClaimArrayLength(SaveData map, int length)
    {
        var content = MapFileWriter.Write(map);
        // The pattern is the array's header in NRBF: record type 7 for a general array, id 4, kind
        // 0 for a single dimension, rank 1, then the length.
        var at = Find(content, [7, .. Int(4), 0, .. Int(1), .. Int(map.tiles.Count)]);
        // The length follows 1 + 4 + 1 + 4 = 10 bytes. The entries are unchanged, so the reader
        // must refuse the claim and not reserve room for it.
        Int(length).CopyTo(content, at + 10);
        return content;
    }

    [Theory]
    [MemberData(nameof(BrokenShapes))]
    public void A_file_of_another_shape_is_refused_with_a_reason(string what, Func<byte[]> content)
    {
        // Refusal is a result and not an exception: an exception from Read would fail the test
        // here.
        var read = MapFileReader.Read(content());
        Assert.Null(read.Map);
        Assert.False(string.IsNullOrWhiteSpace(read.Refusal), what);
    }

    /// <summary>
    /// Each tile breaks one rule and is otherwise ordinary. The arguments are kind, x, y, rotation,
    /// x scale and y scale, so the zero-scale case fails on its x scale alone.
    /// </summary>
    public static TheoryData<string, TileData> BrokenTiles => new()
    {
        { "unknown kind 28", Tile(28, 0f, 0f) },
        { "negative kind", Tile(-1, 0f, 0f) },
        { "NaN position", Tile(0, float.NaN, 0f) },
        { "infinite rotation", Tile(0, 0f, 0f, float.PositiveInfinity) },
        { "far away", Tile(0, 0f, -5000f) },
        { "zero scale", Tile(0, 0f, 0f, 0f, 0f, 1f) },
        { "huge scale", Tile(0, 0f, 0f, 0f, 1f, 1e6f) },
        { "infinite scale", Tile(0, 0f, 0f, 0f, float.NegativeInfinity, 1f) },
    };

    [Theory]
    [MemberData(nameof(BrokenTiles))]
    public void A_broken_tile_is_dropped_and_the_others_kept(string what, TileData broken)
    {
        // The broken tile lies between two good ones, at index 1, which is the number the drop
        // reason must give. The kinds 0 and 2 left over show that reading goes on after it and
        // keeps the order.
        var map = new SaveData { tiles = [Tile(0, 1f, 1f), broken, Tile(2, 3f, 3f)] };
        var read = MapFileReader.Read(MapFileWriter.Write(map));

        Assert.True(read.DroppedTiles == 1, what);
        Assert.StartsWith("tile 1:", read.FirstDropReason);
        Assert.Equal([0, 2], read.Map!.tiles.Select(t => t.id));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    public void A_tile_with_a_one_element_array_is_dropped(int index, bool scale)
    {
        var map = new SaveData { tiles = [Tile(0, 1f, 1f), Tile(1, 2f, 2f)] };
        // Finds the record ids of the first tile's two arrays, so that only one of them is
        // shortened; the second tile, of kind 1, must survive.
        var ids = ArrayIds(map.tiles.Count, index);
        var read = MapFileReader.Read(ShortenArray(MapFileWriter.Write(map), scale ? ids.Scale : ids.Position));

        Assert.Equal(1, read.DroppedTiles);
        Assert.Contains("fewer than two", read.FirstDropReason);
        Assert.Equal([1], read.Map!.tiles.Select(t => t.id));
    }

    [Fact]
    public void Colour_tiles_may_carry_a_zero_scale_and_rotations_read_within_a_turn()
    {
        // A colour tile's x scale is a colour channel, so 0 is valid there though it is refused
        // for a plain tile. Rotations are brought into one turn: -30 + 360 = 330, and 725 - 720 =
        // 5.
        var map = new SaveData { tiles = [Tile(TileKinds.TopColour, 0f, 0f, 0f, 0f, 0f), Tile(0, 0f, 0f, -30f), Tile(0, 0f, 0f, 725f)] };
        var read = MapFileReader.Read(MapFileWriter.Write(map)).Map!;

        Assert.Equal(3, read.tiles.Count);
        Assert.Equal(330f, read.tiles[1].rotation, 3);
        Assert.Equal(5f, read.tiles[2].rotation, 3);
    }
}
