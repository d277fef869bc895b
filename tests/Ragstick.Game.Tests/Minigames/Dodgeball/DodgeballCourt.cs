using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.Dodgeball;
using Ragstick.Game.Services;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Minigames.Dodgeball;

/// <summary>
/// The dodgeball court from its shipped file in a mini-game world; the court's manager has started when the fixture
/// is made. The stored match counter is set before the ball's serve.
/// </summary>
internal sealed class DodgeballCourt : MiniGameFixture
{
    public DodgeballCourt(int seed = 1, bool healthBars = true, int matchCounter = 0, bool[]? computer = null)
        : base(MiniGameKind.Dodgeball, seed, healthBars, computer, null)
    {
        AdsShowGame.StoreMatchCounter(World, matchCounter);
        Root = Start(DodgeballTemplate.Build(Tuning, World.Graphics.Sprites, World.Audio.Clips));
        Game = World.FindFirst<DodgeBallManager>()!;
        Ball = World.FindFirst<ballonDodge>()!;
        Restart = World.FindFirst<restartDodgeBall>()!;
        Ai = World.FindFirst<aiDodgeBall>()!;
    }

    public static DodgeballTuning Tuning => DodgeballTuning.Shipped!;

    public SceneObject Root { get; }
    public DodgeBallManager Game { get; }
    public ballonDodge Ball { get; }
    public restartDodgeBall Restart { get; }
    public aiDodgeBall Ai { get; }

    /// <summary>A weapon part of team <paramref name="team"/> at <paramref name="at"/>.</summary>
    public SceneObject Weapon(int team, Vector2 at)
    {
        var o = World.CreateObject("Weapon");
        o.Tag = Tags.Weapon;
        o.Layer = PhysicsLayers.HeldLayer(team);
        o.Transform.Position = new Vector3(at, 0f);
        return o;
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

    /// <summary>The ball touches the body of player <paramref name="index"/>.</summary>
    public void TouchBody(int index) => Ball.Touch(Player(index).Direction.rb2!.Owner, 0f);
}
