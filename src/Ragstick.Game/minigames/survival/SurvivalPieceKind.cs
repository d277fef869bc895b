namespace Ragstick.Game.Minigames.Survival;

/// <summary>The kinds of piece a survival run is laid out with.</summary>
public enum SurvivalPieceKind
{
    /// <summary>A stair from the low level up to the high one.</summary>
    Rising,

    /// <summary>A stretch of the high level.</summary>
    Flat,

    /// <summary>A stair down to the low level, ending in the ground before a gap.</summary>
    Falling,

    /// <summary>A bouncing pad, laid flat on the top it stands on.</summary>
    Booster,

    /// <summary>A floating platform of one of the rows above the path.</summary>
    Platform,
}
