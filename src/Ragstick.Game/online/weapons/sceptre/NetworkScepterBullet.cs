using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>The sceptre's shot: a pooled bullet whose explosion is also given the shooter's team for its effect.</summary>
public sealed class NetworkScepterBullet : NetworkBullet
{
    protected override void SpawnExplosion()
    {
        if (ExplosionPrefab == null || World.Singletons.Get<NetworkObjectPool>() is not { } pool) return;
        var blast = pool.GetNetworkObject(ExplosionPrefab, Transform.Position, Transform.Rotation, new Vector3(SizeChild, SizeChild, 1f));
        if (!blast.Spawn()) return;
        blast.GetComponent<NetworkScepterBulletExplosion>()?.SetEffectMaskForAll(Team);
        if (blast.GetComponentInChildren<ParticleSystem>(includeInactive: true) is { } sparks) sparks.StartColor = Color;
    }
}
