/*
 * Exercises the drop-down, slider, scroll bar, toggle and text box through a UiFixture. UiFactory
 * builds a control under the fixture's root, the fixture plays pointer and keyboard input, and
 * listeners add what they receive to a list. Comparing the whole list checks the values, their
 * order and that nothing was raised twice. Pointer positions are screen coordinates, and the
 * controls sit around the middle of the screen at (960, 540) unless they are moved.
 */
using System.Numerics;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiControlTests
{
    /// <summary>
    /// The listener is attached before the list is handed back, so the returned changes hold
    /// everything raised since creation.
    /// </summary>
    private static (UiFixture Ui, UiDropdown List, List<int> Changes) PlayerList()
    {
        var ui = new UiFixture();
        var list = UiFactory.Dropdown(ui.Root, "Player type", new Vector2(400f, 80f), ["None", "Human", "Easy", "Medium", "Hard"]);
        var changes = new List<int>();
        list.OnValueChanged.AddListener(d => changes.Add(d.Value));
        return (ui, list, changes);
    }

    [Fact]
    public void Drop_down_raises_its_listener_only_when_the_value_changes()
    {
        var (_, list, changes) = PlayerList();
        // Entry 0 is already chosen, so setting it is not a change.
        list.Value = 0;
        Assert.Empty(changes);

        UiDropdown? received = null;
        list.OnValueChanged.AddListener(d => received = d);
        list.Value = 2;
        list.Value = 2;
        Assert.Equal(new[] { 2 }, changes);
        // Listeners get the control itself and read the new value from it.
        Assert.Same(list, received);
        Assert.Equal("Easy", list.CaptionText!.Text);

        // Value and caption follow as usual, but the listeners hear nothing.
        list.SetValueWithoutNotify(4);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("Hard", list.CaptionText.Text);
    }

    [Fact]
    public void Clearing_and_refilling_a_drop_down_goes_back_to_the_first_entry_silently()
    {
        var (_, list, changes) = PlayerList();
        list.Value = 3;
        // Goes from 3 back to 0 without an event, so setting 3 again later counts as a change.
        list.ClearOptions();
        Assert.Equal(0, list.Value);
        Assert.Equal("", list.CaptionText!.Text);
        list.AddOptions(["None", "Easy", "Medium", "Hard"]);
        Assert.Equal("None", list.CaptionText.Text);
        Assert.Equal(new[] { 3 }, changes);

        list.Value = 9; // out of range: the last entry
        list.Value = -4;
        // With four entries 9 becomes 3 and -4 becomes 0; the first 3 is from the start of the
        // test.
        Assert.Equal(new[] { 3, 3, 0 }, changes);
    }

    [Fact]
    public void Drop_down_opens_on_a_click_and_a_click_on_an_entry_chooses_it()
    {
        var (ui, list, changes) = PlayerList();
        ui.Click(list);
        Assert.True(list.IsExpanded);
        // The open list is an object of its own, so it is looked up in the world by a name made
        // from the drop-down's.
        var items = ui.World.Find($"{list.Owner.Name} list")!.FindDescendant("List")!.Children;
        Assert.Equal(5, items.Count);
        // World y grows upwards: the top of the first entry must not be above the drop-down's
        // lower edge.
        Assert.True(items[0].GetComponent<UiElement>()!.WorldCorners.TopLeft.Y <= list.Element.WorldCorners.BottomLeft.Y + 0.01f);

        ui.Click(items[3].GetComponent<UiButton>()!);
        Assert.False(list.IsExpanded);
        Assert.Equal(new[] { 3 }, changes);
        // The drop-down counts as closed right after the click; its list object is looked for only
        // once another frame has run.
        ui.Run.RunFrames(1);
        Assert.Null(ui.World.Find($"{list.Owner.Name} list"));
        Assert.Same(list, ui.Ui.Focused);
    }

    [Fact]
    public void Drop_down_closes_without_a_choice_on_a_click_beside_it_or_on_escape()
    {
        var (ui, list, changes) = PlayerList();
        var beside = ui.Button("Beside", new Vector2(0f, 400f));
        var besideClicks = 0;
        beside.OnClick.AddListener(() => besideClicks++);

        ui.Click(list);
        ui.Click(beside);
        Assert.False(list.IsExpanded);
        Assert.Equal(0, besideClicks); // the click beside the open list only closes it

        ui.Click(list);
        ui.Key(Key.Escape);
        Assert.False(list.IsExpanded);
        Assert.Empty(changes);
    }

    [Fact]
    public void Drop_down_list_opens_above_when_there_is_no_room_below()
    {
        var (ui, list, _) = PlayerList();
        // The screen's middle is 540 above its lower edge, so the 80 high control ends only 20
        // above that edge, too little for five entries.
        list.Element.AnchoredPosition = new Vector2(0f, -480f);
        ui.Click(list);
        var panel = ui.World.Find($"{list.Owner.Name} list")!.FindDescendant("List")!.GetComponent<UiElement>()!;
        // The panel stands directly on the drop-down's upper edge.
        Assert.Equal(list.Element.WorldCorners.TopLeft.Y, panel.WorldCorners.BottomLeft.Y, 2);
    }

    [Fact]
    public void Slider_set_from_code_raises_its_listener_once()
    {
        var ui = new UiFixture();
        var slider = UiFactory.Slider(ui.Root, "Music", new Vector2(500f, 40f));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 0.2f;
        slider.Value = 0.2f;
        slider.SetValueWithoutNotify(0.6f);
        // NaN raises no event, while the 7 below is held at the maximum of 1.
        slider.Value = float.NaN;
        slider.Value = 7f;
        Assert.Equal(new[] { 0.2f, 1f }, values);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_shows_its_value()
    {
        var ui = new UiFixture();
        var slider = UiFactory.Slider(ui.Root, "Effects", new Vector2(500f, 40f));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The slider is 500 wide and centred on 960, so it spans 710 to 1210. 1085 lies 375 along,
        // which is 0.75, and 835 lies 125 along, which is 0.25.
        ui.Down(new Vector2(960f + 125f, 540f)); // three quarters along
        ui.DragTo(new Vector2(960f - 125f, 545f));
        ui.DragTo(new Vector2(2000f, 545f)); // past the end
        ui.Up(new Vector2(2000f, 545f));

        // Letting go at the last position adds no further event.
        Assert.Equal(new[] { 0.75f, 0.25f, 1f }, values);
        Assert.Equal(new Vector2(1f, 1f), slider.FillRect!.AnchorMax);
        slider.Value = 0.5f;
        Assert.Equal(slider.Element.WorldCenter.X, slider.HandleRect!.WorldCenter.X, 3);
        // Half of the 500 wide bar is filled.
        Assert.Equal(slider.Element.WorldCorners.BottomLeft.X + 250f, slider.FillRect.WorldCorners.BottomRight.X, 3);
    }

    [Fact]
    public void Scroll_bar_is_a_value_bar_whose_handle_slides_with_the_value()
    {
        var ui = new UiFixture();
        var bar = UiFactory.Scrollbar(ui.Root, "Damage", new Vector2(500f, 40f));
        // The handle takes 100 of the 500 units, so its left edge has 400 to travel.
        bar.HandleSize = 0.2f;
        var values = new List<float>();
        bar.OnValueChanged.AddListener(values.Add);

        bar.Value = 1f;
        Assert.Equal(bar.Element.WorldCorners.BottomRight.X, bar.HandleRect!.WorldCorners.BottomRight.X, 3);
        // Centred on 960 the handle starts at 910, which is 200 of its 400 units along: 0.5.
        ui.Click(new Vector2(960f, 540f)); // the handle centred on the pointer
        Assert.Equal(new[] { 1f, 0.5f }, values);
        Assert.Equal(960f, bar.HandleRect.WorldCenter.X, 3);
    }

    [Fact]
    public void Toggle_flips_on_a_click_and_shows_its_check_mark()
    {
        var ui = new UiFixture();
        var toggle = UiFactory.Toggle(ui.Root, "Gravity", new Vector2(400f, 60f), "Gravity");
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        Assert.False(toggle.Checkmark!.Enabled);

        ui.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.Enabled);
        ui.Click(toggle);
        // Switches the toggle on a third time, but must not add to the values.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { true, false }, values);
    }

    [Fact]
    public void Text_box_takes_typed_text_up_to_its_limit_and_ends_on_enter()
    {
        var ui = new UiFixture();
        var field = UiFactory.InputField(ui.Root, "Map name", new Vector2(500f, 70f), "Name of the map", characterLimit: 8);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        Assert.True(field.Placeholder!.Enabled);

        ui.Click(field);
        Assert.True(field.IsEditing);
        // The placeholder goes as soon as editing starts, before anything is typed.
        Assert.False(field.Placeholder.Enabled);
        // The line break and the control character are dropped, and the eight that remain just
        // fill the limit.
        ui.Ui.InjectText("Lava\n\u0007 pit");
        Assert.Equal("Lava pit", field.Text);
        ui.Ui.InjectText(" two");
        Assert.Equal("Lava pit", field.Text);
        ui.Key(Key.Backspace);
        // Seven characters are left and this one takes two UTF-16 units, nine in all. It is
        // refused whole, since half a pair would be broken text.
        ui.Ui.InjectText("😀");
        Assert.Equal("Lava pi", field.Text); // the pair would pass the limit
        ui.Key(Key.Enter);

        Assert.False(field.IsEditing);
        Assert.Equal(new[] { "Lava pi" }, ended);
        Assert.Equal("Lava pi", field.TextComponent!.Text);
    }

    [Fact]
    public void Escape_ends_an_edit_and_puts_the_old_text_back()
    {
        var ui = new UiFixture();
        var field = UiFactory.InputField(ui.Root, "Host", new Vector2(500f, 70f), "Host name");
        field.Text = "Arena";
        var backs = 0;
        // Counts the Escape presses that get past the edit.
        ui.Root.AddComponent(new UiBackAction()).OnBack.AddListener(() => backs++);

        ui.Click(field);
        ui.Ui.InjectText(" of doom");
        ui.Key(Key.Escape);
        Assert.Equal("Arena", field.Text);
        Assert.False(field.IsEditing);
        Assert.Equal(0, backs); // Escape went to the edit, not to the screen

        ui.Click(field);
        ui.Ui.InjectText("!");
        ui.Click(new Vector2(100f, 100f)); // a press elsewhere keeps the text
        Assert.Equal("Arena!", field.Text);
        Assert.False(field.IsEditing);
    }

    [Fact]
    public void Text_set_from_code_is_cleaned_and_cut()
    {
        var ui = new UiFixture();
        var field = UiFactory.InputField(ui.Root, "Map name", new Vector2(500f, 70f), "", characterLimit: 5);
        // Line breaks go first and the cut comes after. Cutting to five first would leave only
        // "abc".
        field.Text = "ab\r\ncdefgh";
        Assert.Equal("abcde", field.Text);
        // A lower limit also cuts the text that is already there.
        field.CharacterLimit = 3;
        Assert.Equal("abc", field.Text);
    }
}
