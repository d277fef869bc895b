using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// What the map selection needs of the online arenas: how many there are, each one's name and picture, and the flag
/// that keeps an arena in the random draw (every flag set when the arenas are loaded).
/// </summary>
public interface IArenaChoice
{
    int ArenaCount { get; }

    string ArenaName(int index);

    Sprite? ArenaImage(int index);

    bool IsRandomMapAllowed(int index);

    void SetRandomMapAllowed(int index, bool allowed);
}
