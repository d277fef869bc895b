namespace Ragstick.Game.Core.Map;

/// <summary>The contact hazards' own values (sizes and colours are in each piece's default placement).</summary>
public sealed class HazardPieceTuning
{
    /// <summary>The hit sounds of the lethal surfaces and the water; the last of a set never plays, so it repeats one.</summary>
    public string[] HitSounds { get; set; } = { "Hit1", "Hit2", "Hit1" };

    public string LethalSprite { get; set; } = "Stripes";
    public float WaterAlpha { get; set; } = 0.55f;

    /// <summary>The bumper picture's rest scale within the bumper.</summary>
    public float BumperImageScale { get; set; } = 1f;

    public string BumperSound { get; set; } = "Bump";

    public CountdownBombTuning CountdownBomb { get; set; } = new();
}

/// <summary>The countdown bomb: its body, label, blast (radius, damage to every team, steps it lasts), sound and text once gone off.</summary>
public sealed class CountdownBombTuning
{
    public float Mass { get; set; } = 2f;
    public float LabelSize { get; set; } = 0.6f;
    public float LabelHeight { get; set; } = 1f;
    public float BlastRadius { get; set; } = 5f;
    public float BlastDamage { get; set; } = 0.6f;
    public int BlastSteps { get; set; } = 25;
    public Engine.Color BlastColour { get; set; } = new(1f, 0.55f, 0.1f, 0.55f);
    public string Sound { get; set; } = "Explosion";
    public string ExplodedText { get; set; } = "BOOM";
}
