/*
 * Checks the path from a slot's colour string to the painted preview: a character is looked up in
 * the palette, the parts of the side showing that slot are coloured, and the outline follows from
 * the whole-body mark. Most tests write the menu's per-slot arrays directly and then call
 * InitImages or click a button to repaint. Arrays are indexed by slot from 0, so index 1 is player
 * 2, while Sides has just a left and a right entry whose slots depend on the page. The last test
 * compares the previews with what the match's own painting code produces.
 */
using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using Ragstick.Game.Menus;
using Ragstick.Game.Tests.Support;

namespace Ragstick.Game.Tests.Menus;

/// <summary>The colour code palette and the preview stickmen, outlines and whole-body marks it paints.</summary>
public class PreviewColourTests
{
    /// <summary>
    /// The member data supplies the known codes. The four cases here are a letter just past 'F', a
    /// lower-case letter, a space and a sign, for the fallback.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColourCodeCases.All), MemberType = typeof(ColourCodeCases))]
    [InlineData('G', 1f, 1f, 1f)]
    [InlineData('z', 1f, 1f, 1f)]
    [InlineData(' ', 1f, 1f, 1f)]
    [InlineData('#', 1f, 1f, 1f)]
    public void Each_code_has_its_colour_and_any_other_character_is_white(char code, float r, float g, float b)
    {
        using var f = new MenuFixture();
        // The call both returns the colour and stores it for the slot, so the two results are
        // compared with each other as well.
        var colour = f.Menu.AssignALLColor(code, 1);
        Assert.Equal(new Color(r, g, b, 1f), colour);
        Assert.Equal(colour, f.Menu.RealColours[1]);
    }

    /// <summary>
    /// Puts slot 1 into a known state and repaints only that slot. InitImages reads these fields,
    /// so they are set before the call, and it resets Only and OnlyAll when it is done, so they are
    /// set again for each call.
    /// </summary>
    private static void Recolour(MenuFixture f, string code, bool wholeBody, int outlineBefore)
    {
        var menu = f.Menu;
        menu.selectObject!.WholeBody[1] = wholeBody;
        menu.Outlines[1] = outlineBefore;
        menu.Colours[1] = code;
        menu.ini = false;
        menu.Only[1] = true;
        menu.OnlyAll = false;
        menu.InitImages();
    }

    /// <summary>
    /// The starting states are hidden, black and white. Starting from white matters too: code that
    /// merely toggled the outline would turn it away from white.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Whole_body_black_gives_a_white_outline_whatever_the_state_was(int before)
    {
        using var f = new MenuFixture();
        Recolour(f, "FFFFFFFFFFF", wholeBody: true, before);
        Assert.Equal(PreviewColours.WhiteOutline, f.Menu.Outlines[1]);
        Assert.Equal(Color.White, f.Menu.Setup.Sides[1].Outline!.Color);
        Assert.All(f.Menu.Setup.Sides[1].Parts, part => Assert.Equal(Color.Black, part.Color));
    }

    [Fact]
    public void Whole_body_in_another_colour_gives_a_black_outline_and_painting_parts_leaves_it()
    {
        using var f = new MenuFixture();
        // Starting from white makes the change to black visible. Code 2 is red.
        Recolour(f, "22222222222", wholeBody: true, PreviewColours.WhiteOutline);
        Assert.Equal(PreviewColours.BlackOutline, f.Menu.Outlines[1]);
        Assert.Equal(Color.Black, f.Menu.Setup.Sides[1].Outline!.Color);

        // The same black code that forces a white outline on a whole body must leave the outline
        // alone when only parts are painted.
        Recolour(f, "FFFFFFFFFFF", wholeBody: false, PreviewColours.NoOutline);
        Assert.Equal(PreviewColours.NoOutline, f.Menu.Outlines[1]);
    }

    [Fact]
    public void The_hip_joint_takes_the_first_legs_colour_and_a_short_string_is_padded_with_the_default()
    {
        using var f = new MenuFixture();
        // Each character colours the part at its index: '0' to '9' take 0 to 9, so 'A' is part 10.
        // The hip joint has no character of its own and repeats index 7.
        Recolour(f, "0123456789Aabcd", wholeBody: false, 1);
        var parts = f.Menu.Setup.Sides[1].Parts;
        Assert.Equal(PreviewColours.PaletteColour('7'), parts[SetupSide.HipJointPart].Color);
        Assert.Equal(PreviewColours.PaletteColour('A'), parts[10].Color);

        // An old save with a three-character string: the rest of the body keeps player 2's default colour.
        Recolour(f, "9F0", wholeBody: false, 1);
        Assert.Equal(PreviewColours.PaletteColour('9'), parts[0].Color);
        Assert.Equal(PreviewColours.PaletteColour('0'), parts[2].Color);
        // Index 3 is the first one the three-character string does not reach. The loop expects
        // that one colour on all remaining parts, the hip joint included, because its index 7 is
        // missing as well.
        var fallback = PreviewColours.PaletteColour(GameManager.DefaultColours[1][3]);
        for (var i = 3; i < parts.Length; i++) Assert.Equal(fallback, parts[i].Color);

        // Nothing is given, so padding starts at index 0. Expecting the same fallback everywhere
        // relies on player 2's default using one code throughout.
        Recolour(f, "", wholeBody: false, 1);
        Assert.All(parts, p => Assert.Equal(fallback, p.Color));
    }

    [Fact]
    public void Recolouring_only_player_four_on_page_two_leaves_the_left_preview()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        // On the second page the left side shows slot 2 and the right side slot 3.
        menu.Page = 1;
        menu.Colours[2] = "11111111111";
        menu.Colours[3] = "55555555555";
        // ToArray takes the colours now. Without it the query would run only at the comparison and
        // read the repainted parts, comparing them with themselves.
        var left = menu.Setup.Sides[0].Parts.Select(p => p.Color).ToArray();

        // Slot 2 has a new colour too but is not marked, so a repaint of everything would show up
        // on the left.
        menu.Only[3] = true;
        menu.OnlyAll = false;
        menu.InitImages();

        Assert.Equal(left, menu.Setup.Sides[0].Parts.Select(p => p.Color));
        Assert.All(menu.Setup.Sides[1].Parts, p => Assert.Equal(PreviewColours.PaletteColour('5'), p.Color));
        // The marks last for one repaint: afterwards the next call covers all slots again unless
        // it is restricted anew.
        Assert.True(menu.OnlyAll);
        Assert.False(menu.Only[3]);
    }

    [Fact]
    public void The_colour_icon_takes_the_code_and_its_second_image_keeps_its_alpha()
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        // The alpha of 0.4 differs from the palette's 1, so it shows whether the icon's own alpha
        // was kept or overwritten.
        menu.Setup.Sides[1].ColourIcon!.Color = new Color(0.2f, 0.2f, 0.2f, 0.4f);
        menu.setcolorIcon('3', 1);
        Assert.Equal(new Color(1f, 0.384f, 0f, 1f), menu.Setup.Sides[1].ColourMark!.Color);
        Assert.Equal(new Color(1f, 0.384f, 0f, 0.4f), menu.Setup.Sides[1].ColourIcon!.Color);
    }

    [Fact]
    public void Whole_body_mode_keeps_the_swatches_true_to_their_colour_says_so_in_the_title_and_lets_the_outline_be_touched()
    {
        using var f = new MenuFixture();
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        f.Click(SelectionTabs.LeftWholeColourTab);
        f.Run(0.3f);
        // The same panel object serves both modes, so the reference taken here is still good after
        // it is closed and opened for painting parts. Between the two, the title and the outline's
        // touchability change and the swatch does not.
        var panel = f.Menu.selectObject!.Items1!;
        Assert.Equal("Colour: whole body", panel.Title!.Text);
        // The swatch of code 2 shows the very red the body takes.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), panel.ColourEntries.Single(e => e.chara == '2').im!.Color);
        Assert.True(f.Menu.Setup.Sides[0].Outline!.Touchable);

        f.Click("ItemsGauche/CloseEntry");
        f.Run(0.3f);
        f.Click(SelectionTabs.LeftPartColourTab);
        f.Run(0.3f);
        Assert.Equal("Paint: pick, then tap", panel.Title!.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), panel.ColourEntries.Single(e => e.chara == '2').im!.Color);
        Assert.False(f.Menu.Setup.Sides[0].Outline!.Touchable);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void The_outline_state_shows_on_the_preview(int state, bool shown, bool white)
    {
        using var f = new MenuFixture();
        var menu = f.Menu;
        menu.Outlines[0] = state;
        menu.Outlined(0);
        Assert.Equal(shown, menu.Setup.Sides[0].Outline!.Owner.ActiveSelf);
        // A hidden outline has no colour worth checking, so state 0 ends with the line before.
        if (shown) Assert.Equal(white ? Color.White : Color.Black, menu.Setup.Sides[0].Outline!.Color);
    }

    [Fact]
    public void A_side_opened_by_its_list_shows_the_stored_colours_and_outline()
    {
        using var f = new MenuFixture(beforeStart: w =>
        {
            // Stored before the menu starts, so that it loads them. The alternating codes give
            // neighbouring parts different colours, which shows that each part takes its own
            // character.
            w.Storage.Preferences.SetString(StoredKeys.Color[0], "F5F5F5F5F5F");
            w.Storage.Preferences.SetInt(StoredKeys.Outline[0], 2);
        });
        f.Click("OnePlayerButton");
        f.Run(1.2f);
        var menu = f.Menu;
        Assert.Equal(PreviewColours.PaletteColour('F'), menu.Setup.Sides[0].Parts[0].Color);
        Assert.Equal(PreviewColours.PaletteColour('5'), menu.Setup.Sides[0].Parts[1].Color);
        // Restoring stored colours leaves the stored outline as it is.
        Assert.Equal(2, menu.Outlines[0]);
        Assert.Equal(Color.White, menu.Setup.Sides[0].Outline!.Color);
        Assert.False(menu.ini);
    }

    [Theory]
    [InlineData("Team1", true)] // player 2 joins player 1's team 0: a team match
    [InlineData("Team4", false)] // team 3, which no other player of the three has: still everyone for themselves
    public void The_previews_wear_what_the_match_will_paint_team_colours_in_a_team_match(string teamButton, bool teamMatch)
    {
        using var f = new MenuFixture();
        f.SetExperience(1000);
        f.Click("ThreePlayersButton");
        f.Run(1.2f);
        // Two different own colours are needed: if both previews end up alike, that can only come
        // from the team. Setting them paints nothing yet; the team button's click does.
        f.Menu.Colours[0] = "77777777777";
        f.Menu.Colours[1] = "22222222222";
        f.Click($"SideDroite/{teamButton}");
        f.Run(0.2f);

        // What the match paints for players 1 and 2 with these teams.
        using var scope = f.World.MakeCurrent();
        // The match's own component paints a fresh sprite for each slot, so the expected colour
        // comes from the same code and the same team rule as in a match, not from a table kept
        // here.
        var paint = f.World.CreateObject("MatchColours").AddComponent<Ragstick.Game.Core.Fighter.SetColour>();
        var team = Ragstick.Game.Core.Fighter.SetColour.IsTeamGame(f.Game.TeamPl, f.Game.TypePl);
        Assert.Equal(teamMatch, team);
        for (var slot = 0; slot < 2; slot++)
        {
            var sprite = f.World.CreateObject($"Part{slot}").AddComponent<Ragstick.Engine.Rendering.SpriteRenderer>();
            paint.Paint([sprite], f.Menu.Colours[slot], f.Game.TeamPl[slot], Ragstick.Game.Core.Fighter.SetColour.UsesOwnColours(team, f.Game.Mode));
            Assert.Equal(sprite.Color, f.Menu.Setup.Sides[slot].Parts[0].Color);
        }
        // The comparison works both ways: the previews must match in a team match and must differ
        // otherwise, 7 against 2.
        Assert.Equal(teamMatch, f.Menu.Setup.Sides[0].Parts[0].Color == f.Menu.Setup.Sides[1].Parts[0].Color);
    }
}
