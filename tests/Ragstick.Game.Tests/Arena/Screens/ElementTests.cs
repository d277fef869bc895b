/*
 * Tests three small menu elements in a bare ArenaWorld, without opening any screen. Each is put
 * together by hand from scene objects, then driven through its init method and its slider, button
 * or load calls. Callbacks write into lists, so the tests see how often an element reported as
 * well as what it reported.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The arena menu's shared elements: the parameter row, the loading bar and the picture slot.</summary>
public class ElementTests
{
    /// <summary>
    /// Builds a row with both a switch and a slider, so InitToggle or InitSlider has to choose
    /// which one shows. The slider, button and pictures are added after the component because they
    /// are hung on objects the row already holds.
    /// </summary>
    private static S_UIElement_Parameter Row(ArenaWorld w, bool valueIsFloat = false, float max = 100f)
    {
        var o = w.World.CreateObject("Row");
        var row = o.AddComponent(new S_UIElement_Parameter
        {
            changeIndicator = w.World.CreateObject("Changed", o),
            valueText = o.AddComponent(new UiText()),
            toggleObject = w.World.CreateObject("Toggle", o),
            sliderObject = w.World.CreateObject("SliderHolder", o),
            valueIsFloat = valueIsFloat,
            minValue = 0f,
            maxValue = max,
        });
        row.slider = UiFactory.Slider(row.sliderObject!, "Slider", new System.Numerics.Vector2(100f, 20f));
        row.onToggleClick = UiFactory.Button(row.toggleObject!, "Flip", new System.Numerics.Vector2(50f, 50f), "");
        row.toggleImage = row.onToggleClick.Owner.GetComponent<UiImage>();
        row.icon = w.World.CreateObject("Icon", o).AddComponent(new UiImage());
        row.background = w.World.CreateObject("Back", o).AddComponent(new UiImage());
        return row;
    }

    /// <summary>
    /// A row with valueIsFloat shows its value divided by 100, so 150 reads "1.5" and 100 reads
    /// "1". Other rows show the number as it is, whatever their maximum.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, 150f, "1.5")]
    [InlineData(true, 300f, 100f, "1")]
    [InlineData(false, 100f, 75f, "75")]
    [InlineData(false, 300f, 30f, "30")]
    public void A_slider_row_shows_its_value_and_passes_the_slider_value_on(bool valueIsFloat, float max, float value, string shown)
    {
        using var w = new ArenaWorld();
        var row = Row(w, valueIsFloat, max);
        var passed = new List<float>();
        row.InitSlider(0f, passed.Add, interactable: true);
        Assert.False(row.changeIndicator!.ActiveSelf);

        // The slider itself runs from 0 to 1 and the row scales it by its maximum: 150 of 300 sets
        // 0.5 and must come back as 150.
        row.slider!.Value = value / max;

        Assert.Equal(shown, row.valueText!.Text);
        // A single entry also shows that InitSlider did not report its starting value.
        Assert.Equal([value], passed);
        Assert.Equal(value, row.Value, 3);
        Assert.True(row.changeIndicator.ActiveSelf);
        Assert.True(row.sliderObject!.ActiveSelf);
        Assert.False(row.toggleObject!.ActiveSelf);
    }

    [Fact]
    public void A_slider_row_set_to_150_shows_1_5_and_keeps_150_and_can_be_made_unusable()
    {
        using var w = new ArenaWorld();
        var row = Row(w, valueIsFloat: true, max: 300f);
        // A null callback is allowed here. The row keeps 150 as its value and divides only the
        // text.
        row.InitSlider(150f, null, interactable: false);
        Assert.Equal("1.5", row.valueText!.Text);
        Assert.Equal(150f, row.Value);
        Assert.False(row.slider!.Interactable);
        row.SetSliderActive(true);
        Assert.True(row.slider.Interactable);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_switch_row_changes_its_icon_and_background_only_when_both_pictures_are_set(bool both, bool backgrounds)
    {
        using var w = new ArenaWorld();
        var row = Row(w);
        var on = new Sprite("On");
        var off = new Sprite("Off");
        var kept = new Sprite("Kept");
        row.icon!.Sprite = kept;
        row.background!.Sprite = kept;
        row.onSprite = on;
        // Leaving out one sprite of a pair makes it incomplete, and the picture already on the
        // icon or background must then stay. The switch's own image has both sprites in all cases,
        // so it changes regardless.
        row.offSprite = both ? off : null;
        row.backgroundOnSprite = on;
        row.backgroundOffSprite = backgrounds ? off : null;
        row.toggleOn = on;
        row.toggleOff = off;
        var changes = new List<bool>();
        row.InitToggle(true, changes.Add);
        Assert.False(row.changeIndicator!.ActiveSelf);

        row.onToggleClick!.OnClick.Invoke();

        // One entry after one click means that InitToggle did not call back for its starting
        // state.
        Assert.Equal([false], changes);
        Assert.False(row.IsActive);
        Assert.Equal("Off", row.valueText!.Text);
        Assert.Same(off, row.toggleImage!.Sprite);
        Assert.Same(both ? off : kept, row.icon.Sprite);
        Assert.Same(backgrounds ? off : (both ? kept : kept), row.background.Sprite);
        Assert.True(row.changeIndicator.ActiveSelf);
        // A second init starts the row from off and replaces the earlier callback. Had it added
        // another, the next click would put two entries in the list.
        row.InitToggle(false, changes.Add);
        row.onToggleClick.OnClick.Invoke();
        Assert.Equal([false, true], changes);
    }

    /// <summary>
    /// Completion needs the counts to be equal, not merely reached. With 3 expected and 5 calls it
    /// comes once, at 3; with 0 expected the first call already makes 1, so it never comes; with 2
    /// expected and 1 call it is still waiting.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1, 3)]
    [InlineData(4, 4, 1, 4)]
    [InlineData(0, 3, 0, 0)]
    [InlineData(2, 1, 0, 0)]
    public void A_loading_bar_completes_once_a_frame_after_the_call_that_makes_the_counts_equal(int count, int calls, int completions, int atCall)
    {
        using var w = new ArenaWorld();
        var bar = w.World.CreateObject("Bar").AddComponent(new S_UIElement_LoadingBar());
        bar.slider = UiFactory.Slider(bar.Owner, "Slider", new System.Numerics.Vector2(100f, 20f));
        var done = new List<int>();
        // Notes the bar's count at the moment of completion, so the list shows both how often it
        // completed and at which call.
        bar.Init(count, () => done.Add(bar.Loaded));
        for (var i = 0; i < calls; i++)
        {
            bar.ElementLoaded();
            // The call that makes the counts equal must not complete the bar itself; that happens
            // in the frame run afterwards.
            if (i + 1 == atCall) Assert.Empty(done);
            w.Runner.RunFrames(1);
        }
        w.Runner.RunFrames(2);
        Assert.Equal(Enumerable.Repeat(atCall, completions), done);
        // Calls beyond the expected number keep the bar at 1. A count of 0 is left out because the
        // share would divide by zero.
        if (count > 0) Assert.Equal(Math.Min(1f, calls / (float)count), bar.slider.Value, 3);
    }

    [Fact]
    public void A_slot_without_a_picture_hides_it_and_a_later_picture_shows_it_again()
    {
        using var w = new ArenaWorld();
        var o = w.World.CreateObject("Slot");
        var slot = o.AddComponent(new S_UIElement_Slot { imageObject = w.World.CreateObject("Image", o) });
        slot.image = slot.imageObject!.AddComponent(new UiImage());
        slot.InitSlot(null);
        Assert.False(slot.imageObject.ActiveSelf);
        var picture = new Sprite("Picture");
        slot.InitSlot(picture);
        Assert.True(slot.imageObject.ActiveSelf);
        Assert.Same(picture, slot.image.Sprite);
        slot.SetColor(new Color(1f, 0f, 0f));
        Assert.Equal(new Color(1f, 0f, 0f), slot.image.Color);
        // Emptying the slot clears the sprite and also hides the image object, the same state that
        // InitSlot(null) gives.
        slot.RemoveFromSlot();
        Assert.Null(slot.image.Sprite);
        Assert.False(slot.imageObject.ActiveSelf);
    }
}
