using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Weapons.Effects;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// Builds a pooled shot from team 0's side: a weightless replicated body on team 0's held-weapon layer with a round
/// collider, its hit handling, a team-coloured picture hidden until it is fired and a trail of sparks; and the blast a
/// shot leaves, a burst of sparks that plays each time the pool hands it out.
/// </summary>
public static class NetworkBulletTemplate
{
    public const string SparksName = "Sparks";

    /// <summary>The shot; <paramref name="kind"/> makes its bullet component when a weapon's shot is a bullet of its own kind.</summary>
    public static SceneObject Build(string name, NetworkBulletTuning tuning, Sprite picture, SceneObject explosion, Func<NetworkBullet>? kind = null)
    {
        var bullet = new SceneObject(name) { Layer = PhysicsLayers.HeldLayer(0) };
        bullet.AddComponent(new Body { Mass = tuning.Mass, GravityScale = 0f, AngularDrag = 0f });
        bullet.AddComponent(new CircleCollider { Radius = tuning.Radius });
        bullet.AddComponent<NetworkObject>();
        bullet.AddComponent<SnapshotNetworkTransform>();
        var sprite = ShotBuilder.AddPicture(bullet, ShotBuilder.SpriteChild, picture, Vector3.Zero, tuning.PictureScale);
        sprite.SortingLayer = SortingLayers.Foreground;
        sprite.Enabled = false;
        var sparks = ShotBuilder.AddPoint(bullet, SparksName, Vector3.Zero);
        sparks.AddComponent(new ParticleSystem
        {
            BurstCount = 6, MaxParticles = 12, PlayOnEnable = false, StartSize = NetworkBullet.LargeStartSize * 0.05f,
            StartSpeed = new(0.1f, 0.4f), StartLifetime = 0.25f,
        });
        var hits = bullet.AddComponent(tuning.Hits.Handling());
        var colour = sprite.Owner.AddComponent(new NetworkWeaponColorSprite { colorScheme = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme), sp = sprite });
        // The effect colours the shot only: its layer is the one its weapon gives it.
        var effect = bullet.AddComponent(new NetworkWeaponEffect { Colors = [colour] });
        var shot = kind?.Invoke() ?? new NetworkBullet();
        shot.ExplosionPrefab = explosion;
        shot.Effect = effect;
        shot.CollisionWeapon = hits;
        shot.InstantDestroy = tuning.InstantDestroy;
        shot.xTimeShot = tuning.XTimeShot;
        shot.SizeChild = tuning.SizeChild;
        shot.LifeTime = tuning.LifeTime;
        shot.BackstopSteps = tuning.BackstopSteps;
        shot.Color = tuning.Color;
        bullet.AddComponent(shot);
        return bullet;
    }

    /// <summary>A shot's blast: sparks in the shot's colour, gone after the tuning's explosion steps.</summary>
    public static SceneObject Explosion(string name, NetworkBulletTuning tuning)
    {
        var blast = new SceneObject(name);
        blast.AddComponent<NetworkObject>();
        blast.AddComponent(new ParticleSystem
        {
            BurstCount = 14, MaxParticles = 14, StartColor = tuning.Color, StartSize = new(0.05f, 0.12f), StartSpeed = new(1f, 3f),
            StartLifetime = new(0.15f, 0.3f),
        });
        blast.AddComponent(new NetworkBulletExplosion { DespawnTime = tuning.ExplosionSteps });
        return blast;
    }
}
