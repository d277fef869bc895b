using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Bow;

/// <summary>
/// The bow's template: a bow welded to the hand by its grip, its limb across the local x axis bending towards
/// local y, the string between the limb's ends, the arrow template its shots share and the shooting routine.
/// </summary>
public static class BowTemplate
{
    public const string Name = "Bow";
    public const string Picture = "Bow";
    public const string BurstPicture = "ArrowBurst";

    /// <summary>Steps the burst an arrow leaves stays in view.</summary>
    public const int BurstSteps = 10;

    private const float Size = 1.2f;
    private static readonly Vector3 FirstEnd = new(-0.52f, -0.2f, 0f);
    private static readonly Vector3 SecondEnd = new(0.52f, -0.2f, 0f);
    private static readonly Vector3 IndicatorPoint = new(0f, 0.15f, 0f);
    private static readonly Color StringColour = new(0.92f, 0.9f, 0.82f);
    private const float StringWidth = 0.035f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BowTuning.Shipped;
        var (bow, body, fixedJoint) = WeaponBuilder.WeldedFrame(Name, tuning.Mass, tuning.Box, Vector2.Zero);

        var picture = ShotBuilder.AddPicture(bow, "Sprite", sprites.Get(Picture), Vector3.Zero, Size, order: 0);
        var indicator = ShotBuilder.AddPicture(bow, "Indicator", sprites.Get("Circle"), IndicatorPoint, 0.13f, order: 2);
        picture.SortingLayer = indicator.SortingLayer = SortingLayers.Foreground;
        var first = ShotBuilder.AddPoint(bow, "String end 1", FirstEnd);
        var second = ShotBuilder.AddPoint(bow, "String end 2", SecondEnd);

        var stringObject = ShotBuilder.AddPoint(bow, "String", Vector3.Zero);
        var line = stringObject.AddComponent<LineRenderer>();
        line.PositionCount = 3;
        line.Width = StringWidth;
        line.StartColor = line.EndColor = StringColour;
        line.SortingLayer = SortingLayers.Foreground;

        var handler = WeaponBuilder.AddContactHandler(bow, tuning.ContactDamage, tuning.Push);
        // The controller steps first, so an arrow it calls for leaves in the same step.
        var controller = bow.AddComponent(new BowCont
        {
            fj = fixedJoint,
            spIndic = indicator,
            colWeap = new CollisionWeapon?[] { handler },
            Rb = body,
            ArcFil = line,
            maniement = tuning.Maniement,
            AttachFil1 = first,
            AttachFil2 = second,
            dash = tuning.Dash,
            weapData = tuning.Data(),
        });
        // Arrows leave half a unit along the routine's own y: from its point under the grip, that is the hand.
        var nock = ShotBuilder.AddPoint(bow, "Nock", new Vector3(0f, -BowShot.ShotOffset, 0f));
        var shots = nock.AddComponent(new BowShot
        {
            bow = controller,
            arme = bow,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { ArrowTemplate(sprites) } },
            bullets = new Body?[tuning.ArrowPool],
            SpeedBullet = tuning.SpeedBullet,
            shot = WeaponSounds.Clip(BowKit.ShotSound),
        });
        shots.Enabled = false;

        controller.FastShots = shots;
        return bow;
    }

    /// <summary>The splinters left where an arrow vanishes: off until then, off again after a few steps.</summary>
    private static SceneObject Burst(SceneObject arrowObject, SpriteLibrary sprites)
    {
        var burst = new SceneObject("ArrowBurst");
        burst.SetParent(arrowObject, keepWorldPose: false);
        ShotBuilder.AddPicture(burst, ShotBuilder.SpriteChild, sprites.Get(BurstPicture), Vector3.Zero, 1f);
        burst.AddComponent(new DestroyInTime { timeToDesactive = BurstSteps });
        burst.SetActive(false);
        return burst;
    }

    /// <summary>An arrow that flies nose first and sticks for a moment into the fighter it hits.</summary>
    public static SceneObject ArrowTemplate(SpriteLibrary sprites)
    {
        var arrowObject = ShotBuilder.Build(BowTuning.Shipped.Arrow, sprites);
        var stick = arrowObject.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        stick.Enabled = false;
        arrowObject.AddComponent(new arrow
        {
            rb = arrowObject.GetComponent<Body>(),
            cl = arrowObject.GetComponent<Collider>(),
            angleRot = 0f,
            joint = stick,
            shootExplosion = Burst(arrowObject, sprites),
        });
        return arrowObject;
    }
}
