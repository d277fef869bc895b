using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Axe;

/// <summary>
/// The axe's template: an axe hinged at the bottom of its haft, a trigger on its head that sets off the burst,
/// the ready indicator on the haft, the burst template and the leap and slam.
/// </summary>
public static class AxeTemplate
{
    public const string Name = "Axe";
    public const string Picture = "HandAxe";
    public const string BlastPicture = "AxeBlast";

    private const float PictureScale = 1.25f;
    private static readonly Vector3 IndicatorPoint = new(0f, -0.25f, 0f);
    private static readonly Vector3 PictureCentre = new(0.05f, 0f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = AxeTuning.Shipped;
        var (axe, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        ShotBuilder.AddPicture(axe, "Sprite", sprites.Get(Picture), PictureCentre, PictureScale).SortingLayer = SortingLayers.Foreground;
        var indicator = ShotBuilder.AddPicture(axe, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.14f, order: 1);
        indicator.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(axe, tuning.ContactDamage, tuning.Push);

        var slam = axe.AddComponent(new AxeExplosion
        {
            arme = axe,
            rb = body,
            explosion = WeaponSounds.Clip(AxeKit.BlastSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { EffectTemplates.Burst("Axe blast", sprites.Get(BlastPicture), tuning.BlastRadius, tuning.BlastDamage, tuning.BlastForce, tuning.BlastSteps) } },
        });
        slam.Enabled = false;

        // The head's trigger sits on the axe object itself, so it moves to the team's held and launched layers with it.
        axe.AddComponent(new CircleCollider { Radius = tuning.HeadRadius, IsTrigger = true, Offset = tuning.HeadPoint });
        axe.AddComponent(new AxeCol { axeAbility = slam });

        var controller = axe.AddComponent(new AxeCont
        {
            hj = hinge,
            DashAttack = slam,
            sp = indicator,
            colWeap = handler,
            rbAxe = body,
            maniment = tuning.Maniement,
            weapData = tuning.Data(),
        });
        slam.Axe = controller;
        return axe;
    }
}
