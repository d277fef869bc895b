using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bomb;

/// <summary>
/// The bomb's throw: the host takes a bomb (or a mega bomb, as its own roll says) from the scene's pool at the
/// hand, owns it and throws it against the holder's last stick direction; a client's bomb asks the host to. The
/// throw sounds on the thrower's own peer at once, and on every peer for the host's.
/// </summary>
public sealed class NetworkAbilityBomb : NetworkAbilityBase
{
    private const byte ActivateServerRpcId = 1;
    private const byte ActivateClientRpcId = 2;

    /// <summary>The bomb this throw belongs to: the host takes a client's request only as its copy allows.</summary>
    public NetworkBomb? HeldBomb;

    /// <summary>The thrown bombs' templates, among the scene's pooled objects.</summary>
    public SceneObject? Bomb, MegaBomb;

    public SceneObject? SpawnPoint;

    /// <summary>The throw's impulse per unit of aim.</summary>
    public float SpeedBullet;

    /// <summary>Degrees added to the throw's angle for the bomb's turn.</summary>
    public float DefaultRot = 90f;

    private int activeSteps;
    private bool useMegaBomb;
    private Vector2 aim;
    // With each one's id at its throw: a pooled bomb may be thrown again by another hand.
    private readonly List<(NetworkBombExplosion Bomb, ulong Id)> thrown = [];

    public int ActiveSteps => activeSteps;

    /// <summary>The next throw is a mega bomb (on the host, as its roll says).</summary>
    public bool UseMegaBomb => useMegaBomb;

    /// <summary>On the host: the bombs this hand threw that are still about.</summary>
    public IEnumerable<NetworkBombExplosion> Thrown => thrown.Where(IsAbout).Select(t => t.Bomb);

    protected override void RegisterCalls()
    {
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedId);
        RegisterClientRpc(ActivateClientRpcId, (ref NetReader _) => NetworkAudioManager.Instance?.PlayBombThrowSound());
    }

    /// <summary>Whether the next throw is a mega bomb; the host throws by its own roll whatever a client thinks.</summary>
    public void ToggleMegaBomb(bool on) => useMegaBomb = on;

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        Enabled = true;
        if (IsServer)
        {
            SpawnBomb(team, movement);
            SendClientRpc(ActivateClientRpcId, CallArguments());
            return;
        }
        NetworkAudioManager.Instance?.PlayBombThrowSound();
        var args = CallArguments();
        args.WritePacked(team);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0ul);
        SendServerRpc(ActivateServerRpcId, args);
    }

    // The bomb's team and thrower are the host's copy's, whatever the call names; one bomb a cooldown, mega as the
    // host's roll says.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var team = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        if (HeldBomb is not { Movement: { } movement } held) return false;
        if (team != held.Team || fighter != movement.PlayerController?.NetworkObjectId || !held.TakeSpawnRequest()) return false;
        useMegaBomb = held.TakeMegaBombRoll();
        SpawnBomb(held.Team, movement);
        return true;
    }

    /// <summary>On the host: a bomb for <paramref name="team"/> from the pool at the spawn point, thrown against <paramref name="movement"/>'s last stick direction.</summary>
    public NetworkBombExplosion? SpawnBomb(int team, NetworkPlayerMovement movement)
    {
        if (!IsServer || SpawnPoint == null || (useMegaBomb ? MegaBomb : Bomb) is not { } template) return null;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error("The bomb has no pool to come from; none is thrown.");
            return null;
        }
        aim = movement.DirPower;
        var angle = MathX.Angle(aim);
        var scale = template.Transform.LocalScale;
        var instance = pool.GetNetworkObject(template, SpawnPoint.Transform.Position, angle + DefaultRot, scale);
        instance.Spawn();
        var bomb = instance.GetComponent<NetworkBombExplosion>()!;
        bomb.Init(team, movement, new Vector2(scale.X, scale.Y));
        bomb.AddForce(-aim * SpeedBullet, ForceMode.Impulse);
        thrown.RemoveAll(t => !IsAbout(t));
        thrown.Add((bomb, bomb.NetworkObjectId));
        return bomb;
    }

    /// <summary>On the host: every bomb this hand threw that is still about goes back to the pool.</summary>
    public void DespawnThrownBombs()
    {
        foreach (var (bomb, _) in thrown.Where(IsAbout).ToArray()) bomb.NetworkObject.Despawn(destroy: true);
        thrown.Clear();
    }

    private static bool IsAbout((NetworkBombExplosion Bomb, ulong Id) t) =>
        t.Bomb is { IsDestroyed: false, IsSpawned: true } && t.Bomb.NetworkObjectId == t.Id;

    protected override void OnStep()
    {
        activeSteps--;
        if (activeSteps <= 0) Enabled = false;
    }
}
