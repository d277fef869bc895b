/*
 * Builds the katana as a tree of scene objects, with all numbers taken from KatanaTuning.Shipped.
 * Build makes the blade first, with its body, hinges, picture and contact handler, because the
 * abilities and the controller are given references to those parts. The dragon ability also
 * receives a separate projectile object from Dragon, while Fire adds an inactive child to the
 * blade. The controller comes last and ties the abilities, picture, fire and particles together.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Katana;

/// <summary>
/// The katana's template: a long blade held at two points of its grip by the two hands, its picture doubling as
/// the indicator, particles along it, the fire lit at every flick, the dragon launcher and the cut.
/// </summary>
public static class KatanaTemplate
{
    public const string Name = "Katana";
    public const string Picture = "Katana";
    public const string DragonPicture = "KatanaDragon";

    public static readonly Vector2 Size = new(0.3f, 2.2f);
    /// <summary>
    /// Half the picture's height above the centre (2.2 / 2 = 1.1), where the drawn blade ends; if
    /// Size changes, this must change with it.
    /// </summary>
    private static readonly Vector3 TipPoint = new(0f, 1.1f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = KatanaTuning.Shipped;
        var katana = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Core.State.Tags.Weapon };
        var body = katana.AddComponent(new Body { Mass = tuning.Mass });
        katana.AddComponent(new BoxCollider { Size = tuning.Box });
        // One hinge per grip, in the order of the tuning's list. ToArray runs the lambda now and
        // only once: left lazy, the hinges would be added only when the sequence was read, and
        // again at each further reading.
        var hinges = tuning.Grips.Select(grip =>
        {
            var hinge = katana.AddComponent(new HingeJoint { Anchor = grip });
            hinge.ConnectedAnchor = Vector2.Zero;
            return (HingeJoint?)hinge;
        }).ToArray();
        var picture = ShotBuilder.AddPicture(katana, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(katana, tuning.ContactDamage, tuning.Push);
        var tip = ShotBuilder.AddPoint(katana, "Tip", TipPoint);

        var sparks = ShotBuilder.AddPoint(katana, "Particles", new Vector3(0f, 0.3f, 0f));
        var ps = sparks.AddComponent(new ParticleSystem { BurstCount = 10, MaxParticles = 10, EmitRadius = 0.6f, StartSpeed = new(0.2f, 0.6f) });

        var dragon = katana.AddComponent(new InstanteProjectil
        {
            arme = katana,
            rb = body,
            SpawnPoint = tip,
            SpeedBullet = 0f, // the dragon flies itself, along the stick
            parentWeap = false,
            bullets = new Body?[tuning.DragonPool],
            shot = WeaponSounds.Clip(KatanaKit.DragonSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [Dragon(tuning, sprites)] },
        });
        var cut = katana.AddComponent(new KatanaCut
        {
            arme = katana,
            rb = body,
            prepTime = tuning.PrepTime,
            defaultRot = tuning.DefaultRot,
        });
        // Both abilities start disabled, so a newly built katana runs neither the dragon nor the
        // cut until one is enabled.
        dragon.Enabled = cut.Enabled = false;

        // The order in Ability is the ability's number: the cut must stay second to match
        // KatanaTuning.CutAbility, which is 1. Of each particle colour list only the first and
        // last entries get through.
        var controller = katana.AddComponent(new KatanaCont
        {
            hj = hinges,
            Ability = [dragon, cut],
            sp = picture,
            colWeap = handler,
            maniment = tuning.Maniement,
            rbKatana = body,
            fire = Fire(katana, tuning),
            ps = ps,
            colDragon = Gradient(tuning.DragonParticles),
            colSlash = Gradient(tuning.CutParticles),
            weapData = tuning.Data(),
        });
        // Set afterwards because the two refer to each other: the controller needs the cut for its
        // Ability list, so the cut exists before there is a controller to give it.
        cut.saberC = controller;
        return katana;
    }

    /// <summary>The fire along the blade: particles shown for a while after each flick.</summary>
    private static Effect Fire(SceneObject katana, KatanaTuning tuning)
    {
        // Centred 0.4 up with a radius of 0.7, the flames reach from -0.3 to 1.1 along the blade,
        // ending at its tip.
        var fire = ShotBuilder.AddPoint(katana, "Fire", new Vector3(0f, 0.4f, 0f));
        fire.AddComponent(new ParticleSystem { BurstCount = 24, MaxParticles = 24, EmitRadius = 0.7f, StartColor = new Color(1f, 0.55f, 0.1f), StartSpeed = new(0.5f, 1.5f) });
        fire.AddComponent(new DestroyInTime { timeToDesactive = tuning.FireSteps });
        var effect = fire.AddComponent(new Effect());
        // Switched off once fully assembled, so the blade does not burn before the first flick.
        fire.SetActive(false);
        return effect;
    }

    /// <summary>The dragon: it flies along its owner's stick and hurts the fighters of other teams it meets.</summary>
    private static SceneObject Dragon(KatanaTuning tuning, SpriteLibrary sprites)
    {
        var (dragon, effect) = EffectTemplates.Projectile("KatanaDragon", tuning.Dragon, sprites.Get(DragonPicture));
        // All four pushes use the same Push as the held blade, so tuning it changes both; the
        // damage is the dragon's own.
        var handler = dragon.AddComponent(new CollisionWeapon
        {
            DAMAGE = tuning.DragonDamage,
            chocpowerTete = tuning.Push,
            chocpowerMember = tuning.Push,
            chocpowerSmallMember = tuning.Push,
            chocpowerWeapon = tuning.Push,
        });
        effect.colWeap = [handler];
        // Relies on Projectile having made a child of this name; without it the build stops here
        // with a null reference.
        var picture = dragon.FindChild(EffectTemplates.PictureChild)!.GetComponent<SpriteRenderer>()!;
        dragon.AddComponent(new JoystickFollow { rb = dragon.GetComponent<Body>(), sprite = picture, effData = effect });
        dragon.AddComponent<DragonSpawn>();
        return dragon;
    }

    /// <summary>From the first colour to the last; no colours (a broken data file) leaves white.</summary>
    private static Gradient Gradient(Color[] colours) =>
        colours.Length == 0 ? new Gradient() : new Gradient(colours[0], colours[^1]);
}
