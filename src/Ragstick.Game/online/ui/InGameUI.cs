using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Tweening;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// The online match's overlay during a round. At each round start it pops up the ready sign after 0.1 s and the
/// go sign after 0.8 s: each grows with a back-out ease over 0.3 s, then shrinks away over 0.2 s and hides.
/// </summary>
public sealed class InGameUI : Component
{
    public const float ReadyDelay = 0.1f;
    public const float ReadyScale = 2.8f;
    public const float GoDelay = 0.8f;
    public const float GoScale = 2f;
    public const float GrowSeconds = 0.3f;
    public const float ShrinkSeconds = 0.2f;

    public SceneObject? readySign;
    public SceneObject? goSign;

    private Tween? ready;
    private Tween? go;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Starts both signs from nothing; a countdown still running is cut short first.</summary>
    public void ShowCountdown()
    {
        ready?.Kill();
        go?.Kill();
        ready = Pop(readySign, ReadyDelay, ReadyScale);
        go = Pop(goSign, GoDelay, GoScale);
    }

    private Tween? Pop(SceneObject? sign, float delay, float size)
    {
        if (sign == null) return null;
        sign.SetActive(false);
        sign.Transform.LocalScale = Vector3.Zero;
        var tweens = World.Tweens;
        return tweens.Sequence()
            .AppendInterval(delay)
            .AppendCallback(() => sign.SetActive(true))
            .Append(tweens.Scale(sign, new Vector3(size, size, 0f), GrowSeconds).SetEase(Ease.OutBack))
            .Append(tweens.Scale(sign, Vector3.Zero, ShrinkSeconds).SetEase(Ease.InCubic))
            .AppendCallback(() => sign.SetActive(false));
    }
}
