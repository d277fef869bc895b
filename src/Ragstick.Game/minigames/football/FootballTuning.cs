using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Data;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// The football pitch and what the game chooses for it (<c>data/minigames/football.json</c>): the blocks, the two
/// goals, the moving barriers, where the fighters stand before the opening moves, the ball, the camera's margins,
/// the score panel, the goal burst, the computer player's pace by level and the sounds from the clip table.
/// </summary>
public sealed class FootballTuning
{
    public const string FileName = "minigames/football.json";

    public static TuningFile<FootballTuning> Source { get; } = new(FileName);

    /// <summary>The shipped pitch; null while its file is damaged (the game is then not offered).</summary>
    public static FootballTuning? Shipped => Source.Record;

    public required Color BlockColour { get; init; }
    public required Color TopColour { get; init; }
    public required PitchBlock[] Blocks { get; init; }

    /// <summary>The left goal (attacked by player 0, on the right) and the right goal (attacked by player 1).</summary>
    public required PitchGoal[] Goals { get; init; }

    public required PitchBarrier[] Barriers { get; init; }

    /// <summary>Where the feet of player 0 and player 1 are put before the set-up's opening moves.</summary>
    public required Vector2[] KickOff { get; init; }

    public required FootballBall Ball { get; init; }

    /// <summary>What the camera adds to the box around the ball and the fighters, across and up.</summary>
    public required float ContourX { get; init; }
    public required float ContourY { get; init; }

    public required FootballScorePanel ScorePanel { get; init; }
    public required MiniGameBurst GoalBurst { get; init; }

    /// <summary>Physics steps between two decisions of the computer player, by level: easy, medium, hard.</summary>
    public required int[] DecisionSteps { get; init; }

    public required FootballSounds Sounds { get; init; }
}

/// <summary>A goal: the trigger the ball scores in, and the net drawn over it.</summary>
public sealed class PitchGoal
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
    public required Color NetColour { get; init; }
}

/// <summary>A barrier that goes up and down between two heights, pushing the ball along and, when <see cref="Push"/> is set, throwing fighters sideways.</summary>
public sealed class PitchBarrier
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }
    public required Vector2 Direction { get; init; }
    public required float Speed { get; init; }
    public required float MinY { get; init; }
    public required float MaxY { get; init; }
    public required bool Push { get; init; }
    public required float PushSpeed { get; init; }
    public required Color Colour { get; init; }
}

/// <summary>The ball: where it starts, its body, its speed limit and its looks (neutral, touched by team 0, by team 1).</summary>
public sealed class FootballBall
{
    public required Vector2 Start { get; init; }
    public required float Radius { get; init; }
    public required float Mass { get; init; }
    public required float Bounciness { get; init; }
    public required float Friction { get; init; }

    /// <summary>A squared speed above this is cut by <see cref="VelReduction"/> every step.</summary>
    public required float MaxVelocity { get; init; }
    public required float VelReduction { get; init; }

    public required Color[] Colours { get; init; }
    public required Color PatchColour { get; init; }

    /// <summary>The trail: one particle a step, each living this long, this big.</summary>
    public required float TrailLifetime { get; init; }
    public required float TrailSize { get; init; }
}

/// <summary>The score panel that drops in at each goal, relative to the camera, with a row of goal marks per side.</summary>
public sealed class FootballScorePanel
{
    public required Vector2 RestPoint { get; init; }
    public required Vector2 Size { get; init; }
    public required float SmoothTime { get; init; }
    public required Color Colour { get; init; }
    public required Color TextColour { get; init; }
    public required float TextSize { get; init; }

    /// <summary>Where each side's label sits on the panel: slot 0's (goals against the right player), then slot 1's.</summary>
    public required Vector2[] LabelPoints { get; init; }

    /// <summary>Goal marks per side, their spacing and size.</summary>
    public required int Marks { get; init; }
    public required float MarkSpacing { get; init; }
    public required float MarkSize { get; init; }
    public required Color MarkColour { get; init; }
}

/// <summary>Clip names of the clip table.</summary>
public sealed class FootballSounds
{
    public required string Ground { get; init; }
    public required string Goal { get; init; }
    public required string Hit { get; init; }
    public required string ReadyGo { get; init; }
}
