using Ragstick.Engine;

namespace Ragstick.Engine.Tests.Core;

/// <summary>A world for tests: seeded, quiet console, callback exceptions surface as failures, with the test pictures and sounds.</summary>
internal static class TestWorld
{
    public static GameWorld Create(int seed = 1)
    {
        var world = new GameWorld(seed) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        TestContent.Install(world);
        return world;
    }
}

/// <summary>Records every callback it receives, in order, into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnStep() => Note("step");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
}
