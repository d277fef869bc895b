using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>
/// The arena's menu scene loaded headless (its root started from the shipped catalogues, <paramref name="adjust"/> seeing
/// it first; its stores in <paramref name="dataFolder"/> when given, as a run before left them), on its home screen.
/// </summary>
public sealed class ArenaMenuWorld : IDisposable
{
    public ArenaMenuWorld(Action<S_GameManager>? adjust = null, string? dataFolder = null)
    {
        W = new ArenaWorld(dataFolder: dataFolder);
        ArenaMenuScene.Register(W.World);
        ArenaMatchScene.Register(W.World);
        // The scene's own root would start untouched: one adjusted first is the one, and the scene's removes itself.
        if (adjust != null) W.Start(adjust);
        W.World.Scenes.LoadScene(ArenaMenuScene.Name);
        W.Runner.RunUntil(() => W.World.FindAll<S_UI_HomeScreen>().Count == 1, 1);
        W.Settle();
    }

    public ArenaWorld W { get; }

    public S_GameManager Root => S_GameManager.Instance!;

    public S_UI_Manager Ui => Root.UIManager!;

    public UI? Top => Ui.GetCurrentUI();

    /// <summary>The home screen's Play button: the one-player mode and its set-up screen, its arena loaded.</summary>
    public S_UI_GameSetupScreen OpenSetUp()
    {
        W.World.FindAll<S_UI_HomeScreen>()[0].playBtn!.OnClick.Invoke();
        W.Settle();
        W.Runner.RunFrames(1);
        return (S_UI_GameSetupScreen)Top!;
    }

    public void Dispose() => W.Dispose();
}
