/*
 * Builds the match's on-screen controls under one canvas and hands them to the human fighters.
 * Build creates four hidden joysticks and the legend, then keeps them in one instance; Wire copies
 * references to the sticks and their images into a humCont. That control later picks one stick by
 * slot and number of humans, colours it and switches it on. Each joystick is a background object
 * whose first child is the knob, an arrangement that ImagesOf and ScreenJoystick both rely on.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Core.Input;

/// <summary>
/// The match screen's controls: the four joysticks in the screen corners (hidden until a human takes
/// one) and the control legend. The match scene builds it once and wires each human fighter to it.
/// </summary>
public sealed class JoystickScreen
{
    /// <summary>
    /// Starting tints; humCont replaces them with team colours, and they remain if the fighter's
    /// team has no colour pair.
    /// </summary>
    public static readonly Color BackgroundColour = new(1f, 1f, 1f, 0.35f);
    public static readonly Color KnobColour = new(1f, 1f, 1f, 0.9f);
    public static readonly Vector2 LegendSize = new(1200f, 200f);
    public static readonly Vector2 LegendPosition = new(0f, -140f);
    public const float LegendFontSize = 34f;

    private static readonly Sprite Disc = new("joystick-disc", Vector2.One, [SpritePart.Circle(1f, Color.White)]);

    private JoystickScreen(LeftJoystick left, RightJoystick right, Joystick_3 third, Joystick_4 fourth, ControlLegend legend)
    {
        Left = left;
        Right = right;
        Third = third;
        Fourth = fourth;
        Legend = legend;
    }

    public LeftJoystick Left { get; }
    public RightJoystick Right { get; }
    public Joystick_3 Third { get; }
    public Joystick_4 Fourth { get; }
    public ControlLegend Legend { get; }

    public IEnumerable<ScreenJoystick> All => [Left, Right, Third, Fourth];

    /// <summary>Builds the controls' canvas in the loaded scene.</summary>
    public static JoystickScreen Build(GameWorld world)
    {
        var root = world.CreateObject("Controls");
        // Sort order 20 puts these controls over the rest of the interface.
        root.AddComponent(new UiCanvas { SortOrder = JoystickLayout.CanvasSortOrder });
        var left = AddJoystick<LeftJoystick>(world, root, "LeftJoystick");
        var right = AddJoystick<RightJoystick>(world, root, "RightJoystick");
        var third = AddJoystick<Joystick_3>(world, root, "Joystick_3");
        var fourth = AddJoystick<Joystick_4>(world, root, "Joystick_4");
        return new JoystickScreen(left, right, third, fourth, AddLegend(world, root));
    }

    /// <summary>Gives a human fighter's control the four joysticks and their images.</summary>
    public void Wire(humCont control)
    {
        // All four are handed over because humCont chooses only when its delayed set-up runs, and
        // it also clears its player from the sticks it did not choose. A stick still null by then
        // is logged as missing if chosen.
        control.leftJoystick = Left;
        control.rightJoystick = Right;
        control.joystick_3 = Third;
        control.joystick_4 = Fourth;
        control.buttonLeft = ImagesOf(Left);
        control.buttonRight = ImagesOf(Right);
        control.button_3 = ImagesOf(Third);
        control.button_4 = ImagesOf(Fourth);
    }

    private static T AddJoystick<T>(GameWorld world, SceneObject canvas, string name) where T : ScreenJoystick, new()
    {
        var background = world.CreateObject(name, canvas);
        // Stays hidden until humCont.SetUpJoystick activates the chosen stick's object.
        background.SetActive(false);
        var joystick = new T { joystickStaysInFixedPosition = JoystickLayout.StaysInFixedPosition };
        var element = background.AddComponent(new UiElement());
        element.SetAnchors(joystick.Anchor, joystick.Anchor);
        element.SizeDelta = JoystickLayout.BackgroundSize;
        // The inset is 70 + 320 / 2 = 230, so the lower-left stick sits at (230, 230) and the
        // upper-right one at (-230, -230).
        element.AnchoredPosition = JoystickLayout.PositionFor(joystick.Anchor);
        background.AddComponent(new UiImage { Sprite = Disc, Color = BackgroundColour });

        var knob = world.CreateObject("Knob", background);
        knob.AddComponent(new UiElement()).SizeDelta = JoystickLayout.KnobSize;
        // The knob takes no pointer hits, so a press on it reaches the background, which carries
        // the drag handler.
        knob.AddComponent(new UiImage { Sprite = Disc, Color = KnobColour, RaycastTarget = false });

        // Added last, so the image and knob that ScreenJoystick.Prepare looks up already exist.
        background.AddComponent(joystick);
        return joystick;
    }

    private static ControlLegend AddLegend(GameWorld world, SceneObject canvas)
    {
        var o = world.CreateObject("ControlLegend", canvas);
        var element = o.AddComponent(new UiElement());
        element.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        element.SizeDelta = LegendSize;
        element.AnchoredPosition = LegendPosition;
        var text = o.AddComponent(new UiText { FontSize = LegendFontSize, Shadow = true });
        return o.AddComponent(new ControlLegend { text = text });
    }

    private static UiImage[] ImagesOf(ScreenJoystick joystick)
    {
        // The order matters: humCont paints entry 0 with colour 2t and entry 1 with 2t + 1 for
        // team t.
        var background = joystick.Owner.GetComponent<UiImage>()!;
        var knob = joystick.Owner.GetChild(0).GetComponent<UiImage>()!;
        return [background, knob];
    }
}
