/*
 * Turns one board-race tuning record into a tree of scene objects, which BoardRaceKit hands out as
 * the game's content. Build makes the scenery and the spawn templates first and the manager last,
 * because the manager is given references to those pieces. The private helpers each create one
 * object, parent it and return the part the caller needs: a body, a renderer or the object itself.
 * No state is kept between calls, so each call yields a separate tree.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>
/// Builds the board-race content, detached, from <see cref="BoardRaceTuning"/>: the floor and ceiling along the
/// track, the three lane strips, the finish line, the two camera markers (the back one carries the losing line),
/// the slipstream streak, the inactive train and obstacle templates, and the manager with its computer rider.
/// </summary>
public static class BoardRaceTemplate
{
    /// <summary>
    /// Shared by trigger and picture, so the drawn line is as wide as the zone that reacts.
    /// </summary>
    private const float LineWidth = 1f;

    public static SceneObject Build(BoardRaceTuning tuning, SpriteLibrary sprites)
    {
        var root = new SceneObject("BoardRace");
        var colours = new MapColours(tuning.WallColour, tuning.WallTopColour);
        // Floor, ceiling and lanes overrun the track at both ends, further past the finish than
        // before the start. With TrackStart 0, FinishX 100 and TrainAhead 20, length is 140 and
        // middleX 60, so they run from -10 to 130.
        var length = tuning.FinishX - tuning.TrackStart + 2f * MetroManager.TrainAhead;
        var middleX = (tuning.TrackStart + tuning.FinishX) / 2f + MetroManager.TrainAhead / 2f;
        // Blocks are placed by their centre, so half the thickness is taken off to put the upper
        // face exactly at FloorTop; the ceiling mirrors this.
        MapPieces.Block(root, "Floor", new Vector2(middleX, tuning.FloorTop - tuning.WallThickness / 2f), new Vector2(length, tuning.WallThickness), Tags.Ground, colours, sprites);
        MapPieces.Block(root, "Ceiling", new Vector2(middleX, tuning.CeilingBottom + tuning.WallThickness / 2f), new Vector2(length, tuning.WallThickness), Tags.Ground, colours, sprites, strip: false);
        // Strip i lies at Lanes[i], and spawnObjPos below copies the same list, so one index means
        // the same lane in both arrays.
        var lanes = tuning.Lanes.Select((y, i) => Picture(root, $"Lane{i}", new Vector2(middleX, y), new Vector2(length, tuning.LaneHeight), tuning.LaneColour, sprites, -1)).ToArray();
        var height = tuning.CeilingBottom - tuning.FloorTop;
        var middleY = (tuning.CeilingBottom + tuning.FloorTop) / 2f;

        var finish = Line(root, "FinishLine", new Vector2(tuning.FinishX, middleY), height, tuning.FinishColour, sprites);
        var front = Marker(root, "CenterWay", new Vector2(tuning.DistFirst, MetroManager.TrackMiddle));
        // DistCam is added, so a negative value puts this marker left of the front one: 10 and -15
        // give -5.
        var back = Marker(root, "EndPoint", new Vector2(tuning.DistFirst + tuning.DistCam, MetroManager.TrackMiddle));
        back.Owner.AddComponent(new BoxCollider { Size = new Vector2(LineWidth, height), IsTrigger = true });
        Picture(back.Owner, "LosingLine", Vector2.Zero, new Vector2(LineWidth, height), tuning.LosingColour, sprites, 5);

        var wind = Picture(root, "Slipstream", Vector2.Zero, new Vector2(4f, 1.2f), tuning.WindColour, sprites, 6).Owner;
        var train = Block(root, "Train", tuning.Train.Size, tuning.Train.Colour, sprites);
        // Kinematic, so forces and collisions do not push the train; the obstacle templates get no
        // body here.
        train.AddComponent(new Body { BodyType = BodyType.Kinematic });
        train.AddComponent(new trainKnockBack { knockbackForce = tuning.KnockbackForce });
        train.SetActive(false);
        var obstacles = tuning.Obstacles.Select(o =>
        {
            var block = Block(root, o.Name, o.Size, o.Colour, sprites);
            block.SetActive(false);
            return (SceneObject?)block;
        }).ToArray();

        var managerObject = new SceneObject("BoardRaceManager");
        managerObject.SetParent(root, keepWorldPose: false);
        var ai = managerObject.AddComponent(new metroAI());
        // ToArray gives the manager its own arrays, so replacing an element there leaves the
        // tuning lists unchanged.
        var manager = managerObject.AddComponent(new MetroManager
        {
            distFirst = tuning.DistFirst,
            distCam = tuning.DistCam,
            aiManager = ai,
            centerWay = front,
            endPoint = back,
            framing = new MiniGameFraming(tuning.ContourX, tuning.ContourY),
            kickOff = tuning.KickOff.ToArray(),
            spawnTrain = train,
            spawnObject = obstacles,
            trainSpeed = tuning.Train.Speed,
            spawnObjPos = tuning.Lanes.ToArray(),
            way = lanes,
            wayCol = [tuning.LaneColour, tuning.WarningColour],
            windEffect_ = wind,
        });
        // Manager and rider refer to each other; the rider is created first, so its link back can
        // only be set here.
        ai.metroMnag = manager;
        finish.AddComponent(new metroWin { fbManag = manager, finishLine = true });
        back.Owner.AddComponent(new metroWin { fbManag = manager });
        return root;
    }

    /// <summary>
    /// Returns the body rather than the object, since the manager holds the markers as bodies;
    /// Owner leads back to the object.
    /// </summary>
    private static Body Marker(SceneObject root, string name, Vector2 at)
    {
        var o = new SceneObject(name);
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        return o.AddComponent(new Body { BodyType = BodyType.Kinematic });
    }

    private static SceneObject Line(SceneObject root, string name, Vector2 at, float height, Color colour, SpriteLibrary sprites)
    {
        var o = new SceneObject(name);
        o.SetParent(root, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent(new Body { BodyType = BodyType.Static });
        // A trigger reports overlaps without blocking, so riders can pass through the line.
        o.AddComponent(new BoxCollider { Size = new Vector2(LineWidth, height), IsTrigger = true });
        Picture(o, "Picture", Vector2.Zero, new Vector2(LineWidth, height), colour, sprites, 5);
        return o;
    }

    /// <summary>A solid block in the lanes (ground, on the map layer), centred on its position.</summary>
    private static SceneObject Block(SceneObject root, string name, Vector2 size, Color colour, SpriteLibrary sprites)
    {
        // BotAi's probes read this tag on this layer as ground. No position is set, so the block
        // rests at the root's origin.
        var o = new SceneObject(name) { Tag = Tags.Ground, Layer = PhysicsLayers.Map };
        o.SetParent(root, keepWorldPose: false);
        o.AddComponent(new BoxCollider { Size = size });
        Picture(o, "Picture", Vector2.Zero, size, colour, sprites, 2);
        return o;
    }

    private static SpriteRenderer Picture(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, SpriteLibrary sprites, int order)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorldPose: false);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        // The scale sits on a child of its own, so stretching the picture leaves the parent's
        // collider size alone.
        o.Transform.LocalScale = new Vector3(size, 1f);
        return o.AddComponent(new SpriteRenderer { Sprite = sprites.Get("Square"), Color = colour, SortingOrder = order });
    }
}
