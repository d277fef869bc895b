/*
 * Turns one tuning record into a tree of scene objects under a single root, which Build returns
 * for FallingBlocksKit to hand on. Everything is placed relative to the floor's top edge or to the
 * middle of the camera points, so the shaft's parts stay aligned when the tuning changes. Build
 * makes the static pieces, the zone and the block templates first, because the manager takes
 * references to them, and links the laser back to the manager last. Sprites supplies the picture
 * that the block templates look up by name.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.FallingBlocks;

/// <summary>
/// Builds the falling-blocks content, detached, from <see cref="FallingBlocksTuning"/>: the floor, the side walls
/// and the ceiling, the lethal zone with its laser, the two camera points, the spawn columns, one inactive template
/// per block shape, and the manager.
/// </summary>
public static class FallingBlocksTemplate
{
    /// <summary>
    /// Shared by Sprites, which defines the picture, and BlockTemplate, which looks it up; both
    /// must use the same name.
    /// </summary>
    public const string CellSprite = "FallingBlockCell";

    public static SceneObject Build(FallingBlocksTuning tuning, SpriteLibrary sprites, ClipLibrary clips)
    {
        var root = new SceneObject("FallingBlocks");
        var colours = new MapColours(tuning.BlockColour, tuning.TopColour);
        var floor = MapPieces.Block(root, "Floor", tuning.Floor.Centre, tuning.Floor.Size, Tags.Ground, colours, sprites);
        // The walls stand on this edge: with a floor centred at y -10 and 2 high it is -9, and a
        // wall 40 high gets its centre at 11.
        var floorTop = tuning.Floor.Centre.Y + tuning.Floor.Size.Y / 2f;
        foreach (var side in new[] { -1f, 1f })
            MapPieces.Block(root, side < 0 ? "LeftWall" : "RightWall", new Vector2(side * tuning.WallX, floorTop + tuning.WallSize.Y / 2f),
                tuning.WallSize, MapTemplates.TagOf(MapBlockKind.Wall), colours, sprites);
        // The zone and the ceiling are both placed from this middle. Points at heights 4 and 8
        // give 6, and a DistDeathZone of 20 then puts the zone's top edge at -14. The tuning must
        // hold at least one camera point, or the indexing throws.
        var middle = (tuning.CameraPoints[0] + tuning.CameraPoints[^1]) / 2f;
        var zoneY = middle.Y - tuning.DistDeathZone;
        var ceiling = MapPieces.Block(root, "Ceiling", new Vector2(0f, zoneY + strickTrisManager.CeilingAbove), tuning.CeilingSize, MapTemplates.TagOf(MapBlockKind.Wall), colours, sprites);
        var (zone, laser) = Zone(root, tuning, sprites, clips, new Vector2(middle.X, zoneY));

        var points = tuning.CameraPoints.Select((p, i) => CameraPoint(root, i, p)).ToArray();
        // Only a column's x matters here; its height stays 0, as the tuning gives none.
        var columns = tuning.Columns.Select((x, i) =>
        {
            var o = new SceneObject($"Column{i}");
            o.SetParent(root, keepWorldPose: false);
            o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            return (Transform?)o.Transform;
        }).ToArray();
        var templates = tuning.Shapes.Select(shape => (SceneObject?)BlockTemplate(root, tuning.Block, shape, sprites)).ToArray();

        var manager = new SceneObject("FallingBlocksManager");
        manager.SetParent(root, keepWorldPose: false);
        // The ceilingClearance is half the ceiling's height plus the longest reach of the shapes.
        // With a ceiling 2 high and a farthest cell 2 steps out, it is 1 + 2.5 * SizeX: the
        // distance from the ceiling's centre at which such a block's centre cell just fits below
        // it.
        var game = manager.AddComponent(new strickTrisManager
        {
            framing = new Common.MiniGameFraming(tuning.ContourX, tuning.ContourY),
            pointCam = points,
            pos = tuning.KickOff.ToArray(),
            numTotalBloc = tuning.NumTotalBloc,
            templates = templates,
            posBloc = columns,
            BlocPosY = tuning.BlocPosY,
            camHeight = tuning.CamHeight,
            deathZone = zone.Transform,
            topWall = ceiling.Transform,
            botWall = floor.Transform,
            ceilingClearance = tuning.CeilingSize.Y / 2f + Reach(tuning.Shapes),
            distDeathZone = tuning.DistDeathZone,
        });
        // The zone is built before the manager exists, so the link is made here; without it
        // stickTrisLaser.Touch returns at once and the zone hurts no one.
        laser.manager = game;
        return root;
    }

    /// <summary>How far a block's cells reach from its centre cell, turned any way, to their outer edge.</summary>
    private static float Reach(BlockShape[] shapes) =>
        (shapes.SelectMany(s => s.Cells).Select(c => MathF.Max(MathF.Abs(c.X), MathF.Abs(c.Y))).DefaultIfEmpty(0f).Max() + 0.5f) * strickTrisManager.SizeX;

    /// <summary>The lethal zone: its top edge is its position (the laser line), its box hangs below.</summary>
    private static (SceneObject Zone, stickTrisLaser Laser) Zone(SceneObject root, FallingBlocksTuning tuning, SpriteLibrary sprites, ClipLibrary clips, Vector2 at)
    {
        var zone = new SceneObject("DeathZone") { Layer = PhysicsLayers.Default };
        zone.SetParent(root, keepWorldPose: false);
        zone.Transform.LocalPosition = new Vector3(at, 0f);
        // Shifted down by half its height so the top edge lies on the zone's own position, the
        // height that stickTrisBloc.CheckHeight measures from.
        var collider = zone.AddComponent(new BoxCollider { Size = tuning.ZoneSize, Offset = new Vector2(0f, -tuning.ZoneSize.Y / 2f), IsTrigger = true });

        // The glow is a child with its own scale, so stretching it leaves the collider and the
        // laser line at their sizes.
        var box = new SceneObject("Glow");
        box.SetParent(zone, keepWorldPose: false);
        box.Transform.LocalPosition = new Vector3(0f, -tuning.ZoneSize.Y / 2f, 0f);
        box.Transform.LocalScale = new Vector3(tuning.ZoneSize, 1f);
        box.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Square"), Color = tuning.ZoneColour, SortingLayer = SortingLayers.Foreground, SortingOrder = 8 });
        var line = new SceneObject("Laser");
        line.SetParent(zone, keepWorldPose: false);
        line.Transform.LocalScale = new Vector3(tuning.ZoneSize.X, tuning.LaserThickness, 1f);
        line.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Square"), Color = tuning.LaserColour, SortingLayer = SortingLayers.Foreground, SortingOrder = 9 });

        // The laser gets the collider because it switches it off after a hit and on again when it
        // rearms.
        var laser = zone.AddComponent(new stickTrisLaser { cc = collider, laserSound = clips.Get(tuning.Sounds.Laser) });
        return (zone, laser);
    }

    private static Body CameraPoint(SceneObject root, int index, Vector2 at)
    {
        var o = new SceneObject($"CameraPoint{index}");
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        // Kinematic, so neither gravity nor contacts move the point.
        return o.AddComponent(new Body { BodyType = BodyType.Kinematic });
    }

    /// <summary>An inactive block of <paramref name="shape"/>: one body, a square collider and picture per cell.</summary>
    private static SceneObject BlockTemplate(SceneObject root, ShaftBlock tuned, BlockShape shape, SpriteLibrary sprites)
    {
        var block = new SceneObject($"Block{shape.Name}") { Tag = Tags.Ground, Layer = PhysicsLayers.Map };
        block.SetParent(root, keepWorldPose: false);
        // Rotation is frozen because stickTrisBloc turns the pictures upright only once, shortly
        // after the block is enabled; a block that spun later would carry them askew.
        var body = block.AddComponent(new Body { Mass = tuned.Mass, FreezeRotation = true });
        var cells = new List<Transform>();
        var pictures = new List<SpriteRenderer>();
        foreach (var at in shape.Cells)
        {
            // Each cell repeats the block's tag and layer, since the collider sits on the cell and
            // not on the block.
            var cell = new SceneObject("Cell") { Tag = Tags.Ground, Layer = PhysicsLayers.Map };
            cell.SetParent(block, keepWorldPose: false);
            cell.Transform.LocalPosition = new Vector3(at * strickTrisManager.SizeX, 0f);
            cell.AddComponent(new BoxCollider { Size = new Vector2(strickTrisManager.SizeX), Friction = tuned.Friction, Bounciness = tuned.Bounciness });
            // The picture is a separate child so that it can be scaled to the cell and turned
            // upright without changing the collider.
            var picture = new SceneObject("Picture");
            picture.SetParent(cell, keepWorldPose: false);
            picture.Transform.LocalScale = new Vector3(strickTrisManager.SizeX, strickTrisManager.SizeX, 1f);
            pictures.Add(picture.AddComponent(new SpriteRenderer { Sprite = sprites.Get(CellSprite), Color = shape.Colour }));
            cells.Add(cell.Transform);
        }
        block.AddComponent(new stickTrisBloc { rb = body, cells = cells.ToArray(), sp = pictures.ToArray() });
        // Stays inactive so that the template does not fall as a block itself; enabling a block is
        // what makes its body dynamic and restarts its count of still steps.
        block.SetActive(false);
        return block;
    }

    /// <summary>A block's cell: a bevelled square, tinted by its shape's colour.</summary>
    public static IEnumerable<Sprite> Sprites()
    {
        // One unit wide, so BlockTemplate's scale of SizeX makes it exactly a cell. The later
        // squares lie inside the earlier ones, leaving a darker rim of 0.07 on each side; the
        // parts are greys and white so that the shape's colour shows through.
        yield return new Sprite(CellSprite, Vector2.One,
        [
            SpritePart.Rect(1f, 1f, new Color(0.55f, 0.55f, 0.55f)),
            SpritePart.Rect(0.86f, 0.86f, Color.White),
            SpritePart.Rect(0.5f, 0.5f, new Color(0.85f, 0.85f, 0.85f)),
        ]);
    }
}
