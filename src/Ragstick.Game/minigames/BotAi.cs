using Ragstick.Engine;

namespace Ragstick.Game.Minigames;

/// <summary>The main computer opponent of a fighter slot; the match start sets its level and switches it on.</summary>
public sealed class BotAi : Component
{
    /// <summary>0 easy, 1 medium, 2 hard.</summary>
    public int level;
}
