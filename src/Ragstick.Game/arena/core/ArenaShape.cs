using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// One flat shape of an arena picture: <c>rect</c> (turned by <see cref="Turn"/> degrees), <c>ellipse</c> or <c>capsule</c>,
/// its size and centre in the picture's units (-0.5 to 0.5 across and up) and its colour. White parts of a piece
/// that takes the player's colour show that colour.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ArenaShape
{
    public static readonly string[] Kinds = ["rect", "ellipse", "capsule"];

    public required string Shape { get; init; }
    public required Vector2 Size { get; init; }
    public required Vector2 At { get; init; }
    public required float Turn { get; init; }
    public required Color Color { get; init; }
}
