using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// The score panel's drop-in: each time it is shown it starts 20 units above its rest point and glides down to it,
/// then glides back up out of the way.
/// </summary>
public sealed class screenAppearFoot : Component
{
    /// <summary>The panel starts, and goes back, this far above its rest point.</summary>
    public const float Drop = 20f;

    /// <summary>It turns back once its height is this close to the rest point's.</summary>
    public const float Arrival = 0.01f;

    /// <summary>The rest position, in the panel's parent's space.</summary>
    public Vector3 appPoint;

    /// <summary>The glide's velocity, kept from step to step.</summary>
    public Vector3 velocity;

    /// <summary>The glide's smoothing time, in seconds.</summary>
    public float speed;

    /// <summary>On the way down.</summary>
    public bool arrive;

    private Vector3 Above => appPoint + new Vector3(0f, Drop, 0f);

    protected override void OnEnable()
    {
        Transform.LocalPosition = Above;
        velocity = Vector3.Zero;
        arrive = true;
    }

    protected override void OnStep()
    {
        var target = arrive ? appPoint : Above;
        Transform.LocalPosition = MathX.SmoothDamp(Transform.LocalPosition, target, ref velocity, speed, Time.FixedDeltaTime);
        if (arrive && MathF.Abs(Transform.LocalPosition.Y - appPoint.Y) <= Arrival) arrive = false;
    }
}
