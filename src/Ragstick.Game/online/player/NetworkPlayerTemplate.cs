/*
 * Assembles objects in code from the tuning tables and fills in the references that other classes
 * would otherwise find unset. Build runs in a fixed order: parts first, then the hinges that join
 * them, then the controller's references, then WireMovement, whose results the stun and the
 * ScriptRemove list read, and finally the labels. AddHighlight runs once per part inside that
 * loop. BuildShield stands apart from this path: it makes one team's bubble under a parent the
 * caller gives. No state is kept between calls, so each call builds new objects.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// Builds the online fighter's template: the classic stick figure's eleven parts and hinges (<c>fighter.json</c>),
/// each part replicated by its own <see cref="SnapshotNetworkTransform"/>, under one replicated object that carries
/// the <see cref="NetworkPlayerController"/> and the <see cref="NetworkPlayerMovement"/>; a health bar and a score
/// label follow the head. Both peers register it under <see cref="Key"/>.
/// </summary>
public static class NetworkPlayerTemplate
{
    public const string Key = "online fighter";
    public const string RootName = "NetworkPlayer";
    public const string LabelsName = "Labels";
    public const string ScoreName = "Score";
    public const string HighlightName = "Highlight";

    // Behind the part's black outline, so the highlight shows as a white rim around it.
    private const int HighlightOrder = -1;

    /// <summary>The template, or none (logged) while <c>online/player.json</c> is damaged.</summary>
    public static SceneObject? Build(SpriteLibrary sprites)
    {
        // Checked before any object exists, so a failed load leaves nothing half built; callers
        // must handle the null.
        if (NetworkPlayerTuning.Shipped is not { } tuning)
        {
            Log.Error($"The online fighter is not built: {NetworkPlayerTuning.FileName} did not load.");
            return null;
        }
        var figure = FighterTuning.Shipped;
        var root = new SceneObject(RootName) { Layer = PhysicsLayers.BodyLayer(0) };
        root.AddComponent<NetworkObject>();
        var controller = root.AddComponent<NetworkPlayerController>();
        var movement = root.AddComponent<NetworkPlayerMovement>();
        // Init sets this again, but stick samples and body moves read the controller without
        // waiting for Init, so it has to be there from the start.
        movement.PlayerController = controller;

        var parts = new Dictionary<string, SceneObject>();
        var highlights = new List<SpriteRenderer>();
        // Parts and highlights are filled in the same pass, which gives highlights the order of
        // figure.Parts.
        foreach (var part in figure.Parts)
        {
            var o = FighterTemplate.BuildPart(root, part, sprites);
            o.AddComponent<SnapshotNetworkTransform>();
            parts[part.Name] = o;
            highlights.Add(AddHighlight(o, part, tuning.HighlightMargin, sprites));
        }
        // AddHinge gets its bodies from the parts dictionary, so this has to follow the loop.
        // ToArray runs it at once; a lazy query would add hinges again on each enumeration.
        var hinges = figure.Hinges.Select(h => FighterTemplate.AddHinge(parts, h)).ToArray();
        // Taken from figure.Parts and not from the dictionary, whose order is not guaranteed. One
        // index therefore means the same part in AllRigidbodies, AllColliders,
        // AllNetworkTransforms, BodySprites and OutlineSprites.
        var inOrder = figure.Parts.Select(p => parts[p.Name]).ToArray();
        // A name that figure.Parts lacks throws here, so the names in FighterTuning and the part
        // list must agree.
        Body BodyOf(string name) => parts[name].GetComponent<Body>()!;

        controller.Head = parts[FighterTuning.Head].Transform;
        controller.HeadRb = BodyOf(FighterTuning.Head);
        controller.Body = BodyOf(FighterTuning.Chest);
        // In the arm, hand and foot lists entry 0 is the right side and entry 1 the left; swapping
        // a list's entries swaps the fighter's sides.
        controller.RightArmRb = BodyOf(FighterTuning.Arms[0]);
        controller.LeftArmRb = BodyOf(FighterTuning.Arms[1]);
        controller.RightHandRb = BodyOf(FighterTuning.Hands[0]);
        controller.LeftHandRb = BodyOf(FighterTuning.Hands[1]);
        controller.RightFootRb = BodyOf(FighterTuning.Feet[0]);
        controller.LeftFootRb = BodyOf(FighterTuning.Feet[1]);
        controller.AllRigidbodies = inOrder.Select(o => o.GetComponent<Body>()!).ToArray();
        controller.AllColliders = inOrder.Select(o => o.GetComponent<Collider>()!).ToArray();
        controller.AllNetworkTransforms = inOrder.Select(o => o.GetComponent<SnapshotNetworkTransform>()!).ToArray();
        controller.BodySprites = inOrder.Select(o => o.FindChild(FighterTemplate.SpriteChildName)!.GetComponent<SpriteRenderer>()!).ToArray();
        controller.OutlineSprites = highlights.ToArray();
        controller.Movement = movement;
        controller.Input = root.AddComponent<NetworkPlayerInput>();
        // Must come before the stun and ScriptRemove below: until it runs, movement.Body is empty
        // and indexing it throws.
        WireMovement(movement, parts, hinges, figure);
        var jump = root.AddComponent<NetworkPlayerJump>();
        jump.SkillBar = FighterTemplate.BuildChargeBar(parts[FighterTuning.Head], sprites);
        jump.SkillInt = jump.SkillBar.Owner.GetComponent<SpriteRenderer>();
        controller.Jump = jump;
        // Each body is paired with the balancer on the same part (1 the chest, 2 the hips), so a
        // spin switches off the balancers that would hold those two bodies. It has to start
        // disabled, because ActivateStun takes an enabled component for a running spin and returns
        // without starting one.
        controller.Stun = root.AddComponent(new NetworkPlayerStun
        {
            Body1 = movement.BodyRb, Body2 = movement.AdvanceBodyRb, Balancer1 = movement.Body[0], Balancer2 = movement.Body[1],
        });
        controller.Freeze = root.AddComponent<NetworkPlayerFreeze>();
        // Both are off until a weapon or the arena asks for them.
        controller.Stun.Enabled = controller.Freeze.Enabled = false;
        // The hit effect the fighter's weapons show where they strike: the classic fighter's burst.
        movement.Explosion = ImpactBurst.CreateTemplate();
        movement.Explosion.SetParent(root, keepWorldPose: false);
        movement.Explosion.SetActive(false);
        // The spreads copy the entries as they are now, so a balancer, foot or leg added to the
        // movement later would not be in this list.
        controller.ScriptRemove = [movement, jump, .. movement.Body, .. movement.Feet, .. movement.Legs];
        AddLabels(root, controller, parts[FighterTuning.Head], tuning, sprites);
        return root;
    }

    // The figure's stance and gait: the classic figure's bodies, joints and figures (fighter.json).
    private static void WireMovement(NetworkPlayerMovement movement, Dictionary<string, SceneObject> parts, HingeJoint[] hinges, FighterTuning figure)
    {
        Body BodyOf(string name) => parts[name].GetComponent<Body>()!;
        // Distance per second: the movement multiplies it by a unit direction and the step time,
        // so a speed of 5 with a 0.02 s step moves the chest 0.1.
        movement.Speed = figure.Speed;
        movement.HeadRb = BodyOf(FighterTuning.Head);
        movement.BodyRb = BodyOf(FighterTuning.Chest);
        // Walking moves the chest, while the hips, as AdvanceBodyRb, take the airborne pull and
        // lend their velocity to the chest as a force.
        movement.MoverRigidbody = BodyOf(FighterTuning.Chest);
        movement.Rb2 = BodyOf(FighterTuning.Hips);
        movement.RelativeBodyPointRb = BodyOf(FighterTuning.Hips);
        movement.AdvanceBodyRb = BodyOf(FighterTuning.Hips);
        movement.ArmsRbs = FighterTuning.Arms.Select(BodyOf).ToArray();
        movement.HandsRbs = FighterTuning.Hands.Select(BodyOf).ToArray();
        movement.LegsRbs = FighterTuning.Legs.Select(BodyOf).ToArray();
        movement.FeetRbs = FighterTuning.Feet.Select(BodyOf).ToArray();
        (movement.BodyJoint, movement.LegJoint1, movement.LegJoint2) = (hinges[0], hinges[1], hinges[2]);
        // The order and the count both matter. Crouching disables entry 0, the chest's balancer,
        // and SetStanding counts up to Body.Length to switch feet and legs, so with one balancer
        // the second foot and leg would stay as they were.
        movement.Body = [parts[FighterTuning.Chest].AddComponent<NetworkPlayerBalancer>(), parts[FighterTuning.Hips].AddComponent<NetworkPlayerBalancer>()];

        var feet = new NetworkPlayerFoot[2];
        var legs = new NetworkPlayerLeg[2];
        for (var i = 0; i < 2; i++)
        {
            feet[i] = parts[FighterTuning.Feet[i]].AddComponent<NetworkPlayerFoot>();
            // Both feet act on the hips, unlike the legs below, which each turn their own body.
            feet[i].rb = BodyOf(FighterTuning.Hips);
            feet[i].powerJump = figure.FootLift;
            feet[i].PlayerMovement = movement;
            legs[i] = parts[FighterTuning.Legs[i]].AddComponent<NetworkPlayerLeg>();
            legs[i].rb = BodyOf(FighterTuning.Legs[i]);
            // Finds the hinge only because Build added the hinges before this call; without one
            // the leg swings but never turns its foot.
            legs[i].FootHinge = parts[FighterTuning.Feet[i]].GetComponent<HingeJoint>();
            legs[i].Movement = movement;
            legs[i].RevSpeed = figure.LegSwingSpeed;
            // The two entries should be opposite phases. If both legs start in the same one, Swing
            // parts them on the third step.
            legs[i].State = figure.StartGait[i];
        }
        (legs[0].OtherLeg, legs[1].OtherLeg) = (legs[1], legs[0]);
        movement.Feet = feet;
        movement.Legs = legs;
    }

    /// <summary>
    /// The energy-shield bubble of <paramref name="team"/> that the arena provides (the classic figure's, raised for its
    /// wearing duration and size), off until a fighter of the team raises it; the fighter makes it follow its jump point.
    /// Its hit handling is bound to the fighter when the fighter takes its look.
    /// </summary>
    public static NetworkCollisionWeapon BuildShield(SceneObject parent, int team, SpriteLibrary sprites)
    {
        var figure = FighterTuning.Shipped;
        // A number that is not a team falls back to team 0's layer, though the name still carries
        // the number given.
        var shield = new SceneObject($"{FighterTemplate.ShieldName}{team}") { Layer = PhysicsLayers.HeldLayer(OnlineTeamLayers.IsTeam(team) ? team : 0) };
        shield.SetParent(parent, keepWorldPose: false);
        shield.AddComponent(new CircleCollider { Radius = figure.ShieldRadius });
        shield.AddComponent(new CircleCollider { Radius = figure.ShieldRadius, IsTrigger = true });
        var renderer = shield.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get("Circle");
        renderer.Color = figure.ShieldColour;
        renderer.SortingLayer = SortingLayers.Effects;
        shield.AddComponent(new DisableInTime { TimeToDisable = PlayerAbility.ShieldFullLife });
        shield.AddComponent(new NetworkShieldAbility { SizeMax = PlayerAbility.ShieldFullSize, GrowFactor = figure.ShieldGrowth });
        shield.AddComponent<FollowTarget>();
        var protection = shield.AddComponent<NetworkCollisionWeapon>();
        shield.SetActive(false);
        return protection;
    }

    private static SpriteRenderer AddHighlight(SceneObject o, PartTuning part, float margin, SpriteLibrary sprites)
    {
        // Doubled because the margins apply on both sides: margins of 0.02 and 0.03 give a reach
        // of 0.1, so a part 0.2 wide gets a highlight 0.3 wide.
        var reach = (FighterTuning.Shipped.OutlineMargin + margin) * 2f;
        var highlight = FighterTemplate.AddSprite(o, HighlightName, sprites.Get(part.Sprite), part.Width + reach, part.Length + reach,
            part.Shape == PartShape.HorizontalCapsule, Color.White, HighlightOrder);
        // The object is switched off, not the renderer, so showing the highlight means activating
        // its Owner.
        highlight.Owner.SetActive(false);
        return highlight;
    }

    private static void AddLabels(SceneObject root, NetworkPlayerController controller, SceneObject head, NetworkPlayerTuning tuning, SpriteLibrary sprites)
    {
        var labels = new SceneObject(LabelsName);
        labels.SetParent(root, keepWorldPose: false);
        // The labels hang under the root beside the parts, so the head's local position fits
        // unchanged and they start at the head before following it.
        labels.Transform.LocalPosition = head.Transform.LocalPosition;
        labels.AddComponent<FollowTarget>().Target = head.Transform;

        // Without the display tuning the fighter is still built with its score label, but
        // controller.HPBar stays unset.
        if (OnlineDisplayTuning.Shipped is { } look)
        {
            controller.HPBar = HPBarTemplate.Build(labels, look.HealthBar, sprites);
            // Moves the bar's parent, so the whole bar shifts and the bar's own local position is
            // left alone. The offset is a 2D vector; the 0 is z.
            controller.HPBar.Owner.Parent!.Transform.LocalPosition = new Vector3(tuning.HealthBarOffset, 0f);
        }

        var score = new SceneObject(ScoreName);
        score.SetParent(labels, keepWorldPose: false);
        score.Transform.LocalPosition = new Vector3(tuning.ScoreOffset, 0f);
        var text = score.AddComponent<TextRenderer>();
        text.Size = tuning.ScoreSize;
        text.Bold = true;
        text.SortingLayer = SortingLayers.Foreground;
        // Hidden at first; the controller gets both the holder, to switch it on, and the text, to
        // write to.
        score.SetActive(false);
        controller.ScoreHolder = score;
        controller.ScoreText = text;
    }
}
