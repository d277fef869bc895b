/*
 * Checks the water of user maps from its data file to the object on screen. The file tests read
 * the shipped JSON, compare its keys with what the record needs, and spoil a copy to see that
 * loading fails. The last test builds the water object in a world, checks its parts against the
 * same tuning, and then lets a water tile change the kind.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Data;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

/// <summary>The water of user maps: its data file, and the object the water tile shows its kind on.</summary>
public sealed class UserMapWaterTests
{
    /// <summary>
    /// Parsed anew at each call, so a test may change the tree without touching another's. Comments
    /// have to be skipped explicitly, as JsonNode.Parse rejects them by default.
    /// </summary>
    private static JsonObject Shipped() =>
        JsonNode.Parse(DataFile.Text(UserMapWaterTuning.File)!, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();

    [Fact]
    public void The_shipped_file_gives_every_value_three_kinds_of_water_and_no_other_key()
    {
        var tuning = (UserMapWaterTuning)DataFileChecks.ReadComplete(UserMapWaterTuning.File, typeof(UserMapWaterTuning));
        Assert.Equal(3, tuning.Variants.Length);
        // The key names are compared as an ordered list, so an extra, missing or reordered key
        // fails.
        foreach (var variant in Shipped()["variants"]!.AsArray())
            Assert.Equal(["name", "body", "crest"], variant!.AsObject().Select(p => p.Key));
        Assert.True(tuning.Width > 0f && tuning.Depth > 0f && tuning.CrestHeight > 0f);
        // Behind the map's pictures, in front of the sky.
        Assert.InRange(tuning.SortingOrder, -99, -2);
        Assert.NotNull(UserMapWaterTuning.Shipped);
        // The serializer refuses a file that lacks a required member. A property added without
        // that mark could be left out of the file unnoticed, so reflection checks each one.
        foreach (var record in new[] { typeof(UserMapWaterTuning), typeof(WaterVariant) })
            foreach (var p in record.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                Assert.True(p.GetCustomAttribute<RequiredMemberAttribute>() != null, $"{record.Name}.{p.Name} is not required");
    }

    [Theory]
    [InlineData("surfaceY", null)] // a missing key
    [InlineData("variants", """[{ "name": "Water", "body": [0, 0, 1] }]""")] // a kind without its surface colour
    [InlineData("colour", "[1, 1, 1]")] // an unknown key
    public void A_file_missing_a_value_or_holding_an_unknown_one_does_not_load(string key, string? value)
    {
        var root = Shipped();
        // A null value means that the key is to be removed, and the assertion makes sure it was
        // there; otherwise the file would stay whole and prove nothing.
        if (value == null) Assert.True(root.Remove(key));
        else root[key] = JsonNode.Parse(value);
        Assert.ThrowsAny<JsonException>(() => DataFile.Parse<UserMapWaterTuning>(root.ToJsonString()));
    }

    [Fact]
    public void The_water_shows_the_first_kind_until_a_water_tile_chooses_another()
    {
        using var w = new TestWorld();
        var water = UserMapWater.Build(w.World)!;
        var tuning = UserMapWaterTuning.Shipped!;
        Assert.Equal(backgroundMapEdit.WaterObjectName, water.Name);
        Assert.Equal(4, water.ChildCount);
        // Child 1 is the body shared by the kinds, so the parts belonging to kinds 0, 1 and 2 are
        // children 0, 2 and 3, with one of them on at a time.
        Assert.Equal([true, false, false], new[] { water.GetChild(0).ActiveSelf, water.GetChild(2).ActiveSelf, water.GetChild(3).ActiveSelf });
        Assert.Equal(tuning.Variants[0].Body, water.GetChild(1).GetComponent<SpriteRenderer>()!.Color);
        // The surface lies at its height across the whole width, the body under it.
        var body = water.GetChild(1).Transform;
        // The body is centred on its position, so its top edge lies half its height above that.
        Assert.Equal(tuning.SurfaceY, body.Position.Y + body.LocalScale.Y / 2f, 3);
        Assert.Equal(tuning.Width, body.LocalScale.X);

        var tile = w.World.CreateObject("WaterTile");
        // The tile's X of 2 is what chooses the kind here: after a moment the third kind's part
        // and body colour show.
        tile.Transform.Position = new System.Numerics.Vector3(2f, 0f, 0f);
        tile.AddComponent(new backgroundMapEdit { colFond = UserMapWater.BodyColours() });
        w.Runner.RunSeconds(0.1);
        Assert.Equal([false, false, true], new[] { water.GetChild(0).ActiveSelf, water.GetChild(2).ActiveSelf, water.GetChild(3).ActiveSelf });
        Assert.Equal(tuning.Variants[2].Body, water.GetChild(1).GetComponent<SpriteRenderer>()!.Color);
    }
}
