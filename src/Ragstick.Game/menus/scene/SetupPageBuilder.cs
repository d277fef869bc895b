/*
 * Creates the widgets of the match set-up page and stores them in the fields of the page, its map
 * strip and its two sides, so that other code can show, move and fill them later. Build is the
 * entry point: it needs menu.Setup and that page's Strip to exist, calls the helpers in turn, and
 * hides the finished screen last. Clicks wired here go to MenuManager methods through
 * MenuScene.WhenLoaded, except on the map arrows, which drive a switchMaps component by press and
 * release. Both sides run through the same code and differ by a Side value. Helper components on
 * the menu's object are reused if present.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// Builds the set-up page: the back and settings buttons, the map strip (or the boss level chooser), a column
/// per side (caption, type list, team buttons, set-up block with the preview stickman and its tabs), and in
/// the middle the page switch, the joystick side, the health bars and Go.
/// </summary>
internal static class SetupPageBuilder
{
    /// <summary>
    /// What differs between the two columns. Outward is the sign of the direction towards the
    /// screen's outer edge, -1 on the left and 1 on the right, so multiplying an x offset by it
    /// mirrors the layout.
    /// </summary>
    private readonly record struct Side(int Index, string Suffix, Vector2 Anchor, float Outward);

    /// <summary>Builds the page on <paramref name="canvas"/>; the page component sits on the menu's object.</summary>
    public static void Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var page = menu.Setup;
        // The backdrop hangs on the canvas beside the screen, not inside it, so activating the
        // screen does not bring it up; both have to be switched through the page's Background and
        // Screen.
        var backdrop = Backdrop(canvas, "SetupBackground", MenuLayout.SetupBackground).Owner;
        backdrop.SetActive(false);
        page.Background = backdrop;
        var screen = Fill(canvas, MenuSetupPage.ScreenName).Owner;
        // Going back runs the same action as the home button below, so a change to one should be
        // made to the other.
        OnBack(screen, MenuScene.WhenLoaded(menu, menu.homeButton));
        page.Screen = screen;

        var corner = MenuLayout.CornerButtonSize;
        var margin = MenuLayout.CornerButtonMargin;
        page.home = Button(screen, MenuSetupPage.HomeName, MenuTexts.Home, corner, TopLeft, margin, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.homeButton)).Owner;
        // The same margin serves both top corners; negating X turns the inset from the left edge
        // into one from the right edge.
        page.Parameter = Button(screen, "SettingsButton", MenuTexts.Settings, corner, TopRight, margin with { X = -margin.X },
            MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, menu.Param)).Owner;
        page.home.SetActive(false);
        page.Parameter.SetActive(false);
        page.adButton = MenuRewardButtons.AddSetupAdvert(screen, menu);

        BuildMapStrip(screen, menu, page.Strip);
        // The left side comes first in the array and the right side second. Each call returns a
        // new SetupSide, whereas the strip above is an existing object that is filled in place.
        page.Sides = [BuildSide(world, screen, menu, new Side(SetupSide.Left, "Gauche", MiddleLeft, -1f)),
            BuildSide(world, screen, menu, new Side(SetupSide.Right, "Droite", MiddleRight, 1f))];
        BuildMiddle(world, screen, menu, page);
        // Hiding the screen leaves the active flags set on its children alone, so whatever was
        // switched off during the build is still off when the screen is shown.
        screen.SetActive(false);
    }

    private static void BuildMapStrip(SceneObject screen, MenuManager menu, MapStrip strip)
    {
        // The strip hangs from the top edge: its height above or below the edge is its local position.
        var edge = Group(screen, "MapStripEdge", Vector2.Zero, TopCentre, Vector2.Zero);
        // The holder starts at its hidden height under a zero-sized group on the top edge, so
        // moving its local y is enough to slide the whole strip, whichever of its contents is
        // active.
        var holder = Group(edge.Owner, "MapStrip", MenuLayout.MapStripSize, Centre, new Vector2(0f, MenuLayout.MapStripHiddenY));
        strip.screenMapSelect = holder.Owner;
        var backdrop = UiFactory.Panel(holder.Owner, "MapModeSelection", Vector2.Zero);
        backdrop.Element.Stretch();
        strip.MapModeSelection = backdrop.Owner;

        var names = Fill(holder.Owner, "MapModeSelection_2").Owner;
        strip.mapTxt = Label(names, "MapName", "", new Vector2(420f, 70f), Vector2.Zero, 40f);
        // The lock covers the name group, and its caption and buy button are its children, so
        // switching MiniGameLock off removes the three together and leaves the map name in place.
        var locked = UiFactory.Image(names, "MiniGameLock", Vector2.Zero, MenuLayout.Lock);
        locked.Element.Stretch();
        // Above the name, which stays readable under the lock.
        Label(locked.Owner, "LockedCaption", MenuTexts.Locked, MenuLayout.LockedCaptionSize, MenuLayout.LockedCaptionPosition, MenuLayout.SmallText).Color = MenuLayout.LockText;
        // The price comes from the menu's unlocks, or from the shipped tuning when unlocks is
        // null. It is put into the caption once, here, so a price that changes after the build
        // does not reach this text by itself.
        Button(locked.Owner, MenuSetupPage.BuyGameName, MenuTexts.BuyGame(menu.unlocks?.Tuning.MiniGamePrice ?? UnlockTuning.Shipped.MiniGamePrice),
            MenuLayout.BuyGameSize, new Vector2(0f, MenuLayout.BuyGameY), MenuLayout.GoButton, MenuScene.WhenLoaded(menu, menu.buyMiniGames));
        strip.MapModeSelection_2 = names;
        strip.MiniGameLock = locked.Owner;
        // The map controls are added to the name group rather than to the lock, so they are hidden
        // with the group but not with the lock.
        BuildMapChoice(names, menu, strip);

        var tour = Fill(holder.Owner, "BossLevel").Owner;
        // The two arrows share one handler and differ in the step they pass, -1 for down and 1 for
        // up.
        Button(tour, "BossLevelDown", "<", new Vector2(80f, 80f), new Vector2(-170f, 0f), MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, () => menu.tourChange(-1)));
        Button(tour, "BossLevelUp", ">", new Vector2(80f, 80f), new Vector2(170f, 0f), MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, () => menu.tourChange(1)));
        strip.tourTxt = Label(tour, "BossLevelCaption", MenuTexts.BossLevelPlaceholder, new Vector2(250f, 70f), Vector2.Zero, 36f);
        strip.tourBtn = tour;

        // The backing, the map choice and the boss level chooser start hidden while the holder
        // stays active. Showing the strip therefore takes both a move of the holder and the
        // activation of the parts wanted.
        strip.MapModeSelection.SetActive(false);
        names.SetActive(false);
        tour.SetActive(false);
    }

    /// <summary>The arrows beside the map name, the preview under the strip and the random-pool toggle beside it.</summary>
    private static void BuildMapChoice(SceneObject names, MenuManager menu, MapStrip strip)
    {
        // Both arrows must talk to the same repeater, so one already on the menu's object is
        // reused instead of adding a second.
        var repeater = menu.Owner.GetComponent<switchMaps>() ?? menu.Owner.AddComponent<switchMaps>();
        repeater.mm = menu;
        void Arrow(string name, string label, float x, int direction)
        {
            // The click action is deliberately empty because the arrow works on press and release;
            // an action here as well would run in addition to the press. The release goes straight
            // to the repeater, without the WhenLoaded wrapper the press has.
            var arrow = Button(names, name, label, MenuLayout.MapArrowSize, new Vector2(x, 0f), MenuLayout.OptionButton, () => { });
            arrow.OnPress.AddListener(MenuScene.WhenLoaded(menu, () => repeater.onPress(direction)));
            arrow.OnRelease.AddListener(() => repeater.onRelease(direction));
        }
        Arrow(MenuSetupPage.MapPreviousName, "<", -MenuLayout.MapArrowX, switchMaps.Previous);
        Arrow(MenuSetupPage.MapNextName, ">", MenuLayout.MapArrowX, switchMaps.Next);

        var preview = Image(names, "MapPreview", MenuLayout.MapPreviewSize, MenuLayout.PreviewFrame, MenuLayout.MapPreviewPosition);
        preview.RaycastTarget = false;
        strip.MapPreview = preview;
        strip.MapPreviewCaption = Label(preview.Owner, "Caption", "", MenuLayout.MapPreviewSize, Vector2.Zero, MenuLayout.SmallText);
        // This label has the preview's size and position but is a child of the name group, so
        // hiding the preview's object does not hide it.
        strip.MapEdit = [Label(names, "MapEdit", "", MenuLayout.MapPreviewSize, MenuLayout.MapPreviewPosition, MapStepping.SmallestFontSize)];

        var toggle = Button(names, MenuSetupPage.PoolToggleName, "", MenuLayout.PoolToggleSize, MenuLayout.PoolTogglePosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.setRandMap));
        strip.mapRandButton = toggle.Owner;
        // A die on the toggle's face says what the toggle is about; it is part of the toggle, not a button of its own.
        strip.dice = Die(toggle.Owner, menu.World);
        // The captions shift right by half the die's width to make room for the die: with a die 60
        // wide they move by 30. Both states use the same spot, so one should be hidden whenever
        // the other is shown.
        var captionAt = new Vector2(MenuLayout.DiceSize.X / 2f, 0f);
        strip.toggleCheck = Label(toggle.Owner, "InPool", MenuTexts.InRandomDraw, MenuLayout.PoolToggleSize, captionAt, MenuLayout.SmallText).Owner;
        var ban = Label(toggle.Owner, "OutOfPool", MenuTexts.OutOfRandomDraw, MenuLayout.PoolToggleSize, captionAt, MenuLayout.SmallText);
        ban.Color = MenuLayout.LockText;
        strip.toggleCheckBan = ban.Owner;
        // These two calls set the starting state and come last, after the toggle, captions and
        // preview have been stored in the strip.
        strip.ShowPoolControls(false);
        strip.HidePreview();
    }

    /// <summary>A white die showing five, drawn at the left of the random-pool toggle.</summary>
    private static SceneObject Die(SceneObject toggle, GameWorld world)
    {
        var size = MenuLayout.DiceSize;
        var die = Image(toggle, "Dice", size, Color.White, new Vector2(MenuLayout.DiceX, 0f));
        die.RaycastTarget = false;
        var pip = world.Graphics.Sprites.Get("Circle");
        // Pip spacing and size are fractions of the die, so the face scales with it. On a die 100
        // wide, pips 20 wide sit 27 from the centre and reach out to 37, inside the edge at 50.
        // The step uses the width for both axes, which suits a square die.
        var step = size.X * 0.27f;
        foreach (var (x, y) in new[] { (-1, 1), (1, 1), (0, 0), (-1, -1), (1, -1) })
            Image(die.Owner, $"Pip{x}{y}", size * 0.2f, MenuLayout.DiePip, new Vector2(x * step, y * step), pip).RaycastTarget = false;
        return die.Owner;
    }

    /// <summary>
    /// Builds one column and returns its widgets. The type list, team row and block are left
    /// hidden, while the caption and the none-captions stay active.
    /// </summary>
    private static SetupSide BuildSide(GameWorld world, SceneObject screen, MenuManager menu, Side side)
    {
        var result = new SetupSide();
        var left = side.Index == SetupSide.Left;
        // The column is anchored to its own screen edge, so moving inwards means a positive x on
        // the left and a negative x on the right.
        var x = left ? MenuLayout.SideMargin : -MenuLayout.SideMargin;
        var column = Group(screen, "Side" + side.Suffix, MenuLayout.SideSize, side.Anchor, new Vector2(x, 0f)).Owner;

        result.Caption = Label(column, "Caption", MenuTexts.PlayerCaptions[side.Index], new Vector2(440f, 70f), MenuLayout.SideCaptionPosition, MenuLayout.CaptionSize);
        result.Caption.Color = SetupSide.TeamColour(side.Index);

        result.TypeList = At(UiFactory.Dropdown(column, "DropDown" + side.Suffix, MenuLayout.DropdownSize), Centre, MenuLayout.DropdownPosition);
        result.TypeList.Owner.SetActive(false);

        var teams = Group(column, "TeamOption" + side.Suffix, new Vector2(4f * MenuLayout.TeamButtonStep, MenuLayout.TeamButtonSize.Y), Centre,
            MenuLayout.TeamRowPosition).Owner;
        result.TeamImages = new UiImage[4];
        result.TeamChecks = new SceneObject[4];
        for (var team = 0; team < 4; team++)
        {
            // The click handler needs its own copy: a for loop has a single variable, so handlers
            // capturing team itself would see 4 after the loop.
            var chosen = team;
            Action choose = left ? () => menu.setTeamButtonGauche(chosen) : () => menu.setTeamButtonDroite(chosen);
            // Subtracting 1.5 centres four buttons on the row: with a step of 100 they stand at
            // -150, -50, 50 and 150. A different number of teams needs another offset, row width
            // and array size.
            var button = Button(teams, $"Team{team + 1}", "", MenuLayout.TeamButtonSize,
                new Vector2((team - 1.5f) * MenuLayout.TeamButtonStep, 0f), SetupSide.TeamColour(team), MenuScene.WhenLoaded(menu, choose));
            // Relies on the button's target graphic being a UiImage; another graphic type would
            // make this cast throw.
            result.TeamImages[team] = (UiImage)button.TargetGraphic!;
            // The four check marks are left active here, so the code that shows the row also has
            // to decide which of them to hide.
            var check = Image(button.Owner, "Check", new Vector2(26f, 26f), Color.Black, Vector2.Zero, world.Graphics.Sprites.Get("Circle"));
            check.RaycastTarget = false;
            result.TeamChecks[team] = check.Owner;
        }
        teams.SetActive(false);
        result.TeamOption = teams;

        var none = Label(column, "None", "", new Vector2(440f, 70f), MenuLayout.NonePosition, MenuLayout.CaptionSize);
        // The second none-caption of a side is the large caption's echo over the block.
        var echo = Label(none.Owner, "NoneSmall", "", new Vector2(440f, 50f), new Vector2(0f, -60f), MenuLayout.SmallText);
        result.NoneCaptions = [none, echo];

        BuildBlock(world, column, menu, side, result);
        return result;
    }

    /// <summary>A side's set-up block: the preview stickman, the weapon's name and the four tabs on the outer edge.</summary>
    private static void BuildBlock(GameWorld world, SceneObject column, MenuManager menu, Side side, SetupSide result)
    {
        var block = UiFactory.Image(column, "PlayerSelection" + side.Suffix, MenuLayout.BlockSize, MenuLayout.SideBlock);
        At(block, Centre, MenuLayout.BlockPosition);
        var o = block.Owner;

        // The figure moves against Outward while the tabs move with it, which keeps them apart.
        // With a layout X of 50 it stands at 50 on the left side and at -50 on the right.
        var figure = Group(o, "Figure", new Vector2(300f, 400f), Centre, MenuLayout.FigurePosition with { X = -side.Outward * MenuLayout.FigurePosition.X });
        // The two sides share one charManip: the first side built adds it if it is missing, the
        // second finds it, and each fills its own field.
        var holder = menu.Owner.GetComponent<charManip>() ?? menu.Owner.AddComponent<charManip>();
        if (side.Index == SetupSide.Left) holder.objectGauche = figure.Owner.Transform;
        else holder.objectDroite = figure.Owner.Transform;
        (result.Parts, result.Outline) = PreviewFigure(world, figure.Owner);
        result.WeaponName = Label(o, "WeaponName", "", new Vector2(420f, 60f), MenuLayout.WeaponNamePosition, 34f);

        var tabX = side.Outward * MenuLayout.TabX;
        // Makes a tab from two objects: the returned icon is a fixed slot in the given row, and
        // the out value is the face that slides within it. Animate the face, since its hidden and
        // resting positions are relative to the slot.
        SceneObject Tab(string name, string label, int row, out SceneObject tab)
        {
            var icon = Group(o, name, MenuLayout.TabSize, Centre, new Vector2(tabX, MenuLayout.TabY[row])).Owner;
            var face = UiFactory.Image(icon, "Tab", MenuLayout.TabSize, MenuLayout.Tab);
            Label(face.Owner, "Label", label, MenuLayout.TabSize, Vector2.Zero, 26f);
            // Each tab waits outside the screen until its mode page slides it in.
            face.Element.AnchoredPosition = new Vector2(side.Outward * MenuLayout.TabHiddenOffset, 0f);
            tab = face.Owner;
            return icon;
        }

        result.WeaponButton = Tab("WeaponButton", MenuTexts.WeaponTab, 0, out var weaponTab);
        result.SkinButton = Tab("SkinButton", MenuTexts.SkinTab, 1, out var skinTab);
        result.ColourButton = Tab("ColorButton", MenuTexts.ColourTab, 2, out var colourTab);
        result.PartButton = Tab("PartButton", MenuTexts.PartColourTab, 3, out var partTab);
        // This order is not the row order: the part tab is in row 3 but at index 2, and the colour
        // tab is in row 2 but at index 3. Code that indexes Tabs depends on the order given here.
        result.Tabs = [weaponTab, skinTab, partTab, colourTab];
        result.ColourIcon = colourTab.GetComponent<UiImage>()!;
        // The swatch is a child of the sliding face, so it travels with the colour tab.
        result.ColourMark = Image(colourTab, "Swatch", new Vector2(22f, 22f), Color.White, new Vector2(42f, 22f), world.Graphics.Sprites.Get("Circle"));
        o.SetActive(false);
        result.Block = o;
    }

    /// <summary>The preview stickman: its outline (a larger copy of every part, behind) and its parts in colour-string order.</summary>
    private static (UiImage[] Parts, PreviewOutline Outline) PreviewFigure(GameWorld world, SceneObject figure)
    {
        var sprites = world.Graphics.Sprites;
        var previews = SelectionPreviews.Shipped;
        // Without shipped previews the shape is empty: the loop does not run, both arrays have
        // length zero, and the figure gets an outline root with no parts. That is also why
        // previews! can be used inside the loop.
        var shape = previews?.Figure ?? [];
        // The outline root is created before the parts so that it comes earlier among the figure's
        // children; creating it later would change that order.
        var outlineRoot = Fill(figure, "Outline").Owner;
        var outline = outlineRoot.AddComponent<PreviewOutline>();
        var outlineParts = new UiImage[shape.Length];
        var parts = new UiImage[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            var part = shape[i];
            // The growth is added to the full width and height around the same centre, so half of
            // it shows on each side: a 40 by 60 part with a growth of 8 gets a 48 by 68 copy and a
            // rim of 4.
            outlineParts[i] = Image(outlineRoot, $"Outline{i}", part.Size + new Vector2(previews!.OutlineGrowth), Color.Black, part.Centre, sprites.Get(part.Sprite));
            parts[i] = Image(figure, $"Part{i}", part.Size, Color.White, part.Centre, sprites.Get(part.Sprite));
            // The copy takes the same angle as its part; otherwise the rim would be uneven on
            // turned limbs.
            outlineParts[i].Transform.LocalRotation = parts[i].Transform.LocalRotation = part.Angle;
            parts[i].RaycastTarget = false;
        }
        outline.parts = outlineParts;
        outline.Touchable = false;
        return (parts, outline);
    }

    /// <summary>
    /// Builds the centre column. The page switch and the joystick toggle start inactive, the health
    /// bar toggle starts active, and Go is active but scaled to nothing.
    /// </summary>
    private static void BuildMiddle(GameWorld world, SceneObject screen, MenuManager menu, MenuSetupPage page)
    {
        var size = MenuLayout.MiddleButtonSize;
        var middle = Group(screen, "Middle", new Vector2(size.X, 900f), Centre, Vector2.Zero).Owner;
        page.Middle = middle;

        var switcher = Button(middle, "SwitchPage", MenuTexts.SwitchPage, size, MenuLayout.SwitchPosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.SwitchPlayer)).Owner;
        // The dots are children of the switch button, so its position is subtracted to turn a
        // column position into a local one: dots at y 60 under a switch at y 100 get a local y of
        // -40.
        var dots = Group(switcher, "PageDots", new Vector2(80f, 24f), Centre, MenuLayout.PageDotsPosition - MenuLayout.SwitchPosition).Owner;
        var circle = world.Graphics.Sprites.Get("Circle");
        var first = Image(dots, "Page1", new Vector2(22f, 22f), MenuLayout.PageDot, new Vector2(-20f, 0f), circle);
        var second = Image(dots, "Page2", new Vector2(22f, 22f), MenuLayout.PageDot, new Vector2(20f, 0f), circle);
        page.SwitckStick = switcher;
        page.IconSwitch = [first.Owner, second.Owner];
        switcher.SetActive(false);

        // Toggle returns its captions in the order they are passed, so index 0 of
        // LeftUserAffichage is the right-hand caption, shown at first, and index 1 the left-hand
        // one.
        var (stick, right, left) = Toggle(middle, "JoystickSide", MenuLayout.JoystickSidePosition, MenuScene.WhenLoaded(menu, menu.OnJoystickPositionClicked),
            ("Right", MenuTexts.StickRight, Color.White), ("Left", MenuTexts.StickLeft, Color.White));
        page.LeftUserButton = stick;
        page.LeftUserAffichage = [right, left];
        stick.SetActive(false);

        var (heart, on, off) = Toggle(middle, "HealthBars", MenuLayout.HealthBarPosition, MenuScene.WhenLoaded(menu, menu.OnHealthBarClicked),
            ("On", MenuTexts.HealthBarsOn, MenuLayout.HeartOn), ("Off", MenuTexts.HealthBarsOff, MenuLayout.HeartOff));
        page.CoeurBouton = heart;
        page.CoeurActive = on;
        page.CoeurDesactive = off;

        var go = Button(middle, MenuSetupPage.GoName, MenuTexts.Go, MenuLayout.GoSize, MenuLayout.GoPosition, MenuLayout.GoButton,
            MenuScene.WhenLoaded(menu, menu.LaunchMatch));
        if (go.GetComponentInChildren<UiText>() is { } label) label.FontSize = 72f;
        // Go is hidden by its scale and not by its active flag, so activating it is not enough: it
        // has to be scaled up to be seen.
        go.Transform.LocalScale = Vector3.Zero;
        page.boutonGo = go.Owner;
    }

    /// <summary>A button of the middle column with two captions, the first shown.</summary>
    private static (SceneObject Button, SceneObject First, SceneObject Second) Toggle(SceneObject middle, string name, Vector2 position, Action click,
        (string Name, string Text, Color Colour) first, (string Name, string Text, Color Colour) second)
    {
        // The button's own caption is empty because the two labels lie on top of each other in its
        // place. Nothing here swaps them on a click; the caller stores the returned objects so
        // that the click's handler side can switch them.
        var size = MenuLayout.MiddleButtonSize;
        var button = Button(middle, name, "", size, position, MenuLayout.OptionButton, click).Owner;
        var shown = Label(button, first.Name, first.Text, size, Vector2.Zero, 32f);
        shown.Color = first.Colour;
        var hidden = Label(button, second.Name, second.Text, size, Vector2.Zero, 32f);
        hidden.Color = second.Colour;
        hidden.Owner.SetActive(false);
        return (button, shown.Owner, hidden.Owner);
    }
}
