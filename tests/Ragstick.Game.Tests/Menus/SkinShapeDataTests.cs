/*
 * Parses a skin table holding a single shape from JSON text and checks what arrives. Shape is the
 * complete set of values that Read wraps into the table, and the refusal test takes one of them
 * out first.
 */
using System.Numerics;
using System.Text.Json;
using Ragstick.Game.Data;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

public class SkinShapeDataTests
{
    private const string Shape = "\"shape\": \"star\", \"size\": [0.3, 0.2], \"at\": [0.1, -0.4], \"colour\": \"F\"";

    private static SkinTable Read(string values) => DataFile.Parse<SkinTable>("{\"skins\": [{\"shapes\": [{" + values + "}]}]}");

    [Fact]
    public void A_shape_that_gives_every_value_is_read_as_written_and_unturned_without_a_turn()
    {
        var shape = Read(Shape).Skins.Single().Shapes.Single();

        Assert.Equal(("star", new Vector2(0.3f, 0.2f), new Vector2(0.1f, -0.4f), "F", 0f), (shape.Shape, shape.SizeVector, shape.AtVector, shape.Colour, shape.Turn));
    }

    [Theory]
    [InlineData("shape")]
    [InlineData("size")]
    [InlineData("at")]
    [InlineData("colour")]
    public void A_shape_that_leaves_a_value_out_is_refused_rather_than_filled_in(string key)
    {
        // Splitting at the comma together with the next key's quote keeps [0.3, 0.2] whole. That
        // quote is put back on every piece but the first, so the filter can match a quoted key.
        var values = string.Join(", ", Shape.Split(", \"").Select((v, i) => i == 0 ? v : "\"" + v).Where(v => !v.StartsWith($"\"{key}\"")));

        Assert.Throws<JsonException>(() => Read(values));
    }
}
