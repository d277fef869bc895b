using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// The four-computer match the desktop window's memory checks play: a player past the tutorial, at a level that opens
/// the four-player mode, with four medium computer slots on four teams, and the click script that starts the match
/// from the menu's four-player page with damage off (the four stay in the match, and a round's end is not steady play).
/// </summary>
public static class FourComputerWindowMatch
{
    private const int PlayerLevel = 10;

    /// <summary>Writes the player's preferences and save into <paramref name="dataFolder"/> (made when missing).</summary>
    public static void WritePlayer(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var log = new GameLog { WriteToConsole = false };
        var exp = LeastExpOfLevel(PlayerLevel);
        var prefs = new Preferences(Path.Combine(dataFolder, GameStorage.PreferencesFileName), log);
        prefs.SetInt(StoredKeys.TutorialDone, 1);
        prefs.SetInt(StoredKeys.Exp, exp);
        prefs.Save();
        var save = new SaveFile(Path.Combine(dataFolder, GameStorage.SaveFileName), log);
        using (save.WriteTogether())
        {
            save.SetInt(StoredKeys.Exp, exp);
            save.SetIntArray(StoredKeys.TypePl, [.. Enumerable.Repeat(SlotTypes.ComputerMedium, 4)]);
            save.SetIntArray(StoredKeys.TeamPl, [0, 1, 2, 3]);
        }
    }

    /// <summary>The click script's lines: the menu, the four-player page, damage off, the match, then a wait longer than any run.</summary>
    public static IReadOnlyList<string> Script { get; } =
        ["scene Menu", "wait 1", "click FourPlayersButton", "wait 1.2", "click HealthBars", "click GoButton", "scene Match", "wait 3600"];

    /// <summary>The least experience (in tens) the level rule puts at <paramref name="level"/>.</summary>
    private static int LeastExpOfLevel(int level)
    {
        var exp = 0;
        while (LevelRule.LevelOf(exp) < level) exp += 10;
        return exp;
    }
}
