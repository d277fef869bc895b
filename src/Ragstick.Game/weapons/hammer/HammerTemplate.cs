/*
 * Assembles the hammer from tuning values and returns the head, which is the root and carries the
 * controller, the spin and the weld. The handle has its own body and starts as the head's child;
 * HammerCont.InitWeapon later ties its hinge to the hand and moves it beside the head. Parts are
 * made before the components that refer to them, and the spin and the controller, which need each
 * other, are linked last.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Hammer;

/// <summary>
/// The hammer's template: the head (the weapon object and its body) welded on top of a handle whose lower end
/// is hinged to the hand, a gauge across the head, the spin effect and the spin.
/// </summary>
public static class HammerTemplate
{
    public const string Name = "Hammer";
    public const string HeadPicture = "HammerHead";
    public const string HandlePicture = "HammerHandle";
    public const string GaugePicture = "HammerGauge";
    public const string SpinPicture = "HammerSpin";

    /// <summary>The gauge's own frame is squeezed so its full height fits the head.</summary>
    private static readonly Vector3 GaugeFrame = new(1f, 0.3f, 1f);

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = HammerTuning.Shipped;
        var head = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Core.State.Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent(new BoxCollider { Size = tuning.HeadBox });
        ShotBuilder.AddPicture(head, "Sprite", sprites.Get(HeadPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var headHandler = WeaponBuilder.AddContactHandler(head, tuning.ContactDamage, tuning.Push);

        var handle = new SceneObject("Handle") { Layer = head.Layer, Tag = Core.State.Tags.Weapon };
        handle.SetParent(head, keepWorldPose: false);
        // Half of both heights puts the handle's top against the head's bottom: with a head 0.4
        // high and a handle 1 high, its centre lies 0.7 below the head's centre.
        handle.Transform.LocalPosition = new Vector3(0f, -(tuning.HeadBox.Y + tuning.HandleBox.Y) / 2f, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox });
        ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(HandlePicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var handleHandler = WeaponBuilder.AddContactHandler(handle, tuning.HandleDamage, tuning.Push / 2f);
        // The anchor is the handle's lower end. No connected body is set here, because the hand is
        // known only when InitWeapon runs.
        var hinge = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -tuning.HandleBox.Y / 2f) });
        hinge.ConnectedAnchor = Vector2.Zero;
        // Both weld anchors name one point, the head's bottom and the handle's top. They agree
        // with the handle's position above, so a change to that position has to be made here too.
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(0f, -tuning.HeadBox.Y / 2f) });
        weld.ConnectedBody = handleBody;
        weld.ConnectedAnchor = new Vector2(0f, tuning.HandleBox.Y / 2f);

        var frame = ShotBuilder.AddPoint(head, "Gauge", Vector3.Zero);
        // HammerCont scales and moves the gauge inside this frame. At 0.3, its full height of
        // 1.13649 becomes about 0.34 on the head, and its empty position of 1.0231 about 0.31
        // above the centre.
        frame.Transform.LocalScale = GaugeFrame;
        var gauge = ShotBuilder.AddPicture(frame, "Sprite", sprites.Get(GaugePicture), Vector3.Zero, 1f, order: 1);
        gauge.SortingLayer = SortingLayers.Foreground;

        var spin = head.AddComponent(new HammerRotation
        {
            arme = head,
            rb = headBody,
            rbmanche = handleBody,
            rotSound = WeaponSounds.Clip(HammerKit.SpinSound),
            RotationSpeed = tuning.RotationSpeed,
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { SpinEffect(sprites) } },
        });
        // HammerCont.Spinning reads this flag, so left enabled the hammer would count as spinning
        // from the start: no stick force, and a drag on touch.
        spin.Enabled = false;

        // The head's handler must come first in colWeap, since InitWeapon gives the impact force
        // and radius to entry 0.
        var controller = head.AddComponent(new HammerCont
        {
            hj = hinge,
            RotationAttack = spin,
            sp = gauge,
            colWeap = new CollisionWeapon?[] { headHandler, handleHandler },
            Rb = headBody,
            rbManche = handleBody,
            maniement = tuning.Maniement,
            colTeamIndic = WeaponColours.TeamIndicator(),
            weapData = tuning.Data(),
        });
        // The spin reads PartEquipped through this link to find the hand that the handle and the
        // arm turn with; without it that step is skipped.
        spin.hammer = controller;
        return head;
    }

    /// <summary>The swirl shown around the head while it spins.</summary>
    private static SceneObject SpinEffect(SpriteLibrary sprites)
    {
        // Serves as the pattern that HammerRotation copies onto the head at EffectPoint, then
        // switches on and off with each spin.
        var swirl = new SceneObject("Hammer spin") { Layer = TeamLayers.LaunchedWeapon(0) };
        ShotBuilder.AddPicture(swirl, ShotBuilder.SpriteChild, sprites.Get(SpinPicture), Vector3.Zero, 1f);
        swirl.AddComponent(new Effect { GameObjlayer = new[] { swirl } });
        return swirl;
    }
}
