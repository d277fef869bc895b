using Ragstick.Engine;

namespace Ragstick.Game.Services;

/// <summary>
/// The analytics reporter. For now it keeps the last settings report so the rest of the game has a
/// stable place to send it; the analytics service itself comes with the game-services work.
/// </summary>
public sealed class S_FirebaseAnalytics : Component
{
    public static S_FirebaseAnalytics? Instance => GameWorld.Current?.Singletons.Get<S_FirebaseAnalytics>();

    /// <summary>The settings of the last report, or null before the first one.</summary>
    public SettingsReport? LastSettings { get; private set; }

    /// <summary>The game mode the later events report (1 one player, 2 two, 3 three or four, 5 survival, 7 mini-games, 9 boss fight, 10 online).</summary>
    public int GameMode { get; private set; }

    protected override void OnCreate()
    {
        if (World.Singletons.Get<S_FirebaseAnalytics>() == null) World.Singletons.Set(this);
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Remembers the game mode for the later events; sends nothing itself.</summary>
    public void SetGameMode(int mode)
    {
        GameMode = mode;
        World.Log.Debug($"Game mode {mode} reported.");
    }

    /// <summary>Records the classic settings for the settings event, in the order the event lists them.</summary>
    public void SetData(int[] typePl, int weapon1, int accessory1, string colour1, int outline1, int weapon2, int accessory2,
        float damageMult, float jumpTime, float jumpForce, float volumeMusic, float volumeSoundEffect, string colour2, int outline2,
        int weapon3, int accessory3, string colour3, int outline3, int weapon4, int accessory4, string colour4, int outline4,
        bool healthBar, int map, int mapSurvival, int minigameMap, bool gravity, bool damage, bool energyShield, bool bulletColWall,
        string hand, bool randomSameWeapon)
    {
        LastSettings = new SettingsReport((int[])typePl.Clone(),
            new[] { new SlotReport(weapon1, accessory1, colour1, outline1), new SlotReport(weapon2, accessory2, colour2, outline2),
                    new SlotReport(weapon3, accessory3, colour3, outline3), new SlotReport(weapon4, accessory4, colour4, outline4) },
            damageMult, jumpTime, jumpForce, volumeMusic, volumeSoundEffect,
            healthBar, map, mapSurvival, minigameMap, gravity, damage, energyShield, bulletColWall, hand, randomSameWeapon);
        World.Log.Debug($"Settings reported: slots [{string.Join(", ", typePl)}], map {map}.");
    }
}

/// <summary>One player slot of a settings report.</summary>
public sealed record SlotReport(int Weapon, int Accessory, string Colour, int Outline);

/// <summary>The classic settings as last reported to analytics.</summary>
public sealed record SettingsReport(int[] TypePl, SlotReport[] Slots, float DamageMult, float JumpTime, float JumpForce,
    float VolumeMusic, float VolumeSoundEffect, bool HealthBar, int Map, int MapSurvival, int MinigameMap,
    bool Gravity, bool Damage, bool EnergyShield, bool BulletColWall, string Hand, bool RandomSameWeapon);
