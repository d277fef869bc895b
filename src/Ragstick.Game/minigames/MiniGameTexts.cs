namespace Ragstick.Game.Minigames;

/// <summary>What the menu says of a mini-game it cannot start.</summary>
public static class MiniGameTexts
{
    public static string NotBuilt(string name) => $"{name} is not available yet.";

    public static string Damaged(string name) => $"{name} cannot be played: its data file is damaged.";
}
