using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Sceptre;

/// <summary>
/// The sceptre's template: the head (the weapon object, with the sparkles that show the ready ability) welded on
/// top of a shaft whose lower end is hinged in the hand, and three abilities that each launch a shared effect out
/// of the head along the sceptre, the way the stick has swung it: a teleport orb that brings the fighter after
/// it, a comet that dives on and stuns whoever it meets, and a sticky plasma ball.
/// </summary>
public static class SceptreTemplate
{
    public const string Name = "Sceptre";
    public const string HeadPicture = "SceptreHead";
    public const string ShaftPicture = "SceptreShaft";


    /// <summary>The comet dives along its own −y: turned half round, it leaves along the sceptre's +y.</summary>
    private const float CometTurn = 180f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SceptreTuning.Shipped;
        var headBox = tuning.HeadBox;
        var shaftBox = tuning.ShaftBox;
        var effects = EffectTuning.Shipped;
        var head = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent(new CircleCollider { Radius = headBox.X / 2f });
        ShotBuilder.AddPicture(head, "Sprite", sprites.Get(HeadPicture), Vector3.Zero, headBox.Y, order: 1).SortingLayer = SortingLayers.Foreground;
        var headHandler = WeaponBuilder.AddContactHandler(head, tuning.ContactDamage, tuning.Push);

        var shaft = new SceneObject("Shaft") { Layer = head.Layer, Tag = Tags.Weapon };
        shaft.SetParent(head, keepWorldPose: false);
        shaft.Transform.LocalPosition = new Vector3(0f, -(headBox.Y + shaftBox.Y) / 2f, 0f);
        var shaftBody = shaft.AddComponent(new Body { Mass = tuning.ShaftMass });
        shaft.AddComponent(new BoxCollider { Size = shaftBox });
        ShotBuilder.AddPicture(shaft, "Sprite", sprites.Get(ShaftPicture), Vector3.Zero, shaftBox.Y).SortingLayer = SortingLayers.Foreground;
        var shaftHandler = WeaponBuilder.AddContactHandler(shaft, tuning.ShaftDamage, tuning.ShaftPush);
        var hinge = shaft.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -shaftBox.Y / 2f + 0.15f) });
        hinge.ConnectedAnchor = Vector2.Zero;
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(0f, -headBox.Y / 2f) });
        weld.ConnectedBody = shaftBody;
        weld.ConnectedAnchor = new Vector2(0f, shaftBox.Y / 2f);

        var glow = ShotBuilder.AddPoint(head, "Sparkles", Vector3.Zero);
        var sparkles = glow.AddComponent(new ParticleSystem
        {
            BurstCount = 0,
            MaxParticles = 24,
            StartSize = new(0.05f, 0.12f),
            StartSpeed = new(0.3f, 0.8f),
            StartLifetime = new(0.3f, 0.6f),
            EmitRadius = headBox.X / 2f,
            ParticleSprite = sprites.Get("Spark"),
            SortingLayer = SortingLayers.Foreground,
            SortingOrder = 2,
        });
        head.AddComponent(new SceptreSparkle { particles = sparkles, Every = tuning.SparkleEvery });

        var top = ShotBuilder.AddPoint(head, "Top", new Vector3(0f, headBox.Y / 2f + 0.15f, 0f));
        var holder = ShotBuilder.AddPoint(head, "Abilities", Vector3.Zero);
        var abilities = new ABILITY_CLASS?[]
        {
            Launcher(holder, head, headBody, top, EffectTemplates.Teleport(effects.Teleport, sprites), tuning.TeleportPool, tuning.TeleportSpeed, 0f, SceptreKit.TeleportSound),
            // The comet moves itself; it leaves from rest.
            Launcher(holder, head, headBody, top, EffectTemplates.MovingObject("Comet", effects.Dive, sprites), tuning.CometPool, 0f, CometTurn, SceptreKit.CometSound),
            Launcher(holder, head, headBody, top, EffectTemplates.Plasma(effects.Plasma, sprites), tuning.PlasmaPool, tuning.PlasmaSpeed, 0f, SceptreKit.PlasmaSound),
        };

        head.AddComponent(new ScepterCont
        {
            colSch = new ColorSheme(tuning.AbilityColours),
            hj = hinge,
            Abilities = abilities,
            sp = sparkles,
            colWeap = [headHandler, shaftHandler],
            Rb = headBody,
            rbManche = shaftBody,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return head;
    }

    private static InstanteProjectil Launcher(SceneObject holder, SceneObject head, Body body, SceneObject top, SceneObject effect, int pool, float speed, float turn, string sound)
    {
        var launcher = holder.AddComponent(new InstanteProjectil
        {
            arme = head,
            rb = body,
            SpawnPoint = top,
            ListPrefabEffect = new ParticleConteneur { PartEclat = [effect] },
            bullets = new Body?[pool],
            SpeedBullet = speed,
            shot = WeaponSounds.Clip(sound),
            parentWeap = false,
            DirArme = true,
            defaultRot = turn,
            yRatioRel = 1f,
        });
        launcher.Enabled = false;
        return launcher;
    }
}
