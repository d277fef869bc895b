using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// Turns its body back to upright every physics step, harder the more it leans. A knock (<see cref="stun"/>
/// of 1 or more) suspends it while the stun decays.
/// </summary>
public sealed class Equilibre : Component
{
    /// <summary>Turning speed per unit of sin(lean / 2), in degrees per second.</summary>
    public const float Stiffness = -5000f;

    public Body? rb2D;
    public float revSpeed = 50f;
    public float stun;
    public float rot;

    protected override void OnStart() => rb2D = GetComponent<Body>();

    protected override void OnStep()
    {
        if (rb2D == null) return;
        if (stun < 1f) rb2D.MoveRotation(rb2D.Rotation + revSpeed * Time.FixedDeltaTime);
        else stun = (stun - 1f) / 1.1f;

        // The lean is wrapped first: a body that has spun round a full turn rights itself the short way.
        var lean = MathX.WrapAngle180(rb2D.Rotation);
        rot = MathF.Sin(lean * 0.5f * MathX.Deg2Rad);
        revSpeed = rot * Stiffness;
    }
}
