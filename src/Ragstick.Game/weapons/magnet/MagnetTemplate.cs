using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Magnet;

/// <summary>
/// The magnet's template: a horseshoe magnet hinged at its bend in the hand, its poles pointing away, with an
/// indicator on the bend; the field shown where a thrown magnet sticks (it pulls the other teams in, then goes),
/// the grab (a pulling, hurting grip that closes in on the poles) and the polarity field (pulling, then pushing),
/// whose second and third children mark the two polarities.
/// </summary>
public static class MagnetTemplate
{
    public const string Name = "Magnet";
    public const string Picture = "MagnetBody";
    public const string FieldPicture = "MagnetField";
    public const string AttractPicture = "MagnetAttract";
    public const string RepelPicture = "MagnetRepel";
    public const string GrabPicture = "MagnetGrab";


    /// <summary>The horseshoe is drawn opening along its picture's x; turned a quarter, it opens along the magnet's y, and a vertical flip swaps its poles.</summary>
    private const float PictureTurn = 90f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = MagnetTuning.Shipped;
        var size = tuning.Box;
        var (magnet, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, size, new Vector2(0f, -size.Y / 2f + 0.05f));
        var picture = ShotBuilder.AddPicture(magnet, "Sprite", sprites.Get(Picture), Vector3.Zero, size.Y, PictureTurn);
        picture.SortingLayer = SortingLayers.Foreground;
        var indicator = ShotBuilder.AddPicture(magnet, "Indicator", sprites.Get("Circle"), new Vector3(0f, -size.Y / 2f + 0.1f, 0f), 0.12f, order: 1);
        indicator.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(magnet, tuning.ContactDamage, tuning.Push);
        var marker = magnet.AddComponent<teleportable>();
        marker.Enabled = false;
        var poles = ShotBuilder.AddPoint(magnet, "Poles", new Vector3(0f, size.Y / 2f, 0f));

        var fieldAndGrab = new ParticleConteneur { PartEclat = [StuckField(tuning, sprites), Grab(tuning, sprites)] };
        var throwMagnet = magnet.AddComponent(new LaunchMagnet
        {
            arme = magnet,
            rb = body,
            rbMagn = body,
            telep = marker,
            LaunchSpeed = tuning.LaunchSpeed,
            launch = WeaponSounds.Clip(MagnetKit.ThrowSound),
            ListPrefabEffect = fieldAndGrab,
        });
        throwMagnet.Enabled = false;
        var grab = magnet.AddComponent(new magnetGrab
        {
            arme = magnet,
            rb = body,
            rbMagn = body,
            PosGrab = poles,
            ratio = tuning.GrabRatio,
            champ = WeaponSounds.Clip(MagnetKit.GrabSound),
            ListPrefabEffect = fieldAndGrab,
        });
        grab.Enabled = false;
        var polarity = magnet.AddComponent(new polariseMagnet
        {
            arme = magnet,
            rb = body,
            rbMagn = body,
            powerMagn = tuning.PolarityPower,
            rotCor = tuning.RotCor,
            colCh = tuning.PolarityColours,
            magnAttire = WeaponSounds.Clip(MagnetKit.AttractSound),
            magnEloigne = WeaponSounds.Clip(MagnetKit.RepelSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [PolarityField(tuning, sprites)] },
        });
        polarity.Enabled = false;

        var controller = magnet.AddComponent(new magnetCont
        {
            hj = hinge,
            Abilities = [throwMagnet, grab, polarity],
            sp = indicator,
            spWeap = picture,
            colWeap = handler,
            Rb = body,
            maniment = tuning.Maniement,
            colTeam = WeaponColours.Team().Colors,
            weapData = tuning.Data(),
        });
        throwMagnet.magn = grab.magn = polarity.magn = controller;
        return magnet;
    }

    /// <summary>The field a thrown magnet shows where it sticks: it pulls the other teams in, then switches itself off.</summary>
    private static SceneObject StuckField(MagnetTuning tuning, SpriteLibrary sprites)
    {
        var (field, pull) = Field("Magnet field", tuning.FieldRadius, -tuning.FieldPull);
        ShotBuilder.AddPicture(field, ShotBuilder.SpriteChild, sprites.Get(FieldPicture), Vector3.Zero, 2f * tuning.FieldRadius).Color = tuning.PolarityColours[0];
        field.AddComponent(new Effect { GameObjlayer = [field], PointEff = [pull] });
        field.AddComponent(new DestroyInTime { timeToDesactive = tuning.FieldSteps });
        return field;
    }

    /// <summary>The grab: a grip that pulls the other teams in and hurts those it touches, shown for a while.</summary>
    private static SceneObject Grab(MagnetTuning tuning, SpriteLibrary sprites)
    {
        var (grab, pull) = Field("Magnet grab", tuning.GrabRadius, -tuning.GrabPull);
        var zone = grab.AddComponent(new ColisionAera { DAMAGE = tuning.GrabDamage });
        zone.TargetEveryTeamBut(0);
        var picture = ShotBuilder.AddPicture(grab, ShotBuilder.SpriteChild, sprites.Get(GrabPicture), Vector3.Zero, 2f * tuning.GrabRadius);
        var colour = picture.Owner.AddComponent(new SpriteColTeam { colTeam = WeaponColours.TeamIndicator(), sp = picture });
        grab.AddComponent(new Effect { GameObjlayer = [grab], PointEff = [pull], colAera = [zone], colTeam = [colour] });
        grab.AddComponent(new DestroyInTime { timeToDesactive = tuning.GrabSteps });
        return grab;
    }

    /// <summary>The polarity field: its picture first, then the pulling and the pushing marks as its second and third children.</summary>
    private static SceneObject PolarityField(MagnetTuning tuning, SpriteLibrary sprites)
    {
        var (field, force) = Field("Magnet polarity", tuning.PolarityRadius, -tuning.PolarityPower);
        ShotBuilder.AddPicture(field, "Field", sprites.Get(FieldPicture), Vector3.Zero, 2f * tuning.PolarityRadius);
        ShotBuilder.AddPicture(field, "Attract", sprites.Get(AttractPicture), Vector3.Zero, 2f * tuning.PolarityRadius, order: 1);
        ShotBuilder.AddPicture(field, "Repel", sprites.Get(RepelPicture), Vector3.Zero, 2f * tuning.PolarityRadius, order: 1).Owner.SetActive(false);
        field.AddComponent(new Effect { GameObjlayer = [field], PointEff = [force] });
        return field;
    }

    /// <summary>A round force field on team 0's launched layer, acting on every other team's bodies.</summary>
    private static (SceneObject Field, PointForceField Force) Field(string name, float radius, float force)
    {
        var field = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        field.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        var push = field.AddComponent(new PointForceField { ColliderMask = EffectTemplates.OtherTeamsBodies(), ForceMagnitude = force });
        return (field, push);
    }
}
