using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The reactive blocks' own values (sizes, speeds and main colours are in each piece's default placement).</summary>
public sealed class BlockPieceTuning
{
    public required SwitchBlockTuning SwitchBlock { get; set; }
    public required SwitchTuning Switch { get; set; }
    public required BodyPieceTuning Wheel { get; set; }
    public required BodyPieceTuning ConnectableBlock { get; set; }
    public required DrivePlatformTuning DrivePlatform { get; set; }
    public required float LooseBlockMass { get; set; }
    public required BreakableBlockTuning BreakableBlock { get; set; }
}

/// <summary>A block weapons chip away: its health, its three knocks, and the crumbs it leaves (colour, steps they last).</summary>
public sealed class BreakableBlockTuning
{
    public required float MaxHp { get; set; }
    public required string[] Knocks { get; set; }
    public required Color Crumbs { get; set; }
    public required float CrumbsScale { get; set; }
    public required int CrumbsSteps { get; set; }
}

/// <summary>A switchable block's open look (its placement colour is the solid one) and its inner picture.</summary>
public sealed class SwitchBlockTuning
{
    public required float OpenAlpha { get; set; }
    public required Color Inner { get; set; }
    public required float InnerScale { get; set; }
}

/// <summary>A switch's colours and label texts (on, off), its click, label size and how deep the press goes.</summary>
public sealed class SwitchTuning
{
    public required Color On { get; set; }
    public required Color Off { get; set; }
    public required string OnText { get; set; }
    public required string OffText { get; set; }
    public required string Sound { get; set; }
    public required float LabelSize { get; set; }
    public required float PressDepth { get; set; }
}

/// <summary>A loose piece's mass from its scale s: |s|² / <see cref="MassDivisor"/> within [<see cref="MinMass"/>, <see cref="MaxMass"/>].</summary>
public sealed class BodyPieceTuning
{
    public required float MassDivisor { get; set; }
    public required float MinMass { get; set; }
    public required float MaxMass { get; set; }
    public required float AngularDrag { get; set; }
    public required Color Detail { get; set; }
}

/// <summary>A driving platform's look when stopped (its placement colour is the driving one), start sound and mass.</summary>
public sealed class DrivePlatformTuning
{
    public required Color Stopped { get; set; }
    public required string Sound { get; set; }
    public required float Mass { get; set; }
}
