using Ragstick.Engine;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Services;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The classic game's settings and progress, carried from scene to scene: player slots, mode, map,
/// match settings, volumes, coins, experience and boss progress. One per world, reached through <see cref="instance"/>.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The name of the consent panel's scene object, switched off shortly after start.</summary>
    public const string ConsentPanelName = "GdprPanel";

    /// <summary>The name of the daily-reward package's canvas object.</summary>
    public const string DailyRewardCanvasName = "DailyRewardCanvas";

    /// <summary>The colour texts of slots 1 to 4 before the player picks any: blue, red, green and purple.</summary>
    public static readonly string[] DefaultColours = { "AAAAAAAAAAA", "22222222222", "77777777777", "BBBBBBBBBBB" };

    /// <summary>The two texts reported to analytics for the handedness setting.</summary>
    public const string LeftHandedText = "left";
    public const string RightHandedText = "right";

    public const int ParamBulletColWall = 8;
    public const int ParamDamage = 4;
    public const int ParamEnergyShield = 2;
    public const int ParamGravity = 1;
    public const int DefaultParam = ParamEnergyShield | ParamGravity;

    /// <summary>The music and effect volumes before the player set any (the online match reads the same stored ones).</summary>
    public const float DefaultMusicVolume = 0.1f;
    public const float DefaultEffectVolume = 0.125f;

    private static readonly int[] DefaultTypes = { SlotTypes.Human, SlotTypes.ComputerEasy, SlotTypes.Absent, SlotTypes.Absent };
    private static readonly int[] DefaultTeams = { 0, 1, 2, 3 };

    public static GameManager? instance => GameWorld.Current?.Singletons.Get<GameManager>();

    private GameStorage? storage;
    private int bossProgress;

    public int exp;
    public int level;
    public int coins;
    public int[] TeamPl = { 0, 1, 2, 3 };
    public int[] TypePl = { 0, 1, -1, -1 };
    public int[] VictoryPl = new int[4];
    public int nombreParty;
    public int Outline1, Outline2, Outline3, Outline4;
    public float VolumeMusic;
    public float VolumeSoundEffect;
    public string color4 = "", color3 = "", color2 = "", color1 = "";
    public int player1Skin, player2Skin, player3Skin, player4Skin;
    public int weaponB, weaponR, weaponG, weaponP;
    public int AccesorieB, AccesorieR, AccesorieG, AccesorieP;
    public bool Survival;
    public int Mode = -1;
    public bool HealthBar;
    public int map = MapTemplates.DefaultMap;
    public int mapSurvival = -1;
    public bool TwoPlayerSurvival;
    public bool LeftUser;
    public bool RandomSameWeapon;
    public bool EnergyShield = true;
    public bool Damage;
    public bool Gravity = true;
    public int Param;
    public float damageMult;
    public float jumpTime;
    public float jumpForce;
    public bool bulletColWall;
    public int bonusExpMatch;
    public int bonusCoinsMatch;
    public int minigameMap;

    /// <summary>
    /// Boss-fight progress: <c>b1 % 5</c> is the round within the tour (4 the boss round), <c>b1 / 5 + 1</c>
    /// the tour. Kept like coins: every change is written to both stores, and the larger stored value wins on load.
    /// </summary>
    public int b1
    {
        get => bossProgress;
        set
        {
            if (value == bossProgress) return;
            bossProgress = value;
            StoreBossProgress();
        }
    }

    public bool TutCall;
    public bool GameMode3_4PLayerActive;

    protected override void OnCreate()
    {
        storage = World.Storage;
        var live = World.Singletons.Get<GameManager>();
        if (live == null)
        {
            World.Log.DebugEnabled = false;
            GameMode3_4PLayerActive = true;
            LoadSettings();
            if (Owner.Parent == null) Owner.SurviveSceneLoads();
            else World.Log.Warning($"The game state on '{Owner.Name}' is not a root object; it will not survive scene loads.");
            nombreParty = storage.Preferences.GetInt(StoredKeys.FightCounter, 0);
            World.Singletons.Set(this);
            Schedule(removeDailyRewardCanvas, 1f);
            minigameMap = Random.Range(0, 5);
            if (minigameMap == 1) minigameMap = 0;
        }
        else if (live != this)
        {
            // A reloaded menu scene brings its own copy; only the first keeps state.
            live.Schedule(live.DesactiveGdpr, 0.02f);
            Destroy(Owner);
        }
        LoadBossProgress();
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    private void LoadSettings()
    {
        var prefs = storage!.Preferences;
        var save = storage.SaveFile;
        damageMult = prefs.GetFloat(StoredKeys.DamageMult, 1f);
        jumpTime = prefs.GetFloat(StoredKeys.JumpTime, 30f);
        jumpForce = prefs.GetFloat(StoredKeys.JumpForce, 175f);
        Param = prefs.GetInt(StoredKeys.Param, DefaultParam);
        VolumeMusic = prefs.GetFloat(StoredKeys.VolumeMusic, DefaultMusicVolume);
        VolumeSoundEffect = prefs.GetFloat(StoredKeys.VolumeSoundEffect, DefaultEffectVolume);

        color1 = prefs.GetString(StoredKeys.Color[0], DefaultColours[0]);
        weaponB = prefs.GetInt(StoredKeys.Weapon[0], 0);
        AccesorieB = prefs.GetInt(StoredKeys.Accessory[0], 1);
        Outline1 = prefs.GetInt(StoredKeys.Outline[0], 1);
        color2 = prefs.GetString(StoredKeys.Color[1], DefaultColours[1]);
        weaponR = prefs.GetInt(StoredKeys.Weapon[1], 0);
        AccesorieR = prefs.GetInt(StoredKeys.Accessory[1], 1);
        Outline2 = prefs.GetInt(StoredKeys.Outline[1], 1);
        color3 = prefs.GetString(StoredKeys.Color[2], DefaultColours[2]);
        weaponG = prefs.GetInt(StoredKeys.Weapon[2], 0);
        AccesorieG = prefs.GetInt(StoredKeys.Accessory[2], 1);
        Outline3 = prefs.GetInt(StoredKeys.Outline[2], 1);
        color4 = prefs.GetString(StoredKeys.Color[3], DefaultColours[3]);
        weaponP = prefs.GetInt(StoredKeys.Weapon[3], 0);
        AccesorieP = prefs.GetInt(StoredKeys.Accessory[3], 1);
        Outline4 = prefs.GetInt(StoredKeys.Outline[3], 1);
        Mode = prefs.GetInt(StoredKeys.Mode, 0);

        if (Outline1 == 0) Outline1 = 1;
        if (Outline2 == 0) Outline2 = 1;
        if (Outline3 == 0) Outline3 = 1;
        if (Outline4 == 0) Outline4 = 1;

        TypePl = SlotArray(save.GetIntArray(StoredKeys.TypePl, DefaultTypes), DefaultTypes, StoredKeys.TypePl,
            static type => type is >= SlotTypes.Absent and <= SlotTypes.ComputerHard);
        TeamPl = SlotArray(save.GetIntArray(StoredKeys.TeamPl, DefaultTeams), DefaultTeams, StoredKeys.TeamPl,
            static team => team is >= 0 and < PhysicsLayers.TeamCount);

        coins = LargerOfBoth(StoredKeys.Coins);
        exp = LargerOfBoth(StoredKeys.Exp);

        bonusExpMatch = prefs.GetInt(StoredKeys.BonusExpMatch, -1);
        bonusCoinsMatch = prefs.GetInt(StoredKeys.BonusCoinsMatch, -1);

        DecodeParam();
        Schedule(DesactiveGdpr, 0.02f);
    }

    /// <summary>The four flags from <see cref="Param"/>, bit by bit; a value that no save could have written is logged.</summary>
    private void DecodeParam()
    {
        if (Param < 0)
        {
            World.Log.Warning($"The stored match settings {Param} are not a set of flags; the defaults are used.");
            Param = DefaultParam;
        }
        else if (Param > 15)
        {
            World.Log.Warning($"The stored match settings {Param} carry unknown flags; only the four known ones are read.");
        }
        bulletColWall = (Param & ParamBulletColWall) != 0;
        Damage = (Param & ParamDamage) != 0;
        EnergyShield = (Param & ParamEnergyShield) != 0;
        Gravity = (Param & ParamGravity) != 0;
    }

    /// <summary>
    /// A stored slot array, or the default (logged) when it does not hold one entry per slot; an entry
    /// outside the known values takes its slot's default (logged).
    /// </summary>
    private int[] SlotArray(int[] stored, int[] fallback, string key, Func<int, bool> isKnown)
    {
        if (stored.Length != fallback.Length)
        {
            World.Log.Warning($"The stored '{key}' has {stored.Length} entries instead of {fallback.Length}; the default slots are used.");
            return (int[])fallback.Clone();
        }
        for (var slot = 0; slot < stored.Length; slot++)
        {
            if (isKnown(stored[slot])) continue;
            World.Log.Warning($"The stored '{key}' of slot {slot + 1} ({stored[slot]}) is not a known value; it becomes {fallback[slot]}.");
            stored[slot] = fallback[slot];
        }
        return stored;
    }

    private int LargerOfBoth(string key)
    {
        var fromPreferences = storage!.Preferences.GetInt(key, 0);
        var fromSaveFile = storage.SaveFile.GetInt(key, fromPreferences);
        return Math.Max(fromPreferences, fromSaveFile);
    }

    /// <summary>Adds coins (stopping at the largest count) and writes them to both stores at once.</summary>
    public void GrantCoins(int gain)
    {
        coins = Gains.Add(coins, gain);
        var stores = World.Storage;
        stores.Preferences.SetInt(StoredKeys.Coins, coins);
        stores.SaveFile.SetInt(StoredKeys.Coins, coins);
        stores.Preferences.Save();
    }

    private void LoadBossProgress() => bossProgress = LargerOfBoth(StoredKeys.BossProgress);

    private void StoreBossProgress()
    {
        if (storage == null || Owner.World?.Singletons.Get<GameManager>() != this) return;
        storage.Preferences.SetInt(StoredKeys.BossProgress, bossProgress);
        storage.Preferences.Save();
        storage.SaveFile.SetInt(StoredKeys.BossProgress, bossProgress);
    }

    /// <summary>Packs the four flags into <see cref="Param"/>, stores the settings, turns the health bars on and reports the settings.</summary>
    public void SaveParam()
    {
        Param = (bulletColWall ? ParamBulletColWall : 0) | (Damage ? ParamDamage : 0)
            | (EnergyShield ? ParamEnergyShield : 0) | (Gravity ? ParamGravity : 0);
        var prefs = World.Storage.Preferences;
        prefs.SetInt(StoredKeys.Param, Param);
        prefs.SetFloat(StoredKeys.DamageMult, damageMult);
        prefs.SetFloat(StoredKeys.JumpTime, jumpTime);
        prefs.SetFloat(StoredKeys.JumpForce, jumpForce);
        prefs.SetFloat(StoredKeys.VolumeMusic, VolumeMusic);
        prefs.SetFloat(StoredKeys.VolumeSoundEffect, VolumeSoundEffect);
        StoreSlot(prefs, 0, color1, weaponB, AccesorieB, Outline1);
        StoreSlot(prefs, 1, color2, weaponR, AccesorieR, Outline2);
        StoreSlot(prefs, 2, color3, weaponG, AccesorieG, Outline3);
        StoreSlot(prefs, 3, color4, weaponP, AccesorieP, Outline4);
        prefs.SetInt(StoredKeys.Mode, Mode);
        World.Storage.SaveFile.SetIntArray(StoredKeys.TypePl, TypePl);
        World.Storage.SaveFile.SetIntArray(StoredKeys.TeamPl, TeamPl);
        prefs.Save();
        HealthBar = true;

        S_FirebaseAnalytics.Instance?.SetData(TypePl, weaponB, AccesorieB, color1, Outline1, weaponR, AccesorieR,
            damageMult, jumpTime, jumpForce, VolumeMusic, VolumeSoundEffect, color2, Outline2,
            weaponG, AccesorieG, color3, Outline3, weaponP, AccesorieP, color4, Outline4,
            HealthBar, map, mapSurvival, minigameMap, Gravity, Damage, EnergyShield, bulletColWall,
            LeftUser ? LeftHandedText : RightHandedText, RandomSameWeapon);
    }

    private static void StoreSlot(Preferences prefs, int slot, string colour, int weapon, int accessory, int outline)
    {
        prefs.SetString(StoredKeys.Color[slot], colour);
        prefs.SetInt(StoredKeys.Weapon[slot], weapon);
        prefs.SetInt(StoredKeys.Accessory[slot], accessory);
        prefs.SetInt(StoredKeys.Outline[slot], outline);
    }

    /// <summary>Reads the tutorial-done flag; the menu's tutorial panel calls it and relies on no other effect.</summary>
    public int TutorialCall() => World.Storage.Preferences.GetInt(StoredKeys.TutorialDone, 0);

    /// <summary>Hides the daily-reward package's canvas.</summary>
    public void removeDailyRewardCanvas() => World.Find(DailyRewardCanvasName)?.SetActive(false);

    /// <summary>Switches the consent panel off.</summary>
    public void DesactiveGdpr() => World.Find(ConsentPanelName)?.SetActive(false);
}
