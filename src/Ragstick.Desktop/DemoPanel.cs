using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Desktop;

/// <summary>
/// The interface panel of the demo scene, at the right of the screen: a button that switches a lamp
/// and counts its clicks, a slider, a drop-down list and a scrolling grid of choices. Everything works
/// with the mouse and with the keyboard (Tab and the arrows move the focus, Enter presses).
/// </summary>
public sealed class DemoPanel
{
    public static readonly Color LampOff = new(0.55f, 0.12f, 0.12f);
    public static readonly Color LampOn = new(0.2f, 0.8f, 0.3f);

    private static readonly string[] Modes = ["Classic", "Survival", "Mini-games", "Battle modes", "Boss fight"];
    private const int Cells = 24;

    private int clicks;
    private UiButton? chosen;

    private DemoPanel(UiCanvas canvas)
    {
        var panel = UiFactory.Panel(canvas.Owner, "Demo panel", new Vector2(560f, 880f));
        var p = panel.Element;
        p.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        p.Pivot = new Vector2(1f, 0.5f);
        p.AnchoredPosition = new Vector2(-40f, 0f);

        var title = Place(UiFactory.Text(panel.Owner, "Title", "Interface", new Vector2(500f, 60f), 44f), 0f, -30f);
        title.Shadow = true;

        Button = Place(UiFactory.Button(panel.Owner, "Button", new Vector2(300f, 80f), "Press me"), -100f, -110f);
        Lamp = Place(UiFactory.Image(panel.Owner, "Lamp", new Vector2(80f, 80f), LampOff), 170f, -110f);
        Clicks = Place(UiFactory.Text(panel.Owner, "Clicks", "Clicks: 0", new Vector2(500f, 40f), 28f), 0f, -200f);
        Button.OnClick.AddListener(Press);

        var volume = Place(UiFactory.Text(panel.Owner, "Volume", "Volume: 50 %", new Vector2(500f, 40f), 28f), 0f, -250f);
        volume.Alignment = UiTextAlign.Left;
        Slider = Place(UiFactory.Slider(panel.Owner, "Slider", new Vector2(500f, 36f), 0.5f), 0f, -300f);
        Slider.OnValueChanged.AddListener(v => volume.Text = $"Volume: {MathF.Round(v * 100f)} %");

        Dropdown = Place(UiFactory.Dropdown(panel.Owner, "Mode", new Vector2(500f, 70f), Modes), 0f, -360f);

        Grid = Place(UiFactory.ScrollGrid(panel.Owner, "Grid", new Vector2(500f, 380f), new Vector2(110f, 110f),
            new Vector2(10f, 10f), new UiPadding(10f, 10f, 10f, 10f)), 0f, -450f);
        var choice = Place(UiFactory.Text(panel.Owner, "Choice", "Chosen: none", new Vector2(500f, 40f), 28f), 0f, -840f);
        for (var i = 1; i <= Cells; i++)
        {
            var cell = UiFactory.Button(Grid.Content!.Owner, $"Cell {i}", Vector2.Zero, i.ToString());
            cell.TargetGraphic!.Color = UiTheme.Item;
            var number = i;
            cell.OnClick.AddListener(() =>
            {
                if (chosen?.TargetGraphic is { } old) old.Color = UiTheme.Item;
                chosen = cell;
                cell.TargetGraphic.Color = UiTheme.SelectedItem;
                choice.Text = $"Chosen: {number}";
            });
        }
    }

    public UiButton Button { get; }
    public UiImage Lamp { get; }
    public UiText Clicks { get; }
    public UiSlider Slider { get; }
    public UiDropdown Dropdown { get; }
    public UiScrollView Grid { get; }

    public static DemoPanel Build(GameWorld world) => new(UiFactory.Canvas(world, "Demo interface"));

    private void Press()
    {
        clicks++;
        Lamp.Color = Lamp.Color == LampOff ? LampOn : LampOff;
        Clicks.Text = $"Clicks: {clicks}";
    }

    /// <summary>Puts a control at <paramref name="x"/> across from the panel's centre, its top <paramref name="y"/> below the panel's top.</summary>
    private static T Place<T>(T control, float x, float y) where T : UiBehaviour
    {
        var e = control.Element;
        e.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        e.Pivot = new Vector2(0.5f, 1f);
        e.AnchoredPosition = new Vector2(x, y);
        return control;
    }
}
