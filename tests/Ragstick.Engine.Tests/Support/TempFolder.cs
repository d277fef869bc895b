using Ragstick.Engine.Storage;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder, removed when the test ends.</summary>
public sealed class TempFolder : IDisposable
{
    private const string MemoryFolder = "/dev/shm";

    /// <param name="inMemory">Where the system has a memory-backed folder, use it: for tests that write thousands of files.</param>
    public TempFolder(bool inMemory = false)
    {
        var root = inMemory && Directory.Exists(MemoryFolder) ? MemoryFolder : System.IO.Path.GetTempPath();
        Path = System.IO.Path.Combine(root, "ragstick-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PathOf(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    /// <summary>A world whose stores live in this folder.</summary>
    public GameWorld NewWorld()
    {
        var world = TestWorld.Create();
        world.Storage.Folder = new DataFolder(Path);
        return world;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
