/*
 * Assembles one fighter as a tree of scene objects, driven by the tuning tables. Build first makes
 * the parts and indexes them by name, then joins them with hinges, puts the control, ability and
 * health components on the root, and fills their fields with references to the bodies, sprites and
 * hinges just made. That order matters, because hinges and wiring look parts up by name and fail
 * if one is absent. The charge bar, glow, shield and hit burst come last, each starting invisible
 * or inactive.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// Builds the fighter template from <see cref="FighterTuning"/>: every body part a direct child of the
/// object that carries the fighter's control, health and abilities, authored on team 0's layers. Match
/// set-up copies it for each slot; later features add their components to the root or to the parts.
/// </summary>
public static class FighterTemplate
{
    public const string RootName = "Fighter";
    public const string ShieldName = "EnergyShield";
    public const string ChargeBarName = "ChargeBar";
    public const string ChargeGlowName = "ChargeGlow";
    /// <summary>
    /// FighterAppearanceParts, FighterHealthParts and FighterBodyParts find a part's picture
    /// through this child name; without it the chest set-up throws and joint sprites fall back to
    /// sorting order 0.
    /// </summary>
    public const string SpriteChildName = "Sprite";
    public const string OutlineChildName = "Outline";
    public const string JumpSound = "PowerJump";
    public const string ShieldSound = "PowerBlock";

    /// <summary>
    /// Outlines share the lowest order, so one part's black border cannot cover a neighbour's
    /// coloured sprite on the same sorting layer.
    /// </summary>
    private const int OutlineOrder = 0;
    private const int PartOrder = 1;
    private const int FrontOrder = 2;

    /// <summary>A detached fighter of team 0, standing with its feet at the origin.</summary>
    public static SceneObject Build(SpriteLibrary sprites, ClipLibrary clips)
    {
        var root = new SceneObject(RootName) { Layer = PhysicsLayers.BodyLayer(0) };
        var parts = new Dictionary<string, SceneObject>();
        // Names must be unique: a repeated name would replace the earlier entry here while both
        // objects stayed under the root.
        foreach (var part in FighterTuning.Shipped.Parts) parts[part.Name] = BuildPart(root, part, sprites);

        // Kept in tuning order, because three of these hinges are picked by position further down.
        var hinges = new List<HingeJoint>();
        foreach (var hinge in FighterTuning.Shipped.Hinges) hinges.Add(AddHinge(parts, hinge));

        // These sit on the root because FighterHealthParts.Attach and FighterBodyParts.Attach look
        // there, and throw when the component they need is missing.
        var direction = root.AddComponent<PlayerDirection>();
        var ability = root.AddComponent<PlayerAbility>();
        var health = root.AddComponent<CharHP>();
        // Every fighter carries a computer opponent, switched on only for computer slots.
        root.AddComponent<BotAi>().Enabled = false;

        // The null-forgiving marks in these two lookups hold because BuildPart gives every part a
        // Body and a named sprite child; an unknown name throws instead of returning null.
        Body BodyOf(string name) => parts[name].GetComponent<Body>()!;
        SpriteRenderer SpriteOf(string name) => parts[name].FindChild(SpriteChildName)!.GetComponent<SpriteRenderer>()!;

        direction.speed = FighterTuning.Shipped.Speed;
        direction.Devx = FighterTuning.Shipped.Devx;
        direction.Devy = FighterTuning.Shipped.Devy;
        direction.tete = BodyOf(FighterTuning.Head);
        // Several fields share a body: corpsR and rb are both the chest, while rb2,
        // RelativeCorpsPoint and AvanceCorps are all the hips, so moving one moves what the others
        // refer to.
        direction.corpsR = BodyOf(FighterTuning.Chest);
        direction.rb = BodyOf(FighterTuning.Chest);
        direction.rb2 = BodyOf(FighterTuning.Hips);
        direction.RelativeCorpsPoint = BodyOf(FighterTuning.Hips);
        direction.AvanceCorps = BodyOf(FighterTuning.Hips);
        // Body and sprite arrays are built from the same name lists, so index i means the same
        // limb in JambesR and legs, or in BrasR and arm.
        direction.BrasR = FighterTuning.Arms.Select(BodyOf).ToArray();
        direction.mainsR = FighterTuning.Hands.Select(BodyOf).ToArray();
        direction.JambesR = FighterTuning.Legs.Select(BodyOf).ToArray();
        direction.PiedsR = FighterTuning.Feet.Select(BodyOf).ToArray();
        // Chosen by index, not by name: reordering the tuning's hinges would silently hand over
        // the wrong joints, and fewer than three would throw.
        direction.corp = hinges[0];
        direction.jambesJ1 = hinges[1];
        direction.jambesJ2 = hinges[2];
        direction.CharData = health;
        direction.bodyHigh = SpriteOf(FighterTuning.Chest);
        direction.bodyLow = SpriteOf(FighterTuning.Hips);
        direction.legs = FighterTuning.Legs.Select(SpriteOf).ToArray();
        direction.foot = FighterTuning.Feet.Select(SpriteOf).ToArray();
        direction.arm = FighterTuning.Arms.Select(SpriteOf).ToArray();
        direction.hand = FighterTuning.Hands.Select(SpriteOf).ToArray();

        // Chest first, then hips: the health and body set-up read entries 0 and 1 and pair them
        // with corpsR and AvanceCorps in that order.
        direction.corps = new[]
        {
            parts[FighterTuning.Chest].AddComponent<Equilibre>(),
            parts[FighterTuning.Hips].AddComponent<Equilibre>(),
        };

        var legs = new Jambe[2];
        var feet = new Pied[2];
        for (var i = 0; i < 2; i++)
        {
            var foot = parts[FighterTuning.Feet[i]].AddComponent<Pied>();
            foot.rg = BodyOf(FighterTuning.Hips);
            foot.puissanceJump = FighterTuning.Shipped.FootLift;
            foot.DirectionJoueur = direction;
            feet[i] = foot;

            var leg = parts[FighterTuning.Legs[i]].AddComponent<Jambe>();
            leg.rb = BodyOf(FighterTuning.Legs[i]);
            // 1 - i is the opposite leg: leg 0 gets leg 1 and leg 1 gets leg 0, whereas the foot
            // on the next line shares the leg's own index.
            leg.jambe2 = parts[FighterTuning.Legs[1 - i]];
            leg.pied = parts[FighterTuning.Feet[i]];
            leg.BrasMove = direction;
            leg.revSpeed = FighterTuning.Shipped.LegSwingSpeed;
            leg.state = FighterTuning.Shipped.StartGait[i];
            legs[i] = leg;
        }
        direction.pieds = feet;
        direction.jambes = legs;

        health.playerData = direction;
        health.corps = BodyOf(FighterTuning.Chest);
        // Covers every part in tuning order, so a part added to the table is included without a
        // change here.
        health.allRb = FighterTuning.Shipped.Parts.Select(p => BodyOf(p.Name)).ToArray();

        ability.playDir = direction;
        ability.PowerJump = clips.Get(JumpSound);
        ability.PowerBlock = clips.Get(ShieldSound);
        ability.skillBar = BuildChargeBar(parts[FighterTuning.Head], sprites);
        ability.skillInt = BuildChargeGlow(parts[FighterTuning.Chest], sprites);
        ability.Shield = BuildShield(root, sprites);
        direction.ImpactDedic = BuildImpact(root);
        return root;
    }

    /// <summary>The fighter's own hit burst, which the contact handlers of its weapons borrow and aim at the other teams.</summary>
    private static SceneObject BuildImpact(SceneObject root)
    {
        var impact = ImpactBurst.CreateTemplate();
        impact.SetParent(root, keepWorldPose: false);
        // Inactive until a user switches it on, while parenting to the root keeps it with this
        // fighter.
        impact.SetActive(false);
        return impact;
    }

    internal static SceneObject BuildPart(SceneObject root, PartTuning part, SpriteLibrary sprites)
    {
        var o = new SceneObject(part.Name) { Tag = part.Tag, Layer = PhysicsLayers.BodyLayer(0) };
        o.SetParent(root, keepWorldPose: false);
        // Only position is set on the part itself. Size goes on the sprite children, so collider
        // sizes, hinge anchors and joint offsets can be given in unscaled units.
        o.Transform.LocalPosition = new Vector3(part.Centre, 0f);

        var tuning = FighterTuning.Shipped;
        AddPhysics(o, part, tuning.PartDrag, tuning.PartAngularDrag, tuning.PartFriction);

        var sprite = sprites.Get(part.Sprite);
        var horizontal = part.Shape == PartShape.HorizontalCapsule;
        // Gives the head 3, small limbs 2 and the rest 1, all above the outlines at 0.
        var order = part.Tag == Tags.Head ? FrontOrder + 1 : part.Tag == Tags.SmallLimb ? FrontOrder : PartOrder;
        AddSprite(o, SpriteChildName, sprite, part.Width, part.Length, horizontal, Color.White, order);
        // The margin is doubled because it shows on both sides: a width of 0.2 with a margin of
        // 0.02 gives an outline 0.24 wide.
        var outline = AddSprite(o, OutlineChildName, sprite, part.Width + FighterTuning.Shipped.OutlineMargin * 2f,
            part.Length + FighterTuning.Shipped.OutlineMargin * 2f, horizontal, Color.Black, OutlineOrder);
        outline.Owner.AddComponent<Articulation>();
        return o;
    }

    /// <summary>The part's body and its collider, shaped as the part says.</summary>
    internal static Body AddPhysics(SceneObject o, PartTuning part, float drag, float angularDrag, float friction)
    {
        var body = o.AddComponent<Body>();
        body.Mass = part.Mass;
        body.Drag = drag;
        body.AngularDrag = angularDrag;

        // A circle uses only the width. The last case takes any other shape, so a new PartShape
        // would get a horizontal collider while its sprite, turned only for HorizontalCapsule,
        // stayed upright.
        Collider collider = part.Shape switch
        {
            PartShape.Circle => o.AddComponent(new CircleCollider { Radius = part.Width * 0.5f }),
            PartShape.VerticalCapsule => o.AddComponent(new CapsuleCollider { Size = new Vector2(part.Width, part.Length), Direction = CapsuleDirection.Vertical }),
            _ => o.AddComponent(new CapsuleCollider { Size = new Vector2(part.Length, part.Width), Direction = CapsuleDirection.Horizontal }),
        };
        collider.Friction = friction;
        return body;
    }

    /// <summary>A sprite child drawn at the part's size: sprites are drawn at their own size times the object's scale.</summary>
    internal static SpriteRenderer AddSprite(SceneObject part, string name, Sprite sprite, float width, float length, bool horizontal,
        Color colour, int order)
    {
        var child = new SceneObject(name) { Layer = part.Layer };
        child.SetParent(part, keepWorldPose: false);
        var size = sprite.Size;
        // Dividing by the sprite's own size makes it fill the part: a 0.5 by 1 sprite on a 0.2 by
        // 0.6 part is scaled by 0.4 and 0.6. A sprite with a zero side has no usable scale.
        child.Transform.LocalScale = new Vector3(width / size.X, length / size.Y, 1f);
        // The quarter turn lays the length along x, matching the collider's swapped size, so width
        // and length need no swap above.
        if (horizontal) child.Transform.LocalRotation = 90f;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = colour;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The hinge of <paramref name="tuning"/> between two of <paramref name="parts"/>, its limits symmetric when it has one.</summary>
    internal static HingeJoint AddHinge(Dictionary<string, SceneObject> parts, HingeTuning tuning)
    {
        var part = parts[tuning.Part];
        var hinge = part.AddComponent<HingeJoint>();
        hinge.ConnectedBody = parts[tuning.ConnectedTo].GetComponent<Body>();
        var centre = new Vector2(part.Transform.LocalPosition.X, part.Transform.LocalPosition.Y);
        // The tuning gives the point in the fighter's frame, but the anchor is relative to the
        // part. A point at height 2.1 on a part centred at 2.5 becomes -0.4; plain subtraction
        // works because parts are built unrotated and unscaled.
        hinge.Anchor = tuning.Point - centre;
        // A null limit leaves the limits switched off; a value of 30 allows -30 to 30.
        if (tuning.Limit is { } limit)
        {
            hinge.Limits = new JointLimits(-limit, limit);
            hinge.UseLimits = true;
        }
        return hinge;
    }

    internal static Transform BuildChargeBar(SceneObject head, SpriteLibrary sprites)
    {
        var bar = new SceneObject(ChargeBarName);
        bar.SetParent(head, keepWorldPose: false);
        bar.Transform.LocalPosition = new Vector3(FighterTuning.Shipped.ChargeBarOffset, 0f);
        // Zero width hides the bar until whoever holds the returned transform widens it.
        bar.Transform.LocalScale = new Vector3(0f, 0.27f, 1f);
        var renderer = bar.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get("Square");
        renderer.SortingLayer = SortingLayers.Foreground;
        return bar.Transform;
    }

    private static SpriteRenderer BuildChargeGlow(SceneObject chest, SpriteLibrary sprites)
    {
        var glow = new SceneObject(ChargeGlowName);
        glow.SetParent(chest, keepWorldPose: false);
        glow.Transform.LocalScale = new Vector3(FighterTuning.Shipped.ChargeGlowSize, FighterTuning.Shipped.ChargeGlowSize, 1f);
        var renderer = glow.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get("Circle");
        // Zero alpha keeps the glow invisible until its colour is changed through the returned
        // renderer.
        renderer.Color = new Color(1f, 1f, 1f, 0f);
        renderer.SortingLayer = SortingLayers.Background;
        return renderer;
    }

    internal static SceneObject BuildShield(SceneObject root, SpriteLibrary sprites)
    {
        var shield = new SceneObject(ShieldName) { Layer = PhysicsLayers.HeldLayer(0) };
        shield.SetParent(root, keepWorldPose: false);
        // Two colliders of equal radius: the solid one gives physical contact, the trigger one
        // reports overlaps without pushing.
        shield.AddComponent(new CircleCollider { Radius = FighterTuning.Shipped.ShieldRadius });
        shield.AddComponent(new CircleCollider { Radius = FighterTuning.Shipped.ShieldRadius, IsTrigger = true });
        var renderer = shield.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get("Circle");
        renderer.Color = FighterTuning.Shipped.ShieldColour;
        renderer.SortingLayer = SortingLayers.Effects;
        shield.AddComponent(new DestroyInTime { timeToDesactive = PlayerAbility.ShieldFullLife });
        shield.AddComponent(new BouclierAbility { sizeMax = PlayerAbility.ShieldFullSize, growFactor = FighterTuning.Shipped.ShieldGrowth });
        // Switched off last, once fully equipped, so activating the object is all that is needed
        // to bring the shield up.
        shield.SetActive(false);
        return shield;
    }
}
