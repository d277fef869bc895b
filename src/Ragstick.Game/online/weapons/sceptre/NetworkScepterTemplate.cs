/*
 * Turns the sceptre's tuning numbers into object templates, wiring their components together in
 * code. Build, reached through the kit's Define, makes the root, the striking parts and the
 * sparkles first, because the weapon component and the abilities take references to them. It then
 * makes each ability's pooled templates just before the ability that sends them out, and ends by
 * listing those templates in the returned definition. The private helpers each return one finished
 * piece and share only the constants and the arguments they are given. The components and the
 * pooled list must hold the same template objects, since the orb asks the pool for its burst by
 * template.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Sceptre;

namespace Ragstick.Game.Online.Weapons.Sceptre;

/// <summary>
/// Builds the online sceptre from team 0's side with the game's sceptre pictures: one replicated body hinged near
/// the shaft's lower end, a striking shaft and head, the sparkles round the head that show the loaded ability, and
/// its abilities in order (the shot, the teleport, the wall) with the pooled objects they send out: the bullet and
/// its blast, the orb and its burst, and the wall.
/// </summary>
public static class NetworkScepterTemplate
{
    public const string Name = "NetworkSceptre";
    /// <summary>
    /// The pool keys extend the kit's key, so this one reads "online weapon/sceptre/teleport orb".
    /// </summary>
    public const string OrbKey = NetworkScepterKit.TemplateKey + "/teleport orb";
    public const string BurstKey = NetworkScepterKit.TemplateKey + "/teleport burst";
    public const string WallKey = NetworkScepterKit.TemplateKey + "/wall";
    public const string BulletKey = NetworkScepterKit.TemplateKey + "/bullet";
    public const string BlastKey = NetworkScepterKit.TemplateKey + "/bullet blast";

    /// <summary>Physics steps between two sparkles round the head.</summary>
    private const int SparkleEvery = 3;

    private static readonly Color WallColour = new(0.55f, 0.75f, 1f, 0.9f);
    private static readonly Color BurstColour = new(0.85f, 0.4f, 1f, 1f);

    /// <summary>
    /// Everything set here holds for any fighter; the wielder's hand, the hits' team and the
    /// colliders list are filled in later by the weapon's InitWeapon.
    /// </summary>
    public static WeaponDefinition Build(NetworkScepterTuning tuning, SpriteLibrary sprites)
    {
        // The layer has to be set before any part is made, because Part copies it from the root
        // once.
        var root = new SceneObject(Name) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        root.AddComponent<NetworkObject>();
        var body = root.AddComponent(new Body { Mass = tuning.Mass });
        root.AddComponent<SnapshotNetworkTransform>();
        // The grip is the hinge's point on the sceptre, and the zero anchor below puts the other
        // end at the origin of the connected body. That body is still unset here: InitWeapon
        // connects it at each equip.
        var hinge = root.AddComponent(new HingeJoint { Anchor = tuning.Grip });
        hinge.ConnectedAnchor = Vector2.Zero;

        var shaft = Part(root, "Shaft", Vector3.Zero);
        shaft.AddComponent(new BoxCollider { Size = tuning.ShaftBox });
        ShotBuilder.AddPicture(shaft, "Sprite", sprites.Get(SceptreTemplate.ShaftPicture), Vector3.Zero, tuning.ShaftBox.Y).SortingLayer = SortingLayers.Foreground;
        // The shaft's box is centred on the root, so half its height plus the head's radius rests
        // the head on its upper end. With a shaft 2 high and a radius of 0.25 the head's centre is
        // at 1 + 0.25 = 1.25.
        var headAt = new Vector3(0f, tuning.ShaftBox.Y / 2f + tuning.HeadRadius, 0f);
        var head = Part(root, "Head", headAt);
        head.AddComponent(new CircleCollider { Radius = tuning.HeadRadius });
        ShotBuilder.AddPicture(head, "Sprite", sprites.Get(SceptreTemplate.HeadPicture), Vector3.Zero, tuning.HeadRadius * 2f, order: 1).SortingLayer = SortingLayers.Foreground;
        // Each striking part measures its hits by the sceptre's one body.
        var hits = new[] { shaft.AddComponent(tuning.ShaftHits.Handling()), head.AddComponent(tuning.HeadHits.Handling()) };

        var sparkles = Sparkles(head, tuning.HeadRadius, sprites);
        // The point the abilities are given as their spawn point lies 0.15 beyond the head's rim:
        // with a head at 1.25 and a radius of 0.25 it is at 1.65.
        var top = ShotBuilder.AddPoint(root, "Top", headAt + new Vector3(0f, tuning.HeadRadius + 0.15f, 0f));

        // The head and otherParts are the objects InitWeapon moves to the sceptre's layer, so a
        // new part with a collider belongs in otherParts too. It also initialises just the first
        // two entries of colWeap, here the shaft and then the head.
        var weapon = root.AddComponent(new NetworkWeaponScepter
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            hj = hinge,
            rb = body,
            scepterHead = head,
            otherParts = [shaft],
            sp = sparkles,
            handling = tuning.Handling,
            colWeap = hits,
            colorScheme = tuning.AbilityColors,
        });

        var shotNumbers = tuning.Shot;
        // The blast comes first because the bullet's template is built with a reference to it.
        var blast = Blast(shotNumbers, sprites);
        var bullet = NetworkBulletTemplate.Build("Sceptre bullet", shotNumbers.Bullet, sprites.Get("Circle"), blast, () => new NetworkScepterBullet());
        var shot = root.AddComponent(new NetworkAbilityScepterShot
        {
            Scepter = weapon,
            SpawnPoint = top,
            Rb = body,
            BulletPrefab = bullet,
            SpeedBullet = shotNumbers.SpeedBullet,
            Recoil = shotNumbers.Recoil,
            recoilForce = shotNumbers.RecoilForce,
            FireInWeaponDirection = shotNumbers.FireInWeaponDirection,
            xRatioRel = shotNumbers.XRatioRel,
            yRatioRel = shotNumbers.YRatioRel,
        });
        var t = tuning.Teleport;
        var orb = Orb(t, sprites);
        var burst = Burst(t, sprites);
        // On the host the orb takes its burst from the pool through this reference; without it the
        // orb logs an error and despawns with no burst.
        orb.GetComponent<NetworkTeleportProjectile>()!.effectPrefab = burst;
        var teleport = root.AddComponent(new NetworkAbilityScepterTeleport
        {
            Scepter = weapon,
            SpawnPoint = top,
            Rb = body,
            TeleportBulletPrefab = orb,
            SpeedBullet = t.SpeedBullet,
            Recoil = t.Recoil,
            RecoilForce = t.RecoilForce,
            FireInWeaponDirection = t.FireInWeaponDirection,
        });
        var wallTemplate = Wall(tuning.Wall, sprites);
        var wall = root.AddComponent(new NetworkAbilityScepterWall
        {
            Scepter = weapon,
            SpawnPoint = top,
            WallPrefab = wallTemplate,
            SpawnInWeaponDirection = tuning.Wall.SpawnInWeaponDirection,
        });
        // The abilities start switched off; the sceptre reaches them through its array and calls
        // Activate on the loaded one.
        shot.Enabled = false;
        teleport.Enabled = false;
        wall.Enabled = false;
        // The order is a contract: peers send each other the index into this array, and the same
        // index picks the sparkles' colour. Moving an entry pairs it with another ability's
        // colour.
        weapon.abilities = [shot, teleport, wall];

        // A template and the effect it leaves share one prewarm number: the bullet with its blast,
        // the orb with its burst.
        return new WeaponDefinition(NetworkWeaponType.Scepter, NetworkScepterKit.TemplateKey, root)
        {
            Pooled =
            [
                new PooledWeaponObject(BulletKey, bullet, shotNumbers.Bullet.Prewarm),
                new PooledWeaponObject(BlastKey, blast, shotNumbers.Bullet.Prewarm),
                new PooledWeaponObject(OrbKey, orb, t.Prewarm),
                new PooledWeaponObject(BurstKey, burst, t.Prewarm),
                new PooledWeaponObject(WallKey, wallTemplate, tuning.Wall.Prewarm),
            ],
        };
    }

    /// <summary>
    /// The part is attached without keeping its world pose, so the position given is measured from
    /// the root.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name, Vector3 at)
    {
        var part = new SceneObject(name) { Layer = root.Layer, Tag = Tags.Weapon };
        part.SetParent(root, keepWorldPose: false);
        part.Transform.LocalPosition = at;
        return part;
    }

    private static ParticleSystem Sparkles(SceneObject head, float radius, SpriteLibrary sprites)
    {
        var glow = ShotBuilder.AddPoint(head, "Sparkles", Vector3.Zero);
        // No burst is set, as SceptreSparkle below is handed this system and the interval between
        // sparkles. No start colour is set either: the weapon writes it when an ability is loaded
        // and turns it white for the cooldown.
        var sparkles = glow.AddComponent(new ParticleSystem
        {
            BurstCount = 0,
            MaxParticles = 24,
            StartSize = new(0.05f, 0.12f),
            StartSpeed = new(0.3f, 0.8f),
            StartLifetime = new(0.3f, 0.6f),
            EmitRadius = radius,
            ParticleSprite = sprites.Get("Spark"),
            SortingLayer = SortingLayers.Foreground,
            SortingOrder = 2,
        });
        head.AddComponent(new SceptreSparkle { particles = sparkles, Every = SparkleEvery });
        return sparkles;
    }

    /// <summary>The shot's blast: a puff of sparks and a short push at the other teams once it is given the shooter's team.</summary>
    private static SceneObject Blast(NetworkScepterTuning.ShotNumbers s, SpriteLibrary sprites)
    {
        var blast = new SceneObject("Sceptre bullet blast");
        blast.AddComponent<NetworkObject>();
        // With an empty mask the push reaches nobody until a team's mask is given to it.
        var push = blast.AddComponent(new PointForceField { ForceMagnitude = s.BlastForce, ColliderMask = LayerMask.None });
        blast.AddComponent(new CircleCollider { Radius = s.Bullet.SizeChild, IsTrigger = true });
        blast.AddComponent(new ParticleSystem
        {
            BurstCount = 14, MaxParticles = 14, StartColor = s.Bullet.Color, StartSize = new(0.05f, 0.12f), StartSpeed = new(1f, 3f),
            StartLifetime = new(0.15f, 0.3f), ParticleSprite = sprites.Get("Spark"),
        });
        var effect = blast.AddComponent(new NetworkWeaponEffect { PointEffectors = [push] });
        blast.AddComponent(new NetworkScepterBulletExplosion { timeToLive = s.Bullet.ExplosionSteps, effect = effect });
        return blast;
    }

    /// <summary>The orb: a weightless ball that only the level stops (no fighter's layer), flown by its thrower's peer.</summary>
    private static SceneObject Orb(NetworkScepterTuning.TeleportNumbers t, SpriteLibrary sprites)
    {
        var orb = new SceneObject("Teleport orb") { Layer = PhysicsLayers.OutOfReach };
        orb.AddComponent<NetworkObject>();
        // Without gravity the orb keeps the line of its launch impulse, and its mass decides the
        // speed: an impulse of 10 on a mass of 0.5 gives 20.
        var rb = orb.AddComponent(new Body { Mass = t.OrbMass, GravityScale = 0f });
        orb.AddComponent(new CircleCollider { Radius = t.OrbRadius });
        orb.AddComponent<SnapshotNetworkTransform>();
        // The picture is drawn a little larger than the ball: a radius of 0.2 gives a size of 0.5
        // against a diameter of 0.4.
        ShotBuilder.AddPicture(orb, ShotBuilder.SpriteChild, sprites.Get(SharedEffectKit.TeleportOrb), Vector3.Zero, t.OrbRadius * 2.5f);
        // The velocity pair is passed on undivided; the orb divides each part by 1.1 when it lets
        // the fighter go, so 11 becomes 10.
        orb.AddComponent(new NetworkTeleportProjectile { rb = rb, xVeloce = t.ExitVelocity.X, yVeloce = t.ExitVelocity.Y });
        return orb;
    }

    /// <summary>The burst: a trigger that hurts the other teams and a point push at them, with a puff of particles.</summary>
    private static SceneObject Burst(NetworkScepterTuning.TeleportNumbers t, SpriteLibrary sprites)
    {
        var burst = new SceneObject("Teleport burst");
        burst.AddComponent<NetworkObject>();
        burst.AddComponent(new Body { BodyType = BodyType.Kinematic });
        // The burst's effect looks this collider up on its own object and searches for fighters
        // within its radius, so it must stay on the root of the burst.
        burst.AddComponent(new CircleCollider { Radius = t.BurstRadius, IsTrigger = true });
        var push = burst.AddComponent(new PointForceField { ForceMagnitude = t.BurstForce });
        // This push has no mask set here, so it is kept off instead; SetEffectMask aims it at the
        // other teams and only then turns it on.
        push.Enabled = false;
        var area = burst.AddComponent(new NetworkCollisionArea { Damage = t.BurstDamage, RemoveCollider = true });
        burst.AddComponent(new ParticleSystem
        {
            BurstCount = 20,
            MaxParticles = 20,
            StartColor = BurstColour,
            StartSpeed = new(2f, 4f),
            StartLifetime = new(0.2f, 0.5f),
            ParticleSprite = sprites.Get("Spark"),
        });
        // The effect counts its steps on the host and despawns the burst in the step that reaches
        // this number, so a life of 10 ends in the tenth step.
        burst.AddComponent(new NetworkScepterTeleportEffect { timeToLive = t.BurstLife, pointEffector = push, collisionArea = area });
        return burst;
    }

    /// <summary>The wall: a fixed box every fighter and shot meets.</summary>
    private static SceneObject Wall(NetworkScepterTuning.WallNumbers w, SpriteLibrary sprites)
    {
        var wall = new SceneObject("Sceptre wall");
        wall.AddComponent<NetworkObject>();
        // A static body is not moved by forces, so hits and pushes leave the wall where it was
        // raised.
        wall.AddComponent(new Body { BodyType = BodyType.Static });
        wall.AddComponent(new BoxCollider { Size = w.Size });
        wall.AddComponent<SnapshotNetworkTransform>();
        var picture = ShotBuilder.AddPicture(wall, "Sprite", sprites.Get("Square"), Vector3.Zero, 1f);
        // Only the picture's child is stretched, because the collider already has the full size
        // and scaling the root would apply it twice. A box of 0.5 by 3 gives a scale of (0.5, 3,
        // 1).
        picture.Owner.Transform.LocalScale = new Vector3(w.Size.X, w.Size.Y, 1f);
        picture.Color = WallColour;
        // The wall refills its count from this number at each spawn, so a reused copy stands the
        // full time; zero or less takes it away in its first step on the host.
        wall.AddComponent(new NetworkScepterWall { timeToDespawn = w.TimeToDespawn });
        return wall;
    }
}
