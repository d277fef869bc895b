/*
 * Builds the whole settings window as a tree of scene objects, with sizes, places and texts taken
 * from the tuning, and returns its script with the parts filled in. Build registers the pictures,
 * then calls one private builder for each part; each makes its widgets, adds the script that
 * drives them and hands the widgets to that script's fields. The three pop-up menus share Popup
 * for their sheet and Card for their cards, while SkinPicture serves both the preview figures and
 * the skin menu. The scripts do the work after that: what is hidden here is shown by them.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.UI;
using Ragstick.Game.Menus;
using Ragstick.Game.Online.Weapons.Common;
using static Ragstick.Game.Online.Screens.SessionWidgets;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// Builds the player settings window on the online screens' canvas: the host's preview on the left and the joining
/// player's on the right, each with its figure, weapon name and the three buttons that open the menus; the arena
/// choice and the centre panel between them; the ready notice; and the weapon, skin and colour menus, which open over
/// the local player's half. The previews and the arena choice are network objects placed in the scene, the same on
/// both devices.
/// </summary>
public static class SettingsWindowTemplate
{
    /// <summary>The scene-placed ids of the window's network objects (the match manager's is 1).</summary>
    public const uint HostViewId = 2, JoinViewId = 3, MapSelectionId = 4;

    // Names of the controls (scripts and tests find them by name).
    public const string HostViewName = "HostPlayerView";
    public const string JoinViewName = "JoinPlayerView";
    public const string WeaponButtonName = "WeaponButton";
    public const string SkinButtonName = "SkinButton";
    public const string ColourButtonName = "ColourButton";
    public const string JoystickName = "JoystickButton";
    public const string HealthBarName = "HealthBarButton";
    public const string GoName = "GoButton";
    public const string ReadyPanelName = "ReadyPanel";
    public const string MapSelectionName = "MapSelection";
    public const string NextArenaName = "NextArena";
    public const string PreviousArenaName = "PreviousArena";
    public const string TickName = "RandomCheck";
    public const string WeaponMenuName = "WeaponMenu";
    public const string SkinMenuName = "SkinMenu";
    public const string ColourMenuName = "ColourMenu";
    public const string CloseName = "CloseButton";
    /// <summary>
    /// The card names are prefixes: the card's index in its menu follows, as in WeaponCard0 or
    /// ColourCard3.
    /// </summary>
    public const string WeaponCardName = "WeaponCard";
    public const string ColourCardName = "ColourCard";

    /// <summary>
    /// Skin cards are named by the enum value instead of an index, so the name holds when the skins
    /// are reordered: SkinCardRobo_Ranger, or SkinCardNoSkinSelected for the card without a skin.
    /// </summary>
    public static string SkinCardName(NetworkSkinType skin) => $"SkinCard{skin}";

    /// <summary>The width of a head in the game's skin pictures' units.</summary>
    private const float HeadUnits = 0.72f;

    /// <summary>The preview figure's head: its centre's height and its width, as shares of the figure's size.</summary>
    private const float HeadY = 0.3f, HeadShare = 0.26f;

    /// <summary>Where a weapon's picture lies on the figure (at its right hand) and its size, as shares of the figure.</summary>
    private static readonly Vector2 HandPosition = new(0.24f, -0.02f);
    private const float WeaponShare = 0.3f;

    /// <summary>
    /// Returns the window inactive, with its views, panels and menus assigned. The tuning must be
    /// complete by now, since sizes, labels and the number of cards are read once, here.
    /// </summary>
    public static PlayerSettingsWindow Build(GameWorld world, SceneObject canvas, OnlineScreensTuning tuning, string screenName, string leaveName, Action leave)
    {
        var (look, s) = (tuning.Look, tuning.Settings);
        // Both registrations must come before the builders below: Figure, Map and Weapons fetch
        // sprites by name, and SkinPicture leaves out, without a message, a picture that the
        // library does not hold yet.
        SettingsPictures.Register(world, s);
        AccessoryTemplates.Register(world);
        var sprites = world.Graphics.Sprites;
        // One instance serves both previews and the weapon menu, so a weapon is named from the
        // same source in all three.
        var names = new WeaponNames(s);
        var screen = Screen(canvas, screenName);
        var window = screen.AddComponent(new PlayerSettingsWindow());

        // The two views mirror each other about the window's centre: with a ViewPosition.X of 300,
        // the host's view lies at -300 and the joining player's at 300.
        window.HostPlayerView = View(screen, HostViewName, HostViewId, -s.ViewPosition.X, look, s, sprites, names);
        window.JoinPlayerView = View(screen, JoinViewName, JoinViewId, s.ViewPosition.X, look, s, sprites, names);
        window.MapSelection = Map(screen, look, s, sprites);
        window.CenterMenu = Centre(screen, look, s);
        window.ReadyPanel = Ready(screen, look, s);
        window.WeaponMenu = Weapons(screen, look, s, sprites, names);
        window.SkinMenu = Skins(screen, look, s, sprites);
        window.ColorMenu = Colours(screen, look, s);
        window.leaveButton = Back(screen, leaveName, s.LeaveLabel, look, leave);
        screen.SetActive(false);
        return window;
    }

    private static PlayerView View(SceneObject screen, string name, uint id, float x, ScreenLook look, SettingsWindowSettings s, SpriteLibrary sprites, WeaponNames names)
    {
        var panel = Panel(screen, name, look, s.ViewSize);
        MenuWidgets.At(panel.Element, MenuWidgets.Centre, new Vector2(x, s.ViewPosition.Y));
        var o = panel.Owner;
        o.AddComponent(new NetworkObject { ScenePlacedId = id });
        // Which player a view shows is fixed from the start, so the host refuses the joining device's calls to the host's
        // view even before the window first opens.
        var hostView = id == HostViewId;
        var view = o.AddComponent(new PlayerView { Names = names, isHostView = hostView, team = hostView ? 0 : 1 });
        view.PlayerName = Line(o, "PlayerName", "", look, new Vector2(0f, s.ViewSize.Y / 2f - look.LineHeight / 2f), s.ViewSize.X, look.SmallFontSize);
        view.WeaponName = Line(o, "WeaponName", "", look, new Vector2(0f, -s.ViewSize.Y / 2f + look.LineHeight / 2f), s.ViewSize.X, look.FontSize);
        view.StickmanDummyUI = Figure(o, look, s, sprites);
        view.CustomizationMenu = Customization(o, look, s);
        return view;
    }

    private static StickmanDummyUI Figure(SceneObject view, ScreenLook look, SettingsWindowSettings s, SpriteLibrary sprites)
    {
        var size = s.FigureSize;
        // The shadow is a child of the view, not of the body, so hiding the figure does not hide
        // it; StickmanDummyUI.Hide turns it off through ToggleReady(false).
        var shadow = MenuWidgets.Image(view, "Shadow", new Vector2(size.X, size.Y * 0.12f), s.Shadow, new Vector2(0f, -size.Y / 2f), sprites.Get("Circle")).Owner;
        var body = MenuWidgets.Image(view, "Figure", size, Color.White, Vector2.Zero, sprites.Get(SettingsPictures.Figure));
        body.RaycastTarget = false;
        // The figure's script sits on the body image's own object. Its Show and Hide therefore
        // switch the body together with the weapon, skin and ready text objects made as its
        // children.
        var figure = body.Owner.AddComponent(new StickmanDummyUI { bodyImage = body, shadow = shadow });
        // Only weapons with an entry in WeaponPictures get a slot, because
        // SettingsPictures.Register makes icons for just those. For another weapon the figure's
        // SetWeapon logs an error and shows none; Random is handled before the lookup and needs no
        // slot.
        figure.weaponSlots = Enum.GetValues<NetworkWeaponType>().Where(w => s.WeaponPictures.ContainsKey(w)).Select(w =>
        {
            // Places count from the figure's centre. On a figure of 200 by 200 the picture is 60
            // by 60, centred at (48, -4). It has no sprite yet; the slot holds the two team
            // variants.
            var image = MenuWidgets.Image(body.Owner, $"Weapon{w}", size * WeaponShare, Color.White, size * HandPosition);
            image.RaycastTarget = false;
            var slot = image.Owner.AddComponent(new WeaponSlot
            {
                WeaponType = w, Images = [image], ShadowedColor = s.ReadyShade,
                BlueTeamSprites = [sprites.Get(SettingsPictures.IconOf(w, blue: true))],
                RedTeamSprites = [sprites.Get(SettingsPictures.IconOf(w, blue: false))],
            });
            // Each slot must start hidden: when the figure changes weapon it hides the slot it
            // last showed, so one left visible here could stay beside the new one.
            slot.Hide();
            return slot;
        }).ToArray();
        // These shares must match the head circle drawn in SettingsPictures.FigurePicture, 0.26
        // wide at height 0.3; change them together or the skins slip off the head. On a figure of
        // 200 by 200 the head is 52 wide, centred 60 above the middle.
        var head = new Vector2(0f, size.Y * HeadY);
        var headWidth = size.X * HeadShare;
        figure.skinSlots = s.SkinPictures.Select(pair =>
        {
            // The holder only marks the head's centre. Its size of one does not limit the
            // pictures, which carry their own sizes.
            var holder = MenuWidgets.Group(body.Owner, $"Skin{pair.Key}", Vector2.One, MenuWidgets.Centre, head).Owner;
            var images = SkinPicture(holder, pair.Key, pair.Value, headWidth, sprites);
            // MatchColor decides whether SetColor touches the images at all, and IronMan whether
            // they get two tones or the same colour. The order of Images matters for the two-tone
            // skin, so pass the array on as SkinPicture returns it.
            var slot = holder.AddComponent(new SkinSlot
            {
                SkinType = pair.Key, MatchColor = images.Coloured, IronMan = IsTwoTone(pair.Key), Images = images.Tinted, ShadowedColor = s.ReadyShade,
            });
            slot.Hide();
            return slot;
        }).ToArray();
        // The text is centred on the figure's top edge and gets twice its width. It is an object
        // of its own, so the ready pulse scales the text and not the figure.
        var ready = Line(body.Owner, "ReadyText", s.ReadyText, look, new Vector2(0f, size.Y / 2f), size.X * 2f, look.TitleSize, look.Title).Owner;
        figure.readyText = ready;
        ready.SetActive(false);
        shadow.SetActive(false);
        return figure;
    }

    /// <summary>The skin that two-tones the player's colour.</summary>
    private static bool IsTwoTone(NetworkSkinType skin) => skin == NetworkSkinType.Robo_Ranger;

    /// <summary>
    /// A skin's pictures on a head <paramref name="headWidth"/> wide: its fixed shapes as they are, and its shapes in
    /// the player's colour (with their highlight, for the two-tone skin) as the images that take the colour.
    /// </summary>
    private static (UiImage[] Tinted, bool Coloured) SkinPicture(SceneObject holder, NetworkSkinType skin, int number, float headWidth, SpriteLibrary sprites)
    {
        // Adds one picture to the holder, or gives null when the library has none by that name, so
        // a skin may lack any of its layers. The images take no presses, which lets a skin card's
        // button receive them.
        UiImage? Add(string picture)
        {
            if (!sprites.Contains(picture)) return null;
            var sprite = sprites.Get(picture);
            // One scale for every layer keeps them aligned and in proportion. For a head 52 wide
            // it is 52 / 0.72, about 72.2, so a sprite 0.72 units wide comes out 52 wide and one
            // of 1 unit about 72.
            var image = MenuWidgets.Image(holder, picture, sprite.Size * (headWidth / HeadUnits), Color.White, Vector2.Zero, sprite);
            image.RaycastTarget = false;
            return image;
        }
        var colour = Add(AccessoryTemplates.ColourPictureOf(number));
        var shine = IsTwoTone(skin) ? Add(AccessoryTemplates.ShinePictureOf(number)) : null;
        var fixedShapes = Add(AccessoryTemplates.PictureOf(number));
        // Without a colour picture the flag is false and the array holds the fixed shapes, or
        // nothing if there are none. With one, the fixed shapes stay out of the array, so
        // recolouring it leaves them as drawn.
        if (colour == null) return (fixedShapes == null ? [] : [fixedShapes], false);
        // Two-tone: image 0 takes the darker tone, image 1 the colour itself.
        return (shine == null ? [colour] : [colour, shine], true);
    }

    private static CustomizationMenu Customization(SceneObject view, ScreenLook look, SettingsWindowSettings s)
    {
        // Three buttons with half a button gap between neighbours. Buttons 100 wide and a gap of
        // 20 give a width of 320 and a step of 110, so the centres lie at -110, 0 and 110 and the
        // outer edges meet the holder's.
        var width = 3f * s.MenuButtonSize.X + 2f * look.ButtonGap / 2f;
        var holder = MenuWidgets.Group(view, "Customization", new Vector2(width, s.MenuButtonSize.Y), MenuWidgets.Centre, new Vector2(0f, s.CustomizationY)).Owner;
        var step = s.MenuButtonSize.X + look.ButtonGap / 2f;
        UiButton Add(string name, string label, float x) =>
            Button(holder, name, label, look, s.MenuButtonSize, MenuWidgets.Centre, new Vector2(x, 0f), look.Button, look.SmallFontSize);
        return holder.AddComponent(new CustomizationMenu
        {
            weaponButton = Add(WeaponButtonName, s.WeaponLabel, -step), skinsButton = Add(SkinButtonName, s.SkinLabel, 0f),
            colorButton = Add(ColourButtonName, s.ColourLabel, step),
        });
    }

    private static MapSelection Map(SceneObject screen, ScreenLook look, SettingsWindowSettings s, SpriteLibrary sprites)
    {
        // Room for the picture and, on each side, half a gap and an arrow. A picture 300 wide,
        // arrows of 50 and a gap of 20 give 420; arrowX below is then 185, and the arrow's outer
        // edge falls at 210, half the width.
        var width = s.MapPictureSize.X + 2f * (s.ArrowSize.X + look.ButtonGap / 2f);
        // The holder reaches from the picture's top edge to the tick's bottom edge, and its
        // children's heights are the window's heights less its middle. With the picture 200 high
        // at 100 and the tick 40 high at -80, it spans 200 to -100, its middle is 50, and they go
        // to 50 and -130 inside it.
        var top = s.MapY + s.MapPictureSize.Y / 2f;
        var bottom = s.TickY - s.TickSize.Y / 2f;
        var holder = MenuWidgets.Group(screen, MapSelectionName, new Vector2(width, top - bottom), MenuWidgets.Centre, new Vector2(0f, (top + bottom) / 2f)).Owner;
        holder.AddComponent(new NetworkObject { ScenePlacedId = MapSelectionId });
        var middle = (top + bottom) / 2f;
        var picture = MenuWidgets.Image(holder, "Picture", s.MapPictureSize, Color.White, new Vector2(0f, s.MapY - middle));
        // The script is added before the arrows because they take its methods as their handlers;
        // its remaining fields are filled as their widgets are made.
        var selection = holder.AddComponent(new MapSelection
        {
            mapImage = picture, randomIcon = sprites.Get(SettingsPictures.Random), randomText = s.RandomArenaText, fallbackText = s.UnnamedArenaText,
        });
        var arrowX = s.MapPictureSize.X / 2f + look.ButtonGap / 2f + s.ArrowSize.X / 2f;
        Button(holder, PreviousArenaName, "<", look, s.ArrowSize, MenuWidgets.Centre, new Vector2(-arrowX, s.MapY - middle), look.Button, look.FontSize, selection.PreviousArena);
        Button(holder, NextArenaName, ">", look, s.ArrowSize, MenuWidgets.Centre, new Vector2(arrowX, s.MapY - middle), look.Button, look.FontSize, selection.NextArena);
        selection.arenaName = Line(holder, "ArenaName", "", look, new Vector2(0f, s.MapNameY - middle), width, look.FontSize);
        // The tick and the die form a centred pair: with a tick 40 wide and a gap of 20 they lie
        // at -30 and 30. The die reuses this place with X negated, so moving the tick moves both.
        var tickAt = new Vector2(-(s.TickSize.X + look.ButtonGap) / 2f, s.TickY - middle);
        var tick = Button(holder, TickName, "", look, s.TickSize, MenuWidgets.Centre, tickAt, look.BackButton, look.FontSize);
        // Both signs lie on the same spot of the button, so they are readable only one at a time;
        // the button's script holds both.
        var check = Line(tick.Owner, "Check", "+", look, Vector2.Zero, s.TickSize.X, look.FontSize).Owner;
        var cross = Line(tick.Owner, "Cross", "x", look, Vector2.Zero, s.TickSize.X, look.FontSize).Owner;
        selection.randomCheckButton = tick.Owner.AddComponent(new MapRandomCheckButton { checkImage = check, crossImage = cross });
        tick.OnClick.AddListener(selection.randomCheckButton.ToggleChecked);
        selection.diceIcon = MenuWidgets.Image(holder, "Dice", s.TickSize, Color.White, tickAt with { X = -tickAt.X }, sprites.Get(SettingsPictures.Random)).Owner;
        // Over the panel on the joining device: presses there reach nothing of the host's choice.
        var blocker = MenuWidgets.Image(holder, "Blocker", new Vector2(width, top - bottom), Color.Clear, Vector2.Zero);
        selection.blocker = blocker.Owner;
        holder.SetActive(false);
        return selection;
    }

    private static CenterMenu Centre(SceneObject screen, ScreenLook look, SettingsWindowSettings s)
    {
        // Needs at least three heights, from top to bottom: stick, health bars, Go; a shorter list
        // throws here. Rows at 60, 0 and -70, with switches 40 high and a Go button 60 high, span
        // 80 to -100, so the middle is -10 and Go lies at -60 inside the holder.
        var rows = s.CentreRows;
        var top = rows[0] + s.SwitchSize.Y / 2f;
        var bottom = rows[2] - s.GoSize.Y / 2f;
        var middle = (top + bottom) / 2f;
        var holder = MenuWidgets.Group(screen, "CentreMenu", new Vector2(s.GoSize.X, top - bottom), MenuWidgets.Centre, new Vector2(0f, middle)).Owner;
        (UiButton Button, SceneObject First, SceneObject Second) Switch(string name, float y, string first, string second)
        {
            // A switch is one button with two labels on the same spot, both returned so that
            // CenterMenu can hold them as the two states.
            var button = Button(holder, name, "", look, s.SwitchSize, MenuWidgets.Centre, new Vector2(0f, y - middle), look.Button, look.FontSize);
            return (button, Line(button.Owner, "First", first, look, Vector2.Zero, s.SwitchSize.X, look.FontSize).Owner,
                Line(button.Owner, "Second", second, look, Vector2.Zero, s.SwitchSize.X, look.FontSize).Owner);
        }
        // The order of the labels counts: First goes to the left-stick and bars-on fields below,
        // Second to the right-stick and bars-off ones.
        var stick = Switch(JoystickName, rows[0], s.StickLeftLabel, s.StickRightLabel);
        var bars = Switch(HealthBarName, rows[1], s.BarsOnLabel, s.BarsOffLabel);
        var go = Button(holder, GoName, s.GoLabel, look, s.GoSize, MenuWidgets.Centre, new Vector2(0f, rows[2] - middle), look.Button, look.TitleSize);
        var centre = holder.AddComponent(new CenterMenu
        {
            joystickButton = stick.Button, joystickLeftImage = stick.First, joystickRightImage = stick.Second,
            healthBarButton = bars.Button, healthBarOnImage = bars.First, healthBarOffImage = bars.Second, goButton = go,
        });
        holder.SetActive(false);
        return centre;
    }

    private static ReadyPanel Ready(SceneObject screen, ScreenLook look, SettingsWindowSettings s)
    {
        var panel = Panel(screen, ReadyPanelName, look, s.ReadyPanelSize);
        MenuWidgets.At(panel.Element, MenuWidgets.Centre, new Vector2(0f, s.ReadyPanelY));
        var text = Line(panel.Owner, "Text", "", look, Vector2.Zero, s.ReadyPanelSize.X, look.FontSize);
        panel.Owner.SetActive(false);
        return panel.Owner.AddComponent(new ReadyPanel { text = text, startingMatchText = s.StartingMatchText });
    }

    /// <summary>A pop-up menu's sheet (over a half of the window), its close button and its grid of cards.</summary>
    private static (T Menu, SceneObject Grid) Popup<T>(SceneObject screen, string name, ScreenLook look, SettingsWindowSettings s, T menu) where T : SettingsPopup
    {
        var sheet = Panel(screen, name, look, Vector2.Zero);
        // The anchors alone give the sheet its size, the left half of the window, so the size
        // delta must be zero. SnapToLeft and SnapToRight set the same anchors again for the side
        // the menu opens on.
        sheet.Element.SetAnchors(Vector2.Zero, new Vector2(0.5f, 1f));
        sheet.Element.SizeDelta = Vector2.Zero;
        // The handler is bound to the menu before it becomes a component. Until Init gives the
        // menu its window, a press does nothing.
        Button(sheet.Owner, CloseName, s.CloseLabel, look, look.SmallButtonSize, MenuWidgets.TopCentre,
            new Vector2(0f, -look.CornerMargin - look.SmallButtonSize.Y / 2f), look.BackButton, look.SmallFontSize, menu.OnCloseClicked);
        var gap = look.ButtonGap / 2f;
        // One gap more than there are cards, for the padding at both ends: three cards of 100 with
        // gaps of 10 need 340. A narrower view would not fit CardsPerRow cards in a row.
        var gridWidth = s.CardsPerRow * s.CardSize.X + (s.CardsPerRow + 1) * gap;
        // The margin above the close button, the button itself and a margin below it: 60 for a
        // margin of 10 and a button 40 high.
        var gridTop = 2f * look.CornerMargin + look.SmallButtonSize.Y;
        var view = UiFactory.ScrollGrid(sheet.Owner, "Cards", new Vector2(gridWidth, 0f), s.CardSize, new Vector2(gap, gap), new UiPadding(gap, gap, gap, gap));
        view.Element.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        // The view stretches with the sheet, less gridTop above and one margin below. With 60 and
        // 10 it is 70 shorter than the sheet and its centre lies 25 lower, so a sheet 500 high
        // leaves it 430, from 10 to 440 above the bottom.
        view.Element.SizeDelta = new Vector2(gridWidth, -gridTop - look.CornerMargin);
        view.Element.AnchoredPosition = new Vector2(0f, -(gridTop - look.CornerMargin) / 2f);
        menu.ScrollRect = view;
        var o = sheet.Owner.AddComponent(menu);
        sheet.Owner.SetActive(false);
        return (o, view.Content!.Owner);
    }

    /// <summary>
    /// The position is zero because the scroll grid lays out its cards; the order in which they are
    /// made sets their order there.
    /// </summary>
    private static UiButton Card(SceneObject grid, string name, ScreenLook look, SettingsWindowSettings s, Color colour) =>
        Button(grid, name, "", look, s.CardSize, MenuWidgets.Centre, Vector2.Zero, colour, look.SmallFontSize);

    private static WeaponMenu Weapons(SceneObject screen, ScreenLook look, SettingsWindowSettings s, SpriteLibrary sprites, WeaponNames names)
    {
        // BlueIcons and RedIcons run parallel to this order, so an index means the same weapon in
        // all three. Every weapon in it needs an entry in WeaponPictures, or no icon was
        // registered for it.
        var order = WeaponMenu.IconOrder;
        var (menu, grid) = Popup(screen, WeaponMenuName, look, s, new WeaponMenu
        {
            Names = names, RandomIcon = sprites.Get(SettingsPictures.Random),
            BlueIcons = order.Select(w => (Sprite?)sprites.Get(SettingsPictures.IconOf(w, blue: true))).ToArray(),
            RedIcons = order.Select(w => (Sprite?)sprites.Get(SettingsPictures.IconOf(w, blue: false))).ToArray(),
        });
        // A card for the random weapon and each weapon with an icon; the weapons still to come have placeholders.
        menu.Cards = Enumerable.Range(0, order.Count + 1).Select(i =>
        {
            // The number is the card's place, not a weapon: icon and name stay blank here. An
            // order of five weapons gives WeaponCard0 to WeaponCard5.
            var button = Card(grid, $"{WeaponCardName}{i}", look, s, s.CardColour);
            var icon = MenuWidgets.Image(button.Owner, "Icon", s.CardSize * 0.6f, Color.White, new Vector2(0f, s.CardSize.Y * 0.1f));
            icon.RaycastTarget = false;
            var label = Line(button.Owner, "Name", "", look, new Vector2(0f, -s.CardSize.Y * 0.36f), s.CardSize.X, look.SmallFontSize * 0.75f);
            return button.Owner.AddComponent(new WeaponCard { Card = button.TargetGraphic as UiImage, Icon = icon, Name = label, Button = button });
        }).ToArray();
        menu.ComingSoonCards = Enumerable.Range(0, s.ComingSoonCards).Select(_ =>
        {
            // A placeholder is a plain image without a button, so pressing it picks nothing.
            var card = MenuWidgets.Image(grid, "ComingSoon", s.CardSize, s.CardColour, Vector2.Zero);
            Line(card.Owner, "Label", s.ComingSoonLabel, look, Vector2.Zero, s.CardSize.X, look.SmallFontSize);
            return card;
        }).ToArray();
        return menu;
    }

    private static SkinMenu Skins(SceneObject screen, ScreenLook look, SettingsWindowSettings s, SpriteLibrary sprites)
    {
        var (menu, grid) = Popup(screen, SkinMenuName, look, s, new SkinMenu());
        // This card comes first, and SkinMenu.Init keeps the first card of each skin type. It has
        // no pictures or price, and SkinCard skips both for NoSkinSelected.
        var none = Card(grid, SkinCardName(NetworkSkinType.NoSkinSelected), look, s, s.CardColour);
        Line(none.Owner, "Label", s.NoSkinLabel, look, Vector2.Zero, s.CardSize.X, look.FontSize);
        var cards = new List<SkinCard> { none.Owner.AddComponent(new SkinCard { SkinType = NetworkSkinType.NoSkinSelected }) };
        // The cards come from SkinPictures, but SkinMenu.Show goes by the window's available
        // skins: one offered there without an entry here is logged as an error and left out.
        foreach (var (skin, number) in s.SkinPictures)
        {
            var button = Card(grid, SkinCardName(skin), look, s, s.CardColour);
            var holder = MenuWidgets.Group(button.Owner, "Picture", Vector2.One, MenuWidgets.Centre, Vector2.Zero).Owner;
            // The card gets images of its own, so colouring it does not touch the preview figure.
            // The head is 45 wide on a card of 100.
            var images = SkinPicture(holder, skin, number, s.CardSize.X * 0.45f, sprites);
            var locked = Line(button.Owner, "Lock", "", look, new Vector2(0f, s.CardSize.Y * 0.3f), s.CardSize.X, look.SmallFontSize).Owner;
            var priceAt = new Vector2(0f, -s.CardSize.Y * 0.36f);
            // The shadow is the same text in black, two units right and down, made before the
            // price so that the price lies over it. SkinCard.Show writes both, so they stay equal.
            var shadow = Line(button.Owner, "PriceShadow", "", look, priceAt + new Vector2(2f, -2f), s.CardSize.X, look.SmallFontSize, Color.Black);
            var price = Line(button.Owner, "Price", "", look, priceAt, s.CardSize.X, look.SmallFontSize);
            cards.Add(button.Owner.AddComponent(new SkinCard
            {
                SkinType = skin, MatchColorWithPlayer = images.Coloured, SkinImages = images.Tinted, PriceLock = locked, PriceText = price, PriceShadowText = shadow,
            }));
        }
        menu.cards = cards.ToArray();
        // Every card was put on a button's object above, so the button is found. A press has no
        // effect until SkinMenu.Init has given the card its menu.
        foreach (var card in menu.cards) card.Owner.GetComponent<UiButton>()!.OnClick.AddListener(card.OnCardClicked);
        return menu;
    }

    private static ColorMenu Colours(SceneObject screen, ScreenLook look, SettingsWindowSettings s)
    {
        var (menu, grid) = Popup(screen, ColourMenuName, look, s, new ColorMenu());
        // One card for each colour preset, counted once here, so the shipped tuning must be loaded
        // before Build; without it the menu has no cards.
        var presets = Player.PlayerSettingsTuning.Shipped?.ColorPresets.Length ?? 0;
        menu.cards = Enumerable.Range(0, presets).Select(i =>
        {
            // The button's own image doubles as the colour sample, hence the white start and the
            // lack of a separate icon.
            var button = Card(grid, $"{ColourCardName}{i}", look, s, Color.White);
            var card = button.Owner.AddComponent(new ColorCard { cardImage = button.TargetGraphic as UiImage });
            button.OnClick.AddListener(card.OnCardClicked);
            return card;
        }).ToArray();
        return menu;
    }
}
