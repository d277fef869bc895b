using Ragstick.Engine;

namespace Ragstick.Game.Online.Utils;

/// <summary>Marks an object a portal may carry apart from the fighters, while the marker is enabled.</summary>
public sealed class NetworkTeleportable : Component
{
}
