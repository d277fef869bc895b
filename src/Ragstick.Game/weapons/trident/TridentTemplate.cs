/*
 * Assembles the trident from the shipped tuning: one object with its body, collider, hand joints,
 * pictures and contact handler, then the three abilities and the controller that picks among them.
 * The wave and the fish are built as separate objects, each given to its ability beside an empty
 * pool array of the tuned size. Abilities and controller refer to each other, so the controller is
 * made after them and then written back into each. Hands, fighter and team come later, through the
 * controller's InitWeapon.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Trident;

/// <summary>
/// The trident's template: a long shaft with its prongs down its own axis, held by a distance joint to each
/// hand, the point where a struck body is held, the wave (with its wind) and the fish, and the three abilities.
/// </summary>
public static class TridentTemplate
{
    public const string Name = "Trident";
    public const string ShaftPicture = "TridentShaft";
    public const string ProngsPicture = "TridentProngs";
    public const string GemPicture = "TridentGem";
    public const string FishPicture = "TridentFish";

    /// <summary>
    /// Offsets in the trident's own frame, prongs towards negative y. Point lies 0.25 beyond the
    /// prongs' centre; during a throw the stuck body is moved there each step.
    /// </summary>
    private static readonly Vector3 Prongs = new(0f, -1.05f, 0f), Gem = new(0f, 1.2f, 0f), Point = new(0f, -1.3f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = TridentTuning.Shipped;
        var trident = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var body = trident.AddComponent(new Body { Mass = tuning.Mass });
        trident.AddComponent(new BoxCollider { Size = tuning.Box });
        // Neither joint has a connected body yet: InitWeapon ties the first to hand 0 and the
        // second to hand 1. The order matters, since the wave releases only the second while the
        // throw releases both.
        var first = trident.AddComponent(new DistanceJoint { Anchor = tuning.FirstHold, AutoConfigureDistance = false, Distance = tuning.HoldLength });
        var second = trident.AddComponent(new DistanceJoint { Anchor = tuning.SecondHold, AutoConfigureDistance = false, Distance = tuning.HoldLength });
        first.ConnectedAnchor = second.ConnectedAnchor = Vector2.Zero;
        ShotBuilder.AddPicture(trident, "Shaft", sprites.Get(ShaftPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var prongs = ShotBuilder.AddPicture(trident, "Prongs", sprites.Get(ProngsPicture), Prongs, 1f, order: 1);
        var gem = ShotBuilder.AddPicture(trident, "Gem", sprites.Get(GemPicture), Gem, 1f, order: 1);
        prongs.SortingLayer = gem.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(trident, tuning.ContactDamage, tuning.Push);
        var point = ShotBuilder.AddPoint(trident, "Point", Point);

        var throwIt = trident.AddComponent(new throwTrident
        {
            arme = trident,
            rb = body,
            pointAttached = point.Transform,
            SpeedBullet = tuning.ThrowSpeed,
            massTrident = tuning.ThrownMass,
            speedStuckInPlayer = tuning.SpeedStuckInPlayer,
            timeAttack = tuning.ThrowStep,
            shot = WeaponSounds.Clip(TridentKit.ThrowSound),
        });
        // The pose is cloned so that the component does not share the tuning record's array. Its
        // angles pair by index with the controller's PosedSet, eleven bodies ending with the
        // trident; a shorter array leaves the last ones unturned.
        var wave = trident.AddComponent(new waterWave
        {
            arme = trident,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Wave(sprites, tuning) } },
            bullets = new Body?[tuning.WavePool],
            SpeedBullet = tuning.WaveSpeed,
            parentWeap = false,
            distSpawn = tuning.WaveSpawnDistance,
            yPosAdjust = tuning.WaveHeightAdjust,
            rotPos_0 = (int[])tuning.RidePose.Clone(),
            distWave = tuning.RideHeight,
            speedToPoint = tuning.RideSpeed,
            timeAttack = tuning.WaveStep,
            shot = WeaponSounds.Clip(TridentKit.WaveSound),
        });
        var fish = trident.AddComponent(new FishAttack
        {
            arme = trident,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Fish(sprites, tuning) } },
            fishes = new Body?[tuning.FishPool],
            SpeedBullet = tuning.FishJumpSpeed,
            yPosAdjust = tuning.FishHeightAdjust,
            timeAttack = tuning.FishStep,
            shot = WeaponSounds.Clip(TridentKit.FishSound),
        });
        // Abilities wait switched off until activated: a throw left enabled would count its time
        // down and run End without ever having begun.
        throwIt.Enabled = wave.Enabled = fish.Enabled = false;

        // The order of Abilities must match TridentTuning's indices, 0 throw, 1 wave, 2 fish,
        // because the controller draws and fires an ability by its index here.
        var controller = trident.AddComponent(new tridentCont
        {
            hj1 = first,
            hj2 = second,
            sp = new SpriteRenderer?[] { prongs, gem },
            Abilities = new ABILITY_CLASS?[] { throwIt, wave, fish },
            colWeap = handler,
            Rb = body,
            maniment = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Without this link the throw and the wave return at the top of OnStep, so their time
        // would never run out.
        throwIt.tridentC = wave.tridentC = fish.tridentC = controller;
        return trident;
    }

    /// <summary>The wave: a pushing, hurting swell with a wind that blows other teams along the way it travels.</summary>
    private static SceneObject Wave(SpriteLibrary sprites, TridentTuning tuning)
    {
        var wave = ShotBuilder.Build(tuning.WaveShot, sprites);
        var wind = new SceneObject("Wind") { Layer = wave.Layer };
        wind.SetParent(wave, keepWorldPose: false);
        wind.AddComponent(new CircleCollider { Radius = tuning.WaveWindRadius, IsTrigger = true });
        var field = wind.AddComponent(new AreaForceField { ForceMagnitude = tuning.WindForce, UseGlobalAngle = true, ColliderMask = EffectTemplates.OtherTeamsBodies() });
        var swirl = wind.AddComponent(new ParticleSystem { BurstCount = 10, MaxParticles = 16, StartColor = new Color(0.8f, 0.9f, 1f, 0.7f), ParticleSprite = sprites.Get("Spark") });
        var effect = wave.GetComponent<Effect>()!;
        // The wind is appended so that the objects the shot builder listed stay in the array,
        // while areaEff is replaced outright.
        effect.GameObjlayer = [.. effect.GameObjlayer, wind];
        effect.areaEff = [field];
        wave.AddComponent(new waveCont { rb = wave.GetComponent<Body>(), windEff = field, ps = swirl });
        return wave;
    }

    /// <summary>The fish: a hurting shot that rides team-mates up, then homes on an enemy.</summary>
    private static SceneObject Fish(SpriteLibrary sprites, TridentTuning tuning)
    {
        var fish = ShotBuilder.Build(tuning.FishShot, sprites);
        // The mask takes in the bodies of layers 0 to 3; traceRay then keeps only a hit on the
        // same layer as the owner's head. The owner is read from eff in OnStart, so without it no
        // team-mate could ride.
        fish.AddComponent(new fishCont
        {
            cc = fish.GetComponent<Collider>(),
            sp = fish.GetComponentInChildren<SpriteRenderer>(),
            eff = fish.GetComponent<Effect>(),
            rb = fish.GetComponent<Body>(),
            speedMove = tuning.FishThrust,
            layertouch = LayerMask.Of(PhysicsLayers.BodyLayer(0), PhysicsLayers.BodyLayer(1), PhysicsLayers.BodyLayer(2), PhysicsLayers.BodyLayer(3)),
        });
        return fish;
    }
}
