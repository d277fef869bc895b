/*
 * Builds the match scene, sets RandomMap on its GameBegin, calls setBackGround and compares the
 * scene with expectations kept in Table. Mode and TypePl have to be in place before
 * MatchScene.Build, because they decide which fighters exist, and RandomMap before setBackGround.
 * An Expect states only what differs from the freshly built scene, so the checks also catch a map
 * that changes something it should leave alone. Further tests look at the shipped background data
 * itself, the sun, the music of map 18 and a match whose third slot is empty.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

/// <summary>How the match scene is dressed for every map value: sky colours, moons, limits, sky pose and the slot-3 fighter.</summary>
public sealed class MapBackgroundTests : IDisposable
{
    /// <summary>
    /// Slot 3 needs a fighter here, because some maps move it; the -1 leaves the fourth slot empty.
    /// </summary>
    private readonly TestWorld w = new(new WorldSettings
    {
        GameState = true,
        Game = gm =>
        {
            gm.Mode = GameModes.ThreePlayers;
            gm.TypePl = [0, 1, 1, -1];
        },
    });

    public void Dispose() => w.Dispose();

    private GameWorld World => w.World;

    /// <summary>
    /// A null colour, scale or position means that the sky must keep the value it had after the
    /// build. The other defaults mean no moon, all limits on and in place, no move of the fighter
    /// and a visible sky.
    /// </summary>
    private sealed record Expect(Color? Top, Color? Bottom)
    {
        public string? Moon { get; init; }
        public int[] Off { get; init; } = [];
        /// <summary>
        /// Holds the limits a map moves or resizes, with their final values rather than offsets; a
        /// limit not listed must stand at P and S of its index.
        /// </summary>
        public (int Limit, Vector3 Position, Vector3 Scale)[] Limits { get; init; } = [];
        public Vector3? SkyScale { get; init; }
        public Vector3? SkyPosition { get; init; }
        public Vector3 Player3Move { get; init; }
        public bool SkyObjectOff { get; init; }
        public bool SkyRendererOff { get; init; }
    }

    /// <summary>
    /// These are indices into GameBegin.LimiteDeLaMap, as are the numbers in Off and Limits.
    /// </summary>
    private static readonly int[] AllLimits = [0, 1, 2, 3];

    /// <summary>
    /// Centre and size come from the shipped tuning, so expectations follow a change there, while
    /// the offsets added in the table are fixed. On map 8, limit 0 is expected 5 units to the right
    /// of its tuned centre and limit 1 the same distance to the left.
    /// </summary>
    private static Vector3 P(int limit) => new(MapTuning.Shipped.Limits[limit].Centre, 0f);
    private static Vector3 S(int limit) => new(MapTuning.Shipped.Limits[limit].Size, 1f);
    private static Color C(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    private static readonly Color Dusk = C(0.16078432f, 0.13333334f, 0.13333334f), DuskLow = C(0.78431374f, 0.5882353f, 0.5882353f);
    private static readonly Color Blue = C(0.23529412f, 0.23529412f, 0.98039216f), Haze = C(0.78431374f, 0.78431374f, 0.8235294f);
    private static readonly Color Wine = C(0.23529412f, 0.11764706f, 0.19607843f), WineLow = C(0.5882353f, 0.39215687f, 0.39215687f);
    private static readonly Color Green = C(0.19607843f, 0.54901963f, 0.19607843f), Forest = C(0f, 0.4f, 0f), Mist = C(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// Static fields are initialised in the order they are written, so AllLimits and the named
    /// colours must stay above this table; below it they would still be null or zero when the
    /// entries are built. UserMap can stand further down because it is a property. The key is the
    /// map value, and the -1 entry expects both sky colours to stay unchanged.
    /// </summary>
    private static readonly Dictionary<int, Expect> Table = new()
    {
        [-3] = new(Dusk, DuskLow),
        [20] = new(Dusk, DuskLow),
        [39] = new(Dusk, DuskLow),
        [0] = new(C(0.25882354f, 0.28627452f, 1.1210762f), C(0f, 0.44705883f, 0.37254903f)) { Moon = "full" },
        [1] = new(C(0.3f, 0.2f, 0.6f), C(0f, 0.63f, 0.58f)),
        [2] = new(C(0.3f, 0.48f, 0.87f), C(0.6f, 0.7f, 1f)),
        [3] = new(C(0f, 0f, 0f, 0f), C(0f, 0f, 0f, 0f)) { Player3Move = new(0f, 4f, 0f) },
        [4] = new(C(0f, 0.447f, 1f), C(0.8039f, 0.921f, 0.996f)),
        [5] = new(C(0.2784314f, 0.49019608f, 0.99607843f), Haze),
        [6] = new(C(0.2f, 0.4f, 0.9f), C(0.6f, 0.7f, 0.9f)) { SkyScale = new(50f, 548f, 1f), SkyPosition = new(11f, 116f, 27.9f), Off = AllLimits },
        [7] = new(Wine, WineLow) { Off = AllLimits },
        [8] = new(Dusk, DuskLow) { Limits = [(0, P(0) + new Vector3(5f, 0f, 0f), S(0)), (1, P(1) - new Vector3(5f, 0f, 0f), S(1))] },
        [9] = new(Blue, Haze) { Moon = "full" },
        [10] = new(C(0.066f, 0.294098f, 1f), C(1f, 1f, 1f)) { Limits = [(2, P(2) + new Vector3(0f, 20f, 0f), S(2))] },
        [11] = new(C(0f, 0.23921569f, 0.50980395f), C(0f, 0.81960785f, 0.29803923f)) { Moon = "full" },
        [12] = new(C(0f, 0.381f, 0.98f), C(0.435f, 0.822f, 0.953f)) { Off = [3] },
        [13] = new(C(0.007843138f, 0.29411766f, 0.5764706f), C(0.42745098f, 0.5176471f, 1f)) { Moon = "full" },
        [14] = new(C(0.0849f, 0.0849f, 0.0849f), C(0.161f, 0.482f, 0.726f)) { Moon = "half" },
        [15] = new(C(0.021f, 0f, 0.678f), C(0f, 0.962f, 0.032f)) { Moon = "half" },
        [16] = new(C(0.0941f, 0.1294f, 0.1647f), C(0.0941f, 0.1294f, 0.1647f)) { SkyObjectOff = true, Off = [3], Limits = [(2, new(3.7f, 66.5f, 0f), S(2))] },
        // Desolation's void is black: with no colours of its own the hidden sky left the screen white.
        [17] = new(C(0.02f, 0.02f, 0.04f), C(0.02f, 0.02f, 0.04f)) { SkyRendererOff = true, Off = AllLimits, SkyScale = new(5f, 420f, 1f) },
        [18] = new(C(0f, 0.16078432f, 1f), C(0.5882353f, 0.89411765f, 1f))
        {
            Limits = [(0, P(0) + new Vector3(20f, 0f, 0f), S(0)), (1, P(1) - new Vector3(20f, 0f, 0f), S(1)), (2, P(2), new(299.83f, 31f, 0f))],
        },
        [19] = new(C(0.41568628f, 0f, 0.3882353f), C(0.11764706f, 0.7607843f, 1f))
        {
            Moon = "full",
            Limits = [(0, P(0) with { X = 103.1f }, S(0)), (1, P(1) with { X = -85.6f }, S(1)), (2, P(2) with { Y = 55.6f }, S(2) with { X = -210.14f }), (3, P(3), S(3) with { X = -210.14f })],
        },
        [21] = new(Blue, C(0.5882353f, 0.5882353f, 0.627451f)),
        [22] = new(Blue, Haze),
        [24] = new(Blue, Haze),
        [29] = new(Blue, Haze),
        [23] = new(Green, C(0.39215687f, 0.39215687f, 0.39215687f)),
        [30] = new(Green, C(0.39215687f, 0.39215687f, 0.39215687f)),
        [25] = new(C(0.7f, 0.7f, 0.7f), C(0.4f, 0.4f, 0.8f)),
        [26] = new(C(0.2f, 0.4f, 0.85f), C(0.78f, 0.78f, 0.82f)),
        [27] = new(Forest, Mist),
        [28] = new(C(0.06666667f, 0.19607843f, 0.8235294f), C(0.78431374f, 0.39215687f, 0.8235294f)),
        [31] = new(C(0.29803923f, 0.0627451f, 0.27450982f), C(1f, 0.3137255f, 0.39215687f)),
        [32] = new(Green, C(0.7f, 0.2f, 0.5f)) { Off = [3] },
        [33] = new(C(0.8f, 0.1f, 0.3f), C(0.19607843f, 0.74509805f, 0.19607843f)),
        [34] = new(C(0.6f, 0.6f, 0.6f), C(0.7f, 0.7f, 0.7f)),
        [35] = new(C(0f, 0f, 0.3f), C(0.8f, 0.9f, 1f)),
        [36] = new(Forest, Mist) { Limits = [(2, P(2) + new Vector3(0f, 20f, 0f), S(2))] },
        [37] = new(Wine, WineLow) { Player3Move = new(3f, 0f, 0f) },
        [38] = new(C(0.27450982f, 0.27450982f, 0.6666667f), C(0.78431374f, 0.5882353f, 0.74509805f)),
        [40] = new(C(0.30980393f, 0.22745098f, 0.30980393f), C(0.47058824f, 0.25882354f, 0.25882354f)) { SkyScale = new(1f, 28.4f, 1f), SkyPosition = new(11f, 13.9f, 27.9f) },
        [41] = UserMap,
        [44] = UserMap,
        [-1] = new(null, null),
    };

    /// <summary>
    /// Values 41 and 44 share this look; the built-in maps end at 40.
    /// </summary>
    private static Expect UserMap => new(C(0.0667f, 0.5886f, 1f), C(0.689f, 0.981f, 0.959f))
    {
        Off = AllLimits, SkyPosition = new(0.88f, 47.3f, 27.9f), SkyScale = new(3.15f, 118.77f, 1f),
    };

    /// <summary>
    /// The cases come from the table's keys, so a new entry is tested without further work, and
    /// sorting keeps the cases in a steady order.
    /// </summary>
    public static TheoryData<int> EveryMapValue => new(Table.Keys.Order());

    [Fact]
    public void The_data_dresses_every_built_in_map_once_with_well_formed_values()
    {
        var table = MapBackgrounds.Classic;
        var listed = table.Entries.SelectMany(e => e.Maps).ToArray();
        // Equal counts mean that no map stands in two entries, or twice in one, so a map has no
        // second look that could compete.
        Assert.Equal(listed.Length, listed.Distinct().Count());
        // The range starts at 0 and has 41 values, so it ends at 40. Values outside it may be
        // listed too.
        Assert.All(Enumerable.Range(0, 41), m => Assert.Contains(m, listed));
        // The look of players' own maps is held apart from Entries and has to be appended to get
        // the same checks.
        Assert.All(table.Entries.Append(table.UserMap), e =>
        {
            // OfType drops the nulls, so a colour may be left out, but one that is given must
            // convert; ColourOf answers null for one it cannot read. The vectors below follow the
            // same rule.
            Assert.All(new[] { e.Top, e.Bottom }.OfType<float[]>(), c => Assert.NotNull(MapBackground.ColourOf(c)));
            Assert.All(new[] { e.SkyScale, e.SkyPosition, e.Player3Move }.OfType<float[]>(), v => Assert.NotNull(MapBackground.VectorOf(v)));
            Assert.True(e.Moon is null or MapBackground.FullMoon or MapBackground.HalfMoon);
            Assert.All(e.Limits, l => Assert.InRange(l.Limit, 0, 3));
        });
    }

    [Theory]
    [MemberData(nameof(EveryMapValue))]
    public void Each_map_dresses_the_sky_moons_limits_and_slot_3_fighter_as_listed(int map)
    {
        MatchScene.Build(World);
        var begin = World.FindFirst<GameBegin>()!;
        var sky = begin.SwordCharge!;
        // This must be read between Build and setBackGround. The tuple copies the values, so it
        // still holds the old ones after the sky has been changed.
        var before = (sky.StartColor, sky.EndColor, Scale: sky.Transform.LocalScale, Position: sky.Transform.Position);
        var player3 = begin.Player3!.Transform.Position;
        var expect = Table[map];

        begin.RandomMap = map;
        begin.setBackGround();

        Assert.Equal(expect.Top ?? before.StartColor, sky.StartColor);
        Assert.Equal(expect.Bottom ?? before.EndColor, sky.EndColor);
        Assert.Equal(expect.SkyScale ?? before.Scale, sky.Transform.LocalScale);
        Assert.Equal(expect.SkyPosition ?? before.Position, sky.Transform.Position);
        // A sky can be hidden in two ways, and they are checked apart: map 16 switches off the
        // object but leaves the renderer enabled, map 17 does the reverse.
        Assert.Equal(!expect.SkyObjectOff, sky.Owner.ActiveSelf);
        Assert.Equal(!expect.SkyRendererOff, sky.Enabled);
        Assert.Equal(expect.Moon == "full", begin.FULLMOON!.ActiveSelf);
        Assert.Equal(expect.Moon == "half", begin.SEMIMOON!.ActiveSelf);
        for (var i = 0; i < 4; i++)
        {
            var limit = begin.LimiteDeLaMap[i];
            Assert.Equal(!expect.Off.Contains(i), limit.ActiveSelf);
            // The cast to a nullable tuple makes FirstOrDefault give null when the limit is not
            // listed. Without it the result would be a tuple of zero vectors, and the fallback to
            // P and S would never apply. Limits that are switched off are compared as well.
            var (position, scale) = expect.Limits.Where(l => l.Limit == i).Select(l => ((Vector3, Vector3)?)(l.Position, l.Scale)).FirstOrDefault() ?? (P(i), S(i));
            AssertClose(position, limit.Transform.Position);
            AssertClose(scale, limit.Transform.LocalScale);
        }
        // Most maps expect a move of zero, so this also shows that the fighter stayed put; map 3
        // lifts it by 4 and map 37 shifts it by 3 along X.
        AssertClose(player3 + expect.Player3Move, begin.Player3.Transform.Position);
    }

    [Theory]
    [InlineData(0, false)] // night, full moon
    [InlineData(3, false)] // the dojo's hall
    [InlineData(14, false)] // the freezer
    [InlineData(33, false)] // the smithy
    [InlineData(35, false)] // the night of falling stars
    [InlineData(4, true)]
    [InlineData(21, true)]
    [InlineData(38, true)]
    [InlineData(44, true)] // a player's own map
    public void The_sun_shows_only_over_maps_under_an_open_day_sky(int map, bool shown)
    {
        MatchScene.Build(World);
        var begin = World.FindFirst<GameBegin>()!;
        begin.RandomMap = map;
        begin.setBackGround();

        Assert.Equal(shown, begin.Sun!.ActiveSelf);
        // A round sun with rays, not a plain polygon.
        var parts = begin.Sun.GetComponent<SpriteRenderer>()!.Sprite!.Parts;
        Assert.Contains(parts, part => part.Kind == ShapeKind.Ellipse);
        Assert.Contains(parts, part => part.Kind == ShapeKind.Polygon && part.Points!.Length == 24);
    }

    [Fact]
    public void Map_18_stops_the_match_music_and_plays_its_own_track()
    {
        MatchScene.Build(World);
        var begin = World.FindFirst<GameBegin>()!;
        var music = musicManagAdress.instance!;
        // A few frames let the match music start, so that before holds the track really chosen for
        // the match.
        w.Runner.RunFrames(3);
        var before = music.lastSelectMusic;

        begin.RandomMap = 18;
        begin.setBackGround();
        w.Runner.RunFrames(3);

        // If track 5 had been playing from the start, the next check would prove nothing.
        Assert.NotEqual(5, before);
        Assert.Equal(5, music.lastSelectMusic);
        Assert.Equal("MusicTrack5", music.musicPlayer!.Clip!.Name);
    }

    [Fact]
    public void Map_3_without_a_slot_3_fighter_changes_only_the_colours()
    {
        // This replaces the slots given to the constructor and must come before Build, which then
        // makes no fighter for slot 3.
        World.Singletons.Get<GameManager>()!.TypePl = [0, 1, -1, -1];
        MatchScene.Build(World);
        var begin = World.FindFirst<GameBegin>()!;
        begin.RandomMap = 3;
        begin.setBackGround();

        Assert.Null(begin.Player3);
        // Map 3 has fully transparent sky colours, so an alpha of 0 shows that they were applied
        // although there was no fighter to move.
        Assert.Equal(0f, begin.SwordCharge!.StartColor.A);
        Assert.All(begin.LimiteDeLaMap, l => Assert.True(l.ActiveSelf));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Limits and fighter positions are sums of floats, so a distance below 0.001 counts as
        // equal.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
