using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Data;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>
/// The dodgeball court and what the game chooses for it (<c>data/minigames/dodgeball.json</c>): the blocks, where
/// the fighters stand before the opening moves, the ball, the camera's margins, the burst of a hit and the sounds
/// from the clip table.
/// </summary>
public sealed class DodgeballTuning
{
    public const string FileName = "minigames/dodgeball.json";

    public static TuningFile<DodgeballTuning> Source { get; } = new(FileName);

    /// <summary>The shipped court; null while its file is damaged (the game is then not offered).</summary>
    public static DodgeballTuning? Shipped => Source.Record;

    public required Color BlockColour { get; init; }
    public required Color TopColour { get; init; }
    public required PitchBlock[] Blocks { get; init; }

    /// <summary>Where the feet of player 0 and player 1 are put before the set-up's opening moves.</summary>
    public required Vector2[] KickOff { get; init; }

    public required DodgeballBall Ball { get; init; }

    /// <summary>What the camera adds to the box around the ball and the fighters, across and up.</summary>
    public required float ContourX { get; init; }
    public required float ContourY { get; init; }

    /// <summary>The burst at the ball when it hits a fighter (one colour).</summary>
    public required MiniGameBurst Repulsor { get; init; }

    public required DodgeballSounds Sounds { get; init; }
}

/// <summary>The ball: where it starts, its body, its speed limit, a weapon strike's speed and its looks (neutral, struck by team 0, by team 1).</summary>
public sealed class DodgeballBall
{
    public required Vector2 Start { get; init; }
    public required float Radius { get; init; }
    public required float Mass { get; init; }
    public required float Bounciness { get; init; }
    public required float Friction { get; init; }

    /// <summary>A squared speed above this brings the ball back to the game's top speed.</summary>
    public required float MaxVelocity { get; init; }

    /// <summary>The speed a weapon strike gives the ball (more for a hard strike).</summary>
    public required float ShootPower { get; init; }

    public required Color[] Colours { get; init; }
    public required float TrailLifetime { get; init; }
    public required float TrailSize { get; init; }

    /// <summary>The faint field drawn around the ball, off for a moment after each strike.</summary>
    public required Color FieldColour { get; init; }
    public required float FieldSize { get; init; }
}

/// <summary>Clip names of the clip table: a weapon's strike, a hit on a fighter.</summary>
public sealed class DodgeballSounds
{
    public required string Strike { get; init; }
    public required string FighterHit { get; init; }
}
