using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Effects;

/// <summary>A marker that effect templates may carry; it has no behaviour.</summary>
public sealed class meteore : Component;
