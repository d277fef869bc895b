/*
 * Assembles the hammer as two jointed bodies, handle and head, and wires up the components that
 * drive them. Build goes handle, bar, head, weapon, spin, because the later pieces take references
 * to the earlier ones. The hinge is left without a connected body; NetworkWeaponHammer.InitWeapon
 * supplies it when the hammer is equipped. Joint anchors and the head's place are derived from the
 * tuned box sizes, so a changed size keeps the parts touching.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Hammer;

namespace Ragstick.Game.Online.Weapons.Hammer;

/// <summary>
/// Builds the online hammer's template from team 0's side: the replicated handle hinged at its lower end, the
/// replicated head welded on top, the game's hammer pictures, a bar along the handle for the cooldown, each part's
/// hit handling, and the spin with its swirl.
/// </summary>
public static class NetworkHammerTemplate
{
    public const string Name = "NetworkHammer";
    public const string HeadName = "Head";

    // The bar's frame on the handle: shrunk so the full bar (1.14 high, from 1.02 down) fits the handle.
    private static readonly Vector3 BarFrame = new(0.5f, 0.45f, 1f);

    public static SceneObject Build(NetworkHammerTuning tuning, SpriteLibrary sprites)
    {
        var handle = new SceneObject(Name) { Layer = PhysicsLayers.HeldLayer(0), Tag = Tags.Weapon };
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox });
        // The anchor is the middle of the box's lower edge, half its height below the centre, so
        // the handle turns about the hand and not about its own middle.
        var hinge = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -tuning.HandleBox.Y / 2f) });
        hinge.ConnectedAnchor = Vector2.Zero;
        handle.AddComponent<NetworkObject>();
        handle.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(HammerTemplate.HandlePicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        // The frame sits at the handle's lower end, and ShowIndicator moves the picture inside it:
        // a full bar lies at 0, an empty one at 1.0231, which the frame's 0.45 scale makes about
        // 0.46 up the handle.
        var frame = ShotBuilder.AddPoint(handle, "Bar", new Vector3(0f, -tuning.HandleBox.Y / 2f, 0f));
        frame.Transform.LocalScale = BarFrame;
        var bar = ShotBuilder.AddPicture(frame, "Sprite", sprites.Get(HammerTemplate.GaugePicture), Vector3.Zero, 1f, order: 2);
        bar.SortingLayer = SortingLayers.Foreground;
        // The bar must start full here, since the weapon's OnStep leaves it alone until a first
        // cooldown has set a length.
        NetworkWeaponHammer.ShowIndicator(bar, 1f);

        var head = new SceneObject(NetworkHammerTemplate.HeadName) { Layer = handle.Layer, Tag = Tags.Weapon };
        head.SetParent(handle, keepWorldPose: false);
        // Half of each height puts the head's lower edge on the handle's upper edge: with heights
        // 1 and 0.4 the offset is 0.7, and both weld anchors below meet at 0.5.
        head.Transform.LocalPosition = new Vector3(0f, (tuning.HandleBox.Y + tuning.HeadBox.Y) / 2f, 0f);
        var headBody = head.AddComponent(new Body { Mass = tuning.HeadMass });
        head.AddComponent(new BoxCollider { Size = tuning.HeadBox });
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(0f, -tuning.HeadBox.Y / 2f) });
        weld.ConnectedBody = handleBody;
        weld.ConnectedAnchor = new Vector2(0f, tuning.HandleBox.Y / 2f);
        // This must share an object with the head's body, because InitWeapon looks it up there;
        // without it the weapon's NetworkTransforms list is empty, the handle's included.
        head.AddComponent<SnapshotNetworkTransform>();
        ShotBuilder.AddPicture(head, "Sprite", sprites.Get(HammerTemplate.HeadPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var headHits = head.AddComponent(tuning.HeadHits.Handling());
        var headPart = head.AddComponent<NetworkWeaponHammerHead>();

        var handleHits = handle.AddComponent(tuning.HandleHits.Handling());
        // The order of weaponCollisions matters: InitWeapon gives the hit effect's push to the
        // first entry, which has to be the head's.
        var weapon = handle.AddComponent(new NetworkWeaponHammer
        {
            SpawnOffset = tuning.SpawnOffset,
            WeaponData = tuning.WeaponData,
            teamColorsIndic = tuning.IndicatorColors,
            hj = hinge,
            rbHead = headBody,
            rbHandle = handleBody,
            hammerHead = headPart,
            weaponCollisions = [headHits, handleHits],
            sp = bar,
            handling = tuning.Handling,
            moveReach = tuning.MoveReach,
        });
        var spin = handle.AddComponent(new NetworkAbilityHammerRotation
        {
            hammer = weapon,
            rbHammer = headBody,
            rbHandle = handleBody,
            rotationSpeed = tuning.RotationSpeed,
            effect = Swirl(sprites),
            spinSlack = tuning.SpinSlack,
        });
        // Enabled is what the weapon and its head read as "spinning": while it is set, the push
        // along the stick stops and contacts may send a fighter flying.
        spin.Enabled = false;
        // Weapon and spin refer to each other, so this link waits until both exist. Without it
        // InitWeapon would skip the head's Init, and the head would ignore its contacts.
        weapon.rotationAttack = spin;
        return handle;
    }

    /// <summary>The swirl round the head while it spins, in the team's colour.</summary>
    private static SceneObject Swirl(SpriteLibrary sprites)
    {
        // The swirl gets no parent here; the spin holds it as its effect.
        var swirl = new SceneObject("Hammer spin") { Layer = PhysicsLayers.LaunchedLayer(0) };
        var picture = ShotBuilder.AddPicture(swirl, ShotBuilder.SpriteChild, sprites.Get(HammerTemplate.SpinPicture), Vector3.Zero, 1f, order: -1);
        var colour = picture.Owner.AddComponent(new NetworkWeaponColorSprite { colorScheme = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme), sp = picture });
        swirl.AddComponent(new NetworkWeaponEffect { GameObjLayer = [swirl], Colors = [colour] });
        return swirl;
    }
}
