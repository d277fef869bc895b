using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop.Tests;

/// <summary>A click script read from its text and a world without a window with one canvas, to play it frame by frame.</summary>
internal static class ClickScriptWorld
{
    public static (ClickScript Script, GameWorld World, UiCanvas Canvas) Make(string text)
    {
        var script = ClickScript.Parse(text, out var error);
        Assert.Null(error);
        var world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        world.Graphics.Backend = new NullRenderBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        return (script!, world, UiFactory.Canvas(world, "Canvas"));
    }
}
