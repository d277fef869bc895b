using Ragstick.Engine;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// This device's online choices (weapon, skin, colour, arena, stick side, health bars) and the tables they index,
/// which both peers hold in the same order: a choice travels as a <see cref="NetworkPlayerSnapshot"/> of indices,
/// and each peer turns a received one back into a weapon template, a skin template and a colour.
/// </summary>
public sealed class NetworkPlayerSettings : Component
{
    private Color[] teamColors = PlayerSettingsTuning.Shipped?.TeamColors ?? [];
    private Color[] colorPresets = PlayerSettingsTuning.Shipped?.ColorPresets ?? [];
    private IReadOnlyList<SceneObject> skins = [];
    private IReadOnlyList<WeaponDefinition> weaponDefinitions = [];
    private int selectedColorIndex = NetworkPlayerSnapshot.None;
    private int selectedSkinIndex = NetworkPlayerSnapshot.None;
    private int selectedWeaponIndex = NetworkPlayerSnapshot.None;

    public IReadOnlyList<Color> TeamColors => teamColors;
    public IReadOnlyList<Color> ColorPresets => colorPresets;
    public IReadOnlyList<SceneObject> AvailableSkins => skins;
    public IReadOnlyList<WeaponDefinition> WeaponDefinitions => weaponDefinitions;

    public int SelectedColorIndex => selectedColorIndex;
    public int SelectedSkinIndex => selectedSkinIndex;
    public int SelectedWeaponIndex => selectedWeaponIndex;

    public bool HealthBarOn { get; private set; } = true;

    public JoystickSide JoystickType { get; private set; } = JoystickSide.Right;

    /// <summary>The arena chosen on the settings screen; <see cref="NetworkPlayerSnapshot.None"/> draws one each round.</summary>
    public int SelectedArenaIndex { get; set; }

    /// <summary>
    /// Gives the settings their weapon and skin tables; the weapon choice starts at the first weapon, or at a random
    /// one while there is none to pick.
    /// </summary>
    public void SetTables(IReadOnlyList<WeaponDefinition> weapons, IReadOnlyList<SceneObject> skinTemplates)
    {
        weaponDefinitions = weapons;
        skins = skinTemplates;
        selectedWeaponIndex = weapons.Count > 0 ? 0 : NetworkPlayerSnapshot.None;
        selectedSkinIndex = NetworkPlayerSnapshot.None;
    }

    /// <summary>The colour tables, in place of the shipped ones.</summary>
    public void SetColors(Color[] team, Color[] presets)
    {
        teamColors = team;
        colorPresets = presets;
        selectedColorIndex = NetworkPlayerSnapshot.None;
    }

    public NetworkPlayerSnapshot GetPlayerSnapshot() => new()
    {
        Weapon = selectedWeaponIndex,
        Skin = selectedSkinIndex,
        Color = selectedColorIndex,
    };

    /// <summary>Picks weapon <paramref name="index"/>, or −1 for a random one; another index is refused (logged).</summary>
    public void SetWeapon(int index)
    {
        if (Refused("weapon", index, NetworkPlayerSnapshot.None, weaponDefinitions.Count)) return;
        selectedWeaponIndex = index;
    }

    /// <summary>Picks skin <paramref name="index"/>, or −1 for none; another index is refused (logged).</summary>
    public void SetSkin(int index)
    {
        if (Refused("skin", index, NetworkPlayerSnapshot.None, skins.Count)) return;
        selectedSkinIndex = index;
    }

    /// <summary>Picks colour preset <paramref name="index"/>; another index (−1 too) is refused (logged).</summary>
    public void SetColor(int index)
    {
        if (Refused("colour", index, 0, colorPresets.Length)) return;
        selectedColorIndex = index;
    }

    /// <summary>Picks the first weapon of <paramref name="type"/>; a random one for <see cref="NetworkWeaponType.Random"/> or a type the table lacks.</summary>
    public void SetWeapon(NetworkWeaponType type) =>
        SetWeapon(type == NetworkWeaponType.Random ? NetworkPlayerSnapshot.None : weaponDefinitions.ToList().FindIndex(d => d.Type == type));

    /// <summary>Picks the first skin of <paramref name="type"/>; none for <see cref="NetworkSkinType.NoSkinSelected"/> or a type the table lacks.</summary>
    public void SetSkin(NetworkSkinType type) =>
        SetSkin(type == NetworkSkinType.NoSkinSelected ? NetworkPlayerSnapshot.None : skins.ToList().FindIndex(s => NetworkSkin.TypeOf(s) == type));

    /// <summary>Picks the first preset exactly equal to <paramref name="colour"/>; any other colour picks the team's colour.</summary>
    public void SetColor(Color colour) => selectedColorIndex = Array.IndexOf(colorPresets, colour);

    /// <summary>The weapon picked: <see cref="NetworkWeaponType.Random"/> for a random one.</summary>
    public NetworkWeaponType SelectedWeapon =>
        selectedWeaponIndex >= 0 && selectedWeaponIndex < weaponDefinitions.Count ? weaponDefinitions[selectedWeaponIndex].Type : NetworkWeaponType.Random;

    /// <summary>The colour the player will wear: the picked preset, or the colour of this peer's team.</summary>
    public Color SelectedColor => selectedColorIndex >= 0 && selectedColorIndex < colorPresets.Length
        ? colorPresets[selectedColorIndex]
        : GetDefaultTeamColor(NetworkGameManager.Of(World)?.GetLocalPlayerTeam() ?? 0);

    public void ToggleHealthBar() => HealthBarOn = !HealthBarOn;

    public void SetJoystickType(JoystickSide side) => JoystickType = side;

    /// <summary>
    /// The template of the chosen weapon, or of one drawn from the whole table for −1 (only the host draws); none
    /// when the table is empty or the index names no weapon.
    /// </summary>
    public SceneObject? GetWeaponFromSnapshot(NetworkPlayerSnapshot choice)
    {
        if (weaponDefinitions.Count == 0) return null;
        var index = choice.Weapon == NetworkPlayerSnapshot.None ? Random.Range(0, weaponDefinitions.Count) : choice.Weapon;
        return index >= 0 && index < weaponDefinitions.Count ? weaponDefinitions[index].Prefab : null;
    }

    /// <summary>The chosen skin's template; none for −1 or an index that names no skin.</summary>
    public SceneObject? GetSkinFromSnapshot(NetworkPlayerSnapshot choice) =>
        choice.Skin >= 0 && choice.Skin < skins.Count ? skins[choice.Skin] : null;

    /// <summary>The chosen colour preset (the caller handles −1, the team colour); white for an index off the table.</summary>
    public Color GetColorFromSnapshot(NetworkPlayerSnapshot choice) =>
        choice.Color >= 0 && choice.Color < colorPresets.Length ? colorPresets[choice.Color] : Color.White;

    /// <summary>The own colour of <paramref name="team"/> (entry 2 × team of the team colours); white for a team off the table.</summary>
    public Color GetDefaultTeamColor(int team) =>
        team >= 0 && 2 * team < teamColors.Length ? teamColors[2 * team] : Color.White;

    /// <summary>The host's copy of a peer's choice is valid when every index lies in −1 ≤ index &lt; its table's length.</summary>
    public bool Accepts(NetworkPlayerSnapshot choice)
    {
        var inRange = choice.Checked(weaponDefinitions.Count, skins.Count, colorPresets.Length);
        return inRange.Weapon == choice.Weapon && inRange.Skin == choice.Skin && inRange.Color == choice.Color;
    }

    private bool Refused(string table, int index, int lowest, int count)
    {
        if (index >= lowest && index < count) return false;
        World.Log.Warning($"There is no {table} {index} to pick (the table holds {count}); the choice stays as it was.");
        return true;
    }
}
