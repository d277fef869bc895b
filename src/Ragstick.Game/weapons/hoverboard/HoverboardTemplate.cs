/*
 * Assembles the hoverboard from tuning values on a single body and returns its root, ready to be
 * given to a player. Two hinges, the pictures, the contact handler and three abilities sit on that
 * root, and overBoardCont receives references to them all. The abilities are created first,
 * because the controller takes them as it is made; the stance switch and the turbo then get their
 * link back to it. The jet and the boosted plasma ball are separate object trees, handed to their
 * abilities as effect templates.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>
/// The hoverboard's template: a long board (along its own y axis) hinged to both hands, its energy gauge drawn
/// along it, the portal marker it carries while switching, the stance switch, the turbo with its jet template
/// and the plasma ball of the boosted jet.
/// </summary>
public static class HoverboardTemplate
{
    public const string Name = "Hoverboard";
    public const string Picture = "Hoverboard";
    public const string GaugePicture = "HoverboardGauge";

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = HoverboardTuning.Shipped;
        var size = new Vector2(tuning.BoardWidth, tuning.BoardLength);
        var board = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var body = board.AddComponent(new Body { Mass = tuning.Mass });
        var box = board.AddComponent(new BoxCollider { Size = size });
        // Both grips lie on the board's long axis and share one connected point, taken in the
        // frame of whichever hand each hinge is joined to. The hands themselves are not known yet,
        // so no connected body is set.
        var first = board.AddComponent(new HingeJoint { Anchor = new Vector2(0f, tuning.FirstGrip) });
        var second = board.AddComponent(new HingeJoint { Anchor = new Vector2(0f, tuning.SecondGrip) });
        first.ConnectedAnchor = second.ConnectedAnchor = tuning.HandPoint;
        var picture = ShotBuilder.AddPicture(board, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var gauge = ShotBuilder.AddPicture(board, "Gauge", sprites.Get(GaugePicture), Vector3.Zero, 1f, order: 1);
        gauge.SortingLayer = SortingLayers.Foreground;
        // The first colour is the starting tint, so AbilityColours needs at least one entry or the
        // build fails here.
        gauge.Color = tuning.AbilityColours[0];
        var handler = WeaponBuilder.AddContactHandler(board, tuning.ContactDamage, tuning.Push);
        var marker = board.AddComponent<teleportable>();
        // HammerCont.Touched ignores a weapon whose teleportable is enabled, so a carried board
        // has to start with it off for its holder to be dragged.
        marker.Enabled = false;

        // The stance switch holds two sets of values, for hands and for feet. The hand set and
        // carryMass come from the same tuning fields as the first hinge and the body above, so the
        // board starts out matching its carried state.
        var stance = board.AddComponent(new overBoardStance
        {
            arme = board,
            rb = body,
            telep = marker,
            handAnchor = new Vector2(0f, tuning.FirstGrip),
            handConnected = tuning.HandPoint,
            footAnchor = new Vector2(0f, tuning.FootSpread),
            footConnected = tuning.FootPoint,
            rideMass = tuning.RideMass,
            carryMass = tuning.Mass,
        });
        var turbo = board.AddComponent(new obTurbo
        {
            arme = board,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Jet(sprites) } },
        });
        var boostShot = EffectTemplates.Plasma(EffectTuning.Shipped.Plasma, sprites);
        // Added before the ball is handed to the launcher, so the template already holds obShot
        // when the launcher receives it.
        boostShot.AddComponent<obShot>();
        var boost = board.AddComponent(new InstanteProjectil
        {
            arme = board,
            rb = body,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { boostShot } },
            bullets = new Body?[tuning.BoostPool],
            SpeedBullet = tuning.BoostSpeed,
            shot = WeaponSounds.Clip(HoverboardKit.BoostSound),
            parentWeap = false,
        });
        // All three abilities start switched off, like those of the other weapons, and wait for
        // the controller to put them to use.
        stance.Enabled = turbo.Enabled = boost.Enabled = false;

        // The clips in application carry no names, so their order (empty, placed, mount, pulse)
        // must stay in step with the controller's indices; the same goes for turbo before boost.
        // The gauge's travel is half its length: a board 2 long gives a gauge 1.6 long and a
        // travel of 0.8, the distance from its centre to its end.
        var controller = board.AddComponent(new overBoardCont
        {
            hj = new HingeJoint?[] { first, second },
            speedHoverboard = tuning.JetForce,
            StanceSwitch = stance,
            Abilities = new ABILITY_CLASS?[] { turbo, boost },
            application = new[]
            {
                WeaponSounds.Clip(HoverboardKit.EmptySound),
                WeaponSounds.Clip(HoverboardKit.PlacedSound),
                WeaponSounds.Clip(HoverboardKit.MountSound),
                WeaponSounds.Clip(HoverboardKit.PulseSound),
            },
            sp = gauge,
            spOverboard = picture,
            colWeap = handler,
            speedMain = tuning.Maniement,
            rbBoard = body,
            mega = tuning.BoostedFirstRide,
            cc = box,
            gaugeWidth = tuning.BoardWidth * 0.6f,
            gaugeLength = tuning.BoardLength * 0.8f,
            gaugeTravel = tuning.BoardLength * 0.4f,
            jetOffset = tuning.JetOffset,
            weapData = tuning.Data(),
        });
        // These links can be set only now, since the controller was built from the two abilities
        // that point back to it.
        stance.overC = turbo.board = controller;
        return board;
    }

    /// <summary>The jet: a flame of particles blown out of the board's tail.</summary>
    private static SceneObject Jet(SpriteLibrary sprites)
    {
        var jet = new SceneObject("Jet");
        // The flame is a child so that its quarter turn stays relative to the jet, whose own
        // position and rotation remain free for whoever places it.
        var flame = new SceneObject("Flame");
        flame.SetParent(jet, keepWorldPose: false);
        flame.Transform.LocalRotation = 90f; // along the board, away from its centre
        // With no play on enable and a burst count of 0, switching the object on does not by
        // itself start the flame. MaxParticles caps it at 64 particles.
        flame.AddComponent(new ParticleSystem
        {
            PlayOnEnable = false,
            BurstCount = 0,
            MaxParticles = 64,
            EmitArc = 30f,
            StartSpeed = new MinMax(3f, 5f),
            StartSize = new MinMax(0.08f, 0.16f),
            StartColor = new Color(0f, 1f, 1f, 1f),
            ParticleSprite = sprites.Get("Spark"),
            SortingLayer = SortingLayers.Effects,
        });
        return jet;
    }
}
