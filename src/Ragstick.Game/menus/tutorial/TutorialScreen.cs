using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Input;
using Ragstick.Game.Core.State;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The tutorial's screen over the first match: the opening prompt, the side choice, the row of the five
/// steps with their ticks, each step's instruction and the two hands; and the tutorial itself, which the
/// lone human's control and abilities report to.
/// </summary>
public static class TutorialScreen
{
    public const string CanvasName = "Tutorial";
    public const string ContinueName = "TutorialContinue";
    public const string LeftSideName = "TutorialStickLeft";
    public const string RightSideName = "TutorialStickRight";
    public const string StepsName = "TutorialSteps";

    public static string StepName(int step) => $"TutorialStep{step + 1}";
    public static string TickName(int step) => $"TutorialTick{step + 1}";

    /// <summary>Over the match's display, under its fades.</summary>
    public const int CanvasOrder = 35;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color Slot = new(1f, 1f, 1f, 0.25f);
    private static readonly Color TickColour = new(0.3f, 0.85f, 0.4f);
    private static readonly Color HandColour = new(1f, 1f, 1f, 0.75f);
    private static readonly Vector2 InstructionSize = new(1200f, 110f);
    private static readonly Vector2 SlotSize = new(60f, 60f);
    private const float SlotStep = 100f;
    private static readonly Vector2 HandSize = new(90f, 90f);

    /// <summary>Builds the screen when the match is the tutorial, and wires its tutorial into <paramref name="human"/>; null otherwise.</summary>
    public static TutData? BuildFor(GameWorld world, inGameManag hud, SceneObject? human, TutorialTuning? tuning = null)
    {
        if (human == null || !TutorialStart.IsTutorialMatch(world)) return null;
        tuning ??= TutorialTuning.Shipped;
        var canvas = UiFactory.Canvas(world, CanvasName, CanvasOrder).Owner;
        // Built switched off: its pieces are wired before the tutorial's creation shows them.
        canvas.SetActive(false);
        var tutorial = canvas.AddComponent<TutData>();
        tutorial.Hud = hud;

        var steps = Group(canvas, StepsName, new Vector2(5f * SlotStep, SlotSize.Y), TopCentre, new Vector2(0f, -130f)).Owner;
        var count = TutData.LastStep + 1;
        tutorial.TickMobiles = new SceneObject[count];
        tutorial.TutMobiles = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2((i - TutData.LastStep / 2f) * SlotStep, 0f);
            var slot = Image(steps, $"Slot{i + 1}", SlotSize, Slot, at, world.Graphics.Sprites.Get("Circle"));
            slot.RaycastTarget = false;
            var tick = Label(slot.Owner, TickName(i), "✓", SlotSize, Vector2.Zero, 48f);
            tick.Color = TickColour;
            tick.Owner.SetActive(false);
            tutorial.TickMobiles[i] = tick.Owner;

            var panel = At(UiFactory.Panel(canvas, StepName(i), InstructionSize), TopCentre, new Vector2(0f, -200f));
            panel.RaycastTarget = false;
            Label(panel.Owner, "Text", TutorialTexts.Steps[i], InstructionSize, Vector2.Zero, MenuLayout.CaptionSize);
            panel.Owner.SetActive(false);
            tutorial.TutMobiles[i] = panel.Owner;
        }
        steps.SetActive(false);
        tutorial.MobileObject = steps;

        tutorial.Hand = BuildHand(world, canvas, "Hand", new Vector2(0f, 0f), tuning);
        tutorial.Hand2 = BuildHand(world, canvas, "Hand2", new Vector2(1f, 0f), tuning);

        var prompt = Backdrop(canvas, "ClickAndContinue", Dim);
        Label(prompt.Owner, "Welcome", TutorialTexts.Welcome, new Vector2(1400f, 140f), new Vector2(0f, 80f), 90f).Color = MenuLayout.Title;
        var go = Button(prompt.Owner, ContinueName, TutorialTexts.Continue, new Vector2(700f, 100f), new Vector2(0f, -100f), MenuLayout.GoButton, tutorial.ClickAndStart);
        prompt.Owner.SetActive(false);
        tutorial.ClickAndContinue = prompt.Owner;
        tutorial.ContinueControl = go;

        var choice = Backdrop(canvas, "JoystickSelection", Dim);
        Label(choice.Owner, "Question", TutorialTexts.ChooseSide, new Vector2(1400f, 100f), new Vector2(0f, 120f), 64f);
        var left = Button(choice.Owner, LeftSideName, TutorialTexts.LeftSide, MenuLayout.PopupButtonSize, new Vector2(-200f, -40f), MenuLayout.ModeButton,
            () => tutorial.AddJoystickDataa(0));
        Button(choice.Owner, RightSideName, TutorialTexts.RightSide, MenuLayout.PopupButtonSize, new Vector2(200f, -40f), MenuLayout.ModeButton,
            () => tutorial.AddJoystickDataa(1));
        choice.Owner.SetActive(false);
        tutorial.JoystickSelection = choice.Owner;
        tutorial.SideControl = left;

        if (human.GetComponent<humCont>() is { } control) control.Tut = tutorial;
        if (human.GetComponentInChildren<PlayerAbility>(includeInactive: true) is { } ability) ability.Tut = tutorial;
        canvas.SetActive(true);
        return tutorial;
    }

    /// <summary>A hand over the stick's corner that plays the gesture of each step ("Hand1" to "Hand5", the last again for the end).</summary>
    private static Animator BuildHand(GameWorld world, SceneObject canvas, string name, Vector2 corner, TutorialTuning tuning)
    {
        var place = Group(canvas, name + "Place", Vector2.Zero, corner, JoystickLayout.PositionFor(corner)).Owner;
        var hand = Image(place, name, HandSize, HandColour, Vector2.Zero, world.Graphics.Sprites.Get("Circle"));
        hand.RaycastTarget = false;
        var animator = hand.Owner.AddComponent<Animator>();
        var length = tuning.HandSeconds;
        for (var step = 0; step <= TutData.LastStep; step++)
        {
            var reach = tuning.GestureOf(step) * tuning.HandReach;
            var clip = new AnimationClip(TutData.HandStatePrefix + (step + 1), length, loop: true);
            clip.Add(AnimatedProperty.PositionX, Stroke(reach.X, length));
            clip.Add(AnimatedProperty.PositionY, Stroke(reach.Y, length));
            animator.AddState(clip);
        }
        hand.Owner.SetActive(false);
        return animator;
    }

    /// <summary>Out to <paramref name="reach"/> over most of the stroke, a short rest there, then back to the start.</summary>
    private static AnimationCurve Stroke(float reach, float length) =>
        new(new Keyframe(0f, 0f), new Keyframe(length * 0.6f, reach), new Keyframe(length * 0.85f, reach), new Keyframe(length, 0f));
}
