/*
 * Checks the commands that the UI hands over for drawing, without drawing them. Each test builds a
 * small screen with UiFixture and UiFactory, then Draw collects the commands. Their order is the
 * painting order, so a later command covers an earlier one. Positions in the commands count y
 * downwards from the top of the screen, while the elements are laid out with y upwards, which is
 * why the expected heights and angles are flipped.
 */
using System.Numerics;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;

namespace Ragstick.Engine.Tests.UI;

public class UiDrawListTests
{
    /// <summary>
    /// Starts from an empty list each time, so a test can build twice and compare the results.
    /// </summary>
    private static List<UiDrawCommand> Draw(UiFixture ui)
    {
        var commands = new List<UiDrawCommand>();
        ui.Ui.BuildDrawList(commands);
        return commands;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_elements_in_hierarchy_order()
    {
        var ui = new UiFixture();
        // Created before the images of the other canvas, yet its red image must come last because
        // of its sort order.
        var top = UiFactory.Canvas(ui.World, "Top", sortOrder: 5);
        UiFactory.Image(top.Owner, "over", new Vector2(10f, 10f), Color.Red);
        var back = UiFactory.Image(ui.Root, "back", new Vector2(10f, 10f), Color.Green);
        UiFactory.Image(back.Owner, "child", new Vector2(10f, 10f), Color.Blue);
        UiFactory.Image(ui.Root, "front", new Vector2(10f, 10f), Color.White);
        UiFactory.Image(ui.Root, "hidden", new Vector2(10f, 10f), Color.Black).Owner.SetActive(false);
        // Neither an inactive object nor a fully transparent image may leave a command.
        UiFactory.Image(ui.Root, "clear", new Vector2(10f, 10f), Color.Clear);

        // The blue child comes straight after its green parent and before the parent's white
        // sibling.
        Assert.Equal(new[] { Color.Green, Color.Blue, Color.White, Color.Red }, Draw(ui).Select(c => c.Color));
    }

    [Fact]
    public void Images_give_their_sprite_and_screen_box()
    {
        var ui = new UiFixture();
        var image = UiFactory.Image(ui.Root, "coin", new Vector2(200f, 100f), Color.White);
        image.Sprite = new Sprite("coin");
        // Anchors and pivot at the lower left make the position the image's lower left corner,
        // which is also the point it turns about.
        image.Element.SetAnchors(Vector2.Zero, Vector2.Zero);
        image.Element.Pivot = Vector2.Zero;
        image.Element.AnchoredPosition = new Vector2(100f, 100f);
        image.Transform.LocalRotation = 90f;

        var c = Assert.Single(Draw(ui));
        Assert.Equal("coin", c.Sprite!.Name);
        Assert.Equal(new Vector2(200f, 100f), c.Size);
        Assert.Equal(-90f, c.Rotation, 3); // turned anticlockwise on screen
        // The centre lies (100, 50) from the pivot; a quarter turn makes that (-50, 100), so it
        // lands at (50, 200) counted from below. The size stays that of the unturned box.
        Assert.Equal(new Vector2(50f, 1080f - 200f), new Vector2(MathF.Round(c.Center.X, 3), MathF.Round(c.Center.Y, 3)));
    }

    /// <summary>
    /// The gauge covers x 760 to 1160 and y 490 to 590. A quarter from the left is 760 to 860 with
    /// its centre at 810; a quarter from the bottom is 565 to 590 with its centre at 577.5. The
    /// texture range shrinks along with it, so the picture is cut off, not squeezed.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0.25f, 810f, 540f, 100f, 100f, 0.25f, 0f)]
    [InlineData(UiFillMethod.Vertical, 0.25f, 960f, 577.5f, 400f, 25f, 1f, 0.75f)]
    public void A_gauge_draws_only_its_filled_part(UiFillMethod method, float fill, float cx, float cy, float w, float h, float uvMaxX, float uvMinY)
    {
        var ui = new UiFixture();
        var gauge = UiFactory.Image(ui.Root, "level", new Vector2(400f, 100f), Color.Green);
        gauge.FillMethod = method;
        gauge.FillAmount = fill;

        var c = Assert.Single(Draw(ui));
        Assert.Equal(new Vector2(cx, cy), c.Center);
        Assert.Equal(new Vector2(w, h), c.Size);
        Assert.Equal(uvMaxX, c.UvMax.X);
        Assert.Equal(uvMinY, c.UvMin.Y);

        gauge.FillAmount = 0f;
        Assert.Empty(Draw(ui));
    }

    [Fact]
    public void Text_draws_its_shadow_first_at_screen_scale()
    {
        var ui = new UiFixture();
        // Twice 1920 by 1080, so the font size of 40 comes out as 80.
        ui.Screen(3840f, 2160f);
        var label = UiFactory.Text(ui.Root, "coins", "250", new Vector2(300f, 60f), fontSize: 40f);
        label.Shadow = true;

        var commands = Draw(ui);
        Assert.Equal(2, commands.Count);
        // The shadow is the first command, so that the text is painted over it.
        Assert.Equal(commands[1].Center + new Vector2(4f, 4f), commands[0].Center);
        Assert.Equal(label.ShadowColor, commands[0].Color);
        Assert.Equal("250", commands[1].Text);
        Assert.Equal(80f, commands[1].FontSize);
    }

    [Fact]
    public void Scroll_content_is_clipped_to_the_viewport()
    {
        var ui = new UiFixture();
        var view = UiFactory.ScrollView(ui.Root, "list", new Vector2(400f, 300f));
        UiFactory.Image(view.Content!.Owner, "entry", new Vector2(100f, 100f), Color.Red);

        var entry = Draw(ui).Single(c => c.Color == Color.Red);
        Assert.True(entry.Clipped);
        // A 400 by 300 view centred on (960, 540) has its corner at (760, 390).
        Assert.Equal(new UiRect(760f, 390f, 400f, 300f), entry.Clip);
    }

    [Fact]
    public void A_pressed_button_is_drawn_darker()
    {
        var ui = new UiFixture();
        var b = ui.Button("Play", Vector2.Zero);
        ui.Down(new Vector2(960f, 540f));
        // The first image command is the button's background.
        var pressed = Draw(ui).First(c => c.Kind == UiDrawKind.Image);
        Assert.Equal(UiTheme.Button * UiSelectable.PressedTint, pressed.Color);
        ui.Up(new Vector2(960f, 540f));
        Assert.Equal(UiTheme.Button, Draw(ui).First(c => c.Kind == UiDrawKind.Image).Color);
        // The disabled tint applies without any pointer on the button.
        b.Interactable = false;
        Assert.Equal(UiTheme.Button * UiSelectable.DisabledTint, Draw(ui).First(c => c.Kind == UiDrawKind.Image).Color);
    }
}
