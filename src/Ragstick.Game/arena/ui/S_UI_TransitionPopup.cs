using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Match;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The way from the arena's menu into a match: the cover closes over the menu, then the match scene loads.</summary>
public sealed class S_UI_TransitionPopup : UI
{
    public SceneObject? transitionImage;
    public SceneObject? transitionBackground;

    /// <summary>The frame's scale as the popup opens, and the seconds it takes to close over the menu.</summary>
    public float startSize;
    public float transitionTime;

    public override void Show(S_UI_Manager uiManager, object? data)
    {
        UI_Manager = uiManager;
        if (transitionImage == null) return;
        transitionImage.Transform.LocalScale = new Vector3(startSize);
        transitionBackground?.SetActive(false);
        World.Tweens.Scale(transitionImage, Vector3.One, transitionTime).OnComplete(OnTransitionComplete);
    }

    private void OnTransitionComplete()
    {
        transitionBackground?.SetActive(true);
        World.Scenes.LoadScene(ArenaMatchScene.Name);
    }

    public override void Hide() { }

    public override void Close() { }

    public override void UnderPopup() { }

    public static SceneObject Template(float openScale, float seconds)
    {
        var root = MenuScreenParts.Root(nameof(S_UI_TransitionPopup));
        var popup = root.AddComponent(new S_UI_TransitionPopup { isPopup = true, showTopMenu = false, startSize = openScale, transitionTime = seconds });
        (popup.transitionImage, popup.transitionBackground) = CoverFrame.Build(root);
        return root;
    }
}
