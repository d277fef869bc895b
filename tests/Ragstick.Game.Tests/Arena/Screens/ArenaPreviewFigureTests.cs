/*
 * Checks how a menu's preview fighter is dressed and how the side menus beside it slide. Tests
 * open the set-up screen in a fresh ArenaMenuWorld, take a figure or side menu from it, call its
 * public methods and read the resulting scene objects. Head layers and weapons hang under anchor
 * objects, so replacing one means the old children must be gone, which several tests check only
 * after running a frame. The slide tests first let the opening animation finish, because the
 * panels' resting places are read from the live screen.
 */
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Screens;

namespace Ragstick.Game.Tests.Arena.Screens;

/// <summary>The preview figure's pieces, layers, colour and weapon objects, and the set-up's side menus sliding in.</summary>
public sealed class ArenaPreviewFigureTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Gold = new(0.9f, 0.7f, 0.2f);

    private static SkinLayer Layer(bool colourable) => new() { sprite = new Sprite($"Layer{colourable}"), colorable = colourable };

    /// <summary>
    /// Makes a head whose layers are all non-colourable, so the tint test builds its own instead. A
    /// count of 0 gives an empty array rather than null.
    /// </summary>
    private static SO_MenuSkin_Head Head(int back, int front, bool transparent = false) => new()
    {
        HeadSpriteMenu = new Sprite("HeadPicture"),
        IsHeadSpriteTransparent = transparent,
        HeadBackArray = Enumerable.Range(0, back).Select(_ => Layer(false)).ToArray(),
        HeadFrontArray = Enumerable.Range(0, front).Select(_ => Layer(false)).ToArray(),
    };

    /// <summary>
    /// Hands the world back with the figure because the caller has to dispose it; the tests do so
    /// with "using var _ = m".
    /// </summary>
    private static (ArenaMenuWorld, S_UIElement_Stickman) Figure()
    {
        var m = new ArenaMenuWorld();
        return (m, m.OpenSetUp().stickmanLeft!);
    }

    [Theory]
    [InlineData(2, 1, 0, 3)]
    [InlineData(0, 2, 1, 0)]
    [InlineData(1, 0, 0, 0)]
    public void A_second_head_leaves_only_its_own_layers_and_an_anchor_without_layers_hides(int back1, int front1, int back2, int front2)
    {
        var (m, figure) = Figure();
        using var _ = m;
        figure.AddToHeadSlot(Head(back1, front1));
        figure.AddToHeadSlot(Head(back2, front2));
        // The first head's layers only have to be gone one frame after the second call, not at
        // once. For the row 2, 1, 0, 3 the behind anchor must then hold 0 children and be
        // inactive, and the front anchor hold 3 and be active; leftovers would give 2 and 4.
        m.W.Runner.RunFrames(1);

        Assert.Equal((back2, front2), (figure.behindHeadTransform!.Children.Count, figure.onHeadTransform!.Children.Count));
        Assert.Equal((back2 > 0, front2 > 0), (figure.behindHeadTransform.ActiveSelf, figure.onHeadTransform.ActiveSelf));
    }

    [Fact]
    public void Showing_the_set_up_again_after_the_popup_never_doubles_a_fighters_head_layers()
    {
        using var m = new ArenaMenuWorld();
        var setUp = m.OpenSetUp();
        var figure = setUp.stickmanRight!;
        figure.customizeBtn!.OnClick.Invoke();
        m.W.Settle();
        // The popup is whatever screen is on top after the click, so the cast also checks that
        // customizing opened the right one.
        var popup = (S_UI_ItemSelectPopup)m.Top!;
        popup.LoadHeadSkins();
        m.W.Settle();
        m.W.Runner.RunFrames(2);
        var knight = popup.elements.Single(e => e.Owner.Name == ItemElementTemplate.NamePrefix + "Knight");
        knight.objectBtn!.OnClick.Invoke();
        knight.useBtn!.OnClick.Invoke();

        // Two rounds of closing and reopening, since a head added again on return would only show
        // as a growing count. The Knight has 2 front layers and none behind, so one doubling would
        // give 4. The popup is fetched again each round because the customize button opens it
        // anew.
        for (var i = 0; i < 2; i++)
        {
            popup.closeBtn!.OnClick.Invoke();
            m.W.Runner.RunFrames(2);
            Assert.Equal(2, figure.onHeadTransform!.Children.Count);
            Assert.Empty(figure.behindHeadTransform!.Children);
            figure.customizeBtn.OnClick.Invoke();
            m.W.Settle();
            popup = (S_UI_ItemSelectPopup)m.Top!;
        }
    }

    [Fact]
    public void A_colourable_layer_follows_the_body_colour_and_the_others_keep_their_own()
    {
        var (m, figure) = Figure();
        using var _ = m;
        figure.SetStickmanColor(Red);
        figure.AddToHeadSlot(new SO_MenuSkin_Head { HeadBackArray = [Layer(true)], HeadFrontArray = [Layer(false), Layer(true)] });
        // Indexes from the end find the new layers even if older children still hang on the
        // anchor, as no frame has run. Layers are added in array order, so ^2 is the fixed one and
        // ^1 the colourable one.
        var fixedLayer = figure.onHeadTransform!.Children[^2].GetComponent<UiImage>()!;
        // Gold is neither the old nor the new body colour, so any tinting of this layer would be
        // noticed.
        fixedLayer.Color = Gold;

        figure.SetStickmanColor(Blue);

        Assert.Equal(Blue, figure.behindHeadTransform!.Children[^1].GetComponent<UiImage>()!.Color);
        Assert.Equal(Blue, figure.onHeadTransform.Children[^1].GetComponent<UiImage>()!.Color);
        Assert.Equal(Gold, fixedLayer.Color);
        Assert.Equal(Blue, figure.stickmanHeadImage!.Color);
        Assert.Equal(Blue, figure.stickmanUpperBodyImage!.Color);
        Assert.Equal(Blue, figure.stickmanLowerBodyImage!.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transparent_skin_picture_shows_the_bare_tinted_part_under_it_and_an_opaque_one_hides_it(bool transparent)
    {
        var (m, figure) = Figure();
        using var _ = m;
        figure.SetStickmanColor(Red);

        // The head has no layers at all, which leaves the transparency flag as the only thing
        // deciding whether the bare part shows.
        figure.AddToHeadSlot(Head(0, 0, transparent));
        figure.AddToUpperBodySkin(new SO_MenuSkin_UpperBody { MenuUpperBodySprite = new Sprite("Top"), IsMenuUpperBodyTransparent = transparent });
        figure.AddToLowerBodySkin(new SO_MenuSkin_LowerBody { LowerBodySpriteMenu = new Sprite("Bottom"), IsLowerBodySpriteTransparent = transparent });

        Assert.Equal(transparent, figure.stickmanHeadImage!.Owner.ActiveSelf);
        Assert.Equal(transparent, figure.stickmanUpperBodyImage!.Owner.ActiveSelf);
        Assert.Equal(transparent, figure.stickmanLowerBodyImage!.Owner.ActiveSelf);
        Assert.Equal(Red, figure.stickmanHeadImage.Color);
        // The skin picture itself shows in both cases; only the bare part under it depends on the
        // flag.
        Assert.True(figure.headSlot!.imageObject!.ActiveSelf);
    }

    private static SceneObject Display(string name) => new(name);

    [Fact]
    public void A_weapon_held_in_the_main_hand_only_leaves_the_other_anchors_empty_after_one_held_everywhere()
    {
        var (m, figure) = Figure();
        using var _ = m;
        figure.ShowWeapon(new SO_MenuWeapon
        {
            MainHandWeaponObject = Display("A"), SecondHandWeaponObject = Display("B"),
            FrontFootWeaponObject = Display("C"), BackFootWeaponObject = Display("D"),
        });
        // The three other weapon objects are left unset, so their anchors must be cleared although
        // nothing replaces what they held.
        figure.ShowWeapon(new SO_MenuWeapon { MainHandWeaponObject = Display("Only") });
        m.W.Runner.RunFrames(1);

        Assert.Equal(["Only"], figure.mainHandWeaponHolder!.Children.Select(c => c.Name));
        Assert.Empty(figure.secondHandWeaponHolder!.Children);
        Assert.Empty(figure.frontFootWeaponHolder!.Children);
        Assert.Empty(figure.backFootWeaponHolder!.Children);
    }

    [Theory]
    [InlineData(true, -100f)]
    [InlineData(false, 100f)]
    public void The_side_menus_panels_come_in_from_their_outer_side_the_skin_panel_two_tenths_after_the_weapon_panel(bool left, float outwards)
    {
        using var m = new ArenaMenuWorld();
        var setUp = m.OpenSetUp();
        // Opening the screen starts a slide too. 1.5 seconds outlasts the longer panel time of
        // 0.9, so the positions read next are the resting places.
        m.W.Runner.RunSeconds(1.5);
        var menu = left ? setUp.stickmanSideMenuLeft! : setUp.stickmanSideMenuRight!;
        var weapon = menu.weaponRect!;
        var skin = menu.skinRect!;
        var (weaponPlace, skinPlace) = (weapon.AnchoredPosition.X, skin.AnchoredPosition.X);

        // Show moves both panels to their starting points at once, 100 units outwards, before any
        // frame runs.
        menu.Show(m.Ui);
        Assert.Equal(weaponPlace + outwards, weapon.AnchoredPosition.X, 3);
        Assert.Equal(skinPlace + outwards, skin.AnchoredPosition.X, 3);

        // Easing out with a swing, each panel passes its place once on the way and comes back to it.
        var clock = m.W.World.Time;
        var start = clock.TimeAsDouble;
        var passed = false;
        // Stops shortly before the weapon panel's 0.7 seconds are over, so the checks after the
        // loop still see both panels moving.
        while (clock.TimeAsDouble - start < 0.66)
        {
            m.W.Runner.RunFrames(1);
            // Multiplying by the outward sign lets one test serve both sides: the product is
            // negative once the panel is on the inner side of its place. On the left, where
            // outwards is -100, a panel 3 units too far right gives 3 * -1 = -3, which is below
            // -0.5 and counts as passed.
            passed |= (weapon.AnchoredPosition.X - weaponPlace) * Math.Sign(outwards) < -0.5f;
        }
        Assert.True(passed, "the weapon panel never swung past its place");
        Assert.NotEqual(weaponPlace, weapon.AnchoredPosition.X, 1);
        Assert.NotEqual(skinPlace, skin.AnchoredPosition.X, 1);
        // 0.71 and 0.91 lie just after the two panel times, so each panel is checked as soon as it
        // should have arrived, with the skin panel still off its place at the first check.
        m.W.Runner.RunUntil(() => clock.TimeAsDouble - start >= 0.71, 1);
        Assert.Equal(weaponPlace, weapon.AnchoredPosition.X, 1);
        Assert.NotEqual(skinPlace, skin.AnchoredPosition.X, 1);
        m.W.Runner.RunUntil(() => clock.TimeAsDouble - start >= 0.91, 1);
        Assert.Equal(skinPlace, skin.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Showing_the_set_up_twice_in_the_middle_of_a_slide_leaves_the_panels_at_their_own_places()
    {
        using var m = new ArenaMenuWorld();
        var setUp = m.OpenSetUp();
        m.W.Runner.RunSeconds(1.5);
        var weapon = setUp.stickmanSideMenuLeft!.weaponRect!;
        var place = weapon.AnchoredPosition.X;

        setUp.stickmanSideMenuLeft.Show(m.Ui);
        // 0.2 seconds is well inside the 0.7 second slide, so the second Show meets a panel away
        // from its place. If Show took the current position as the place to return to, the panel
        // would end up shifted.
        m.W.Runner.RunSeconds(0.2);
        setUp.stickmanSideMenuLeft.Show(m.Ui);
        m.W.Runner.RunSeconds(1.5);

        Assert.Equal(place, weapon.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_side_menus_numbers_are_a_100_unit_slide_over_7_and_9_tenths_of_a_second()
    {
        // The slide test's limits of 0.66, 0.71 and 0.91 seconds and its 100 units rest on these
        // values; a change in the data file means changing them as well.
        var t = (ArenaSetUpTuning)Support.DataFileChecks.ReadComplete("arena/set_up.json", typeof(ArenaSetUpTuning));

        Assert.Equal((100f, 0.7f, 0.9f), (t.SideMenuSlide, t.WeaponPanelTime, t.SkinPanelTime));
    }
}
