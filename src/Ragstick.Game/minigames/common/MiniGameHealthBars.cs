using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Minigames.Common;

/// <summary>
/// Mini-games whose fighters lose health to the game's own rules (a ball, a laser) show the health bars the match
/// hides in mini-games: a black back and a white front.
/// </summary>
public static class MiniGameHealthBars
{
    public static readonly Color Back = new(0f, 0f, 0f, 1f);
    public static readonly Color Front = new(1f, 1f, 1f, 1f);

    public static void Show(GameWorld world)
    {
        foreach (var health in world.FindAll<barre>(includeInactive: true))
        {
            if (health.bar.Length > 0 && health.bar[0] != null) health.bar[0].Color = Back;
            if (health.bar.Length > 1 && health.bar[1] != null) health.bar[1].Color = Front;
        }
    }
}
