using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;

namespace Ragstick.Game.Online.World;

/// <summary>
/// Builds an online arena's replicated environment from its data, as a detached template the host spawns: one
/// replicated object holding every piece (moving ones with a kinematic body whose transform the host replicates,
/// shrinking ones with their scale replicated), and the replicated death zones when the arena spawns its zones.
/// </summary>
public static class ArenaEnvironmentTemplate
{
    /// <summary>The network key of arena <paramref name="arena"/>'s environment.</summary>
    public static string EnvironmentKey(int arena) => $"online arena {arena} environment";

    /// <summary>The network key of arena <paramref name="arena"/>'s replicated death zone <paramref name="zone"/>.</summary>
    public static string DeathZoneKey(int arena, int zone) => $"online arena {arena} death zone {zone}";

    /// <summary>The collapse takes three waves of five platforms.</summary>
    public const int CollapseCount = 15;

    /// <summary>The crusher's face bears a zone this thick, a little narrower than the crusher.</summary>
    private const float CrushZoneDepth = 0.3f, CrushZoneWidth = 0.9f;

    /// <summary>The environment of <paramref name="definition"/>; none when it has no pieces or the pieces' tuning did not load (logged).</summary>
    public static SceneObject? Environment(ArenaDefinition definition, GameWorld world)
    {
        var e = definition.Environment;
        if (!e.HasPieces) return null;
        if (OnlineEnvironmentTuning.Shipped is not { } tuning)
        {
            world.Log.Error($"The online arena '{definition.Name}' has no moving environment: {OnlineEnvironmentTuning.FileName} did not load.");
            return null;
        }
        var sprites = world.Graphics.Sprites;
        var root = new SceneObject($"Environment {definition.Name}");
        root.AddComponent<NetworkObject>();
        Crushers(root, e.Crushers, tuning.Crushers, sprites);
        for (var i = 0; i < e.Rotators.Length; i++)
            Moving(root, $"Rotator{i}", e.Rotators[i], sprites).AddComponent(new NetworkRotateObject { TurnSpeed = e.Rotators[i].TurnSpeed });
        for (var i = 0; i < e.PathFollowers.Length; i++)
        {
            var f = e.PathFollowers[i];
            Moving(root, $"PathFollower{i}", f, sprites).AddComponent(new NetworkPathFollower { WaypointIndices = f.Path, MoveSpeed = f.Speed });
        }
        for (var i = 0; i < e.Movers.Length; i++)
        {
            var m = e.Movers[i];
            var o = Moving(root, $"Mover{i}", m, sprites);
            var shuttle = o.AddComponent(new MovibleObject
            {
                Moove1 = m.FirstVelocity, Moove2 = m.SecondVelocity, time1Max = m.FirstSteps, time2Max = m.SecondSteps, timePauseMax = m.PauseSteps,
            });
            o.AddComponent(new NetworkMovableObject { Mover = shuttle });
        }
        for (var i = 0; i < e.RepulseBlocks.Length; i++)
        {
            var o = Fixed(root, $"RepulseBlock{i}", e.RepulseBlocks[i], sprites);
            o.AddComponent(new NetworkBlockRepulse { Bloc = o.GetComponent<SpriteRenderer>() });
        }
        for (var i = 0; i < e.ShrinkBlocks.Length; i++)
        {
            var o = Fixed(root, $"ShrinkBlock{i}", e.ShrinkBlocks[i], sprites);
            o.AddComponent<NetworkBlockScale>();
            o.AddComponent<ReplicatedScale>();
        }
        if (e.CollapsePlatforms.Length == CollapseCount) Collapsing(root, e.CollapsePlatforms, sprites);
        else if (e.CollapsePlatforms.Length > 0)
            world.Log.Error($"The online arena '{definition.Name}' has {e.CollapsePlatforms.Length} collapsing platforms, not {CollapseCount}; they are left out.");
        return root;
    }

    /// <summary>Arena <paramref name="definition"/>'s death zones as replicated templates, in the order of its zones.</summary>
    public static SceneObject[] DeathZones(ArenaDefinition definition, SpriteLibrary sprites) =>
        definition.DeathZones.Select((z, i) =>
        {
            var o = NetworkArenaTemplate.DeathZone(null, $"DeathZone{i}", z, sprites);
            o.Transform.LocalPosition = Vector3.Zero;
            o.AddComponent<NetworkObject>();
            return o;
        }).ToArray();

    // A platform the host moves: kinematic, its transform replicated from the host.
    private static SceneObject Moving(SceneObject parent, string name, ArenaPiece piece, SpriteLibrary sprites)
    {
        var o = Fixed(parent, name, piece, sprites);
        o.GetComponent<Body>()!.BodyType = BodyType.Kinematic;
        o.AddComponent(new SnapshotNetworkTransform { MovedByOwner = true });
        return o;
    }

    private static SceneObject Fixed(SceneObject parent, string name, ArenaPiece piece, SpriteLibrary sprites)
    {
        var o = NetworkArenaTemplate.Box(parent, name, piece.Centre, piece.Size, 0f, piece.Colour, sprites);
        o.Tag = Tags.Platform;
        o.AddComponent(new Body { BodyType = BodyType.Static });
        o.AddComponent(new BoxCollider { Size = Vector2.One, Friction = MapTuning.Shipped.SurfaceFriction });
        return o;
    }

    // Each crusher hangs from a holder at its centre, starts raised, and bears a live-when-dropping zone on its face.
    private static void Crushers(SceneObject root, ArenaPiece[] crushers, CrusherTuning tuning, SpriteLibrary sprites)
    {
        if (crushers.Length == 0) return;
        var faces = new List<SceneObject>();
        var zones = new List<ArenaDeathZone>();
        for (var i = 0; i < crushers.Length; i++)
        {
            var c = crushers[i];
            var holder = new SceneObject($"Crusher{i}");
            holder.SetParent(root, keepWorldPose: false);
            holder.Transform.LocalPosition = new Vector3(c.Centre, 0f);
            var face = Moving(holder, "Face", new ArenaPiece { Centre = new Vector2(0f, tuning.RaisedY), Size = c.Size, Colour = c.Colour }, sprites);
            face.Tag = Tags.Ground;
            var zone = new SceneObject("CrushZone");
            zone.SetParent(face, keepWorldPose: false);
            zone.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            zone.Transform.LocalScale = new Vector3(CrushZoneWidth, CrushZoneDepth / c.Size.Y, 1f);
            zone.AddComponent(new BoxCollider { Size = Vector2.One, IsTrigger = true });
            zones.Add(zone.AddComponent<ArenaDeathZone>());
            faces.Add(face);
        }
        root.AddComponent(new NetworkCrushers { Crushers = faces.ToArray(), CrushersDeathZones = zones.ToArray() });
    }

    private static void Collapsing(SceneObject root, ArenaPiece[] platforms, SpriteLibrary sprites)
    {
        var manager = new NetworkBlockManager();
        var o = platforms.Select((p, i) => Fixed(root, $"CollapsePlatform{i}", p, sprites)).ToArray();
        foreach (var platform in o) platform.AddComponent<ReplicatedScale>();
        (manager.PlatformTopLeft, manager.PlatformTopRight, manager.PlatformTopLeftTwo, manager.PlatformTopRightTwo, manager.PlatformTopMid) = (o[0], o[1], o[2], o[3], o[4]);
        (manager.PlatformTopLeftV2, manager.PlatformTopRightV2, manager.PlatformTopLeftTwoV2, manager.PlatformTopRightTwoV2, manager.PlatformTopMidV2) = (o[5], o[6], o[7], o[8], o[9]);
        (manager.PlatformTopLeftV3, manager.PlatformTopRightV3, manager.PlatformTopLeftTwoV3, manager.PlatformTopRightTwoV3, manager.PlatformTopMidV3) = (o[10], o[11], o[12], o[13], o[14]);
        root.AddComponent(manager);
    }
}
