/*
 * Assembles the guitar's scene object from the loaded tuning and the sprite library. The frame
 * yields the body and hinge, which the controller and its single ability then share along with the
 * picture and spawn point. Those two refer to each other, so the ability is created with the
 * controller and put in its list afterwards. In play the controller passes a power number, by
 * which the ability picks effect and sound.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Guitar;

/// <summary>
/// The guitar's template: held by the top of its neck, its picture doubling as the indicator, and one ability that
/// plays the three powers from the middle of its body: a blast on the guitar, a stage wave standing free, and the
/// throw with its trail.
/// </summary>
public static class GuitarTemplate
{
    public const string Name = "Guitar";
    public const string Picture = "Guitar";
    public const string AttackPicture = "GuitarAttack";
    public const string WavePicture = "GuitarWave";
    public const string TrailPicture = "GuitarTrail";

    /// <summary>
    /// A fixed offset in the guitar's own frame, not scaled by the tuned box; the free-standing
    /// wave is moved here at each step.
    /// </summary>
    private static readonly Vector3 BodyCentre = new(0f, -0.3f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = GuitarTuning.Shipped;
        var (guitar, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        // TakeBack and the end of a power restore these same constants, so the guitar handles
        // alike before and after a throw.
        body.GravityScale = GuitareAbilities.HeldGravityScale;
        body.AngularDrag = GuitareAbilities.RestAngularDrag;
        var picture = ShotBuilder.AddPicture(guitar, "Sprite", sprites.Get(Picture), Vector3.Zero, tuning.Box.Y);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(guitar, tuning.ContactDamage, tuning.Push);
        var spawn = ShotBuilder.AddPoint(guitar, "Sound hole", BodyCentre);

        // Order is the power number: 0 attack, 1 wave, 2 throw. The ability keeps copy i in slot i
        // and shows the slot of the power played, so swapping entries would show the wrong effect.
        var effects = new[]
        {
            EffectTemplates.Burst("Guitar attack", sprites.Get(AttackPicture), tuning.AttackRadius, tuning.AttackDamage, tuning.AttackForce, tuning.AttackSteps),
            EffectTemplates.Burst("Guitar wave", sprites.Get(WavePicture), tuning.WaveRadius, tuning.WaveDamage, tuning.WaveForce, tuning.WaveSteps),
            ShotBuilder.Flash("Guitar trail", sprites.Get(TrailPicture), Color.White, tuning.Box.Y, tuning.TrailSteps),
        };
        var controller = guitar.AddComponent(new GuitareCont
        {
            hj = hinge,
            colSch = new ColorSheme(tuning.AbilityColours),
            sp = picture,
            colWeap = handler,
            Rb = body,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // heldMass repeats the frame's mass because a throw overwrites it on the body. MONTE plays
        // with the wave, STAGNE with the throw.
        var powers = guitar.AddComponent(new GuitareAbilities
        {
            guitCont = controller,
            arme = guitar,
            rb = body,
            SpawnPoint = spawn,
            heldMass = tuning.Mass,
            ListPrefabEffect = new ParticleConteneur { PartEclat = effects },
            PowerAbilityATTACK = WeaponSounds.Clip(GuitarKit.AttackSound),
            PowerAbilityMONTE = WeaponSounds.Clip(GuitarKit.WaveSound),
            PowerAbilitySTAGNE = WeaponSounds.Clip(GuitarKit.ThrowSound),
        });
        powers.Enabled = false;
        controller.Abilities = new ABILITY_CLASS?[] { powers };
        return guitar;
    }
}
