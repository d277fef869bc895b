using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Core.State;

/// <summary>The living fighters of a classic round; ends the round when one team is left.</summary>
public sealed class StickmanManag : Component
{
    public static StickmanManag? Instance => GameWorld.Current?.Singletons.Get<StickmanManag>();

    public List<PlayerDirection> targets = new();
    public bool endGame;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<StickmanManag>() == null) World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>
    /// Called by the health code after it took a dead fighter out of <see cref="targets"/>. Deciding the
    /// round's end belongs to the round-end code; until it is in, a removal changes nothing more.
    /// </summary>
    public void StickmanRemoved()
    {
    }
}
