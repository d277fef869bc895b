using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.IceCream;

/// <summary>
/// The ice cream's template: a waffle cone hinged at its tip in the hand, its scoop doubling as the indicator,
/// and one ability that throws ice shots out of the scoop the way the stick has swung the cone. An ice shot is a
/// shared projectile with a freezing area around it.
/// </summary>
public static class IceCreamTemplate
{
    public const string Name = "IceCream";
    public const string ConePicture = "IceCreamCone";
    public const string ScoopPicture = "IceCreamScoop";
    public const string ShotPicture = "IceShard";
    public const string ShotName = "IceShot";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = IceCreamTuning.Shipped;
        var size = new Vector2(tuning.Width, tuning.ConeHeight + tuning.ScoopSize);
        var (cone, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, size, new Vector2(0f, -size.Y / 2f));
        var coneCentre = new Vector3(0f, -size.Y / 2f + tuning.ConeHeight / 2f, 0f);
        ShotBuilder.AddPicture(cone, "Cone", sprites.Get(ConePicture), coneCentre, tuning.ConeHeight).SortingLayer = SortingLayers.Foreground;
        var scoopCentre = new Vector3(0f, size.Y / 2f - tuning.ScoopSize / 2f, 0f);
        var scoop = ShotBuilder.AddPicture(cone, "Scoop", sprites.Get(ScoopPicture), scoopCentre, tuning.ScoopSize, order: 1);
        scoop.SortingLayer = SortingLayers.Foreground;
        var top = ShotBuilder.AddPoint(cone, "Top", new Vector3(0f, size.Y / 2f + 0.15f, 0f));
        var handler = WeaponBuilder.AddContactHandler(cone, tuning.ContactDamage, tuning.Push);

        var throwIce = cone.AddComponent(new InstanteProjectil
        {
            arme = cone,
            rb = body,
            SpawnPoint = top,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [IceShot(tuning, sprites)] },
            bullets = new Body?[tuning.ShotPool],
            SpeedBullet = tuning.ShotSpeed,
            shot = WeaponSounds.Clip(IceCreamKit.ShotSound),
            parentWeap = false,
            DirArme = true,
            defaultRot = 0f,
            yRatioRel = 1f,
        });
        throwIce.Enabled = false;

        cone.AddComponent(new IceCreamCont
        {
            hj = hinge,
            DashAttack = throwIce,
            sp = scoop,
            colWeap = handler,
            maniment = tuning.Maniement,
            rbIceCream = body,
            weapData = tuning.Data(),
        });
        return cone;
    }

    /// <summary>An ice shot: a shared projectile that bounces off the map and weapons and freezes the first fighter it reaches.</summary>
    public static SceneObject IceShot(IceCreamTuning tuning, SpriteLibrary sprites)
    {
        var (shot, _) = EffectTemplates.Projectile(ShotName, tuning.Shot, sprites.Get(ShotPicture));
        shot.AddComponent(new CircleCollider { Radius = tuning.FreezeRadius, IsTrigger = true });
        shot.AddComponent(new GlaciatEffect { TimeCongel = tuning.FreezeSteps });
        return shot;
    }
}
