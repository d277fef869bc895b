using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.DoubleTrouble;

/// <summary>
/// Double trouble's set-up: each fighter draws a level string and gets the two weapons it names (the two fighters
/// may draw the same); the round is fought on a map drawn from the list, under the match camera, and ends by the
/// ordinary health rule.
/// </summary>
public sealed class doubleTroubleManager : Component
{
    /// <summary>The fighters are collected and the sky's colour taken this long after the start.</summary>
    public const float SetHpDelay = 0.5f;

    public const int Slot0 = 0, Slot1 = 1;

    public GameManager? Gmanag;
    public PlayerDirection?[] players = Array.Empty<PlayerDirection?>();
    public int[] mapList = Array.Empty<int>();
    public int[] weapList = Array.Empty<int>();

    /// <summary>The level strings <see cref="weapList"/> names.</summary>
    public string[] levels = Array.Empty<string>();

    /// <summary>The level string in use.</summary>
    public string Data = "";

    public int weapSelected1, weapSelected2;

    /// <summary>Weapon numbers (menu numbers, from 1) of slot 0 and of slot 1.</summary>
    public int weapPl1_0, weapPl1_1, weapPl2_0, weapPl2_1;

    public int Map;

    protected override void OnStart()
    {
        Gmanag = GameManager.instance;
        if (weapList.Length == 0 || mapList.Length == 0)
        {
            World.Log.Error("Double trouble has no weapons or no maps to draw from; the round is not set up.");
            return;
        }
        (weapSelected1, weapPl1_0, weapPl1_1) = Draw();
        (weapSelected2, weapPl2_0, weapPl2_1) = Draw();
        Map = mapList[Random.Range(0, mapList.Length)];
        if (Gmanag != null) Gmanag.map = Map;
        if (GameBegin.Instance?.wc is { } equip)
        {
            DoubleTroubleArms.Give(World, equip, weapPl1_0, Slot0);
            DoubleTroubleArms.Give(World, equip, weapPl1_1, Slot0);
            DoubleTroubleArms.Give(World, equip, weapPl2_0, Slot1);
            DoubleTroubleArms.Give(World, equip, weapPl2_1, Slot1);
        }
        else World.Log.Error("Double trouble found no weapon equip; the fighters stay unarmed.");
        MapRoundStart.BuildMap(World, Gmanag, Map);
        MapRoundStart.Begin(World, Gmanag);
        Schedule(setHp, SetHpDelay);
        World.Log.Info($"Double trouble on map {Map}: weapons {weapPl1_0} and {weapPl1_1} against {weapPl2_0} and {weapPl2_1}.");
    }

    /// <summary>An entry of <see cref="weapList"/> and the two weapons of the level string it names.</summary>
    private (int Entry, int First, int Second) Draw()
    {
        var (entry, level, first, second) = DoubleTroubleArms.Draw(Random, weapList, levels);
        Data = level;
        return (entry, first, second);
    }

    public void setHp()
    {
        players = MapRoundStart.Fighters(World);
        MapRoundStart.TakeSkyColour();
    }
}
