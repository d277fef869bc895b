using System.Numerics;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Minigames.Common;

/// <summary>A solid block of a mini-game's ground: a box of <see cref="Size"/> centred at <see cref="Centre"/>.</summary>
public sealed class PitchBlock
{
    public required string Name { get; init; }
    public required MapBlockKind Kind { get; init; }
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
}
