using System.Numerics;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// The root of every online weapon: a replicated object that the host spawns for one fighter, owned by that
/// fighter's peer, joined to the fighter's hand. The fighter moves, stops and switches its bodies, colliders and
/// replicated transforms together with its own.
/// </summary>
public abstract class NetworkWeaponBase : NetworkBehaviour
{
    /// <summary>Where the host spawns the weapon, from the fighter's right hand, in world units.</summary>
    public Vector2 SpawnOffset;

    public abstract NetworkWeaponType Type { get; }

    public abstract IReadOnlyList<Body> Rigidbodies { get; }

    /// <summary>The weapon's colliders, or none.</summary>
    public abstract IReadOnlyList<Collider>? Colliders { get; }

    public abstract IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms { get; }

    /// <summary>Joins the weapon to its fighter's <paramref name="attachBody"/> for <paramref name="team"/>; part 0 is the right hand.</summary>
    public abstract void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped);
}
