using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Weapons.Framework;

/// <summary>
/// The boss-fight and mini-game set-up of a match scene. In the boss fight it reads the round's record and makes
/// the third fighter the boss (colours, weapons, accessory, size, health, place and computer level) against
/// both players, and draws the round's map; in the mini-games it gives both players the game's fixed weapon,
/// then puts their own choices and the map back and switches damage off. The scene calls <see cref="InitZert"/>
/// before it makes the fighters (the boss fight decides who is present and where), then
/// <see cref="PrepareFighters"/> once they exist.
/// </summary>
public sealed class zert1 : Component
{
    public const int BossSlot = 2;
    public const int SecondPlayerSlot = 1;

    /// <summary>The boss-fight maps are drawn from 0-20 and 22-40, half the time from each: never map 21.</summary>
    public const int LowMapsEnd = 20, HighMapsStart = 22, HighMapsEnd = 40;

    /// <summary>Maps whose layout puts the boss 3 units further left.</summary>
    public static readonly int[] MapsShiftingBoss = { 7, 13, 22 };
    public static readonly Vector3 MapShift = new(-3f, 0f, 0f);

    /// <summary>The boss starts on the right of the floor, the second player next to the first on the left.</summary>
    public static readonly Vector3 BossOffset = new(12.5f, -5.6f, 0f);
    public static readonly Vector3 SecondPlayerOffset = new(-14f, 0f, 0f);

    /// <summary>The fixed weapon (1-based menu number) of each mini-game that has one, by mini-game map.</summary>
    public static readonly IReadOnlyDictionary<int, int> MiniGameWeapons = new Dictionary<int, int>
    {
        [0] = 11, [1] = 23, [2] = 6, [3] = 33, [5] = 45,
    };

    public const float MiniGameRestoreDelay = 0.5f;
    public const float Fighter3RestoreDelay = 0.1f;

    /// <summary>The largest damage multiplier a boss fight plays with.</summary>
    public const float BossDamageMultLimit = 2f;

    /// <summary>The developer key that skips one boss round.</summary>
    public const Key DeveloperSkipKey = Key.F9;

    /// <summary>The live set-up of the match scene.</summary>
    public static zert1? instance => GameWorld.Current?.Singletons.Get<zert1>();

    public int Map;
    public LevelData levelData = LevelData.Shipped;
    public GameManager? Gmanag;
    public string Data = "";
    public string co3 = "";
    public int a1;

    /// <summary>The boss's extra weapons as 1-based menu numbers; 0 none.</summary>
    public int a2, a3;

    public int c3;
    public float b3;
    public Vector3 dep2 = SecondPlayerOffset;
    public float t3 = 1f;
    public int level3;
    public PlayerDirection? charact2, charact3;
    public Vector3 depPl3 = BossOffset;
    public cameraDualJoystick? cam1;
    public int weapMemo1, weapMemo2, mapMemo;

    /// <summary>The round announcement and its shadow.</summary>
    public UiText?[] annT = new UiText?[2];

    public string savedColour3 = "";
    public int savedWeapon3, savedAccessory3;

    /// <summary>The boss round asks for the extra weapons.</summary>
    public bool dualWeapon;

    public bool DEV_LEVEL_PASS_5, DEV_LEVEL_PASS_1, DEV_LEVEL_RESET;

    /// <summary>The boss's health once set up (applied to its fighter by <see cref="PrepareFighters"/>).</summary>
    public float BossHealth { get; private set; } = 1f;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<zert1>() is { IsDestroyed: false } live && live != this)
            World.Log.Warning("A second boss and mini-game set-up was made; the newer one is used.");
        World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>The mini-game or boss-fight set-up of the global state, before the fighters are made.</summary>
    public void InitZert()
    {
        Gmanag = GameManager.instance;
        if (Gmanag == null)
        {
            World.Log.Error("The boss and mini-game set-up found no game state; the match plays as set.");
            return;
        }
        if (Gmanag.Mode == GameModes.MiniGames) SetUpMiniGame(Gmanag);
        else if (Gmanag.Mode == GameModes.BossFight) SetUpBossRound();
    }

    private void SetUpMiniGame(GameManager gm)
    {
        weapMemo1 = gm.weaponB;
        weapMemo2 = gm.weaponR;
        mapMemo = gm.map;
        gm.map = MapDraw.MiniGameChoice;
        SaveFighter3(gm);
        if (MiniGameWeapons.TryGetValue(gm.minigameMap, out var weapon))
        {
            gm.weaponB = gm.weaponR = weapon;
            Schedule(setWeap, MiniGameRestoreDelay);
            Schedule(resetpl3, MiniGameRestoreDelay);
        }
        if (cam1 != null) cam1.Enabled = false;
    }

    /// <summary>Reads the round's record and makes the global state a boss round: both players against the boss.</summary>
    public void SetUpBossRound()
    {
        var gm = Gmanag ??= GameManager.instance;
        if (gm == null) return;
        var records = levelData.Records;
        var p = gm.b1;
        if (p < 0 || p >= records.Count)
        {
            World.Log.Warning($"Boss round {p} is outside the {records.Count} rounds; the fight starts again from the first.");
            gm.b1 = 0;
            p = 0;
        }
        var record = records[p];
        Data = p < levelData.levels.Length ? levelData.levels[p] : "";
        co3 = record.Colour + co3;
        a1 = record.Weapon;
        a2 = record.Extra1;
        a3 = record.Extra2;
        c3 = record.Accessory;
        b3 = 1f;
        t3 = record.Scale;
        level3 = record.Level;

        Map = DrawFightMap(Random);

        SaveFighter3(gm);
        Schedule(resetpl3, Fighter3RestoreDelay);

        var round = BossRound.For(p, records.Count, t3);
        t3 = round.Scale;
        BossHealth = round.Health;
        dualWeapon = round.DualWeapon;
        gm.TypePl[BossSlot] = round.ComputerType;
        gm.TeamPl[0] = gm.TeamPl[1] = 0;
        gm.TeamPl[BossSlot] = BossSlot;
        gm.Outline3 = 1;
        gm.map = Map;
        gm.weaponG = a1;
        gm.AccesorieG = c3;
        gm.color3 = co3;
        gm.damageMult = Math.Min(gm.damageMult, BossDamageMultLimit);

        World.Log.Info($"Boss fight: round {p % BossRound.RoundsPerTour} of tour {p / BossRound.RoundsPerTour + 1} (record {p}).");
        if (round.Announcement is { } caption)
            foreach (var label in annT)
                if (label != null)
                {
                    label.Text = caption;
                    label.FontSize = round.AnnouncementSize;
                }
    }

    /// <summary>A fight's map: half the time from 0-20, else from 22-40 (never map 21).</summary>
    public static int DrawFightMap(GameRandom random) =>
        random.Chance(0.5f) ? random.Range(0, LowMapsEnd + 1) : random.Range(HighMapsStart, HighMapsEnd + 1);

    /// <summary>Where the fighter of <paramref name="slot"/> stands, moved from its spawn point for the boss fight.</summary>
    public Vector3 SpawnOffset(int slot)
    {
        if (Gmanag?.Mode != GameModes.BossFight) return Vector3.Zero;
        return slot switch
        {
            BossSlot => depPl3 + (Array.IndexOf(MapsShiftingBoss, Map) >= 0 ? MapShift : Vector3.Zero),
            SecondPlayerSlot => dep2,
            _ => Vector3.Zero,
        };
    }

    /// <summary>Gives the boss its size and health once the fighters exist.</summary>
    public void PrepareFighters()
    {
        if (Gmanag?.Mode != GameModes.BossFight || charact3 == null) return;
        var boss = charact3.Transform;
        var s = boss.LocalScale;
        boss.LocalScale = new Vector3(t3, t3, s.Z);
        if (charact3.GetComponent<CharHP>() is { } health)
        {
            health.Hp = BossHealth;
            health.BossChecker = true;
        }
    }

    /// <summary>Damage off for the whole scene; the players' own weapons and the map choice back in the global state.</summary>
    public void setWeap()
    {
        SwitchDamageOff(World);
        if (Gmanag == null) return;
        Gmanag.weaponB = weapMemo1;
        Gmanag.weaponR = weapMemo2;
        Gmanag.map = mapMemo;
    }

    /// <summary>No weapon, damage area or fighter of <paramref name="world"/> deals or takes damage any more.</summary>
    public static void SwitchDamageOff(GameWorld world)
    {
        foreach (var weapon in world.FindAll<CollisionWeapon>(includeInactive: true)) weapon.DAMAGE = 0f;
        foreach (var zone in world.FindAll<ColisionAera>(includeInactive: true)) zone.DAMAGE = 0f;
        foreach (var fighter in world.FindAll<CharHP>(includeInactive: true)) fighter.damRedu = 0f;
    }

    /// <summary>The third fighter's own menu colour, weapon and accessory back in the global state.</summary>
    public void resetpl3()
    {
        if (Gmanag == null) return;
        Gmanag.color3 = savedColour3;
        Gmanag.weaponG = savedWeapon3;
        Gmanag.AccesorieG = savedAccessory3;
    }

    /// <summary>On to the next boss round: the progress moves on (and is stored) and the match scene loads again.</summary>
    public void sceneRepeat()
    {
        if (Gmanag == null) return;
        Gmanag.b1++;
        World.Scenes.LoadScene(GameBegin.MatchSceneIndex);
    }

    protected override void OnStep()
    {
        if (DEV_LEVEL_PASS_5) SkipRounds(5);
        else if (DEV_LEVEL_PASS_1) SkipRounds(1);
        else if (DEV_LEVEL_RESET) World.Scenes.LoadScene(GameBegin.MatchSceneIndex);
    }

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(DeveloperSkipKey)) SkipRounds(1);
    }

    private void SkipRounds(int rounds)
    {
        if (Gmanag == null) return;
        Gmanag.b1 += rounds;
        World.Scenes.LoadScene(GameBegin.MatchSceneIndex);
    }

    private void SaveFighter3(GameManager gm)
    {
        savedColour3 = gm.color3;
        savedWeapon3 = gm.weaponG;
        savedAccessory3 = gm.AccesorieG;
    }
}
