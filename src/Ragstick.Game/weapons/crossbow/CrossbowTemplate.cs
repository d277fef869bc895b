using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Crossbow;

/// <summary>
/// The crossbow's template: a stock along the local y axis welded to the hand at its grip, a limb across its
/// front, the string between the limb's tips drawn back towards the grip by the charge, the sight, the bolt
/// and blast templates, the repeat shot and the two flick abilities.
/// </summary>
public static class CrossbowTemplate
{
    public const string Name = "Crossbow";
    public const string Picture = "Crossbow";

    private const float Size = 1f;
    private static readonly Vector3 FirstEnd = new(-0.45f, 0.22f, 0f);
    private static readonly Vector3 SecondEnd = new(0.45f, 0.22f, 0f);
    private static readonly Vector3 StringRest = new(0f, 0.26f, 0f);
    private static readonly Vector3 StringDrawn = new(0f, -0.2f, 0f);
    private static readonly Vector3 IndicatorPoint = new(0f, -0.3f, 0f);
    private const float StringWidth = 0.035f;
    private const float SightScale = 1.4f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = CrossbowTuning.Shipped;
        var (crossbow, body, fixedJoint) = WeaponBuilder.WeldedFrame(Name, tuning.Mass, tuning.Box, Vector2.Zero);

        var picture = ShotBuilder.AddPicture(crossbow, "Sprite", sprites.Get(Picture), Vector3.Zero, Size, order: 0);
        var indicator = ShotBuilder.AddPicture(crossbow, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.13f, order: 2);
        picture.SortingLayer = indicator.SortingLayer = SortingLayers.Foreground;
        var ends = new[]
        {
            ShotBuilder.AddPoint(crossbow, "String end 1", FirstEnd),
            ShotBuilder.AddPoint(crossbow, "String end 2", SecondEnd),
            ShotBuilder.AddPoint(crossbow, "String rest", StringRest),
            ShotBuilder.AddPoint(crossbow, "String drawn", StringDrawn),
        };

        var stringObject = ShotBuilder.AddPoint(crossbow, "String", Vector3.Zero);
        var line = stringObject.AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.Width = StringWidth;
        line.SortingLayer = SortingLayers.Foreground;

        var sightPoint = ShotBuilder.AddPoint(crossbow, "Sight", Vector3.Zero);
        var sight = ShotBuilder.AddPicture(sightPoint, "Sprite", sprites.Get("Circle"), Vector3.Zero, SightScale, order: -1);

        var handler = WeaponBuilder.AddContactHandler(crossbow, tuning.ContactDamage, tuning.Push);
        // The controller steps first, so a bolt it calls for leaves in the same step.
        var controller = crossbow.AddComponent(new CrossBowCont
        {
            fj = fixedJoint,
            spIndic = indicator,
            colWeap = new CollisionWeapon?[] { handler },
            Rb = body,
            ArcFil = line,
            maniement = tuning.Maniement,
            AttachFil = ends,
            dash = tuning.Dash,
            SHOT_TIME = Math.Max(1, tuning.ShotTime),
            viseurPoint = sightPoint,
            viseur = sight,
            weapData = tuning.Data(),
        });
        // Bolts leave half a unit along the routine's own y: from its point under the grip, that is the hand.
        var nock = ShotBuilder.AddPoint(crossbow, "Nock", new Vector3(0f, -DrawnShot.ShotOffset, 0f));
        var shots = nock.AddComponent(new CrossBowShot
        {
            crossbow = controller,
            arme = crossbow,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { BoltTemplate(sprites) } },
            bullets = new Body?[tuning.BoltPool],
            SpeedBullet = tuning.SpeedBullet,
            shot = WeaponSounds.Clip(CrossbowKit.ShotSound),
        });
        var blast = crossbow.AddComponent(new crossBowAb
        {
            crossBow = controller,
            arme = crossbow,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { BlastTemplate(sprites) } },
            LaunchSound = WeaponSounds.Clip(CrossbowKit.BlastSound),
        });
        shots.Enabled = false;
        blast.Enabled = false;
        controller.RepeatShots = shots;
        controller.abilities = new ABILITY_CLASS?[] { blast, shots };
        return crossbow;
    }

    /// <summary>A bolt that flies nose first and sticks for a moment into the fighter it hits.</summary>
    public static SceneObject BoltTemplate(SpriteLibrary sprites)
    {
        var bolt = ShotBuilder.Build(CrossbowTuning.Shipped.Bolt, sprites);
        var stick = bolt.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        stick.Enabled = false;
        bolt.AddComponent(new arrow
        {
            rb = bolt.GetComponent<Body>(),
            cl = bolt.GetComponent<Collider>(),
            joint = stick,
        });
        return bolt;
    }

    /// <summary>The blast: a weightless ring that hurts and throws back what it touches while it shows.</summary>
    public static SceneObject BlastTemplate(SpriteLibrary sprites) => ShotBuilder.Build(CrossbowTuning.Shipped.Blast, sprites);
}
