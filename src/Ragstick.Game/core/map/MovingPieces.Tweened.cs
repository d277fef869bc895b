using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>Two platforms sliding apart and together along world x: Path the two start points; Size; Colour.</summary>
    public const string SlidingPair = "map/sliding-pair";

    /// <summary>A bar turning a full turn counter-clockwise, then back, every 8 s: Size; Colour.</summary>
    public const string Turner = "map/turner";

    /// <summary>The mirror image of <see cref="Turner"/>, clockwise first: Size; Colour.</summary>
    public const string TurnerReverse = "map/turner-reverse";

    /// <summary>The collapsing floor: Path the centres of its seventeen platforms in the order of <see cref="BlockManager"/>'s fields; Size; Colour.</summary>
    public const string CollapsingFloor = "map/collapsing-floor";

    /// <summary>The flip trap: Path the left, right and middle platforms; Size; the colours are the trap's own (white, flashing red).</summary>
    public const string FlipTrap = "map/flip-trap";

    /// <summary>A platform sinking into the lava and rising again between map heights -26.66 and -7.85: Size; Colour.</summary>
    public const string LavaPlatform = "map/lava-platform";

    /// <summary>A platform moving between map heights -4.5 and -15: Size; Colour.</summary>
    public const string EndlessPlatform = "map/endless-platform";

    /// <summary>
    /// The press: it rests, rises to map height 19.33, waits and falls back to -0.92 (place it there), its face
    /// lethal from the top until it is back at the bottom: Size the press; Colour.
    /// </summary>
    public const string Crusher = "map/crusher";

    /// <summary>The thickness of the press's lethal face, along its bottom.</summary>
    public const float CrusherFaceDepth = 0.25f;

    /// <summary>The first rock monster (first drop after 1 s) between map heights 12.15 and 0.8; place it at its top: Size; Colour.</summary>
    public const string Rock1 = "map/rock-1";

    /// <summary>The second rock monster, first drop after 2 s.</summary>
    public const string Rock2 = "map/rock-2";

    /// <summary>The third rock monster, first drop after 3 s.</summary>
    public const string Rock3 = "map/rock-3";

    /// <summary>A cross of two bars turning once every 180 s: Size (one bar); Colour.</summary>
    public const string Spinner = "map/spinner";

    /// <summary>A saw spinning clockwise once a second, hurting what it touches: Size (the diameter is the larger side); Colour.</summary>
    public const string Saw = "map/saw";

    private static readonly string[] FloorFields =
    [
        nameof(BlockManager.platformTopLeft), nameof(BlockManager.platformTopRight), nameof(BlockManager.platformTopLeftTwo),
        nameof(BlockManager.platformTopRightTwo), nameof(BlockManager.platformTopMid),
        nameof(BlockManager.platformTopLeftV2), nameof(BlockManager.platformTopRightV2), nameof(BlockManager.platformTopLeftTwoV2),
        nameof(BlockManager.platformTopRightTwoV2), nameof(BlockManager.platformTopMidV2),
        nameof(BlockManager.platformTopAdded1V2), nameof(BlockManager.platformTopAdded2V2),
        nameof(BlockManager.platformTopLeftV3), nameof(BlockManager.platformTopRightV3), nameof(BlockManager.platformTopLeftTwoV3),
        nameof(BlockManager.platformTopRightTwoV3), nameof(BlockManager.platformTopMidV3),
    ];

    /// <summary>The middle platform of the flip trap rests at this scale, the one its sequence grows it back to.</summary>
    private static readonly Vector2 TrapMiddleScale = new(0.77f, 0.77f);

    private static void AddTweenedBuilders()
    {
        Builders[SlidingPair] = site =>
        {
            var pair = site.Root.AddComponent<LeanMovePlatform>();
            var size = site.Placement.SizeOr(Vector2.One);
            var colour = site.Placement.ColourOr(Color.Gray);
            pair.platformLeft = Slab(site, site.Root, "PlatformLeft", site.Placement.PathPoint(0, Vector2.Zero), size, colour);
            pair.platformRight = Slab(site, site.Root, "PlatformRight", site.Placement.PathPoint(1, Vector2.Zero), size, colour);
        };
        Builders[Turner] = site => BuildTurner<LeanRotateArround>(site);
        Builders[TurnerReverse] = site => BuildTurner<LeanRotateRight>(site);
        Builders[CollapsingFloor] = BuildCollapsingFloor;
        Builders[FlipTrap] = BuildFlipTrap;
        Builders[LavaPlatform] = site => BuildSelfMoving<MovePlatLava>(site);
        Builders[EndlessPlatform] = site => BuildSelfMoving<MovePlatInfini>(site);
        Builders[Crusher] = BuildCrusher;
        Builders[Rock1] = site => BuildRock(site, site.Root.AddComponent<Rock1Moving>(), (r, lids) => r.paupièresRock1 = lids);
        Builders[Rock2] = site => BuildRock(site, site.Root.AddComponent<Rock2Moving>(), (r, lids) => r.paupièresRock = lids);
        Builders[Rock3] = site => BuildRock(site, site.Root.AddComponent<Rock3Moving>(), (r, lids) => r.paupièresRock = lids);
        Builders[Spinner] = site =>
        {
            site.Root.AddComponent<RotationMiddle>();
            var size = site.Placement.SizeOr(Vector2.One);
            var colour = site.Placement.ColourOr(Color.Gray);
            Slab(site, site.Root, "Bar", Vector2.Zero, size, colour);
            Slab(site, site.Root, "CrossBar", Vector2.Zero, new Vector2(size.Y, size.X), colour);
        };
        Builders[Saw] = BuildSaw;
    }

    private static void BuildTurner<T>(PieceSite site) where T : Component, new()
    {
        site.Root.AddComponent<T>();
        Slab(site, site.Root, "Bar", Vector2.Zero, site.Placement.SizeOr(Vector2.One), site.Placement.ColourOr(Color.Gray));
    }

    private static void BuildSelfMoving<T>(PieceSite site) where T : Component, new()
    {
        MakeSlab(site, site.Root, site.Placement.SizeOr(Vector2.One), site.Placement.ColourOr(Color.Gray));
        site.Root.AddComponent<T>();
    }

    private static void BuildCollapsingFloor(PieceSite site)
    {
        var floor = site.Root.AddComponent<BlockManager>();
        var size = site.Placement.SizeOr(Vector2.One);
        var colour = site.Placement.ColourOr(Color.Gray);
        var fields = TweenChain.TargetsOf(typeof(BlockManager));
        for (var i = 0; i < FloorFields.Length; i++)
        {
            var name = FloorFields[i];
            var platform = Slab(site, site.Root, char.ToUpperInvariant(name[0]) + name[1..], site.Placement.PathPoint(i, Vector2.Zero), size, colour);
            fields[name].SetValue(floor, platform);
        }
    }

    private static void BuildFlipTrap(PieceSite site)
    {
        var trap = site.Root.AddComponent<PlatTrap>();
        var size = site.Placement.SizeOr(Vector2.One);
        var white = Color.White;
        trap.leftPlatf = Slab(site, site.Root, "LeftPlatform", site.Placement.PathPoint(0, Vector2.Zero), size, white);
        trap.rightPlatf = Slab(site, site.Root, "RightPlatform", site.Placement.PathPoint(1, Vector2.Zero), size, white);
        trap.midPlatf = Slab(site, site.Root, "MiddlePlatform", site.Placement.PathPoint(2, Vector2.Zero), size, white, TrapMiddleScale);
    }

    private static void BuildCrusher(PieceSite site)
    {
        var size = site.Placement.SizeOr(Vector2.One);
        MakeSlab(site, site.Root, size, site.Placement.ColourOr(Color.Gray), sprite: "StoneTile");
        site.Root.Tag = State.Tags.Obstacle;
        var face = Child(site.Root, "Face", new Vector2(0f, -(size.Y + CrusherFaceDepth) * 0.5f));
        face.Tag = State.Tags.Hazard;
        face.Layer = Combat.PhysicsLayers.Hazard;
        var faceSize = new Vector2(size.X, CrusherFaceDepth);
        face.AddComponent(new BoxCollider { Size = faceSize });
        Picture(site, face, faceSize, Color.Red, order: 1);
        face.AddComponent(new endgame { Arme_Data = HitSounds() });
        site.Root.AddComponent(new PressCrush { endGame = face });
    }

    private static void BuildRock<T>(PieceSite site, T rock, Action<T, SceneObject> setLids) where T : Component
    {
        var size = site.Placement.SizeOr(Vector2.One);
        MakeSlab(site, site.Root, size, site.Placement.ColourOr(Color.Gray), sprite: "StoneTile");
        var eyes = Child(site.Root, "Eyes", new Vector2(0f, RockEyeHeight * size.Y));
        Picture(site, eyes, new Vector2(size.X * 0.6f, size.Y * 0.18f), Color.White, order: 1);
        var lids = Child(site.Root, "Eyelids", new Vector2(0f, 0.421f));
        Picture(site, lids, new Vector2(size.X * 0.64f, size.Y * 0.12f), Color.Black, order: 2);
        setLids(rock, lids);

        var hazards = MapPieceTuning.Shipped.Hazards;
        var zone = new Vector2(size.X, RockZoneDepth);
        var damage = site.Root.AddComponent<rockDamageCont>();
        damage.downDam = DamageZone(site.Root, "LowerDamage", new Vector2(0f, -(size.Y + RockZoneDepth) * 0.5f), zone, hazards.RockDamage).Transform;
        damage.upDam = DamageZone(site.Root, "UpperDamage", new Vector2(0f, (size.Y + RockZoneDepth) * 0.5f), zone, hazards.RockDamage).Transform;
    }

    private static void BuildSaw(PieceSite site)
    {
        site.Root.AddComponent<SawRotateItself>();
        var size = site.Placement.SizeOr(Vector2.One);
        var diameter = MathF.Max(size.X, size.Y);
        site.Root.Layer = Combat.PhysicsLayers.Map;
        site.Root.Tag = State.Tags.Obstacle;
        site.Root.AddComponent(new CircleCollider { Radius = diameter * 0.5f });
        BodyPicture(site, site.Root, new Vector2(diameter), site.Placement.ColourOr(Color.Gray), "Hexagon");
        AddDamage(site.Root, MapPieceTuning.Shipped.Hazards.SawDamage);
    }

    // The rock's eyes sit in its upper half; its damage zones are thin bands along its top and bottom.
    private const float RockEyeHeight = 0.12f;
    private const float RockZoneDepth = 0.5f;
}
