using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

public sealed class Jambe : Component
{
}
