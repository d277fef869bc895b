using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Content;

namespace Ragstick.Game.Tests.Support;

/// <summary>A fresh data folder under the system's temporary folder, removed when the test ends, and worlds that store into it.</summary>
public sealed class TestFolder : IDisposable
{
    public TestFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ragstick-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A seeded world with the game's pictures and sounds whose stores live in this folder; callback failures fail the test.</summary>
    public GameWorld NewWorld(int seed = 1) => NewWorld(Path, seed);

    /// <summary>A seeded world with the game's pictures and sounds whose stores live in <paramref name="folder"/>.</summary>
    public static GameWorld NewWorld(string folder, int seed)
    {
        var world = new GameWorld(seed) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        world.Storage.Folder = new DataFolder(folder);
        GameContent.Install(world);
        return world;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
