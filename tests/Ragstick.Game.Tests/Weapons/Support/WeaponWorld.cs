using Ragstick.Engine;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Weapons.Support;

/// <summary>A seeded, quiet world whose stores live in a temporary folder removed with it; callback failures fail the test.</summary>
public sealed class WeaponWorld : IDisposable
{
    private readonly TestFolder folder = new();

    public WeaponWorld(int seed = 7)
    {
        World = folder.NewWorld(seed);
        Runner = new HeadlessRunner(World);
    }

    public GameWorld World { get; }
    public HeadlessRunner Runner { get; }

    /// <summary>Runs one frame of exactly one physics step.</summary>
    public void Step(int steps = 1) => Runner.RunSteps(steps);

    public bool Logged(LogLevel level, string fragment) => World.Log.Contains(level, fragment);

    public void Dispose() => folder.Dispose();
}
