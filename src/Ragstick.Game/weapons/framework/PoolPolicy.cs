namespace Ragstick.Game.Weapons.Framework;

/// <summary>How a shot takes its object from an ability's pool.</summary>
public enum PoolPolicy
{
    /// <summary>One object, reused by every shot even while it is still out.</summary>
    SingleReused,

    /// <summary>The first object not in play; none free means the pool is exhausted and nothing is fired.</summary>
    FirstInactive,

    /// <summary>The objects in turn, each shot the next one, even if it is still in flight.</summary>
    RoundRobin,

    /// <summary>Every object at once: one volley uses the whole pool.</summary>
    AllPerVolley,

    /// <summary>Two objects, one shot each in turn.</summary>
    AlternateTwo,
}
