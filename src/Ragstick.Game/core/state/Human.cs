using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>Marks a fighter a person controls (on the fighter's root); the simple computer fighters chase these.</summary>
public sealed class Human : Component
{
}
