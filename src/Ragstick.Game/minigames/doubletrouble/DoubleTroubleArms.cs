using Ragstick.Engine;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.DoubleTrouble;

/// <summary>How a fighter of double trouble (the mini-game or the battle mode) draws and gets its two weapons.</summary>
public static class DoubleTroubleArms
{
    /// <summary>A random entry of <paramref name="weapList"/>, the level string it names and that string's two weapons.</summary>
    public static (int Entry, string Level, int First, int Second) Draw(GameRandom random, int[] weapList, string[] levels)
    {
        var entry = weapList[random.Range(0, weapList.Length)];
        var level = entry >= 0 && entry < levels.Length ? levels[entry] : "";
        var (first, second) = DoubleTroubleTuning.WeaponsOf(level);
        return (entry, level, first, second);
    }

    /// <summary>Equips weapon <paramref name="number"/> (a menu number, from 1) on <paramref name="slot"/>; 0 names no weapon and is skipped.</summary>
    public static void Give(GameWorld world, weaponChoose equip, int number, int slot)
    {
        if (number < 1)
        {
            world.Log.Warning($"A double-trouble level string names no weapon for slot {slot}; it gets one less.");
            return;
        }
        equip.createWeapon(number - 1, slot);
    }
}
