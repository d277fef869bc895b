using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Katana;

/// <summary>
/// The katana's dragon attack: the host takes a dragon from the scene's pool at the blade's tip and launches it
/// opposite to the holder's last stick direction; a client's katana asks the host to. Every peer hears the roar
/// once: the shooter's own peer at once, the other from the host.
/// </summary>
public sealed class NetworkAbilityKatana : NetworkAbilityBase
{
    private const byte ActivateClientRpcId = 1;
    private const byte ActivateServerRpcId = 2;

    /// <summary>The katana this attack belongs to: the host takes a client's request only as its copy allows.</summary>
    public NetworkKatana? Katana;

    /// <summary>The dragon's template, among the scene's pooled objects.</summary>
    public SceneObject? Dragon;

    public SceneObject? SpawnPoint;

    /// <summary>The launch impulse.</summary>
    public float SpeedBullet;

    /// <summary>Degrees added to the launch angle for the dragon's first pose.</summary>
    public float DefaultRot = 90f;

    private int activeSteps;
    private Vector2 aim;

    public int ActiveSteps => activeSteps;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(ActivateClientRpcId, OnActivateClientRpc);
        RegisterServerRpc(ActivateServerRpcId, OnActivateServerRpc, NetArg.PackedInt, NetArg.PackedId);
    }

    public override void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team)
    {
        activeSteps = duration;
        Enabled = true;
        if (IsServer)
        {
            SpawnDragon(team, movement);
            SendClientRpc(ActivateClientRpcId, CallArguments());
            return;
        }
        NetworkAudioManager.Instance?.PlayKatanaDragonSound();
        var args = CallArguments();
        args.WritePacked(team);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0ul);
        SendServerRpc(ActivateServerRpcId, args);
    }

    // Runs on every peer, the host too.
    private void OnActivateClientRpc(ref NetReader args) => NetworkAudioManager.Instance?.PlayKatanaDragonSound();

    // The dragon's team and launcher are the host's copy of the katana's, whatever the call names; one dragon a
    // cooldown.
    private bool OnActivateServerRpc(ref NetReader args, ulong sender)
    {
        var team = args.ReadPackedInt32();
        var fighter = args.ReadPackedUInt64();
        if (Katana is not { Movement: { } movement } katana) return false;
        if (team != katana.Team || fighter != movement.PlayerController?.NetworkObjectId || !katana.TakeSpawnRequest()) return false;
        SpawnDragon(katana.Team, movement);
        return true;
    }

    /// <summary>On the host: a dragon for <paramref name="team"/> leaves the tip opposite to <paramref name="movement"/>'s last stick direction.</summary>
    public NetworkKatanaDragon? SpawnDragon(int team, NetworkPlayerMovement movement)
    {
        if (!IsServer || Dragon == null || SpawnPoint == null) return null;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error("The katana's dragon has no pool to come from; none is launched.");
            return null;
        }
        aim = movement.DirPower;
        var angle = MathF.Atan2(aim.Y, aim.X) * MathX.Rad2Deg;
        var instance = pool.GetNetworkObject(Dragon, SpawnPoint.Transform.Position, angle + DefaultRot);
        instance.Spawn();
        var dragon = instance.GetComponent<NetworkKatanaDragon>()!;
        dragon.Init(team, movement);
        dragon.Rb?.AddForce(-aim * SpeedBullet, ForceMode.Impulse);
        return dragon;
    }

    protected override void OnStep()
    {
        activeSteps--;
        if (activeSteps <= 0) Enabled = false;
    }
}
