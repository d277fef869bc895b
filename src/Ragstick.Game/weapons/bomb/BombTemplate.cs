using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bomb;

/// <summary>
/// The bomb's template: a round bomb hinged at its middle to the hand, with the pictures of the ordinary and the
/// mega bomb, and the two throwing abilities, each with its pool of bombs that blow up when their fuse ends.
/// </summary>
public static class BombTemplate
{
    public const string Name = "Bomb";


    /// <summary>The pictures in hand: the bomb about a head across, the mega bomb half as large again.</summary>
    private const float BombScale = 1.8f;

    private const float MegaScale = 1.7f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BombTuning.Shipped;
        var (bomb, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, new Vector2(tuning.Size, tuning.Size), Vector2.Zero);
        var ordinary = ShotBuilder.AddPicture(bomb, "Sprite", sprites.Get(BombKit.BombPicture), Vector3.Zero, BombScale, order: 0);
        var mega = ShotBuilder.AddPicture(bomb, "MegaSprite", sprites.Get(BombKit.MegaBombPicture), Vector3.Zero, MegaScale, order: 0);
        ordinary.Color = tuning.Bomb.Colour;
        mega.Color = tuning.MegaBomb.Colour;
        foreach (var r in new[] { ordinary, mega }) r.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(bomb, tuning.ContactDamage, tuning.Push);
        bomb.AddComponent(new Effect { colWeap = [handler] });

        var throwOrdinary = Throw(bomb, body, ThrownBomb("Thrown bomb", BombKit.BombPicture, tuning.Bomb, tuning.Blast, BombKit.BlastSound, sprites));
        var throwMega = Throw(bomb, body, ThrownBomb("Thrown mega bomb", BombKit.MegaBombPicture, tuning.MegaBomb, tuning.MegaBlast, BombKit.MegaBlastSound, sprites));

        bomb.AddComponent(new BombCont
        {
            hj = hinge,
            bomb = throwOrdinary,
            megaBomb = throwMega,
            sp = [ordinary, mega],
            colWeap = handler,
            weapData = tuning.Data(),
        });
        return bomb;
    }

    private static InstanteProjectil Throw(SceneObject bomb, Body body, SceneObject template)
    {
        var tuning = BombTuning.Shipped;
        var ability = bomb.AddComponent(new InstanteProjectil
        {
            arme = bomb,
            rb = body,
            SpawnPoint = bomb,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [template] },
            bullets = new Body?[tuning.BombPool],
            SpeedBullet = tuning.ThrowSpeed,
            shot = WeaponSounds.Clip(BombKit.ThrowSound),
            parentWeap = false,
        });
        ability.Enabled = false;
        return ability;
    }

    /// <summary>A thrown bomb, coloured by team: it bounces about doing no harm itself; the blast it leaves when its fuse ends does the damage.</summary>
    public static SceneObject ThrownBomb(string name, string picture, ProjectileTuning shape, BlastTuning blastTuning, string blastSound, SpriteLibrary sprites)
    {
        var tuning = BombTuning.Shipped;
        var (shot, effect) = EffectTemplates.Projectile(name, shape, sprites.Get(picture), tuning.Bounciness);
        shot.GetComponent<Body>()!.Drag = tuning.BombDrag;
        var blast = EffectTemplates.Blast(shot, name + " blast", blastTuning, effect);
        shot.AddComponent(new bombFuse { explosion = blast, PowerAbility = WeaponSounds.Clip(blastSound) });
        return shot;
    }
}
