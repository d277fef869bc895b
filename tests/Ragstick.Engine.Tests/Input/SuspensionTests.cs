/*
 * Checks that pausing and resuming the application reaches a component even while it is disabled,
 * and that only a real change of state is passed on.
 */
using Ragstick.Engine.Input;
using Ragstick.Engine.Tests.Core;

namespace Ragstick.Engine.Tests.Input;

public class SuspensionTests
{
    private sealed class PauseHandler : Component, IApplicationPauseListener
    {
        public List<bool> Heard = new();
        public void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void Suspension_and_resumption_reach_components_enabled_or_not_once_per_change()
    {
        var world = TestWorld.Create();
        var handler = world.CreateObject("hud").AddComponent<PauseHandler>();
        handler.Enabled = false;

        world.Suspension.SetPaused(true);
        // Repeats the current state, so the handler must not hear it; the list would otherwise
        // hold true twice.
        world.Suspension.SetPaused(true);
        world.Suspension.SetPaused(false);

        Assert.Equal([true, false], handler.Heard);
    }
}
