using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// Turns one body of the online fighter back toward upright each physics step, harder the more it leans; a knock
/// (<see cref="Stun"/> of 1 or more) suspends it while the knock decays. Only the fighter's owner balances.
/// </summary>
public sealed class NetworkPlayerBalancer : NetworkBehaviour, IBalancer
{
    /// <summary>The turn rate, in degrees a second, of a balancer that has not measured its lean yet.</summary>
    public const float StartRevSpeed = 50f;

    /// <summary>A knock decays as (stun − 1) / this each step.</summary>
    public const float StunDecay = 1.1f;

    public float RevSpeed = StartRevSpeed;

    private Body? body;

    public float Stun { get; set; }

    protected override void OnStart() => body = GetComponent<Body>();

    protected override void OnStep()
    {
        if (body == null || !IsOwner) return;
        if (Stun < 1f) body.MoveRotation(body.Rotation + RevSpeed * Time.FixedDeltaTime);
        else Stun = (Stun - 1f) / StunDecay;
        // The lean is wrapped first, so a body that has spun a full turn rights itself the short way.
        RevSpeed = Equilibre.Stiffness * MathF.Sin(MathX.WrapAngle180(body.Rotation) * 0.5f * MathX.Deg2Rad);
    }
}
