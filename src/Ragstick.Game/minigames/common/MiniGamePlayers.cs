using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Minigames.Common;

/// <summary>What the mini-game managers do alike with the match's two fighters: find them, stand them somewhere, hold them still.</summary>
public static class MiniGamePlayers
{
    /// <summary>Fills <paramref name="players"/> with the match's fighters, slot 0 first; a missing one is logged and left empty.</summary>
    public static void Find(GameWorld world, PlayerDirection?[] players, string game)
    {
        var found = world.FindAll<PlayerDirection>();
        if (found.Count < players.Length)
            world.Log.Error($"{game} needs {players.Length} fighters and found {found.Count}; the missing side stands empty.");
        for (var i = 0; i < players.Length; i++) players[i] = i < found.Count ? found[i] : null;
    }

    /// <summary>Moves the whole fighter so its feet stand at <paramref name="feet"/>.</summary>
    public static void PlaceFeet(PlayerDirection player, Vector2 feet)
    {
        var root = player.Transform;
        root.Position += new Vector3(feet - root.Position2D, 0f);
    }

    /// <summary>Every body of <paramref name="player"/> and where it stands now.</summary>
    public static void Record(PlayerDirection? player, List<Body> bodies, List<Vector2> positions)
    {
        bodies.Clear();
        positions.Clear();
        if (player == null) return;
        player.Owner.GetComponentsInChildren(bodies);
        foreach (var body in bodies) positions.Add(body.Position);
    }

    /// <summary>Puts every recorded body back where it was recorded, still.</summary>
    public static void Hold(List<Body> bodies, List<Vector2> positions)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body == null || body.IsDestroyed) continue;
            body.Position = positions[i];
            body.Velocity = Vector2.Zero;
        }
    }
}
