using System.Text.Json;

namespace Ragstick.Game.Arena.Core;

/// <summary>The choices of the four player slots: slot 0 is the human player, slot 1 the computer fighter of a match.</summary>
public sealed class S_Data_PlayerData
{
    public const int SlotCount = 4;

    public S_Data_PlayerSnapshot[] PlayerSnapshotsArray = NewSlots();

    public string ToJson() => new RecordWriter()
        .Objects(nameof(PlayerSnapshotsArray), PlayerSnapshotsArray.Select(s => s.ToJson())).ToString();

    /// <summary>
    /// A new record with the stored snapshots read over it. A stored array of another length gives its first four
    /// entries (missing slots are new ones); an entry that is not an object leaves its slot new.
    /// </summary>
    public static S_Data_PlayerData Read(string text)
    {
        var data = new S_Data_PlayerData();
        RecordReader.Read(text, nameof(S_Data_PlayerData), (r, p) =>
        {
            if (p.Name != nameof(PlayerSnapshotsArray)) return;
            if (p.Value.ValueKind != JsonValueKind.Array)
            {
                r.Bad(p, "an array of snapshots");
                return;
            }
            if (p.Value.GetArrayLength() != SlotCount) r.Bad(p, $"an array of {SlotCount} snapshots (the first {SlotCount} are read)");
            var slot = 0;
            foreach (var entry in p.Value.EnumerateArray())
            {
                if (slot == SlotCount) break;
                var snapshot = new S_Data_PlayerSnapshot();
                if (entry.ValueKind == JsonValueKind.Object) snapshot.ReadFrom(r, entry);
                else r.Bad(p, $"objects, but entry {slot} is a {entry.ValueKind}");
                data.PlayerSnapshotsArray[slot++] = snapshot;
            }
        });
        return data;
    }

    private static S_Data_PlayerSnapshot[] NewSlots() => Enumerable.Range(0, SlotCount).Select(_ => new S_Data_PlayerSnapshot()).ToArray();
}
