using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Desktop;

/// <summary>
/// The online match display over the demo's stage (<c>--online-display</c>): the left stick shown (the mouse
/// drags it, WASD steers it), a health bar over each stick figure and the round countdown, which starts again
/// every few seconds with new health on the bars, so everything stays on screen.
/// </summary>
public static class OnlineDisplayScene
{
    /// <summary>The health bars measure against this full health.</summary>
    public const float FullHealth = 10f;

    /// <summary>Seconds between two countdowns (the bars show for three seconds after each change).</summary>
    public const float Period = 2f;

    public static readonly Vector2 BarAboveFigure = new(0f, 2f);

    /// <summary>The health each figure's bar shows, in turn, at each countdown.</summary>
    private static readonly float[][] Health = [[7f, 4f, 9f], [3f, 8f, 5f]];

    private sealed class Rounds : Component
    {
        public InGameUI? Countdown;
        public HPBar[] Bars = [];
        private int round;

        protected override void OnStart()
        {
            Round();
            ScheduleRepeating(Round, Period, Period);
        }

        private void Round()
        {
            Countdown?.ShowCountdown();
            for (var i = 0; i < Bars.Length; i++) Bars[i].ChangeHP(Health[i][round % Health[i].Length]);
            round++;
        }
    }

    /// <summary>Builds the scene; the display, or null when its look did not load (logged).</summary>
    public static OnlineMatchDisplay? Build(GameWorld world)
    {
        var (blue, red) = DemoScene.BuildStage(world);
        var look = OnlineDisplayTuning.Shipped;
        var display = OnlineMatchDisplay.Build(world, look);
        if (display == null || look == null) return null;

        display.LeftJoystick.Owner.SetActive(true);
        display.InGame.Show();
        var bars = new[] { Bar(world, blue, look), Bar(world, red, look) };
        world.CreateObject("Rounds").AddComponent(new Rounds { Countdown = display.InGame, Bars = bars });
        return display;
    }

    private static HPBar Bar(GameWorld world, SceneObject figure, OnlineDisplayTuning look)
    {
        var bar = HPBarTemplate.Build(figure, look.HealthBar, world.Graphics.Sprites);
        bar.Owner.Parent!.Transform.LocalPosition = new Vector3(BarAboveFigure, 0f);
        bar.Init(FullHealth, showBar: true);
        return bar;
    }
}
