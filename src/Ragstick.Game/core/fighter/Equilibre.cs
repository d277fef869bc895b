using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

public sealed class Equilibre : Component
{
}
