using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Core.State;
using Ragstick.Game.Services;

namespace Ragstick.Game.Menus;

/// <summary>
/// The tabs of the two set-up blocks: a tap on one opens its side's selection panel with weapons (not in
/// the mini-games and battle modes, which hand out their own), skins, colours for the whole body or
/// colours for one body part, in place of the side's set-up block.
/// </summary>
public sealed class SelectionTabs : Component
{
    // The tabs' names, which a tap is told by.
    public const string RightWeaponTab = "WeaponTabDroite";
    public const string RightWholeColourTab = "ColourTabDroite";
    public const string RightSkinTab = "SkinTabDroite";
    public const string LeftWeaponTab = "WeaponTabGauche";
    public const string LeftWholeColourTab = "ColourTabGauche";
    public const string LeftSkinTab = "SkinTabGauche";
    public const string RightPartColourTab = "PartTabDroite";
    public const string LeftPartColourTab = "PartTabGauche";

    public MenuManager? menu;
    public MenuSelect? select;
    public Unlockables? unlocks;
    public AudioClip? ButtonPress2;

    /// <summary>The grid order shown first in the one-player mode while the remote order switch holds its value.</summary>
    public int[] weaponOrder = UnlockTuning.Shipped.WeaponOrder;

    /// <summary>A touch that just ended at a screen point: a tab under it opens its panel.</summary>
    public void HandleMenuTouch(float x, float y)
    {
        if (World.Ui.Raycast(new Vector2(x, y)) is not { } hit) return;
        var name = hit.Owner.Name;
        var mode = menu?.Gmanaj?.Mode ?? GameModes.None;
        var ownWeapons = mode is GameModes.MiniGames or GameModes.BattleModes;
        switch (name)
        {
            case RightWeaponTab when !ownWeapons: OpenWeapons(true); break;
            case LeftWeaponTab when !ownWeapons: OpenWeapons(false); break;
            case RightSkinTab: OpenSkins(true); break;
            case LeftSkinTab: OpenSkins(false); break;
            case RightWholeColourTab: OpenColours(true, wholeBody: true); break;
            case LeftWholeColourTab: OpenColours(false, wholeBody: true); break;
            case RightPartColourTab: OpenColours(true, wholeBody: false); break;
            case LeftPartColourTab: OpenColours(false, wholeBody: false); break;
        }
    }

    public void OpenWeapons(bool right)
    {
        if (Open(right, MenuSelect.WeaponsPanel) is not { } panel) return;
        if (menu?.Gmanaj?.Mode == GameModes.OnePlayer && FirebaseManager.Of(World).WeaponOrder == UnlockTuning.Shipped.WeaponOrderSwitch)
            PutFirst(panel, weaponOrder);
    }

    public void OpenSkins(bool right)
    {
        if (Open(right, MenuSelect.SkinsPanel) is not { } panel) return;
        // The robot skin, the boss fight's prize, shows among the first skins.
        if (unlocks != null && panel.SkinEntry(unlocks.Tuning.RobotSkin + 1) is { } robot && panel.SkinEntries.FirstOrDefault() is { } first && panel.Order != null)
            panel.Order.MoveItem(robot.Owner, first.Owner.SiblingIndex + SelectionLayout.RobotSkinPlace);
    }

    public void OpenColours(bool right, bool wholeBody)
    {
        if (menu is not { } m || select is not { } s) return;
        if (m.Page is 0 or 1)
        {
            var slot = 2 * m.Page + (right ? SetupSide.Right : SetupSide.Left);
            s.WholeBody[slot] = wholeBody;
            m.Previews.SetAllColour(slot);
        }
        if (Open(right, MenuSelect.ColoursPanel) is { Title: { } title }) title.Text = wholeBody ? SelectionTexts.WholeBodyColours : SelectionTexts.PartColours;
    }

    /// <summary>Puts the listed weapons (menu numbers) at the head of the grid, after the random entry, in the list's order.</summary>
    private static void PutFirst(SelectionPanel panel, int[] order)
    {
        if (panel.Order == null || panel.WeaponEntry(Weapons.Framework.WeaponTable.RandomMenuChoice) is not { } random) return;
        var place = random.Owner.SiblingIndex + 1;
        foreach (var number in order)
            if (panel.WeaponEntry(number) is { } entry) panel.Order.MoveItem(entry.Owner, place++);
    }

    private SelectionPanel? Open(bool right, int kind)
    {
        if (menu is not { IsLoaded: true } m || select is not { } s) return null;
        var panel = right ? s.Items : s.Items1;
        if (panel == null) return null;
        if (right) s.SelectionType = kind;
        else s.SelectionType1 = kind;
        m.Setup.HideForPanel(right ? SetupSide.Right : SetupSide.Left);
        panel.Open(kind);
        if (ButtonPress2 != null) m.soundEffect?.PlayOneShot(ButtonPress2);
        return panel;
    }
}
