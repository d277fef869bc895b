using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Football;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Football;

/// <summary>
/// The football pitch from its shipped file with two fighters from the game's template (slot 0 on team 0, slot 1 on
/// team 1) made where the match scene makes them, a camera, a round list and the effects source; the pitch's
/// manager has started when the fixture is made. Sounds are recorded.
/// </summary>
internal sealed class FootballPitch : TestWorld
{
    public FootballPitch(bool spacePong = false, int seed = 1, bool[]? computer = null, int[]? levels = null)
        : base(new WorldSettings
        {
            Seed = seed,
            TutorialDone = true,
            GameState = true,
            Game = gm =>
            {
                gm.Mode = GameModes.MiniGames;
                gm.minigameMap = (int)(spacePong ? MiniGameKind.SpaceFootball : MiniGameKind.Football);
                gm.HealthBar = true;
            },
            Round = true,
            EffectsSource = true,
            DropFighters = [MapTuning.Spawns[0], MapTuning.Spawns[1]],
        })
    {
        World.Audio.Backend = Sound;
        Effects.Volume = 1f;
        var camera = World.CreateObject("MainCamera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = MatchScene.CameraPosition;
        Camera = camera.AddComponent<Camera>();
        for (var slot = 0; slot < Dropped.Count; slot++)
        {
            Dropped[slot].PutOnTeam(slot);
            if (computer is { } c && c[slot] && Dropped[slot].Root.GetComponent<BotAi>() is { } bot)
            {
                bot.level = levels?[slot] ?? 2;
                bot.Enabled = true;
            }
        }
        GravityBefore = World.Physics.Gravity;
        Root = World.Instantiate(FootballTemplate.Build(Tuning, spacePong, World.Graphics.Sprites, World.Audio.Clips));
        Runner.RunFrames(1);
        Game = World.FindFirst<footballManager>()!;
        Ball = World.FindFirst<ballFoot>()!;
        Restart = World.FindFirst<RestartFootMatch>()!;
        Ai = World.FindFirst<aiFootball>()!;
    }

    public static FootballTuning Tuning => FootballTuning.Shipped!;

    public NullAudioBackend Sound { get; } = new();
    public Camera Camera { get; }
    public Vector2 GravityBefore { get; }
    public SceneObject Root { get; }
    public footballManager Game { get; }
    public ballFoot Ball { get; }
    public RestartFootMatch Restart { get; }
    public aiFootball Ai { get; }

    public Fighter Player(int index) => Dropped[index];

    /// <summary>How many times <paramref name="clip"/> started, and at which volumes.</summary>
    public float[] Volumes(string clip) => Sound.Records.Where(r => r.Kind == AudioEventKind.Start && r.Clip == clip).Select(r => r.Volume).ToArray();

    /// <summary>A touching object with its own body: tag, layer, and the velocity it moves at.</summary>
    public (SceneObject Object, Body Body) Toucher(string tag, int layer, Vector2 velocity)
    {
        var o = World.CreateObject("Toucher");
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = new Vector3(0f, 30f, 0f);
        var body = o.AddComponent(new Body { BodyType = BodyType.Kinematic });
        body.Velocity = velocity;
        return (o, body);
    }

    /// <summary>The ball held still in the air, away from everything, gravity off.</summary>
    public Body FreeBall(Vector2 at)
    {
        World.Physics.Gravity = Vector2.Zero;
        var rb = Ball.rb!;
        rb.Position = at;
        rb.Velocity = Vector2.Zero;
        return rb;
    }

    /// <summary>A goal in the goal on that side (the right goal when <paramref name="right"/>).</summary>
    public void Goal(bool right)
    {
        var goal = Root.FindChild(right ? "RightGoal" : "LeftGoal")!;
        Ball.rb!.Position = goal.Transform.Position2D;
        Ball.Touch(goal, null, 0f, goal.Transform.Position2D);
    }

    public static int HeldLayer(int team) => PhysicsLayers.HeldLayer(team);
}
