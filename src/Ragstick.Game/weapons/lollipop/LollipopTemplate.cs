using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lollipop;

/// <summary>
/// The lollipop's template: a candy on a stick hinged at the stick's end in the hand, the candy's disc and swirl as
/// its two indicators, the candy's hit area, the dash with its punch and charge glows, and the blast a parry fires.
/// </summary>
public static class LollipopTemplate
{
    public const string Name = "Lollipop";
    public const string Picture = "LollipopCandy";
    public const string StickPicture = "LollipopStick";
    public const string SwirlPicture = "LollipopSwirl";
    public const string BlastPicture = "LollipopBlast";

    private static readonly Vector3 CandyPoint = new(0f, 0.45f, 0f);
    private const float CandySize = 0.7f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = LollipopTuning.Shipped;
        var (lollipop, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        ShotBuilder.AddPicture(lollipop, "Stick", sprites.Get(StickPicture), new Vector3(0f, -0.15f, 0f), 1f).SortingLayer = SortingLayers.Foreground;
        var candy = ShotBuilder.AddPicture(lollipop, "Sprite", sprites.Get(Picture), CandyPoint, CandySize, order: 1);
        candy.SortingLayer = SortingLayers.Foreground;
        candy.Color = new ColorSheme(tuning.AbilityColours).At(0);
        var swirl = ShotBuilder.AddPicture(lollipop, "Swirl", sprites.Get(SwirlPicture), CandyPoint, CandySize * 0.6f, order: 2);
        swirl.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(lollipop, tuning.ContactDamage, tuning.Push);
        // The candy's hit: it throws a struck weapon away and bounces the wielder (set at the equip) off a fighter.
        var hit = EffectTemplates.AddLollipopHit(lollipop, EffectTuning.Shipped.LollipopHit, body, wielder: null);
        hit.Transform.LocalPosition = CandyPoint;

        var dash = lollipop.AddComponent(new LollipopGrab
        {
            arme = lollipop,
            rb = body,
            rbLollip = body,
            weapData = handler,
            dashAbility = WeaponSounds.Clip(LollipopKit.DashSound),
            prepShot = WeaponSounds.Clip(LollipopKit.ChargeSound),
            Shot = WeaponSounds.Clip(LollipopKit.BlastSound),
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat =
                [
                    Glow("LollipopPunch", sprites.Get("Circle"), new Color(1f, 1f, 1f, 0.6f), 1f),
                    Glow("LollipopCharge", sprites.Get("Circle"), new Color(1f, 0.3f, 0.6f, 0.7f), 0.8f),
                    Blast(tuning, sprites),
                ],
            },
        });
        dash.Enabled = false;
        var controller = lollipop.AddComponent(new LollipopCont
        {
            hj = hinge,
            DashAttack = dash,
            sp = [candy, swirl],
            colWeap = handler,
            maniment = tuning.Maniement,
            rbLollip = body,
            hit = hit,
            weapData = tuning.Data(),
        });
        dash.Lollip = controller;
        return lollipop;
    }

    /// <summary>A glow around the candy, shown and hidden by the dash.</summary>
    private static SceneObject Glow(string name, Sprite sprite, Color colour, float size)
    {
        var glow = new SceneObject(name) { Layer = TeamLayers.HeldWeapon(0) };
        var picture = ShotBuilder.AddPicture(glow, ShotBuilder.SpriteChild, sprite, CandyPoint, size, order: -1);
        picture.Color = colour;
        picture.SortingLayer = SortingLayers.Foreground;
        glow.AddComponent(new Effect { GameObjlayer = [glow] });
        return glow;
    }

    /// <summary>The parry's blast: a heavy ball in the team's colour that hurts the fighters of other teams it reaches.</summary>
    private static SceneObject Blast(LollipopTuning tuning, SpriteLibrary sprites)
    {
        var (blast, effect) = EffectTemplates.Projectile("LollipopBlast", tuning.Blast, sprites.Get(BlastPicture));
        var handler = blast.AddComponent(new CollisionWeapon
        {
            DAMAGE = tuning.BlastDamage,
            chocpowerTete = tuning.Push,
            chocpowerMember = tuning.Push,
            chocpowerSmallMember = tuning.Push,
            chocpowerWeapon = tuning.Push,
        });
        effect.colWeap = [handler];
        return blast;
    }
}
