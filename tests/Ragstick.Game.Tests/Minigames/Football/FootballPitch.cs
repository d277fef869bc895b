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
/// The football pitch from its shipped file in a mini-game world; the pitch's manager has started when the fixture
/// is made.
/// </summary>
internal sealed class FootballPitch : MiniGameFixture
{
    public FootballPitch(bool spacePong = false, int seed = 1, bool[]? computer = null, int[]? levels = null)
        : base(spacePong ? MiniGameKind.SpaceFootball : MiniGameKind.Football, seed, healthBars: true, computer, levels)
    {
        GravityBefore = World.Physics.Gravity;
        Root = Start(FootballTemplate.Build(Tuning, spacePong, World.Graphics.Sprites, World.Audio.Clips));
        Game = World.FindFirst<footballManager>()!;
        Ball = World.FindFirst<ballFoot>()!;
        Restart = World.FindFirst<RestartFootMatch>()!;
        Ai = World.FindFirst<aiFootball>()!;
    }

    public static FootballTuning Tuning => FootballTuning.Shipped!;

    public Vector2 GravityBefore { get; }
    public SceneObject Root { get; }
    public footballManager Game { get; }
    public ballFoot Ball { get; }
    public RestartFootMatch Restart { get; }
    public aiFootball Ai { get; }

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
