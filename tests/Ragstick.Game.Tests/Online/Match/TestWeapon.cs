/*
 * Stands in for a real weapon in match tests: it has no ability and keeps the arguments of its
 * joining in Joined, where a test can read them. Definition builds a scene object with a body, a
 * box collider and a replicated transform, and wraps it as a weapon definition.
 */
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>A one-body online weapon that notes how it was joined to its fighter.</summary>
internal sealed class TestWeapon : NetworkWeaponBase
{
    public NetworkWeaponType Kind;
    /// <summary>
    /// Held and Replicated must be set before the lists below are read; their null checks are
    /// suppressed, so an unset one throws there.
    /// </summary>
    public Body? Held;
    public SnapshotNetworkTransform? Replicated;
    /// <summary>
    /// Null until InitWeapon runs; a second call overwrites the first.
    /// </summary>
    public (NetworkPlayerController Owner, Body Hand, int Team, int Part)? Joined;

    public override NetworkWeaponType Type => Kind;
    public override IReadOnlyList<Body> Rigidbodies => [Held!];
    public override IReadOnlyList<Collider>? Colliders => Held!.Colliders;
    public override IReadOnlyList<SnapshotNetworkTransform> NetworkTransforms => [Replicated!];

    public override void InitWeapon(NetworkPlayerController owner, Body attachBody, int team, int partEquipped) =>
        Joined = (owner, attachBody, team, partEquipped);

    public override void ActivateAbility() { }

    /// <summary>The definition of a weapon of that kind, its template spawned at the hand plus (0.5, 0).</summary>
    public static WeaponDefinition Definition(NetworkWeaponType kind)
    {
        var o = new SceneObject($"test {kind}");
        o.AddComponent<NetworkObject>();
        var body = o.AddComponent<Body>();
        o.AddComponent(new BoxCollider { Size = new System.Numerics.Vector2(0.2f, 1f) });
        var replicated = o.AddComponent<SnapshotNetworkTransform>();
        // Added last because it is handed the body and transform made above, so all of them sit on
        // one object.
        o.AddComponent(new TestWeapon { Kind = kind, Held = body, Replicated = replicated, SpawnOffset = new(0.5f, 0f) });
        return new WeaponDefinition(kind, $"test weapon {kind}", o);
    }
}
