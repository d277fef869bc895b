/*
 * Guards the map editor's tuning file from two sides: its keys must match the properties of the
 * three records exactly, and its values must make sense to the editor. The shipped text is parsed
 * as a JSON tree to compare keys or to damage one of them, and as an EditorTuning to read values.
 * Because every property is required, a missing key makes loading fail instead of leaving a
 * default in place.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ragstick.Game.Data;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Editor;

/// <summary>The map editor's data file: every value given and known, and what it names exists.</summary>
public sealed class EditorTuningTests
{
    /// <summary>
    /// A new nested section needs its type added here, or its properties escape the check for
    /// required members.
    /// </summary>
    private static readonly Type[] Records = [typeof(EditorTuning), typeof(EditorSounds), typeof(EditorLayout)];

    [Fact]
    public void The_shipped_file_gives_every_value_and_no_other()
    {
        var tuning = (EditorTuning)DataFileChecks.ReadComplete(EditorTuning.File, typeof(EditorTuning));
        // The file may hold comments, which the JSON parser rejects unless told to skip them.
        var root = JsonNode.Parse(DataFile.Text(EditorTuning.File)!, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        // The two nested sections are compared key by key on their own, since each has its own
        // record type.
        AssertKeys(root["sounds"]!.AsObject(), typeof(EditorSounds));
        AssertKeys(root["layout"]!.AsObject(), typeof(EditorLayout));
        Assert.NotNull(EditorTuning.Shipped);
        Assert.Equal(tuning.MinSize, EditorTuning.Shipped.MinSize);
    }

    [Fact]
    public void Every_value_is_required_so_the_file_is_its_only_source()
    {
        // The compiler puts RequiredMemberAttribute on members declared required, and
        // System.Text.Json refuses to build an object when one of those is missing.
        foreach (var record in Records)
            foreach (var p in record.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                Assert.True(p.GetCustomAttribute<RequiredMemberAttribute>() != null, $"{record.Name}.{p.Name} is not required");
    }

    [Theory]
    [InlineData("minSize", null)] // a missing key
    [InlineData("layout.margin", null)]
    [InlineData("sounds.select", null)]
    [InlineData("zoomSteps", "3")] // an unknown key
    [InlineData("layout.colour", "[1, 1, 1]")]
    public void A_file_missing_a_value_or_holding_an_unknown_one_does_not_load(string key, string? value)
    {
        var root = JsonNode.Parse(DataFile.Text(EditorTuning.File)!, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        // For "layout.margin" the holder is the layout object and the key is "margin"; "minSize"
        // has no dot, so the root itself is the holder.
        var path = key.Split('.');
        var holder = path.Length == 1 ? root : root[path[0]]!.AsObject();
        // Remove returns false for a key that is not there, so a case that names no real key fails
        // here instead of passing for the wrong reason.
        if (value == null) Assert.True(holder.Remove(path[^1]));
        else holder[path[^1]] = JsonNode.Parse(value);

        // ThrowsAny also accepts exceptions derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => DataFile.Parse<EditorTuning>(root.ToJsonString()));
    }

    [Fact]
    public void The_values_name_known_kinds_and_clips_and_fit_the_editor()
    {
        var t = EditorTuning.Shipped!;
        using var w = new TestWorld();
        // The clip names are checked against the clips of a test world, so a misspelt sound shows
        // up here and not as silence in the editor.
        var clips = w.World.Audio.Clips;
        foreach (var clip in new[] { t.Sounds.PlaceStart, t.Sounds.PlaceEnd, t.Sounds.Select, t.Sounds.Nothing, t.Sounds.Option, t.Sounds.Zoom,
            t.Sounds.Test, t.Sounds.Error, t.Sounds.Save, t.Sounds.Flip, t.Sounds.Spawn, t.Sounds.Toggle })
            Assert.True(clips.Contains(clip), $"no clip {clip}");
        Assert.All(t.ScalableKinds, k => Assert.True(TileKinds.IsKnown(k) && TileLook.Shipped[k].Sprite != null, $"kind {k}"));
        Assert.All(t.PaletteKinds, k => Assert.True(TileKinds.IsKnown(k) && TileLook.Shipped[k].Sprite != null, $"kind {k}"));
        // Both counts are equal only if no kind is listed twice in the palette.
        Assert.Equal(t.PaletteKinds.Length, t.PaletteKinds.Distinct().Count());
        Assert.Contains(t.FirstKind, t.PaletteKinds);
        Assert.True(t.MinSize > 0f);
        Assert.InRange(t.CameraSize, 10f, 110f);
        Assert.True(t.ZoomStep > 0 && t.FollowSpeed > 0f && t.ProbeDistance > 0f);
        Assert.True(t.Layout.PaletteColumns > 0);
        Assert.True(t.NoticeSeconds > 0f);
        // The test-play's curtain is closed before the map is put back under it.
        Assert.InRange(t.CurtainFade, 0.01f, 0.6f);
    }

    private static void AssertKeys(JsonObject o, Type record)
    {
        // Names are lower-cased on both sides, because the file writes minSize where the record
        // has MinSize. On a mismatch the message lists the surplus keys and the missing ones
        // separately.
        var keys = o.Select(p => p.Key.ToLowerInvariant()).ToHashSet();
        var properties = record.GetProperties().Select(p => p.Name.ToLowerInvariant()).ToHashSet();
        Assert.True(keys.SetEquals(properties), $"{record.Name}: unknown [{string.Join(", ", keys.Except(properties))}], missing [{string.Join(", ", properties.Except(keys))}]");
    }
}
