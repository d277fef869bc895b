using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The start a window makes: the splash's first frame alone, then the rest of the start, leading on as the whole start does.</summary>
public class GameStartTests
{
    [Theory]
    [InlineData(true, MenuScene.Name)]
    [InlineData(false, MatchScene.Name)]
    public void The_splash_draws_its_first_frame_alone_and_the_rest_of_the_start_after_it_leads_on_to_the_next_scene(bool tutorialDone, string next)
    {
        using var t = new TestWorld(new WorldSettings { TutorialDone = tutorialDone });
        var sprites = t.World.Graphics.Sprites.Names.ToArray();
        var clips = t.World.Audio.Clips.Names.ToArray();
        GameStart.OpenSplash(t.World);
        t.Runner.RunFrames(1);

        Assert.Equal(SplashScene.Name, t.World.ActiveScene.Name);
        Assert.NotNull(t.World.FindFirst<TestSplash>());
        // Nothing else of the start is done yet, and the splash asked for nothing it lacked.
        Assert.Null(t.World.Find(StartupServices.ObjectName));
        Assert.Null(t.World.Scenes.Registry.Find(MenuScene.Name));
        Assert.Equal(sprites, t.World.Graphics.Sprites.Names);
        Assert.Equal(clips, t.World.Audio.Clips.Names);
        Assert.False(t.World.Log.Contains(LogLevel.Error, ""), "the splash's first frame logged an error");

        GameStart.Finish(t.World);
        Assert.NotNull(t.World.Find(StartupServices.ObjectName));
        Assert.True(t.World.Audio.Clips.Names.Count() > clips.Length, "the rest of the start installed no sounds");
        Assert.True(t.Runner.RunUntil(() => t.World.ActiveScene.Name == next, 10), $"the splash did not lead to {next}");
    }
}
