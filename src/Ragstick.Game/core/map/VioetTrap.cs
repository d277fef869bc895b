using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>Carried by some scenes; it does nothing.</summary>
public sealed class VioetTrap : Component
{
}
