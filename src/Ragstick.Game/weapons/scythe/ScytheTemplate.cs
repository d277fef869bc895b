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

    private const float HandleLength = 1.7f;
    private const float HandleWidth = 0.1f;

    /// <summary>The handle's (and blade's) x in the weapon's frame: the hand holds the handle, not the frame's centre.</summary>
    private const float HandleX = 0.04f;

    private static readonly Vector2 Grip = new(HandleX, -0.35f);
    private static readonly Vector3 BladePoint = new(HandleX, HandleLength / 2f - 0.1f, 0f);
    private static readonly Vector2 BladeReach = new(1.3f, 0.3f);

    /// <summary>The blade is drawn along its picture's y; turned a quarter, its y lies across the handle, so a vertical flip mirrors it.</summary>
    private const float BladeTurn = 90f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = ScytheTuning.Shipped;
        var (scythe, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, new Vector2(HandleWidth, HandleLength), Grip);
        scythe.AddComponent(new BoxCollider { Size = BladeReach, Offset = new Vector2(BladePoint.X, BladePoint.Y) });
        var handle = ShotBuilder.AddPicture(scythe, "Handle", sprites.Get(HandlePicture), new Vector3(HandleX, 0f, 0f), HandleLength);
        handle.SortingLayer = SortingLayers.Foreground;
        var blade = ShotBuilder.AddPicture(scythe, "Blade", sprites.Get(BladePicture), BladePoint, 1f, BladeTurn, order: 1);
        blade.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(scythe, tuning.ContactDamage, push: 3f);
        scythe.AddComponent<ScytheReturn>();

        var souls = scythe.AddComponent(new InstantReUsed
        {
            arme = scythe,
            rb = body,
            SpawnPoint = ShotBuilder.AddPoint(scythe, "Blade tip", BladePoint),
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
        return soul;
    }
}
