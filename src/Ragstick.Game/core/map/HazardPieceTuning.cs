namespace Ragstick.Game.Core.Map;

/// <summary>The contact hazards' own values (sizes and colours are in each piece's default placement).</summary>
public sealed class HazardPieceTuning
{
    /// <summary>The hit sounds of the lethal surfaces and the water; the last of a set never plays, so it repeats one.</summary>
    public required string[] HitSounds { get; set; }

    public required string LethalSprite { get; set; }
    public required float WaterAlpha { get; set; }

    /// <summary>The bumper picture's rest scale within the bumper.</summary>
    public required float BumperImageScale { get; set; }

    public required string BumperSound { get; set; }

    public required CountdownBombTuning CountdownBomb { get; set; }
}

/// <summary>The countdown bomb: its body, label, blast (radius, damage to every team, steps it lasts), sound and text once gone off.</summary>
public sealed class CountdownBombTuning
{
    public required float Mass { get; set; }
    public required float LabelSize { get; set; }
    public required float LabelHeight { get; set; }
    public required float BlastRadius { get; set; }
    public required float BlastDamage { get; set; }
    public required int BlastSteps { get; set; }
    public required Engine.Color BlastColour { get; set; }
    public required string Sound { get; set; }
    public required string ExplodedText { get; set; }
}
