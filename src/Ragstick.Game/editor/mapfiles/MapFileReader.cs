using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Ragstick.Game.Editor.MapFiles;

/// <summary>
/// Reads a map file strictly. The content is decoded as plain records (no type named in the file is ever
/// looked up or created) and accepted only in the shape <see cref="MapFileWriter"/> writes: a
/// <c>SaveData</c> root holding a list of <c>TileData</c>. A file of any other shape, too large or with too
/// many tiles is refused; a tile of an unknown kind, with short arrays, non-finite values, a zero or huge
/// scale or a position far off the map is dropped and the others are kept.
/// </summary>
public static class MapFileReader
{
    public static MapReadResult Read(byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content.Length == 0) return MapReadResult.Refused("the file is empty");
        if (content.Length > MapFileLimits.MaxFileBytes)
            return MapReadResult.Refused($"the file is larger than {MapFileLimits.MaxFileBytes} bytes");
        if (!NrbfDecoder.StartsWithPayloadHeader(content)) return MapReadResult.Refused("the file is not a map file (no header)");
        try
        {
            using var stream = new MemoryStream(content, writable: false);
            var root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: false);
            return ReadMap(root);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports every malformed stream with an exception; all of them mean a broken file.
            return MapReadResult.Refused($"the file is damaged ({e.GetType().Name}: {e.Message})");
        }
    }

    private static MapReadResult ReadMap(SerializationRecord root)
    {
        if (root is not ClassRecord map || !IsClass(map.TypeName, MapFileFormat.SaveDataClass)
            || !HasMembers(map, MapFileFormat.SaveDataMembers))
            return MapReadResult.Refused("the file does not hold a map record");
        if (map.GetRawValue(MapFileFormat.TilesMember) is not ClassRecord list || !IsTileList(list.TypeName)
            || !HasMembers(list, MapFileFormat.ListMembers))
            return MapReadResult.Refused("the map's tiles are not a tile list");
        if (list.GetRawValue(MapFileFormat.SizeMember) is not int size || size < 0)
            return MapReadResult.Refused("the tile list has no valid size");
        if (size > MapFileLimits.MaxTiles)
            return MapReadResult.Refused($"the map has {size} tiles, more than {MapFileLimits.MaxTiles}");
        if (list.GetRawValue(MapFileFormat.ItemsMember) is not SZArrayRecord<SerializationRecord> items
            || !IsClass(items.TypeName, MapFileFormat.TileArrayClass))
            return MapReadResult.Refused("the tile list holds no tile array");
        // The array's length is checked before its elements are fetched, so a claimed length costs nothing.
        if (items.Length < size) return MapReadResult.Refused($"the tile list claims {size} tiles but holds {items.Length}");
        if (items.Length > 2 * MapFileLimits.MaxTiles + 4)
            return MapReadResult.Refused($"the tile array has room for {items.Length} tiles");

        var records = items.GetArray();
        var result = new SaveData();
        var dropped = 0;
        string? firstReason = null;
        for (var i = 0; i < size; i++)
        {
            if (records[i] is not ClassRecord record || !IsClass(record.TypeName, MapFileFormat.TileDataClass)
                || !HasMembers(record, MapFileFormat.TileMembers))
                return MapReadResult.Refused($"tile {i} is not a tile record");
            if (ReadTile(record, out var reason) is { } tile) result.tiles.Add(tile);
            else
            {
                dropped++;
                firstReason ??= $"tile {i}: {reason}";
            }
        }
        return new MapReadResult(result, null, dropped, firstReason);
    }

    private static TileData? ReadTile(ClassRecord record, out string reason)
    {
        if (record.GetRawValue(MapFileFormat.IdMember) is not int id) return Drop("the kind is not a whole number", out reason);
        if (!TileKinds.IsKnown(id)) return Drop($"unknown kind {id}", out reason);
        if (record.GetRawValue(MapFileFormat.RotationMember) is not float rotation || !float.IsFinite(rotation))
            return Drop("the rotation is not a finite number", out reason);
        if (Vector(record, MapFileFormat.ScaleMember, out reason) is not { } scale) return null;
        if (Vector(record, MapFileFormat.PositionMember, out reason) is not { } position) return null;
        if (MathF.Abs(position[0]) > MapFileLimits.MaxCoordinate || MathF.Abs(position[1]) > MapFileLimits.MaxCoordinate)
            return Drop($"the position ({position[0]}, {position[1]}) is far outside the map", out reason);
        // Colour tiles carry a colour component in their x scale, which may well be 0.
        var smallest = TileKinds.IsColour(id) ? 0f : MapFileLimits.MinScale;
        foreach (var s in scale)
        {
            var size = MathF.Abs(s);
            if (size < smallest || size > MapFileLimits.MaxScale) return Drop($"the scale ({scale[0]}, {scale[1]}) is zero or too large", out reason);
        }
        reason = "";
        return new TileData { id = id, scale = scale, position = position, rotation = NormalisedAngle(rotation) };
    }

    private static float[]? Vector(ClassRecord record, string member, out string reason)
    {
        if (record.GetRawValue(member) is not SZArrayRecord<float> array) return DropVector($"the {member} is not a number array", out reason);
        if (array.Length < 2) return DropVector($"the {member} has fewer than two elements", out reason);
        if (array.Length > MapFileLimits.MaxVectorLength) return DropVector($"the {member} has {array.Length} elements", out reason);
        var values = array.GetArray();
        if (!float.IsFinite(values[0]) || !float.IsFinite(values[1])) return DropVector($"the {member} is not finite", out reason);
        reason = "";
        return [values[0], values[1]];
    }

    private static TileData? Drop(string why, out string reason)
    {
        reason = why;
        return null;
    }

    private static float[]? DropVector(string why, out string reason)
    {
        reason = why;
        return null;
    }

    private static float NormalisedAngle(float degrees)
    {
        var angle = degrees % 360f;
        if (angle < 0f) angle += 360f;
        return angle >= 360f ? 0f : angle;
    }

    private static bool IsClass(TypeName name, string expected) => name.FullName == expected;

    private static bool IsTileList(TypeName name) =>
        name.IsConstructedGenericType
        && name.GetGenericTypeDefinition().FullName == MapFileFormat.ListClassDefinition
        && name.GetGenericArguments() is [var argument]
        && argument.FullName == MapFileFormat.TileDataClass;

    private static bool HasMembers(ClassRecord record, string[] expected) => record.MemberNames.SequenceEqual(expected);
}
