using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Bots;

/// <summary>
/// A small world for the computer opponent: static boxes for terrain and lava, and minimal fighters
/// (one kinematic ball that is body and head, with a control record) listed in the round's targets.
/// </summary>
internal sealed class BotArena : TestWorld
{
    /// <summary>Fighter bodies stand this high above y 0, the top of the usual floor.</summary>
    public const float BodyHeight = 1f;

    public BotArena(int seed = 1, bool tutorialDone = true)
        : base(new WorldSettings { Seed = seed, TutorialDone = tutorialDone, GameState = true, Round = true })
    {
    }

    /// <summary>A fixed box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public SceneObject Box(Vector2 min, Vector2 max, string tag = Tags.Ground, int layer = PhysicsLayers.Map)
    {
        var box = World.CreateObject("Box");
        box.Tag = tag;
        box.Layer = layer;
        box.Transform.Position = new Vector3((min + max) * 0.5f, 0f);
        box.AddComponent(new BoxCollider { Size = max - min });
        return box;
    }

    /// <summary>A floor with its top at y 0 from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public SceneObject Floor(float fromX = -60f, float toX = 60f) => Box(new(fromX, -2f), new(toX, 0f));

    /// <summary>A lava pool with its top at y 0 from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public SceneObject Lava(float fromX, float toX) => Box(new(fromX, -2f), new(toX, 0f), "", BotLavaLayer);

    /// <summary>The layer the computer takes for lava.</summary>
    public const int BotLavaLayer = 13;

    /// <summary>A minimal fighter of <paramref name="team"/> whose body stands at <paramref name="at"/>, listed in the round.</summary>
    public PlayerDirection Fighter(int team, Vector2 at, bool grounded = true, int? bodyLayer = null)
    {
        var root = World.CreateObject($"Fighter{Round.targets.Count}");
        root.Layer = PhysicsLayers.BodyLayer(team);
        var part = World.CreateObject("Body", root);
        part.Layer = bodyLayer ?? PhysicsLayers.BodyLayer(team);
        part.Transform.Position = new Vector3(at, 0f);
        var body = part.AddComponent(new Body { BodyType = BodyType.Kinematic });
        part.AddComponent(new CircleCollider { Radius = 0.4f });
        var pilot = root.AddComponent<PlayerDirection>();
        pilot.Team = team;
        pilot.rb2 = pilot.tete = body;
        SetGrounded(pilot, grounded);
        Round.targets.Add(pilot);
        return pilot;
    }

    public static void SetGrounded(PlayerDirection pilot, bool grounded)
    {
        pilot.DirectionHaut = grounded ? 1f : 0f;
        pilot.ColTime = grounded ? int.MaxValue / 2 : 0;
    }

    /// <summary>Puts a computer opponent of <paramref name="level"/> on the fighter (started by the next frame).</summary>
    public BotAi Bot(PlayerDirection fighter, int level = 1, Action<BotAi>? scene = null)
    {
        var bot = new BotAi { level = level };
        scene?.Invoke(bot);
        fighter.Owner.AddComponent(bot);
        return bot;
    }

    /// <summary>
    /// A bot on a fighter of team 0 at (0, 1), started; its first timed scan is still at least 0.08 s away,
    /// so a test can run scans by hand.
    /// </summary>
    public BotAi StartedBot(int level = 1, bool grounded = true, Action<BotAi>? scene = null)
    {
        var bot = Bot(Fighter(0, new(0f, BodyHeight), grounded), level, scene);
        Start();
        return bot;
    }

    public void Start() => Runner.RunFrames(1);
}
