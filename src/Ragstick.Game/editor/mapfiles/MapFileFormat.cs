namespace Ragstick.Game.Editor.MapFiles;

/// <summary>
/// The names a map file records: a binary object graph (the .NET remoting binary format) of one
/// <c>SaveData</c> holding a generic list of <c>TileData</c> records.
/// </summary>
public static class MapFileFormat
{
    public const string LibraryName = "Ragstick.Maps";
    public const string SaveDataClass = "SaveData";
    public const string TileDataClass = "TileData";
    public const string ListClassDefinition = "System.Collections.Generic.List`1";
    public static readonly string ListClass = $"{ListClassDefinition}[[{TileDataClass}, {LibraryName}]]";
    public static readonly string TileArrayClass = TileDataClass + "[]";

    public const string TilesMember = "tiles";
    public const string ItemsMember = "_items";
    public const string SizeMember = "_size";
    public const string VersionMember = "_version";
    public const string IdMember = "id";
    public const string ScaleMember = "scale";
    public const string PositionMember = "position";
    public const string RotationMember = "rotation";

    public static readonly string[] SaveDataMembers = [TilesMember];
    public static readonly string[] ListMembers = [ItemsMember, SizeMember, VersionMember];
    public static readonly string[] TileMembers = [IdMember, ScaleMember, PositionMember, RotationMember];
}
