using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>
/// The online gun: a pistol hinged to the fighter's right hand and pushed along the stick, turned to the stick's side.
/// While the stick is pushed it fires single pooled bullets against the stick every <see cref="TimeRepeatShoot"/>
/// steps, in bursts (four, then three after each reload of 50 more steps); a push and release of the stick fires the
/// triple shot and starts the cooldown, which the indicator shows grey.
/// </summary>
public sealed class NetworkWeaponGun : NetworkWeaponBase
{
    /// <summary>Shots in a burst before the reload takes the next one's place; the first burst has one more.</summary>
    public const int BurstShots = 4;

    /// <summary>Extra steps a reload adds before the next shot.</summary>
    public const int ReloadSteps = 50;

    /// <summary>The single shot's duration, in steps.</summary>
    public const int SingleShotSteps = 10;

    /// <summary>Calls of one kind the host takes in a row when the link bunches them.</summary>
    public const int BunchedCalls = 3;

    public static readonly Color CoolingColour = new(0.2f, 0.2f, 0.2f, 1f);

    private const byte ActivateReloadServerRpcId = FirstWeaponCallId;
    private const byte ActivateReloadClientRpcId = FirstWeaponCallId + 1;
    private const byte FlipGunServerRpcId = FirstWeaponCallId + 2;
    private const byte FlipGunClientRpcId = FirstWeaponCallId + 3;

    public NetworkAbilityGunTripleShot? TripleShot;
    public NetworkAbilityGunShot? ConstantShot;
    public HingeJoint? Hj;
    public Body? Rb;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkColorScheme? colTeam;
    public NetworkColorScheme? colTeamIndic;
    public SpriteRenderer? Sp;
    public SpriteRenderer? Sp2;
    public SpriteRenderer? SpIndic;
    public NetworkWeaponEffect? Effect;
    public float Handling;
    public int TimeRepeatShoot;
    public SceneObject? Reload;

    private int shotTimer;
    private int burstCount;
    private float hingeAnchorX, spriteX, sprite2X, indicatorX;
    private float facing;
    private Collider[] colliders = [];
    private CallBudget? shotCalls, soundCalls;

    public override NetworkWeaponType Type => NetworkWeaponType.Gun;

    public override IReadOnlyList<Body> Rigidbodies => Rb == null ? [] : [Rb];

    public override IReadOnlyList<Collider>? Colliders => colliders;

    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => networkTransform == null ? [] : [networkTransform];

    public int ShotTimer => shotTimer;
    public int BurstCount => burstCount;
    public float Facing => facing;

    protected override void RegisterWeaponCalls()
    {
        RegisterServerRpc(ActivateReloadServerRpcId, OnActivateReloadServerRpc);
        RegisterClientRpc(ActivateReloadClientRpcId, OnActivateReloadClientRpc);
        RegisterServerRpc(FlipGunServerRpcId, OnFlipGunServerRpc, NetArg.Flag);
        RegisterClientRpc(FlipGunClientRpcId, OnFlipGunClientRpc, NetArg.Flag);
    }

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped)
    {
        BeginEquip(owner, team, partEquipped);
        colliders = GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        if (Hj != null) Hj.ConnectedBody = attachBody;
        CollisionWeapon?.Init(movement, team, true, false);
        // Placed at the hand on every peer alike, not by a teleport of the replicated transform.
        Transform.Position = new Vector3(attachBody.Position, Transform.Position.Z);
        hingeAnchorX = Hj?.Anchor.X ?? 0f;
        (spriteX, sprite2X, indicatorX) = (LocalX(Sp), LocalX(Sp2), LocalX(SpIndic));
        if (SpIndic != null) SpIndic.Color = colTeamIndic?.ColorFor(team) ?? Color.White;
        if (Sp != null) Sp.Color = colTeam?.ColorFor(team) ?? Color.White;
        Effect?.Init(team);
        shotCalls = new CallBudget(TimeRepeatShoot, BunchedCalls);
        // A sound goes with every single shot and every fan.
        soundCalls = new CallBudget(Math.Min(TimeRepeatShoot, WeaponData?.Cooldown[0] ?? TimeRepeatShoot), 2 * BunchedCalls);
        initialised = true;
    }

    protected override void OnStep()
    {
        if (!initialised) return;
        var before = abilityCooldown;
        CountDown();
        shotTimer++;
        shotCalls?.Step();
        soundCalls?.Step();
        if (before == 1 && abilityCooldown == 0 && SpIndic != null) SpIndic.Color = colTeamIndic?.ColorFor(team) ?? Color.White;
        if (!IsOwner || movement == null) return;
        ReadStick();
        var side = stickDirection.X >= 0f ? 1f : -1f;
        if (side != facing) FlipGun(stickDirection.X < 0f);
        Rb?.AddForce(Handling * Time.FixedDeltaTime * stickDirection);
        ArmAndFire();
        if (shotTimer < TimeRepeatShoot || stickDirection == Vector2.Zero || startDelay > 0) return;
        if (burstCount >= BurstShots)
        {
            StartReload();
            shotTimer = -ReloadSteps;
            burstCount = 1;
            return;
        }
        ConstantShot?.Activate(SingleShotSteps, movement, (int)Type, team);
        shotTimer = 0;
        burstCount++;
    }

    public override void ActivateAbility()
    {
        if (WeaponData == null || movement == null) return;
        // The host takes the three bullets only while its copy is ready, so the request goes before the cooldown.
        TripleShot?.Activate(WeaponData.ActiveDuration[0], movement, (int)Type, team);
        ShareActivation();
    }

    public override void StartAbilityCooldown()
    {
        base.StartAbilityCooldown();
        if (SpIndic != null) SpIndic.Color = CoolingColour;
    }

    /// <summary>On the host: whether a client's single shot may be spawned now (no more often than the gun fires).</summary>
    public bool TakeShotOnHost() => shotCalls?.Take() ?? false;

    /// <summary>On the host: whether a client's shot sound may be played now.</summary>
    public bool TakeSoundOnHost() => soundCalls?.Take() ?? false;

    /// <summary>Every peer shows the reload sign (the host tells all; a client shows it at once and tells the host).</summary>
    private void StartReload()
    {
        ActAndTell(ActivateReloadClientRpcId, ActivateReloadServerRpcId, ShowReload);
    }

    private void FlipGun(bool flip)
    {
        var args = CallArguments();
        args.WriteBool(flip);
        ActAndTell(FlipGunClientRpcId, FlipGunServerRpcId, args, () => ApplyFlip(flip));
    }

    /// <summary>The gun turns to the left side (<paramref name="flip"/>) or back: its grip and pictures mirrored across its length.</summary>
    public void ApplyFlip(bool flip)
    {
        var sign = flip ? -1f : 1f;
        if (Hj != null) Hj.Anchor = new Vector2(sign * hingeAnchorX, Hj.Anchor.Y);
        SetLocalX(Sp, sign * spriteX);
        SetLocalX(Sp2, sign * sprite2X);
        SetLocalX(SpIndic, sign * indicatorX);
        if (Sp != null) Sp.FlipY = flip;
        if (Sp2 != null) Sp2.FlipY = flip;
        if (SpIndic != null) SpIndic.FlipX = flip;
        facing = (movement?.Direction.X ?? 0f) >= 0f ? 1f : -1f;
    }

    private void ShowReload() => Reload?.SetActive(true);

    private static float LocalX(SpriteRenderer? sprite) => sprite?.Transform.LocalPosition.X ?? 0f;

    private static void SetLocalX(SpriteRenderer? sprite, float x)
    {
        if (sprite == null) return;
        var p = sprite.Transform.LocalPosition;
        sprite.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private bool OnActivateReloadServerRpc(ref NetReader args, ulong sender)
    {
        ShowReload();
        return true;
    }

    private void OnActivateReloadClientRpc(ref NetReader args) => ShowReload();

    private bool OnFlipGunServerRpc(ref NetReader args, ulong sender)
    {
        ApplyFlip(args.ReadBool());
        return true;
    }

    private void OnFlipGunClientRpc(ref NetReader args) => ApplyFlip(args.ReadBool());
}
