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

    public float RulesDelay { get; set; } = 0.05f;
    public BattleModeRule[] Modes { get; set; } = [];
    public GiantWeaponRule GiantWeapon { get; set; } = new();
    public RandomGravityRule RandomGravity { get; set; } = new();
    public int BootsWeapon { get; set; } = 10;
    public int BootsStandIn { get; set; } = 11;

    /// <summary>Maps a mode without health bars never plays, each with the map played instead.</summary>
    public int[][] NoHealthBarMaps { get; set; } = [];

    public static BattleModeRules Shipped { get; } = DataFile.Load("battle_modes.json", () => new BattleModeRules());

    /// <summary>The rule of <paramref name="kind"/>; a mode the table lacks changes nothing (logged).</summary>
    public BattleModeRule For(BattleModeKind kind)
    {
        foreach (var rule in Modes)
            if (rule.Kind == kind) return rule;
        Log.Error($"The battle mode table has no rule for {kind}; the match plays as a plain duel.");
        return new BattleModeRule { Kind = kind };
    }

    /// <summary>The map a mode without health bars plays for a draw of <paramref name="map"/>.</summary>
    public int WithoutHealthBars(int map)
    {
        foreach (var pair in NoHealthBarMaps)
            if (pair is [var drawn, var played] && drawn == map) return played;
        return map;
    }
}

public sealed class BattleModeRule
{
    [JsonConverter(typeof(JsonStringEnumConverter))]
    public BattleModeKind Kind { get; set; }

    public string Weapons { get; set; } = BattleModeRules.NoWeapons;
    public float? Speed { get; set; }
    public float? LegSpeed { get; set; }
    public float? Damage { get; set; }
    public float? JumpForce { get; set; }
    public float? JumpForceSet { get; set; }
    public bool HalveJumpTime { get; set; }
    public bool Grow { get; set; }
    public bool Shrink { get; set; }
    public bool Mutate { get; set; }
    public float? LowResAfter { get; set; }
    public float? CameraZ { get; set; }
    public float? GiantWeaponAfter { get; set; }
    public bool RandomGravity { get; set; }
}

/// <summary>Weapons grow once at least <see cref="Needed"/> exist, retrying every <see cref="Retry"/> s until then.</summary>
public sealed class GiantWeaponRule
{
    public float Scale { get; set; } = 1.5f;
    public float Speed { get; set; } = 1.5f;
    public float Damage { get; set; } = 1.5f;
    public float Retry { get; set; } = 0.04f;
    public int Needed { get; set; } = 2;
}

/// <summary>Gravity (0, g) with g a whole number drawn between the bounds <see cref="From"/> and <see cref="To"/>, redrawn after 1 to 4 s.</summary>
public sealed class RandomGravityRule
{
    public int From { get; set; } = 1;
    public int To { get; set; } = -5;
    public float RepeatMin { get; set; } = 1f;
    public float RepeatMax { get; set; } = 4f;
    public float SecondChainMin { get; set; } = 3f;
    public float SecondChainMax { get; set; } = 5f;
}
