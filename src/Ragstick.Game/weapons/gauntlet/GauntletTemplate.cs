using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Gauntlet;

/// <summary>
/// The gauntlet's template: a glove hinged at its wrist in the hand, coloured by the power it holds, with its steel
/// cuff, the point at its knuckles where powers appear, and the one ability with the five power templates, each
/// aimed at the other teams when it is made: a pushing and hurting field, an orb, an electric spark, a trap and a ray.
/// </summary>
public static class GauntletTemplate
{
    public const string Name = "Gauntlet";

    private static readonly Vector3 Knuckles = new(0f, 0.45f, 0f);
    private const float PictureScale = 0.8f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = GauntletTuning.Shipped;
        var (glove, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Wrist);
        var picture = ShotBuilder.AddPicture(glove, "Sprite", sprites.Get(GauntletKit.GlovePicture), Vector3.Zero, PictureScale);
        picture.SortingLayer = SortingLayers.Foreground;
        var cuff = ShotBuilder.AddPicture(glove, "Cuff", sprites.Get(GauntletKit.CuffPicture), Vector3.Zero, PictureScale, order: 1);
        cuff.SortingLayer = SortingLayers.Foreground;
        var knuckles = ShotBuilder.AddPoint(glove, "Knuckles", Knuckles);
        var handler = WeaponBuilder.AddContactHandler(glove, tuning.ContactDamage, tuning.Push);

        var power = glove.AddComponent(new GauntletPower
        {
            arme = glove,
            rb = body,
            SpawnPoint = knuckles,
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = [Field(tuning, sprites), ShotBuilder.Build(tuning.Orb, sprites), Spark(tuning, sprites), EffectTemplates.Trap(EffectTuning.Shipped.Trap, sprites), ShotBuilder.Build(tuning.RayShot, sprites)],
            },
            SpeedBullet = tuning.OrbSpeed,
            SpeedRay = tuning.RaySpeed,
            recoilForce = tuning.RecoilForce,
            Recoil = true,
            ability = WeaponSounds.Clip(GauntletKit.PowerSound),
        });
        power.Enabled = false;

        glove.AddComponent(new GauntletCont
        {
            hj = hinge,
            Abilities = [power],
            sp = picture,
            spSkin = cuff,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return glove;
    }

    /// <summary>Power 0: a round field that throws the other teams' fighters off and hurts them, shown for a moment.</summary>
    private static SceneObject Field(GauntletTuning tuning, SpriteLibrary sprites)
    {
        var field = new SceneObject("Gauntlet field") { Layer = TeamLayers.LaunchedWeapon(0) };
        var zone = field.AddComponent(new CircleCollider { Radius = tuning.FieldRadius, IsTrigger = true });
        var hurt = field.AddComponent(new ColisionAera { DAMAGE = tuning.FieldDamage, collidObj = zone, RemoveCollider = true });
        hurt.TargetEveryTeamBut(0);
        var push = field.AddComponent(new PointForceField { ColliderMask = EffectTemplates.OtherTeamsBodies(), ForceMagnitude = tuning.FieldForce });
        ShotBuilder.AddPicture(field, ShotBuilder.SpriteChild, sprites.Get(GauntletKit.FieldPicture), Vector3.Zero, tuning.FieldRadius * 2f).Color = GauntletCont.PowerColours[0];
        field.AddComponent(new Effect { GameObjlayer = [field], colAera = [hurt], PointEff = [push] });
        field.AddComponent(new DestroyInTime { timeToDesactive = tuning.FieldSteps });
        return field;
    }

    /// <summary>Power 2: an electric spark at the knuckles that hurts and stuns the fighters it touches.</summary>
    private static SceneObject Spark(GauntletTuning tuning, SpriteLibrary sprites)
    {
        var spark = new SceneObject("Gauntlet spark") { Layer = TeamLayers.LaunchedWeapon(0) };
        var blade = EffectTemplates.AddElectricBlade(spark, tuning.Spark, sprites);
        ShotBuilder.AddPicture(spark, ShotBuilder.SpriteChild, sprites.Get(GauntletKit.FieldPicture), Vector3.Zero, tuning.Spark.AreaRadius * 2f).Color = GauntletCont.PowerColours[2];
        spark.AddComponent(new Effect { GameObjlayer = [spark, blade.Owner] });
        spark.AddComponent(new DestroyInTime { timeToDesactive = tuning.SparkSteps });
        return spark;
    }
}
