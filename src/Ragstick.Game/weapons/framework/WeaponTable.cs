using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The classic weapons in number order. Menus and stored choices hold number + 1 with 0 meaning a random
/// weapon; every number that comes from storage, tables or menus is checked here.
/// </summary>
public sealed class WeaponTable
{
    public const int RandomMenuChoice = 0;

    private readonly WeaponEntry[] entries;

    public WeaponTable(IEnumerable<WeaponEntry> entries)
    {
        this.entries = entries.OrderBy(e => e.Number).ToArray();
        for (var i = 0; i < this.entries.Length; i++)
            if (this.entries[i].Number != i)
                throw new ArgumentException($"Weapon numbers must run 0..n-1 without gaps; found {this.entries[i].Number} at {i}.");
    }

    /// <summary>The table shipped with the game.</summary>
    public static WeaponTable Classic { get; } = LoadClassic();

    public int Count => entries.Length;
    public IReadOnlyList<WeaponEntry> Entries => entries;

    public bool IsValid(int number) => number >= 0 && number < entries.Length;

    /// <summary>The weapon of that number, or null (logged) when the number is outside the table.</summary>
    public WeaponEntry? Get(int number)
    {
        if (IsValid(number)) return entries[number];
        Log.Warning($"Weapon number {number} is outside the weapon table (0..{entries.Length - 1}); ignored.");
        return null;
    }

    /// <summary>The weapon named or labelled <paramref name="nameOrLabel"/>, ignoring case (names first); null when none is.</summary>
    public WeaponEntry? Find(string nameOrLabel) =>
        entries.FirstOrDefault(e => string.Equals(e.Name, nameOrLabel, StringComparison.OrdinalIgnoreCase))
        ?? entries.FirstOrDefault(e => string.Equals(e.Label, nameOrLabel, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The weapon number of a menu choice: null for a random choice; a choice outside the table is logged
    /// and treated as random.
    /// </summary>
    public int? FromMenu(int menuChoice)
    {
        if (menuChoice == RandomMenuChoice) return null;
        if (IsValid(menuChoice - 1)) return menuChoice - 1;
        Log.Warning($"Stored weapon choice {menuChoice} is outside the weapon table; a random weapon is used.");
        return null;
    }

    /// <summary>An ownership or unlock array brought to the table's length: extra entries dropped, missing ones defaulted.</summary>
    public T[] Normalise<T>(T[]? stored, T missing) => Fit(stored, entries.Length, _ => missing, "stored weapon");

    /// <summary>
    /// A stored per-weapon array brought to <paramref name="length"/> entries: extra entries are dropped and
    /// missing ones (all of them when nothing is stored) take <paramref name="defaultAt"/> of their number.
    /// A length change is logged.
    /// </summary>
    public static T[] Fit<T>(T[]? stored, int length, Func<int, T> defaultAt, string what)
    {
        var result = new T[length];
        for (var i = 0; i < length; i++)
            result[i] = stored != null && i < stored.Length ? stored[i] : defaultAt(i);
        if (stored != null && stored.Length != length)
            Log.Warning($"The {what} array had {stored.Length} entries for {length} weapons; it was brought to {length}.");
        return result;
    }

    private sealed class FileShape
    {
        [JsonPropertyName("weapons")] public List<Row> Weapons { get; set; } = new();
    }

    private sealed class Row
    {
        public int Number { get; set; }
        public string Name { get; set; } = "";
        public string Controller { get; set; } = "";
        public string Template { get; set; } = "";
        public string Bot { get; set; } = "none";
        public bool Escape { get; set; }
        public string Label { get; set; } = "";
    }

    internal static WeaponTable FromJson(string json) => FromShape(DataFile.Parse<FileShape>(json));

    private static WeaponTable LoadClassic() =>
        FromShape(DataFile.Load("weapons.json", () => new FileShape()));

    private static WeaponTable FromShape(FileShape shape) => new(shape.Weapons.Select(r => new WeaponEntry(
        r.Number, r.Name, r.Controller, r.Template,
        Enum.TryParse<BotWeaponClass>(r.Bot, ignoreCase: true, out var bot) ? bot : BotWeaponClass.None,
        r.Escape, r.Label)));
}
