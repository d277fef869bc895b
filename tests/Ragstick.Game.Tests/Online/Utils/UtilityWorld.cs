using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Online.Utils;

/// <summary>A world with the game's layers for the online utilities, and stand-ins for what they read of a fighter and a match.</summary>
public sealed class UtilityWorld(WorldSettings settings) : ContactWorld(settings)
{
    /// <summary>A balancing part whose stun a test reads.</summary>
    public sealed class Balancer : Component, IBalancer
    {
        public float Stun { get; set; }
    }

    /// <summary>A fighter's crouch as a test sets it.</summary>
    public sealed class Crouch : Component, ICrouching
    {
        public bool GoDown { get; set; }
    }

    public sealed class Match(bool gravity) : IMatchGravity
    {
        public bool Gravity { get; } = gravity;
    }
}
