/*
 * Ties one weapon to a pressable card: WeaponMenu calls Show with the weapon, icon and colour, a
 * press goes back through SelectWeapon, and Hide unbinds the button. Unset UI parts are skipped.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>One weapon of the weapon menu: a tinted card with the weapon's icon and name; pressing it picks the weapon.</summary>
public sealed class WeaponCard : Component
{
    public UiImage? Card;
    public UiImage? Icon;
    public UiText? Name;
    public UiButton? Button;

    private WeaponMenu? weaponMenu;
    private NetworkWeaponType weaponType;

    public NetworkWeaponType WeaponType => weaponType;

    public void Show(WeaponMenu menu, NetworkWeaponType weapon, Sprite? icon, Color color)
    {
        weaponMenu = menu;
        weaponType = weapon;
        SetColor(color);
        // Without Names the card falls back to the enum name, such as "Sword".
        SetNameAndIcon(menu.Names?.Shown(weapon) ?? weapon.ToString(), icon);
        // Show can run again with no Hide between; clearing first keeps one press from selecting
        // twice, but also drops listeners added elsewhere.
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OnClick);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Button?.OnClick.RemoveAllListeners();
        Owner.SetActive(false);
    }

    public void OnClick() => weaponMenu?.SelectWeapon(weaponType);

    public void SetNameAndIcon(string name, Sprite? icon)
    {
        if (Name != null) Name.Text = name;
        if (Icon != null) Icon.Sprite = icon;
    }

    public void SetColor(Color color)
    {
        if (Card != null) Card.Color = color;
    }
}
