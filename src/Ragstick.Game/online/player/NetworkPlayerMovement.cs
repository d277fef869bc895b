using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The online fighter's movement: turns its owner's stick into motion of the figure in the physics step (walking,
/// the extra pull while airborne, the crouch), and holds what weapons read of the figure: its bodies and joints,
/// the stick's direction, the ground timer and the stun. The owner shares each stick sample with the other peer.
/// </summary>
public sealed class NetworkPlayerMovement : NetworkBehaviour, ICrouching
{
    /// <summary>The stick's longest sample (full deflection), and what a sample from a peer may not exceed.</summary>
    public const float StickReach = 0.25f;

    /// <summary>The ground timer a crouch needs above: only within 20 steps of a foot contact.</summary>
    public const int CrouchGroundTime = 80;

    // A sample may lie this much past the stick's reach, for rounding on the sending side.
    private const float StickSlack = 1e-4f;
    private const float ZeroDirection = 0.00001f;

    private const byte ApplyInputClientRpcId = 1;
    private const byte ApplyInputServerRpcId = 2;
    private const byte MoveBodyClientRpcId = 3;
    private const byte MoveBodyServerRpcId = 4;

    public float Speed;
    public Body? Rb2;
    public Body? MoverRigidbody;
    public Body? RelativeBodyPointRb;
    public Body? HeadRb;
    public Body? BodyRb;
    public Body? AdvanceBodyRb;
    public Body[] FeetRbs = [];
    public Body[] HandsRbs = [];
    public Body[] ArmsRbs = [];
    public Body[] LegsRbs = [];
    public HingeJoint? BodyJoint;
    public HingeJoint? LegJoint1;
    public HingeJoint? LegJoint2;
    public NetworkPlayerFoot[] Feet = [];
    public NetworkPlayerLeg[] Legs = [];

    /// <summary>The upright balancers; the first is switched with the stance.</summary>
    public NetworkPlayerBalancer[] Body = [];

    public SceneObject? Explosion;

    public bool GoDown { get; private set; }
    public bool GoUp { get; private set; } = true;
    public bool JoystickTouch { get; private set; }

    /// <summary>1 while the ground timer runs, else 0 (airborne).</summary>
    public float DirectionTop { get; private set; }

    /// <summary>The ground timer in physics steps: a foot contact sets it to 100, a jump to 0.</summary>
    public int CollisionTime { get; set; }

    public Vector2 Direction { get; private set; }
    public Vector2 DirectionJoy { get; private set; }

    /// <summary>The last non-zero direction; abilities aim with it.</summary>
    public Vector2 DirPower { get; private set; }

    public NetworkPlayerController? PlayerController { get; set; }
    public int Team { get; set; }
    public float Stun { get; set; }
    public float GravityForce { get; private set; } = PlayerDirection.GroundPull;
    public bool Main1Equiped { get; set; }
    public bool Main2Equiped { get; set; }
    public bool Foot1Equiped { get; set; }
    public bool Foot2Equiped { get; set; }

    private bool crouchPushUsed;
    private bool initialised;

    // The last sample from the other peer, applied on the next frame: at most one a frame counts, the latest.
    private (Vector3 Direction, bool Touching)? pendingSample;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ApplyInputClientRpcId, OnApplyInputClientRpc, NetArg.Vector3, NetArg.Flag);
        RegisterServerRpc(ApplyInputServerRpcId, OnApplyInputServerRpc, NetArg.Vector3, NetArg.Flag);
        RegisterClientRpc(MoveBodyClientRpcId, OnMoveBodyClientRpc, RpcOptions.OnClientsOnly, NetArg.Vector2);
        RegisterServerRpc(MoveBodyServerRpcId, OnMoveBodyServerRpc, RpcOptions.FromAnyPeer, NetArg.Vector2);
    }

    /// <summary>
    /// The leading body goes to <paramref name="position"/> (a hammer's spin sends it): moved at once on the fighter's
    /// owner; otherwise the host sends it to the clients, and a client to the host.
    /// </summary>
    public void MoveBody(Vector2 position)
    {
        if (IsOwner)
        {
            AdvanceBodyRb?.MovePosition(position);
            return;
        }
        var args = CallArguments();
        args.WriteVector2(position);
        ActAndTell(MoveBodyClientRpcId, MoveBodyServerRpcId, args);
    }

    private void OnMoveBodyClientRpc(ref NetReader args)
    {
        var position = args.ReadVector2();
        World.Log.Info($"The host sends the leading body of peer {OwnerClientId}'s fighter to {position}.");
        AdvanceBodyRb?.MovePosition(position);
    }

    // Any client may send it, but only a weapon of its own fighter whose ability moves bodies, while it does, to a
    // point near this fighter.
    private bool OnMoveBodyServerRpc(ref NetReader args, ulong sender)
    {
        var position = args.ReadVector2();
        if (PlayerController is not { } struck || NetworkManager.GetPlayerObject(sender)?.GetComponent<NetworkPlayerController>()?.Weapon is not { } weapon
            || !weapon.MayMoveBodyOf(struck, position)) return false;
        World.Log.Info($"Peer {sender}'s hammer sends the leading body of peer {OwnerClientId}'s fighter to {position}.");
        AdvanceBodyRb?.MovePosition(position);
        return true;
    }

    /// <summary>The round released the fighter: the movement takes over its figure and readies its feet.</summary>
    public void Init(NetworkPlayerController controller)
    {
        PlayerController = controller;
        foreach (var foot in Feet) foot.Init();
        initialised = true;
    }

    /// <summary>On the fighter's owner: a stick sample, applied here and shared with the other peer.</summary>
    public void ApplyInput(Vector3 direction, bool touching)
    {
        if (!IsOwner || !IsSpawned) return;
        var args = CallArguments();
        args.WriteVector3(direction);
        args.WriteBool(touching);
        ActAndTell(ApplyInputClientRpcId, ApplyInputServerRpcId, args, () => ReceiveInput(direction, touching));
    }

    private void OnApplyInputClientRpc(ref NetReader args)
    {
        var direction = args.ReadVector3();
        ReceiveInput(direction, args.ReadBool());
    }

    // The owner's stick cannot reach past its rim; a longer sample is refused.
    private bool OnApplyInputServerRpc(ref NetReader args, ulong sender)
    {
        var direction = args.ReadVector3();
        var touching = args.ReadBool();
        if (new Vector2(direction.X, direction.Y).Length() > StickReach + StickSlack) return false;
        pendingSample = (direction, touching);
        return true;
    }

    protected override void OnFrame()
    {
        if (pendingSample is not { } sample) return;
        pendingSample = null;
        ReceiveInput(sample.Direction, sample.Touching);
    }

    private void ReceiveInput(Vector3 direction, bool touching)
    {
        if (PlayerController is { HP: <= 0f })
        {
            ResetMovementParams();
            return;
        }
        var stick = new Vector2(direction.X, direction.Y);
        JoystickTouch = touching;
        DirectionJoy = stick * PlayerDirection.StickToUnit;
        var length = stick.Length();
        Direction = length > ZeroDirection ? stick / length : Vector2.Zero;
        if (DirectionJoy != Vector2.Zero) DirPower = Direction;
    }

    public void ResetMovementParams()
    {
        Direction = Vector2.Zero;
        DirectionJoy = Vector2.Zero;
    }

    protected override void OnStep()
    {
        if (!initialised || !IsOwner) return;
        var gravity = PlayerController?.Gravity ?? true;
        Stun /= PlayerDirection.ArmStunDecay;
        if (DirectionTop == 0f && gravity)
        {
            GravityForce += PlayerDirection.ExtraPullGrowth;
            AdvanceBodyRb?.AddForce(new Vector2(0f, -GravityForce));
        }
        // With the energy shield on, the stick pulled down raises the shield instead of crouching.
        if (!(PlayerController?.EnergyShield ?? true))
        {
            if (DirectionJoy.Y < PlayerDirection.CrouchStick)
            {
                if (GoUp && CollisionTime > CrouchGroundTime) SetStanding(false);
            }
            else if (GoDown) SetStanding(true);
        }
        if (CollisionTime >= 1)
        {
            DirectionTop = 1f;
            if (gravity) GravityForce = PlayerDirection.GroundPull;
            CollisionTime--;
        }
        else DirectionTop = 0f;

        if (Stun > 1f || Direction == Vector2.Zero || MoverRigidbody == null) return;
        MoverRigidbody.MovePosition(MoverRigidbody.Position + Direction * Speed * Time.FixedDeltaTime);
        if (AdvanceBodyRb != null) MoverRigidbody.AddForce(AdvanceBodyRb.Velocity);
    }

    /// <summary>Standing (true) or crouched: the first balancer, the feet, the legs and the joint limits follow.</summary>
    private void SetStanding(bool up)
    {
        if (Body.Length > 0) Body[0].Enabled = up;
        GoDown = !up;
        GoUp = up;
        if (!up)
            foreach (var foot in Feet) foot.Up = false;
        for (var i = 0; i < Body.Length; i++)
        {
            if (i < Feet.Length) Feet[i].Enabled = up;
            if (i < Legs.Length) Legs[i].Enabled = up;
        }
        var waist = up ? PlayerDirection.StandingWaistLimit : PlayerDirection.CrouchedWaistLimit;
        var hips = up ? PlayerDirection.StandingHipLimit : PlayerDirection.CrouchedHipLimit;
        if (BodyJoint != null) BodyJoint.Limits = new JointLimits(-waist, waist);
        if (LegJoint1 != null) LegJoint1.Limits = new JointLimits(-hips, hips);
        if (LegJoint2 != null) LegJoint2.Limits = new JointLimits(-hips, hips);
        if (up || crouchPushUsed || CollisionTime <= CrouchGroundTime) return;
        HeadRb?.AddForce(Direction * PlayerDirection.CrouchHeadImpulse, ForceMode.Impulse);
        BodyRb?.AddForce(Direction * PlayerDirection.CrouchTorsoImpulse, ForceMode.Impulse);
        crouchPushUsed = true;
        StartRoutine(TimeRetriveGoDown(PlayerDirection.CrouchImpulseBlock));
    }

    private IEnumerator TimeRetriveGoDown(float seconds)
    {
        yield return Wait.Seconds(seconds);
        crouchPushUsed = false;
    }
}
