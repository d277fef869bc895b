using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Core.Map;

public static partial class MovingPieces
{
    /// <summary>A platform shuttling on two legs: Size; Moves the two legs' velocities; Timings the first leg, second leg and pause in steps.</summary>
    public const string Shuttle = "map/shuttle";

    /// <summary>
    /// The station: two trains on two tracks, their alarm lamps and danger zones. Path: the upper and lower
    /// trains' start points, then the two lamps; Size: a train; Moves: the upper train's two legs (the lower one
    /// runs the other way); Timings: first leg, second leg and pause in steps, then the steps a danger zone stays.
    /// </summary>
    public const string Station = "map/station";

    /// <summary>A platform going round its waypoints: Path the waypoints; Speed units per second; Size; Colour.</summary>
    public const string PathPlatform = "map/path-platform";

    /// <summary>A platform walking its waypoints back and forth round the list: Path the waypoints; Speed (below 0 walks the list down); Size; Colour.</summary>
    public const string HexPath = "map/hex-path";

    /// <summary>A bar swinging about its top: Speed degrees a step; Size; Colour.</summary>
    public const string Swing = "map/swing";

    /// <summary>
    /// Survival's falling blocks: Path the two corners of the spawn box (in map units); Size a block; Timings the
    /// first spawn and the interval in seconds, then the steps a block stays; Colour.
    /// </summary>
    public const string BlockSpawner = "map/block-spawner";

    /// <summary>A meteor shower: Path the x range around the spawner (the x of two points); Size a meteor; Timings the interval in seconds, then the steps a meteor stays; Colour.</summary>
    public const string MeteorShower = "map/meteor-shower";

    /// <summary>A decor plate that drops into the distance after 0.2 s: Size; Colour.</summary>
    public const string Plate = "map/plate";

    private static void AddBuilders()
    {
        Builders[Shuttle] = BuildShuttle;
        Builders[Station] = BuildStation;
        Builders[PathPlatform] = site => BuildPathFollower(site, forward: null);
        Builders[HexPath] = site => BuildPathFollower(site, forward: site.Placement.SpeedOr(PathFollowing.DefaultSpeed) >= 0f);
        Builders[Swing] = BuildSwing;
        Builders[BlockSpawner] = BuildBlockSpawner;
        Builders[MeteorShower] = BuildMeteorShower;
        Builders[Plate] = site =>
        {
            site.Root.AddComponent<plate>();
            Picture(site, site.Root, site.Placement.SizeOr(Vector2.One), site.Placement.ColourOr(Color.Gray), "Panel", SortingLayers.Background, 1);
        };
    }

    private static MovibleObject Mover(PiecePlacement p, Vector2 first, Vector2 second) => new()
    {
        Moove1 = first,
        Moove2 = second,
        time1Max = (int)p.Timing(0, 1f),
        time2Max = (int)p.Timing(1, 1f),
        timePauseMax = (int)p.Timing(2, 1f),
    };

    private static void BuildShuttle(PieceSite site)
    {
        var p = site.Placement;
        var block = Platform(site, site.Root, "Platform", Vector2.Zero, p.SizeOr(Vector2.One));
        block.AddComponent(Mover(p, p.Move(0), p.Move(1)));
    }

    private static void BuildStation(PieceSite site)
    {
        var p = site.Placement;
        var station = site.Root.AddComponent<GareManager>();
        var size = p.SizeOr(Vector2.One);
        var colour = p.ColourOr(Color.Gray);
        var hazards = MapPieceTuning.Shipped.Hazards;
        var tuning = MapPieceTuning.Shipped.Station;

        SceneObject Train(string name, Vector2 start, int direction)
        {
            var train = Slab(site, site.Root, name, start, size, colour);
            train.Tag = State.Tags.Obstacle;
            train.AddComponent(Mover(p, p.Move(0) * direction, p.Move(1) * direction));
            AddDamage(train, hazards.TrainDamage);
            return train;
        }
        SceneObject Lamp(string name, Vector2 at)
        {
            var lamp = Child(site.Root, name, at);
            Picture(site, lamp, new Vector2(LampSize), tuning.AlarmFar, "Circle", SortingLayers.Foreground);
            return lamp;
        }
        SceneObject Danger(string name, Vector2 track)
        {
            var zone = Child(site.Root, name, new Vector2(0f, track.Y));
            Picture(site, zone, new Vector2(DangerWidth, size.Y), tuning.AlarmNear, "Stripes", SortingLayers.Background, 5);
            zone.AddComponent(new DestroyInTime { timeToDesactive = (int)p.Timing(3, 1f) });
            zone.SetActive(false);
            return zone;
        }

        var upper = p.PathPoint(0, Vector2.Zero);
        var lower = p.PathPoint(1, Vector2.Zero);
        station.Train1 = Train("UpperTrain", upper, 1);
        station.Train2 = Train("LowerTrain", lower, -1);
        station.TainHaut = station.Train1.GetComponent<MovibleObject>();
        station.TainBas = station.Train2.GetComponent<MovibleObject>();
        station.AlarmeHaut = Lamp("UpperAlarm", p.PathPoint(2, Vector2.Zero));
        station.AlarmeBas = Lamp("LowerAlarm", p.PathPoint(3, Vector2.Zero));
        station.ZoneDangeHaut = Danger("UpperDanger", upper);
        station.ZoneDangeBas = Danger("LowerDanger", lower);
    }

    private static void BuildPathFollower(PieceSite site, bool? forward)
    {
        var p = site.Placement;
        var points = p.Path ?? [];
        var waypoints = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++) waypoints[i] = Child(site.Root, $"Waypoint{i + 1}", points[i]).Transform;
        var platform = Slab(site, site.Root, "Platform", points.Length > 0 ? points[0] : Vector2.Zero, p.SizeOr(Vector2.One), p.ColourOr(Color.Gray));
        var speed = MathF.Abs(p.SpeedOr(PathFollowing.DefaultSpeed));
        if (forward is { } up) platform.AddComponent(new HexPathFollower { waypoints = waypoints, moveSpeed = speed, forward = up });
        else platform.AddComponent(new PlatformPathFollow { waypoints = waypoints, moveSpeed = speed });
    }

    private static void BuildSwing(PieceSite site)
    {
        var p = site.Placement;
        site.Root.AddComponent(new rotationCycle { turnSpeed = p.SpeedOr(0f) });
        var size = p.SizeOr(Vector2.One);
        Slab(site, site.Root, "Bar", new Vector2(0f, -size.Y * 0.5f), size, p.ColourOr(Color.Gray));
    }

    private static void BuildBlockSpawner(PieceSite site)
    {
        var p = site.Placement;
        var low = p.PathPoint(0, Vector2.Zero);
        var high = p.PathPoint(1, Vector2.Zero);
        var block = Slab(site, site.Root, "Block", Vector2.Zero, p.SizeOr(Vector2.One), p.ColourOr(Color.Gray), sprite: "Crate");
        block.Layer = PhysicsLayers.Movable;
        block.AddComponent(new Body { BodyType = BodyType.Dynamic });
        block.AddComponent(new DestroyInTime { timeToDesactive = (int)p.Timing(2, 1f) });
        block.SetActive(false);
        site.Root.AddComponent(new Createrrain
        {
            bloc = block,
            MinPosition = MathF.Min(low.X, high.X),
            MaxPosition = MathF.Max(low.X, high.X),
            hauteurObjectmin = MathF.Min(low.Y, high.Y),
            hauteurObjectmax = MathF.Max(low.Y, high.Y),
            TimeDepartBloc = p.Timing(0, 0f),
            fireTime = p.Timing(1, MapPieceTuning.Shipped.Spawners.FireTime),
        });
    }

    private static void BuildMeteorShower(PieceSite site)
    {
        var p = site.Placement;
        var size = p.SizeOr(Vector2.One);
        var meteor = Child(site.Root, "Meteor", Vector2.Zero);
        meteor.Layer = PhysicsLayers.Movable;
        meteor.AddComponent(new Body { BodyType = BodyType.Dynamic });
        meteor.AddComponent(new CircleCollider { Radius = MathF.Max(size.X, size.Y) * 0.5f });
        Picture(site, meteor, new Vector2(MathF.Max(size.X, size.Y)), p.ColourOr(Color.Gray), "Circle");
        AddDamage(meteor, MapPieceTuning.Shipped.Hazards.MeteorDamage);
        meteor.AddComponent(new DestroyInTime { timeToDesactive = (int)p.Timing(1, 1f) });
        meteor.SetActive(false);
        var range = (p.PathPoint(0, Vector2.Zero).X, p.PathPoint(1, Vector2.Zero).X);
        site.Root.AddComponent(new MeteoreApparition
        {
            bloc = meteor,
            MinPosition = MathF.Min(range.Item1, range.Item2),
            MaxPosition = MathF.Max(range.Item1, range.Item2),
            fireTime = p.Timing(0, MapPieceTuning.Shipped.Spawners.FireTime),
        });
    }

    // The station's lamps and the width of its danger stripes across the visible track.
    private const float LampSize = 1.2f;
    private const float DangerWidth = 44f;
}
