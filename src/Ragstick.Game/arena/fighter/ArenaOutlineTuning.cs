using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The arena fighters' outline (data/arena/outline.json): the drawn picture's size in pixels and its depth buffer, the
/// half height of world it covers, how far and in which colour it shows around the fighter, and the follow smoothing.
/// </summary>
public sealed record ArenaOutlineTuning
{
    public required int TextureSize { get; init; }
    public required int DepthBits { get; init; }
    public required float View { get; init; }
    public required float Width { get; init; }
    public required Color Color { get; init; }
    public required float SmoothTime { get; init; }

    public static TuningFile<ArenaOutlineTuning> Source { get; } = new("arena/outline.json");

    public static ArenaOutlineTuning Shipped => Source.Value;
}
