using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// Turns its body back upright every physics step, harder the more it leans; a knock (<see cref="Stun"/> of 1 or
/// more) suspends that while the stun decays.
/// </summary>
public sealed class S_PlayerBalancer : Component, IBalancer
{
    /// <summary>The turning speed a fighter starts with, in degrees a second.</summary>
    public const float StartRevSpeed = 50f;

    /// <summary>Turning speed per unit of tilt (the sine of half the lean), in degrees a second.</summary>
    public const float Stiffness = -5000f;

    public const float StunDecay = 1.1f;

    public float RevSpeed = StartRevSpeed;
    public float tilt;
    public Body? body;

    public float Stun { get; set; }

    protected override void OnStart() => body = GetComponent<Body>();

    protected override void OnStep()
    {
        if (body == null) return;
        if (Stun < 1f) body.MoveRotation(body.Rotation + RevSpeed * Time.FixedDeltaTime);
        else Stun = (Stun - 1f) / StunDecay;

        // The lean is taken the short way round: a body that has spun a full turn is upright again, not a turn away.
        tilt = MathF.Sin(MathX.WrapAngle180(Transform.Rotation) * 0.5f * MathX.Deg2Rad);
        RevSpeed = Stiffness * tilt;
    }
}
