namespace Ragstick.Game.Core.State;

/// <summary>The kinds of player slot in <see cref="GameManager.TypePl"/>.</summary>
public static class SlotTypes
{
    public const int Absent = -1;
    public const int Human = 0;
    public const int ComputerEasy = 1;
    public const int ComputerMedium = 2;
    public const int ComputerHard = 3;

    /// <summary>A slot that takes part in the round: a human or a computer of level 1 to 3.</summary>
    public static bool IsPlaying(int type) => type is >= Human and <= ComputerHard;

    public static bool IsComputer(int type) => type is >= ComputerEasy and <= ComputerHard;

    /// <summary>The computer opponent's level (0 easy, 1 medium, 2 hard) of a computer slot.</summary>
    public static int BotLevel(int type) => type - ComputerEasy;

    /// <summary>The slot type of a computer opponent of <paramref name="level"/> (0 easy, 1 medium, 2 hard).</summary>
    public static int ComputerOfLevel(int level) => ComputerEasy + level;
}
