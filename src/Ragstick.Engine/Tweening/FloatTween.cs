/*
 * Blends two endpoints fixed at construction and passes each result to the setter, so Begin has
 * nothing to read.
 */
namespace Ragstick.Engine.Tweening;

/// <summary>Drives a number from one value to another through a setter.</summary>
internal sealed class FloatTween : Tween
{
    private readonly float from;
    private readonly float to;
    private readonly Action<float> setter;

    public FloatTween(object? target, float from, float to, Action<float> setter, float duration) : base(target, duration)
    {
        this.from = from;
        this.to = to;
        this.setter = setter;
    }

    protected override void Begin() { }

    /// <summary>
    /// Not clamped: from 0 to 10, an eased value of 1.1 sets 11.
    /// </summary>
    protected override void Apply(float eased) => setter(from + (to - from) * eased);
}
