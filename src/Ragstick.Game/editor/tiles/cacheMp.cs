using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// A black curtain that lifts by its curve over 50 steps and then hides itself (over a user map while its
/// tiles are built at the start of a match). Showing or hiding it starts it over.
/// </summary>
public sealed class cacheMp : Component
{
    public const float StepShare = 0.02f, HiddenAbove = 0.99f;

    public AnimationCurve curve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public float inv;
    public UiImage? tr;

    protected override void OnEnable() => inv = 0f;

    protected override void OnDisable() => inv = 0f;

    protected override void OnStep()
    {
        inv += StepShare;
        if (tr != null) tr.Color = Color.Black.WithAlpha(curve.Evaluate(inv));
        if (inv > HiddenAbove) Owner.SetActive(false);
    }
}
