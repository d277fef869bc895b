using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>
/// The scythe's template: a long handle hinged a little below its middle in the hand, a blade across its top
/// (its picture the indicator), and one ability that sends whirling souls out from the blade: shared spinning
/// effect objects that travel with the fighter, circle out wider and wider and hurt the enemies they reach.
/// </summary>
public static class ScytheTemplate
{
    public const string Name = "Scythe";
    public const string BladePicture = "ScytheBlade";
    public const string HandlePicture = "ScytheHandle";
    public const string SoulName = "ScytheSoul";
    public const string SoulPicture = "ScytheSoul";


    /// <summary>The blade is drawn along its picture's y; turned a quarter, its y lies across the handle, so a vertical flip mirrors it.</summary>
    private const float BladeTurn = 90f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = ScytheTuning.Shipped;
        var bladePoint = new Vector3(tuning.HandleX, tuning.HandleBox.Y / 2f - 0.1f, 0f);
        var (scythe, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.HandleBox, tuning.Grip);
        scythe.AddComponent(new BoxCollider { Size = tuning.BladeBox, Offset = new Vector2(bladePoint.X, bladePoint.Y) });
        var handle = ShotBuilder.AddPicture(scythe, "Handle", sprites.Get(HandlePicture), new Vector3(tuning.HandleX, 0f, 0f), tuning.HandleBox.Y);
        handle.SortingLayer = SortingLayers.Foreground;
        var blade = ShotBuilder.AddPicture(scythe, "Blade", sprites.Get(BladePicture), bladePoint, 1f, BladeTurn, order: 1);
        blade.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(scythe, tuning.ContactDamage, tuning.Push);
        scythe.AddComponent<ScytheReturn>();

        var souls = scythe.AddComponent(new InstantReUsed
        {
            arme = scythe,
            rb = body,
            SpawnPoint = ShotBuilder.AddPoint(scythe, "Blade tip", bladePoint),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [Soul(tuning, sprites)] },
            bullets = new Body?[tuning.SoulPool],
            num = (int)ReUsedPlacement.AheadOfFighter,
            shot = WeaponSounds.Clip(ScytheKit.SoulSound),
        });
        souls.Enabled = false;

        scythe.AddComponent(new ScytheCont
        {
            hj = hinge,
            DashAttack = souls,
            sp = blade,
            colWeap = handler,
            maniment = tuning.Maniement,
            spManche = handle,
            weapData = tuning.Data(),
        });
        return scythe;
    }

    /// <summary>A soul: the shared spinning effect object with a damage zone against the other teams.</summary>
    public static SceneObject Soul(ScytheTuning tuning, SpriteLibrary sprites)
    {
        var soul = EffectTemplates.MovingObject(SoulName, EffectTuning.Shipped.Spin, sprites);
        var zone = soul.AddComponent(new ColisionAera { DAMAGE = tuning.SoulDamage });
        zone.TargetEveryTeamBut(0);
        var effect = soul.GetComponent<Effect>()!;
        effect.colAera = [.. effect.colAera, zone];
        // The shared orb is a small sparkle; a soul whirls as a wisp of its own, at its picture's size.
        var picture = soul.FindDescendant(EffectTemplates.PictureChild)!;
        picture.GetComponent<SpriteRenderer>()!.Sprite = sprites.Get(SoulPicture);
        picture.Transform.LocalScale = Vector3.One;
        return soul;
    }
}
