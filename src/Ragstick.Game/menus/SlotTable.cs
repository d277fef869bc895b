/*
 * Prepares the player slots when a mode's set-up page opens, writing straight into the type and
 * team arrays held by the game manager. One switch on the requested mode picks the rules, and a
 * mode without a case leaves both arrays untouched. Whether old choices survive depends on the
 * keep flag and on the mode the manager still holds, so the call must come before that mode is
 * overwritten.
 */
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>The player slots (types and teams) each mode's set-up page starts with.</summary>
public static class SlotTable
{
    /// <summary>
    /// Fills the slots for <paramref name="mode"/>. A kept computer value stays (1 to 3); anything else becomes
    /// the mode's default. <paramref name="keepSlots"/> is set when the settings page re-enters the mode.
    /// </summary>
    public static void Apply(GameManager gm, int mode, bool keepSlots)
    {
        var types = gm.TypePl;
        var teams = gm.TeamPl;
        var previous = gm.Mode;
        switch (mode)
        {
            case GameModes.OnePlayer:
                if (!keepSlots)
                {
                    (teams[0], teams[1]) = (0, 1);
                    // A human in slot 1 after a two-player game turns into an easy computer here,
                    // while a hard one stays hard.
                    types[0] = KeepComputerOr(types[0], SlotTypes.Human);
                    types[1] = KeepComputerOr(types[1], SlotTypes.ComputerEasy);
                    types[2] = types[3] = SlotTypes.Absent;
                }
                // Also runs when slots are kept, so neither of the two fighters can be missing.
                if (types[0] == SlotTypes.Absent) types[0] = SlotTypes.Human;
                if (types[1] == SlotTypes.Absent) types[1] = SlotTypes.ComputerEasy;
                break;
            case GameModes.TwoPlayers:
                if (!keepSlots)
                {
                    (teams[0], teams[1]) = (0, 1);
                    // Coming from another mode replaces computers too; only re-entering two-player
                    // keeps them.
                    if (previous != GameModes.TwoPlayers) types[0] = types[1] = SlotTypes.Human;
                    types[2] = types[3] = SlotTypes.Absent;
                }
                if (types[0] == SlotTypes.Absent) types[0] = SlotTypes.Human;
                if (types[1] == SlotTypes.Absent) types[1] = SlotTypes.Human;
                break;
            case GameModes.ThreePlayers:
            case GameModes.FourPlayers:
                // Kept slots skip everything below, and teams are not written for these modes in
                // either case.
                if (keepSlots) break;
                types[0] = KeepComputerOr(types[0], SlotTypes.Human);
                types[1] = KeepComputerOr(types[1], SlotTypes.Human);
                // Entering again from the same mode keeps the computers' slots as they were set.
                if (previous != mode) types[2] = KeepComputerOr(types[2], SlotTypes.ComputerEasy);
                // Clearing slot 3 loses its computer level: going from four players to three and
                // back gives an easy computer there, whatever it was before.
                if (mode == GameModes.ThreePlayers) types[3] = SlotTypes.Absent;
                else if (previous != mode) types[3] = KeepComputerOr(types[3], SlotTypes.ComputerEasy);
                break;
            case GameModes.Survival:
                if (!keepSlots && previous != GameModes.Survival)
                {
                    Set(types, SlotTypes.Human, SlotTypes.Absent, SlotTypes.Absent, SlotTypes.Absent);
                    teams[0] = teams[1] = 0;
                }
                if (types[0] == SlotTypes.Absent) types[0] = SlotTypes.Human;
                break;
            case GameModes.MiniGames:
            case GameModes.BattleModes:
                (teams[0], teams[1]) = (0, 1);
                // Teams are reset even when slots are kept; switching between mini-games and
                // battle modes counts as a change and resets the types.
                if (!keepSlots && previous != mode) Set(types, SlotTypes.Human, SlotTypes.Human, SlotTypes.Absent, SlotTypes.Absent);
                break;
            case GameModes.BossFight:
                // Both fighters share team 0, unlike the one-player set-up.
                teams[0] = teams[1] = 0;
                if (!keepSlots && previous != GameModes.BossFight) Set(types, SlotTypes.Human, SlotTypes.ComputerHard, SlotTypes.Absent, SlotTypes.Absent);
                break;
        }
    }

    /// <summary>
    /// Human and absent both give way to the default.
    /// </summary>
    private static int KeepComputerOr(int type, int otherwise) => SlotTypes.IsComputer(type) ? type : otherwise;

    private static void Set(int[] slots, int a, int b, int c, int d) => (slots[0], slots[1], slots[2], slots[3]) = (a, b, c, d);
}
