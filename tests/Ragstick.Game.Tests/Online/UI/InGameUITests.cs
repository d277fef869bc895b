using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Tests.Online.UI;

/// <summary>The in-match overlay's countdown: the ready sign from 0.1 s, the go sign from 0.8 s.</summary>
public sealed class InGameUITests : IDisposable
{
    private const double Frame = 0.005;

    private readonly OnlineDisplayWorld w = new();
    private InGameUI Ui => w.Display.InGame;

    public void Dispose() => w.Dispose();

    private static float ScaleOf(SceneObject sign) => sign.ActiveSelf ? sign.Transform.LocalScale.X : 0f;

    // seconds after the countdown starts → each sign's scale (0 when hidden)
    [Theory]
    [InlineData(0.05, 0f, 0f)]
    [InlineData(0.4, 2.8f, 0f)] // the ready sign has grown
    [InlineData(0.5, 2.45f, 0f)] // and shrinks with an ease-in-cubic: 2.8 × (1 − 0.5³)
    [InlineData(0.62, 0f, 0f)] // and has gone at 0.6
    [InlineData(1.1, 0f, 2f)] // the go sign has grown
    [InlineData(1.2, 0f, 1.75f)]
    [InlineData(1.32, 0f, 0f)]
    public void The_countdown_pops_the_ready_sign_then_the_go_sign(double seconds, float ready, float go)
    {
        Ui.Show();
        Ui.ShowCountdown();

        w.Runner.RunSeconds(seconds, Frame);

        Assert.Equal(ready, ScaleOf(Ui.readySign!), 1);
        Assert.Equal(go, ScaleOf(Ui.goSign!), 1);
        Assert.Equal(0f, Ui.readySign!.Transform.LocalScale.Z);
    }

    [Fact]
    public void The_signs_overshoot_as_they_grow()
    {
        Ui.Show();
        Ui.ShowCountdown();
        var largest = 0f;
        for (var t = 0.0; t < 0.4; t += Frame)
        {
            w.Runner.RunFrames(1, Frame);
            largest = MathF.Max(largest, ScaleOf(Ui.readySign!));
        }

        Assert.True(largest > 2.9f, $"the ready sign grew to {largest} at most");
    }

    [Fact]
    public void A_second_countdown_starts_over_and_the_overlay_shows_and_hides()
    {
        Ui.Show();
        Assert.True(Ui.Owner.ActiveSelf);
        Ui.ShowCountdown();
        w.Runner.RunSeconds(0.9, Frame);

        Ui.ShowCountdown();
        w.Runner.RunSeconds(0.05, Frame);
        Assert.False(Ui.goSign!.ActiveSelf);
        Assert.False(Ui.readySign!.ActiveSelf);
        w.Runner.RunSeconds(1.05, Frame);
        Assert.Equal(2f, ScaleOf(Ui.goSign), 1);

        Ui.Hide();
        Assert.False(Ui.Owner.ActiveSelf);
    }
}
