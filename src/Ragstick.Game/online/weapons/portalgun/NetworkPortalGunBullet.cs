using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.PortalGun;

/// <summary>
/// A portal-gun shot: a pooled host object flown by the host's physics that opens its portal, upright, where it first
/// touches anything or where it is after <see cref="TimeLimit"/> host steps, and goes back to the pool.
/// </summary>
public sealed class NetworkPortalGunBullet : NetworkBehaviour
{
    public Body? Rb;

    /// <summary>The portal this shot opens, kept in the scene's pool.</summary>
    public SceneObject? PortalPrefab;

    /// <summary>The longest flight in host steps.</summary>
    public int TimeLimit = 30;

    private int team;
    private int stepsAlive;
    private ulong shooterId;

    public int StepsAlive => stepsAlive;

    public ulong ShooterId => shooterId;

    protected override void OnNetworkSpawn() => stepsAlive = 0;

    /// <summary>On the host: the shot of <paramref name="shooter"/>'s fighter flies off with <paramref name="force"/> for <paramref name="team"/>.</summary>
    public void Fire(ulong shooter, Vector2 force, ForceMode mode, int team)
    {
        this.team = team;
        shooterId = shooter;
        stepsAlive = 0;
        // On its team's launched layer, the shot passes its own fighter and gun and meets everything else.
        if (PhysicsLayers.TeamCount > team && team >= 0) Owner.Layer = PhysicsLayers.LaunchedLayer(team);
        Rb?.AddForce(force, mode);
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        stepsAlive++;
        if (stepsAlive >= TimeLimit) OpenPortal();
    }

    protected override void OnCollisionEnter(Collision contact)
    {
        if (IsServer) OpenPortal();
    }

    /// <summary>On the host, once: the portal opens where the shot is, and the shot goes back to the pool.</summary>
    public void OpenPortal()
    {
        if (!IsSpawned) return;
        if (PortalPrefab != null && World.Singletons.Get<NetworkObjectPool>() is { } pool)
        {
            var o = pool.GetNetworkObject(PortalPrefab, Transform.Position, 0f, PortalPrefab.Transform.LocalScale);
            if (o.Spawn()) o.GetComponent<NetworkPortal>()?.Init(shooterId, team);
            else pool.ReturnNetworkObject(o, PortalPrefab);
        }
        else World.Log.Error($"'{Owner.Name}' has no portal or no pool to take it from.");
        stepsAlive = 0;
        NetworkObject.Despawn(destroy: true);
    }
}
