using System.Globalization;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.LevelFight;

/// <summary>
/// Sets up the two special fights when its content starts: in the mini-games' mode the showcase fight (both players
/// with weapon 11 on the showcase map, all damage off half a second later and the players' own choices put back),
/// in the boss fight's mode the level fight (a third fighter from a level string, a hard computer, on a map drawn
/// from 0-20 or 22-40, the level's name shown). In any other mode it does nothing.
/// </summary>
public sealed class AnimeFightData : Component
{
    public const int ShowcaseWeapon = 11;
    public const int ShowcaseMap = -3;
    public const float ShowcaseDamageOffDelay = 0.5f;

    /// <summary>The map on which the level's fighter stands 2 further left.</summary>
    public const int ShiftedMap = 13;
    public static readonly Vector3 MapShift = new(-2f, 0f, 0f);

    public const int FighterSlot = 2;

    public LevelFightTuning? lvlData = LevelFightTuning.Shipped;
    public GameManager? Gmanag;
    public string Data = "";
    public string color3 = "";
    public int weapon31, weapon32, weapon33;
    public int skin3;
    public float hp3 = 1f;
    public float size3 = 1f;
    public int level3;
    public int Map;
    public PlayerDirection? charact3;
    public Vector3 depPl3;
    public cameraDualJoystick? cam1;
    public int weapMemo1, weapMemo2, mapMemo;
    public UiText? levelName;

    protected override void OnStart()
    {
        Gmanag ??= GameManager.instance;
        if (Gmanag == null) return;
        if (Gmanag.Mode == GameModes.MiniGames) Showcase(Gmanag);
        else if (Gmanag.Mode == GameModes.BossFight) LevelFight(Gmanag);
    }

    private void Showcase(GameManager gm)
    {
        weapMemo1 = gm.weaponB;
        weapMemo2 = gm.weaponR;
        mapMemo = gm.map;
        gm.map = ShowcaseMap;
        gm.weaponB = gm.weaponR = ShowcaseWeapon;
        if (cam1 != null) cam1.Enabled = false;
        Schedule(setWeap, ShowcaseDamageOffDelay);
    }

    /// <summary>Damage off everywhere; the players' own weapons and map back in the global state.</summary>
    public void setWeap()
    {
        zert1.SwitchDamageOff(World);
        if (Gmanag == null) return;
        Gmanag.weaponB = weapMemo1;
        Gmanag.weaponR = weapMemo2;
        Gmanag.map = mapMemo;
    }

    private void LevelFight(GameManager gm)
    {
        if (lvlData is not { Levels.Length: > 0 } levels || levels.Levels.All(set => set.Length == 0))
        {
            World.Log.Error($"The level fight has no level strings ({LevelFightTuning.Source.Error ?? "the file holds none"}); it is not set up.");
            return;
        }
        var sets = levels.Levels.Where(set => set.Length > 0).ToArray();
        var set = sets[Random.Range(0, sets.Length)];
        Data = set[Random.Range(0, set.Length)] ?? "";
        if (string.IsNullOrEmpty(color3)) color3 = levels.Colour;
        depPl3 = new Vector3(levels.Offset, 0f);
        var record = LevelFightRecord.Read(Data, GameManager.DefaultColours[FighterSlot], World.Log.Warning);
        color3 = record.Colour + color3;
        weapon31 = record.Weapon1;
        weapon32 = record.Weapon2;
        weapon33 = record.Weapon3;
        skin3 = record.Accessory;
        hp3 = 1f;
        size3 = record.Size;
        level3 = record.Level;
        Map = zert1.DrawFightMap(Random);

        if (charact3 != null)
        {
            var s = charact3.Transform.LocalScale;
            charact3.Transform.LocalScale = new Vector3(size3, size3, s.Z);
        }
        if (FighterSlot < gm.TypePl.Length) gm.TypePl[FighterSlot] = SlotTypes.ComputerHard;
        gm.Outline3 = 1;
        gm.map = Map;
        gm.weaponG = weapon31;
        gm.AccesorieG = skin3;
        gm.color3 = color3;
        gm.damageMult = 1f;
        gm.Damage = false;
        if (charact3 != null)
        {
            if (charact3.GetComponent<CharHP>() is { } health) health.Hp = hp3;
            charact3.Transform.Position += depPl3 + (Map == ShiftedMap ? MapShift : Vector3.Zero);
        }
        if (levelName != null)
        {
            levelName.Text = record.Name + levels.Separator + Map.ToString(CultureInfo.InvariantCulture);
            levelName.Owner.SetActive(true);
        }
    }
}
