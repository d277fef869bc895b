using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bomb;

/// <summary>
/// The online bomb: a bomb hanging from the fighter's right hand whose flick throws it (<see cref="NetworkAbilityBomb"/>);
/// the hand is empty while it cools down. When the cooldown runs out the host rolls a six-sided die for it: on a 2
/// the next throw is a mega bomb, shown in the hand. The pictures face the side the stick points to.
/// </summary>
public sealed class NetworkBomb : NetworkWeaponBase
{
    /// <summary>The roll of the die (0 to 5) that makes the next throw a mega bomb.</summary>
    public const int MegaBombRoll = 2, DieFaces = 6;

    /// <summary>The bomb hangs from the hand at this fixed angle.</summary>
    public static readonly JointLimits HeldLimits = new(90f, 90f);

    private const byte SetMegaBombChanceClientRpcId = FirstWeaponCallId;
    private const byte FlipSpritesYServerRpcId = FirstWeaponCallId + 1;
    private const byte FlipSpritesYClientRpcId = FirstWeaponCallId + 2;

    public HingeJoint? Hj;

    /// <summary>The pictures of the normal bomb [0] and of the mega bomb [1].</summary>
    public SpriteRenderer[] Sp = [];

    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkAbilityBomb? ThrowBomb;

    private Body? body;
    private int megaBombRoll;
    private bool rollUsed;

    public override NetworkWeaponType Type => NetworkWeaponType.Bomb;

    public override IReadOnlyList<Body> Rigidbodies => body == null ? [] : [body];

    public override IReadOnlyList<Collider>? Colliders => null;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    /// <summary>The last roll of the die; 2 makes the next throw a mega bomb.</summary>
    public int MegaBombChance => megaBombRoll;

    protected override void RegisterWeaponCalls()
    {
        RegisterClientRpc(SetMegaBombChanceClientRpcId, OnSetMegaBombChanceClientRpc, NetArg.PackedInt);
        RegisterServerRpc(FlipSpritesYServerRpcId, OnFlipSpritesYServerRpc, NetArg.Flag);
        RegisterClientRpc(FlipSpritesYClientRpcId, (ref NetReader args) => ApplySpriteFlip(args.ReadBool()), NetArg.Flag);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        if (Sp.Length >= 2)
        {
            Sp[0].Enabled = true;
            Sp[1].Enabled = false;
        }
        body = GetComponent<Body>();
        CollisionWeapon?.Init(movement, team, true, false);
        StartAtHand(attachBody);
        if (Hj != null)
        {
            Hj.ConnectedBody = attachBody;
            Hj.Limits = HeldLimits;
            Hj.UseLimits = true;
        }
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised || movement == null) return;
        var cooldown = CountDown();
        stickDirection = movement.Direction;
        // The host rolls for every bomb, its client's too, in the step its cooldown runs out.
        if (cooldown == 0 && IsServer) RollMegaBomb();
        if (!IsOwner) return;
        FlipSprites(stickDirection.X <= MirrorThreshold);
        ArmAndFire();
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null || ThrowBomb == null) return;
        ThrowBomb.ToggleMegaBomb(IsServer ? TakeMegaBombRoll() : megaBombRoll == MegaBombRoll);
        // The throw is asked for before the cooldown is shared: the host takes it only while its copy is ready.
        ThrowBomb.Activate(WeaponData.Cooldown[0], movement, (int)Type, team);
        ShareActivation();
    }

    /// <summary>The cooldown starts; the hand is empty until the next bomb is ready.</summary>
    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        foreach (var picture in Sp) picture.Enabled = false;
    }

    /// <summary>On the host: the die is rolled for the next throw, and every peer shows the bomb it makes ready.</summary>
    internal void RollMegaBomb()
    {
        if (!IsServer) return;
        rollUsed = false;
        var args = CallArguments();
        args.WritePacked(World.Random.Range(0, DieFaces));
        SendClientRpc(SetMegaBombChanceClientRpcId, args);
    }

    /// <summary>
    /// On the host: whether the throw it takes now is a mega bomb. A roll serves one throw: one taken a little before
    /// the cooldown runs out (a client's, within the link's slack) has no roll of its own yet and rolls one now.
    /// </summary>
    internal bool TakeMegaBombRoll()
    {
        var roll = rollUsed ? World.Random.Range(0, DieFaces) : megaBombRoll;
        rollUsed = true;
        return roll == MegaBombRoll;
    }

    private void OnSetMegaBombChanceClientRpc(ref NetReader args)
    {
        var roll = args.ReadPackedInt32();
        if (roll is < 0 or >= DieFaces)
        {
            World.Log.Error($"The host rolled {roll} for the bomb, off a die of {DieFaces}; the roll is left as it was.");
            return;
        }
        megaBombRoll = roll;
        ApplyMegaBombLook();
    }

    /// <summary>The ready bomb in the hand: the mega bomb after a 2, else the normal one, in the ready tint.</summary>
    private void ApplyMegaBombLook()
    {
        if (Sp.Length < 2) return;
        var tint = WeaponData is { Colors.Length: > 0 } data ? data.Colors[0] : Color.White;
        var mega = megaBombRoll == MegaBombRoll;
        Sp[0].Enabled = !mega;
        Sp[1].Enabled = mega;
        Sp[mega ? 1 : 0].Color = tint;
    }

    // Shared only when it changes.
    private void FlipSprites(bool flip)
    {
        if (Sp.Length < 2 || Sp[0].FlipY == flip) return;
        var args = CallArguments();
        args.WriteBool(flip);
        ActAndTell(FlipSpritesYClientRpcId, FlipSpritesYServerRpcId, args, () => ApplySpriteFlip(flip));
    }

    private bool OnFlipSpritesYServerRpc(ref NetReader args, ulong sender)
    {
        ApplySpriteFlip(args.ReadBool());
        return true;
    }

    private void ApplySpriteFlip(bool flip)
    {
        if (Sp.Length < 2) return;
        Sp[0].FlipY = flip;
        Sp[1].FlipY = !flip;
    }

    // No thrown bomb outlives the hand that threw it.
    protected override void OnNetworkDespawn()
    {
        if (IsServer) ThrowBomb?.DespawnThrownBombs();
    }
}
