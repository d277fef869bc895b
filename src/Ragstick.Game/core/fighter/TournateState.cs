using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

public sealed class TournateState : Component
{
}
