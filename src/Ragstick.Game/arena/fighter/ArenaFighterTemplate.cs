/*
 * Builds one arena fighter as a tree of scene objects, entirely in code. Build makes the parts
 * first and keeps them by name, then the hinges that join them, then the components, because each
 * step looks up what earlier ones made. The helpers add pictures, outline, health bar and score
 * label, and the references go back into the skin manager and the controller. The part and hinge
 * names in the tuning must match ArenaFighterTuning's constants, or a dictionary lookup throws
 * during the build. Some pieces are left inactive or disabled, and code that uses the finished
 * fighter has to switch them on.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Arena.Weapons;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// Builds the arena fighter's template from <see cref="ArenaFighterTuning"/>: eleven bodies, each a direct child of
/// the root that carries the controller, input, movement, skins, computer control, freeze and stun, on team 0's
/// layers. It starts held for the match's set-up: the head fixed, arms and hands unturning, until the match starts
/// its movement. The match copies it for each slot and calls <see cref="S_PlayerController.PlayerInit"/>.
/// </summary>
public static class ArenaFighterTemplate
{
    public const string RootName = "ArenaFighter";
    public const string SkinName = "Skin";
    /// <summary>
    /// Names two kinds of object: the bare picture inside a slot, and a foot's own picture, which
    /// has no slot around it.
    /// </summary>
    public const string BareName = "Bare";
    public const string ExplosionName = "Explosion";
    public const string ScoreName = "Score";
    public const string RegroupName = "Regroup";
    public const string OutlineName = "Outline";

    public static SceneObject Build(SpriteLibrary sprites) => Build(sprites, ArenaFighterTuning.Shipped);

    /// <summary>
    /// Only the fighter's own numbers come from the tuning passed in. The hit effect, the outline
    /// and the health bar's look are read from their own shipped tunings whichever overload is
    /// called.
    /// </summary>
    public static SceneObject Build(SpriteLibrary sprites, ArenaFighterTuning tuning)
    {
        var root = new SceneObject(RootName) { Layer = PhysicsLayers.BodyLayer(0) };
        var parts = new Dictionary<string, SceneObject>();
        foreach (var part in tuning.Parts) parts[part.Name] = BuildPart(root, part, tuning);
        // Keyed by the part that hangs on the hinge, so the entry for a foot is its ankle and the
        // entry for the chest is the waist. A second hinge for the same part makes ToDictionary
        // throw. All parts exist by now, so the hinges may be listed in any order.
        var hinges = tuning.Hinges.ToDictionary(h => h.Part, h => FighterTemplate.AddHinge(parts, h));
        Body BodyOf(string name) => parts[name].GetComponent<Body>()!;

        var controller = root.AddComponent<S_PlayerController>();
        var movement = root.AddComponent<S_PlayerMovement>();
        var input = root.AddComponent<S_PlayerInput>();
        input.Enabled = false;
        var skins = root.AddComponent<S_PlayerSkinManager>();
        // Idle for now: its active flag starts false, so its frame step returns at once until Init
        // sets it.
        var ai = root.AddComponent<S_AIController>();

        var explosion = new SceneObject(ExplosionName) { Layer = PhysicsLayers.HeldLayer(0) };
        explosion.SetParent(root, keepWorldPose: false);
        // Switched off before it is filled, so the effect's pieces are added to an inactive
        // object. The movement's Explosion and the controller's Bout both point to this one
        // object.
        explosion.SetActive(false);
        ArenaHitEffect.Fill(explosion, ArenaHitTuning.Shipped);

        // Chest first, pelvis second. The traverse colliders, the movement's Body array and the
        // stun's two balancers all use this order and share these two instances.
        var balancers = new[] { parts[ArenaFighterTuning.Body].AddComponent<S_PlayerBalancer>(), parts[ArenaFighterTuning.Pelvis].AddComponent<S_PlayerBalancer>() };
        // Every body part slips through other fighters after repeated bumps, so two fighters never stay locked together,
        // and is pulled back towards the chest while it is off screen in a match without gravity.
        foreach (var part in tuning.Parts)
        {
            parts[part.Name].AddComponent(new NetworkTraverseCollider { balancer1 = balancers[0], balancer2 = balancers[1] });
            // The chest is left out because it is the anchor the other parts are pulled towards.
            if (part.Name != ArenaFighterTuning.Body) AddRegroup(parts[part.Name], part, parts[ArenaFighterTuning.Body].Transform, sprites);
        }
        // A fighter pressed into the ground (its pelvis kept on it) is lifted out.
        parts[ArenaFighterTuning.Pelvis].AddComponent(new TeleportIfStuck { player = root, playerMovement = movement });

        var feet = new S_PlayerFoot[2];
        var legs = new S_PlayerLeg[2];
        // Index 0 is right and 1 is left in Feet, Legs and StartStates alike, so pass 0 joins
        // RightFoot, RightLeg and the first start state. StartStates needs at least two entries,
        // or the second pass throws.
        for (var i = 0; i < 2; i++)
        {
            // The foot is given the pelvis as its body, not its own, whereas each leg below gets
            // its own body.
            feet[i] = parts[ArenaFighterTuning.Feet[i]].AddComponent(new S_PlayerFoot
            {
                rb = BodyOf(ArenaFighterTuning.Pelvis),
                PlayerMovement = movement,
                powerJump = tuning.PowerJump,
            });
            legs[i] = parts[ArenaFighterTuning.Legs[i]].AddComponent(new S_PlayerLeg
            {
                rb = BodyOf(ArenaFighterTuning.Legs[i]),
                FootHinge = hinges[ArenaFighterTuning.Feet[i]],
                Movement = movement,
                State = tuning.StartStates[i],
                RevSpeed = tuning.LegRevSpeed,
                WeaponMove = tuning.WeaponMove,
            });
        }
        // Linked after the loop, because the left leg does not exist yet when the right one is
        // made.
        legs[0].OtherLeg = legs[1];
        legs[1].OtherLeg = legs[0];

        movement.Speed = tuning.Speed;
        // The computer control reads this body's position as the place of the fighter, both for
        // itself and for its targets, so changing it also shifts the computer's distances, ground
        // probes and aim.
        movement.Rb2 = BodyOf(ArenaFighterTuning.Pelvis);
        movement.AbilityRb = BodyOf(ArenaFighterTuning.Body);
        movement.AdvanceBodyRb = BodyOf(ArenaFighterTuning.Pelvis);
        movement.HeadRb = BodyOf(ArenaFighterTuning.Head);
        movement.BodyRb = BodyOf(ArenaFighterTuning.Body);
        movement.RelativeBodyPointRb = BodyOf(ArenaFighterTuning.Pelvis);
        movement.FeetRbs = ArenaFighterTuning.Feet.Select(BodyOf).ToArray();
        movement.HandsRbs = ArenaFighterTuning.Hands.Select(BodyOf).ToArray();
        movement.ArmsRbs = ArenaFighterTuning.Arms.Select(BodyOf).ToArray();
        movement.LegsRbs = ArenaFighterTuning.Legs.Select(BodyOf).ToArray();
        movement.BodyJoint = hinges[ArenaFighterTuning.Body];
        movement.LegJoint1 = hinges[ArenaFighterTuning.Legs[0]];
        movement.LegJoint2 = hinges[ArenaFighterTuning.Legs[1]];
        movement.Feet = feet;
        movement.Legs = legs;
        movement.Body = balancers;
        movement.Explosion = explosion;

        controller.skinManager = skins;
        controller.aiController = ai;
        controller.Head = parts[ArenaFighterTuning.Head].Transform;
        controller.HeadRb = BodyOf(ArenaFighterTuning.Head);
        controller.Body = BodyOf(ArenaFighterTuning.Body);
        controller.RightArmRb = BodyOf(ArenaFighterTuning.RightArm);
        controller.LeftArmRb = BodyOf(ArenaFighterTuning.LeftArm);
        controller.RightHandRb = BodyOf(ArenaFighterTuning.RightHand);
        controller.LeftHandRb = BodyOf(ArenaFighterTuning.LeftHand);
        controller.RightFootRb = BodyOf(ArenaFighterTuning.RightFoot);
        controller.LeftFootRb = BodyOf(ArenaFighterTuning.LeftFoot);
        controller.AllRigidbodies = tuning.Parts.Select(p => BodyOf(p.Name)).ToArray();
        // Gathers the colliders part by part, since a part may carry more than one; the order
        // follows the tuning's part list.
        controller.AllColliders = tuning.Parts.SelectMany(p => parts[p.Name].GetComponents<Collider>()).ToArray();
        controller.Bout = explosion;
        controller.Input = input;
        controller.Movement = movement;

        // Held for the set-up: the match's start lets the head, arms and hands go.
        controller.HeadRb.BodyType = BodyType.Static;
        foreach (var name in ArenaFighterTuning.Arms.Concat(ArenaFighterTuning.Hands)) BodyOf(name).FreezeRotation = true;

        foreach (var slot in tuning.Slots) AddSlot(skins, parts[slot.Part], slot, tuning, sprites);
        // Feet have no skin slot, so their pictures go straight to the skin manager, right foot
        // first.
        skins.feet = ArenaFighterTuning.Feet.Select(name => AddFoot(parts[name], tuning, sprites)).ToArray();

        var freeze = root.AddComponent(new S_PlayerFreeze());
        // Called once the controller has its bodies, colliders, input and movement, so Init can
        // rely on them.
        freeze.Init(controller);
        freeze.Enabled = false;
        var stun = root.AddComponent(new S_PlayerStun
        {
            Body1 = BodyOf(ArenaFighterTuning.Body),
            Body2 = BodyOf(ArenaFighterTuning.Pelvis),
            Balancer1 = balancers[0],
            Balancer2 = balancers[1],
        });
        stun.Enabled = false;

        BuildOutline(root, skins, parts[ArenaFighterTuning.Body].Transform, ArenaOutlineTuning.Shipped);
        controller.HPBar = BuildHealthBar(root, parts[ArenaFighterTuning.Head], tuning, sprites);
        BuildScore(root, controller, parts[ArenaFighterTuning.Head], tuning);
        return root;
    }

    /// <summary>
    /// Makes one part under the root. Its centre is set in the root's frame before the physics is
    /// added, so the body is created on a part that already stands in its place.
    /// </summary>
    private static SceneObject BuildPart(SceneObject root, PartTuning part, ArenaFighterTuning tuning)
    {
        var o = new SceneObject(part.Name) { Tag = part.Tag, Layer = PhysicsLayers.BodyLayer(0) };
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(part.Centre, 0f);
        FighterTemplate.AddPhysics(o, part, tuning.PartDrag, tuning.PartAngularDrag, tuning.PartFriction);
        return o;
    }

    /// <summary>
    /// The part's regroup, on an outline of the part that is never drawn: it is seen or not seen with the part
    /// whichever of the part's pictures (bare or skin) shows.
    /// </summary>
    private static void AddRegroup(SceneObject part, PartTuning tuning, Transform anchor, SpriteLibrary sprites)
    {
        // The clear colour keeps the sprite invisible while it still has the part's size and
        // shape. The regroup sits on the sprite's own object but acts on the part's body.
        var outline = FighterTemplate.AddSprite(part, RegroupName, sprites.Get(tuning.Sprite), tuning.Width, tuning.Length,
            tuning.Shape == PartShape.HorizontalCapsule, Color.Clear, 0);
        outline.Owner.AddComponent(new NetworkPlayerRegroup { Body = part.GetComponent<Body>(), AttractionDirectionAnchor = anchor });
    }

    /// <summary>A slot sized to its box in the part's frame: the skin picture fills it, the bare part under it too.</summary>
    private static void AddSlot(S_PlayerSkinManager skins, SceneObject part, SlotTuning tuning, ArenaFighterTuning fighter, SpriteLibrary sprites)
    {
        var o = new SceneObject(tuning.Slot) { Layer = part.Layer };
        o.SetParent(part, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(tuning.At, 0f);
        // The slot's scale is its size, so its children work in a box of 1 by 1.
        o.Transform.LocalScale = new Vector3(tuning.Size, 1f);

        var skin = new SceneObject(SkinName) { Layer = part.Layer };
        skin.SetParent(o, keepWorldPose: false);
        // Hidden until the fighter is dressed; until then only the bare picture, if the slot has
        // one, can show.
        skin.SetActive(false);
        var slot = o.AddComponent(new S_PlayerSpriteSlot
        {
            spriteRenderer = skin.AddComponent(new SpriteRenderer()),
            directionChangeX = tuning.Mirror,
        });
        if (tuning.Bare)
        {
            var picture = sprites.Get(fighter.Parts.First(p => p.Name == part.Name).Sprite);
            var bare = new SceneObject(BareName) { Layer = part.Layer };
            bare.SetParent(o, keepWorldPose: false);
            // Cancels the picture's own size so that it fills the slot's unit box. A picture of
            // size 2 by 4 is scaled by 0.5 and 0.25 to 1 by 1, and a slot of 0.6 by 1.2 then shows
            // it at 0.6 by 1.2.
            bare.Transform.LocalScale = new Vector3(1f / picture.Size.X, 1f / picture.Size.Y, 1f);
            slot.baseSprite = bare.AddComponent(new SpriteRenderer { Sprite = picture });
        }
        // A slot name the skin manager does not know stops the build here, so a misspelt name in
        // the data is noticed at once.
        if (!skins.SetSlot(tuning.Slot, slot)) throw new InvalidOperationException($"'{tuning.Slot}' is no skin slot of the arena fighter.");
    }

    private static SpriteRenderer AddFoot(SceneObject foot, ArenaFighterTuning tuning, SpriteLibrary sprites)
    {
        var part = tuning.Parts.First(p => p.Name == foot.Name);
        return FighterTemplate.AddSprite(foot, BareName, sprites.Get(part.Sprite), part.Width, part.Length,
            part.Shape == PartShape.HorizontalCapsule, Color.White, S_PlayerSkinManager.FeetOrder);
    }

    /// <summary>
    /// The outline: a holder following the chest that carries the outline camera (drawing every fighter's body layer)
    /// and the rim's images behind the fighter, one shifted each way; shown and set up when the fighter is dressed.
    /// </summary>
    private static void BuildOutline(SceneObject root, S_PlayerSkinManager skins, Transform chest, ArenaOutlineTuning tuning)
    {
        var holder = new SceneObject(OutlineName);
        // Hangs on the root and follows the chest by component, so it does not turn with the chest
        // as a child of it would.
        holder.SetParent(root, keepWorldPose: false);
        holder.AddComponent(new S_FollowOutlineCamera { target = chest, smoothTime = tuning.SmoothTime });
        var camera = new SceneObject("OutlineCamera");
        camera.SetParent(holder, keepWorldPose: false);
        var mask = 0;
        // Sets one bit for each team's body layer: layers 8 and 9, for example, would give 256 +
        // 512 = 768. With all teams included, the mask does not depend on the team a copy joins.
        for (var team = 0; team < PhysicsLayers.TeamCount; team++) mask |= 1 << PhysicsLayers.BodyLayer(team);
        var outline = holder.AddComponent(new S_StickmanOutline
        {
            material = new Material(OutlineName) { Tint = tuning.Color },
            outlineCamera = camera.AddComponent(new Camera { OrthographicSize = tuning.View, CullingMask = mask }),
            textureSize = tuning.TextureSize,
            depthBits = tuning.DepthBits,
        });
        // Four images, shifted right, left, up and down by the outline's width: a width of 0.05
        // puts the first at (0.05, 0). The Select creates objects as it runs, so ToArray is needed
        // to run it just once; enumerating it again would add more images.
        var images = new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }.Select(way =>
        {
            var image = new SceneObject("OutlineImage");
            image.SetParent(holder, keepWorldPose: false);
            image.Transform.LocalPosition = new Vector3(way * tuning.Width, 0f);
            return image.AddComponent(new SpriteRenderer
            {
                SortingLayer = S_PlayerSpriteSlot.FighterSortingLayer,
                SortingOrder = S_PlayerSkinManager.OutlineOrder,
            });
        }).ToArray();
        // The first image is handed over separately and the other three as an array; together they
        // make the whole rim.
        outline.rawImage = images[0];
        outline.rimImages = images[1..];
        holder.SetActive(false);
        skins.outlineHolder = holder;
        skins.stickmanOutline = outline;
    }

    /// <summary>The health bar kept over the head; none when the online display's look did not load (logged there).</summary>
    private static HPBar? BuildHealthBar(SceneObject root, SceneObject head, ArenaFighterTuning tuning, SpriteLibrary sprites)
    {
        // Without the look the controller's HPBar stays null, so code that uses the bar has to
        // allow for that.
        if (OnlineDisplayTuning.Shipped is not { } look) return null;
        var bar = HPBarTemplate.Build(root, look.HealthBar, sprites);
        // The follow goes on the bar's parent, so the bar moves along with it. This relies on the
        // template placing the bar under a holder of its own.
        bar.Owner.Parent!.AddComponent(new HealthBarFollow { target = head.Transform, offset = tuning.HealthBarOffset });
        return bar;
    }

    /// <summary>
    /// The label follows the head from under the root, so it does not tilt with it. No text is set
    /// here: the controller gets the renderer, colour and texts, and the holder stays hidden until
    /// it is shown.
    /// </summary>
    private static void BuildScore(SceneObject root, S_PlayerController controller, SceneObject head, ArenaFighterTuning tuning)
    {
        var holder = new SceneObject(ScoreName);
        holder.SetParent(root, keepWorldPose: false);
        holder.AddComponent(new HealthBarFollow { target = head.Transform, offset = tuning.ScoreOffset });
        controller.ScoreText = holder.AddComponent(new TextRenderer { Size = tuning.ScoreSize, SortingLayer = S_PlayerSpriteSlot.FighterSortingLayer });
        controller.ScoreHolder = holder;
        controller.scoreColor = tuning.ScoreColor;
        controller.scoreTexts = tuning.ScoreTexts;
        holder.SetActive(false);
    }
}
