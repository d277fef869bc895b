using Ragstick.Engine;
using Ragstick.Engine.Storage;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>A seeded, quiet world whose stores live in a temporary folder removed with it; callback failures fail the test.</summary>
public sealed class WeaponWorld : IDisposable
{
    private readonly string folder;

    public WeaponWorld(int seed = 7)
    {
        folder = Path.Combine(Path.GetTempPath(), "ragstick-weapon-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        World = new GameWorld(seed) { RethrowCallbackExceptions = true };
        World.Log.WriteToConsole = false;
        World.Storage.Folder = new DataFolder(folder);
        Runner = new HeadlessRunner(World);
    }

    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }

    /// <summary>Runs one frame of exactly one physics step.</summary>
    public void Step(int steps = 1) => Runner.RunSteps(steps);

    public bool Logged(LogLevel level, string fragment) => World.Log.Contains(level, fragment);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
