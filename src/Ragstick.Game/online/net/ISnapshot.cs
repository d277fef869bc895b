namespace Ragstick.Game.Online.Net;

/// <summary>A timed state record of a moving object, as one peer receives it from the peer that owns the object.</summary>
public interface ISnapshot
{
    /// <summary>Seconds on the sender's network clock when the state was taken.</summary>
    double remoteTime { get; }

    /// <summary>Seconds on the receiver's network clock when the record arrived.</summary>
    double localTime { get; set; }
}
