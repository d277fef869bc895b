using Ragstick.Engine;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Arena.Core;

/// <summary>
/// The arena's weapon catalogue and each slot's equipped weapon, loaded through the asset catalogue from the
/// stored snapshots; every load lands in its own slot whatever order the loads complete in.
/// </summary>
public sealed class S_WeaponManager : S_Manager
{
    public List<S_WeaponReference> weaponReferences = [];
    public List<SO_BaseWeapon?> equippedWeapons = [];

    public List<S_WeaponReference> WeaponReferences => weaponReferences;

    public override void Init(S_GameManager root)
    {
        base.Init(root);
        LoadEquippedWeapons();
    }

    /// <summary>
    /// One place per stored snapshot, each filled when its weapon's load completes. A stored kind the catalogue
    /// does not offer is logged and the slot takes the catalogue's first weapon, so a match always has one.
    /// </summary>
    public void LoadEquippedWeapons()
    {
        var snapshots = GameManager.DataManager.PlayerDataHolder.PlayerSnapshotsArray;
        equippedWeapons = Enumerable.Repeat<SO_BaseWeapon?>(null, snapshots.Length).ToList();
        for (var slot = 0; slot < snapshots.Length; slot++)
        {
            var kind = snapshots[slot].WeaponType;
            var entry = weaponReferences.FirstOrDefault(r => r.WeaponType == kind);
            if (entry == null && weaponReferences.Count > 0)
            {
                entry = weaponReferences[0];
                World.Log.Warning($"Arena slot {slot} holds weapon {kind}, which the catalogue does not offer; it takes the {entry.WeaponType}.");
            }
            if (entry == null)
            {
                World.Log.Error($"The arena's weapon catalogue is empty; slot {slot} has no weapon.");
                continue;
            }
            var place = slot;
            World.Assets.Load<SO_BaseWeapon>(entry.WeaponReference, h =>
            {
                if (h.Succeeded) equippedWeapons[place] = h.Asset;
            }, this);
        }
    }

    public void SetWeapon(int slot, SO_BaseWeapon weapon)
    {
        if (slot >= 0 && slot < equippedWeapons.Count) equippedWeapons[slot] = weapon;
        else World.Log.Error($"Arena slot {slot} does not exist; the weapon is not equipped.");
    }

    public SO_BaseWeapon? GetPlayerEquippedWeapon(int slot) => slot >= 0 && slot < equippedWeapons.Count ? equippedWeapons[slot] : null;

    public SceneObject? GetWeaponPrefab(int slot) => GetPlayerEquippedWeapon(slot)?.WeaponPrefab;

    /// <summary>
    /// Fills the customisation popup's weapon list: every catalogue weapon is loaded, an entry copied from
    /// <paramref name="elementTemplate"/> under <paramref name="parent"/> for it, and the weapon's load given back at
    /// once (the entry keeps the weapon itself); entries join <paramref name="elements"/> in the order the copies
    /// arrive, and <paramref name="onLoaded"/> runs once per catalogue weapon, a failed one included.
    /// </summary>
    public ItemListLoad LoadAndInstantiateMenuWeapons(string elementTemplate, SceneObject parent, S_UI_ItemSelectPopup popup,
        List<S_UIElement> elements, int slot, Action onLoaded)
    {
        var load = new ItemListLoad(World);
        foreach (var entry in weaponReferences)
        {
            load.Track(World.Assets.Load<SO_BaseWeapon>(entry.WeaponReference, h =>
            {
                if (h.Asset is { } weapon)
                {
                    load.CreateElement(elementTemplate, parent, ItemElementTemplate.NamePrefix + weapon.WeaponType, null, this, element =>
                    {
                        element.InitWeapon(popup, weapon, 0, IsOwned(weapon), IsEquipped(slot, weapon));
                        elements.Add(element);
                    });
                }
                load.Release(h);
                onLoaded();
            }, this));
        }
        return load;
    }

    /// <summary>Free weapons are owned, and those of the profile's weapon set.</summary>
    public bool IsOwned(SO_BaseWeapon weapon) =>
        weapon.WeaponPrice == 0 || GameManager.DataManager.PlayerProfile.Weapons.Contains(weapon.WeaponType);

    /// <summary>Whether the slot's equipped weapon is of the same kind (any entry of that kind counts).</summary>
    public bool IsEquipped(int slot, SO_BaseWeapon weapon) => GetPlayerEquippedWeapon(slot)?.WeaponType == weapon.WeaponType;
}
