/*
 * Builds the spring's object tree from SpringTuning.Shipped and returns its root, not yet attached
 * to a hand. Build makes the hinged frame first, then the parts hung on it, and last the
 * controller and abilities, which receive those parts by reference and so depend on that order.
 * The controller and the green ability share one bumper, while the red ability reaches the hinge
 * and the cap through the controller. Chain, bumper, marker and abilities all start switched off,
 * and firing an ability brings its own parts into play.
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

namespace Ragstick.Game.Weapons.Spring;

/// <summary>The spring's template: a coil hinged at its foot with a cap on top, the chain of its red flight, the spring shot and the three abilities.</summary>
public static class SpringTemplate
{
    public const string Name = "Spring";
    public const string CoilPicture = "SpringCoil";
    public const string CapPicture = "SpringCap";
    public const string ShotPicture = "SpringShot";

    /// <summary>
    /// In the spring's own frame; the cap picture and the bumper both sit here, so moving it moves
    /// the two together.
    /// </summary>
    private static readonly Vector3 CapPoint = new(0f, 0.42f, 0f);
    private const float ChainWidth = 0.06f;
    private static readonly Color ChainColour = new(0.55f, 0.56f, 0.6f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SpringTuning.Shipped;
        var (spring, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var coil = ShotBuilder.AddPicture(spring, "Sprite", sprites.Get(CoilPicture), Vector3.Zero, 1f);
        coil.SortingLayer = SortingLayers.Foreground;
        var cap = ShotBuilder.AddPicture(spring, "Cap", sprites.Get(CapPicture), CapPoint, 1f, order: 1);
        cap.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(spring, tuning.ContactDamage, tuning.Push);
        var marker = spring.AddComponent<teleportable>();
        marker.Enabled = false;

        var chainObject = ShotBuilder.AddPoint(spring, "Chain", Vector3.Zero);
        var chain = chainObject.AddComponent<LineRenderer>();
        // Two points, because springRedAbility.OnLateFrame writes index 0 at the spring and index
        // 1 at the hand.
        chain.PositionCount = 2;
        chain.Width = ChainWidth;
        chain.StartColor = chain.EndColor = ChainColour;
        chain.SortingLayer = SortingLayers.Effects;
        chainObject.SetActive(false);

        var shot = ShotBuilder.Build(tuning.Shot, sprites);
        // The bullet takes the collider and body ShotBuilder.Build put on the shot; it bumps only
        // when the touching collider is this very one.
        shot.AddComponent(new springBullet
        {
            colGround = WeaponSounds.Clip(SpringKit.BoingSound),
            bumper_ = shot.GetComponent<CircleCollider>(),
            rb = shot.GetComponent<Body>(),
        });

        var bumper = Bumper(spring, sprites, tuning);
        var controller = spring.AddComponent(new springCont
        {
            bumper = bumper,
            hj = hinge,
            sp = coil,
            sp2 = cap,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // LaunchSound here is the cue for firing the ability, so it gets the boing; the clip named
        // LaunchSound in SpringKit goes to the bumper.
        var green = spring.AddComponent(new springGreenAbility { arme = spring, rb = body, LaunchSound = WeaponSounds.Clip(SpringKit.BoingSound), bumper = bumper });
        var purple = spring.AddComponent(new springPurpleAbility
        {
            arme = spring,
            rb = body,
            LaunchSound = WeaponSounds.Clip(SpringKit.ShotSound),
            ShotCount = tuning.ShotPool,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { shot } },
        });
        // Needs the finished controller: the red ability reads hj, sp2 and rbAttached from it when
        // thrown and on the way home.
        var red = spring.AddComponent(new springRedAbility
        {
            arme = spring,
            rb = body,
            spring = controller,
            LaunchSound = WeaponSounds.Clip(SpringKit.ThrowSound),
            chain = chain,
            returnSpeed = tuning.ReturnSpeed,
            telep = marker,
        });
        // The position is the ability number: 0 green, 1 purple, 2 red. activePower picks by it,
        // and AbilityColours follows the same order, so reorder them together.
        ABILITY_CLASS[] abilities = [green, purple, red];
        foreach (var ability in abilities) ability.Enabled = false;
        controller.Abilities = abilities;
        return spring;
    }

    /// <summary>
    /// The bumper over the cap, put away until the green ability brings it out. Turned half a turn, so its launch
    /// (its right axis turned a quarter clockwise) runs out of the cap.
    /// </summary>
    private static megaSpring Bumper(SceneObject spring, SpriteLibrary sprites, SpringTuning tuning)
    {
        var bumper = new SceneObject("Mega spring") { Layer = spring.Layer, Tag = Tags.Weapon };
        bumper.SetParent(spring, keepWorldPose: false);
        bumper.Transform.LocalPosition = CapPoint;
        // At half a turn the right axis (1, 0) becomes (-1, 0), and megaSpring's (right.Y,
        // -right.X) gives (0, 1), outward past the cap. At 0 it would give (0, -1), back down the
        // coil.
        bumper.Transform.LocalRotation = 180f;
        var collider = bumper.AddComponent(new CircleCollider { Radius = tuning.BumperRadius });
        // Sized from the diameter, so the picture grows with the collider: a radius of 0.3 passes
        // 0.6.
        var picture = ShotBuilder.AddPicture(bumper, "Sprite", sprites.Get(CapPicture), Vector3.Zero, tuning.BumperRadius * 2f, order: 2);
        picture.Color = tuning.AbilityColours[0];
        picture.SortingLayer = SortingLayers.Foreground;
        var launcher = bumper.AddComponent(new megaSpring
        {
            propulseSound = WeaponSounds.Clip(SpringKit.LaunchSound),
            bumper_ = collider,
            speedLaunch = tuning.BumperLaunch,
        });
        bumper.SetActive(false);
        return launcher;
    }
}
