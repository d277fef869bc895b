using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Screens;

namespace Ragstick.Game.Online.Match;

/// <summary>
/// Builds the scene manager kept across scene loads: its canvas, over everything the scenes draw, with the covering
/// picture (a dark sheet with a round hole, resting grown so wide that the hole holds the screen) and the background
/// behind it, and the choice of LAN or local play on a canvas of its own.
/// </summary>
public static class SceneManagerTemplate
{
    /// <summary>Over the scenes' interfaces, under the consent question and the adverts.</summary>
    public const int CanvasOrder = 800;

    public const string Name = nameof(NetworkSceneManager);

    /// <summary>Straight pieces the hole's rim is made of.</summary>
    private const int RimPieces = 64;

    public static NetworkSceneManager Build(GameWorld world, OnlineScreensTuning tuning)
    {
        var transition = tuning.Transition;
        var canvas = UiFactory.Canvas(world, Name, CanvasOrder).Owner;
        canvas.SetActive(false);
        var background = MenuWidgets.Backdrop(canvas, "TransitionBackground", transition.Colour).Owner;
        background.SetActive(false);
        var image = UiFactory.Image(canvas, "TransitionImage", new Vector2(transition.Size, transition.Size), transition.Colour);
        image.Sprite = Iris(transition.HoleFraction);
        image.Owner.Transform.LocalScale = new Vector3(transition.UncoverScale, transition.UncoverScale, 1f);
        image.Owner.SetActive(false);
        var manager = canvas.AddComponent(new NetworkSceneManager
        {
            TransitionImage = image.Owner,
            TransitionBackground = background,
            MultiplayerModeSelection = ModeSelectionTemplate.Build(world, tuning),
            ShowAdBeforeWifiSceneTransition = tuning.ModeSelection.ShowAdBeforeWifiSceneTransition,
            Transition = transition,
        });
        canvas.SetActive(true);
        return manager;
    }

    /// <summary>
    /// A square sheet (sprite units -0.5..0.5) with a round hole of radius <paramref name="hole"/> at its middle: a rim of
    /// turned bars, each from the hole's edge out past the sheet's corners, so the sheet has no gap anywhere.
    /// </summary>
    private static Sprite Iris(float hole)
    {
        const float outer = 0.75f;
        var length = outer - hole;
        var width = 2.2f * outer * MathF.Tan(MathF.PI / RimPieces);
        var parts = new SpritePart[RimPieces];
        for (var i = 0; i < RimPieces; i++)
        {
            var degrees = 360f * i / RimPieces;
            var radians = degrees * MathF.PI / 180f;
            var middle = hole + length / 2f;
            parts[i] = SpritePart.Rect(length, width, Color.White, middle * MathF.Cos(radians), middle * MathF.Sin(radians), degrees);
        }
        return new Sprite("TransitionIris", Vector2.One, parts);
    }
}
