using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bow;

/// <summary>
/// The bow's shooting: while it runs, the shot counter's rise draws the string arm back by forces, and each time the
/// counter is full a pooled arrow leaves against the stick, at most <see cref="ArrowCount"/> an activation. The host
/// spawns the arrows owned by the shooter's peer; the owner fires them once the host names them.
/// </summary>
public sealed class NetworkAbilityBowFastShot : NetworkAbilityBase
{
    /// <summary>The shot counter's value, divided by the bow's divisor, at which an arrow leaves.</summary>
    public const float FullCount = 50f;

    /// <summary>The counter's band in which the string arm is drawn back.</summary>
    public const float DrawFrom = 30f, DrawTo = 55f;

    /// <summary>The step of a shot's duration at which a downward aim shifts the fighter.</summary>
    public const int ShiftStep = 10;

    // A received direction may lie this much past unit length, for rounding on the sending side.
    private const float AimSlack = 1e-3f;

    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;
    private const byte SpawnArrowServerRpcId = 3;
    private const byte FireArrowClientRpcId = 4;
    private const byte SetCooldownToZeroServerRpcId = 5;
    private const byte SetCooldownToZeroClientRpcId = 6;
    private const byte PlayShotSoundServerRpcId = 7;
    private const byte PlayShotSoundClientRpcId = 8;
    private const byte DisableAbilityServerRpcId = 9;
    private const byte DisableAbilityClientRpcId = 10;

    public NetworkWeaponBow? Bow;
    public Body? Rb;
    public SceneObject? SpawnPoint;
    public SceneObject? ArrowPrefab;
    public Vector3 ArrowScale = Vector3.One;
    public int ArrowCount;
    public float ArrowSpeed;

    private int activeSteps;
    private int team;
    private int arrowsFired;
    private NetworkPlayerMovement? movement;

    public int ActiveSteps => activeSteps;
    public int ArrowsFired => arrowsFired;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedInt, NetArg.PackedId);
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedInt, NetArg.PackedInt, NetArg.PackedId);
        RegisterServerRpc(SpawnArrowServerRpcId, OnSpawnArrowServerRpc, NetArg.Vector2);
        RegisterClientRpc(FireArrowClientRpcId, OnFireArrowClientRpc, NetArg.Vector2, NetArg.PackedId);
        RegisterServerRpc(SetCooldownToZeroServerRpcId, (ref NetReader _, ulong _) => Told(ResetCounter));
        RegisterClientRpc(SetCooldownToZeroClientRpcId, (ref NetReader _) => ResetCounter());
        RegisterServerRpc(PlayShotSoundServerRpcId, (ref NetReader _, ulong _) => Bow is { } bow && bow.TakeSoundOnHost() && Told(PlaySound));
        RegisterClientRpc(PlayShotSoundClientRpcId, (ref NetReader _) => PlaySound());
        RegisterServerRpc(DisableAbilityServerRpcId, (ref NetReader _, ulong _) => Told(ApplyDisableAbility));
        RegisterClientRpc(DisableAbilityClientRpcId, (ref NetReader _) => ApplyDisableAbility());
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        Start(duration, team, movement);
        var args = CallArguments();
        args.WritePacked(duration);
        args.WritePacked(team);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0);
        ActAndTell(ActivateClientRpcId, ActivateServerRpcId, args);
    }

    private void Start(int duration, int team, NetworkPlayerMovement? movement)
    {
        activeSteps = duration;
        this.team = team;
        this.movement = movement;
        arrowsFired = 0;
        Enabled = true;
    }

    protected override void OnStep()
    {
        if (!IsOwner || Bow is not { } bow || movement is not { } m) return;
        var a = bow.CoolDownShoot / bow.Reduce;
        var aim = m.DirPower;
        var multishot = bow.Multishot;
        if (a > DrawFrom && a <= DrawTo && (aim.LengthSquared() > 0.2f || multishot)) Draw(bow, aim);
        if (activeSteps == ShiftStep && aim.Y < 0f) Shift(m, -aim * bow.Dash * Time.FixedDeltaTime);
        SetBalancers(m, false);
        if (aim != Vector2.Zero || multishot) bow.CoolDownShoot++;
        activeSteps--;
        if (activeSteps <= 0)
        {
            SetBalancers(m, true);
            ActAndTell(DisableAbilityClientRpcId, DisableAbilityServerRpcId, ApplyDisableAbility);
        }
        if ((m.Direction.LengthSquared() == 0f && !multishot) || bow.CoolDownShoot / bow.Reduce < FullCount) return;
        ActAndTell(SetCooldownToZeroClientRpcId, SetCooldownToZeroServerRpcId, ResetCounter);
        if (arrowsFired >= ArrowCount) return;
        ActAndTell(PlayShotSoundClientRpcId, PlayShotSoundServerRpcId, PlaySound);
        if (IsServer) SpawnPooledArrow(aim);
        else
        {
            var args = CallArguments();
            args.WriteVector2(aim);
            SendServerRpc(SpawnArrowServerRpcId, args);
            arrowsFired++;
        }
        if (multishot && aim.Y < 0f) Shift(m, new Vector2(-0.6f * bow.Dash * Time.FixedDeltaTime * aim.X, -bow.Dash * Time.FixedDeltaTime * aim.Y));
    }

    /// <summary>The string arm and hand are pulled back against the aim, harder during the multi-shot.</summary>
    private static void Draw(NetworkWeaponBow bow, Vector2 aim)
    {
        var k = bow.Knockback;
        bow.Arm1?.AddForce((new Vector2(0f, 0.2f) - aim) * 100f * k);
        bow.Hand?.AddForce((aim + new Vector2(0f, 0.4f)) * 100f / 3f * k);
        bow.Arm1?.AddForce((aim + new Vector2(0f, 0.4f)) * 25f * k);
    }

    private void Shift(NetworkPlayerMovement m, Vector2 by)
    {
        foreach (var body in new[] { Rb, m.HeadRb, m.RelativeBodyPointRb, m.BodyRb })
            body?.MovePosition(body.Position + by);
    }

    private static void SetBalancers(NetworkPlayerMovement m, bool on)
    {
        for (var i = 0; i < Math.Min(2, m.Body.Length); i++) m.Body[i].Enabled = on;
    }

    /// <summary>On the host: an arrow from the pool at the nock, owned by the shooter's peer, named to every peer to be fired.</summary>
    public NetworkArrow? SpawnPooledArrow(Vector2 direction)
    {
        if (arrowsFired >= ArrowCount || ArrowPrefab == null || SpawnPoint == null) return null;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error($"'{Owner.Name}' has no pool to take an arrow from.");
            return null;
        }
        var instance = pool.GetNetworkObject(ArrowPrefab, SpawnPoint.Transform.Position, Transform.Rotation, ArrowScale);
        instance.SpawnWithOwnership(OwnerClientId);
        arrowsFired++;
        var args = CallArguments();
        args.WriteVector2(direction);
        args.WritePacked(instance.NetworkObjectId);
        SendClientRpc(FireArrowClientRpcId, args);
        return instance.GetComponent<NetworkArrow>();
    }

    private void ResetCounter()
    {
        if (Bow != null) Bow.CoolDownShoot = 0;
    }

    private static void PlaySound() => NetworkAudioManager.Instance?.PlayBowShotSound();

    /// <summary>The shooting stops: the bow's multi-shot ends and the fighter's feet, legs and balance come back.</summary>
    private void ApplyDisableAbility()
    {
        Enabled = false;
        Bow?.EndMultishot();
    }

    private static bool Told(Action change)
    {
        change();
        return true;
    }

    // A client's activation as its bow on the host allows: the weapon's own duration, team and holder.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var duration = args.ReadPackedInt32();
        var sentTeam = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        if (Bow is not { IsInitialised: true } bow || bow.WeaponData is not { } data || duration != data.ActiveDuration[0] || sentTeam != bow.Team
            || bow.Movement?.PlayerController is not { } holder || fighter != holder.NetworkObjectId) return false;
        Start(duration, bow.Team, bow.Movement);
        return true;
    }

    private void OnActivateClientRpc(ref NetReader args)
    {
        var duration = args.ReadPackedInt32();
        var sentTeam = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        var holder = NetworkManager.TryGetSpawned(fighter, out var o) ? o.GetComponent<NetworkPlayerMovement>() : null;
        Start(duration, sentTeam, holder);
    }

    // A client's arrow as its bow on the host allows: a unit direction, within the activation's arrows, no faster than
    // the multi-shot fires.
    private bool OnSpawnArrowServerRpc(ref NetReader args, ulong sender)
    {
        var direction = args.ReadVector2();
        if (direction.Length() > 1f + AimSlack || Bow is not { IsInitialised: true } bow || arrowsFired >= ArrowCount || !bow.TakeArrowOnHost()) return false;
        return SpawnPooledArrow(direction) != null;
    }

    private void OnFireArrowClientRpc(ref NetReader args)
    {
        var direction = args.ReadVector2();
        var id = args.ReadPackedUInt64();
        if (!NetworkManager.TryGetSpawned(id, out var o) || o.GetComponent<NetworkArrow>() is not { } arrow)
        {
            World.Log.Error($"'{Owner.Name}' was told to fire arrow {id}, which is not a spawned arrow.");
            return;
        }
        arrow.Init(team, movement);
        if (IsOwner) arrow.Fire(new Vector3(-direction * ArrowSpeed, 0f));
    }
}
