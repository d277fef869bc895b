using Ragstick.Engine;

namespace Ragstick.Game.Menus;

/// <summary>A data-only component that templates carry; nothing reads its ratio.</summary>
public sealed class adaptRond : Component
{
    public float ratio;
}
