/*
 * Builds the lance as one scene object, with its size, grips, damage and shots taken from
 * LanceTuning. Body, collider, grip joints and pictures come first, then the two abilities, and
 * last the LanceCont, which is handed references to them. The bolt and the spin act on the same
 * body, and the glow, the bolt's spawn point and the orb share one tip position.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Lance;

/// <summary>
/// The lance's template: a long shaft along its local y, held near its butt by the first hand and further up by the
/// second, each through a distance joint; two indicators on the butt, an electric glow at the tip, the bolt and the
/// orb spin with their bolt and orb templates.
/// </summary>
public static class LanceTemplate
{
    public const string Name = "Lance";
    public const string Picture = "Lance";
    public const string BoltPicture = "LanceBolt";
    public const string OrbPicture = "LanceOrb";

    private static readonly Vector3[] IndicatorPoints = [new(0f, -1.45f, 0f), new(0f, -1.3f, 0f)];

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = LanceTuning.Shipped;
        // Half the box's height above the lance's origin is its top end: a box 3 high would give a
        // tip at y 1.5.
        var tipPoint = new Vector3(0f, tuning.Box.Y / 2f, 0f);
        // The Weapon tag is what other weapons test on contact: a lollipop's dash parries on it,
        // and a thrown laser sword is pushed back by it.
        var lance = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Core.State.Tags.Weapon };
        var body = lance.AddComponent(new Body { Mass = tuning.Mass });
        lance.AddComponent(new BoxCollider { Size = tuning.Box });
        // Automatic distance is off so that the joint keeps GripReach as its length.
        var rear = lance.AddComponent(new DistanceJoint { Anchor = tuning.RearGrip, AutoConfigureDistance = false, Distance = tuning.GripReach });
        var front = lance.AddComponent(new DistanceJoint { Anchor = tuning.FrontGrip, AutoConfigureDistance = false, Distance = tuning.GripReach });
        foreach (var joint in new[] { rear, front }) joint.ConnectedAnchor = Vector2.Zero;
        ShotBuilder.AddPicture(lance, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        // ToArray makes the pictures here and once; a bare Select would add them again each time
        // it was enumerated.
        var indicators = IndicatorPoints.Select((point, i) =>
        {
            var dot = ShotBuilder.AddPicture(lance, $"Indicator {i}", sprites.Get("Circle"), point, 0.13f, order: 1);
            dot.SortingLayer = SortingLayers.Foreground;
            return dot;
        }).ToArray();
        var glow = ShotBuilder.AddPicture(lance, "Electric", sprites.Get(OrbPicture), tipPoint, 0.5f, order: 2).Owner;
        glow.SetActive(false);
        var tip = ShotBuilder.AddPoint(lance, "Tip", tipPoint);
        var handler = WeaponBuilder.AddContactHandler(lance, tuning.ContactDamage, tuning.Push);

        var bolt = lance.AddComponent(new InstanteProjectil
        {
            arme = lance,
            rb = body,
            SpawnPoint = tip,
            DirArme = true,
            defaultRot = 0f,
            xRatioRel = 0f,
            yRatioRel = 1f,
            SpeedBullet = tuning.BoltSpeed,
            parentWeap = false,
            bullets = new Body?[tuning.BoltPool],
            shot = WeaponSounds.Clip(LanceKit.BoltSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = [ShotBuilder.Build(tuning.Bolt, sprites)] },
        });
        // LanceRotOrb copies the burst template on its first use, places the copy at OrbPoint and
        // ties it to this body.
        var spin = lance.AddComponent(new LanceRotOrb
        {
            arme = lance,
            rb = body,
            OrbPoint = tipPoint,
            electricOrb = WeaponSounds.Clip(LanceKit.OrbSound),
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = [EffectTemplates.Burst("Lance orb", sprites.Get(OrbPicture), tuning.OrbRadius, tuning.OrbDamage, tuning.OrbForce, tuning.OrbSteps)],
            },
        });
        // A running spin stiffens the arms and turns the lance every step, so both abilities start
        // switched off.
        bolt.Enabled = spin.Enabled = false;

        // The order of Abilities is the ability number used by the tuning: 0 the bolt, 1 the spin.
        lance.AddComponent(new LanceCont
        {
            hj1 = rear,
            hj2 = front,
            Abilities = [bolt, spin],
            sp = indicators,
            colWeap = handler,
            Rb = body,
            maniment = tuning.Maniement,
            ElectricIndic = glow,
            weapData = tuning.Data(),
        });
        return lance;
    }
}
