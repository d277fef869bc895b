using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Scythe;

/// <summary>A marker that scythe templates may carry; it has no behaviour.</summary>
public sealed class ScytheReturn : Component;
