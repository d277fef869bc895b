namespace Ragstick.Game.Online.Utils;

/// <summary>
/// Whether the running match has gravity. The online match and the arena match register themselves in the world's
/// singletons under this interface.
/// </summary>
public interface IMatchGravity
{
    bool Gravity { get; }
}
