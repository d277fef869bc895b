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
}
