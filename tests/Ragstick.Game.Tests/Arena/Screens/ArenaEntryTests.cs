/*
 * Plays the way in and out by pressing the screens' own buttons, from home to set-up to match and
 * back, keeping one world and one root through two rounds.
 */
using Ragstick.Engine;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The way into a match: the home screen's Play button sets the one-player mode and opens the set-up, whose start loads the match, which leads back.</summary>
public sealed class ArenaEntryTests
{
    [Fact]
    public void Play_on_the_home_screen_and_start_on_the_set_up_begin_a_match_that_leads_back_home_and_plays_again()
    {
        using var w = new ArenaWorld();
        ArenaMenuScene.Register(w.World);
        ArenaMatchScene.Register(w.World);
        w.World.Scenes.LoadScene(ArenaMenuScene.Name);

        // The second round starts from the menu reached by leaving the first match, so state left
        // behind by that match would show up here.
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.True(w.Runner.RunUntil(() => w.World.FindAll<S_UI_HomeScreen>().Count == 1, 1));
            var root = S_GameManager.Instance!;
            w.World.FindAll<S_UI_HomeScreen>()[0].playBtn!.OnClick.Invoke();
            Assert.IsType<S_GameMode_SinglePlayer>(root.GameMode);
            var setUp = Assert.IsType<S_UI_GameSetupScreen>(root.UIManager!.GetCurrentUI());
            setUp.gameStartBtn!.OnClick.Invoke();

            Assert.True(w.Runner.RunUntil(() => root.GameMode!.IsGameStarted, 10));
            Assert.Equal(ArenaMatchScene.Name, w.World.ActiveScene.Name);
            Assert.Equal(2, w.World.FindAll<Ragstick.Game.Arena.Fighter.S_PlayerController>().Count);

            var match = S_InGame_GameManager.Instance!;
            match.uiManager!.OpenUI<UI_InGame_PauseMenu>()!.OnToHomeMenuClick();
            Assert.True(w.Runner.RunUntil(() => w.World.ActiveScene.Name == ArenaMenuScene.Name, 1));
            // Going home loads the menu scene again, yet the root stays the same object: it
            // outlives the scene change, and the reloaded scene must not replace it.
            Assert.Same(root, S_GameManager.Instance);
        }
    }
}
