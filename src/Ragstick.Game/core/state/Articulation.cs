using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>Marks the outline sprite of a fighter's body part; the match start removes or whitens these by the slot's outline setting.</summary>
public sealed class Articulation : Component
{
}
