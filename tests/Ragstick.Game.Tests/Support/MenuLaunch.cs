using Ragstick.Engine;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;

namespace Ragstick.Game.Tests.Support;

/// <summary>
/// Starts a match the way the game does: it starts at the menu (a player past the tutorial), the two-player button fills the slots
/// (<see cref="SlotTable.Apply"/>), and the start control copies and saves the set-up and loads the
/// match scene. Returns in the frame the match scene is in, its map still to come.
/// </summary>
public static class MenuLaunch
{
    /// <summary>Longer than the mode page's transition lock, so the start control is not refused.</summary>
    private const double PageSettleSeconds = 1.2;

    /// <param name="map">The map the set-up page has chosen (the menu's own choice when null).</param>
    public static void TwoPlayerMatch(GameWorld world, HeadlessRunner runner, int? map = null)
    {
        PastTutorial(world);
        GameStart.Start(world);
        MenuManager? menu = null;
        if (!runner.RunUntil(() => (menu = world.FindFirst<MenuManager>()) is { IsLoaded: true }, 5))
            throw new InvalidOperationException("The menu did not load.");
        menu!.Player2Button(keepSlots: false);
        runner.RunSeconds(PageSettleSeconds);
        if (map is { } chosen) menu.mapBattle = chosen;
        menu.LaunchMatch();
        if (!runner.RunUntil(() => world.FindFirst<GameBegin>() != null, 5))
            throw new InvalidOperationException("The start control did not load the match scene.");
    }

    /// <summary>Experience far above every level gate.</summary>
    private const int SeasonedExperience = 100_000;

    /// <summary>
    /// Starts battle mode <paramref name="mode"/> from the menu's battle-mode page, with every battle mode
    /// open and the player past its level gate; returns in the frame the match scene is in.
    /// </summary>
    public static void BattleModeMatch(GameWorld world, HeadlessRunner runner, int mode, Action<GameManager>? setUp = null)
    {
        world.Storage.SaveFile.SetBoolArray(StoredKeys.BattleModeFlags, Enumerable.Repeat(true, MenuTexts.BattleModeNames.Length).ToArray());
        var (menu, gm) = SeasonedMenu(world, runner);
        menu.BattleModes(keepSlots: false);
        runner.RunSeconds(PageSettleSeconds);
        if (gm.Mode != GameModes.BattleModes) throw new InvalidOperationException("The battle-mode page did not open.");
        gm.minigameMap = mode;
        setUp?.Invoke(gm);
        menu.LaunchMatch();
        if (!runner.RunUntil(() => world.FindFirst<GameBegin>() != null, 5))
            throw new InvalidOperationException("The start control did not load the match scene.");
    }

    /// <summary>
    /// Starts mini-game <paramref name="game"/> from the menu's mini-game page (the player past its level gate, the
    /// game open), stepping to it with the page's arrow; returns in the frame the match scene is in.
    /// </summary>
    public static void MiniGameMatch(GameWorld world, HeadlessRunner runner, int game, Action<GameManager>? setUp = null)
    {
        var (menu, gm) = SeasonedMenu(world, runner);
        gm.minigameMap = 0;
        menu.miniGames(keepSlots: false);
        runner.RunSeconds(PageSettleSeconds);
        if (gm.Mode != GameModes.MiniGames) throw new InvalidOperationException("The mini-game page did not open.");
        for (var step = 0; step < game; step++) menu.mapPlus();
        menu.unlocks?.unlockMiniGame(game);
        setUp?.Invoke(gm);
        menu.LaunchMatch();
        if (!runner.RunUntil(() => world.FindFirst<GameBegin>() != null, 5))
            throw new InvalidOperationException("The start control did not load the match scene.");
    }

    /// <summary>The game started at the menu for a player past the tutorial and far above every level gate.</summary>
    private static (MenuManager Menu, GameManager Game) SeasonedMenu(GameWorld world, HeadlessRunner runner)
    {
        PastTutorial(world);
        GameStart.Start(world);
        MenuManager? menu = null;
        if (!runner.RunUntil(() => (menu = world.FindFirst<MenuManager>()) is { IsLoaded: true }, 5))
            throw new InvalidOperationException("The menu did not load.");
        var gm = world.FindFirst<GameManager>()!;
        gm.exp = SeasonedExperience;
        menu!.levelCalc();
        return (menu, gm);
    }

    /// <summary>A new player's first match is the tutorial; these matches are started by someone past it.</summary>
    private static void PastTutorial(GameWorld world) => world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
}
