using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Framework;

public enum EquipState { Waiting, Equipped, Failed }

/// <summary>
/// One weapon queued for a fighter. Its position in the fighter's list is its part number (0 first hand,
/// 1 second hand, 2 first foot); it is equipped or given up once, whatever loads complete later.
/// </summary>
public sealed class WeaponRequest
{
    public WeaponRequest(int number, int part)
    {
        Number = number;
        Part = part;
    }

    public int Number { get; }
    public int Part { get; }
    public EquipState State { get; internal set; }

    /// <summary>The weapon object on the fighter once equipped.</summary>
    public SceneObject? Weapon { get; internal set; }

    public override string ToString() => $"weapon {Number} at part {Part} ({State})";
}
