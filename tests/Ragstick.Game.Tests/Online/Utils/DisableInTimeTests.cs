/*
 * Puts a DisableInTime on a bare object and uses ActiveSelf to find the exact step in which it
 * hides that object. xUnit builds the class anew for each case, so no count carries over from
 * another world.
 */
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

public sealed class DisableInTimeTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    // steps to wait → the step after showing in which the object is hidden
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(50, 50)]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    public void The_object_hides_in_the_step_its_count_reaches_the_time(int timeToDisable, int hiddenAt)
    {
        var shown = w.World.CreateObject("Effect");
        shown.AddComponent(new DisableInTime { TimeToDisable = timeToDisable });

        // With 5, four steps leave the object shown and the fifth hides it. With 0 or -3 no step
        // runs here, so it is still shown at first and goes in step 1.
        w.Steps(hiddenAt - 1);
        Assert.True(shown.ActiveSelf);
        w.Steps(1);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void Showing_the_object_again_restarts_the_count()
    {
        var shown = w.World.CreateObject("Effect");
        var timer = shown.AddComponent(new DisableInTime { TimeToDisable = 10 });
        w.Steps(10);
        Assert.False(shown.ActiveSelf);
        Assert.Equal(0, timer.elapsedSteps);

        shown.SetActive(true);
        // These six steps must be forgotten: if hiding kept them, the object would vanish after 4
        // of the 9 steps below.
        w.Steps(6);
        shown.SetActive(false);
        shown.SetActive(true);
        w.Steps(9);
        Assert.True(shown.ActiveSelf);
        w.Steps(1);
        Assert.False(shown.ActiveSelf);
    }
}
