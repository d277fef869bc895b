/*
 * Assembles the soap from SoapTuning's numbers: first the hinged body with its picture and contact
 * handler, then the controller, then the four abilities with the templates they copy. The
 * controller comes before the abilities because the ghost dash and the throw hold a reference to
 * it, and it gets its ability list last, once they exist. At play time SoapCont draws an index
 * into that list, so the list's order is part of the behaviour.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Soap;

/// <summary>The soap's template: a bar hinged at its underside, the big bubble, the stream and trail bubbles, the ghost's puff and the four abilities.</summary>
public static class SoapTemplate
{
    public const string Name = "Soap";
    public const string Picture = "SoapBar";
    public const string BubblePicture = "SoapBubble";
    public const string BigBubblePicture = "SoapBigBubble";
    public const string PuffPicture = "SoapPuff";

    /// <summary>
    /// Offsets in the soap's own frame: the stream's bubbles start 0.3 above its centre and the
    /// ghost's puff appears at 0.5.
    /// </summary>
    private static readonly Vector3 SpawnPoint = new(0f, 0.3f, 0f), PuffPoint = new(0f, 0.5f, 0f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = SoapTuning.Shipped;
        var (soap, body, hinge) = WeaponBuilder.Frame(Name, tuning.Mass, tuning.Box, tuning.Grip);
        var picture = ShotBuilder.AddPicture(soap, "Sprite", sprites.Get(Picture), Vector3.Zero, 1f);
        picture.SortingLayer = SortingLayers.Foreground;
        var handler = WeaponBuilder.AddContactHandler(soap, tuning.ContactDamage, tuning.Push);
        // Added switched off and handed to the throw ability below, which is the one holder of
        // this reference here.
        var marker = soap.AddComponent<teleportable>();
        marker.Enabled = false;
        var spawn = ShotBuilder.AddPoint(soap, "Spawn point", SpawnPoint);
        // One bubble template serves both the stream and the throw's trail; a change to it shows
        // in both, while their counts are tuned separately.
        var bubble = ShotBuilder.Build(tuning.Bubble, sprites);

        // The collider is fetched from the frame that WeaponBuilder made; the controller keeps it
        // so that the ghost dash, which is given this controller, can reach it.
        var controller = soap.AddComponent(new SoapCont
        {
            hj = hinge,
            sp = picture,
            colSch = new ColorSheme(tuning.AbilityColours),
            colWeap = handler,
            Rb = body,
            cc = soap.GetComponent<BoxCollider>(),
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        // Gets its own template from BigBubble instead of the small shared one, and no spawn point
        // is set here.
        var big = soap.AddComponent(new instantBigBubble
        {
            arme = soap,
            rb = body,
            shot = WeaponSounds.Clip(SoapKit.BlowSound),
            parentWeap = false,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { BigBubble(sprites, tuning) } },
        });
        var stream = soap.AddComponent(new multiShotSoap
        {
            arme = soap,
            rb = body,
            SpawnPoint = spawn,
            shot = WeaponSounds.Clip(SoapKit.PopSound),
            SpeedBullet = tuning.StreamSpeed,
            BubbleCount = tuning.StreamPool,
            parentWeap = false,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { bubble } },
        });
        // The puff is a flash lasting PuffSteps, tinted white so the picture keeps its own
        // colours.
        var ghost = soap.AddComponent(new soapGhost
        {
            arme = soap,
            rb = body,
            soap = controller,
            dashSound = WeaponSounds.Clip(SoapKit.GhostSound),
            SfxPoint = PuffPoint,
            ListPrefabEffect = new ParticleConteneur
            {
                PartEclat = new[] { ShotBuilder.Flash("Soap puff", sprites.Get(PuffPicture), Color.White, 1f, tuning.PuffSteps) },
            },
        });
        var launch = soap.AddComponent(new soapLaunch
        {
            arme = soap,
            rb = body,
            spring = controller,
            LaunchSound = WeaponSounds.Clip(SoapKit.ThrowSound),
            timeStun = tuning.TimeStun,
            telep = marker,
            BubbleCount = tuning.TrailPool,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { bubble } },
        });
        // The order matters: SoapCont colours the bar for indexes 0 to 2 only, so the throw must
        // stay at index 3 to leave the colour unchanged. Putting it first would give it a colour
        // and leave the ghost dash without one.
        ABILITY_CLASS[] abilities = [big, stream, ghost, launch];
        // The abilities start disabled; SoapCont.activePower starts the drawn one through
        // ActivateAbility.
        foreach (var ability in abilities) ability.Enabled = false;
        controller.Abilities = abilities;
        return soap;
    }

    /// <summary>The big bubble: a see-through ball that grows from nothing, on team 0's launched layer until it is made for a fighter.</summary>
    private static SceneObject BigBubble(SpriteLibrary sprites, SoapTuning tuning)
    {
        var bubble = new SceneObject("Big soap bubble") { Layer = TeamLayers.LaunchedWeapon(0) };
        // Zero scale hides the bubble and shrinks its collider to nothing until bubbleShotSoap
        // makes it grow, with BigBubbleSize as its limit.
        bubble.Transform.LocalScale = Vector3.Zero;
        // Kinematic, so gravity and collisions do not push the bubble about; its movement has to
        // come from code, for which the tuned lift is passed below.
        var body = bubble.AddComponent(new Body { BodyType = BodyType.Kinematic });
        var collider = bubble.AddComponent(new CircleCollider { Radius = tuning.BigBubbleRadius });
        ShotBuilder.AddPicture(bubble, ShotBuilder.SpriteChild, sprites.Get(BigBubblePicture), Vector3.Zero, 1f);
        bubble.AddComponent(new Effect { GameObjlayer = new[] { bubble } });
        bubble.AddComponent(new bubbleShotSoap { cc = collider, rb = body, maxSize = tuning.BigBubbleSize, elevateSpeed = tuning.Lift });
        return bubble;
    }
}
