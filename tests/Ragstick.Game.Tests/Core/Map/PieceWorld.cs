using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Core.Map;

/// <summary>A world with gravity and the game state but no map, into which moving pieces are placed; one frame is one physics step.</summary>
internal sealed class PieceWorld(Action<GameManager>? settings = null)
    : TestWorld(new WorldSettings { GameState = true, Game = settings })
{
    private long placedAt;

    /// <summary>Places the piece in the scene; it starts in the next frame, whose end is the piece's time 0.02 s.</summary>
    public SceneObject Place(PiecePlacement placement)
    {
        var piece = MovingPieces.Place(null, placement, World.Graphics.Sprites)!;
        World.Adopt(piece);
        placedAt = World.Time.FrameCount;
        return piece;
    }

    /// <summary>Runs one-step frames until <paramref name="seconds"/> of the last placed piece's time.</summary>
    public void RunTo(float seconds)
    {
        var due = placedAt + (long)MathF.Round(seconds / GameTime.DefaultStep);
        Steps((int)Math.Max(due - World.Time.FrameCount, 0));
    }

    public SceneObject Part(SceneObject piece, string name) => piece.FindDescendant(name) ?? throw new InvalidOperationException($"no part {name}");

    public static Vector2 At(SceneObject o) => o.Transform.Position2D;
}
