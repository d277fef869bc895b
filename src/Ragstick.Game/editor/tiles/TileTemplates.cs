/*
 * Builds one ready-made scene object per tile kind, which holds everything that kind may need in
 * play. The public Build walks the kinds in order, so an array index is also a tile id. The
 * private Build starts every kind with a root and a Tile, then takes one of three routes: markers
 * return without collider or picture, mover, switch and wheel have their own builders, and the
 * rest share a box and a picture before their extras are added. Behaviours mostly go through Off
 * and wait disabled for Tile.Test, which finds them through the references set here or by
 * component type.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.MapFiles;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>
/// Builds the template of every tile kind, indexed by kind: a one-unit piece at scale 1 on the map layer,
/// still and static as while editing, carrying the components its kind switches on in play.
/// </summary>
public static class TileTemplates
{
    /// <summary>
    /// Alpha of the second colour in both of a switchable block's colour lists; the first keeps the
    /// full tint.
    /// </summary>
    public const float SwitchableOpenAlpha = 0.25f;
    /// <summary>
    /// The inner square covers 0.7 of the tile's width and height, leaving a rim in the outer
    /// colour.
    /// </summary>
    public const float SwitchableInnerScale = 0.7f;
    /// <summary>
    /// Second entry of the switch's colour list; the first is the tint from the tile table.
    /// </summary>
    public static readonly Color SwitchOff = new(0.85f, 0.35f, 0.3f);
    public const string SwitchSound = "Click";

    /// <summary>The damaging block's sounds: a weapon's hits on a fighter, knocks of anything else.</summary>
    public static readonly string[] DamageHitSounds = ["Hit1", "Hit2"], DamageImpactSounds = ["BlockKnock1", "BlockKnock2", "BlockKnock3"];
    public const float SwitchLabelSize = 0.4f;
    /// <summary>
    /// Lowest value of the press animation, reached at 0.3 on its curve.
    /// </summary>
    public const float SwitchPressDepth = 0.7f;

    /// <summary>
    /// Without a clip library the templates are still built, but carry no sounds.
    /// </summary>
    public static SceneObject[] Build(SpriteLibrary sprites, ClipLibrary? clips = null)
    {
        var templates = new SceneObject[TileKinds.Count];
        for (var kind = 0; kind < templates.Length; kind++) templates[kind] = Build(kind, TileLook.Shipped[kind], sprites, clips);
        return templates;
    }

    private static SceneObject Build(int kind, TileLook look, SpriteLibrary sprites, ClipLibrary? clips)
    {
        // Layer and tag are set first because Child copies them from its parent when it creates an
        // object.
        var root = new SceneObject($"Tile{kind}") { Layer = PhysicsLayers.Map, Tag = Tags.Ground };
        var tile = root.AddComponent(new Tile { tileData = new TileData { id = kind } });
        switch (kind)
        {
            // Markers leave before the collider and picture are made, so the tile's bc and sp stay
            // null.
            case TileKinds.SpawnPoint:
                root.AddComponent<spawnPoint>();
                return root;
            case TileKinds.Water:
                root.AddComponent(new backgroundMapEdit { colFond = UserMapWater.BodyColours() });
                return root;
            // Removed in the editor, a sky tile gives the sky of user maps back.
            case TileKinds.BottomColour:
                // White stands in when the background defines no colour of its own.
                root.AddComponent(new backgroundTile { bot = true, defaultCol = MapBackgrounds.Classic.UserMap.BottomColour ?? Color.White });
                return root;
            case TileKinds.TopColour:
                root.AddComponent(new backgroundTile { top = true, defaultCol = MapBackgrounds.Classic.UserMap.TopColour ?? Color.White });
                return root;
            // These kinds return early because the shared box on the root does not suit them:
            // mover and switch collide on a child, and the wheel is round.
            case TileKinds.Moving or TileKinds.MovingSecond:
                BuildMover(tile, look, sprites);
                return root;
            case TileKinds.Switch:
                BuildSwitch(tile, look, sprites, clips);
                return root;
            case TileKinds.Wheel:
                BuildWheel(tile, look, sprites);
                return root;
        }

        // Has to come before the second switch, whose components are handed tile.bc and tile.sp.
        tile.bc = root.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
        tile.sp = Picture(root, look, sprites);
        // Kinds without a case, such as Plain, Bounce and LeavesMapLayer, are complete with box
        // and picture; at most their tag or layer changes in a test.
        switch (kind)
        {
            case TileKinds.Loose or TileKinds.LooseFixedMass or TileKinds.HeavyBounce or TileKinds.LooseObject:
                tile.rb = StaticBody(root);
                break;
            case TileKinds.Blink or TileKinds.BlinkSecond:
                // The second blink kind starts at the same count that Tile.ResetBlink gives it
                // after a test, so the first test and later ones run alike.
                tile.bb = Off(root.AddComponent(new blinkBlock { sp = tile.sp, bc = tile.bc, count = kind == TileKinds.BlinkSecond ? Tile.SecondBlinkCount : 0 }));
                break;
            case TileKinds.Shrinking:
                tile.sm = Off(root.AddComponent(new small { bx = tile.bc, sp = tile.sp }));
                break;
            case TileKinds.Hinged:
                tile.rb = StaticBody(root);
                // Anchored at the tile's centre. The world point it hangs from is filled in by
                // Tile.Test, when the final position is known.
                tile.hj = Off(root.AddComponent(new HingeJoint { Anchor = Vector2.Zero }));
                break;
            case TileKinds.Sticky:
                tile.rb = StaticBody(root);
                Off(root.AddComponent(new ConnectedBlock { rb = tile.rb }));
                break;
            case TileKinds.Switchable or TileKinds.SwitchableSecond:
                // The two kinds share one build and differ only in their default state: true for
                // Switchable, false for SwitchableSecond.
                BuildSwitchable(tile, look, sprites, defaultState: kind == TileKinds.Switchable);
                break;
            case TileKinds.Conveyor:
                // The attachment kinds turn the shared box into a trigger, while the other kinds
                // here leave it as it was created.
                tile.bc.IsTrigger = true;
                Off(root.AddComponent(new avanceFunc { speed = look.Speed, sp = tile.sp, cl = tile.bc }));
                break;
            case TileKinds.Rotator or TileKinds.RotatorSecond:
                tile.bc.IsTrigger = true;
                Off(root.AddComponent(new rotateFunc { speed = look.Speed, sp = tile.sp, cl = tile.bc }));
                break;
            case TileKinds.PlainThird:
                Off(root.AddComponent(new damageFunc
                {
                    rb = tile.rb,
                    hitSounds = Clips(clips, DamageHitSounds),
                    touchGround = Clips(clips, DamageImpactSounds),
                }));
                break;
            case TileKinds.Stopper:
                tile.bc.IsTrigger = true;
                Off(root.AddComponent(new stopFunc { sp = tile.sp, cl = tile.bc }));
                break;
        }
        return root;
    }

    private static void BuildMover(Tile tile, TileLook look, SpriteLibrary sprites)
    {
        // The moving piece is the picture child, which leaves the tile while a play runs.
        var picture = Child(tile.Owner, "Picture");
        // Sits on the picture and not on the root, so the collider travels along when Tile.Test
        // detaches the picture.
        tile.bc = picture.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
        tile.sp = Paint(picture, look, sprites);
        // Values missing from the table fall back inside TileLook: a missing leg does not move,
        // and a missing timing counts as 1.
        tile.mo = Off(picture.AddComponent(new MovibleObject
        {
            Moove1 = look.Move(0),
            Moove2 = look.Move(1),
            time1Max = look.Timing(0),
            time2Max = look.Timing(1),
            timePauseMax = look.Timing(2),
        }));
        // Without this call Tile.Test would find no picture to detach, and RemoveTest none to
        // bring back.
        tile.UsePicture(picture);
    }

    private static void BuildSwitch(Tile tile, TileLook look, SpriteLibrary sprites, ClipLibrary? clips)
    {
        // The switch's picture rests at a tenth of the switch, so the switch object is ten times the tile.
        const float picture = cmdBlocRB.PictureScale;
        var body = Child(tile.Owner, "Switch");
        // The scales cancel out: with a picture scale of 0.1 the switch object is scaled by 10, so
        // its 0.1 box and 0.1 face both come out one unit wide. Change these together.
        body.Transform.LocalScale = new Vector3(1f / picture, 1f / picture, 1f);
        tile.bc = body.AddComponent(new BoxCollider { Size = new Vector2(picture, picture), Friction = MapTuning.Shipped.SurfaceFriction });
        var face = Child(body, "Face");
        face.Transform.LocalScale = new Vector3(picture, picture, 1f);
        tile.sp = Paint(face, look, sprites);
        var label = Child(body, "Label");
        // Same counter-scale as the face, so the text size is measured in tile units and not ten
        // times larger.
        label.Transform.LocalScale = new Vector3(picture, picture, 1f);
        // Order 2 draws the label above the face, which Paint puts at order 0.
        var text = label.AddComponent(new TextRenderer { Size = SwitchLabelSize, SortingLayer = SortingLayers.Default, SortingOrder = 2 });
        Off(body.AddComponent(new cmdBlocRB
        {
            sp = tile.sp,
            text = text,
            stateCol = [look.Tint, SwitchOff],
            snd = clips?.Get(SwitchSound),
            blocAnim = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, SwitchPressDepth), new Keyframe(1f, 1f)),
        }));
    }

    /// <summary>
    /// Relies on the box and outer picture already being set on the tile, since BlocRB receives
    /// both.
    /// </summary>
    private static void BuildSwitchable(Tile tile, TileLook look, SpriteLibrary sprites, bool defaultState)
    {
        var inner = Child(tile.Owner, "Inner");
        inner.Transform.LocalScale = new Vector3(SwitchableInnerScale, SwitchableInnerScale, 1f);
        // Halfway to white: a channel of 0.4 becomes 0.7, so the inner square stands out from its
        // rim.
        var innerColour = Color.Lerp(look.Tint, Color.White, 0.5f);
        // Order 1 puts it above the outer picture at 0. Paint gives it the plain tint, which the
        // next line replaces.
        var innerSprite = Paint(inner, look, sprites, order: 1);
        innerSprite.Color = innerColour;
        // Not passed through Off, unlike the other behaviours; Tile.Test calls its init, and
        // RemoveTest returns it to defaultState.
        tile.Owner.AddComponent(new BlocRB
        {
            defaultState = defaultState,
            sp = tile.sp,
            bc = tile.bc,
            spInt = innerSprite,
            stateCol = [look.Tint, look.Tint with { A = SwitchableOpenAlpha }],
            stateCol2 = [innerColour, innerColour with { A = SwitchableOpenAlpha }],
        });
    }

    private static void BuildWheel(Tile tile, TileLook look, SpriteLibrary sprites)
    {
        var root = tile.Owner;
        tile.rb = StaticBody(root);
        // Radius 0.5 fills the one-unit tile. tile.bc stays null for a wheel, since that field
        // holds a box.
        root.AddComponent(new CircleCollider { Radius = 0.5f, Friction = MapTuning.Shipped.SurfaceFriction });
        tile.sp = Picture(root, look, sprites);
        var hinge = Off(root.AddComponent(new HingeJoint { Anchor = Vector2.Zero }));
        tile.hj = hinge;
        // Shares its hinge with tile.hj, so clearing the connected body through either one affects
        // the same joint.
        Off(root.AddComponent(new wheelConnect { rb = tile.rb, hj = hinge }));
    }

    /// <summary>
    /// Gives an empty array, never null, when there is no clip library.
    /// </summary>
    private static AudioClip[] Clips(ClipLibrary? clips, string[] names) =>
        clips == null ? [] : names.Select(clips.Get).ToArray();

    /// <summary>
    /// Starts static so the tile keeps still while editing; Tile.MakeDynamic frees it for a test.
    /// </summary>
    private static Body StaticBody(SceneObject root) => root.AddComponent(new Body { BodyType = BodyType.Static });

    /// <summary>
    /// A kind without a sprite gets no picture child, and tile.sp is then null. The builders that
    /// call Paint directly always get a renderer, with "Square" as the fallback.
    /// </summary>
    private static SpriteRenderer? Picture(SceneObject root, TileLook look, SpriteLibrary sprites) =>
        look.Sprite == null ? null : Paint(Child(root, "Picture"), look, sprites);

    private static SpriteRenderer Paint(SceneObject target, TileLook look, SpriteLibrary sprites, int order = 0)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get(look.Sprite ?? "Square");
        renderer.Color = look.Tint;
        renderer.SortingLayer = SortingLayers.Default;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Layer and tag are copied once, at creation. The child is attached without keeping its world
    /// pose, so its local scale can be set freely afterwards.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name) { Layer = parent.Layer, Tag = parent.Tag };
        child.SetParent(parent, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// Hands back the component it was given, so adding, disabling and storing fit in one
    /// expression.
    /// </summary>
    private static T Off<T>(T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }
}
