using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Scenes;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The way back from a match: every time the match scene loads without a home button of its own, one is
/// added in the top left corner that returns to the menu through the scene's head-up controller (made
/// here when the scene has none).
/// </summary>
public static class MatchHomeButton
{
    public const string CanvasName = "MatchHome";
    public const string ButtonName = "MatchHomeButton";
    public const int SortOrder = 15;

    public static readonly Vector2 Size = new(200f, 80f);
    public static readonly Vector2 Margin = new(24f, -24f);

    /// <summary>Adds the button to every load of the match scene of <paramref name="world"/>.</summary>
    public static void Install(GameWorld world) => world.Scenes.SceneLoaded += scene => OnSceneLoaded(world, scene);

    private static void OnSceneLoaded(GameWorld world, Scene scene)
    {
        if (scene.BuildIndex != MenuManager.MatchSceneIndex || world.Find(ButtonName) != null) return;
        var canvas = UiFactory.Canvas(world, CanvasName, SortOrder).Owner;
        var hud = world.FindFirst<inGameManag>() ?? canvas.AddComponent<inGameManag>();
        MenuWidgets.Button(canvas, ButtonName, MenuTexts.MatchHome, Size, MenuWidgets.TopLeft, Margin, MenuLayout.OptionButton, hud.HomeG);
    }
}
