using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>The match scene's head-up controller; for now its home button, which leaves the match for the menu.</summary>
public sealed class inGameManag : Component
{
    public const int MenuSceneIndex = 1;

    /// <summary>Back to the main menu, at normal speed.</summary>
    public void HomeG()
    {
        Time.TimeScale = 1f;
        World.Scenes.LoadScene(MenuSceneIndex);
    }
}
