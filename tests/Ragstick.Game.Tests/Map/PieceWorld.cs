using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Map;

/// <summary>A world with gravity and the game state but no map, into which moving pieces are placed; one frame is one physics step.</summary>
internal sealed class PieceWorld(Action<GameManager>? settings = null)
    : TestWorld(new WorldSettings { GameState = true, Game = settings })
{
    /// <summary>Places the piece in the scene and runs the frame in which it starts.</summary>
    public SceneObject Place(PiecePlacement placement)
    {
        var piece = MovingPieces.Place(null, placement, World.Graphics.Sprites)!;
        World.Adopt(piece);
        Steps(1);
        return piece;
    }

    public SceneObject Part(SceneObject piece, string name) => piece.FindDescendant(name) ?? throw new InvalidOperationException($"no part {name}");

    /// <summary>Runs until <paramref name="seconds"/> after the piece's first frame.</summary>
    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / GameTime.DefaultStep));

    public static Vector2 At(SceneObject o) => o.Transform.Position2D;
}
