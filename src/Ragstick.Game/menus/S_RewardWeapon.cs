using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>
/// The rewarded-weapon offer between rounds. It counts the rounds a human lost in a row, across scene
/// loads (per world). The offer panel itself comes with the shop; until then it never shows.
/// </summary>
public static class S_RewardWeapon
{
    private sealed class State
    {
        public int LostInARow;
    }

    /// <summary>The offer is showing.</summary>
    public static bool IsActive => false;

    /// <summary>Rounds lost in a row by the human of a one-player match.</summary>
    public static int LostInARow => GameWorld.Current?.Singletons.Get<State>()?.LostInARow ?? 0;

    /// <summary>Tells the offer how the round ended: a win clears the count of lost rounds, a loss adds one.</summary>
    public static void NextRound(bool humanWon)
    {
        if (GameWorld.Current is not { } world) return;
        var state = world.Singletons.Get<State>();
        if (state == null) world.Singletons.Set(state = new State());
        state.LostInARow = humanWon ? 0 : state.LostInARow + 1;
    }

    /// <summary>Hides the offer (there is none to hide yet).</summary>
    public static void ClosePopup() { }
}
