/*
 * Builds the dagger from its loaded tuning as one object carrying a hinged body, a picture, a
 * contact handler, the dash and the controller. The controller fires the dash on a flick, and the
 * dash reads the stage and the bodies to throw from the controller, so each refers to the other.
 * Both also tint the same blade picture.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Dagger;

/// <summary>The dagger's template: a short blade hinged at its grip, its trail and the dash.</summary>
public static class DaggerTemplate
{
    public const string Name = "Dagger";
    public const string Picture = "Dagger";
    public const string TrailPicture = "DaggerTrail";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = DaggerTuning.Shipped;
        var (dagger, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var picture = ShotBuilder.AddPicture(dagger, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(dagger, tuning.ContactDamage, tuning.Push);
        var trail = ShotBuilder.Flash("Dagger trail", sprites.Get(TrailPicture), Color.White, 1f, tuning.TrailSteps);

        var dash = dagger.AddComponent(new DaggerDash
        {
            arme = dagger,
            rb = body,
            sp = picture,
            dash = WeaponSounds.Clip(DaggerKit.DashSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { trail } },
            maniment = tuning.DashManiement,
        });
        // Rests until a flick reaches it through the controller's activePower.
        dash.Enabled = false;

        var controller = dagger.AddComponent(new DaggerCont
        {
            hj = hinge,
            DashAttack = dash,
            sp = picture,
            colWeap = handler,
            rbDagger = body,
            maniment = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Set last because the controller takes the dash when it is created; without this link the
        // dash's OnStep returns at once, so it neither throws the fighter nor counts down.
        dash.dagger = controller;
        return dagger;
    }
}
