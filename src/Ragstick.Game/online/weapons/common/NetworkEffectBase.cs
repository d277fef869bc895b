using Ragstick.Engine;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>An effect object an online weapon or ability carries or creates; each peer that shows it gives it the team.</summary>
public abstract class NetworkEffectBase : Component
{
    public abstract void Init(int team);
}
