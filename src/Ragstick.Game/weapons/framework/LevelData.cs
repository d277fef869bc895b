using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Data;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The boss fight's rounds (data/boss_rounds.json): <see cref="levels"/> as the file holds them and
/// <see cref="Records"/>, the ones that read as boss rounds, in file order. A record that does not read is
/// left out with its reason in the log, so the rounds after it move up by one.
/// </summary>
public sealed class LevelData
{
    public const string FileName = "boss_rounds.json";

    private sealed class FileShape
    {
        public List<string?> Levels { get; set; } = new();
    }

    private LevelData(string[] levels, BossRecord[] records)
    {
        this.levels = levels;
        Records = records;
    }

    /// <summary>The records as the file holds them.</summary>
    public readonly string[] levels;

    public IReadOnlyList<BossRecord> Records { get; }

    /// <summary>The rounds shipped with the game.</summary>
    public static LevelData Shipped { get; } = FromShape(DataFile.Load(FileName, () => new FileShape()), Log.Error);

    /// <summary>Reads a table from text; each refused record's reason goes to <paramref name="refused"/>.</summary>
    internal static LevelData FromJson(string json, Action<string> refused) => FromShape(DataFile.Parse<FileShape>(json), refused);

    private static LevelData FromShape(FileShape shape, Action<string> refused)
    {
        var weaponCount = WeaponTable.Classic.Count;
        var records = new List<BossRecord>();
        for (var i = 0; i < shape.Levels.Count; i++)
        {
            if (BossRecord.TryParse(shape.Levels[i], weaponCount, out var record, out var reason)) records.Add(record);
            else refused($"Boss round record {i} ('{shape.Levels[i]}') is left out: {reason}.");
        }
        if (records.Count == 0) refused("The boss fight has no round that reads; it falls back to a single plain round.");
        return new LevelData(shape.Levels.Select(l => l ?? "").ToArray(), records.Count > 0 ? records.ToArray() : [Fallback]);
    }

    private const int BossSlot = 2;

    /// <summary>The round played when no record reads: a plain fighter in the third slot's colours, with a random weapon.</summary>
    public static readonly BossRecord Fallback = new(GameManager.DefaultColours[BossSlot], 0, 0, 0, BossRecord.FirstAccessory, 1f, 1);
}
