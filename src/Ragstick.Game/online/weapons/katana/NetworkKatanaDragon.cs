using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Katana;

/// <summary>
/// The katana's dragon: a pooled projectile the host owns and flies. Each step the launcher's stick pulls it harder,
/// the faster it goes the more the air holds it back, and it turns to face where it flies. It pushes the fighters it
/// meets, hurts through its hit handling, and goes at its second contact with a weapon or when its life runs out,
/// fading on every peer over its last steps.
/// </summary>
public sealed class NetworkKatanaDragon : NetworkBehaviour
{
    private const byte InitClientRpcId = 1;
    private const byte FlipSpriteYClientRpcId = 2;

    /// <summary>The steering pull at spawn, and what it gains each step.</summary>
    public const float StartSteerForce = 10f, SteerForceGrowth = 0.5f;

    /// <summary>Weapon contacts a dragon survives from its spawn on, less one.</summary>
    public const int WeaponHits = 2;

    /// <summary>Steps of flight after which the dragon fades, and the opacity it loses each step then.</summary>
    public const int FadeAfter = 130;

    public const float FadePerStep = 0.02f;

    /// <summary>The launcher's stick turns the picture over beyond this sideways lean.</summary>
    public const float MirrorLean = 0.05f;

    /// <summary>The speed squared over this is the air's drag.</summary>
    public const float DragShare = 100f;

    /// <summary>Physics steps from spawn to despawn.</summary>
    public int LifeTime = 150;

    public Body? Rb;

    /// <summary>Degrees taken from the flight angle when the dragon is turned.</summary>
    public float AngleRot;

    public NetworkCollisionWeapon? CollisionWeapon;
    public SpriteRenderer? Sp;
    public NetworkColorScheme? TeamColors;
    public ParticleSystem? Particles;

    private int lifeLeft;
    private int weaponHitsLeft = 1;
    private float steerForce;
    private float age;
    private float alpha;
    private Gradient? gradient;
    private NetworkPlayerMovement? movement;

    public int LifeLeft => lifeLeft;
    public int WeaponHitsLeft => weaponHitsLeft;
    public float SteerForce => steerForce;
    public float Alpha => alpha;
    public NetworkPlayerMovement? Movement => movement;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(InitClientRpcId, OnInitClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedInt, NetArg.PackedId);
        RegisterClientRpc(FlipSpriteYClientRpcId, OnFlipSpriteYClientRpc, NetArg.Flag);
    }

    protected override void OnNetworkSpawn()
    {
        lifeLeft = LifeTime;
        weaponHitsLeft = WeaponHits;
        steerForce = StartSteerForce;
        age = 0f;
        alpha = 1f;
        if (Sp != null) Sp.Color = Sp.Color.WithAlpha(1f);
    }

    /// <summary>On the host, right after the spawn: the dragon flies for <paramref name="team"/>, steered by <paramref name="movement"/>, on every peer.</summary>
    public void Init(int team, NetworkPlayerMovement movement)
    {
        SetUp(team, movement);
        var args = CallArguments();
        args.WritePacked(team);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0ul);
        SendClientRpc(InitClientRpcId, args);
    }

    private void OnInitClientRpc(ref NetReader args)
    {
        var team = args.ReadPackedInt32();
        var id = args.ReadPackedUInt64();
        if (!NetworkManager.TryGetSpawned(id, out var fighter) || fighter.GetComponent<NetworkPlayerController>()?.Movement is not { } launcher)
        {
            World.Log.Warning($"The host's dragon names fighter {id}, which is not here; it flies uncoloured.");
            return;
        }
        SetUp(team, launcher);
    }

    /// <summary>The launcher, the team's layer and colours, the hit handling and the picture turned the way the stick leans.</summary>
    private void SetUp(int team, NetworkPlayerMovement launcher)
    {
        movement = launcher;
        InitLayer(team);
        if (Sp != null) Sp.Color = TeamColors?.ColorFor(team) ?? Color.White;
        if (Particles != null && TeamColors != null) gradient = ParticleColTeam.Tint(Particles, TeamColors.ColorFor(team)) ?? gradient;
        CollisionWeapon?.Init(launcher, team, true, false);
        MirrorBy(launcher.DirPower.X);
    }

    /// <summary>The dragon goes to <paramref name="team"/>'s held-weapon layer; another value leaves it.</summary>
    public void InitLayer(int team)
    {
        if (OnlineTeamLayers.IsTeam(team)) Owner.Layer = PhysicsLayers.HeldLayer(team);
    }

    public void AddForce(Vector2 force, ForceMode mode) => Rb?.AddForce(force, mode);

    private void MirrorBy(float lean)
    {
        if (lean > MirrorLean) SetMirrorY(false);
        else if (lean < -MirrorLean) SetMirrorY(true);
    }

    // Only the host's turn reaches the peers.
    private void SetMirrorY(bool mirrored)
    {
        if (!IsServer || Sp == null || Sp.FlipY == mirrored) return;
        var args = CallArguments();
        args.WriteBool(mirrored);
        SendClientRpc(FlipSpriteYClientRpcId, args);
    }

    private void OnFlipSpriteYClientRpc(ref NetReader args)
    {
        var mirrored = args.ReadBool();
        if (Sp != null) Sp.FlipY = mirrored;
    }

    protected override void OnStep()
    {
        if (!IsSpawned) return;
        age += 1f;
        if (age > FadeAfter)
        {
            alpha = alpha > 0f ? alpha - FadePerStep : 0f;
            if (Sp != null) Sp.Color = Sp.Color.WithAlpha(alpha);
        }
        if (!IsServer || Rb == null) return;
        if (movement != null) MirrorBy(movement.DirPower.X);
        lifeLeft--;
        if (lifeLeft <= 0)
        {
            NetworkObject.Despawn(destroy: true);
            return;
        }
        if (movement != null) Rb.AddForce(movement.DirPower * steerForce);
        steerForce += SteerForceGrowth;
        Rb.Drag = Rb.Velocity.LengthSquared() / DragShare;
        Rb.Rotation = MathX.Angle(Rb.Velocity) - AngleRot;
    }

    protected override void OnCollisionEnter(Collision contact) => Meet(contact.Object, contact.Body);

    /// <summary>On the host: a fighter met is pushed along the dragon's flight; the second weapon met ends it.</summary>
    internal void Meet(SceneObject other, Body? otherBody)
    {
        if (!IsServer || !IsSpawned || Rb == null) return;
        if (other.Layer == PhysicsLayers.BodyLayer(0) || other.Layer == PhysicsLayers.BodyLayer(1)) otherBody?.AddForce(Rb.Velocity);
        if (other.Tag != Tags.Weapon) return;
        weaponHitsLeft--;
        if (weaponHitsLeft <= 0) NetworkObject.Despawn(destroy: true);
    }
}
