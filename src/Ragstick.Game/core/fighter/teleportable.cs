using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>Marks a body that some effects must leave alone (electric zones); portals move only marked bodies whose marker is enabled.</summary>
public sealed class teleportable : Component
{
}
