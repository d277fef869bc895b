using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>Fades a text out over 200 steps by its curve (the user map's name at the start of a match).</summary>
public sealed class textMpDisap : Component
{
    public const float StepShare = 0.005f;

    public UiText? tx;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public float inv;

    protected override void OnEnable() => inv = 0f;

    protected override void OnStep()
    {
        inv += StepShare;
        if (tx != null) tx.Color = tx.Color with { A = curve.Evaluate(inv) };
    }
}
