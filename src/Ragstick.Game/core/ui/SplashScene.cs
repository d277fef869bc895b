/*
 * Builds the splash screen's interface entirely in code. Register enters Build in the world's
 * scene registry under build index 0, and Build then lays out a canvas, a stretched background
 * and, as its children, the title, the loading bar, a doubled read-out and a hidden finish text. A
 * TestSplash component on the background receives references to the bar, its handle, both
 * read-outs and the finish text, so those fields must stay in step with what is built here.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.UI;

/// <summary>The splash scene (build index 0): the game's title over a loading bar with its read-out, then the menu.</summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const int BuildIndex = 0;

    public static readonly Color Background = new(0.06f, 0.07f, 0.1f);
    public static readonly Color Title = new(1f, 0.85f, 0.2f);
    public static readonly Color ReadOutShadow = new(0f, 0f, 0f, 0.6f);
    public static readonly Vector2 TitlePosition = new(0f, 140f);
    public const float TitleSize = 150f;
    public static readonly Vector2 BarSize = new(900f, 40f);
    public static readonly Vector2 BarPosition = new(0f, -160f);
    public static readonly Vector2 ReadOutPosition = new(0f, -240f);
    public static readonly Vector2 ShadowOffset = new(3f, -3f);
    public const float ReadOutSize = 44f;

    /// <summary>
    /// Registers only while the build index is free, so a repeated call changes nothing and a scene
    /// already registered there is kept.
    /// </summary>
    public static void Register(GameWorld world)
    {
        if (world.Scenes.Registry.Find(BuildIndex) == null) world.Scenes.Registry.Register(Name, BuildIndex, Build);
    }

    public static void Build(GameWorld world)
    {
        var canvas = UiFactory.Canvas(world, "SplashCanvas").Owner;
        var back = UiFactory.Image(canvas, "Background", Vector2.Zero, Background);
        back.Element.Stretch();

        var title = UiFactory.Text(back.Owner, "Title", HudTexts.Title, new Vector2(1400f, TitleSize * 1.4f), TitleSize);
        title.Color = Title;
        title.Shadow = true;
        title.Element.AnchoredPosition = TitlePosition;

        var splash = back.Owner.AddComponent<TestSplash>();
        (splash.prefix, splash.suffix) = (HudTexts.LoadingPrefix, HudTexts.LoadingSuffix);
        var bar = UiFactory.Slider(back.Owner, "LoadingSlider", BarSize);
        bar.Interactable = false;
        bar.Element.AnchoredPosition = BarPosition;
        splash.LoadingSlider = bar;
        // The handle is taken as present: a slider made without one would throw here.
        splash.Handle = bar.HandleRect!.Owner;

        // The read-out is drawn twice: a shadow, then the text over it.
        splash.LoadingPercentAgeTxt2 = ReadOut(back.Owner, "LoadingShadow", ReadOutPosition + ShadowOffset, ReadOutShadow);
        splash.LoadingPercentAgeTxt = ReadOut(back.Owner, "Loading", ReadOutPosition, UiTheme.Text);

        var finish = UiFactory.Text(back.Owner, "FinishLine", HudTexts.Ready, new Vector2(600f, ReadOutSize * 1.4f), ReadOutSize);
        finish.Color = Title;
        // Half the bar's width plus 120 gives x = 0 + 450 + 120 = 570, at the bar's own height of
        // -160, so the text moves along when the bar is resized or moved.
        finish.Element.AnchoredPosition = BarPosition + new Vector2(BarSize.X / 2f + 120f, 0f);
        finish.Owner.SetActive(false);
        splash.FinishLine = finish.Owner;
    }

    /// <summary>
    /// Both read-outs get the same box and size here and start empty, so shadow and text differ
    /// only in colour and in the (3, -3) offset: (3, -243) against (0, -240).
    /// </summary>
    private static UiText ReadOut(SceneObject parent, string name, Vector2 at, Color colour)
    {
        var text = UiFactory.Text(parent, name, "", new Vector2(600f, ReadOutSize * 1.4f), ReadOutSize);
        text.Color = colour;
        text.Element.AnchoredPosition = at;
        return text;
    }
}
