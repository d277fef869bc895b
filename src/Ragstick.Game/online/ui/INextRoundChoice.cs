namespace Ragstick.Game.Online.UI;

/// <summary>
/// What the next-round screen asks of the online match: this player is ready for the next round, or declines it
/// and leaves. The online match registers itself in the world's singletons under this interface.
/// </summary>
public interface INextRoundChoice
{
    void ReadyForNextRound();

    void DeclineNextRound();
}
