using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>Marks the template that stands in for a weapon not built yet; the equip skips it with a log line.</summary>
public sealed class WeaponNotAvailable : Component
{
    /// <summary>The weapon number the template stands for.</summary>
    public int Number;
}
