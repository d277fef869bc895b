using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;

namespace Ragstick.Game.Core.UI;

/// <summary>
/// How a popup panel comes and goes: it grows to its shown scale over its backdrop, the click guard behind it
/// off; it shrinks away, the guard back on, and its backdrop goes once it has shrunk, unless the popup was opened
/// again meanwhile (the backdrop then stays behind the open popup).
/// </summary>
internal static class PanelPop
{
    public const float ShowSeconds = 0.62f;
    public const float HideSeconds = 0.4f;

    public static void Show(GameWorld world, SceneObject? panel, Vector3 shownScale, SceneObject? backdrop, SceneObject? guard)
    {
        if (panel != null) world.Tweens.Scale(panel, shownScale, ShowSeconds).SetEase(Ease.OutCubic);
        if (backdrop != null) Openings.Of(backdrop).Count++;
        backdrop?.SetActive(true);
        guard?.SetActive(false);
    }

    public static void Hide(Component owner, SceneObject? panel, SceneObject? backdrop, SceneObject? guard, Ease ease = Ease.InBack)
    {
        owner.StartRoutine(HideAfter(backdrop));
        if (panel != null) owner.World.Tweens.Scale(panel, Vector3.Zero, HideSeconds).SetEase(ease);
        guard?.SetActive(true);
    }

    private static IEnumerator HideAfter(SceneObject? backdrop)
    {
        var opened = backdrop == null ? 0 : Openings.Of(backdrop).Count;
        yield return Wait.Seconds(HideSeconds);
        if (backdrop != null && Openings.Of(backdrop).Count == opened) backdrop.SetActive(false);
    }

    /// <summary>How often a popup's backdrop was shown, so a closing can tell that the popup was opened again meanwhile.</summary>
    private sealed class Openings : Component
    {
        public int Count;

        public static Openings Of(SceneObject backdrop) => backdrop.GetComponent<Openings>() ?? backdrop.AddComponent<Openings>();
    }
}
