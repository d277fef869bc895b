using System.Numerics;
using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Data;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// The survival run's content (<c>data/survival.json</c>): the shapes of the pieces the survival map lays out, the
/// enemies it brings in, where a revive puts a fallen fighter, the score marker and the texts of the survival screen.
/// Read strictly: a damaged file leaves no record, and the survival maps then keep only their start ground (logged).
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SurvivalTuning
{
    public const string File = "survival.json";

    public required SurvivalBlock[] Rising { get; init; }
    public required SurvivalBlock[] Flat { get; init; }
    public required SurvivalBlock[] Falling { get; init; }
    public required SurvivalBlock[] Platform { get; init; }

    /// <summary>The booster as built, before the quarter turn it is placed with.</summary>
    public required SurvivalBlock[] Booster { get; init; }

    public required Color BoosterColour { get; init; }
    public required SurvivalEnemyTuning Enemies { get; init; }
    public required SurvivalRevival Revival { get; init; }
    public required ScoreMarkerTuning ScoreMarker { get; init; }
    public required SurvivalTexts Texts { get; init; }

    public static TuningFile<SurvivalTuning> Source { get; } = new(File);

    /// <summary>The shipped content; null (logged) while the file is damaged.</summary>
    public static SurvivalTuning? Shipped => Source.Record;
}

/// <summary>One box of a survival piece, around the piece's place.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SurvivalBlock
{
    public required Vector2 Centre { get; init; }
    public required Vector2 Size { get; init; }

    /// <summary>Degrees, anticlockwise.</summary>
    public required float Rotation { get; init; }

    public required MapBlockKind Kind { get; init; }

    /// <summary>The box shows the lighter band along its top.</summary>
    public required bool Strip { get; init; }
}

/// <summary>Where a fighter revived after a fall is put back.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SurvivalRevival
{
    /// <summary>A torso lower than this (run space) has fallen off the path.</summary>
    public required float FallenBelow { get; init; }

    /// <summary>Where the torso goes, from the place of the last rising stair behind it.</summary>
    public required Vector2 Spot { get; init; }
}

/// <summary>The survival enemies: how many at once, when and where they come in, what they hold and their colour.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SurvivalEnemyTuning
{
    public required int Count { get; init; }
    public required float FirstDelay { get; init; }
    public required float Interval { get; init; }

    /// <summary>An enemy comes in over the first flat stretch starting at least this far ahead of the fighter.</summary>
    public required float Nearest { get; init; }

    /// <summary>How high above the stretch's top it is dropped.</summary>
    public required float DropHeight { get; init; }

    /// <summary>Names of the weapon table, one drawn for each enemy.</summary>
    public required string[] Weapons { get; init; }

    public required Color Colour { get; init; }
}

/// <summary>The score marker that trails the fighter's head.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ScoreMarkerTuning
{
    public required float Height { get; init; }

    /// <summary>The share of the distance to its place the marker closes per second.</summary>
    public required float Speed { get; init; }

    public required float Size { get; init; }
    public required Color Colour { get; init; }
}

/// <summary>The texts of the survival screen.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SurvivalTexts
{
    /// <summary>In front of the best score along the top during the run.</summary>
    public required string Best { get; init; }

    /// <summary>In front of the run's score on the end screen.</summary>
    public required string Score { get; init; }

    /// <summary>In front of the best score on the end screen.</summary>
    public required string BestScore { get; init; }

    /// <summary>What a cleared score line holds.</summary>
    public required string Reset { get; init; }

    public required string Title { get; init; }
    public required string Replay { get; init; }
    public required string Revive { get; init; }
}
