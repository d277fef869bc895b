using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Harp;

/// <summary>Marks the harp's child that holds its three ability components.</summary>
public sealed class HarpAbilities : Component
{
}
