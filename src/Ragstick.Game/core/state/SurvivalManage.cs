using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>Marks the survival part of the menu scene; it has no behaviour of its own.</summary>
public sealed class SurvivalManage : Component
{
}
