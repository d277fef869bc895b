using System.Text.Json.Serialization;
using Ragstick.Engine;
using Ragstick.Game.Data;

namespace Ragstick.Game.Core.State;

/// <summary>How each battle mode changes a match, from <c>data/battle_modes.json</c>.</summary>
public sealed class BattleModeRules
{
    public const string NoWeapons = "none";
    public const string RandomEach = "random";
    public const string SameForBoth = "same";
    public const string Boots = "boots";
    public const string TwoEach = "double";

    public required float RulesDelay { get; set; }
    public required BattleModeRule[] Modes { get; set; }
    public required GiantWeaponRule GiantWeapon { get; set; }
    public required RandomGravityRule RandomGravity { get; set; }
    public required int BootsWeapon { get; set; }
    public required int BootsStandIn { get; set; }

    /// <summary>Maps a mode without health bars never plays, each with the map played instead.</summary>
    public required int[][] NoHealthBarMaps { get; set; }

    public static TuningFile<BattleModeRules> Source { get; } = new("battle_modes.json");

    public static BattleModeRules Shipped => Source.Value;

    /// <summary>The rule of <paramref name="kind"/>; a mode the table lacks changes nothing (logged).</summary>
    public BattleModeRule For(BattleModeKind kind)
    {
        foreach (var rule in Modes)
            if (rule.Kind == kind) return rule;
        Log.Error($"The battle mode table has no rule for {kind}; the match plays as a plain duel.");
        return new BattleModeRule { Kind = kind, Weapons = NoWeapons };
    }

    /// <summary>The map a mode without health bars plays for a draw of <paramref name="map"/>.</summary>
    public int WithoutHealthBars(int map)
    {
        foreach (var pair in NoHealthBarMaps)
            if (pair is [var drawn, var played] && drawn == map) return played;
        return map;
    }
}

/// <summary>What a battle mode changes; a value it leaves out (null) it leaves as it is.</summary>
public sealed class BattleModeRule
{
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public required BattleModeKind Kind { get; set; }

    public required string Weapons { get; set; }
    public float? Speed { get; set; }
    public float? LegSpeed { get; set; }
    public float? Damage { get; set; }
    public float? JumpForce { get; set; }
    public float? JumpForceSet { get; set; }
    public bool? HalveJumpTime { get; set; }
    public bool? Grow { get; set; }
    public bool? Shrink { get; set; }
    public bool? Mutate { get; set; }
    public float? LowResAfter { get; set; }
    public float? CameraZ { get; set; }
    public float? GiantWeaponAfter { get; set; }
    public bool? RandomGravity { get; set; }
}

/// <summary>Weapons grow once at least <see cref="Needed"/> exist, retrying every <see cref="Retry"/> s until then.</summary>
public sealed class GiantWeaponRule
{
    public required float Scale { get; set; }
    public required float Speed { get; set; }
    public required float Damage { get; set; }
    public required float Retry { get; set; }
    public required int Needed { get; set; }
}

/// <summary>Gravity (0, g) with g a whole number drawn between the bounds <see cref="From"/> and <see cref="To"/>, redrawn after 1 to 4 s.</summary>
public sealed class RandomGravityRule
{
    public required int From { get; set; }
    public required int To { get; set; }
    public required float RepeatMin { get; set; }
    public required float RepeatMax { get; set; }
    public required float SecondChainMin { get; set; }
    public required float SecondChainMax { get; set; }
}
