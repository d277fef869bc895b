using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The cover over the match while it is set up: a dark frame around a small opening, the opening's background and
/// a loading bar. At scale 1 frame and background cover the view; fading out grows the frame to <see cref="size"/>,
/// far past the window's edges, and uncovers the match; fading in shrinks it back.
/// </summary>
public sealed class UI_InGame_TransitionPopup : UI_InGame
{
    public SceneObject? transitionImage;
    public SceneObject? transitionBackground;
    public S_UIElement_LoadingBar? loadingBar;

    /// <summary>The frame's scale once open, and the seconds it takes to open or close.</summary>
    public float size;
    public float transitionTime;

    public S_UIElement_LoadingBar? LoadingBar => loadingBar;

    /// <summary>Covers the view with its loading bar when <paramref name="data"/> is true; hides all three otherwise (and with no data).</summary>
    public override void Show(S_InGame_UIManager uiManager, object? data)
    {
        base.Show(uiManager, data);
        var covered = data is true;
        transitionImage?.SetActive(covered);
        transitionBackground?.SetActive(covered);
        loadingBar?.Owner.SetActive(covered);
    }

    public void InitLoadingBar(int count, Action? onComplete) => loadingBar?.Init(count, onComplete);

    /// <summary>Uncovers the match: the bar and background go, the frame grows to <see cref="size"/>, then <paramref name="onComplete"/>.</summary>
    public void FadeOut(Action? onComplete)
    {
        loadingBar?.Owner.SetActive(false);
        transitionBackground?.SetActive(false);
        if (transitionImage == null) return;
        var grow = World.Tweens.Scale(transitionImage, new Vector3(size), transitionTime);
        if (onComplete != null) grow.OnComplete(onComplete);
    }

    /// <summary>Covers the match again: the frame shrinks from <see cref="size"/> to 1, then the background shows, and the bar when <paramref name="showLoadingBar"/>.</summary>
    public void FadeIn(bool showLoadingBar)
    {
        if (transitionImage == null) return;
        transitionImage.Transform.LocalScale = new Vector3(size);
        transitionImage.SetActive(true);
        World.Tweens.Scale(transitionImage, Vector3.One, transitionTime).OnComplete(() =>
        {
            transitionBackground?.SetActive(true);
            loadingBar?.Owner.SetActive(showLoadingBar);
        });
    }

    public static SceneObject Template(float openScale, float seconds)
    {
        var screen = new UI_InGame_TransitionPopup { size = openScale, transitionTime = seconds };
        var root = InGameScreenParts.Root(screen);
        (screen.transitionImage, screen.transitionBackground) = CoverFrame.Build(root);

        var slider = UiFactory.Slider(root, "LoadingBar", ArenaLayout.LoadingBarSize);
        slider.Element.AnchoredPosition = ArenaLayout.LoadingBarPosition;
        slider.Interactable = false;
        screen.loadingBar = slider.Owner.AddComponent(new S_UIElement_LoadingBar { slider = slider });
        return root;
    }
}
