using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>A block the switches open and close, solid while they are on: Size; Colour (solid).</summary>
    public const string SwitchBlockOn = "map/switch-block-on";

    /// <summary>A block the switches open and close, solid while they are off: Size; Colour (solid).</summary>
    public const string SwitchBlockOff = "map/switch-block-off";

    /// <summary>A switch: any touch flips every switch and switchable block of the map. Size.</summary>
    public const string Switch = "map/switch";

    /// <summary>A block blinking between solid and ghost every 150 steps: Size; Colour; Timings the start count.</summary>
    public const string BlinkBlock = "map/blink-block";

    /// <summary>A conveyor over a map block, driving it along the conveyor's up direction (turn it to aim): Size; Colour; Speed.</summary>
    public const string Conveyor = "map/conveyor";

    /// <summary>A wheel that joins the connectable block it touches in its first 15 steps, then rolls: Size (the diameter is the larger side); Colour.</summary>
    public const string Wheel = "map/wheel";

    /// <summary>A block fixed to the connectable blocks it touches in its first 15 steps, then loose: Size; Colour.</summary>
    public const string ConnectableBlock = "map/connectable-block";

    /// <summary>A platform that drives off along its up direction for 3 s when touched: Size; Colour (driving); Speed.</summary>
    public const string DrivePlatform = "map/drive-platform";

    /// <summary>A frozen block that breaks loose under a hard impact: Size; Colour.</summary>
    public const string LooseBlock = "map/loose-block";

    /// <summary>A block that shrinks away in 5.4 s from its first touch: Size; Colour.</summary>
    public const string FallingBlock = "map/falling-block";

    /// <summary>A block that flashes green at every touch and throws back loose blocks landing on it: Size; Colour.</summary>
    public const string RepelBlock = "map/repel-block";

    /// <summary>A block weapons chip away in 17 strikes, leaving crumbs: Size; Colour.</summary>
    public const string BreakableBlock = "map/breakable-block";

    private static BlockPieceTuning Blocks => MapPieceTuning.Shipped.Blocks;

    private static void AddBlockBuilders()
    {
        Builders[SwitchBlockOn] = site => BuildSwitchBlock(site, defaultState: true);
        Builders[SwitchBlockOff] = site => BuildSwitchBlock(site, defaultState: false);
        Builders[Switch] = BuildSwitch;
        Builders[BlinkBlock] = BuildBlinkBlock;
        Builders[Conveyor] = BuildConveyor;
        Builders[Wheel] = BuildWheel;
        Builders[ConnectableBlock] = BuildConnectableBlock;
        Builders[DrivePlatform] = BuildDrivePlatform;
        Builders[LooseBlock] = BuildLooseBlock;
        Builders[FallingBlock] = BuildFallingBlock;
        Builders[RepelBlock] = BuildRepelBlock;
        Builders[BreakableBlock] = BuildBreakableBlock;
    }

    private static void BuildSwitchBlock(PieceSite site, bool defaultState)
    {
        var tuning = Blocks.SwitchBlock;
        var solid = site.Placement.ColourOr(Color.White);
        var box = SizedBox(site, Tags.Ground);
        var block = site.Root.AddComponent(new BlocRB
        {
            defaultState = defaultState,
            sp = Paint(site, site.Root, solid),
            bc = box,
            stateCol = new[] { solid, solid with { A = tuning.OpenAlpha } },
            stateCol2 = new[] { tuning.Inner, tuning.Inner with { A = tuning.OpenAlpha } },
        });
        var inner = Part(site.Root, "Inner");
        inner.Transform.LocalScale = new Vector3(tuning.InnerScale, tuning.InnerScale, 1f);
        block.spInt = Paint(site, inner, tuning.Inner, order: 1);
        site.Root.AddComponent<PieceInPlay>();
    }

    private static void BuildSwitch(PieceSite site)
    {
        var tuning = Blocks.Switch;
        // The switch's picture rests at a tenth of the switch's scale, so the root is scaled ten times up.
        const float picture = cmdBlocRB.PictureScale;
        site.Root.Transform.LocalScale = new Vector3(site.Placement.SizeOr(Vector2.One) / picture, 1f);
        var box = Solid(site.Root, Tags.Ground);
        box.Size = new Vector2(picture, picture);
        var face = Part(site.Root, "Face");
        face.Transform.LocalScale = new Vector3(picture, picture, 1f);
        var label = Part(site.Root, "Label");
        label.Transform.LocalScale = new Vector3(picture, picture, 1f);
        var text = label.AddComponent(new TextRenderer { Size = tuning.LabelSize, SortingLayer = SortingLayers.Default, SortingOrder = 2 });
        var button = site.Root.AddComponent(new cmdBlocRB
        {
            sp = Paint(site, face, tuning.On),
            text = text,
            stateTxt = new[] { tuning.OnText, tuning.OffText },
            stateCol = new[] { tuning.On, tuning.Off },
            snd = Sound(tuning.Sound),
            blocAnim = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, tuning.PressDepth), new Keyframe(1f, 1f)),
        });
        button.Enabled = false;
        site.Root.AddComponent<PieceInPlay>();
    }

    private static void BuildBlinkBlock(PieceSite site)
    {
        var box = SizedBox(site, Tags.Ground);
        site.Root.AddComponent(new blinkBlock
        {
            sp = Paint(site, site.Root, site.Placement.ColourOr(Color.White)),
            bc = box,
            count = (int)site.Placement.Timing(0, 0f),
        });
    }

    private static void BuildConveyor(PieceSite site)
    {
        var box = SizedBox(site, Tags.Ground);
        box.IsTrigger = true;
        var belt = site.Root.AddComponent(new avanceFunc
        {
            speed = site.Placement.SpeedOr(0f),
            sp = Paint(site, site.Root, site.Placement.ColourOr(Color.White), "Triangle", order: 2),
            cl = box,
        });
        belt.Enabled = false;
        site.Root.AddComponent<PieceInPlay>();
    }

    private static void BuildWheel(PieceSite site)
    {
        var tuning = Blocks.Wheel;
        var size = site.Placement.SizeOr(Vector2.One);
        var diameter = MathF.Max(size.X, size.Y);
        site.Root.Transform.LocalScale = new Vector3(diameter, diameter, 1f);
        site.Root.Tag = Tags.Ground;
        site.Root.Layer = Combat.PhysicsLayers.Map;
        var body = site.Root.AddComponent(new Body
        {
            Mass = MassOf(site.Root, tuning),
            AngularDrag = tuning.AngularDrag,
            Constraints = BodyConstraints.FreezeAll,
        });
        site.Root.AddComponent(new CircleCollider { Radius = 0.5f, Friction = MapTuning.Shipped.SurfaceFriction });
        Paint(site, site.Root, site.Placement.ColourOr(Color.Gray), "Circle");
        var spoke = Part(site.Root, "Spoke");
        spoke.Transform.LocalScale = new Vector3(1f, SpokeWidth, 1f);
        Paint(site, spoke, tuning.Detail, order: 1);
        var hinge = site.Root.AddComponent(new HingeJoint { Anchor = Vector2.Zero });
        hinge.Enabled = false;
        site.Root.AddComponent(new wheelConnect { rb = body, hj = hinge });
    }

    private const float SpokeWidth = 0.15f;

    private static void BuildConnectableBlock(PieceSite site)
    {
        SizedBox(site, Tags.Ground);
        var body = site.Root.AddComponent(new Body { Mass = MassOf(site.Root, Blocks.ConnectableBlock), Constraints = BodyConstraints.FreezeAll });
        Paint(site, site.Root, site.Placement.ColourOr(Color.White), "Crate");
        site.Root.AddComponent(new ConnectedBlock { rb = body });
    }

    private static void BuildDrivePlatform(PieceSite site)
    {
        var tuning = Blocks.DrivePlatform;
        SizedBox(site, Tags.Ground);
        var body = site.Root.AddComponent(new Body { BodyType = BodyType.Kinematic, Mass = tuning.Mass });
        var picture = Part(site.Root, "Picture");
        var sprite = Paint(site, picture, tuning.Stopped, "Panel");
        sprite.DrawMode = SpriteDrawMode.Sliced;
        sprite.Size = Vector2.One;
        picture.AddComponent(new adaptSprite { sprite = sprite, parent = site.Root.Transform, sizeMod = 1f });
        var platform = site.Root.AddComponent(new AdvancePlatform
        {
            rb = body,
            speed = site.Placement.SpeedOr(0f),
            sp = sprite,
            col = new[] { site.Placement.ColourOr(Color.White), tuning.Stopped },
            snd = Sound(tuning.Sound),
        });
        platform.Enabled = false;
    }

    private static void BuildLooseBlock(PieceSite site)
    {
        SizedBox(site, Tags.Ground);
        var body = site.Root.AddComponent(new Body { Mass = Blocks.LooseBlockMass, Constraints = BodyConstraints.FreezeAll });
        Paint(site, site.Root, site.Placement.ColourOr(Color.White), "StoneTile");
        site.Root.AddComponent(new breakBlock { rb = body });
    }

    private static void BuildFallingBlock(PieceSite site)
    {
        // The block shrinks by setting its own uniform scale, starting from its whole scale.
        const float whole = chutebloc.FullScale;
        var size = site.Placement.SizeOr(Vector2.One) / whole;
        site.Root.Transform.LocalScale = new Vector3(whole, whole, whole);
        Solid(site.Root, Tags.Ground).Size = size;
        var picture = Part(site.Root, "Picture");
        picture.Transform.LocalScale = new Vector3(size, 1f);
        Paint(site, picture, site.Placement.ColourOr(Color.White));
        site.Root.AddComponent<chutebloc>();
    }

    private static void BuildRepelBlock(PieceSite site)
    {
        SizedBox(site, Tags.Ground);
        Paint(site, site.Root, site.Placement.ColourOr(Color.White));
        site.Root.AddComponent<blockrepul>();
    }

    private static void BuildBreakableBlock(PieceSite site)
    {
        var tuning = Blocks.BreakableBlock;
        // Off the fixed map's layer, so that held weapons strike it rather than swing through.
        SizedBox(site, Tags.Ground).Owner.Layer = PhysicsLayers.Default;
        var knocks = tuning.Knocks.Select(Sound).ToArray();
        site.Root.AddComponent(new BlockDes
        {
            MaxHp = tuning.MaxHp,
            AppBlock = Paint(site, site.Root, Color.White, "Crate"),
            Block = true,
            CoupArme1 = knocks.ElementAtOrDefault(0),
            CoupArme2 = knocks.ElementAtOrDefault(1),
            CoupArme3 = knocks.ElementAtOrDefault(2),
        });
        var crumbs = Part(site.Root, "Crumbs");
        crumbs.Transform.LocalScale = new Vector3(tuning.CrumbsScale / site.Root.Transform.LocalScale.X, tuning.CrumbsScale / site.Root.Transform.LocalScale.Y, 1f);
        Paint(site, crumbs, tuning.Crumbs, "Star", order: 1);
        crumbs.AddComponent(new DestroyInTime { timeToDesactive = tuning.CrumbsSteps });
        crumbs.SetActive(false);
        site.Root.AddComponent(new activeWhenDesactivate { ObjectActivable = crumbs });
    }

    /// <summary>The root scaled to the placement's size, solid on the fixed map's layer.</summary>
    private static BoxCollider SizedBox(PieceSite site, string tag)
    {
        site.Root.Transform.LocalScale = new Vector3(site.Placement.SizeOr(Vector2.One), 1f);
        return Solid(site.Root, tag);
    }

    private static BoxCollider Solid(SceneObject target, string tag)
    {
        target.Tag = tag;
        target.Layer = Combat.PhysicsLayers.Map;
        return target.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
    }

    private static SceneObject Part(SceneObject parent, string name, Vector2 position = default)
    {
        var part = new SceneObject(name) { Layer = parent.Layer, Tag = parent.Tag };
        part.SetParent(parent, keepWorldPose: false);
        part.Transform.LocalPosition = new Vector3(position, 0f);
        return part;
    }

    private static SpriteRenderer Paint(PieceSite site, SceneObject target, Color colour, string sprite = "Square", int order = 0)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = site.Sprites.Get(sprite);
        renderer.Color = colour;
        renderer.SortingLayer = SortingLayers.Default;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>The clip of that name in the building world's library; none (silence) outside a world.</summary>
    private static AudioClip? Sound(string name) => GameWorld.Current?.Audio.Clips.Get(name);

    private static float MassOf(SceneObject root, BodyPieceTuning tuning) =>
        Math.Clamp(root.Transform.LocalScale.LengthSquared() / tuning.MassDivisor, tuning.MinMass, tuning.MaxMass);
}
