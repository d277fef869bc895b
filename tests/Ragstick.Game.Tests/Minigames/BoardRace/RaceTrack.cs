using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Minigames;
using Ragstick.Game.Minigames.BoardRace;

namespace Ragstick.Game.Tests.Minigames.BoardRace;

/// <summary>The board-race track from its shipped file in a mini-game world (riders without boards); the manager has started when the fixture is made.</summary>
internal sealed class RaceTrack : MiniGameFixture
{
    public RaceTrack(int seed = 1, bool[]? computer = null) : base(MiniGameKind.BoardRace, seed, false, computer, null)
    {
        Root = Start(BoardRaceTemplate.Build(Tuning, World.Graphics.Sprites));
        Game = World.FindFirst<MetroManager>()!;
    }

    public static BoardRaceTuning Tuning => BoardRaceTuning.Shipped!;

    public SceneObject Root { get; }
    public MetroManager Game { get; }

    /// <summary>Moves rider <paramref name="index"/> whole so that its chest is at <paramref name="at"/>, every body at <paramref name="velocity"/>.</summary>
    public void PlaceChest(int index, Vector2 at, Vector2 velocity = default)
    {
        var rider = Player(index).Direction;
        var shift = at - rider.rb!.Position;
        foreach (var body in rider.Owner.GetComponentsInChildren<Body>())
        {
            body.Position += shift;
            body.Velocity = velocity;
            body.AngularVelocity = 0f;
        }
    }

    /// <summary>Neither line decides any more: the race runs on for as long as a test needs.</summary>
    public void RemoveLines()
    {
        foreach (var line in World.FindAll<metroWin>()) World.Destroy(line);
    }

    /// <summary>The trains on the track (not their template).</summary>
    public List<trainKnockBack> Trains() => World.FindAll<trainKnockBack>();

    /// <summary>The obstacles put in the lanes (not their templates).</summary>
    public List<SceneObject> Obstacles() =>
        World.FindAll<BoxCollider>().Select(c => c.Owner).Where(o => Tuning.Obstacles.Any(t => t.Name == o.Name)).ToList();
}
