using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// A side's selection panel: a scrolling grid that offers the weapons built, the skins or the colours,
/// with a close entry first. Opening it with a kind shows that kind's entries and no others. Its unlock markers
/// live while it shows: hidden (closed, or with its page) it takes them away, and every showing draws them again.
/// It decides the visibility of its own entries in one place, <see cref="Open"/>.
/// </summary>
public sealed class SelectionPanel : Component
{
    /// <summary>0 the left panel (players 1 and 3), 1 the right (players 2 and 4).</summary>
    public int Side;

    public UiScrollView? Scroll;
    public GridOrderController? Order;
    public UiText? Title;

    /// <summary>Draws the markers of the weapons and skins; without it the panel shows none.</summary>
    public Unlockables? Unlocks;

    public ItemInfo? CloseEntry;
    public List<ItemInfo> Entries = new();

    /// <summary>What the panel offers now (<see cref="MenuSelect.ColoursPanel"/>, weapons or skins).</summary>
    public int Kind { get; private set; } = -1;

    public bool Shown => Owner.ActiveSelf;

    public IEnumerable<ItemInfo> WeaponEntries => Entries.Where(e => e.Kind == ItemInfo.Kinds.Weapon);
    public IEnumerable<ItemInfo> SkinEntries => Entries.Where(e => e.Kind == ItemInfo.Kinds.Skin);
    public IEnumerable<ItemInfo> ColourEntries => Entries.Where(e => e.Kind == ItemInfo.Kinds.Colour);

    public ItemInfo? WeaponEntry(int number) => WeaponEntries.FirstOrDefault(e => e.num == number);
    public ItemInfo? SkinEntry(int number) => SkinEntries.FirstOrDefault(e => e.num == number);

    /// <summary>Shows the panel with the entries of <paramref name="kind"/>, scrolled to the top.</summary>
    public void Open(int kind)
    {
        Kind = kind;
        var shown = kind switch
        {
            MenuSelect.WeaponsPanel => ItemInfo.Kinds.Weapon,
            MenuSelect.SkinsPanel => ItemInfo.Kinds.Skin,
            _ => ItemInfo.Kinds.Colour,
        };
        foreach (var entry in Entries) entry.Owner.SetActive(entry.Kind == shown);
        CloseEntry?.Owner.SetActive(true);
        if (Title != null) Title.Text = SelectionTexts.Titles[Math.Clamp(kind, 0, SelectionTexts.Titles.Length - 1)];
        var alreadyShown = Owner.ActiveInHierarchy;
        Owner.SetActive(true);
        if (alreadyShown) DrawMarkers();
        Order?.Owner.GetComponent<UiGridLayout>()?.Layout();
        if (Scroll != null) Scroll.VerticalNormalizedPosition = 1f;
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnEnable() => DrawMarkers();

    protected override void OnDisable()
    {
        foreach (var entry in Entries) entry.ClearMarkers();
    }

    /// <summary>Draws the markers of what the panel offers, a few a frame, for as long as it shows.</summary>
    private void DrawMarkers()
    {
        if (Unlocks == null) return;
        StopAllRoutines();
        foreach (var entry in Entries) entry.ClearMarkers();
        if (Kind == MenuSelect.WeaponsPanel) StartRoutine(Unlocks.SetWeaponLocks(this));
        else if (Kind == MenuSelect.SkinsPanel) StartRoutine(Unlocks.SetSkinLocks(this));
    }
}
