using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Menus;

/// <summary>
/// A side's selection panel: a scrolling grid that offers the weapons built, the skins or the colours,
/// with a close entry first. Opening it with a kind shows that kind's entries and no others; closing it
/// takes the unlock markers away. It decides the visibility of its own entries in one place, <see cref="Open"/>.
/// </summary>
public sealed class SelectionPanel : Component
{
    /// <summary>0 the left panel (players 1 and 3), 1 the right (players 2 and 4).</summary>
    public int Side;

    public UiScrollView? Scroll;
    public GridOrderController? Order;
    public UiText? Title;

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
        Owner.SetActive(true);
        Order?.Owner.GetComponent<UiGridLayout>()?.Layout();
        if (Scroll != null) Scroll.VerticalNormalizedPosition = 1f;
    }

    public void Close() => Owner.SetActive(false);

    /// <summary>Markers live only while their panel shows: they are drawn again at the next opening.</summary>
    protected override void OnDisable()
    {
        foreach (var entry in Entries) entry.ClearMarkers();
    }
}
