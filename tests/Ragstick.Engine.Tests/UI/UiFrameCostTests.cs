/*
 * Guards the per-frame cost of the interface: a busy menu is built once, warmed up, and then run
 * and drawn for 200 frames that must allocate nothing. The scene mixes a scrolled grid, a slider,
 * shadowed text, a focused cell and two tweens.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiFrameCostTests
{
    [Fact]
    public void A_shown_menu_with_running_tweens_allocates_nothing_per_frame()
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollGrid(ui.Root, "Grid", new Vector2(400f, 300f), new Vector2(100f, 100f), Vector2.Zero);
        for (var i = 0; i < 30; i++) UiFactory.Button(view.Content!.Owner, $"Cell {i}", Vector2.Zero, $"{i}");
        UiFactory.Slider(ui.Root, "Slider", new Vector2(300f, 40f), 0.4f).Element.AnchoredPosition = new Vector2(0f, 300f);
        var label = UiFactory.Text(ui.Root, "Coins", "1250", new Vector2(200f, 50f));
        label.Shadow = true;
        var spinner = UiFactory.Image(ui.Root, "Spinner", new Vector2(50f, 50f), Color.White);
        ui.World.Tweens.RotateBy(spinner.Owner, 360f, 1f).SetLoops(-1).SetEase(Ease.Linear);
        // Long enough to outlast the measurement: 200 frames of 0.02 take only 4 of its 100
        // seconds.
        ui.World.Tweens.MoveLocalY(label.Owner, 300f, 100f);
        var commands = new List<UiDrawCommand>(256);
        ui.Ui.SetFocus(view.Content!.Owner.GetChild(0).GetComponent<UiButton>());
        ui.Key(Key.Right);

        // Warm-up: first-use allocations and growing buffers are over before counting starts.
        for (var i = 0; i < 20; i++)
        {
            ui.World.RunFrame(0.02);
            ui.Ui.BuildDrawList(commands);
        }
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                ui.World.RunFrame(0.02);
                ui.Ui.BuildDrawList(commands);
            }
        }));
        // Thirty buttons at a background and a label each make 60 commands, so the zero above was
        // not measured on an empty menu.
        Assert.True(commands.Count > 60);
    }
}
