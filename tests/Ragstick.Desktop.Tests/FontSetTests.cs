using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.Json;

namespace Ragstick.Desktop.Tests;

/// <summary>The window's fonts draw every text of the game: no character falls back to a missing-glyph box or a "?".</summary>
public class FontSetTests
{
    private static readonly Assembly[] Drawing = [typeof(Game.Menus.GameStart).Assembly, typeof(Engine.GameWorld).Assembly, typeof(FontSet).Assembly];

    /// <summary>Every text the game can draw and more: each string written in its code (logs and keys too) and each text of its data files.</summary>
    private static IEnumerable<(string Source, string Text)> GameTexts()
    {
        foreach (var assembly in Drawing)
        {
            using var pe = new PEReader(File.OpenRead(assembly.Location));
            var reader = pe.GetMetadataReader();
            var handle = MetadataTokens.UserStringHandle(1);
            while (!handle.IsNil)
            {
                yield return (assembly.GetName().Name!, reader.GetUserString(handle));
                handle = reader.GetNextHandle(handle);
            }
            foreach (var resource in assembly.GetManifestResourceNames().Where(n => n.EndsWith(".json", StringComparison.Ordinal)))
            {
                using var stream = assembly.GetManifestResourceStream(resource)!;
                using var json = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
                foreach (var text in Strings(json.RootElement)) yield return (resource, text);
            }
        }
    }

    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value).Prepend(p.Name)),
        _ => [],
    };

    [Fact]
    public void Every_character_of_every_text_is_loaded_and_both_faces_have_its_glyph()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var faces = new[] { FontSet.RegularFile, FontSet.BoldFile }.Select(f => (f, Glyphs: TrueTypeCmap.Read(Path.Combine(folder, f)))).ToArray();
        var loaded = FontSet.Codepoints.ToHashSet();

        // The tick of the tutorial's steps and of the daily prizes is among them.
        Assert.Contains('✓', FontSet.Signs);
        var texts = GameTexts().ToList();
        Assert.Contains(texts, t => t.Text == "✓");
        var missing = texts
            .SelectMany(t => t.Text.EnumerateRunes().Where(r => r.Value >= 32).Select(r => (t.Source, Rune: r)))
            .Where(c => !loaded.Contains(c.Rune.Value) || faces.Any(face => !face.Glyphs.Contains(c.Rune.Value)))
            .Select(c => $"U+{c.Rune.Value:X4} '{c.Rune}' in {c.Source}")
            .Distinct()
            .ToList();
        Assert.Empty(missing);

        // Whatever is loaded has a glyph in both faces.
        foreach (var (file, glyphs) in faces) Assert.Empty(loaded.Where(c => !glyphs.Contains(c)).Select(c => $"U+{c:X4} not in {file}"));
    }
}
