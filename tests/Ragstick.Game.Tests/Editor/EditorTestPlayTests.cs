/*
 * Exercises the editor's test-play from start to restored map, and the advert counter that runs
 * beside it. Tests start and stop through the buttons or with testing(1) and testing(0), then run
 * frames, because stopping only begins the return: tiles, view, zoom and panels come back later,
 * under the curtain. Arena supplies a floor and a loose crate whose fall shows whether the physics
 * plays, while Chest gives the body by which the fighter's position is judged. The last tests call
 * the counter's tick directly or let time pass, and check that a due advert waits for the end of a
 * test-play.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Editor.Controller;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Services;
using static Ragstick.Game.Tests.Editor.EditorFixture;

namespace Ragstick.Game.Tests.Editor;

/// <summary>
/// The test-play: at 50 frames a second the tiles play and a fighter is steered from the spawn point, its pose
/// put back for the first 11 frames; stopped, the map, the view and the zoom come back under a curtain between
/// 0.6 and 0.7 s later. And the advert counter, which ticks every 10 s.
/// </summary>
public sealed class EditorTestPlayTests
{
    /// <summary>
    /// The fighter exists in the scene while editing too, only inactive, so it can be looked up
    /// before a test-play starts.
    /// </summary>
    private static SceneObject Fighter(EditorFixture f) => f.World.ActiveScene.AllObjects().Single(o => o.Name == EditorPreview.Name);

    /// <summary>
    /// The chest stands for the whole fighter in these tests: its position, velocity and start pose
    /// are what they compare.
    /// </summary>
    private static Body Chest(EditorFixture f) => Fighter(f).GetComponent<PlayerDirection>()!.corpsR!;

    /// <summary>A floor under the spawn point and a loose crate over it.</summary>
    private static (SceneObject Floor, SceneObject Crate) Arena(EditorFixture f)
    {
        // With a y scale of 2.5 the floor reaches 1.25 above its centre, so its top is at -1.25.
        var floor = f.Put(TileKinds.Plain, new Vector2(0f, -2.5f), new Vector2(40f, 2.5f));
        // The crate starts at y 10, turned by 20 degrees. Once it lies on the floor its centre is
        // near 0, far enough from 10 to tell a played map from a restored one.
        var crate = f.Put(TileKinds.Loose, new Vector2(5f, 10f), new Vector2(2.5f, 2.5f), 20f);
        return (floor, crate);
    }

    [Fact]
    public void A_test_play_runs_at_50_frames_with_the_tiles_playing_and_the_fighter_on_the_map()
    {
        using var f = new EditorFixture();
        var (_, crate) = Arena(f);
        f.Editor.zoom(20);
        // Puts the view away from the spawn point, so that the camera has to move to reach the
        // fighter.
        f.Camera.Transform.Position = new Vector3(7f, 3f, -10f);
        Assert.False(Fighter(f).ActiveSelf);
        f.Click(EditorPanels.PlayName);

        Assert.Equal(50, f.World.Time.TargetFrameRate);
        Assert.True(f.Editor.test);
        Assert.Equal(EditorManag.TestPlayTool, f.Editor.OPTION);
        Assert.True(Fighter(f).ActiveSelf);
        Assert.True(f.IsShown(EditorPanels.StopName));
        Assert.False(f.IsShown(EditorPanels.PlayName));
        Assert.False(f.IsShown(EditorPanels.ToolName(0)));
        Assert.All(f.Editor.SpawnMarkers, m => Assert.False(m.ActiveSelf));
        // The crate becomes dynamic as soon as the test-play starts; while editing it is static,
        // which the stop test checks again.
        Assert.Equal(BodyType.Dynamic, crate.GetComponent<Body>()!.BodyType);
        f.Run(3f);

        // The crate fell onto the floor; the fighter stands on it where a match would start it; the camera came close.
        Assert.InRange(XY(crate).Y, -1.5f, 1f);
        var chest = Chest(f).Position;
        // A tolerance of 3 on either side of the match's first spawn, because the fighter is
        // simulated for 3 s and does not stand perfectly still.
        Assert.InRange(chest.X, MapTuning.Shipped.Spawns[0].X - 3f, MapTuning.Shipped.Spawns[0].X + 3f);
        Assert.InRange(chest.Y, -1f, 3f);
        Assert.True(f.Camera.OrthographicSize <= 20f);
        Assert.InRange(f.Camera.Transform.Position.X, chest.X - 5f, chest.X + 5f);
    }

    [Fact]
    public void Stopping_puts_the_tiles_the_view_and_the_zoom_back_between_0_6_and_0_7_seconds_later()
    {
        using var f = new EditorFixture();
        var (floor, crate) = Arena(f);
        // The argument is not the resulting size: the size that has to come back after the stop is
        // 50.
        f.Editor.zoom(20);
        f.Camera.Transform.Position = new Vector3(7f, 3f, -10f);
        f.Click(EditorPanels.PlayName);
        f.Run(2f);
        // Makes sure the crate has really left its place at y 10, or finding it there afterwards
        // would prove nothing.
        Assert.True(XY(crate).Y < 5f);

        f.Click(EditorPanels.StopName);
        Assert.Equal(30, f.World.Time.TargetFrameRate);
        Assert.True(f.IsShown(EditorCurtains.TestName));
        Assert.False(Fighter(f).ActiveSelf);
        // Clicks take 2 frames; just under 0.6 s after the stop nothing is back yet.
        f.Run(0.5f);
        Assert.True(XY(crate).Y < 5f);
        Assert.NotEqual(50f, f.Camera.OrthographicSize);
        // At 30 frames a second the click's 2 frames and the 0.5 s come to about 0.57 s; these 3
        // frames bring it to about 0.67 s, inside the window from 0.6 to 0.7 s.
        f.Frames(3);

        Assert.Equal(new Vector2(5f, 10f), XY(crate));
        Assert.Equal(20f, crate.Transform.Rotation, 3);
        Assert.Equal(BodyType.Static, crate.GetComponent<Body>()!.BodyType);
        Assert.Equal(new Vector2(0f, -2.5f), XY(floor));
        Assert.Equal(50f, f.Camera.OrthographicSize);
        Assert.Equal(new Vector3(7f, 3f, -10f), f.Camera.Transform.Position);
        Assert.False(f.Editor.camEdit!.Enabled);
        Assert.True(f.IsShown(EditorPanels.PlayName));
        Assert.True(f.IsShown(EditorPanels.ToolName(0)));
        Assert.False(f.IsShown(EditorPanels.StopName));
        // The curtain is still up when the map is already back, which hides the jump; it goes
        // within the next 0.1 s, and only then is the test flag checked to be off.
        Assert.True(f.IsShown(EditorCurtains.TestName));
        f.Run(0.1f);
        Assert.False(f.IsShown(EditorCurtains.TestName));
        Assert.False(f.Editor.test);
    }

    [Fact]
    public void For_11_frames_after_the_start_the_fighter_is_put_back_to_its_start_pose_at_the_spawn_point()
    {
        using var f = new EditorFixture();
        f.Put(TileKinds.Plain, new Vector2(0f, 7.5f), new Vector2(40f, 2.5f));
        f.Editor.upSpawn();
        f.Run(0.1f);
        // Read before the test-play, while the fighter is still in its default pose; the one step
        // up of the spawn point adds 10.
        var start = Chest(f).Transform.Position2D + new Vector2(0f, 10f);
        f.Editor.testing(1);
        Assert.Equal(11, f.Editor.charReset);

        for (var frame = 1; frame <= 11; frame++)
        {
            // The fighter is given a push before every frame, so an unchanged position and a zero
            // velocity can only come from the reset. The counter goes from 11 to 10 after the
            // first frame and to 0 after the eleventh.
            Chest(f).Velocity = new Vector2(30f, 30f);
            f.Frame();
            Assert.Equal(11 - frame, f.Editor.charReset);
            Assert.Equal(start, Chest(f).Transform.Position2D);
            Assert.Equal(Vector2.Zero, Chest(f).Velocity);
        }
        // The counter is at 0 now, so the same push is no longer undone and moves the chest.
        Chest(f).Velocity = new Vector2(30f, 30f);
        f.Frame();
        Assert.NotEqual(start, Chest(f).Transform.Position2D);
    }

    /// <summary>
    /// The second column is the start height less the default 2.8289: 13.7 gives 10.8711, and the
    /// match's 9.75 gives 6.9211. A spawn at 13.7 is 4.95 above the floor's top, just within the
    /// limit of 5, while 22.8289 is far over it.
    /// </summary>
    [Theory]
    // the spawn point's height (the floor's top is at 8.75), how far above the default start the fighter starts
    [InlineData(12.8289f, 10f)]
    [InlineData(13.7f, 10.8711f)]
    // More than 5 above the highest tile, and the default spawn point under the tiles: a match starts just above the
    // middle of the highest tile (9.75), and so does the test-play.
    [InlineData(22.8289f, 6.9211f)]
    public void The_fighter_starts_where_a_match_would_start_it(float spawn, float above)
    {
        using var f = new EditorFixture();
        f.Put(TileKinds.Plain, new Vector2(0f, 7.5f), new Vector2(40f, 2.5f));
        var start = Chest(f).Transform.Position2D;
        // Set directly, without a spawn tile in the map, so the start has to follow from this
        // field.
        f.Editor.offsetCharacter = new Vector2(0f, spawn);
        f.Editor.testing(1);
        // One frame is still within the 11 of the reset, so the chest is read at its start pose
        // before physics can move it.
        f.Frame();
        Assert.Equal(start.X, Chest(f).Transform.Position2D.X, 3);
        Assert.Equal(start.Y + above, Chest(f).Transform.Position2D.Y, 3);
    }

    [Fact]
    public void The_fighter_never_dies_and_is_at_full_health_after_the_test_play()
    {
        using var f = new EditorFixture();
        Arena(f);
        f.Editor.testing(1);
        f.Run(0.5f);
        var health = Fighter(f).GetComponent<CharHP>()!;
        // A hit of 20 against a full health of 1 would be deadly many times over; during a
        // test-play the health stays at 1.
        health.ApplyDamage(20f);
        Assert.Equal(1f, health.Hp);
        Assert.False(health.death);
        // This hit falls directly before the stop, with no frame between, and health must still be
        // full once the map is back.
        health.ApplyDamage(0.4f);
        f.Editor.testing(0);
        f.Run(0.8f);
        Assert.Equal(1f, health.Hp);
    }

    [Fact]
    public void Escape_stops_a_test_play()
    {
        using var f = new EditorFixture();
        Arena(f);
        f.Editor.testing(1);
        f.Run(0.2f);
        // Escape must end the test-play and do nothing else: the confirm panel, checked below,
        // stays closed.
        f.Press(Key.Escape);
        Assert.False(f.Editor.test);
        f.Run(0.8f);
        Assert.True(f.IsShown(EditorPanels.PlayName));
        Assert.False(f.IsShown(EditorPanels.ConfirmName));
    }

    [Fact]
    public void Panels_open_when_the_test_play_started_are_open_again_after_it()
    {
        using var f = new EditorFixture();
        f.Click(EditorPanels.WaterButtonName);
        f.Editor.testing(1);
        Assert.False(f.IsShown(EditorSkyPanels.WaterPanelName));
        f.Editor.testing(0);
        // Panels return with the map, at most 0.7 s after the stop, so 0.8 s is enough.
        f.Run(0.8f);
        Assert.True(f.IsShown(EditorSkyPanels.WaterPanelName));
    }

    [Theory]
    // ticks of the counter, whether an advert is due
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void An_advert_comes_due_after_60_ticks_of_editing(int ticks, bool due)
    {
        using var f = new EditorFixture();
        // Ticks are called directly and no time is run, so the count is exactly the number of
        // calls: 59 stays just under the threshold and 60 reaches it.
        for (var i = 0; i < ticks; i++) f.Editor.AdvertTick();
        Assert.Equal(ticks, f.Editor.ad);
        Assert.Equal(due, f.Editor.adRed);
    }

    [Fact]
    public void The_counter_ticks_every_10_seconds_and_half_as_often_during_a_test_play()
    {
        using var f = new EditorFixture();
        // Ticks fall at 10, 20 and 30 s, which makes 3; the next would come at 40.
        f.Run(35f);
        Assert.Equal(3, f.Editor.ad);

        f.Editor.ad = 0;
        f.Editor.test = true;
        // Half of 2000 ticks is 1000. The range of 120 either way leaves room for chance; with
        // independent even odds the standard deviation is about 22.
        for (var i = 0; i < 2000; i++) f.Editor.AdvertTick();
        Assert.InRange(f.Editor.ad, 880, 1120);
    }

    [Fact]
    public void A_due_advert_shows_through_the_advert_service_when_a_test_play_ends()
    {
        using var f = new EditorFixture(before: world =>
        {
            // The advert service is set up before the editor, on an object that outlives scene
            // loads, and is given a fixed memory figure of 8000.
            var holder = world.CreateObject("Services");
            holder.SurviveSceneLoads();
            holder.AddComponent<AdManager>().MemoryMegabytes = () => 8000;
        });
        // Gives the service time to have an advert ready. The 10 s tick has passed by then, so the
        // counter is set by hand only afterwards.
        f.Run(12f);
        var service = (LocalAdService)f.World.FindFirst<AdManager>()!.Service;
        Assert.True(service.IsInterstitialReady);

        f.Editor.ad = 60;
        f.Editor.adRed = true;
        f.Editor.testing(1);
        f.Editor.testing(0);
        // Stopping does not show the advert at once; it appears during the return to editing, and
        // showing it resets both the counter and the due flag.
        Assert.Null(service.Showing);
        f.Run(0.8f);

        Assert.NotNull(service.Showing);
        Assert.Equal(0, f.Editor.ad);
        Assert.False(f.Editor.adRed);
    }
}
