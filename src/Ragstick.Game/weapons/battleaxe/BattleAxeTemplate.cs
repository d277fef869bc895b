/*
 * Builds the battle axe as one object tree from the shipped tuning, with the head as root and the
 * handle as its child. The parts are made first, then joined by hinge and weld, then given to the
 * three abilities, and last to the controller, which needs them all. Each ability carries its
 * effect as a template made by Burst or Wind. The hinge gets its connected body only at the equip,
 * when the controller also moves the handle out from under the head, so the tree built here is not
 * yet the one used in play.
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

namespace Ragstick.Game.Weapons.BattleAxe;

/// <summary>
/// The battle axe's template, laid along x from the grip: the handle (hinged to the hand at its grip end) and the
/// head welded to its far end, each with its own body, contact handler and portal marker; the head's picture, skin
/// and the three abilities with their effects.
/// </summary>
public static class BattleAxeTemplate
{
    public const string Name = "Battle axe";
    public const string HeadPicture = "BattleAxeHead";
    public const string SkinPicture = "BattleAxeSkin";
    public const string HandlePicture = "BattleAxeHandle";
    public const string ShockPicture = "BattleAxeShock";
    public const string WavePicture = "BattleAxeWave";
    public const string WindPicture = "BattleAxeWind";

    /// <summary>The blade's picture sits this far to the side of the haft.</summary>
    private const float BladeSide = 0.12f;

    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = BattleAxeTuning.Shipped;
        var head = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent(new BoxCollider { Size = tuning.HeadBox });
        var sp = ShotBuilder.AddPicture(head, "Sprite", sprites.Get(HeadPicture), new Vector3(0f, BladeSide, 0f), 1f);
        var skin = ShotBuilder.AddPicture(head, "Skin", sprites.Get(SkinPicture), new Vector3(0f, BladeSide, 0f), 1f, order: 1);
        sp.SortingLayer = skin.SortingLayer = SortingLayers.Foreground;
        // The skin starts flipped and the blade unflipped, the same pairing the controller's
        // Mirror sets for a positive side.
        skin.FlipY = true;
        var headHandler = WeaponBuilder.AddContactHandler(head, tuning.ContactDamage, tuning.Push);
        var headMarker = head.AddComponent<teleportable>();

        var handle = new SceneObject("Handle") { Layer = head.Layer, Tag = Tags.Weapon };
        handle.SetParent(head, keepWorldPose: false);
        // The handle's origin lies HeadAlong behind the head's centre; the weld's anchors below
        // depend on this distance.
        handle.Transform.LocalPosition = new Vector3(-tuning.HeadAlong, 0f, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        // The offset is the box's centre, so the box runs from GripX to GripX plus its length:
        // with length 2 and GripX -0.1 the centre is 0.9 and the box spans -0.1 to 1.9. The
        // picture below uses the same centre to stay on the collider.
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox, Offset = new Vector2(tuning.HandleBox.X / 2f + tuning.GripX, 0f) });
        var spManche = ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(HandlePicture), new Vector3(tuning.HandleBox.X / 2f + tuning.GripX, 0f, 0f), 1f);
        spManche.SortingLayer = SortingLayers.Foreground;
        spManche.SortingOrder = -1;
        var handleHandler = WeaponBuilder.AddContactHandler(handle, tuning.HandleDamage, tuning.Push / 2f);
        var handleMarker = handle.AddComponent<teleportable>();
        var hinge = handle.AddComponent(new HingeJoint
        {
            Anchor = new Vector2(tuning.GripX, 0f),
            UseLimits = true,
            Limits = new JointLimits(-tuning.HingeLimit, tuning.HingeLimit),
        });
        // The grip is pinned to the origin of whatever body the equip connects, which is the hand.
        hinge.ConnectedAnchor = Vector2.Zero;
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(tuning.WeldX, 0f) });
        weld.ConnectedBody = handleBody;
        // The same weld point seen from the handle, whose origin is HeadAlong further back. With
        // HeadAlong 1.5 and WeldX -0.2 the anchors are -0.2 on the head and 1.3 on the handle. If
        // only one changes, the points no longer coincide and the joint pulls the parts out of
        // place.
        weld.ConnectedAnchor = new Vector2(tuning.HeadAlong + tuning.WeldX, 0f);

        var dash = head.AddComponent(new BatteAxeHit
        {
            arme = head,
            rb = headBody,
            rbAxe = headBody,
            speedDash = tuning.DashSpeed,
            PowerPunch = WeaponSounds.Clip(BattleAxeKit.PunchSound),
            ListPrefabEffect = Effects(Burst("Battle axe shock", sprites.Get(ShockPicture), tuning.ShockRadius, tuning.ShockDamage, tuning.ShockForce, tuning.ShockSteps)),
        });
        var launch = head.AddComponent(new BattleAxeLaunch
        {
            arme = head,
            rb = headBody,
            rbAxe = headBody,
            speedDash = tuning.ThrowSpeed,
            throwWeap = WeaponSounds.Clip(BattleAxeKit.ThrowSound),
            ListPrefabEffect = Effects(Burst("Battle axe wave", sprites.Get(WavePicture), tuning.WaveRadius, tuning.WaveDamage, tuning.WaveForce, tuning.WaveSteps)),
        });
        var windSlash = head.AddComponent(new BattleAxeWind
        {
            arme = head,
            rb = headBody,
            rbAxe = headBody,
            rotCor = tuning.WindTurn,
            wind = WeaponSounds.Clip(BattleAxeKit.WindSound),
            ListPrefabEffect = Effects(Wind(sprites, tuning)),
        });
        // The order must match the controller's Dash, Throw and Wind numbers, which index this
        // array.
        var abilities = new BattleAxeAbility[] { dash, launch, windSlash };
        foreach (var ability in abilities) ability.Enabled = false;
        // The contact component gets the throw itself, as it is the throw that decides whether a
        // contact releases the shock wave.
        head.AddComponent(new BattleAxeCol { LaunchAbility = launch });

        // In colWeap and tele the head comes first and the handle second; the throw sets its
        // separate damages by these indexes.
        var controller = head.AddComponent(new BattleAxedCont
        {
            colSch = new ColorSheme(tuning.AbilityColours),
            hj = hinge,
            Abilities = abilities,
            sp = sp,
            spSkin = skin,
            spManche = spManche,
            colWeap = new CollisionWeapon?[] { headHandler, handleHandler },
            Rb = headBody,
            rbManche = handleBody,
            maniement = tuning.Maniement,
            tele = new teleportable?[] { headMarker, handleMarker },
            weapData = tuning.Data(),
        });
        // This can only be set now, since the controller is built from the abilities. Without it
        // the throw finds no hand to return to and leaves its step before the pull back.
        foreach (var ability in abilities) ability.Axe = controller;
        return head;
    }

    /// <summary>
    /// Wraps a single template, so each ability has its effect in slot 0.
    /// </summary>
    private static ParticleConteneur Effects(SceneObject template) => new() { PartEclat = new[] { template } };

    /// <summary>A burst: a damage zone against the other teams that throws their bodies away from its centre, shown for a moment.</summary>
    private static SceneObject Burst(string name, Sprite picture, float radius, float damage, float force, int steps)
    {
        var burst = new SceneObject(name) { Layer = TeamLayers.LaunchedWeapon(0) };
        var zone = burst.AddComponent(new CircleCollider { Radius = radius, IsTrigger = true });
        var hurt = burst.AddComponent(new ColisionAera { DAMAGE = damage, ContactRed = true, collidObj = zone, RemoveCollider = true });
        var push = burst.AddComponent(new PointForceField { ColliderMask = EffectTemplates.OtherTeamsBodies(), ForceMagnitude = force });
        // The picture's size is the diameter, so a radius of 1.5 is drawn 3 wide and matches the
        // damage zone.
        ShotBuilder.AddPicture(burst, ShotBuilder.SpriteChild, picture, Vector3.Zero, radius * 2f);
        burst.AddComponent(new Effect { GameObjlayer = new[] { burst }, colAera = new[] { hurt }, PointEff = new[] { push } });
        burst.AddComponent(new DestroyInTime { timeToDesactive = steps });
        return burst;
    }

    /// <summary>The wind: a band running along x from its origin that stings the other teams and draws their bodies back along it, harder every step.</summary>
    private static SceneObject Wind(SpriteLibrary sprites, BattleAxeTuning tuning)
    {
        var wind = new SceneObject("Battle axe wind") { Layer = TeamLayers.LaunchedWeapon(0) };
        var size = new Vector2(tuning.WindLength, tuning.WindWidth);
        // Shifted by half its length, the band starts at the origin and reaches forward only: a
        // length of 6 covers 0 to 6 along x, with the width split evenly about the axis.
        var zone = wind.AddComponent(new BoxCollider { Size = size, Offset = new Vector2(size.X / 2f, 0f), IsTrigger = true });
        // No force is set here because windEffect drives it: zero on enabling, then -1/7, -2/7 and
        // so on, reaching -2 at step 14.
        var pull = wind.AddComponent(new AreaForceField { ColliderMask = EffectTemplates.OtherTeamsBodies() });
        var hurt = wind.AddComponent(new ColisionAera { DAMAGE = tuning.WindDamage, ContactRed = true, collidObj = zone, RemoveCollider = true });
        wind.AddComponent(new windEffect { ae = pull });
        var picture = ShotBuilder.AddPicture(wind, ShotBuilder.SpriteChild, sprites.Get(WindPicture), new Vector3(size.X / 2f, 0f, 0f), 1f);
        // Length and width differ, so the unit-sized picture is stretched on its own object,
        // leaving the collider and the field on the parent unscaled.
        picture.Owner.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        wind.AddComponent(new Effect { GameObjlayer = new[] { wind }, colAera = new[] { hurt }, areaEff = new[] { pull } });
        // The lifetime also bounds the pull, which grows with each step, so a longer wind ends
        // stronger as well as later.
        wind.AddComponent(new DestroyInTime { timeToDesactive = tuning.WindSteps });
        return wind;
    }
}
