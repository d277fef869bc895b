namespace Ragstick.Game.Core.UI;

/// <summary>Why an online match stopped, as the disconnect popup tells it.</summary>
public enum DisconnectReason
{
    YouDisconnected = 0,
    OpponentDisconnected = 1,
    OpponentDeclinedNextRound = 2,
}
