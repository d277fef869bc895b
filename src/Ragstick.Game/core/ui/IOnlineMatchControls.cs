namespace Ragstick.Game.Core.UI;

/// <summary>
/// What the disconnect popup asks of a running online match: resume it (the host for both players, a client
/// by asking the host) and leave it. The online match registers itself in the world's singletons under this
/// interface; outside an online match there is none.
/// </summary>
public interface IOnlineMatchControls
{
    void ResumeGame();

    /// <summary>Hides the match's next-round, in-game and quit screens and leaves the match.</summary>
    void Quit();
}
