using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Marks the template of a weapon that fires on its own while the stick is held off the centre.</summary>
public sealed class ConstantShot : Component
{
}
