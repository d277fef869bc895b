/*
 * Blends each channel from the colour it had when the delay ended towards one shared goal. Begin
 * fills the start colours by channel index and Apply reads them back by the same index, so the
 * base class must run Begin first. One destroyed component among the channels ends the whole
 * tween.
 */
namespace Ragstick.Engine.Tweening;

/// <summary>Fades the colour, or only the alpha, of one or more coloured things.</summary>
internal sealed class ColorTween : Tween
{
    private readonly ColorChannel[] channels;
    private readonly Color[] starts;
    private readonly Color goal;
    private readonly bool alphaOnly;

    public ColorTween(object? target, ColorChannel[] channels, Color goal, bool alphaOnly, float duration) : base(target, duration)
    {
        this.channels = channels;
        starts = new Color[channels.Length];
        this.goal = goal;
        this.alphaOnly = alphaOnly;
    }

    protected override bool TargetAlive
    {
        get
        {
            if (!base.TargetAlive) return false;
            foreach (var c in channels)
                if (c.Subject is Component { IsDestroyed: true }) return false;
            return true;
        }
    }

    internal override bool Concerns(object target)
    {
        if (base.Concerns(target)) return true;
        foreach (var c in channels)
            if (ReferenceEquals(c.Subject, target)) return true;
        return false;
    }

    protected override void Begin()
    {
        for (var i = 0; i < channels.Length; i++) starts[i] = channels[i].Get();
    }

    protected override void Apply(float eased)
    {
        for (var i = 0; i < channels.Length; i++)
        {
            var from = starts[i];
            var c = channels[i];
            // Alpha-only mode reads the colour again on each step and replaces just A, so red,
            // green and blue set by other code during the fade are kept.
            c.Set(alphaOnly ? c.Get() with { A = MathX.Lerp(from.A, goal.A, eased) } : Color.Lerp(from, goal, eased));
        }
    }
}
