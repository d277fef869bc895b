using System.Collections;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// The online fighter's jump and energy shield: on the owner, the stick held up charges a jump and held down just
/// after a foot contact charges the shield; the charge shows on a bar over the head, which the other peer sees
/// through two replicated values. A shield raised soon after the last is shorter and smaller, until it has been
/// down for 100 steps. The jump's and the shield's sounds, and the shield itself, reach both peers.
/// </summary>
public sealed class NetworkPlayerJump : NetworkBehaviour
{
    /// <summary>Steps of the stick held down that raise the shield.</summary>
    public const int ShieldChargeSteps = 45;

    /// <summary>The ground timer a shield charge needs above.</summary>
    public const int ShieldGroundTime = 45;

    private const float BarHeight = 0.27f;
    private const float SoundVolume = 0.5f;

    private const byte JumpServerRpcId = 1;
    private const byte JumpClientRpcId = 2;
    private const byte PlayPowerBlockServerRpcId = 3;
    private const byte PlayPowerBlockClientRpcId = 4;

    public Transform? SkillBar;
    public Engine.Rendering.SpriteRenderer? SkillInt;

    private readonly NetworkVariable<Color> barColor = new(default, NetworkVariableWriter.Owner);
    private readonly NetworkVariable<Vector3> barScale = new(default, NetworkVariableWriter.Owner);
    private SceneObject? shieldObject;
    private NetworkShieldAbility? shield;
    private DisableInTime? shieldTimer;
    private NetworkPlayerMovement? movement;
    private int shieldIdleSteps, stepCount;
    private bool justJumped, jumpArmed, initialised;
    private float shieldCharge, jumpTime, jumpForce, jumpCharge;

    /// <summary>The bar's colour and scale as this peer holds them.</summary>
    public (Color Color, Vector3 Scale) Bar => (barColor.Value, barScale.Value);

    /// <summary>The shield's current duration (steps) and largest size, which quick shields wear down.</summary>
    public (int Steps, float SizeMax) ShieldLife => (shieldTimer?.TimeToDisable ?? 0, shield?.SizeMax ?? 0f);

    protected override void RegisterCalls()
    {
        RegisterServerRpc(JumpServerRpcId, OnJumpServerRpc);
        RegisterClientRpc(JumpClientRpcId, OnJumpClientRpc);
        RegisterServerRpc(PlayPowerBlockServerRpcId, OnPlayPowerBlockServerRpc);
        RegisterClientRpc(PlayPowerBlockClientRpcId, OnPlayPowerBlockClientRpc);
    }

    /// <summary>Binds the jump to the fighter's movement and its team's shield, with the match's jump settings.</summary>
    public void Init(NetworkPlayerMovement playerMovement, SceneObject? shieldOfTeam)
    {
        movement = playerMovement;
        shieldObject = shieldOfTeam;
        shield = shieldOfTeam?.GetComponent<NetworkShieldAbility>();
        shieldTimer = shieldOfTeam?.GetComponent<DisableInTime>();
        var match = NetworkGameManager.Of(World);
        jumpTime = match?.JumpTime ?? 0f;
        jumpForce = match?.JumpForce ?? 0f;
        jumpArmed = true;
        initialised = true;
    }

    protected override void OnNetworkSpawn()
    {
        if (IsOwner)
        {
            barColor.Value = default;
            barScale.Value = Vector3.Zero;
            return;
        }
        barColor.OnValueChanged += OnBarColorChanged;
        barScale.OnValueChanged += OnBarScaleChanged;
    }

    protected override void OnNetworkDespawn()
    {
        barColor.OnValueChanged -= OnBarColorChanged;
        barScale.OnValueChanged -= OnBarScaleChanged;
    }

    private void OnBarColorChanged(Color previous, Color colour)
    {
        if (SkillInt != null) SkillInt.Color = colour;
    }

    private void OnBarScaleChanged(Vector3 previous, Vector3 scale)
    {
        if (SkillBar != null) SkillBar.LocalScale = scale;
    }

    protected override void OnStep()
    {
        if (!initialised || !IsOwner || movement == null) return;
        var y = movement.Direction.Y;
        if (stepCount <= PlayerAbility.StartArmedWindow) jumpArmed = true;
        stepCount++;
        if (y <= PlayerAbility.JumpStick && y >= PlayerAbility.ShieldStick)
        {
            jumpCharge = 0f;
            shieldCharge = 0f;
            ShowBar(0f, 1f);
        }
        if (movement.CollisionTime == PlayerAbility.RearmGroundTime && !justJumped) jumpArmed = true;
        if ((jumpTime < movement.CollisionTime || jumpCharge > 0f || stepCount <= PlayerAbility.StartChargeWindow) && y > PlayerAbility.JumpStick)
            ChargeJump();
        if (!(NetworkGameManager.Of(World)?.EnergyShield ?? true)) return;
        if (movement.CollisionTime > ShieldGroundTime && y < PlayerAbility.ShieldStick) ChargeShield();
        if (shieldObject is not { ActiveSelf: true }) shieldIdleSteps++;
        if (shieldIdleSteps != PlayerAbility.ShieldRechargeSteps) return;
        if (shieldTimer != null) shieldTimer.TimeToDisable = PlayerAbility.ShieldFullLife;
        if (shield != null) shield.SizeMax = PlayerAbility.ShieldFullSize;
    }

    private void ChargeJump()
    {
        if (jumpArmed) jumpCharge++;
        ShowBar(jumpCharge, jumpTime);
        // A charge that is not a whole number of steps never equals its goal, so that jump never comes.
        if (jumpCharge != jumpTime) return;
        jumpCharge = 0f;
        movement!.RelativeBodyPointRb?.AddForce(movement.Direction * jumpForce, ForceMode.Impulse);
        ActAndTell(JumpClientRpcId, JumpServerRpcId, PlayJumpEffects);
        ShowBar(0f, jumpTime);
        justJumped = true;
        jumpArmed = false;
        StartRoutine(JumpStop(PlayerAbility.JumpRearmDelay));
    }

    private IEnumerator JumpStop(float seconds)
    {
        yield return Wait.Seconds(seconds);
        justJumped = false;
    }

    private void ChargeShield()
    {
        shieldCharge++;
        ShowBar(shieldCharge, ShieldChargeSteps);
        if (shieldCharge != ShieldChargeSteps) return;
        shieldCharge = 0f;
        shieldIdleSteps = 0;
        if (shieldTimer != null) shieldTimer.TimeToDisable = (int)(shieldTimer.TimeToDisable / PlayerAbility.ShieldWear);
        if (shield != null) shield.SizeMax /= PlayerAbility.ShieldWear;
        RaiseShield();
        ShowBar(0f, ShieldChargeSteps);
        ActAndTell(PlayPowerBlockClientRpcId, PlayPowerBlockServerRpcId, PlayPowerBlock);
    }

    // Raised at the jump point, from its first size, with its timer restarted.
    private void RaiseShield()
    {
        if (shieldObject == null || movement?.RelativeBodyPointRb is not { } at) return;
        shieldObject.Transform.Position = new Vector3(at.Position, shieldObject.Transform.Position.Z);
        shieldObject.SetActive(false);
        shieldObject.SetActive(true);
    }

    private void ShowBar(float charge, float goal)
    {
        var share = goal > 0f ? charge / goal * 2f : 0f;
        var scale = new Vector3(share, BarHeight, 1f);
        var colour = new Color(1f, 1f, 1f, share);
        if (barScale.Value != scale) barScale.Value = scale;
        if (barColor.Value != colour) barColor.Value = colour;
        if (SkillInt != null) SkillInt.Color = colour;
        if (SkillBar != null) SkillBar.LocalScale = scale;
    }

    private void PlayJumpEffects()
    {
        if (movement != null) movement.CollisionTime = 0;
        World.Singletons.Get<NetworkAudioManager>()?.PlayPowerJump(SoundVolume);
    }

    private void PlayPowerBlock() => World.Singletons.Get<NetworkAudioManager>()?.PlayPowerBlock(SoundVolume);

    private bool OnJumpServerRpc(ref NetReader args, ulong sender)
    {
        PlayJumpEffects();
        return true;
    }

    private void OnJumpClientRpc(ref NetReader args) => PlayJumpEffects();

    // The shield is shown on both peers: the peer that did not raise it raises its own copy with the sound.
    private bool OnPlayPowerBlockServerRpc(ref NetReader args, ulong sender)
    {
        PlayPowerBlock();
        RaiseShield();
        return true;
    }

    private void OnPlayPowerBlockClientRpc(ref NetReader args)
    {
        PlayPowerBlock();
        if (!IsOwner) RaiseShield();
    }
}
