namespace Ragstick.Game.Editor.MapFiles;

/// <summary>What reading a map file gave: the map (with the tiles that passed), or why the file was refused.</summary>
public sealed record MapReadResult(SaveData? Map, string? Refusal, int DroppedTiles, string? FirstDropReason)
{
    public static MapReadResult Refused(string reason) => new(null, reason, 0, null);
}
