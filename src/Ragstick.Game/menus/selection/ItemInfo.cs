using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// One entry of a selection panel's grid: a weapon (its menu number, 0 the random weapon), a skin (its
/// number, 1 no skin), a colour (its code character) or the close entry. It owns its picture and the
/// unlock markers drawn over it, which go when the panel closes.
/// </summary>
public sealed class ItemInfo : Component
{
    public enum Kinds { Weapon, Skin, Colour, Close }

    public Kinds Kind;

    /// <summary>The weapon or skin number.</summary>
    public int num;

    /// <summary>The colour code of a colour entry.</summary>
    public char chara;

    /// <summary>The entry belongs to the left panel.</summary>
    public bool player1;

    /// <summary>The entry's background, which a locked weapon dims, and its picture (what a preview copies).</summary>
    public UiImage? im;
    public UiImage? picture;

    private readonly List<SceneObject> markers = new();

    /// <summary>The markers drawn over the entry now, newest last.</summary>
    public IReadOnlyList<SceneObject> Markers => markers;

    public bool Locked { get; private set; }

    /// <summary>Removes every marker and the locked tint.</summary>
    public void ClearMarkers()
    {
        foreach (var marker in markers) marker.Destroy();
        markers.Clear();
        SetLocked(false);
    }

    public void SetLocked(bool locked)
    {
        Locked = locked;
        if (im != null && Kind is Kinds.Weapon or Kinds.Skin) im.Color = locked ? SelectionLayout.LockedEntry : SelectionLayout.Entry;
    }

    public void AddPriceTag(int price, bool affordable) =>
        AddTextMark(SelectionLayout.PriceTagName, SelectionTexts.Price(price), affordable ? SelectionLayout.Affordable : SelectionLayout.TooDear,
            SelectionLayout.LowerMark);

    public void AddAdvertMark() => AddTextMark(SelectionLayout.AdvertMarkName, SelectionTexts.Advert, SelectionLayout.Affordable, SelectionLayout.LowerMark);

    public void AddLevelMark(int level) => AddTextMark(SelectionLayout.LevelMarkName, SelectionTexts.LevelMark(level), SelectionLayout.LevelText, SelectionLayout.UpperMark);

    public void AddRobotMark() => AddTextMark(SelectionLayout.RobotMarkName, SelectionTexts.RobotMark, SelectionLayout.LevelText, SelectionLayout.LowerMark);

    /// <summary>The random-pool toggle of an owned weapon: a small button showing whether a random choice may draw it.</summary>
    public void AddPoolToggle(bool inPool, Action toggle)
    {
        var button = Button(Owner, SelectionLayout.PoolToggleName, "", SelectionLayout.PoolToggleSize, SelectionLayout.PoolTogglePosition,
            inPool ? SelectionLayout.InPool : SelectionLayout.OutOfPool, toggle);
        if (button.GetComponentInChildren<UiText>() is { } label) label.Text = inPool ? SelectionTexts.InPool : SelectionTexts.OutOfPool;
        markers.Add(button.Owner);
    }

    private void AddTextMark(string name, string text, Color colour, Vector2 position)
    {
        var backing = Image(Owner, name, SelectionLayout.MarkSize, SelectionLayout.MarkBacking, position);
        backing.RaycastTarget = false;
        var label = Label(backing.Owner, "Text", text, SelectionLayout.MarkSize, Vector2.Zero, SelectionLayout.MarkTextSize);
        label.Color = colour;
        label.RaycastTarget = false;
        markers.Add(backing.Owner);
    }
}
