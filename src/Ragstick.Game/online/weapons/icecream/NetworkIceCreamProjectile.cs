using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.IceCream;

/// <summary>
/// A thrown scoop of ice cream: a pooled projectile the host owns and flies. On its way its zone pushes and hurts
/// the other teams' fighters; when it reaches the level's floor the host puts an ice-cream mountain there and the
/// scoop goes; one that never lands goes after its life.
/// </summary>
public sealed class NetworkIceCreamProjectile : NetworkBehaviour
{
    /// <summary>A scoop's size, whatever the pool's copy had.</summary>
    public const float Scale = 0.6153846f;

    /// <summary>Physics steps a scoop that never lands flies.</summary>
    public int LifeTime;

    public Body? Rb;
    public AreaForceField? AreaEffector;
    public NetworkCollisionArea? CollisionArea;

    /// <summary>The mountain shown and the mountain that collides, both among the scene's pooled objects.</summary>
    public SceneObject? MountainPrefab, MountainCollisionPrefab;

    /// <summary>The layer the zone pushes for every team, besides the other teams' fighters, weapons and shots.</summary>
    public const int FurtherLayer = PhysicsLayers.Default;

    private int team;
    private int stepsAlive;
    private NetworkPlayerMovement? movement;

    public int Team => team;
    public int StepsAlive => stepsAlive;
    public NetworkPlayerMovement? Movement => movement;

    /// <summary>The mountains the last landing put down: the one shown and the one that collides.</summary>
    public (NetworkIceCreamMountain? Shown, NetworkIceCreamMountain? Colliding) Landed { get; private set; }

    protected override void OnNetworkSpawn()
    {
        Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        stepsAlive = 0;
    }

    protected override void OnNetworkDespawn() => stepsAlive = 0;

    /// <summary>On the host: the scoop flies for <paramref name="team"/>, thrown by <paramref name="movement"/>, pushed by <paramref name="force"/>.</summary>
    public void InitAndFire(int team, NetworkPlayerMovement movement, Vector2 force, ForceMode mode)
    {
        this.team = team;
        stepsAlive = 0;
        SetEffectorMask(team);
        this.movement = movement;
        CollisionArea?.InitContactParams(team);
        if (Rb == null) return;
        Rb.Velocity = Vector2.Zero;
        Rb.AddForce(force, mode);
    }

    /// <summary>The zone pushes the three other teams' fighters, held weapons and shots, and the further layer; a team outside 0 to 3 leaves it.</summary>
    public void SetEffectorMask(int team)
    {
        if (AreaEffector != null && OnlineTeamLayers.IsTeam(team)) AreaEffector.ColliderMask = MaskOf(team);
    }

    /// <summary>The zone's mask for <paramref name="team"/> (0 to 3): ten layers.</summary>
    public static LayerMask MaskOf(int team)
    {
        var mask = LayerMask.None.With(FurtherLayer);
        for (var other = 0; other < PhysicsLayers.TeamCount; other++)
        {
            if (other == team) continue;
            mask = mask.With(PhysicsLayers.BodyLayer(other)).With(PhysicsLayers.HeldLayer(other)).With(PhysicsLayers.LaunchedLayer(other));
        }
        return mask;
    }

    protected override void OnStep()
    {
        if (!IsServer || !IsSpawned) return;
        stepsAlive++;
        if (stepsAlive >= LifeTime) NetworkObject.Despawn(destroy: true);
    }

    protected override void OnTriggerEnter(Collider other) => Reach(other.Owner);

    /// <summary>On the host: the scoop reached <paramref name="o"/>; the level's floor turns it into a mountain.</summary>
    internal void Reach(SceneObject o)
    {
        if (!IsServer || !IsSpawned || o.Layer != PhysicsLayers.Map) return;
        SpawnMountain();
    }

    private void SpawnMountain()
    {
        var shown = Mountain(MountainPrefab, true, null);
        var colliding = Mountain(MountainCollisionPrefab, false, shown?.Body);
        Landed = (shown, colliding);
        NetworkObject.Despawn(destroy: true);
    }

    private NetworkIceCreamMountain? Mountain(SceneObject? template, bool setLaunchedLayer, Body? anchor)
    {
        if (template == null || World.Singletons.Get<Net.NetworkObjectPool>() is not { } pool) return null;
        var instance = pool.GetNetworkObject(template, new Vector3(Transform.Position2D, template.Transform.Position.Z), 0f, template.Transform.LocalScale);
        var mountain = instance.GetComponent<NetworkIceCreamMountain>()!;
        mountain.Init(team, movement, setLaunchedLayer, anchor);
        instance.Spawn();
        return mountain;
    }
}
