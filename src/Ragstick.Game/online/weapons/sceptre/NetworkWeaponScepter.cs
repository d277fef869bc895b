using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// The online sceptre: a staff hinged to the fighter's right hand that the stick pushes along, carrying several
/// abilities of which its owner loads one at random at each equip and at the end of each cooldown. Its sparkles show
/// the loaded ability by colour (the first three have one; white while it cools down); a push and release of the
/// stick fires the loaded one.
/// </summary>
public sealed class NetworkWeaponScepter : NetworkWeaponBase
{
    /// <summary>The abilities that have a colour of their own (indices below this).</summary>
    public const int ColouredAbilities = 3;

    private const byte SetAbilityServerRpcId = FirstWeaponCallId;
    private const byte SetAbilityClientRpcId = FirstWeaponCallId + 1;

    public HingeJoint? hj;
    public Body? rb;
    public SceneObject? scepterHead;

    /// <summary>The other parts that take the weapon's layer with the head (the shaft).</summary>
    public SceneObject[] otherParts = [];

    public ParticleSystem? sp;

    /// <summary>How hard the stick pushes the sceptre, force per unit of stick per second.</summary>
    public float handling;

    public NetworkAbilityBase[] abilities = [];
    public NetworkCollisionWeapon[] colWeap = [];

    /// <summary>Colour i shows while ability i is loaded.</summary>
    public NetworkColorScheme? colorScheme;

    private Collider[] colliders = [];
    private int selectedAbility;

    // On the host, for a client's sceptre: an activation was taken and its ability may still make its one call, and
    // have its sound played once.
    private bool effectCallOpen;
    private bool soundCallOpen;

    public override NetworkWeaponType Type => NetworkWeaponType.Scepter;

    public override IReadOnlyList<Body> Rigidbodies => rb == null ? [] : [rb];

    public override IReadOnlyList<Collider>? Colliders => colliders;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    public int SelectedAbility => selectedAbility;

    protected override void RegisterWeaponCalls()
    {
        RegisterServerRpc(SetAbilityServerRpcId, OnSetAbilityServerRpc, NetArg.PackedInt);
        RegisterClientRpc(SetAbilityClientRpcId, OnSetAbilityClientRpc, NetArg.PackedInt);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        colliders = GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        PickRandomAbility();
        if (scepterHead != null) scepterHead.Layer = Owner.Layer;
        foreach (var part in otherParts) part.Layer = Owner.Layer;
        StartAtHand(attachBody);
        if (hj != null) hj.ConnectedBody = attachBody;
        if (colWeap.Length > 0) colWeap[0].Init(movement, team, true, true);
        if (colWeap.Length > 1) colWeap[1].Init(movement, team, true, true);
        initialised = true;
    }

    protected override void OnStep()
    {
        if (CountDown() == 0) PickRandomAbility();
        if (!initialised || movement == null) return;
        stickDirection = movement.Direction;
        if (!IsOwner) return;
        ArmAndFire();
        rb?.AddForce(handling * Time.FixedDeltaTime * stickDirection);
    }

    /// <summary>On the owner: loads an ability drawn at random and shows it on every peer.</summary>
    public void PickRandomAbility()
    {
        if (!IsSpawned || !IsOwner || abilities.Length == 0) return;
        selectedAbility = Random.Range(0, abilities.Length);
        var args = CallArguments();
        args.WritePacked(selectedAbility);
        ActAndTell(SetAbilityClientRpcId, SetAbilityServerRpcId, args, ShowSelectedAbility);
    }

    /// <summary>The sparkles take the loaded ability's colour; an ability past the coloured ones leaves them.</summary>
    public void ShowSelectedAbility()
    {
        if (selectedAbility is >= 0 and < ColouredAbilities && sp != null && colorScheme != null)
            sp.StartColor = colorScheme.ColorFor(selectedAbility);
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null || abilities.Length == 0) return;
        ShareActivation();
        abilities[selectedAbility].Activate(WeaponData.ActiveDuration[0], movement, (int)NetworkWeaponType.Scepter, team);
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (sp != null) sp.StartColor = Color.White;
        // Only the host's taking of a client's activation lets that activation's ability call in.
        effectCallOpen = soundCallOpen = IsServer && !IsOwner;
    }

    /// <summary>
    /// On the host: whether <paramref name="ability"/> of a client's sceptre may act on a call now: only the loaded
    /// ability, once for each activation the host took.
    /// </summary>
    public bool TakeEffectCall(NetworkAbilityBase ability) => Take(ref effectCallOpen, ability);

    /// <summary>On the host: whether a client's sceptre may have <paramref name="ability"/>'s sound played, on the same terms.</summary>
    public bool TakeSoundCall(NetworkAbilityBase ability) => Take(ref soundCallOpen, ability);

    private bool Take(ref bool open, NetworkAbilityBase ability)
    {
        if (!open || selectedAbility < 0 || selectedAbility >= abilities.Length || abilities[selectedAbility] != ability) return false;
        open = false;
        return true;
    }

    private bool OnSetAbilityServerRpc(ref NetReader args, ulong sender)
    {
        var index = args.ReadPackedInt32();
        if (index < 0 || index >= abilities.Length) return false;
        selectedAbility = index;
        ShowSelectedAbility();
        return true;
    }

    private void OnSetAbilityClientRpc(ref NetReader args)
    {
        var index = args.ReadPackedInt32();
        if (index < 0 || index >= abilities.Length)
        {
            Refuse("ability index", $"The host loaded ability {index} of {abilities.Length} into '{Owner.Name}'; dropped.");
            return;
        }
        selectedAbility = index;
        ShowSelectedAbility();
    }
}
