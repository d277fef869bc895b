namespace Ragstick.Engine.Tweening;

/// <summary>Fades the colour, or only the alpha, of one or more coloured things.</summary>
internal sealed class ColorTween : Tween
{
    private readonly IColored[] subjects;
    private readonly Color[] starts;
    private readonly Color goal;
    private readonly bool alphaOnly;

    public ColorTween(object? target, IColored[] subjects, Color goal, bool alphaOnly, float duration) : base(target, duration)
    {
        this.subjects = subjects;
        starts = new Color[subjects.Length];
        this.goal = goal;
        this.alphaOnly = alphaOnly;
    }

    protected override bool TargetAlive
    {
        get
        {
            if (!base.TargetAlive) return false;
            foreach (var s in subjects)
                if (s is Component { IsDestroyed: true }) return false;
            return true;
        }
    }

    internal override bool Concerns(object target)
    {
        if (base.Concerns(target)) return true;
        foreach (var s in subjects)
            if (ReferenceEquals(s, target)) return true;
        return false;
    }

    protected override void Begin()
    {
        for (var i = 0; i < subjects.Length; i++) starts[i] = subjects[i].Color;
    }

    protected override void Apply(float eased)
    {
        for (var i = 0; i < subjects.Length; i++)
        {
            var from = starts[i];
            subjects[i].Color = alphaOnly
                ? subjects[i].Color with { A = MathX.Lerp(from.A, goal.A, eased) }
                : Color.Lerp(from, goal, eased);
        }
    }
}
