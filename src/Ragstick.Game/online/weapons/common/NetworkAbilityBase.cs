using Ragstick.Engine.Net;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Weapons.Common;

/// <summary>
/// An ability of an online weapon: a replicated component the weapon activates on its owner, which sends its own
/// calls so that the host creates what must be replicated and every peer shows the result. It is off until
/// activated and switches itself off when its duration has run out.
/// </summary>
public abstract class NetworkAbilityBase : NetworkBehaviour
{
    /// <summary>On the owner: fires for <paramref name="duration"/> physics steps, aimed by <paramref name="movement"/>'s stick.</summary>
    public abstract void Activate(int duration, NetworkPlayerMovement movement, int weaponType, int team);
}
