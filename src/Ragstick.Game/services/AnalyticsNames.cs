/*
 * Fixes the strings that identify analytics events and their parameters, so that code reporting an
 * event shares one spelling with whatever reads it. The first group names events and the second
 * names parameters; Slot builds a parameter name per player slot, so slot 2 with "skin" gives
 * "slot2_skin". AnalyticsLog writes these strings unchanged into its JSON lines, so editing one
 * splits new entries from those already logged.
 */
namespace Ragstick.Game.Services;

/// <summary>The names of the analytics events and their parameters.</summary>
public static class AnalyticsNames
{
    public const string RoundEnd = "round_end";
    public const string MatchPlayers = "match_players";
    public const string MatchSettings = "match_settings";
    public const string EditorUsage = "editor_usage";
    public const string Interstitials = "interstitials";
    /// <summary>
    /// FirebaseManager logs two things under this event: LevelValue, the level as a string of
    /// digits, and MapValue, a map's text.
    /// </summary>
    public const string Level = "player_level";
    public const string AdRevenue = "ad_revenue";

    public const string Mode = "mode";
    public const string LineUp = "line_up";
    /// <summary>
    /// Goes with an event name taken from AnalyticsTexts.PlayerModes, whereas MapValue goes with
    /// Level.
    /// </summary>
    public const string Map = "map";
    public const string Duration = "duration";
    public const string HumanPresent = "human_present";
    public const string HumanWon = "human_won";
    public const string MiniGame = "mini_game";
    public const string BattleMode = "battle_mode";
    public const string LevelValue = "level";
    public const string MapValue = "map_name";
    public const string HealthBar = "health_bar";
    public const string Gravity = "gravity";
    public const string DamageMultiplier = "damage_multiplier";
    public const string DamageOff = "damage_off";
    public const string JumpTime = "jump_time";
    public const string JumpForce = "jump_force";
    public const string EnergyShield = "energy_shield";
    public const string BulletsHitWalls = "bullets_hit_walls";
    public const string MusicVolume = "music_volume";
    public const string SoundVolume = "sound_volume";
    public const string HandSide = "hand_side";
    public const string SameRandomWeapon = "same_random_weapon";
    public const string Teams = "teams";
    public const string EditorOpened = "editor_opened";
    public const string CustomMapSaved = "custom_map_saved";

    /// <summary>The parameter of a slot's value, slots numbered from 1.</summary>
    public static string Slot(int slot, string what) => $"slot{slot}_{what}";
}
