/*
 * Assembles the shovel from its shipped tuning: one body with two hinges, a handle, a separately
 * drawn blade, and two abilities that share a controller. The controller takes both hinges and the
 * blade's picture, and the ride reaches the joints through it. A single clod template serves both
 * abilities, while the impact burst goes to the ride alone. Both abilities are disabled before the
 * controller receives them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Shovel;

/// <summary>
/// The shovel's template: a long handle held at two points, the blade at its lower end (the ready indicator),
/// the clods, the impact burst of the ride, the ride and the dash.
/// </summary>
public static class ShovelTemplate
{
    public const string Name = "Shovel";
    /// <summary>
    /// ShovelKit yields its sprites under these constants and Build fetches them by the same ones,
    /// so a rename here stays in step.
    /// </summary>
    public const string HandlePicture = "ShovelHandle";
    public const string BladePicture = "ShovelBlade";
    public const string ClodPicture = "ShovelClod";
    public const string ImpactPicture = "ShovelImpact";

    public static readonly Vector2 Size = new(0.5f, 2.4f);

    /// <summary>The blade: where it is drawn, where the clods leave and where the ride's burst sits.</summary>
    private static readonly Vector3 BladePoint = new(0f, -0.88f, 0f), SpawnPoint = new(0f, -1.15f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = ShovelTuning.Shipped;
        var (shovel, body, top) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.TopGrip);
        // The second hinge holds the lower grip. The ride moves its anchors onto the top hinge's
        // and puts the saved ones back at the end.
        var low = shovel.AddComponent(new HingeJoint { Anchor = tuning.LowGrip });
        low.ConnectedAnchor = Vector2.Zero;
        ShotBuilder.AddPicture(shovel, "Handle", sprites.Get(HandlePicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        // The blade, 0.65 tall and centred at -0.88, spans -1.205 to -0.555 and so overlaps the
        // handle's shaft, which ends at -0.768.
        var blade = ShotBuilder.AddPicture(shovel, "Sprite", sprites.Get(BladePicture), BladePoint, 1f, order: 1);
        blade.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(shovel, tuning.ContactDamage, tuning.Push);
        var spawn = ShotBuilder.AddPoint(shovel, "Spawn point", SpawnPoint);

        var clod = ShotBuilder.Build(tuning.Clod, sprites);
        // Added to the template so that the clods copied from it crumble and go inactive by
        // themselves.
        clod.AddComponent<groundShov>();
        var burst = ShotBuilder.Flash("Shovel impact", sprites.Get(ImpactPicture), Color.White, 1f, tuning.ImpactSteps);

        var controller = shovel.AddComponent(new shovelCont
        {
            hj = top,
            hj2 = low,
            sp = blade,
            colWeap = handler,
            maniment = tuning.Maniement,
            rbAxe = body,
            weapData = tuning.Data(),
        });
        // The ride ends when its probe meets the Map layer. Upright, the probe reaches 1 below the
        // shovel's origin, short of the picture's lower end at 1.2; with an up y of 0.2 it reaches
        // 0.7.
        var ride = shovel.AddComponent(new shovelAbility
        {
            arme = shovel,
            rb = body,
            Axe = controller,
            speedDash = tuning.RideImpulse,
            ExplosionPoint = BladePoint,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { burst } },
            ListPrefabEffectShot = new ParticleConteneur { PartEclat = new[] { clod } },
            layertouch = LayerMask.Of(PhysicsLayers.Map),
        });
        // While disabled, the ride ignores contacts, so a shovel merely held does not bounce its
        // fighter.
        ride.Enabled = false;
        var dash = shovel.AddComponent(new shovelDash
        {
            arme = shovel,
            rb = body,
            shovel = controller,
            SpawnPoint = spawn,
            attack = WeaponSounds.Clip(ShovelKit.SwingSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { clod } },
            ClodCount = tuning.ClodPool,
            recul = tuning.Recul,
            avance = tuning.Avance,
        });
        dash.Enabled = false;
        // The order sets the ability numbers, ride 0 and dash 1.
        controller.Abilities = new ABILITY_CLASS?[] { ride, dash };
        return shovel;
    }
}
