using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Arena.Screens;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Arena.Match;

/// <summary>
/// A headless arena match: the arena's content, scenes and root, the one-player mode set as the home screen sets
/// it, and the match scene loaded. <paramref name="adjust"/> sees the root's managers before they start.
/// </summary>
public sealed class ArenaMatchWorld : TestWorld
{
    public ArenaMatchWorld(int seed = 1, Action<S_GameManager>? adjust = null) : base(new WorldSettings { Seed = seed })
    {
        ArenaContent.Install(World);
        ArenaMenuScene.Register(World);
        ArenaMatchScene.Register(World);
        Root = ArenaMenuScene.BuildRoot(World, adjust);
        Runner.RunFrames(1);
        Root.SetGameMode(GameMode.SinglePlayer_1_Player);
        World.Scenes.LoadScene(ArenaMatchScene.Name);
        Runner.RunUntil(() => S_InGame_GameManager.Instance != null, 1);
    }

    public S_GameManager Root { get; }

    public S_InGame_GameManager Match => S_InGame_GameManager.Instance ?? throw new InvalidOperationException("No arena match runs.");

    public S_GameMode_SinglePlayer Mode => (S_GameMode_SinglePlayer)(Root.GameMode ?? throw new InvalidOperationException("No game mode."));

    public S_InGame_UIManager Screens => Match.uiManager!;

    public UI_InGame? Top => Screens.GetCurrentUI();

    /// <summary>The fighters in the world (those removed go at the end of the frame).</summary>
    public IReadOnlyList<S_PlayerController> Fighters => World.FindAll<S_PlayerController>();

    /// <summary>Runs until the fight is on (at most 10 s); false when it never starts.</summary>
    public bool RunUntilFight() => Runner.RunUntil(() => Mode.IsGameStarted, 10);

    /// <summary>Runs until the top screen is a <typeparamref name="T"/> (at most <paramref name="seconds"/>).</summary>
    public bool RunUntilTop<T>(double seconds = 10) where T : UI_InGame => Runner.RunUntil(() => Top is T, seconds);

    /// <summary>Presses and lets go of <paramref name="key"/>, a frame each.</summary>
    public void Tap(Key key)
    {
        World.Input.SetKey(key, true);
        Runner.RunFrames(1);
        World.Input.SetKey(key, false);
        Runner.RunFrames(1);
    }

    /// <summary>Ends the running fight by knocking the human out, presses play again on the end screen, and runs until the next fight.</summary>
    public bool NextMatch()
    {
        KnockOut(Mode.PlayerController!);
        if (!RunUntilTop<UI_InGame_MatchEnd>()) return false;
        ((UI_InGame_MatchEnd)Top!).playAgainButton!.OnClick.Invoke();
        Runner.RunFrames(1);
        return RunUntilFight();
    }

    /// <summary>Knocks <paramref name="fighter"/> out at once.</summary>
    public static void KnockOut(S_PlayerController fighter) => fighter.ApplyDamage(100f);
}
