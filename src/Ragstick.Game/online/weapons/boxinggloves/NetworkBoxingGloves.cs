using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.BoxingGloves;

/// <summary>
/// The online boxing gloves: a glove hinged to each of the fighter's hands, each with its own hit handling. Once
/// the cooldown is over the multi-punch (<see cref="NetworkAbilityBoxingMulti"/>) is ready; left unused for 150
/// more steps, the dash with its propelled gloves (<see cref="NetworkAbilityBoxingDash"/>) takes its place. Both
/// gloves show which one is ready. On the ground the owner holds the second hand up along the stick as a guard.
/// </summary>
public sealed class NetworkBoxingGloves : NetworkWeaponBase
{
    /// <summary>The abilities, by their index in the weapon data.</summary>
    public const int MultiPunch = 0, Dash = 1;

    /// <summary>The cooldown's count at which each ability is selected; no selection below the last.</summary>
    public const int MultiPunchSelectedAt = 0, DashSelectedAt = -150, SelectionFloor = -200;

    /// <summary>The guard hand's speed is the data's over this.</summary>
    public const float GuardShare = 1.7f;

    /// <summary>The push of each glove's hit effect.</summary>
    public const float HitEffectForce = 1010f;

    /// <summary>The gloves after the dash and after a multi-punch, until an ability is selected again.</summary>
    public static readonly Color UsedColour = new(0.2f, 0.2f, 0.5f, 1f);

    /// <summary>Where the propelled gloves are made, before the first dash puts them at a glove.</summary>
    public static readonly System.Numerics.Vector3 PropelledGlovesSpawn = new(0f, 0.51f, 0f);

    private const byte SetAbilityServerRpcId = FirstWeaponCallId;
    private const byte SetAbilityClientRpcId = FirstWeaponCallId + 1;

    public float SpeedMain;
    public HingeJoint[] HingeJoints = [];
    public NetworkCollisionWeapon[] CollisionWeapons = [];
    public NetworkAbilityBase[] Abilities = [];
    public SpriteRenderer[] Renderers = [];
    public Body[] RbGloves = [];
    public SceneObject[] Flux = [];

    private int selectedAbility;

    // On the host, for a client's gloves: the ability an activation the host took allows one call of.
    private int permittedAbility = -1;

    public override NetworkWeaponType Type => NetworkWeaponType.BoxingGloves;

    public override IReadOnlyList<Body> Rigidbodies => RbGloves;

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The ability the next activation uses.</summary>
    public int SelectedAbility => selectedAbility;

    public NetworkAbilityBoxingMulti? Multi => Abilities.Length > MultiPunch ? Abilities[MultiPunch] as NetworkAbilityBoxingMulti : null;

    public NetworkAbilityBoxingDash? DashAbility => Abilities.Length > Dash ? Abilities[Dash] as NetworkAbilityBoxingDash : null;

    protected override void RegisterWeaponCalls()
    {
        RegisterServerRpc(SetAbilityServerRpcId, OnSetAbilityServerRpc, NetArg.PackedInt);
        RegisterClientRpc(SetAbilityClientRpcId, OnSetAbilityClientRpc, NetArg.PackedInt);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (movement == null || RbGloves.Length < 2 || HingeJoints.Length < 2) return;
        for (var i = 0; i < 2 && i < movement.HandsRbs.Length; i++) HingeJoints[i].ConnectedBody = movement.HandsRbs[i];
        foreach (var hits in CollisionWeapons)
        {
            hits.Init(movement, team, true, false);
            if (hits.CollisionPointEffector is { } push) push.ForceMagnitude = HitEffectForce;
        }
        var second = RbGloves[1].Owner;
        second.Layer = Owner.Layer;
        StartAtHand(attachBody);
        if (IsServer) DashAbility?.SpawnPropelledGloves(PropelledGlovesSpawn, OwnerClientId, movement);
        // Each glove is a body of its own: glove 1 leaves glove 0's frame for the fighter's.
        second.SetParent(RbGloves[0].Owner.Parent, keepWorldPose: true);
        second.Transform.LocalScale = RbGloves[0].Owner.Transform.LocalScale;
        initialised = true;
        DashAbility?.InitPropelledGloves();
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var cooldown = CountDown();
        if (!IsOwner || movement == null) return;
        if (cooldown >= SelectionFloor)
        {
            if (cooldown == MultiPunchSelectedAt) SelectAbility(MultiPunch);
            else if (cooldown == DashSelectedAt) SelectAbility(Dash);
        }
        ReadStick();
        ArmAndFire();
        if (movement.CollisionTime >= 1 && movement.HandsRbs.Length > 1 && movement.HandsRbs[1] is { } guard)
            guard.MovePosition(guard.Position + stickDirection * (SpeedMain / GuardShare * Time.FixedDeltaTime));
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null || Abilities.Length <= selectedAbility) return;
        var chosen = selectedAbility;
        ShareActivation();
        Abilities[chosen].Activate(WeaponData.ActiveDuration[chosen], movement, (int)Type, team);
    }

    /// <summary>The selected ability's cooldown starts on every peer; after a dash both gloves turn dark blue.</summary>
    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (WeaponData is { } data && selectedAbility < data.Cooldown.Length) abilityCooldown = data.Cooldown[selectedAbility];
        if (selectedAbility == Dash) SetGloveColors(UsedColour);
        if (IsServer && !IsOwner) permittedAbility = selectedAbility;
    }

    /// <summary>On the host: whether a client's call of <paramref name="ability"/> follows an activation of it the host took (each permits one).</summary>
    internal bool TakeAbilityPermit(int ability)
    {
        var permitted = permittedAbility == ability;
        permittedAbility = -1;
        return permitted;
    }

    /// <summary>Both gloves take <paramref name="colour"/>.</summary>
    public void SetGloveColors(Color colour)
    {
        foreach (var glove in Renderers) glove.Color = colour;
    }

    /// <summary>The ability the next activation uses, and its ready colour on both gloves.</summary>
    private void ApplySelectedAbility(int ability)
    {
        selectedAbility = ability;
        if (WeaponData is { } data && ability < data.Colors.Length) SetGloveColors(data.Colors[ability]);
    }

    private void SelectAbility(int ability)
    {
        var args = CallArguments();
        args.WritePacked(ability);
        ActAndTell(SetAbilityClientRpcId, SetAbilityServerRpcId, args, () => ApplySelectedAbility(ability));
    }

    // The host's copy counts the cooldown too: the multi-punch can be selected only once it is out, the dash only
    // 150 steps later, give or take the link's jitter; no other index.
    private bool OnSetAbilityServerRpc(ref NetReader args, ulong sender)
    {
        var ability = args.ReadPackedInt32();
        var slack = WeaponHitTuning.Shipped?.ActivationSlack ?? 0;
        var due = ability switch { MultiPunch => MultiPunchSelectedAt, Dash => DashSelectedAt, _ => (int?)null };
        if (due is not { } at || !initialised || abilityCooldown > at + slack) return false;
        ApplySelectedAbility(ability);
        return true;
    }

    private void OnSetAbilityClientRpc(ref NetReader args)
    {
        var ability = args.ReadPackedInt32();
        if (ability is MultiPunch or Dash) ApplySelectedAbility(ability);
        else World.Log.Error($"The host selected ability {ability} of the boxing gloves, which have two; nothing changes.");
    }

    // The propelled gloves go with the weapon, and so does glove 1, which left the weapon's frame.
    protected override void OnNetworkDespawn()
    {
        if (IsServer) DashAbility?.DespawnPropelledGloves();
    }

    protected override void OnDestroy()
    {
        if (RbGloves.Length > 1 && RbGloves[1].Owner is { IsDestroyed: false } second && second != Owner && second.Parent != Owner) World.Destroy(second);
    }
}
