using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Menus;

/// <summary>
/// The main menu scene (build index 1): the game state, the menu's music and effect players, the menu's
/// components and its screens — the main page, the set-up page, the popups and the overlays — built from
/// flat shapes of the interface toolkit and wired into <see cref="MenuManager"/>.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";
    public const int BuildIndex = 1;
    public const string GameStateName = "GameManager";

    // Sounds of the menu (clips of the audio table).
    public const string MusicClip = "MusicMenu";
    public const string ClickClip = "Click";
    public const string ButtonClip = "ButtonPress";
    public const string BackClip = "ButtonBack";
    public const string BeepClip = "Bip";
    public const string WrongClip = "Wrong";
    public const string CoinClip = "Coin";

    public static void Register(GameWorld world)
    {
        if (world.Scenes.Registry.Find(BuildIndex) == null) world.Scenes.Registry.Register(Name, BuildIndex, Build);
    }

    public static void Build(GameWorld world)
    {
        // A second copy arriving with a reloaded menu removes itself; the first keeps the state.
        world.CreateObject(GameStateName).AddComponent<GameManager>();

        var holder = world.CreateObject(nameof(MenuManager));
        var menu = holder.AddComponent<MenuManager>();
        menu.unlocks = holder.AddComponent<Unlockables>();
        menu.selectObject = holder.AddComponent<MenuSelect>();
        menu.selectObject.menuManag = menu;
        BuildSound(world, menu);

        var screens = UiFactory.Canvas(world, "MenuCanvas", MenuLayout.MenuCanvasOrder).Owner;
        var popups = UiFactory.Canvas(world, "MenuPopups", MenuLayout.PopupCanvasOrder).Owner;
        var overlays = UiFactory.Canvas(world, "MenuOverlays", MenuLayout.OverlayCanvasOrder).Owner;

        MenuMainPage.Build(world, screens, menu);
        SetupPageBuilder.Build(world, screens, menu);
        ParamManager.Build(world, menu.Setup.Screen!, menu);
        MenuSelectionPanels.Build(world, popups, menu);
        MenuShop.Build(popups, menu);
        MenuPopups.Build(world, popups, overlays, menu);
        DailyPrizePanel.Build(world, popups, menu.Main.TopBar!, menu);
        menu.unlocks.rewardOffer = MenuRewardOffer.Build(world);
    }

    private static void BuildSound(GameWorld world, MenuManager menu)
    {
        var clips = world.Audio.Clips;
        var music = world.CreateObject("MenuMusic");
        menu.source = music.AddComponent<AudioSource>();
        menu.source.Clip = clips.Get(MusicClip);
        menu.source.Loop = true;
        music.AddComponent<musicManag>();
        var fade = music.AddComponent(new Sound { source = menu.source, Music = true });
        fade.MaxVol = world.Singletons.Get<GameManager>()?.VolumeMusic ?? fade.MaxVol;

        menu.soundEffect = world.CreateObject("MenuEffects").AddComponent<AudioSource>();
        menu.wrongSound = clips.Get(WrongClip);
        menu.clickSound1 = clips.Get(ClickClip);
        menu.ButtonPress1 = clips.Get(ButtonClip);
        menu.ButtonPress3 = clips.Get(ButtonClip);
        menu.ButtonPress6 = clips.Get(BackClip);
        menu.ButtonPress7 = clips.Get(ClickClip);
        menu.Bip2 = clips.Get(BeepClip);
    }

    /// <summary>A button's action, run only once the menu has taken its data.</summary>
    internal static Action WhenLoaded(MenuManager menu, Action action) => () =>
    {
        if (menu.IsLoaded) action();
    };

    /// <summary>A control's value listener, run only once the menu has taken its data.</summary>
    internal static Action<float> WhenLoaded(MenuManager menu, Action<float> action) => value =>
    {
        if (menu.IsLoaded) action(value);
    };
}
