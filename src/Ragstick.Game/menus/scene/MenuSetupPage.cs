using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The set-up page of a mode: the back and settings buttons, the strip naming the map (or the boss level
/// chooser), a column per side (caption, type list, team buttons, set-up block with the preview stickman
/// and its tabs), and in the middle the page switch, the joystick side, the health bars and Go.
/// </summary>
public sealed class MenuSetupPage : Component
{
    public const string ScreenName = "SetupScreen";
    public const string GoName = "GoButton";
    public const string HomeName = "HomeButton";
    public const string MapPreviousName = "MapPrevious";
    public const string MapNextName = "MapNext";
    public const string PoolToggleName = "RandomPoolToggle";

    /// <summary>The page's background and the screen that holds its widgets.</summary>
    public SceneObject? Background, Screen;

    // The back and settings buttons.
    public SceneObject? home, Parameter;

    // The map strip (it slides in from the top): its backdrop, the map or game name with its lock, the boss level chooser.
    /// <summary>The button on the lock of a mini-game or battle mode that buys it.</summary>
    public const string BuyGameName = "BuyGameButton";

    public SceneObject? screenMapSelect, MapModeSelection, MapModeSelection_2, MiniGameLock, tourBtn;
    public UiText? mapTxt, tourTxt;

    // The chosen map's preview with its caption, and the user map's name over it.
    public UiImage? MapPreview;
    public UiText? MapPreviewCaption;
    public UiText[] MapEdit = Array.Empty<UiText>();

    // The random pool: its caption, the toggle, and the marks of a map in the pool and of one left out.
    public SceneObject? dice, mapRandButton, toggleCheck, toggleCheckBan;

    // The two sides (left: players 1 and 3, right: players 2 and 4).
    public UiDropdown? DropDownGauche, DropDownDroite;

    /// <summary>The two drop-down objects: 0 left, 1 right.</summary>
    public SceneObject[] Dropdowns = Array.Empty<SceneObject>();

    /// <summary>None-captions: entries 0 and 1 belong to the left side, 2 and 3 to the right.</summary>
    public UiText[] textsNone = Array.Empty<UiText>();

    public UiText? textGauche, textDroite;
    public SceneObject? TeamOptionGauche, TeamOptionDroite;
    public UiImage[] imageTeamGauche = Array.Empty<UiImage>(), imageTeamDroite = Array.Empty<UiImage>();
    public SceneObject[] TeamToggleGauche = Array.Empty<SceneObject>(), TeamToggleDroite = Array.Empty<SceneObject>();
    public SceneObject? PLayer1Selection, PLayer2Selection;
    public SceneObject? Color1Button, Weapon1Button, Skin1Button, Part1Button;
    public SceneObject? Color2Button, Weapon2Button, Skin2Button, Part2Button;

    // The tabs inside the set-up icons, which slide in.
    public SceneObject? weaponDchild, skinDchild, colorDchild, colorAllDChild;
    public SceneObject? weaponGchild, skinGchild, colorGchild, colorAllGChild;

    // Weapon names under the left and the right preview.
    public UiText? WeaponBlueText, WeaponRedText;

    // Body-part images of the left (players 1 and 3) and the right (players 2 and 4) preview stickman, and their outlines.
    public UiImage[] spritePerso1 = Array.Empty<UiImage>(), spritePerso2 = Array.Empty<UiImage>();
    public PreviewOutline? outlineBleu, outlineRouge;

    /// <summary>Colour swatches of the left and the right colour panel.</summary>
    public UiImage[] AllColorButton1 = Array.Empty<UiImage>(), AllColorButton2 = Array.Empty<UiImage>();

    // Each side's colour icon and its second image.
    public UiImage? IconButton, IconButtons, Icon2Button, Icon2Buttons;

    // The middle: page switch with its indicator (entry 0 shown on page 0, entry 1 on page 1), joystick side
    // (entry 0 shown when steering on the right, 1 on the left), health bars and the start control.
    public SceneObject? Middle, SwitckStick, LeftUserButton, CoeurBouton, CoeurActive, CoeurDesactive, boutonGo;
    public SceneObject[] IconSwitch = Array.Empty<SceneObject>();
    public SceneObject[] LeftUserAffichage = Array.Empty<SceneObject>();

    /// <summary>
    /// The one place that decides which of the page's widgets show: all of them hide outside the set-up,
    /// the mode decides the rest, and behind the match settings only the screen and the sides' names stay.
    /// </summary>
    public void Show(MenuPage page, int mode)
    {
        var setup = page == MenuPage.ModeSetup;
        var settings = page == MenuPage.MatchSettings;
        var boss = mode == GameModes.BossFight;
        var twoPages = mode is GameModes.ThreePlayers or GameModes.FourPlayers;

        Background?.SetActive(page != MenuPage.Main);
        Show(home, setup);
        Show(Parameter, setup);
        Show(TeamOptionGauche, setup && twoPages);
        Show(TeamOptionDroite, setup && twoPages);
        foreach (var d in Dropdowns) d.SetActive(setup);
        Show(MapModeSelection, setup);
        Show(MapModeSelection_2, setup && !boss);
        Show(tourBtn, setup && boss);
        Show(LeftUserButton, setup && mode is GameModes.OnePlayer or GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight);
        // Mini-games, battle modes and the boss fight hand out their own weapons.
        var ownWeapons = setup && mode is not (GameModes.MiniGames or GameModes.BattleModes or GameModes.BossFight);
        Show(Weapon1Button, ownWeapons);
        Show(Weapon2Button, ownWeapons);
        Show(SwitckStick, setup && twoPages);
        if (!setup)
        {
            Show(PLayer1Selection, false);
            Show(PLayer2Selection, false);
            foreach (var icon in new[] { Skin1Button, Color1Button, Part1Button, Skin2Button, Color2Button, Part2Button })
                Show(icon, false);
        }
        if (textsNone.Length > 2)
        {
            textsNone[0].Owner.SetActive(!settings);
            textsNone[2].Owner.SetActive(!settings);
        }
        // The match settings cover the middle of the page.
        Show(Middle, !settings);
        Show(Screen, page != MenuPage.Main);
    }

    /// <summary>The page indicator of the two set-up pages (0: players 1 and 2, 1: players 3 and 4).</summary>
    public void ShowPageIndicator(int page)
    {
        for (var i = 0; i < IconSwitch.Length; i++) IconSwitch[i].SetActive(page == i);
    }

    /// <summary>The joystick side's caption: left or right.</summary>
    public void ShowJoystickSide(bool left)
    {
        if (LeftUserAffichage.Length > 0) LeftUserAffichage[0].SetActive(!left);
        if (LeftUserAffichage.Length > 1) LeftUserAffichage[1].SetActive(left);
    }

    /// <summary>A side's set-up icons: colour, weapon, skin and part colour.</summary>
    public void ShowIcons(bool rightSide, bool on)
    {
        SceneObject?[] icons = rightSide ? [Color2Button, Weapon2Button, Skin2Button, Part2Button] : [Color1Button, Weapon1Button, Skin1Button, Part1Button];
        foreach (var icon in icons) Show(icon, on);
    }

    /// <summary>The side captions name the players the page shows.</summary>
    public void NameSides(string left, string right)
    {
        if (textGauche != null) textGauche.Text = left;
        if (textDroite != null) textDroite.Text = right;
    }

    /// <summary>Both type lists get these entries; their listeners stay.</summary>
    public void FillTypeLists(List<string> options)
    {
        foreach (var list in new[] { DropDownGauche, DropDownDroite })
        {
            if (list == null) continue;
            list.ClearOptions();
            list.AddOptions(options);
        }
    }

    /// <summary>The random-pool caption and toggle of a built-in map, or none of the pool controls.</summary>
    public void ShowPoolControls(bool shown)
    {
        Show(dice, shown);
        Show(mapRandButton, shown);
        if (shown) return;
        Show(toggleCheck, false);
        Show(toggleCheckBan, false);
    }

    public void ShowInPool(bool inPool)
    {
        Show(toggleCheck, inPool);
        Show(toggleCheckBan, !inPool);
    }

    /// <summary>A user map's name over the preview, sized to fit; the placeholder clears it.</summary>
    public void ShowUserMapName(string name)
    {
        var size = MapStepping.FittedFontSize(name.Length);
        foreach (var label in MapEdit)
        {
            label.Text = name;
            label.FontSize = size;
        }
    }

    /// <summary>The preview picture (none: the plain frame) with a caption.</summary>
    public void ShowPreview(Sprite? picture, string caption)
    {
        if (MapPreview == null) return;
        MapPreview.Owner.SetActive(true);
        MapPreview.Sprite = picture;
        MapPreview.Color = picture == null ? MenuLayout.PreviewFrame : Color.White;
        if (MapPreviewCaption != null) MapPreviewCaption.Text = caption;
    }

    public void HidePreview() => MapPreview?.Owner.SetActive(false);

    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);

    private readonly record struct Side(bool Left, string Suffix, Vector2 Anchor, float Outward);

    /// <summary>Builds the page on <paramref name="canvas"/>; the page component sits on the menu's object.</summary>
    public static MenuSetupPage Build(GameWorld world, SceneObject canvas, MenuManager menu)
    {
        var page = menu.Owner.AddComponent<MenuSetupPage>();
        var backdrop = Backdrop(canvas, "SetupBackground", MenuLayout.SetupBackground).Owner;
        backdrop.SetActive(false);
        page.Background = backdrop;
        var screen = Fill(canvas, ScreenName).Owner;
        OnBack(screen, MenuScene.WhenLoaded(menu, menu.homeButton));
        page.Screen = screen;

        var corner = MenuLayout.CornerButtonSize;
        var margin = MenuLayout.CornerButtonMargin;
        page.home = Button(screen, HomeName, MenuTexts.Home, corner, TopLeft, margin, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.homeButton)).Owner;
        page.Parameter = Button(screen, "SettingsButton", MenuTexts.Settings, corner, TopRight, margin with { X = -margin.X },
            MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, menu.Param)).Owner;
        page.home.SetActive(false);
        page.Parameter.SetActive(false);

        BuildMapStrip(screen, menu, page);
        BuildSide(world, screen, menu, page, new Side(true, "Gauche", MiddleLeft, -1f));
        BuildSide(world, screen, menu, page, new Side(false, "Droite", MiddleRight, 1f));
        BuildMiddle(world, screen, menu, page);
        screen.SetActive(false);
        return page;
    }

    private static void BuildMapStrip(SceneObject screen, MenuManager menu, MenuSetupPage page)
    {
        // The strip hangs from the top edge: its height above or below the edge is its local position.
        var edge = Group(screen, "MapStripEdge", Vector2.Zero, TopCentre, Vector2.Zero);
        var strip = Group(edge.Owner, "MapStrip", MenuLayout.MapStripSize, Centre, new Vector2(0f, MenuLayout.MapStripHiddenY));
        page.screenMapSelect = strip.Owner;
        var backdrop = UiFactory.Panel(strip.Owner, "MapModeSelection", Vector2.Zero);
        backdrop.Element.Stretch();
        page.MapModeSelection = backdrop.Owner;

        var names = Fill(strip.Owner, "MapModeSelection_2").Owner;
        page.mapTxt = Label(names, "MapName", "", new Vector2(420f, 70f), Vector2.Zero, 40f);
        var locked = UiFactory.Image(names, "MiniGameLock", Vector2.Zero, MenuLayout.Lock);
        locked.Element.Stretch();
        Label(locked.Owner, "LockedCaption", MenuTexts.Locked, new Vector2(300f, 60f), Vector2.Zero, 40f).Color = MenuLayout.LockText;
        Button(locked.Owner, BuyGameName, MenuTexts.BuyGame(menu.unlocks?.Tuning.MiniGamePrice ?? UnlockTuning.Shipped.MiniGamePrice),
            MenuLayout.BuyGameSize, new Vector2(0f, MenuLayout.BuyGameY), MenuLayout.GoButton, MenuScene.WhenLoaded(menu, menu.buyMiniGames));
        page.MapModeSelection_2 = names;
        page.MiniGameLock = locked.Owner;
        BuildMapChoice(names, menu, page);

        var tour = Fill(strip.Owner, "BossLevel").Owner;
        Button(tour, "BossLevelDown", "<", new Vector2(80f, 80f), new Vector2(-170f, 0f), MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, () => menu.tourChange(-1)));
        Button(tour, "BossLevelUp", ">", new Vector2(80f, 80f), new Vector2(170f, 0f), MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, () => menu.tourChange(1)));
        page.tourTxt = Label(tour, "BossLevelCaption", MenuTexts.BossLevelPlaceholder, new Vector2(250f, 70f), Vector2.Zero, 36f);
        page.tourBtn = tour;

        page.MapModeSelection.SetActive(false);
        names.SetActive(false);
        tour.SetActive(false);
    }

    /// <summary>The arrows beside the map name, the preview under the strip and the random-pool toggle beside it.</summary>
    private static void BuildMapChoice(SceneObject names, MenuManager menu, MenuSetupPage page)
    {
        var repeater = menu.Owner.GetComponent<switchMaps>() ?? menu.Owner.AddComponent<switchMaps>();
        repeater.mm = menu;
        void Arrow(string name, string label, float x, int direction)
        {
            var arrow = Button(names, name, label, MenuLayout.MapArrowSize, new Vector2(x, 0f), MenuLayout.OptionButton, () => { });
            arrow.OnPress.AddListener(MenuScene.WhenLoaded(menu, () => repeater.onPress(direction)));
            arrow.OnRelease.AddListener(() => repeater.onRelease(direction));
        }
        Arrow(MapPreviousName, "<", -MenuLayout.MapArrowX, switchMaps.Previous);
        Arrow(MapNextName, ">", MenuLayout.MapArrowX, switchMaps.Next);

        var preview = Image(names, "MapPreview", MenuLayout.MapPreviewSize, MenuLayout.PreviewFrame, MenuLayout.MapPreviewPosition);
        preview.RaycastTarget = false;
        page.MapPreview = preview;
        page.MapPreviewCaption = Label(preview.Owner, "Caption", "", MenuLayout.MapPreviewSize, Vector2.Zero, MenuLayout.SmallText);
        page.MapEdit = [Label(names, "MapEdit", "", MenuLayout.MapPreviewSize, MenuLayout.MapPreviewPosition, MapStepping.SmallestFontSize)];

        var dice = Image(names, "Dice", MenuLayout.DiceSize, MenuLayout.OptionButton, MenuLayout.DicePosition);
        dice.RaycastTarget = false;
        Label(dice.Owner, "Face", MenuTexts.RandomMapCaption, MenuLayout.DiceSize, Vector2.Zero, MenuLayout.SmallText);
        page.dice = dice.Owner;
        var toggle = Button(names, PoolToggleName, "", MenuLayout.PoolToggleSize, MenuLayout.PoolTogglePosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.setRandMap));
        page.mapRandButton = toggle.Owner;
        page.toggleCheck = Label(toggle.Owner, "InPool", MenuTexts.InRandomDraw, MenuLayout.PoolToggleSize, Vector2.Zero, MenuLayout.SmallText).Owner;
        var ban = Label(toggle.Owner, "OutOfPool", MenuTexts.OutOfRandomDraw, MenuLayout.PoolToggleSize, Vector2.Zero, MenuLayout.SmallText);
        ban.Color = MenuLayout.LockText;
        page.toggleCheckBan = ban.Owner;
        page.ShowPoolControls(false);
        page.HidePreview();
    }

    private static void BuildSide(GameWorld world, SceneObject screen, MenuManager menu, MenuSetupPage page, Side side)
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

        var block = BuildBlock(world, column, menu, page, side);

        if (side.Left)
        {
            page.textGauche = caption;
            page.DropDownGauche = dropdown;
            page.TeamOptionGauche = teams;
            page.imageTeamGauche = images;
            page.TeamToggleGauche = checks;
            page.PLayer1Selection = block;
        }
        else
        {
            page.textDroite = caption;
            page.DropDownDroite = dropdown;
            page.TeamOptionDroite = teams;
            page.imageTeamDroite = images;
            page.TeamToggleDroite = checks;
            page.PLayer2Selection = block;
        }
        var dropdowns = page.Dropdowns;
        page.Dropdowns = side.Left ? [dropdown.Owner, .. dropdowns] : [.. dropdowns, dropdown.Owner];
        page.textsNone = side.Left ? [none, echo, .. page.textsNone] : [.. page.textsNone, none, echo];
    }

    /// <summary>A side's set-up block: the preview stickman, the weapon's name and the four tabs on the outer edge.</summary>
    private static SceneObject BuildBlock(GameWorld world, SceneObject column, MenuManager menu, MenuSetupPage page, Side side)
    {
        var block = UiFactory.Image(column, "PlayerSelection" + side.Suffix, MenuLayout.BlockSize, MenuLayout.SideBlock);
        At(block, Centre, MenuLayout.BlockPosition);
        var o = block.Owner;

        var figure = Group(o, "Figure", new Vector2(300f, 400f), Centre, MenuLayout.FigurePosition with { X = -side.Outward * MenuLayout.FigurePosition.X });
        var holder = menu.Owner.GetComponent<charManip>() ?? menu.Owner.AddComponent<charManip>();
        if (side.Left) holder.objectGauche = figure.Owner.Transform;
        else holder.objectDroite = figure.Owner.Transform;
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
            page.spritePerso1 = parts;
            page.outlineBleu = outline;
            page.WeaponBlueText = weaponName;
            (page.Weapon1Button, page.Skin1Button, page.Color1Button, page.Part1Button) = (weapon, skin, colour, part);
            (page.weaponGchild, page.skinGchild, page.colorAllGChild, page.colorGchild) = (weaponTab, skinTab, colourTab, partTab);
            (page.IconButton, page.IconButtons) = (iconMark, icon);
        }
        else
        {
            page.spritePerso2 = parts;
            page.outlineRouge = outline;
            page.WeaponRedText = weaponName;
            (page.Weapon2Button, page.Skin2Button, page.Color2Button, page.Part2Button) = (weapon, skin, colour, part);
            (page.weaponDchild, page.skinDchild, page.colorAllDChild, page.colorDchild) = (weaponTab, skinTab, colourTab, partTab);
            (page.Icon2Button, page.Icon2Buttons) = (iconMark, icon);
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

    private static void BuildMiddle(GameWorld world, SceneObject screen, MenuManager menu, MenuSetupPage page)
    {
        var size = MenuLayout.MiddleButtonSize;
        var middle = Group(screen, "Middle", new Vector2(size.X, 900f), Centre, Vector2.Zero).Owner;
        page.Middle = middle;

        var switcher = Button(middle, "SwitchPage", MenuTexts.SwitchPage, size, MenuLayout.SwitchPosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.SwitchPlayer)).Owner;
        var dots = Group(switcher, "PageDots", new Vector2(80f, 24f), Centre, MenuLayout.PageDotsPosition - MenuLayout.SwitchPosition).Owner;
        var circle = world.Graphics.Sprites.Get("Circle");
        var first = Image(dots, "Page1", new Vector2(22f, 22f), MenuLayout.PageDot, new Vector2(-20f, 0f), circle);
        var second = Image(dots, "Page2", new Vector2(22f, 22f), MenuLayout.PageDot, new Vector2(20f, 0f), circle);
        page.SwitckStick = switcher;
        page.IconSwitch = [first.Owner, second.Owner];
        switcher.SetActive(false);

        var stick = Button(middle, "JoystickSide", "", size, MenuLayout.JoystickSidePosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.OnJoystickPositionClicked)).Owner;
        var right = Label(stick, "Right", MenuTexts.StickRight, size, Vector2.Zero, 32f);
        var left = Label(stick, "Left", MenuTexts.StickLeft, size, Vector2.Zero, 32f);
        left.Owner.SetActive(false);
        page.LeftUserButton = stick;
        page.LeftUserAffichage = [right.Owner, left.Owner];
        stick.SetActive(false);

        var heart = Button(middle, "HealthBars", "", size, MenuLayout.HealthBarPosition, MenuLayout.OptionButton,
            MenuScene.WhenLoaded(menu, menu.OnHealthBarClicked)).Owner;
        var on = Label(heart, "On", MenuTexts.HealthBarsOn, size, Vector2.Zero, 32f);
        on.Color = MenuLayout.HeartOn;
        var off = Label(heart, "Off", MenuTexts.HealthBarsOff, size, Vector2.Zero, 32f);
        off.Color = MenuLayout.HeartOff;
        off.Owner.SetActive(false);
        page.CoeurBouton = heart;
        page.CoeurActive = on.Owner;
        page.CoeurDesactive = off.Owner;

        var go = Button(middle, GoName, MenuTexts.Go, MenuLayout.GoSize, MenuLayout.GoPosition, MenuLayout.GoButton,
            MenuScene.WhenLoaded(menu, menu.LaunchMatch));
        if (go.GetComponentInChildren<UiText>() is { } label) label.FontSize = 72f;
        go.Transform.LocalScale = Vector3.Zero;
        page.boutonGo = go.Owner;
    }
}
