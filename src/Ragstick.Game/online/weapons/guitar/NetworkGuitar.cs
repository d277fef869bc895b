using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Guitar;

/// <summary>
/// The online guitar: hinged to the fighter's right hand and pushed towards the stick, it always holds one of three
/// modes, drawn by its owner at the equip and whenever its cooldown runs out (never the purple mode twice in a row,
/// nor the green one), and shows the mode's colour while ready. The flick plays the mode
/// (<see cref="NetworkAbilityGuitar"/>); the durations and cooldowns are the mode's own.
/// </summary>
public sealed class NetworkGuitar : NetworkWeaponBase
{
    /// <summary>The modes: a red blast that also holds the guitar's spin, a green wave, a purple zone.</summary>
    public const int RedMode = 0, GreenMode = 1, PurpleMode = 2, ModeCount = 3;

    /// <summary>The guitar's rotation when the host joins it to the hand.</summary>
    public const float HeldRotation = 90f;

    private const byte SetAbilityServerRpcId = FirstWeaponCallId;
    private const byte SetAbilityClientRpcId = FirstWeaponCallId + 1;

    /// <summary>Entry m is mode m's ready colour.</summary>
    public NetworkColorScheme? ColorScheme;

    public HingeJoint? Hj;
    public NetworkAbilityGuitar? Ability;
    public SpriteRenderer? Sp;
    public NetworkCollisionWeapon? CollisionWeapon;
    public Body? Rb;

    /// <summary>The stick's push on the guitar, per unit of stick and second.</summary>
    public float Handling;

    private int mode;

    // Whether this copy has been told a mode yet (the first may be any).
    private bool sawMode;

    public override NetworkWeaponType Type => NetworkWeaponType.Guitar;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The mode the next flick plays.</summary>
    public int AbilityActive => mode;

    protected override void RegisterWeaponCalls()
    {
        RegisterServerRpc(SetAbilityServerRpcId, OnSetAbilityServerRpc, NetArg.PackedInt);
        RegisterClientRpc(SetAbilityClientRpcId, (ref NetReader args) => ApplyAbility(args.ReadPackedInt32()), NetArg.PackedInt);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        ChooseAbility(RedMode, ModeCount);
        StartAtHand(attachBody);
        if (Hj != null)
        {
            if (IsServer && Rb != null)
            {
                Hj.Enabled = false;
                Rb.Rotation = HeldRotation;
            }
            Hj.ConnectedBody = attachBody;
            Hj.Enabled = true;
        }
        CollisionWeapon?.Init(movement, team, true, false);
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var before = abilityCooldown;
        CountDown();
        ReadStick();
        if (!IsOwner) return;
        if (before == 1) ChooseNextAbility();
        ArmAndFire();
        Rb?.AddForce(stickDirection * (Handling * Time.FixedDeltaTime));
    }

    // After purple: red or green. After green: red with two chances in three, purple with one. After red: any.
    private void ChooseNextAbility()
    {
        switch (mode)
        {
            case PurpleMode: ChooseAbility(RedMode, PurpleMode); break;
            case GreenMode:
                var next = Random.Range(RedMode, ModeCount);
                SetAbility(next == GreenMode ? RedMode : next);
                break;
            default: ChooseAbility(RedMode, ModeCount); break;
        }
    }

    /// <summary>On the owner: a mode from <paramref name="min"/> to <paramref name="max"/> − 1, shared with every peer.</summary>
    private void ChooseAbility(int min, int max)
    {
        if (IsOwner) SetAbility(Random.Range(min, max));
    }

    private void SetAbility(int next)
    {
        var args = CallArguments();
        args.WritePacked(next);
        ActAndTell(SetAbilityClientRpcId, SetAbilityServerRpcId, args, () => ApplyAbility(next));
    }

    // The host takes only a mode there is, and never the green or the purple one twice in a row.
    private bool OnSetAbilityServerRpc(ref NetReader args, ulong sender)
    {
        var next = args.ReadPackedInt32();
        if (next is < RedMode or >= ModeCount || (sawMode && next == mode && next != RedMode)) return false;
        ApplyAbility(next);
        return true;
    }

    /// <summary>On every peer: <paramref name="next"/> is the mode, and a mode there is shows its colour.</summary>
    private void ApplyAbility(int next)
    {
        mode = next;
        sawMode = true;
        if (next is >= RedMode and < ModeCount && Sp != null) Sp.Color = ColorScheme?.ColorFor(next) ?? Color.White;
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null || mode is < RedMode or >= ModeCount) return;
        Ability?.Activate(WeaponData.ActiveDuration[mode], movement, (int)Type, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        if (WeaponData != null && mode is >= RedMode and < ModeCount) abilityCooldown = WeaponData.Cooldown[mode];
        if (Sp != null) Sp.Color = Color.White;
    }
}
