using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// A foot of the online fighter: touching ground restarts the movement's ground timer and lifts <see cref="rb"/>
/// while it stands (ordinary ground for 101 steps, a platform for 16 steps at 25 units a second). Only the owner.
/// </summary>
public sealed class NetworkPlayerFoot : NetworkBehaviour
{
    public Body? rb;
    public Body? rbFoot;
    public NetworkPlayerMovement? PlayerMovement;
    public float powerJump;

    private Vector2 lift;
    private int liftSteps;
    private bool initialised;

    /// <summary>The foot is lifting its body.</summary>
    public bool Up { get; set; }

    /// <summary>Readies the foot (its own body unless one was given, as boots give theirs).</summary>
    public void Init()
    {
        rbFoot ??= GetComponent<Body>();
        initialised = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsOwner) return;
        var other = collision.Object;
        if (other.CompareTag(Tags.Ground))
        {
            liftSteps = 0;
            lift = new Vector2(0f, powerJump + Pied.GroundLiftBonus);
        }
        else if (other.CompareTag(Tags.Platform))
        {
            liftSteps = Pied.PlatformLiftStart;
            lift = new Vector2(0f, Pied.PlatformLift);
        }
        else return;
        Up = true;
        RestartGroundTimer();
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (!IsOwner) return;
        Up = false;
        if (collision.Object.CompareTag(Tags.Ground) || collision.Object.CompareTag(Tags.Platform)) RestartGroundTimer();
    }

    protected override void OnStep()
    {
        if (!initialised || !IsOwner) return;
        if (Up && rb != null) rb.MovePosition(rb.Position + lift * Time.FixedDeltaTime);
        liftSteps++;
        if (liftSteps > Pied.LiftEnd) Up = false;
    }

    private void RestartGroundTimer()
    {
        if (PlayerMovement != null) PlayerMovement.CollisionTime = Pied.GroundContactTime;
    }
}
