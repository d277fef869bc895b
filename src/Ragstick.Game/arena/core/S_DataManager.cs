using Ragstick.Engine;
using Ragstick.Engine.Storage;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// Keeps what the arena mode remembers between runs: the profile, the four slots' choices, the sound settings
/// and the match settings, each one JSON text in the preferences store under a key of its own, loaded once when
/// the root starts. The classic game's stores and these records never meet.
/// </summary>
public sealed class S_DataManager : S_Manager
{
    public const string PLAYER_PROFILE = "PlayerProfile";
    public const string PLAYER_DATA = "PlayerData";
    public const string SETTINGS_DATA = "SettingsData";
    public const string GAME_SETTINGS = "GameSettings";

    /// <summary>The preference keys of the four records: their names under the arena's own prefix.</summary>
    public static string KeyOf(string record) => "arena." + record;

    private S_Data_PlayerProfile playerProfile = new();
    private S_Data_PlayerData playerData = new();
    private S_Data_SettingsData settingsData = new();
    private S_Data_GameSettings gameSettings = new();

    public S_Data_PlayerProfile PlayerProfile => playerProfile;
    public S_Data_PlayerData PlayerDataHolder => playerData;
    public S_Data_SettingsData SettingsData => settingsData;
    public S_Data_GameSettings GameSettings => gameSettings;

    private Preferences Store => World.Storage.Preferences;

    /// <summary>Loads the four records; when any was missing, all four are written in one pass.</summary>
    public override void Init(S_GameManager root)
    {
        base.Init(root);
        var missing = false;
        playerProfile = Load(PLAYER_PROFILE, S_Data_PlayerProfile.Read, ref missing);
        playerData = Load(PLAYER_DATA, S_Data_PlayerData.Read, ref missing);
        settingsData = Load(SETTINGS_DATA, S_Data_SettingsData.Read, ref missing);
        gameSettings = Load(GAME_SETTINGS, S_Data_GameSettings.Read, ref missing);
        if (missing) SaveAllData();
    }

    public void SavePlayerProfile() => Save(PLAYER_PROFILE, playerProfile.ToJson());
    public void SavePlayerData() => Save(PLAYER_DATA, playerData.ToJson());
    public void SaveSettingsData() => Save(SETTINGS_DATA, settingsData.ToJson());
    public void SaveGameSettings() => Save(GAME_SETTINGS, gameSettings.ToJson());

    /// <summary>Writes the profile, the player data, the settings and the game settings, then flushes the store once.</summary>
    public void SaveAllData()
    {
        Store.SetString(KeyOf(PLAYER_PROFILE), playerProfile.ToJson());
        Store.SetString(KeyOf(PLAYER_DATA), playerData.ToJson());
        Store.SetString(KeyOf(SETTINGS_DATA), settingsData.ToJson());
        Store.SetString(KeyOf(GAME_SETTINGS), gameSettings.ToJson());
        Flush("every record");
    }

    /// <summary>A skin piece picked for a slot: stored in its snapshot and handed to the skin catalogue. Other kinds change nothing; the player data is written in every case.</summary>
    public void SetElement(SkinPieceKind kind, int slot, SkinItem? item)
    {
        if (Snapshot(slot) is { } snapshot && item != null)
        {
            var skins = GameManager.SkinManager;
            switch (kind)
            {
                case SkinPieceKind.HeadSkin:
                    snapshot.HeadSkinSet = item.SkinSet;
                    skins.SetHeadSkin(slot, item as SO_BaseSkin_Head);
                    break;
                case SkinPieceKind.UpperBodySkin:
                    snapshot.UpperBodySkinSet = item.SkinSet;
                    skins.SetUpperBodySkin(slot, item as SO_BaseSkin_UpperBody);
                    break;
                case SkinPieceKind.LowerBodySkin:
                    snapshot.LowerBodySkinSet = item.SkinSet;
                    skins.SetLowerBodySkin(slot, item as SO_BaseSkin_LowerBody);
                    break;
            }
        }
        SavePlayerData();
    }

    /// <summary>A weapon picked for a slot: stored in its snapshot and handed to the weapon catalogue.</summary>
    public void SetWeaponElement(int slot, SO_BaseWeapon weapon)
    {
        if (Snapshot(slot) is { } snapshot)
        {
            snapshot.WeaponType = weapon.WeaponType;
            GameManager.WeaponManager.SetWeapon(slot, weapon);
        }
        SavePlayerData();
    }

    public void SetColorElement(int slot, int colorIndex)
    {
        if (Snapshot(slot) is { } snapshot) snapshot.ColorIndex = colorIndex;
        SavePlayerData();
    }

    /// <summary>The chosen arena (-1 random), kept in memory until the next save of the game settings.</summary>
    public void SetSelectedArenaIndex(int index) => gameSettings.ArenaSelectedIndex = index;

    /// <summary>Puts an arena into the random pool or takes it out, adding its entry when it has none.</summary>
    public void RandomArenaAllowance(int arena, bool allowed) => gameSettings.AllowedRandomArenas[arena] = allowed;

    public void ResetPlayerProfile()
    {
        playerProfile = new S_Data_PlayerProfile();
        SavePlayerProfile();
    }

    public void SetMusicOnOff(bool on) => settingsData.MusicOnOff = on;
    public void SetSoundOnOff(bool on) => settingsData.SoundOnOff = on;
    public void SetMusicVolume(float volume) => settingsData.MusicVolume = volume;
    public void SetSoundVolume(float volume) => settingsData.SoundVolume = volume;
    public void SetGameSettings(S_Data_GameSettings settings) => gameSettings = settings;
    public void SetSettingsData(S_Data_SettingsData settings) => settingsData = settings;

    /// <summary>The snapshot of a slot; a slot outside 0-3 is logged and gives none.</summary>
    public S_Data_PlayerSnapshot? Snapshot(int slot)
    {
        if (slot is >= 0 and < S_Data_PlayerData.SlotCount) return playerData.PlayerSnapshotsArray[slot];
        World.Log.Error($"Arena slot {slot} does not exist; slots run from 0 to {S_Data_PlayerData.SlotCount - 1}.");
        return null;
    }

    private T Load<T>(string record, Func<string, T> read, ref bool missing) where T : new()
    {
        var key = KeyOf(record);
        if (Store.HasKey(key)) return read(Store.GetString(key));
        missing = true;
        return new T();
    }

    private void Save(string record, string text)
    {
        Store.SetString(KeyOf(record), text);
        Flush(record);
    }

    private void Flush(string what)
    {
        if (!Store.Save()) World.Log.Error($"The arena's {what} could not be written now; the store keeps it pending.");
    }
}
