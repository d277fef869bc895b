using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.World;

/// <summary>A weightless world hosting on loopback with nobody joined, where a test spawns arena pieces and counts time in steps.</summary>
internal sealed class EnvironmentHost : TestWorld
{
    public EnvironmentHost() : base(new WorldSettings { Gravity = Vector2.Zero })
    {
        World.Log.WriteToConsole = false;
        Assert.True(World.Net.StartHost(new NetSettings("127.0.0.1", 0, "test-key") { ListenAddress = "127.0.0.1" }));
    }

    private int templates;

    /// <summary>A replicated object with the components <paramref name="setup"/> adds, registered as a template and spawned by the host.</summary>
    public SceneObject Spawn(Action<SceneObject> setup, string name = "piece")
    {
        var template = new SceneObject(name);
        template.AddComponent<NetworkObject>();
        setup(template);
        World.Net.RegisterTemplate($"{name} {++templates}", template);
        var o = World.Instantiate(template);
        Assert.True(o.GetComponent<NetworkObject>()!.Spawn());
        return o;
    }

    /// <summary>The physics steps in <paramref name="seconds"/> of game time.</summary>
    public int StepsIn(double seconds) => (int)Math.Round(seconds / World.Time.FixedDeltaTime);

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed since the mark.</summary>
    public void RunTo(ref double mark, double seconds)
    {
        Steps(StepsIn(seconds) - StepsIn(mark));
        mark = seconds;
    }

    public override void Dispose()
    {
        World.Net.Shutdown(discardQueue: true);
        base.Dispose();
    }
}
