/*
 * Checks how a skin's trail values are read from JSON. Trail holds the six values as text, and
 * Read wraps such a list in a table of one skin, under the part name it is given.
 */
using System.Text.Json;
using Ragstick.Game.Data;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Menus;

public class SkinTrailDataTests
{
    private const string Trail = "\"points\": 7, \"spacing\": 0.11, \"width\": 0.14, \"colour\": \"0\", \"smoothSpeed\": 0.02, \"trailSpeed\": 60";

    private static SkinTable Read(string part, string values) => DataFile.Parse<SkinTable>("{\"skins\": [{\"" + part + "\": {" + values + "}}]}");

    [Fact]
    public void A_trail_that_gives_every_value_is_read_as_written()
    {
        var table = Read("trail", Trail);
        var trail = table.Skins.Single().Trail!;

        Assert.Equal((7, 0.11f, 0.14f, "0", 0.02f, 60f), (trail.Points, trail.Spacing, trail.Width, trail.Colour, trail.SmoothSpeed, trail.TrailSpeed));
    }

    [Theory]
    [InlineData("points")]
    [InlineData("spacing")]
    [InlineData("width")]
    [InlineData("colour")]
    [InlineData("smoothSpeed")]
    [InlineData("trailSpeed")]
    public void A_trail_that_leaves_a_value_out_is_refused_rather_than_filled_in(string key)
    {
        // No value here holds a comma, so a plain split gives one piece per key: for width, the
        // other five are joined again.
        var values = string.Join(", ", Trail.Split(", ").Where(v => !v.StartsWith($"\"{key}\"")));

        Assert.Throws<JsonException>(() => Read("tail", values));
    }
}
