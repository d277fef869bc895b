namespace Ragstick.Engine.Tweening;

/// <summary>The curves a tween can follow; <see cref="Tween.DefaultEase"/> (out-quad) is used when none is chosen.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InSine, OutSine, InOutSine,
}
