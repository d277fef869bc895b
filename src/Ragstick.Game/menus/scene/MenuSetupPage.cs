using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The set-up page of a mode: the back and settings buttons, the strip naming the map (or the boss level
/// chooser), a column per side (caption, type list, team buttons, set-up block with the preview stickman
/// and its tabs), and in the middle the page switch, the joystick side, the health bars and Go.
/// </summary>
internal static class MenuSetupPage
{
    public const string ScreenName = "SetupScreen";
    public const string GoName = "GoButton";
    public const string HomeName = "HomeButton";

    private readonly record struct Side(bool Left, string Suffix, Vector2 Anchor, float Outward);

    public static void Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var screen = Fill(canvas, ScreenName).Owner;
        OnBack(screen, MenuScene.WhenLoaded(menu, menu.homeButton));
        menu.selectionIcons = [screen];

        var corner = MenuLayout.CornerButtonSize;
        var margin = MenuLayout.CornerButtonMargin;
        menu.home = Button(screen, HomeName, MenuTexts.Home, corner, TopLeft, margin, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.homeButton)).Owner;
        menu.Parameter = Button(screen, "SettingsButton", MenuTexts.Settings, corner, TopRight, margin with { X = -margin.X },
            MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, menu.Param)).Owner;
        menu.home.SetActive(false);
        menu.Parameter.SetActive(false);

        BuildMapStrip(screen, menu);
        BuildSide(world, screen, menu, new Side(true, "Gauche", MiddleLeft, -1f));
        BuildSide(world, screen, menu, new Side(false, "Droite", MiddleRight, 1f));
        BuildMiddle(world, screen, menu);
        BuildSettingsPage(screen, menu);
        screen.SetActive(false);
    }

    private static void BuildMapStrip(SceneObject screen, MenuManager menu)
    {
        // The strip hangs from the top edge: its height above or below the edge is its local position.
        var edge = Group(screen, "MapStripEdge", Vector2.Zero, TopCentre, Vector2.Zero);
        var strip = Group(edge.Owner, "MapStrip", MenuLayout.MapStripSize, Centre, new Vector2(0f, MenuLayout.MapStripHiddenY));
        menu.screenMapSelect = strip.Owner;
        var backdrop = UiFactory.Panel(strip.Owner, "MapModeSelection", Vector2.Zero);
        backdrop.Element.Stretch();
        menu.MapModeSelection = backdrop.Owner;

        var names = Fill(strip.Owner, "MapModeSelection_2").Owner;
        menu.mapTxt = Label(names, "MapName", "", new Vector2(420f, 70f), Vector2.Zero, 40f);
        var locked = UiFactory.Image(names, "MiniGameLock", Vector2.Zero, MenuLayout.Lock);
        locked.Element.Stretch();
        Label(locked.Owner, "LockedCaption", MenuTexts.Locked, new Vector2(300f, 60f), Vector2.Zero, 40f).Color = MenuLayout.LockText;
        menu.MapModeSelection_2 = names;
        menu.MiniGameLock = locked.Owner;

        var tour = Fill(strip.Owner, "BossLevel").Owner;
        Button(tour, "BossLevelDown", "<", new Vector2(80f, 80f), new Vector2(-170f, 0f), MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, () => menu.tourChange(-1)));
        Button(tour, "BossLevelUp", ">", new Vector2(80f, 80f), new Vector2(170f, 0f), MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, () => menu.tourChange(1)));
        menu.tourTxt = Label(tour, "BossLevelCaption", MenuTexts.BossLevelPlaceholder, new Vector2(250f, 70f), Vector2.Zero, 36f);
        menu.tourBtn = tour;

        menu.MapModeSelection.SetActive(false);
        names.SetActive(false);
        tour.SetActive(false);
    }

    private static void BuildSide(GameWorld world, SceneObject screen, MenuManager menu, Side side)
    {
        var x = side.Left ? MenuLayout.SideMargin : -MenuLayout.SideMargin;
        var column = Group(screen, "Side" + side.Suffix, MenuLayout.SideSize, side.Anchor, new Vector2(x, 0f)).Owner;
        var slot = side.Left ? 0 : 1;

        var caption = Label(column, "Caption", MenuTexts.PlayerCaptions[slot], new Vector2(440f, 70f), MenuLayout.SideCaptionPosition, MenuLayout.CaptionSize);
        caption.Color = MenuManager.teamCol(slot);

        var dropdown = At(UiFactory.Dropdown(column, "DropDown" + side.Suffix, MenuLayout.DropdownSize), Centre, MenuLayout.DropdownPosition);
        dropdown.Owner.SetActive(false);

        var teams = Group(column, "TeamOption" + side.Suffix, new Vector2(4f * MenuLayout.TeamButtonStep, MenuLayout.TeamButtonSize.Y), Centre,
            MenuLayout.TeamRowPosition).Owner;
        var images = new UiImage[4];
        var checks = new SceneObject[4];
        for (var team = 0; team < 4; team++)
        {
            var chosen = team;
            Action choose = side.Left ? () => menu.setTeamButtonGauche(chosen) : () => menu.setTeamButtonDroite(chosen);
            var button = Button(teams, $"Team{team + 1}", "", MenuLayout.TeamButtonSize,
                new Vector2((team - 1.5f) * MenuLayout.TeamButtonStep, 0f), MenuManager.teamCol(team), MenuScene.WhenLoaded(menu, choose));
            images[team] = (UiImage)button.TargetGraphic!;
            var check = Image(button.Owner, "Check", new Vector2(26f, 26f), Color.Black, Vector2.Zero, world.Graphics.Sprites.Get("Circle"));
            check.RaycastTarget = false;
            checks[team] = check.Owner;
        }
        teams.SetActive(false);

        var none = Label(column, "None", "", new Vector2(440f, 70f), MenuLayout.NonePosition, MenuLayout.CaptionSize);
        // The second none-caption of a side is the large caption's echo over the block.
        var echo = Label(none.Owner, "NoneSmall", "", new Vector2(440f, 50f), new Vector2(0f, -60f), MenuLayout.SmallText);

        var block = BuildBlock(world, column, menu, side);

        if (side.Left)
        {
            menu.textGauche = caption;
            menu.DropDownGauche = dropdown;
            menu.TeamOptionGauche = teams;
            menu.imageTeamGauche = images;
            menu.TeamToggleGauche = checks;
            menu.PLayer1Selection = block;
        }
        else
        {
            menu.textDroite = caption;
            menu.DropDownDroite = dropdown;
            menu.TeamOptionDroite = teams;
            menu.imageTeamDroite = images;
            menu.TeamToggleDroite = checks;
            menu.PLayer2Selection = block;
        }
        var dropdowns = menu.Dropdowns;
        menu.Dropdowns = side.Left ? [dropdown.Owner, .. dropdowns] : [.. dropdowns, dropdown.Owner];
        menu.textsNone = side.Left ? [none, echo, .. menu.textsNone] : [.. menu.textsNone, none, echo];
    }

    /// <summary>A side's set-up block: the preview stickman, the weapon's name and the four tabs on the outer edge.</summary>
    private static SceneObject BuildBlock(GameWorld world, SceneObject column, MenuManager menu, Side side)
    {
        var block = UiFactory.Image(column, "PlayerSelection" + side.Suffix, MenuLayout.BlockSize, MenuLayout.SideBlock);
        At(block, Centre, MenuLayout.BlockPosition);
        var o = block.Owner;

        var figure = Group(o, "Figure", new Vector2(300f, 400f), Centre, MenuLayout.FigurePosition with { X = -side.Outward * MenuLayout.FigurePosition.X });
        var (parts, outline) = PreviewFigure(world, figure.Owner);
        var weaponName = Label(o, "WeaponName", "", new Vector2(420f, 60f), MenuLayout.WeaponNamePosition, 34f);

        var tabX = side.Outward * MenuLayout.TabX;
        SceneObject Tab(string name, string label, int row, out SceneObject tab)
        {
            var holder = Group(o, name, MenuLayout.TabSize, Centre, new Vector2(tabX, MenuLayout.TabY[row])).Owner;
            var face = UiFactory.Image(holder, "Tab", MenuLayout.TabSize, MenuLayout.Tab);
            Label(face.Owner, "Label", label, MenuLayout.TabSize, Vector2.Zero, 26f);
            // Each tab waits outside the screen until its mode page slides it in.
            face.Element.AnchoredPosition = new Vector2(side.Outward * MenuLayout.TabHiddenOffset, 0f);
            tab = face.Owner;
            return holder;
        }

        var weapon = Tab("WeaponButton", MenuTexts.WeaponTab, 0, out var weaponTab);
        var skin = Tab("SkinButton", MenuTexts.SkinTab, 1, out var skinTab);
        var colour = Tab("ColorButton", MenuTexts.ColourTab, 2, out var colourTab);
        var part = Tab("PartButton", MenuTexts.PartColourTab, 3, out var partTab);
        var icon = colourTab.GetComponent<UiImage>()!;
        var iconMark = Image(colourTab, "Swatch", new Vector2(22f, 22f), Color.White, new Vector2(42f, 22f), world.Graphics.Sprites.Get("Circle"));

        if (side.Left)
        {
            menu.spritePerso1 = parts;
            menu.outlineBleu = outline;
            menu.WeaponBlueText = weaponName;
            (menu.Weapon1Button, menu.Skin1Button, menu.Color1Button, menu.Part1Button) = (weapon, skin, colour, part);
            (menu.weaponGchild, menu.skinGchild, menu.colorAllGChild, menu.colorGchild) = (weaponTab, skinTab, colourTab, partTab);
            (menu.IconButton, menu.IconButtons) = (iconMark, icon);
        }
        else
        {
            menu.spritePerso2 = parts;
            menu.outlineRouge = outline;
            menu.WeaponRedText = weaponName;
            (menu.Weapon2Button, menu.Skin2Button, menu.Color2Button, menu.Part2Button) = (weapon, skin, colour, part);
            (menu.weaponDchild, menu.skinDchild, menu.colorAllDChild, menu.colorDchild) = (weaponTab, skinTab, colourTab, partTab);
            (menu.Icon2Button, menu.Icon2Buttons) = (iconMark, icon);
        }
        o.SetActive(false);
        return o;
    }

    /// <summary>The preview stickman: its outline (a larger copy of every part, behind) and its parts in colour-string order.</summary>
    private static (UiImage[] Parts, PreviewOutline Outline) PreviewFigure(GameWorld world, SceneObject figure)
    {
        var sprites = world.Graphics.Sprites;
        var shape = MenuLayout.FigureParts;
        var outlineRoot = Fill(figure, "Outline").Owner;
        var outline = outlineRoot.AddComponent<PreviewOutline>();
        var grow = new Vector2(MenuLayout.OutlineGrowth, MenuLayout.OutlineGrowth);
        var outlineParts = new UiImage[shape.Length];
        var parts = new UiImage[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            var (sprite, centre, size, angle) = shape[i];
            outlineParts[i] = Image(outlineRoot, $"Outline{i}", size + grow, Color.Black, centre, sprites.Get(sprite));
            outlineParts[i].Transform.LocalRotation = angle;
        }
        for (var i = 0; i < shape.Length; i++)
        {
            var (sprite, centre, size, angle) = shape[i];
            parts[i] = Image(figure, $"Part{i}", size, Color.White, centre, sprites.Get(sprite));
            parts[i].Transform.LocalRotation = angle;
            parts[i].RaycastTarget = false;
        }
        outline.parts = outlineParts;
        outline.Touchable = false;
        return (parts, outline);
    }

    private static void BuildMiddle(GameWorld world, SceneObject screen, MenuManager menu)
    {
        var size = MenuLayout.MiddleButtonSize;
        var middle = Group(screen, "Middle", new Vector2(size.X, 900f), Centre, Vector2.Zero).Owner;

        var switcher = Button(middle, "SwitchPage", MenuTexts.SwitchPage, size, MenuLayout.SwitchPosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.SwitchPlayer)).Owner;
        var dots = Group(switcher, "PageDots", new Vector2(80f, 24f), Centre, MenuLayout.PageDotsPosition - MenuLayout.SwitchPosition).Owner;
        var circle = world.Graphics.Sprites.Get("Circle");
        var first = Image(dots, "Page1", new Vector2(22f, 22f), MenuLayout.PageDot, new Vector2(-20f, 0f), circle);
        var second = Image(dots, "Page2", new Vector2(22f, 22f), MenuLayout.PageDot, new Vector2(20f, 0f), circle);
        menu.SwitckStick = switcher;
        menu.IconSwitch = [first.Owner, second.Owner];
        switcher.SetActive(false);

        var stick = Button(middle, "JoystickSide", "", size, MenuLayout.JoystickSidePosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.OnJoystickPositionClicked)).Owner;
        var right = Label(stick, "Right", MenuTexts.StickRight, size, Vector2.Zero, 32f);
        var left = Label(stick, "Left", MenuTexts.StickLeft, size, Vector2.Zero, 32f);
        left.Owner.SetActive(false);
        menu.LeftUserButton = stick;
        menu.LeftUserAffichage = [right.Owner, left.Owner];
        stick.SetActive(false);

        var heart = Button(middle, "HealthBars", "", size, MenuLayout.HealthBarPosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.OnHealthBarClicked)).Owner;
        var on = Label(heart, "On", MenuTexts.HealthBarsOn, size, Vector2.Zero, 32f);
        on.Color = MenuLayout.HeartOn;
        var off = Label(heart, "Off", MenuTexts.HealthBarsOff, size, Vector2.Zero, 32f);
        off.Color = MenuLayout.HeartOff;
        off.Owner.SetActive(false);
        menu.CoeurBouton = heart;
        menu.CoeurActive = on.Owner;
        menu.CoeurDesactive = off.Owner;

        var go = Button(middle, GoName, MenuTexts.Go, MenuLayout.GoSize, MenuLayout.GoPosition, MenuLayout.GoButton,
            MenuScene.WhenLoaded(menu, menu.LaunchMatch));
        if (go.GetComponentInChildren<UiText>() is { } label) label.FontSize = 72f;
        go.Transform.LocalScale = Vector3.Zero;
        menu.boutonGo = go.Owner;
    }

    /// <summary>The match settings page: for now it only says so, and leads back.</summary>
    private static void BuildSettingsPage(SceneObject screen, MenuManager menu)
    {
        var panel = At(UiFactory.Panel(screen, "ParamPanel", MenuLayout.SettingsPanelSize), Centre, Vector2.Zero);
        Label(panel.Owner, "Notice", MenuTexts.MatchSettingsNotAvailable, new Vector2(840f, 80f), Vector2.Zero, 40f);
        OnBack(panel.Owner, MenuScene.WhenLoaded(menu, menu.returnParam));
        panel.Owner.SetActive(false);
        menu.ParamPanel = panel.Owner;
        var back = Button(screen, "ReturnPar", MenuTexts.Home, MenuLayout.CornerButtonSize, TopLeft, MenuLayout.CornerButtonMargin,
            MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, menu.returnParam));
        back.Owner.SetActive(false);
        menu.ReturnPar = back.Owner;
    }
}
