using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Core.State;

/// <summary>The living fighters of a classic round; ends the round when one team is left.</summary>
public sealed class StickmanManag : Component
{
    public static StickmanManag? Instance => GameWorld.Current?.Singletons.Get<StickmanManag>();

    public List<PlayerDirection> targets = new();
    public bool endGame;

    public void StickmanRemoved() => throw new NotImplementedException();
}
