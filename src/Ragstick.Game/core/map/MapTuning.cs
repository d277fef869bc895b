using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A block of a code-built map: centre and size in world units, and its surface tag.</summary>
public sealed record BlockTuning(string Name, Vector2 Centre, Vector2 Size, string Tag);

/// <summary>The layouts of the code-built maps and the match's limits, in world units.</summary>
public static class MapTuning
{
    public const float SurfaceFriction = 0.8f;

    /// <summary>Height of the lighter strip along the top of every block.</summary>
    public const float TopStrip = 0.35f;

    /// <summary>Where the fighters of slots 1 to 4 stand at the start: 17 units apart, then two more places above.</summary>
    public static readonly Vector2[] Spawns = { new(-8.5f, 0.4f), new(8.5f, 0.4f), new(-4f, 6f), new(4f, 6f) };

    /// <summary>Map 21: a wide floor under two side ledges and a high middle ledge.</summary>
    public static readonly BlockTuning[] Map21 =
    {
        new("Floor", new(0f, -2.5f), new(30f, 5f), State.Tags.Ground),
        new("LeftLedge", new(-8f, 5.2f), new(6f, 0.8f), State.Tags.Ground),
        new("RightLedge", new(8f, 5.2f), new(6f, 0.8f), State.Tags.Ground),
        new("MiddleLedge", new(0f, 9.5f), new(5f, 0.8f), State.Tags.Ground),
    };

    /// <summary>Map 21's moving pieces: hills, trees and clouds behind it, and a platform shuttling high above the left and middle ledges.</summary>
    public static readonly PiecePlacement[] Map21Pieces =
    {
        new() { Key = MovingPieces.Clouds },
        new() { Key = MovingPieces.ParallaxHills },
        new() { Key = MovingPieces.ParallaxTrees },
        new() { Key = MovingPieces.Shuttle, Position = new(-9f, 12.6f), Size = new(3f, 0.5f), Moves = [new(2f, 0f), new(-2f, 0f)], Timings = [200, 200, 10] },
    };

    public static readonly MapColours Map21Colours = new(new Color(0.23f, 0.2f, 0.3f), new Color(0.45f, 0.75f, 0.4f));

    /// <summary>The flat test map: one long floor with its top at y 0.</summary>
    public static readonly BlockTuning[] Flat =
    {
        new("Floor", new(0f, -2.5f), new(80f, 5f), State.Tags.Ground),
    };

    public static readonly MapColours FlatColours = new(new Color(0.3f, 0.3f, 0.32f), new Color(0.5f, 0.5f, 0.55f));

    /// <summary>
    /// The piece test map: the flat floor with one of every block and contact hazard. On their way to the middle
    /// the fighter of slot 1 crosses a lethal strip and meets the bumper, the one of slot 2 a lethal tile and
    /// the water.
    /// </summary>
    public static readonly PiecePlacement[] PieceTest =
    {
        new() { Key = MovingPieces.LethalSurface, Position = new(-6.5f, 0.1f), Size = new(2f, 0.2f) },
        new() { Key = MovingPieces.Bumper, Position = new(-3f, 0.3f), Size = new(2.6f, 2.6f) },
        new() { Key = MovingPieces.LethalTile, Position = new(6.8f, 0.15f), Size = new(1f, 0.3f) },
        new() { Key = MovingPieces.Water, Position = new(4f, 0.5f), Size = new(1.5f, 1f) },
        new() { Key = MovingPieces.Switch, Position = new(12f, 0.4f), Size = new(0.8f, 0.8f) },
        new() { Key = MovingPieces.SwitchBlockOn, Position = new(-10f, 9f) },
        new() { Key = MovingPieces.SwitchBlockOff, Position = new(10f, 9f) },
        new() { Key = MovingPieces.BlinkBlock, Position = new(-16f, 6f) },
        new() { Key = MovingPieces.ConnectableBlock, Position = new(15f, 0.5f) },
        // Turned over, so it presses its block into the floor.
        new() { Key = MovingPieces.Conveyor, Position = new(15f, 0.5f), Rotation = 180f },
        new() { Key = MovingPieces.Wheel, Position = new(-15f, 1f) },
        new() { Key = MovingPieces.DrivePlatform, Position = new(16f, 6f) },
        new() { Key = MovingPieces.LooseBlock, Position = new(-7f, 13f), Size = new(1.5f, 1.5f) },
        new() { Key = MovingPieces.FallingBlock, Position = new(7f, 13f) },
        new() { Key = MovingPieces.RepelBlock, Position = new(0f, 16f) },
        new() { Key = MovingPieces.BreakableBlock, Position = new(-17.5f, 1f) },
        new() { Key = MovingPieces.CountdownBomb, Position = new(0f, 12f) },
    };

    /// <summary>The lethal zone under every user map, which switches the match's own limits off.</summary>
    public static readonly BlockTuning UserMapLethalZone = new("UserMapBottom", new(0f, -60f), new(2400f, 4f), "");

    // The four limits of a match: 0 the left wall, 1 the right wall, 2 the ceiling, 3 the lethal zone below.
    public static readonly BlockTuning[] Limits =
    {
        new("LeftLimit", new(-21f, 15f), new(2f, 60f), State.Tags.Obstacle),
        new("RightLimit", new(21f, 15f), new(2f, 60f), State.Tags.Obstacle),
        new("TopLimit", new(0f, 34f), new(44f, 2f), State.Tags.Obstacle),
        new("BottomLimit", new(0f, -16f), new(200f, 4f), ""),
    };
}
