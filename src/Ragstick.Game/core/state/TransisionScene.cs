using Ragstick.Engine;
using Ragstick.Engine.Tweening;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The black fade over the view: a scene opens by fading from its start value to clear, and a later
/// enabling fades to black, by <see cref="SpeedTrans"/> of alpha each physics step.
/// </summary>
public sealed class TransisionScene : Component
{
    /// <summary>0 clear to 1 black.</summary>
    public float Transparent;

    /// <summary>Alpha change per physics step.</summary>
    public float SpeedTrans = 0.25f;

    /// <summary>Fading to black.</summary>
    public bool Transition;

    private IColored? cover;

    protected override void OnCreate() => cover = GetComponent<IColored>();

    protected override void OnEnable() => Transition = true;

    protected override void OnStart()
    {
        Transition = false;
        Paint();
    }

    protected override void OnStep()
    {
        Transparent = Transition ? MathF.Min(Transparent + SpeedTrans, 1f) : MathF.Max(Transparent - SpeedTrans, 0f);
        Paint();
    }

    private void Paint()
    {
        if (cover != null) cover.Color = new Color(0f, 0f, 0f, Transparent);
    }
}
