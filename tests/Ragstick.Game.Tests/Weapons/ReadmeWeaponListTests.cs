/*
 * Compares the weapon list in README.md with one generated from the weapon table, and can write it
 * anew. The test finds the README by walking up from the test binaries, cuts out the text between
 * two marker lines and compares it exactly with the generated list. On a difference it fails with
 * the command to run and the expected text, unless the environment variable is 1: then it replaces
 * the text between the markers and passes.
 */
using System.Text;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Weapons;

/// <summary>The README's list of the weapons that can be played is written from the weapon table and kept in step with it.</summary>
public class ReadmeWeaponListTests
{
    /// <summary>
    /// The line break is part of the marker, so the list begins right behind it; the README must
    /// therefore use plain \n line ends.
    /// </summary>
    private const string Start = "<!-- The weapon list is written from src/Ragstick.Game/data/weapons.json by ReadmeWeaponListTests. -->\n";
    private const string End = "<!-- End of the weapon list. -->";
    private const string Rewrite = "RAGSTICK_WRITE_README";

    [Fact]
    public void The_readme_lists_every_built_weapon_of_the_table_by_its_label()
    {
        var path = ReadmePath();
        var text = File.ReadAllText(path);
        var start = text.IndexOf(Start, StringComparison.Ordinal);
        var end = text.IndexOf(End, StringComparison.Ordinal);
        // A missing marker gives -1, and markers in the wrong order would make the slice below
        // throw.
        Assert.True(start >= 0 && end > start, $"the README has no weapon list between the lines '{Start.Trim()}' and '{End}'");

        var listed = text[(start + Start.Length)..end];
        var expected = WeaponList();
        if (listed != expected && Environment.GetEnvironmentVariable(Rewrite) == "1")
        {
            // Both markers are written back, the first by the leading slice and the second by the
            // trailing one, so the next run finds them again.
            File.WriteAllText(path, text[..(start + Start.Length)] + expected + text[end..]);
            return;
        }
        Assert.True(listed == expected,
            "The README's weapon list differs from the weapon table. Write it again from the table with\n"
            + $"    {Rewrite}=1 dotnet test tests/Ragstick.Game.Tests --filter {nameof(ReadmeWeaponListTests)}\n"
            + $"The list should read:\n{expected}");
    }

    /// <summary>One line a weapon in table order: its label, and the table's name where it differs (both work with <c>--weapons</c>).</summary>
    private static string WeaponList()
    {
        var list = new StringBuilder();
        foreach (var number in WeaponTemplates.BuiltNumbers(WeaponTable.Classic))
        {
            var weapon = WeaponTable.Classic.Entries[number];
            list.Append("- ").Append(weapon.Label);
            // Case is ignored, so a label Saber with the name saber would be listed once, without
            // brackets.
            if (!string.Equals(weapon.Name, weapon.Label, StringComparison.OrdinalIgnoreCase)) list.Append(" (").Append(weapon.Name).Append(')');
            // A fixed \n keeps the text the same on each platform, as the exact comparison needs.
            list.Append('\n');
        }
        return list.ToString();
    }

    private static string ReadmePath()
    {
        // Parent is null above the root, which ends the walk and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Ragstick.slnx"))) return Path.Combine(folder.FullName, "README.md");
        throw new InvalidOperationException($"no Ragstick.slnx above {AppContext.BaseDirectory}");
    }
}
