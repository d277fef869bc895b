/*
 * Assembles the switched-off parts and wiring that the paintbrush's controller and ink shot rely
 * on at run time. Build makes the head, handle and joints, then calls Drop for the one drop that
 * PaintbrushInk later copies into its pool, and Drop calls Bar for each bar the drop carries. The
 * hold joint, the ink ability, the drop and its bars start off, because Encre and PaintbrushInk
 * switch them on in their own order. The sizes come from one tuning record, so boxes, anchors and
 * bar scales stay in step.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Effects;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>
/// The paintbrush's template: a brush head welded on a handle hinged in the hand, the paint that shows while the
/// ink is ready, the ink's hold (a distance joint on the brush, off until a drop takes hold) and the ink shot
/// with its drops, each carrying the bars it lays.
/// </summary>
public static class PaintbrushTemplate
{
    public const string Name = "Paintbrush";
    public const string HeadPicture = "PaintbrushHead";
    public const string HandlePicture = "PaintbrushHandle";
    public const string CratePicture = "InkCrate";
    public const string SteelPicture = "InkSteel";


    public static SceneObject Build(SpriteLibrary sprites)
    {
        var tuning = PaintbrushTuning.Shipped;
        // A point 0.1 above the head's top edge: a head 0.4 high gives 0.2 + 0.1 = 0.3. Drops
        // leave from it and the hold joint is anchored at the same height.
        var tipPoint = new Vector3(0f, tuning.HeadBox.Y / 2f + 0.1f, 0f);
        // Team 0's layer only serves until the equip, when InitWeapon puts the head and the handle
        // on the held layer.
        var head = new SceneObject(Name) { Layer = TeamLayers.HeldWeapon(0), Tag = Tags.Weapon };
        var headBody = head.AddComponent(new Body { Mass = tuning.Mass });
        head.AddComponent(new BoxCollider { Size = tuning.HeadBox });
        ShotBuilder.AddPicture(head, "Sprite", sprites.Get(HeadPicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var indicator = ShotBuilder.AddPicture(head, "Indicator", sprites.Get("Circle"), new Vector3(0f, tuning.HeadBox.Y * 0.3f, 0f), 0.18f, order: 1);
        indicator.SortingLayer = SortingLayers.Foreground;
        var headHandler = WeaponBuilder.AddContactHandler(head, tuning.ContactDamage, tuning.Push);
        var tip = ShotBuilder.AddPoint(head, "Tip", tipPoint);
        var paint = PaintDrops(tip, sprites);
        // Encre finds this joint with GetComponent on the brush, and the brush's drops share it:
        // TakeHold enables it and connects the caught body, LetGo undoes both.
        var hold = head.AddComponent(new DistanceJoint { Anchor = new Vector2(0f, tipPoint.Y), MaxDistanceOnly = true });
        hold.ConnectedAnchor = Vector2.Zero;
        hold.Enabled = false;

        var handle = new SceneObject("Handle") { Layer = head.Layer, Tag = Tags.Weapon };
        handle.SetParent(head, keepWorldPose: false);
        // Half of both heights down, so the handle's top meets the head's bottom: heights 0.4 and
        // 0.8 give -0.6, and the handle's top is at -0.6 + 0.4 = -0.2.
        handle.Transform.LocalPosition = new Vector3(0f, -(tuning.HeadBox.Y + tuning.HandleBox.Y) / 2f, 0f);
        var handleBody = handle.AddComponent(new Body { Mass = tuning.HandleMass });
        handle.AddComponent(new BoxCollider { Size = tuning.HandleBox });
        ShotBuilder.AddPicture(handle, "Sprite", sprites.Get(HandlePicture), Vector3.Zero, 1f).SortingLayer = SortingLayers.Foreground;
        var handleHandler = WeaponBuilder.AddContactHandler(handle, tuning.HandleDamage, tuning.HandlePush);
        // Anchored at the handle's lower end. The connected body stays unset here; InitWeapon
        // gives it the hand, at whose centre the zero anchor then holds.
        var hinge = handle.AddComponent(new HingeJoint { Anchor = new Vector2(0f, -tuning.HandleBox.Y / 2f) });
        hinge.ConnectedAnchor = Vector2.Zero;
        // Both anchors name the point where head and handle touch, so the weld starts with nothing
        // to pull together. Moving the handle without changing them would make it tug from the
        // first step.
        var weld = head.AddComponent(new FixedJoint { Anchor = new Vector2(0f, -tuning.HeadBox.Y / 2f) });
        weld.ConnectedBody = handleBody;
        weld.ConnectedAnchor = new Vector2(0f, tuning.HandleBox.Y / 2f);

        // The pool has its length but no drops yet: PaintbrushInk.MakeCopies fills each slot with
        // a copy of the single drop built here.
        var ink = head.AddComponent(new PaintbrushInk
        {
            arme = head,
            rb = headBody,
            SpawnPoint = tip,
            ink = WeaponSounds.Clip(PaintbrushKit.InkSound),
            ListPrefabEffect = new ParticleConteneur { PartEclat = new[] { Drop(sprites, tuning) } },
            bullets = new Body?[tuning.DropPool],
            SpeedBullet = tuning.DropSpeed,
        });
        ink.Enabled = false;

        // InitWeapon arms the contact handlers listed in colWeap with the team and the player, so
        // a new part that deals damage must be added to that list too.
        head.AddComponent(new PaintbrushCont
        {
            hj = hinge,
            InkAttack = ink,
            sp = paint,
            spIndic = indicator,
            colWeap = new CollisionWeapon?[] { headHandler, handleHandler },
            Rb = headBody,
            rbManche = handleBody,
            maniement = tuning.Maniement,
            weapData = tuning.Data(),
        });
        return head;
    }

    /// <summary>Paint dripping off the brush's tip each time the ink is ready again.</summary>
    private static ParticleSystem PaintDrops(SceneObject tip, SpriteLibrary sprites)
    {
        // On an object of its own because PaintbrushCont switches that object off at each shot and
        // on again, freshly coloured, when the ink is ready.
        var drops = ShotBuilder.AddPoint(tip, "Paint", Vector3.Zero);
        drops.Transform.LocalRotation = 90f;
        var particles = drops.AddComponent(new ParticleSystem
        {
            BurstCount = 8,
            MaxParticles = 8,
            EmitArc = 60f,
            StartSpeed = new MinMax(0.3f, 0.8f),
            StartSize = new MinMax(0.06f, 0.12f),
            StartLifetime = new MinMax(0.8f, 1.5f),
            GravityModifier = 0.3f,
            ParticleSprite = sprites.Get("Circle"),
        });
        return particles;
    }

    /// <summary>An ink drop: a blot that draws its line back to the brush, with the bars it may lay.</summary>
    private static SceneObject Drop(SpriteLibrary sprites, PaintbrushTuning tuning)
    {
        var drop = new SceneObject("InkDrop") { Layer = TeamLayers.LaunchedWeapon(0) };
        var body = drop.AddComponent(new Body { Mass = tuning.DropMass, GravityScale = tuning.DropGravity });
        var round = drop.AddComponent(new CircleCollider { Radius = tuning.DropRadius });
        // Drawn a little wider than the collider: a radius of 0.1 gives a scale of 0.24 against a
        // collider 0.2 across.
        var blot = ShotBuilder.AddPicture(drop, ShotBuilder.SpriteChild, sprites.Get("Circle"), Vector3.Zero, tuning.DropRadius * 2.4f);
        blot.Color = tuning.AbilityColours[0];
        var line = drop.AddComponent(new LineRenderer { Width = 0.06f, SortingLayer = SortingLayers.Effects });
        // Encre.OnLateFrame writes positions 0 and 1, the brush and the drop or what it holds.
        line.PositionCount = 2;
        line.StartColor = line.EndColor = tuning.AbilityColours[0];
        // TakeHold lowers this timer's count to lengthen the hold by 2 steps per whole unit of
        // line: a distance of 3.7 counts as 3 and adds 6 steps.
        var life = drop.AddComponent(new DestroyInTime { timeToDesactive = tuning.DropSteps });
        var effect = drop.AddComponent(new Effect { GameObjlayer = [drop] });

        // ToArray is needed: left lazy, the query would build new bars each time it is read below.
        // The arrays made from it share one order, since Encre.LayBar uses a single index for a
        // bar and its parts.
        var bars = Enumerable.Range(0, tuning.BarPool).Select(i => Bar(drop, i, sprites, tuning)).ToArray();
        effect.colWeap = bars.Select(b => b.GetComponent<CollisionWeapon>()!).ToArray();
        drop.AddComponent(new Encre
        {
            TraitEncre = line,
            Solid = bars,
            rbs = bars.Select(b => b.GetComponent<Body>()).ToArray(),
            colWeaps = bars.Select(b => b.GetComponent<CollisionWeapon>()).ToArray(),
            soldEncre = bars.Select(b => b.GetComponent<solidEncre>()).ToArray(),
            sps = bars.Select(b => b.GetComponentInChildren<SpriteRenderer>(includeInactive: true)).ToArray(), // each bar's first picture, its ink
            dits = bars.Select(b => b.GetComponent<DestroyInTime>()).ToArray(),
            barUnit = tuning.BarThickness,
            PowerAbilityLink = WeaponSounds.Clip(PaintbrushKit.HoldSound),
            PowerAbilitySolid = WeaponSounds.Clip(PaintbrushKit.SteelSound),
            PowerAbilityCaisse = WeaponSounds.Clip(PaintbrushKit.CrateSound),
            effec = effect,
            cc = round,
            sp = blot,
            dit = life,
        });
        // Switched off in the template, so each copy's first enabling comes after the ink shot has tied it to itself.
        drop.SetActive(false);
        return drop;
    }

    /// <summary>A bar: an ink-coloured block a bar's thickness wide at scale 1, with the crate's and the steel's looks over it.</summary>
    private static SceneObject Bar(SceneObject drop, int index, SpriteLibrary sprites, PaintbrushTuning tuning)
    {
        // The collider and the three pictures share this size, so LayBar stretches them together
        // by length over thickness: a 3 unit line with thickness 0.2 gives scale 15.
        var unit = tuning.BarThickness;
        var bar = new SceneObject($"InkBar{index}") { Layer = PhysicsLayers.Map };
        // A child here so that it is copied with the drop. Encre.OnStart detaches it, which lets a
        // laid bar stay when the drop is switched off.
        bar.SetParent(drop, keepWorldPose: false);
        bar.AddComponent(new Body { Mass = tuning.BarMass });
        var box = bar.AddComponent(new BoxCollider { Size = new Vector2(unit, unit) });
        // Must be added before the crate and steel pictures: Drop takes the bar's first
        // SpriteRenderer as the ink that LayBar colours.
        ShotBuilder.AddPicture(bar, "Ink", sprites.Get("Square"), Vector3.Zero, unit).SortingLayer = SortingLayers.Foreground;
        var crate = ShotBuilder.AddPicture(bar, "Crate", sprites.Get(CratePicture), Vector3.Zero, unit, order: 1);
        var steel = ShotBuilder.AddPicture(bar, "Steel", sprites.Get(SteelPicture), Vector3.Zero, unit, order: 1);
        crate.SortingLayer = steel.SortingLayer = SortingLayers.Foreground;
        // LayBar enables this for a crate and disables it for steel, so the damage and push here
        // belong to the crate alone.
        bar.AddComponent(new CollisionWeapon
        {
            DAMAGE = tuning.CrateDamage,
            chocpowerWeapon = 1f,
            chocpowerTete = tuning.CratePush,
            chocpowerMember = tuning.CratePush,
            chocpowerSmallMember = tuning.CratePush,
            AttackOnlyEnnemy = true,
            RedContact = true,
            Arme_Data = WeaponSounds.ContactSounds(),
        });
        // LayBar starts the count below zero, at -30 for a crate and -80 for steel, so 200 steps
        // here would last 230 or 280.
        bar.AddComponent(new DestroyInTime { timeToDesactive = tuning.BarSteps });
        // Off until LayBar lays the bar as a crate; the same call shows either the crate's picture
        // or the steel's.
        var fold = bar.AddComponent(new solidEncre { Box = crate, barAcier = steel, box = box });
        fold.Enabled = false;
        // FirstIdleBar takes only bars that are switched off, so one left on here would count as
        // already laid.
        bar.SetActive(false);
        return bar;
    }
}
