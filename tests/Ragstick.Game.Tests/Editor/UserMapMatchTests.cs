/*
 * Saves maps into a test world's data folder, starts a two-player match on one of them from the
 * menu and checks what the players would meet. Play is the usual way in: it saves the maps,
 * launches the match by map number and returns the GameBegin whose fields the tests read. The
 * checks depend on elapsed time, since spawning, the curtain, the blinking block and the fading
 * name all run on the match's steps. With 50 steps to a second, moving one RunSeconds or RunSteps
 * call shifts what the later ones see.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Tests.Support;
using static Ragstick.Game.Tests.Editor.MapFileSamples;

namespace Ragstick.Game.Tests.Editor;

/// <summary>A map made and saved here, played in a two-player match started from the menu.</summary>
public sealed class UserMapMatchTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    private GameWorld World => w.World;
    private HeadlessRunner Runner => w.Runner;

    /// <summary>The spawn point is 5 right of and 3 above the default one.</summary>
    private static readonly Vector3 SpawnOffset = new(5f, 3f, 0f);

    /// <summary>
    /// The kinds that the test looks up through Tiled appear once each. The colour tiles hold a
    /// colour, not a place: red and green in the position and blue in the width.
    /// </summary>
    private static SaveData Arena() => new()
    {
        tiles =
        [
            Tile(TileKinds.Plain, 0f, -1f, 0f, 40f, 2f),
            Tile(TileKinds.Loose, 0f, 8f),
            Tile(TileKinds.Bounce, -17f, 0.5f, 0f, 3f, 1f),
            Tile(TileKinds.Blink, 17f, 9f, 0f, 3f, 0.5f),
            Tile(TileKinds.Plain, -6f, 14f, 0f, 4f, 0.5f),
            Tile(TileKinds.Rotator, -6f, 14f),
            Tile(TileKinds.Switchable, 5f, 12f),
            Tile(TileKinds.SwitchableSecond, 7f, 12f),
            Tile(TileKinds.Switch, 9f, 12f),
            Tile(TileKinds.SpawnPoint, spawnPoint.DefaultSpawn.X + SpawnOffset.X, spawnPoint.DefaultSpawn.Y + SpawnOffset.Y),
            Tile(TileKinds.BottomColour, 0.2f, 0.4f, 0f, 0.6f, 1f),
            Tile(TileKinds.TopColour, 0.9f, 0.1f, 0f, 0.5f, 1f),
        ],
    };

    /// <summary>
    /// User maps are numbered from 41 in the order of the listing, so two maps give 41 + 2 - 1 =
    /// 42. The number always picks the last one, so the map to play must also come last in the
    /// listing.
    /// </summary>
    private GameBegin Play(params (string Name, SaveData Map)[] maps)
    {
        foreach (var (name, map) in maps) Assert.True(MapFileStore.Save(World, name, map));
        MenuLaunch.TwoPlayerMatch(World, Runner, map: 41 + maps.Length - 1);
        return World.FindFirst<GameBegin>()!;
    }

    /// <summary>
    /// Single throws when the map has no tile of the kind or more than one, so this can't be used
    /// for Plain in Arena, which has two. Inactive children are searched because some parts are
    /// switched off in play.
    /// </summary>
    private static T Tiled<T>(GameWorld World, int kind) where T : Component =>
        World.FindAll<Tile>().Single(t => t.tileData.id == kind).GetComponentInChildren<T>(includeInactive: true)!;

    [Fact]
    public void Fighters_spawn_on_the_user_map_and_its_tiles_play_their_kinds()
    {
        var begin = Play(("a first map", new SaveData { tiles = [Tile(0, 0f, 0f)] }), ("arena", Arena()));
        // Long enough for the fighters and the loose tile to land, yet before the blinking block
        // goes out at step 150, three seconds in.
        Runner.RunSeconds(2.5);

        // "a first map" is listed before "arena", so the arena is the second user map, number 42.
        Assert.Equal(41 + 1, begin.RandomMap);
        Assert.True(begin.mapReady);
        Assert.Equal("arena", begin.ManpNum!.Text);
        Assert.True(begin.ManpNum.Owner.ActiveSelf);
        Assert.Equal(Arena().tiles.Count, SaveData.current!.tiles.Count);
        Assert.All(begin.LimiteDeLaMap, l => Assert.False(l.ActiveSelf));

        // The sky takes the colour tiles, the camera the top one.
        Assert.Equal(new Color(0.9f, 0.1f, 0.5f), begin.SwordCharge!.StartColor);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), begin.SwordCharge.EndColor);
        Assert.Equal(new Color(0.9f, 0.1f, 0.5f), begin.cam!.BackgroundColor);

        // Both fighters started around the spawn point and stand on the floor tile.
        for (var slot = 0; slot < 2; slot++)
        {
            var chest = (slot == 0 ? begin.Player1 : begin.Player2)!.GetComponent<PlayerDirection>()!.corpsR!;
            // The spawn point tile moves both fighters by the same offset, so each keeps its own
            // place relative to the other.
            var start = MapTuning.Shipped.Spawns[slot] + new Vector2(SpawnOffset.X, SpawnOffset.Y);
            Assert.InRange(chest.Position.X, start.X - 2f, start.X + 2f);
            // The floor tile is centred at -1 and 2 high, so its top is at 0 and a standing
            // fighter's chest is a little above that.
            Assert.InRange(chest.Position.Y, 0.2f, 4f);
        }

        var loose = Tiled<Body>(World, TileKinds.Loose);
        Assert.Equal(BodyType.Dynamic, loose.BodyType);
        Assert.Equal(0.5f, loose.Mass, 3);
        // It was placed at 8 and is 1 high, so at rest on the floor its centre is near 0.5.
        Assert.InRange(loose.Position.Y, 0.3f, 0.8f);
        Assert.Equal(Tags.Platform, World.FindAll<Tile>().Single(t => t.tileData.id == TileKinds.Bounce).Owner.Tag);

        // The switches' starting state: the first switchable kind is solid, the second open.
        Assert.True(Tiled<BlocRB>(World, TileKinds.Switchable).bc!.Enabled);
        Assert.False(Tiled<BlocRB>(World, TileKinds.SwitchableSecond).bc!.Enabled);

        // The rotator hid itself and turns the block under it.
        var rotator = Tiled<rotateFunc>(World, TileKinds.Rotator);
        // Hidden but still enabled, unlike a rotator that found no block, which is both hidden and
        // off.
        Assert.True(rotator.Enabled);
        Assert.False(rotator.sp!.Enabled);
        var turned = rotator.connectBody!.Rotation;
        // At least a quarter turn, so a small tilt caused by physics alone would not pass.
        Assert.InRange(turned, 90f, 359f);

        // The blinking block went ghost at its 150th step of play.
        var blink = Tiled<blinkBlock>(World, TileKinds.Blink);
        // Brings the match to about 3.2 seconds, just past the 150 steps.
        Runner.RunSeconds(0.7);
        Assert.False(blink.bc!.Enabled);
        Assert.Equal(0.5f, blink.sp!.Color.A);

        // The map's name has faded out after four seconds.
        Assert.True(begin.ManpNum.Color.A is > 0f and < 1f);
        Runner.RunSeconds(1.0);
        Assert.Equal(0f, begin.ManpNum.Color.A, 2);
    }

    [Fact]
    public void A_broken_user_map_plays_the_default_map_after_one_error()
    {
        Directory.CreateDirectory(Path.Combine(w.DataPath, MapFileStore.FolderName));
        // Eighteen bytes that form no map, under a name that is still listed and so takes number
        // 41.
        File.WriteAllBytes(Path.Combine(w.DataPath, MapFileStore.FolderName, "broken" + MapFileStore.Extension), [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17]);
        MenuLaunch.TwoPlayerMatch(World, Runner, map: 41);
        var begin = World.FindFirst<GameBegin>()!;
        Runner.RunSeconds(1.5);

        // The number is changed to the default map's, so code that reads RandomMap later sees the
        // map really in play.
        Assert.Equal(MapTemplates.DefaultMap, begin.RandomMap);
        Assert.True(begin.mapReady);
        Assert.NotNull(World.Find("Map21"));
        // Nothing of the failed map may remain next to the default one.
        Assert.Empty(World.FindAll<Tile>());
        Assert.Single(World.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken"));
        // The player is told too, where the map's name shows.
        Assert.Equal("The map 'broken' could not be played.", begin.ManpNum!.Text);
        Assert.True(begin.ManpNum.Owner.ActiveSelf);
    }

    [Fact]
    public void A_black_curtain_hides_the_user_map_as_it_is_built_and_lifts_over_50_steps()
    {
        var begin = Play(("arena", Arena()));
        var curtain = begin.MapCurtain!;
        var fade = curtain.GetComponent<cacheMp>()!;
        Assert.True(Runner.RunUntil(() => curtain.ActiveSelf, 3));
        Runner.RunSteps(1);
        var first = curtain.GetComponent<UiImage>()!.Color;
        // Only the colour is compared here, since the alpha is already changing.
        Assert.Equal((0f, 0f, 0f), (first.R, first.G, first.B));
        Runner.RunSteps(24);
        // 1 + 24 = 25 steps of the 50 have run, so the curtain is half transparent.
        Assert.Equal(0.5f, curtain.GetComponent<UiImage>()!.Color.A, 1);
        Runner.RunSteps(25);
        // At step 50 the object itself is switched off, not just left fully transparent.
        Assert.False(curtain.ActiveSelf);
        Assert.Equal(0f, fade.inv);
    }

    [Fact]
    public void A_fighter_on_a_damaging_block_is_flung_off_it_and_hurt()
    {
        // The fighters land on a damaging floor (kind 11) with a plain floor well below it to fall to.
        var map = new SaveData
        {
            tiles = [Tile(TileKinds.PlainThird, 0f, -1f, 0f, 40f, 2f), Tile(TileKinds.Plain, 0f, -30f, 0f, 200f, 2f)],
        };
        var begin = Play(("spikes", map));
        var chests = new[] { begin.Player1!, begin.Player2! }.Select(p => p.GetComponent<PlayerDirection>()!.corpsR!).ToArray();
        var health = new[] { begin.Player1!, begin.Player2! }.Select(p => p.GetComponentInChildren<CharHP>()!).ToArray();
        var highest = float.MinValue;
        // Stepped one at a time to catch the peak of the flight; a reading after the last step
        // could find the fighters already falling.
        for (var step = 0; step < 150; step++)
        {
            Runner.RunSteps(1);
            highest = Math.Max(highest, chests.Max(c => c.Position.Y));
        }

        // A chest standing on a floor at this height stays at 4 or below in the arena test, so
        // more than 6 means that the fighter was thrown.
        Assert.True(highest > 6f, $"the highest chest rose to {highest}");
        Assert.All(health, hp => Assert.True(hp.Hp < 1f, $"health {hp.Hp}"));
    }

    [Theory]
    [InlineData(990f, 990f)]   // far above and beside: the default start point stands in
    [InlineData(-990f, -40f)]  // beside and below the floor
    [InlineData(0f, 20f)]      // more than 5 above the highest tile
    public void A_start_point_far_from_the_tiles_is_brought_within_them(float x, float y)
    {
        // The tiles span x from -20 to 20, and the highest is centred at 6, so a start at y 20 is
        // 14 above it.
        var map = new SaveData
        {
            tiles = [Tile(TileKinds.Plain, 0f, -1f, 0f, 40f, 2f), Tile(TileKinds.Plain, 0f, 6f, 0f, 4f, 1f), Tile(TileKinds.SpawnPoint, x, y)],
        };
        var begin = Play(("far start", map));
        Runner.RunSeconds(2.5);

        Assert.True(World.Log.Contains(LogLevel.Warning, "away from its tiles"));
        for (var slot = 0; slot < 2; slot++)
        {
            var chest = (slot == 0 ? begin.Player1 : begin.Player2)!.GetComponent<PlayerDirection>()!.corpsR!;
            // The floor's edges at 20 on either side, with 6 to spare for fighters who start apart
            // or move while landing.
            Assert.InRange(chest.Position.X, -26f, 26f);
            Assert.InRange(chest.Position.Y, -2f, 14f);
        }
    }
}
