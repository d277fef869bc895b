using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Harp;

/// <summary>
/// The harp's template: a frame hinged at its foot in the hand, its picture doubling as the indicator, and
/// three abilities on a child that each launch a shared effect out of the harp's top, the way the stick has
/// swung it: a sticky plasma note, a trap tossed a short way, and a prison point that drops its cage on whoever
/// it reaches.
/// </summary>
public static class HarpTemplate
{
    public const string Name = "Harp";
    public const string Picture = "Harp";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = HarpTuning.Shipped;
        var effects = EffectTuning.Shipped;
        var (harp, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var picture = ShotBuilder.AddPicture(harp, "Sprite", sprites.Get(Picture), Vector3.Zero, tuning.Box.Y, order: 0);
        picture.SortingLayer = SortingLayers.Foreground;
        var top = ShotBuilder.AddPoint(harp, "Top", new Vector3(0f, tuning.Box.Y / 2f + 0.1f, 0f));
        var handler = WeaponBuilder.AddContactHandler(harp, tuning.ContactDamage, tuning.Push);

        var holder = ShotBuilder.AddPoint(harp, "Abilities", Vector3.Zero);
        holder.AddComponent<HarpAbilities>();
        var abilities = new ABILITY_CLASS?[]
        {
            Launcher(holder, harp, body, top, EffectTemplates.Plasma(effects.Plasma, sprites), tuning.PlasmaPool, tuning.PlasmaSpeed, HarpKit.NoteSound),
            Launcher(holder, harp, body, top, EffectTemplates.Trap(effects.Trap, sprites), tuning.TrapPool, tuning.TrapSpeed, HarpKit.ChordSound),
            Launcher(holder, harp, body, top, EffectTemplates.PrisonPoint(effects.Prison, sprites), tuning.PrisonPool, tuning.PrisonSpeed, HarpKit.GlissandoSound),
        };

        harp.AddComponent(new HarpCont
        {
            hj = hinge,
            colSch = new ColorSheme(tuning.AbilityColours),
            Abilities = abilities,
            sp = picture,
            colWeap = new CollisionWeapon?[] { handler },
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return harp;
    }

    private static InstanteProjectil Launcher(SceneObject holder, SceneObject harp, Body body, SceneObject top, SceneObject effect, int pool, float speed, string sound)
    {
        var launcher = holder.AddComponent(new InstanteProjectil
        {
            arme = harp,
            rb = body,
            SpawnPoint = top,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { effect } },
            bullets = new Body?[pool],
            SpeedBullet = speed,
            shot = WeaponSounds.Clip(sound),
            parentWeap = false,
            DirArme = true,
            defaultRot = 0f,
            yRatioRel = 1f,
        });
        launcher.Enabled = false;
        return launcher;
    }
}
