using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

public sealed class Pied : Component
{
    /// <summary>The foot is lifting its body.</summary>
    public bool haut;
}
