namespace Ragstick.Game.Menus;

/// <summary>How a coin purchase ended, so the player is told the real reason when nothing was bought.</summary>
public enum PurchaseResult
{
    Paid,

    /// <summary>The coins are fewer than the price.</summary>
    TooFewCoins,

    /// <summary>The coins could not be written; nothing was taken or bought.</summary>
    NotStored,
}
