/*
 * Turns a SaveData map into the bytes of one binary object graph in memory; no file is touched
 * here. Write emits the records in a fixed order, and objects point to each other by number, so a
 * reference may name an object whose record comes later. The numbers are never stored in a table:
 * they follow from the tile count and index, and the loops that write references and the loops
 * that write records have to compute them alike. The small helpers below keep the repeated record
 * shapes identical.
 */
using System.Text;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>
/// Writes a map as the binary object graph that <see cref="MapFileReader"/> reads: the stream header, the
/// library, the <c>SaveData</c> class, its tile list, the list's array of references, one class record per
/// tile (the first with its member names and types, the others pointing to it), the tiles' float arrays and
/// the end record. Only the first two elements of each tile's scale and position are written.
/// </summary>
public static class MapFileWriter
{
    // Record kinds and type codes of the format.
    private const byte HeaderRecord = 0;
    private const byte ClassWithIdRecord = 1;
    private const byte SystemClassWithMembersAndTypesRecord = 4;
    private const byte ClassWithMembersAndTypesRecord = 5;
    private const byte BinaryArrayRecord = 7;
    private const byte MemberReferenceRecord = 9;
    private const byte MessageEndRecord = 11;
    private const byte BinaryLibraryRecord = 12;
    private const byte ArraySinglePrimitiveRecord = 15;

    /// <summary>
    /// Type codes describe a class's members: a record lists one code per member, then the extra
    /// details in the same member order.
    /// </summary>
    private const byte PrimitiveType = 0;
    private const byte SystemClassType = 3;
    private const byte ClassType = 4;
    private const byte PrimitiveArrayType = 7;

    private const byte Int32Code = 8;
    private const byte SingleCode = 11;

    private const byte SingleDimensionArray = 0;

    /// <summary>
    /// Ids are ints and take four bytes in the stream, while the byte constants above take one, so
    /// the declared type of a constant is part of the file layout. Ids 1 to 4 are fixed and tiles
    /// count up from 5.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ListId = 3;
    private const int ItemsId = 4;
    private const int FirstTileId = 5;

    /// <summary>
    /// Throws on a null map. An empty tile list is valid: the array has length 0, no tile record
    /// follows, and the end record comes right after the array.
    /// </summary>
    public static byte[] Write(SaveData map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var tiles = map.tiles;
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it before the buffer is copied out; leaveOpen leaves
        // closing the stream to the outer using.
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(HeaderRecord);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(BinaryLibraryRecord);
            w.Write(LibraryId);
            w.Write(MapFileFormat.LibraryName);

            w.Write(ClassWithMembersAndTypesRecord);
            WriteClassInfo(w, RootId, MapFileFormat.SaveDataClass, MapFileFormat.SaveDataMembers);
            // SaveData's single member is described by its kind, class name and library, and then
            // its value follows as a reference to the list.
            w.Write(SystemClassType);
            w.Write(MapFileFormat.ListClass);
            w.Write(LibraryId);
            Reference(w, ListId);

            w.Write(SystemClassWithMembersAndTypesRecord);
            WriteClassInfo(w, ListId, MapFileFormat.ListClass, MapFileFormat.ListMembers);
            // Three member codes come first, then the details for each: class name and library for
            // the array, an int code for both numbers. The values follow in that order too.
            w.Write(ClassType);
            w.Write(PrimitiveType);
            w.Write(PrimitiveType);
            w.Write(MapFileFormat.TileArrayClass);
            w.Write(LibraryId);
            w.Write(Int32Code);
            w.Write(Int32Code);
            Reference(w, ItemsId);
            // The tile count fills both int members. The array below has exactly this length, with
            // no spare slots.
            w.Write(tiles.Count);
            w.Write(tiles.Count);

            w.Write(BinaryArrayRecord);
            w.Write(ItemsId);
            w.Write(SingleDimensionArray);
            w.Write(1);
            w.Write(tiles.Count);
            w.Write(ClassType);
            w.Write(MapFileFormat.TileDataClass);
            w.Write(LibraryId);
            for (var i = 0; i < tiles.Count; i++) Reference(w, TileId(i));

            // Each tile's two arrays are numbered after every tile record.
            var arrayId = FirstTileId + tiles.Count;
            // With 3 tiles the tile ids are 5, 6 and 7, so arrayId is 8: tile 0 refers to arrays 8
            // and 9, tile 2 to 12 and 13.
            for (var i = 0; i < tiles.Count; i++)
            {
                var tile = tiles[i];
                if (i == 0)
                {
                    w.Write(ClassWithMembersAndTypesRecord);
                    WriteClassInfo(w, TileId(i), MapFileFormat.TileDataClass, MapFileFormat.TileMembers);
                    w.Write(PrimitiveType);
                    w.Write(PrimitiveArrayType);
                    w.Write(PrimitiveArrayType);
                    w.Write(PrimitiveType);
                    w.Write(Int32Code);
                    w.Write(SingleCode);
                    w.Write(SingleCode);
                    w.Write(SingleCode);
                    w.Write(LibraryId);
                }
                else
                {
                    // Later tiles name the first tile's id in place of repeating names and types,
                    // so that full record has to be written before them.
                    w.Write(ClassWithIdRecord);
                    w.Write(TileId(i));
                    w.Write(FirstTileId);
                }
                w.Write(tile.id);
                Reference(w, arrayId + 2 * i);
                Reference(w, arrayId + 2 * i + 1);
                w.Write(tile.rotation);
            }
            // Must use the same even and odd numbering as the references above: scale first, then
            // position.
            for (var i = 0; i < tiles.Count; i++)
            {
                WriteVector(w, arrayId + 2 * i, tiles[i].scale);
                WriteVector(w, arrayId + 2 * i + 1, tiles[i].position);
            }

            w.Write(MessageEndRecord);
        }
        return buffer.ToArray();
    }

    private static int TileId(int index) => FirstTileId + index;

    /// <summary>
    /// The member count written here has to equal the number of type codes the caller writes next,
    /// or the rest of the stream is read out of step.
    /// </summary>
    private static void WriteClassInfo(BinaryWriter w, int id, string name, string[] members)
    {
        w.Write(id);
        w.Write(name);
        w.Write(members.Length);
        foreach (var member in members) w.Write(member);
    }

    private static void Reference(BinaryWriter w, int id)
    {
        w.Write(MemberReferenceRecord);
        w.Write(id);
    }

    /// <summary>
    /// The length is always 2. A shorter array is filled up with 0, so [3] is written as 3, 0, and
    /// elements past the second are dropped.
    /// </summary>
    private static void WriteVector(BinaryWriter w, int id, float[] values)
    {
        w.Write(ArraySinglePrimitiveRecord);
        w.Write(id);
        w.Write(2);
        w.Write(SingleCode);
        w.Write(values.Length > 0 ? values[0] : 0f);
        w.Write(values.Length > 1 ? values[1] : 0f);
    }
}
