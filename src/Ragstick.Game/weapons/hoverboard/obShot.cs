using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Hoverboard;

/// <summary>Marks a shot of the hoverboard's boosted jet.</summary>
public sealed class obShot : Component
{
}
