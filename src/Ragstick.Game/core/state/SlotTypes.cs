namespace Ragstick.Game.Core.State;

/// <summary>The kinds of player slot in <see cref="GameManager.TypePl"/>.</summary>
public static class SlotTypes
{
    public const int Absent = -1;
    public const int Human = 0;
    public const int ComputerEasy = 1;
    public const int ComputerHard = 3;

    /// <summary>A slot that takes part in the round: a human or a computer of level 1 to 3.</summary>
    public static bool IsPlaying(int type) => type is >= Human and <= ComputerHard;
}
