using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Bomb;

/// <summary>
/// A thrown bomb: a pooled object the host owns and flies. Its fuse burns on the host, faster after each contact
/// that is not the level's floor; when it has burnt down the bomb explodes on every peer (the sound, the blast that
/// throws and hurts the other teams' fighters), and the host puts it back in the pool once the blast has gone.
/// </summary>
public sealed class NetworkBombExplosion : NetworkBehaviour
{
    /// <summary>What a contact does to the burnt steps: twice, twenty times with <see cref="InstantExplosion"/>, ten times more on the floor's tag then.</summary>
    public const int ContactFactor = 2, InstantContactFactor = 20, InstantFloorFactor = 10;

    private const byte InitClientRpcId = 1;
    private const byte ExplodeClientRpcId = 2;

    /// <summary>The fuse's length, physics steps.</summary>
    public int TimeToDisable;

    /// <summary>This template is the mega bomb: contacts leave its fuse alone.</summary>
    public bool MegaBomb;

    /// <summary>Contacts burn the fuse much faster.</summary>
    public bool InstantExplosion;

    public Body? Rb;
    public SceneObject? Fuse;

    /// <summary>The blast, which carries the push and hides itself when it is over.</summary>
    public SceneObject? Explosion;

    public NetworkWeaponEffect? ExplosionEffect;
    public NetworkCollisionWeapon? CollisionWeapon;
    public NetworkCollisionArea? CollisionArea;
    public SpriteRenderer? Sprite;
    public Collider? Collider;

    private int fuseSteps;
    private bool exploded;
    private int team = -1;

    public int FuseSteps => fuseSteps;
    public bool Exploded => exploded;
    public int Team => team;

    protected override void RegisterCalls()
    {
        RegisterClientRpc(InitClientRpcId, OnInitClientRpc, RpcOptions.OnClientsOnly, NetArg.PackedInt, NetArg.PackedId, NetArg.Vector2);
        RegisterClientRpc(ExplodeClientRpcId, (ref NetReader _) => Explode());
    }

    /// <summary>On the host, right after the spawn: the bomb burns for <paramref name="team"/>, thrown by <paramref name="movement"/>, at <paramref name="scale"/> (flat in depth) on every peer.</summary>
    public void Init(int team, NetworkPlayerMovement movement, Vector2 scale)
    {
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 0f);
        ResetBomb(team, movement);
        CollisionArea?.InitContactParams(team);
        if (OnlineTeamLayers.IsTeam(team)) Owner.Layer = PhysicsLayers.LaunchedLayer(team);
        var args = CallArguments();
        args.WritePacked(team);
        args.WritePacked(movement.PlayerController?.NetworkObjectId ?? 0ul);
        args.WriteVector2(scale);
        SendClientRpc(InitClientRpcId, args);
    }

    private void OnInitClientRpc(ref NetReader args)
    {
        var team = args.ReadPackedInt32();
        var id = args.ReadPackedUInt64();
        var scale = args.ReadVector2();
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 0f);
        if (!NetworkManager.TryGetSpawned(id, out var fighter) || fighter.GetComponent<NetworkPlayerController>()?.Movement is not { } thrower)
        {
            World.Log.Warning($"The host's bomb names fighter {id}, which is not here; it burns without a team.");
            return;
        }
        ResetBomb(team, thrower);
    }

    /// <summary>A fresh fuse: the bomb shown and solid, the blast hidden, its hits and blast for <paramref name="team"/>.</summary>
    private void ResetBomb(int team, NetworkPlayerMovement movement)
    {
        this.team = team;
        fuseSteps = 0;
        exploded = false;
        if (Sprite != null) Sprite.Enabled = true;
        if (Collider != null) Collider.Enabled = true;
        if (Rb != null) Rb.Constraints = BodyConstraints.None;
        Fuse?.SetActive(true);
        Explosion?.SetActive(false);
        ExplosionEffect?.Init(team);
        CollisionWeapon?.Init(movement, team, true, false);
    }

    public void AddForce(Vector2 force, ForceMode mode)
    {
        Rb?.AddForce(force, mode);
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        if (!exploded) fuseSteps++;
        if (!exploded && fuseSteps >= TimeToDisable) SendClientRpc(ExplodeClientRpcId, CallArguments());
        if (exploded && Explosion is { ActiveSelf: false }) NetworkObject.Despawn(destroy: true);
    }

    /// <summary>On every peer: the bomb goes off: its sound, the bomb hidden and passable, the blast shown.</summary>
    private void Explode()
    {
        fuseSteps = 0;
        exploded = true;
        if (MegaBomb) NetworkAudioManager.Instance?.PlayBombWeaponMegaExplosionSound();
        else NetworkAudioManager.Instance?.PlayBombWeaponExplosionSound();
        if (Sprite != null) Sprite.Enabled = false;
        if (Collider != null) Collider.Enabled = false;
        // Without its collider the bomb would fall through the floor with its blast: it stays where it went off.
        if (Rb != null)
        {
            Rb.Velocity = Vector2.Zero;
            Rb.Constraints = BodyConstraints.FreezeAll;
        }
        Explosion?.SetActive(true);
        Fuse?.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision contact) => Touch(contact.Object);

    /// <summary>The bomb touched <paramref name="other"/>: anything but the level's floor burns the fuse faster (only the host counts it).</summary>
    internal void Touch(SceneObject other)
    {
        var floorTagged = other.Tag == Tags.Ground;
        if (!(other.Layer == PhysicsLayers.Map && floorTagged) && !MegaBomb) fuseSteps *= InstantExplosion ? InstantContactFactor : ContactFactor;
        if (floorTagged && InstantExplosion) fuseSteps *= InstantFloorFactor;
    }
}
