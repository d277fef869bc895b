using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// The accessory of every skin as a template of the asset catalogue (<see cref="KeyOf"/>), and its pictures in
/// the sprite library: the shapes of fixed colours in one picture, those in the player's colour in another (with
/// the highlight of a metal one in a third), so the renderers can tint them when the fighter's colour is known.
/// </summary>
public static class AccessoryTemplates
{
    public const string ShapesName = "Shapes", ColourName = "Colour", ShineName = "Shine", HairName = "Hair", TailName = "Tail";
    public const string FaceName = "Face", SideName = "Side", LooseName = "Loose";

    /// <summary>In front of the head's own picture.</summary>
    public const int Order = 5;

    /// <summary>Shapes in the player's colour shrink to this for their highlight, moved up by this share of their size.</summary>
    public const float ShineScale = 0.55f, ShineLift = 0.15f;

    private sealed class Registered;

    public static string KeyOf(int skinNumber) => $"skin/{skinNumber}";

    public static string PictureOf(int skinNumber) => $"Skin{skinNumber}";
    public static string ColourPictureOf(int skinNumber) => $"Skin{skinNumber}Colour";
    public static string ShinePictureOf(int skinNumber) => $"Skin{skinNumber}Shine";
    public static string SidePictureOf(int skinNumber) => $"Skin{skinNumber}Side";
    public static string LoosePictureOf(int skinNumber) => $"Skin{skinNumber}Loose";

    /// <summary>Registers the pictures and templates of every skin of <paramref name="table"/>; a second call does nothing.</summary>
    public static void Register(GameWorld world, SkinTable? table = null)
    {
        if (world.Singletons.Get<Registered>() != null) return;
        world.Singletons.Set(new Registered());
        table ??= SkinTable.Shipped;
        var sprites = world.Graphics.Sprites;
        for (var i = 0; i < table.Skins.Length; i++)
        {
            var number = i + 2;
            var row = table.Skins[i];
            sprites.Register(Pictures(number, row));
            world.Assets.Register(KeyOf(number), () => Build(number, row, sprites));
        }
    }

    /// <summary>The pictures of a skin: its fixed shapes, and its player-coloured shapes and their highlight when it has any.</summary>
    public static IEnumerable<Sprite> Pictures(int number, SkinRow row)
    {
        var extent = Extent(row.Shapes);
        var fixedShapes = row.Shapes.Where(s => s.Colour != SkinShape.PlayerColour).ToArray();
        var playerShapes = row.Shapes.Where(s => s.Colour == SkinShape.PlayerColour).ToArray();
        yield return Picture(PictureOf(number), fixedShapes, extent, shine: false);
        if (playerShapes.Length > 0)
        {
            yield return Picture(ColourPictureOf(number), playerShapes, extent, shine: false);
            yield return Picture(ShinePictureOf(number), playerShapes, extent, shine: true);
        }
        if (row.Side is { } side) yield return Picture(SidePictureOf(number), side, Extent(side), shine: false);
        if (row.Loose is { } loose) yield return Picture(LoosePictureOf(number), loose.Shapes, Extent(loose.Shapes), shine: false);
        if (row.Costume is not { } costume) yield break;
        foreach (var (piece, part, shapes) in CostumePieces(costume))
            if (shapes.Length > 0) yield return PiecePicture(CostumePictureOf(number, piece), shapes, part);
    }

    public static string CostumePictureOf(int skinNumber, string piece) => $"Skin{skinNumber}{piece}";

    /// <summary>Each costume piece with the fighter part whose size its picture takes.</summary>
    private static IEnumerable<(string Piece, string Part, SkinShape[] Shapes)> CostumePieces(SkinCostume c) =>
    [
        ("BodyUp", FighterTuning.Chest, c.BodyUp), ("BodyDown", FighterTuning.Hips, c.BodyDown), ("Leg", FighterTuning.Legs[0], c.Leg),
        ("Foot", FighterTuning.Feet[0], c.Foot), ("Arm", FighterTuning.Arms[0], c.Arm), ("Hand", FighterTuning.Hands[0], c.Hand),
    ];

    /// <summary>A costume piece's picture, as large as the part it dresses, its shapes in the part's own units.</summary>
    private static Sprite PiecePicture(string name, SkinShape[] shapes, string part)
    {
        var tuning = FighterTuning.Shipped.Parts.FirstOrDefault(p => p.Name == part);
        var size = tuning == null ? Vector2.One : new Vector2(tuning.Width, tuning.Length);
        var parts = shapes.Select(s => Part(s.Shape, s.SizeVector, s.AtVector, s.Turn,
            s.Colour == SkinShape.PlayerColour ? Color.White : PreviewColours.PaletteColour(s.Colour.Length > 0 ? s.Colour[0] : 'e'))).ToArray();
        return new Sprite(name, size, parts);
    }

    /// <summary>The costume of skin <paramref name="number"/>: each piece's picture at the size of the piece it replaces.</summary>
    private static COSTUM_SETUP Costume(int number, SpriteLibrary sprites, SkinCostume costume)
    {
        Sprite? Of(string piece, SkinShape[] shapes) => shapes.Length > 0 ? sprites.Get(CostumePictureOf(number, piece)) : null;
        return new COSTUM_SETUP
        {
            bodyUpSkin = Of("BodyUp", costume.BodyUp),
            bodyDownSkin = Of("BodyDown", costume.BodyDown),
            legSkin = Of("Leg", costume.Leg),
            footSkin = Of("Foot", costume.Foot),
            armSkin = Of("Arm", costume.Arm),
            handSkin = Of("Hand", costume.Hand),
            // The pictures are made at their pieces' sizes: drawn at scale one, in the middle of the piece.
            bodyUpSize = Vector2.One, bodyDownSize = Vector2.One, legSize = Vector2.One,
            footSize = Vector2.One, armSize = Vector2.One, handSize = Vector2.One,
        };
    }

    /// <summary>Half the side of the square every shape of the accessory fits in, around the head's centre.</summary>
    private static float Extent(SkinShape[] shapes) =>
        shapes.Length == 0 ? 0.5f : shapes.Max(s => MathF.Max(MathF.Abs(s.AtVector.X) + s.SizeVector.X / 2f, MathF.Abs(s.AtVector.Y) + s.SizeVector.Y / 2f));

    private static Sprite Picture(string name, SkinShape[] shapes, float extent, bool shine)
    {
        var side = 2f * extent;
        var parts = shapes.Select(s =>
        {
            var size = s.SizeVector * (shine ? ShineScale : 1f);
            var at = s.AtVector + (shine ? new Vector2(0f, s.SizeVector.Y * ShineLift) : Vector2.Zero);
            var tint = s.Colour == SkinShape.PlayerColour ? Color.White : PreviewColours.PaletteColour(s.Colour.Length > 0 ? s.Colour[0] : 'e');
            return Part(s.Shape, size / side, at / side, s.Turn, tint);
        }).ToArray();
        return new Sprite(name, new Vector2(side, side), parts);
    }

    private static SpritePart Part(string shape, Vector2 size, Vector2 at, float turn, Color tint) => shape switch
    {
        "ellipse" => SpritePart.Ellipse(size.X, size.Y, tint, at.X, at.Y),
        "triangle" => SpritePart.Polygon(tint, Placed([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)], size, at, turn)),
        "star" => SpritePart.Polygon(tint, Placed(Core.Content.GameSprites.StarPoints(5, 0.5f, 0.22f), size, at, turn)),
        "hexagon" => SpritePart.Polygon(tint, Placed(Enumerable.Range(0, 6).Select(i => MathX.FromAngle(90f + 60f * i) * 0.5f).ToArray(), size, at, turn)),
        _ => SpritePart.Rect(size.X, size.Y, tint, at.X, at.Y, turn),
    };

    private static Vector2[] Placed(Vector2[] unit, Vector2 size, Vector2 at, float turn) =>
        unit.Select(p => MathX.Rotate(p * size, turn) + at).ToArray();

    /// <summary>The accessory of skin <paramref name="number"/>, detached, its origin at the head's centre.</summary>
    public static SceneObject Build(int number, SkinRow row, SpriteLibrary sprites)
    {
        var root = new SceneObject($"Accessory{number}");
        // With a side view, the front's pictures sit in a holder of their own that the side view takes turns with.
        var front = root;
        if (row.Side != null)
        {
            front = new SceneObject(FaceName);
            front.SetParent(root, keepWorldPose: false);
        }
        var renderers = new List<SpriteRenderer>();
        if (row.Shapes.Any(s => s.Colour == SkinShape.PlayerColour))
        {
            renderers.Add(AddPicture(front, ColourName, sprites.Get(ColourPictureOf(number)), Order, row));
            if (row.Iron) renderers.Add(AddPicture(front, ShineName, sprites.Get(ShinePictureOf(number)), Order + 1, row));
        }
        AddPicture(front, ShapesName, sprites.Get(PictureOf(number)), Order + 2, row);
        if (renderers.Count > 0) root.AddComponent(new getColor { sp = renderers.ToArray(), iron = row.Iron });
        if (row.Side != null)
        {
            var side = AddPicture(root, SideName, sprites.Get(SidePictureOf(number)), Order + 2, row).Owner;
            side.SetActive(false);
            root.AddComponent(new costumDir { face = front, side = side });
        }
        if (row.Loose is { } loose) AddLoose(root, loose, sprites.Get(LoosePictureOf(number)));
        if (row.Trail is { } trail) AddHair(root, trail);
        if (row.Tail is { } tail) AddTail(root, tail);
        if (row.Costume is { } costume) root.AddComponent(new CostumeManager { Data_C = Costume(number, sprites, costume) });
        return root;
    }

    /// <summary>A picture of the accessory, with what turns it with the stick as its row says.</summary>
    private static SpriteRenderer AddPicture(SceneObject root, string name, Sprite sprite, int order, SkinRow row)
    {
        var child = new SceneObject(name);
        child.SetParent(root, keepWorldPose: false);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        if (row.Mirror) child.AddComponent<dirAdapatSkin>();
        if (row.Turn) child.AddComponent(new dirAdaptSkinRRot { sp = renderer });
        if (row.Sway is { } sway) child.AddComponent(new SkinOrientation { orientation = sway.Orientation, xy = sway.Vertical, reverse = sway.Reverse });
        return renderer;
    }

    /// <summary>A loose piece on a body of its own, hinged where it hangs from, that swings as the head moves.</summary>
    private static void AddLoose(SceneObject root, SkinLoose loose, Sprite sprite)
    {
        var piece = new SceneObject(LooseName);
        piece.SetParent(root, keepWorldPose: false);
        piece.Transform.LocalPosition = new Vector3(loose.AtVector, 0f);
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = Order - 1;
        piece.AddComponent(new Body { Mass = loose.Mass });
        var hinge = piece.AddComponent<HingeJoint>();
        piece.AddComponent(new compSkin { hj = hinge });
    }

    private static void AddTail(SceneObject root, SkinTrail trail)
    {
        var (tail, line) = Line(root, TailName, trail);
        tail.AddComponent(new apQueue
        {
            lenght = trail.Points,
            lineRend = line,
            targetDist = trail.Spacing,
            smoothSpeed = trail.SmoothSpeed,
            trailSpeed = trail.TrailSpeed,
        });
    }

    /// <summary>A line of a trail's width and colour, drawn behind the accessory.</summary>
    private static (SceneObject Holder, LineRenderer Line) Line(SceneObject root, string name, SkinTrail trail)
    {
        var holder = new SceneObject(name);
        holder.SetParent(root, keepWorldPose: false);
        var line = holder.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.Width = trail.Width;
        line.StartColor = line.EndColor = PreviewColours.PaletteColour(trail.Colour.Length > 0 ? trail.Colour[0] : '0');
        line.SortingOrder = Order - 1;
        return (holder, line);
    }

    private static void AddHair(SceneObject root, SkinTrail trail)
    {
        var (hair, line) = Line(root, HairName, trail);
        hair.AddComponent(new longHair
        {
            lenght = trail.Points,
            lineRend = line,
            targetDist = trail.Spacing,
            smoothSpeed = trail.SmoothSpeed,
            trailSpeed = trail.TrailSpeed,
        });
    }
}
