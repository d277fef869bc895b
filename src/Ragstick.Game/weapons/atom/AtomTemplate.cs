using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Atom;

/// <summary>
/// The atom's template: a ball hanging a short way from the hand on a hinge, sparkles around it, and its three
/// abilities: a shrinking shot and a growing shot, both fired from the ball the way the stick pushes it, and the graviton,
/// which leaves a shrinking field where it takes off.
/// </summary>
public static class AtomTemplate
{
    public const string Name = "Atom";
    public const string Picture = "Atom";
    public const string ShrinkPicture = "AtomShrinkShot";
    public const string GrowPicture = "AtomGrowShot";
    public const string FieldPicture = "AtomField";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = AtomTuning.Shipped;
        var (atom, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, new Vector2(tuning.Diameter, tuning.Diameter), tuning.Grip);
        body.GravityScale = tuning.GravityScale;
        var picture = ShotBuilder.AddPicture(atom, "Sprite", sprites.Get(Picture), Vector3.Zero, tuning.Diameter);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(atom, tuning.ContactDamage, tuning.Push);

        var sparkles = ShotBuilder.AddPoint(atom, "Sparkles", Vector3.Zero);
        var particle = sparkles.AddComponent(new ParticleSystem
        {
            BurstCount = 12,
            MaxParticles = 12,
            StartSpeed = new(0.5f, 1.2f),
            StartSize = new(0.05f, 0.1f),
            StartLifetime = 0.5f,
        });
        sparkles.SetActive(false);

        var controller = atom.AddComponent(new atomCont
        {
            hj = hinge,
            sp = picture,
            colWeap = handler,
            maniment = tuning.Maniement,
            rb = body,
            particle = particle,
            weapData = tuning.Data(),
        });
        controller.abilities =
        [
            Launcher(atom, body, ShrinkShot(tuning, sprites), tuning.ShrinkPool, tuning, AtomKit.ShrinkSound),
            Launcher(atom, body, GrowShot(tuning, sprites), tuning.GrowPool, tuning, AtomKit.GrowSound),
            Graviton(atom, body, controller, Field(tuning, sprites), tuning),
        ];
        return atom;
    }

    private static InstanteProjectil Launcher(SceneObject atom, Body body, SceneObject shot, int pool, AtomTuning tuning, string sound)
    {
        var launcher = atom.AddComponent(new InstanteProjectil
        {
            arme = atom,
            rb = body,
            SpawnPoint = atom,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [shot] },
            bullets = new Body?[pool],
            SpeedBullet = tuning.ShotSpeed,
            shot = WeaponSounds.Clip(sound),
            parentWeap = false,
        });
        launcher.Enabled = false;
        return launcher;
    }

    private static createGraviton Graviton(SceneObject atom, Body body, atomCont controller, SceneObject field, AtomTuning tuning)
    {
        var graviton = atom.AddComponent(new createGraviton
        {
            arme = atom,
            rb = body,
            atom = controller,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [field] },
            speed = tuning.GravitonSpeed,
            dist = tuning.OrbitDistance,
            SPEED_ROT = tuning.OrbitSpeed,
            brasRot = tuning.ArmPose,
            mainRot = tuning.HandPose,
            jambeRot = tuning.LegPose,
            piedRot = tuning.FootPose,
        });
        graviton.Enabled = false;
        return graviton;
    }

    /// <summary>A shot whose round area notes what it reaches (a trigger: it flies through).</summary>
    private static (SceneObject Shot, Effect Effect) TriggerShot(string name, ProjectileTuning shape, Sprite sprite)
    {
        var (shot, effect) = EffectTemplates.Projectile(name, shape, sprite);
        shot.GetComponent<CircleCollider>()!.IsTrigger = true;
        return (shot, effect);
    }

    private static SceneObject ShrinkShot(AtomTuning tuning, SpriteLibrary sprites)
    {
        var (shot, effect) = TriggerShot("AtomShrink", tuning.ShrinkShot, sprites.Get(ShrinkPicture));
        shot.AddComponent(new atomSIze { effect = effect });
        return shot;
    }

    private static SceneObject GrowShot(AtomTuning tuning, SpriteLibrary sprites)
    {
        var (shot, effect) = TriggerShot("AtomGrow", tuning.GrowShot, sprites.Get(GrowPicture));
        shot.AddComponent(new atomBigSize
        {
            effect = effect,
            EffectExplose = Burst(shot, "AtomGrowBurst", Colour(tuning, AtomTuning.GrowAbility)),
            ratioSizeGrow = tuning.RatioSizeGrow,
            ratioGravityGrow = tuning.RatioGravityGrow,
            ratioMassGrow = tuning.RatioMassGrow,
        });
        return shot;
    }

    /// <summary>The graviton's field: a round trigger area that stays where it is put, drawn as a ring.</summary>
    private static SceneObject Field(AtomTuning tuning, SpriteLibrary sprites)
    {
        var field = new SceneObject("AtomField") { Layer = TeamLayers.LaunchedWeapon(0) };
        // A weightless moving body: its trigger must notice kinematic limbs too, and triggers are never pushed.
        field.AddComponent(new Body { GravityScale = 0f });
        field.AddComponent(new CircleCollider { Radius = tuning.FieldRadius, IsTrigger = true });
        var picture = ShotBuilder.AddPicture(field, ShotBuilder.SpriteChild, sprites.Get(FieldPicture), Vector3.Zero, tuning.FieldRadius * 2f, order: -1);
        picture.Color = Colour(tuning, AtomTuning.GravitonAbility) with { A = 0.5f };
        var effect = field.AddComponent(new Effect { GameObjlayer = [field] });
        field.AddComponent(new atomLowerSize
        {
            effect = effect,
            EffectExplose = Burst(field, "AtomFieldBurst", Colour(tuning, AtomTuning.ShrinkAbility)),
        });
        field.AddComponent(new DestroyInTime { timeToDesactive = tuning.FieldSteps });
        return field;
    }

    /// <summary>A short burst of particles, detached by its owner when it starts and shown where it fires.</summary>
    private static SceneObject Burst(SceneObject owner, string name, Color colour)
    {
        var burst = new SceneObject(name) { Layer = owner.Layer };
        burst.SetParent(owner, keepWorldPose: false);
        burst.AddComponent(new ParticleSystem { BurstCount = 20, MaxParticles = 20, StartColor = colour });
        burst.AddComponent(new DestroyInTime { timeToDesactive = ImpactBurst.ShowSteps });
        burst.SetActive(false);
        return burst;
    }

    /// <summary>An ability's colour; a data file short of colours leaves white (logged).</summary>
    private static Color Colour(AtomTuning tuning, int ability) => new ColorSheme(tuning.AbilityColours).At(ability);
}
