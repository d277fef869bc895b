using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Map;

/// <summary>A fighter world without a map into which moving pieces are placed; one frame is one physics step.</summary>
internal sealed class PieceWorld : IDisposable
{
    public PieceWorld(Action<Ragstick.Game.Core.State.GameManager>? settings = null) => Fighters = new FighterWorld(flatMap: false, settings);

    public FighterWorld Fighters { get; }
    public GameWorld World => Fighters.World;

    /// <summary>Places the piece in the scene and runs the frame in which it starts.</summary>
    public SceneObject Place(PiecePlacement placement)
    {
        var piece = MovingPieces.Place(null, placement, World.Graphics.Sprites)!;
        World.Adopt(piece);
        Fighters.Steps(1);
        return piece;
    }

    public SceneObject Part(SceneObject piece, string name) => piece.FindDescendant(name) ?? throw new InvalidOperationException($"no part {name}");

    public void Steps(int count) => Fighters.Steps(count);

    /// <summary>Runs until <paramref name="seconds"/> after the piece's first frame.</summary>
    public void Seconds(float seconds) => Fighters.Steps((int)MathF.Round(seconds / GameTime.DefaultStep));

    public void Dispose() => Fighters.Dispose();

    public static Vector2 At(SceneObject o) => o.Transform.Position2D;
}
