/*
 * Tests scene loading through the world's scene manager: a request is only noted when made and
 * takes effect at the end of a frame, so tests call RunFrame before looking at the result.
 * NewWorld registers two scenes whose builders go through Build, which writes to a shared journal
 * and creates a Probe that writes to it as well. The journal thus gives the order in which scenes
 * are built and their objects destroyed.
 */
using Ragstick.Engine.Tests.Core;
using Ragstick.Engine.Tests.Support;

namespace Ragstick.Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> journal = new();

    private GameWorld NewWorld()
    {
        var world = TestWorld.Create();
        // The builder runs when the scene is loaded, not when it is registered, so registering
        // leaves the journal empty.
        world.Scenes.Registry.Register("menu", 1, w => Build(w, "menu object"));
        world.Scenes.Registry.Register("match", 2, w => Build(w, "match object"));
        return world;
    }

    private void Build(GameWorld world, string name)
    {
        journal.Add($"build {name}");
        var probe = world.CreateObject(name).AddComponent<Probe>();
        probe.Journal = journal;
        probe.Label = name;
    }

    [Fact]
    public void A_load_at_the_end_of_the_frame_keeps_surviving_objects_and_destroys_the_rest()
    {
        var world = NewWorld();
        world.Scenes.LoadScene(1);
        world.RunFrame(0.02);
        var menuObject = world.Find("menu object")!;
        var manager = world.CreateObject("Game manager");
        // This probe shares the journal, so a wrongly destroyed manager would also upset the
        // expected entries.
        manager.AddComponent<Probe>().Journal = journal;
        manager.SurviveSceneLoads();
        var child = world.CreateObject("Manager child", manager);

        // True means the request was accepted. Until the frame has run, the old object lives and
        // scene 1 stays active.
        Assert.True(world.Scenes.LoadScene(2));
        Assert.True(menuObject.IsAlive);
        Assert.Equal(1, world.ActiveScene.BuildIndex);

        world.RunFrame(0.02);
        Assert.False(menuObject.IsAlive);
        Assert.True(manager.IsAlive);
        // The child was not marked itself; it survives through its parent.
        Assert.True(child.IsAlive);
        Assert.Equal(("match", 2), (world.ActiveScene.Name, world.ActiveScene.BuildIndex));
        Assert.NotNull(world.Find("match object"));
        // The order matters: the old scene's object is gone before the new builder runs, so that
        // builder does not meet leftovers.
        Assert.Equal(["build menu object", "destroy menu object", "build match object"], journal);
    }

    [Fact]
    public void Reloading_builds_the_active_scene_again_with_fresh_objects()
    {
        var world = NewWorld();
        world.Scenes.LoadScene("match");
        world.RunFrame(0.02);
        var first = world.Find("match object");

        Assert.True(world.Scenes.ReloadActiveScene());
        world.RunFrame(0.02);

        Assert.False(first!.IsAlive);
        // The new object has the same name, so only comparing references tells it from the
        // destroyed one.
        Assert.NotSame(first, world.Find("match object"));
        Assert.Equal(2, world.ActiveScene.BuildIndex);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_logged_error_and_the_scene_stays()
    {
        var world = NewWorld();
        world.Scenes.LoadScene(1);
        world.RunFrame(0.02);

        Assert.False(world.Scenes.LoadScene(7));
        Assert.False(world.Scenes.LoadScene("nowhere"));
        Assert.Null(world.Scenes.LoadSceneAsync(9));
        // Running a frame proves that the refused requests left nothing pending.
        world.RunFrame(0.02);

        Assert.Equal(1, world.ActiveScene.BuildIndex);
        Assert.True(world.Log.Contains(LogLevel.Error, "build index 7"));
        Assert.True(world.Log.Contains(LogLevel.Error, "'nowhere'"));
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_while_the_old_scene_runs_then_replaces_it()
    {
        var world = NewWorld();
        world.Scenes.AsyncLoadFrames = 4;
        world.Scenes.LoadScene(1);
        world.RunFrame(0.02);
        var loadedScenes = new List<string>();
        // Subscribed after the menu has loaded, so only the match scene is expected in the list.
        world.Scenes.SceneLoaded += scene => loadedScenes.Add(scene.Name);
        var menuProbe = world.Find("menu object")!.GetComponent<Probe>()!;

        var operation = world.Scenes.LoadSceneAsync("match")!;
        var progress = new List<float>();
        var completed = false;
        operation.Completed += _ => completed = true;
        // With four load frames each frame adds a quarter: 0.25, 0.5, 0.75. The fourth finishes
        // the load and swaps the scenes within that same frame.
        for (var i = 0; i < 3; i++)
        {
            world.RunFrame(0.02);
            progress.Add(operation.Progress);
        }
        Assert.Equal([0.25f, 0.5f, 0.75f], progress);
        Assert.False(operation.IsDone);
        Assert.Equal(1, world.ActiveScene.BuildIndex);
        Assert.True(menuProbe.Frames >= 3);

        world.RunFrame(0.02);
        Assert.True(operation.IsDone);
        Assert.True(completed);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(2, world.ActiveScene.BuildIndex);
        Assert.Equal(["match"], loadedScenes);
    }

    [Fact]
    public void The_latest_request_of_a_frame_wins()
    {
        var world = NewWorld();
        world.Scenes.LoadSceneAsync(2);
        world.Scenes.LoadScene(2);
        // This last request replaces both earlier ones, the asynchronous one included. The journal
        // shows that the match scene was not even built.
        world.Scenes.LoadScene(1);

        new HeadlessRunner(world).RunFrames(5);

        Assert.Equal(1, world.ActiveScene.BuildIndex);
        Assert.Equal(["build menu object"], journal);
    }

    [Fact]
    public void Registering_a_taken_name_or_index_is_refused()
    {
        var world = NewWorld();

        // Each call clashes in one respect only: first a taken name with a free index, then a free
        // name with a taken index.
        Assert.Throws<ArgumentException>(() => world.Scenes.Registry.Register("menu", 5, _ => { }));
        Assert.Throws<ArgumentException>(() => world.Scenes.Registry.Register("editor", 2, _ => { }));
    }
}
