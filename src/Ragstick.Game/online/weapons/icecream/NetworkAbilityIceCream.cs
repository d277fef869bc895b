using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>
/// The ice cream's throw: a scoop leaves the cone opposite to the holder's last stick direction, optionally kicking
/// the cone back, with the shot's sound on every peer. The host takes the scoop from the scene's pool, owns it and
/// throws it, for a client's cone too (so it flies: the host simulates it).
/// </summary>
public sealed class NetworkAbilityIceCream : NetworkAbilityBase
{
    private const byte SpawnProjectileServerRpcId = 1;
    private const byte PlaySoundServerRpcId = 2;
    private const byte PlaySoundClientRpcId = 3;

    // A received aim may lie this much past unit length, for rounding on the sending side.
    private const float AimSlack = 1e-3f;

    /// <summary>The cone this throw belongs to: the host takes a client's request only as its copy allows.</summary>
    public NetworkWeaponIceCream? IceCream;

    /// <summary>The body the recoil moves.</summary>
    public Body? Rb;

    public SceneObject? SpawnPoint;

    /// <summary>The scoop's template, among the scene's pooled objects.</summary>
    public SceneObject? ProjectilePrefab;

    /// <summary>The throw's impulse per unit of aim.</summary>
    public float SpeedProjectile;

    public float RecoilForce;
    public bool Recoil;

    /// <summary>The scoop takes the spawn point's turn instead of the aim's; it flies opposite to the aim either way.</summary>
    public bool FireInWeaponDirection;

    /// <summary>Degrees added to the scoop's turn.</summary>
    public float DefaultRot = 90f;

    private int team;
    private int activeSteps;
    private Vector2 aim;
    private NetworkPlayerMovement? movement;

    public int ActiveSteps => activeSteps;

    public Vector2 Aim => aim;

    protected override void RegisterCalls()
    {
        RegisterServerRpc(SpawnProjectileServerRpcId, OnSpawnProjectileServerRpc, NetArg.PackedInt, NetArg.Quaternion, NetArg.Vector2, NetArg.PackedId);
        RegisterServerRpc(PlaySoundServerRpcId, OnPlaySoundServerRpc);
        RegisterClientRpc(PlaySoundClientRpcId, OnPlaySoundClientRpc);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        this.movement = movement;
        activeSteps = duration;
        aim = movement.DirPower;
        FireIceCream(team, duration, movement);
    }

    /// <summary>On the owner: the scoop is thrown (by the host), the cone kicks back and the sound plays everywhere.</summary>
    private void FireIceCream(int team, int duration, NetworkPlayerMovement movement)
    {
        Enabled = true;
        this.team = team;
        activeSteps = duration;
        aim = movement.DirPower;
        var turn = FireInWeaponDirection && SpawnPoint != null
            ? (SpawnPoint.Transform.Rotation % 360f + 360f) % 360f + DefaultRot
            : MathX.Angle(aim) + DefaultRot;
        if (IsServer) SpawnProjectile(team, turn)?.InitAndFire(team, movement, -aim * SpeedProjectile, ForceMode.Impulse);
        else
        {
            var args = CallArguments();
            args.WritePacked(team);
            args.WriteQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathX.Deg2Rad));
            args.WriteVector2(aim);
            args.WritePacked(OwnerClientId);
            SendServerRpc(SpawnProjectileServerRpcId, args);
        }
        if (Recoil && Rb != null) Rb.MovePosition(Rb.Position + aim * (RecoilForce * Time.FixedDeltaTime));
        PlayShotFeedback();
    }

    // The scoop's team, thrower and owner are the host's copy of the cone's, whatever the call names; one scoop a
    // cooldown.
    private bool OnSpawnProjectileServerRpc(ref NetReader args, ulong sender)
    {
        var team = args.ReadPackedInt32();
        var rotation = args.ReadQuaternion();
        var received = args.ReadVector2();
        args.ReadPackedUInt64();
        if (IceCream is not { Movement: { } thrower } cone) return false;
        if (team != cone.Team || received.Length() > 1f + AimSlack || !cone.TakeSpawnRequest()) return false;
        var turn = 2f * MathF.Atan2(rotation.Z, rotation.W) * MathX.Rad2Deg;
        SpawnProjectile(cone.Team, turn)?.InitAndFire(cone.Team, thrower, -received * SpeedProjectile, ForceMode.Impulse);
        return true;
    }

    /// <summary>On the host: a scoop from the pool at the spawn point, on <paramref name="team"/>'s launched layer, spawned owned by the host.</summary>
    public NetworkIceCreamProjectile? SpawnProjectile(int team, float turn)
    {
        if (!IsServer || ProjectilePrefab == null || SpawnPoint == null) return null;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error("The ice cream's scoop has no pool to come from; none is thrown.");
            return null;
        }
        var instance = pool.GetNetworkObject(ProjectilePrefab, SpawnPoint.Transform.Position, turn, ProjectilePrefab.Transform.LocalScale);
        if (OnlineTeamLayers.IsTeam(team)) instance.Owner.Layer = PhysicsLayers.LaunchedLayer(team);
        instance.Spawn();
        return instance.GetComponent<NetworkIceCreamProjectile>();
    }

    private void PlayShotFeedback()
    {
        ActAndTell(PlaySoundClientRpcId, PlaySoundServerRpcId, () => NetworkAudioManager.Instance?.PlayIceCreamShotSound());
    }

    private bool OnPlaySoundServerRpc(ref NetReader args, ulong sender)
    {
        NetworkAudioManager.Instance?.PlayIceCreamShotSound();
        return true;
    }

    // Runs on every peer, the host too.
    private void OnPlaySoundClientRpc(ref NetReader args) => NetworkAudioManager.Instance?.PlayIceCreamShotSound();

    protected override void OnStep()
    {
        activeSteps--;
        if (activeSteps <= 0) Enabled = false;
    }
}
