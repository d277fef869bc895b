using Ragstick.Engine;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>The base of what an arena ability shows: made for team 0 and set up for its owner's team once copied.</summary>
public abstract class S_Effect : Component
{
    public abstract void Init(int team);
}
