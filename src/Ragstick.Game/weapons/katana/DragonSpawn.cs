using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Katana;

/// <summary>Marks the katana's dragon.</summary>
public sealed class DragonSpawn : Component
{
}
