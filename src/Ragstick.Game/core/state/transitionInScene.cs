using Ragstick.Engine;
using Ragstick.Engine.Tweening;

namespace Ragstick.Game.Core.State;

/// <summary>
/// A coloured flash: each enabling fades it in by <see cref="SpeedTrans"/> of alpha each physics step;
/// it turns back just before it is opaque and fades out again, unless <see cref="OneTime"/> keeps it opaque.
/// </summary>
public sealed class transitionInScene : Component
{
    /// <summary>The rise turns back once the next step would pass this alpha.</summary>
    public const float TurnAlpha = 0.9f;

    public float Transparent;
    public float SpeedTrans = 0.05f;

    /// <summary>Fading in.</summary>
    public bool Transition;

    /// <summary>Stay opaque once faded in.</summary>
    public bool OneTime;

    private IColored? sprite;

    protected override void OnCreate() => sprite = GetComponent<IColored>();

    protected override void OnEnable() => Transition = true;

    protected override void OnStart()
    {
        Transition = OneTime;
        Paint();
    }

    protected override void OnStep()
    {
        if (Transition)
        {
            var a = Transparent + SpeedTrans;
            if (a < 1f)
            {
                Transparent = a;
                if (a + SpeedTrans > TurnAlpha && !OneTime) Transition = false;
            }
            else Transparent = 1f;
        }
        else Transparent = MathF.Max(Transparent - SpeedTrans, 0f);
        Paint();
    }

    private void Paint()
    {
        if (sprite != null) sprite.Color = sprite.Color.WithAlpha(Transparent);
    }
}
