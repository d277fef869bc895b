using Ragstick.Engine;
using Ragstick.Engine.Tweening;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// An overlay that fades each time it is shown: from <see cref="From"/> to <see cref="To"/> alpha, and
/// hides itself at the end when <see cref="HideWhenDone"/> is set (the flash of a page change).
/// </summary>
public sealed class OverlayFade : Component
{
    public float From;
    public float To = 1f;
    public float Duration = 0.4f;
    public bool HideWhenDone;

    protected override void OnEnable()
    {
        if (GetComponent<UiImage>() is not { } image) return;
        World.Tweens.Kill(image);
        image.Color = image.Color.WithAlpha(From);
        var fade = World.Tweens.Alpha(image, To, Duration).SetEase(Ease.Linear);
        if (HideWhenDone) fade.OnComplete(() => Owner.SetActive(false));
    }
}
