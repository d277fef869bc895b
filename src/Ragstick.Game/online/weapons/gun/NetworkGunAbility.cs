using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Gun;

/// <summary>
/// What the gun's two shots share: the gun, the body the recoil moves, the bullet template and speed, the host's
/// spawning of pooled bullets, a client's look-up of the bullets the host spawned for it, and the shot's sound on
/// every peer.
/// </summary>
public abstract class NetworkGunAbility : NetworkAbilityBase
{
    // A received aim may lie this much past unit length, for rounding on the sending side.
    private const float AimSlack = 1e-3f;

    public NetworkWeaponGun? Gun;
    public Body? Rb;
    public SceneObject? BulletPrefab;
    public float SpeedBullet;

    /// <summary>The angle of <paramref name="aim"/> in degrees, 0 along +x.</summary>
    public static float AngleOf(Vector2 aim) => MathF.Atan2(aim.Y, aim.X) * (180f / MathF.PI);

    /// <summary>The turn about the view axis that <paramref name="rotation"/> (a quaternion) makes, in degrees.</summary>
    public static float AngleOf(Quaternion rotation) => 2f * MathF.Atan2(rotation.Z, rotation.W) * (180f / MathF.PI);

    /// <summary>A turn of <paramref name="degrees"/> about the view axis as a quaternion.</summary>
    public static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    /// <summary>An aim a stick can give: unit length at most.</summary>
    public static bool IsAim(Vector2 aim) => aim.Length() <= 1f + AimSlack;

    /// <summary>
    /// On the host: a bullet from the pool at <paramref name="at"/> turned by <paramref name="rotation"/> degrees, on
    /// the team's held-weapon layer, spawned for <paramref name="ownerClientId"/> and set up on every peer (small or large).
    /// </summary>
    protected NetworkBullet? SpawnBullet(SceneObject? at, int team, float rotation, ulong ownerClientId, bool small)
    {
        if (!IsServer || BulletPrefab == null || at == null) return null;
        if (World.Singletons.Get<NetworkObjectPool>() is not { } pool)
        {
            World.Log.Error($"'{Owner.Name}' has no pool to take a bullet from.");
            return null;
        }
        var instance = pool.GetNetworkObject(BulletPrefab, at.Transform.Position, rotation);
        if (OnlineTeamLayers.IsTeam(team)) instance.Owner.Layer = PhysicsLayers.HeldLayer(team);
        instance.SpawnWithOwnership(ownerClientId);
        var bullet = instance.GetComponent<NetworkBullet>()!;
        bullet.SetCollisionParams(team, true, small);
        bullet.SetEffect(team);
        return bullet;
    }

    /// <summary>On a client: the spawned bullet <paramref name="id"/> when it is this peer's; none, logged, otherwise.</summary>
    protected NetworkBullet? OwnBullet(ulong id)
    {
        if (NetworkManager.TryGetSpawned(id, out var o) && o.GetComponent<NetworkBullet>() is { IsOwner: true } bullet) return bullet;
        World.Log.Error($"'{Owner.Name}' was told of bullet {id}, which is not a bullet of this peer.");
        return null;
    }

    /// <summary>The shot's sound on every peer: the host tells all; a client plays it at once and tells the host.</summary>
    protected void Feedback(byte toAll, byte toHost)
    {
        ActAndTell(toAll, toHost, () => NetworkAudioManager.Instance?.PlayGunShotSound());
    }
}
