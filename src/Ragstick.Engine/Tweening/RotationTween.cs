namespace Ragstick.Engine.Tweening;

/// <summary>
/// Turns an object about z. An absolute tween turns from the present angle to the given one without
/// taking the short way (0 to 720 spins twice); a relative one turns by the given amount and, when
/// repeated, goes on from where each run ended.
/// </summary>
internal sealed class RotationTween : Tween
{
    private readonly SceneObject target;
    private readonly float degrees;
    private readonly bool relative;
    private float start;
    private float end;

    public RotationTween(SceneObject target, float degrees, bool relative, float duration) : base(target, duration)
    {
        this.target = target;
        this.degrees = degrees;
        this.relative = relative;
    }

    protected override void Begin()
    {
        start = target.Transform.LocalRotation;
        end = relative ? start + degrees : degrees;
    }

    protected override void BeginCycle()
    {
        if (relative) Begin();
    }

    protected override void Apply(float eased) => target.Transform.LocalRotation = start + (end - start) * eased;
}
