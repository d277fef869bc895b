using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The reactive blocks' own values (sizes, speeds and main colours are in each piece's default placement).</summary>
public sealed class BlockPieceTuning
{
    public SwitchBlockTuning SwitchBlock { get; set; } = new();
    public SwitchTuning Switch { get; set; } = new();
    public BodyPieceTuning Wheel { get; set; } = new();
    public BodyPieceTuning ConnectableBlock { get; set; } = new();
    public DrivePlatformTuning DrivePlatform { get; set; } = new();
    public float LooseBlockMass { get; set; } = 10f;
    public BreakableBlockTuning BreakableBlock { get; set; } = new();
}

/// <summary>A block weapons chip away: its health, its three knocks, and the crumbs it leaves (colour, steps they last).</summary>
public sealed class BreakableBlockTuning
{
    public float MaxHp { get; set; } = 1f;
    public string[] Knocks { get; set; } = { "BlockKnock1", "BlockKnock2", "BlockKnock3" };
    public Color Crumbs { get; set; } = new(0.55f, 0.5f, 0.45f);
    public float CrumbsScale { get; set; } = 1.5f;
    public int CrumbsSteps { get; set; } = 30;
}

/// <summary>A switchable block's open look (its placement colour is the solid one) and its inner picture.</summary>
public sealed class SwitchBlockTuning
{
    public float OpenAlpha { get; set; } = 0.25f;
    public Color Inner { get; set; } = new(1f, 0.6f, 0.55f);
    public float InnerScale { get; set; } = 0.7f;
}

/// <summary>A switch's colours and label texts (on, off), its click, label size and how deep the press goes.</summary>
public sealed class SwitchTuning
{
    public Color On { get; set; } = new(0.3f, 0.85f, 0.4f);
    public Color Off { get; set; } = new(0.85f, 0.35f, 0.3f);
    public string OnText { get; set; } = "ON";
    public string OffText { get; set; } = "OFF";
    public string Sound { get; set; } = "Click";
    public float LabelSize { get; set; } = 0.4f;
    public float PressDepth { get; set; } = 0.7f;
}

/// <summary>A loose piece's mass from its scale s: |s|² / <see cref="MassDivisor"/> within [<see cref="MinMass"/>, <see cref="MaxMass"/>].</summary>
public sealed class BodyPieceTuning
{
    public float MassDivisor { get; set; } = 20f;
    public float MinMass { get; set; } = 1f;
    public float MaxMass { get; set; } = 20f;
    public float AngularDrag { get; set; } = 0.05f;
    public Color Detail { get; set; } = new(0.6f, 0.6f, 0.65f);
}

/// <summary>A driving platform's look when stopped (its placement colour is the driving one), start sound and mass.</summary>
public sealed class DrivePlatformTuning
{
    public Color Stopped { get; set; } = new(0.6f, 0.55f, 0.5f);
    public string Sound { get; set; } = "Whoosh";
    public float Mass { get; set; } = 20f;
}
