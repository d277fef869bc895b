using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The window that opens on both devices once both players are connected: the two players' previews, the buttons
/// that open the weapon, skin and colour menus under this device's player, the centre panel with Go, the arena
/// choice (the host's) and the notice shown once this player is ready. Each choice is stored in this device's
/// player settings and shown on its player's preview, which mirrors it to the other device. It keeps at most one
/// pop-up menu open, and the centre panel locked meanwhile.
/// </summary>
public sealed class PlayerSettingsWindow : Component
{
    public WeaponMenu? WeaponMenu;
    public SkinMenu? SkinMenu;
    public ColorMenu? ColorMenu;
    public CenterMenu? CenterMenu;
    public ReadyPanel? ReadyPanel;
    public MapSelection? MapSelection;
    public PlayerView? HostPlayerView;
    public PlayerView? JoinPlayerView;
    public UiButton? leaveButton;
    public NetworkPlayerSettings? PlayerSettings;

    /// <summary>The arenas the host chooses from; none: only the random draw.</summary>
    public IArenaChoice? Arenas;

    private PlayerView? localPlayerView;
    private IPlayerSettingsMenu? activeMenu;
    private NetworkUIManager? ui;

    /// <summary>The pop-up menu open now, if any.</summary>
    public IPlayerSettingsMenu? ActiveMenu => activeMenu;

    /// <summary>The preview of this device's player, once shown.</summary>
    public PlayerView? LocalPlayerView => localPlayerView;

    /// <summary>The colour this device's player wears: the picked preset, else its team's own colour.</summary>
    public Color SelectedColor => PlayerSettings?.SelectedColor ?? Color.White;

    /// <summary>Sets the window up once, with the match's settings and arenas when it has them; it stays hidden.</summary>
    public void Init(NetworkGameManager? manager = null)
    {
        PlayerSettings ??= manager?.PlayerSettings;
        Arenas ??= manager?.ArenaManager as IArenaChoice;
        if (MapSelection != null) MapSelection.playerSettings ??= PlayerSettings;
        WeaponMenu?.Init(this);
        SkinMenu?.Init(this);
        ColorMenu?.Init(this);
        CenterMenu?.Init(this, PlayerSettings);
        // Go may bring an advert first (the match decides); the ready notice follows it.
        if (CenterMenu != null) CenterMenu.OnGo = manager != null ? () => manager.PromptAddOnStart(ReadyToStartMatch) : ReadyToStartMatch;
        foreach (var view in Views)
        {
            view.SelectedColor = () => SelectedColor;
            view.Init(this);
        }
    }

    /// <summary>Lays the window out for the host or the joining player and shows it.</summary>
    public void Show(NetworkUIManager manager)
    {
        ui = manager;
        var isHost = World.Net.IsHost;
        var weapon = PlayerSettings?.SelectedWeapon ?? NetworkWeaponType.Random;
        var hostColor = PlayerSettings?.GetDefaultTeamColor(0) ?? Color.White;
        var joinColor = PlayerSettings?.GetDefaultTeamColor(1) ?? Color.White;
        foreach (var menu in Menus)
        {
            if (isHost) menu.SnapToLeft();
            else menu.SnapToRight();
        }
        HostPlayerView?.Show(0, weapon, hostColor, hostView: true, customizable: isHost);
        JoinPlayerView?.Show(1, weapon, joinColor, hostView: false, customizable: !isHost);
        localPlayerView = isHost ? HostPlayerView : JoinPlayerView;
        ReadyPanel?.Hide();
        CenterMenu?.Show();
        MapSelection?.Show(Arenas, blocked: !isHost);
        leaveButton?.OnClick.RemoveAllListeners();
        leaveButton?.OnClick.AddListener(manager.Quit);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        ReadyPanel?.Hide();
        CenterMenu?.Hide();
        MapSelection?.Hide();
        HideActiveMenu();
        Owner.SetActive(false);
    }

    /// <summary>Go: the previews and centre panel give way to the notice, the other device sees this player ready, and the match hears of it.</summary>
    public void ReadyToStartMatch()
    {
        HostPlayerView?.Hide();
        JoinPlayerView?.Hide();
        CenterMenu?.Hide();
        ReadyPanel?.SetStartingMatchText();
        ReadyPanel?.Show();
        localPlayerView?.ToggleReady(true);
        ui?.ReadyToStartMatch();
    }

    /// <summary>Opens <paramref name="menu"/>, closing the one open first.</summary>
    public void ShowMenu(IPlayerSettingsMenu menu)
    {
        activeMenu?.Hide();
        activeMenu = menu;
        menu.Show();
    }

    /// <summary>Closes <paramref name="menu"/> when it is the open one; any other does nothing.</summary>
    public void HideActiveMenu(IPlayerSettingsMenu menu)
    {
        if (activeMenu == null || activeMenu != menu) return;
        menu.Hide();
        activeMenu = null;
    }

    /// <summary>Closes whatever menu is open.</summary>
    public void HideActiveMenu()
    {
        activeMenu?.Hide();
        activeMenu = null;
    }

    public void HideMenu(IPlayerSettingsMenu menu)
    {
        menu.Hide();
        if (activeMenu == menu) activeMenu = null;
    }

    /// <summary>A weapon picked in the weapon menu: stored as the index of the first weapon of that kind (−1, a random one, for none), then shown.</summary>
    public void SetWeapon(NetworkWeaponType weapon)
    {
        PlayerSettings?.SetWeapon(weapon);
        localPlayerView?.ShowWeapon(weapon);
    }

    /// <summary>A skin picked in the skin menu: stored as the index of the first offered skin of that kind (−1, none, for none), then shown.</summary>
    public void SetSkin(NetworkSkinType skin)
    {
        PlayerSettings?.SetSkin(skin);
        localPlayerView?.ShowSkin(skin);
    }

    /// <summary>A colour picked in the colour menu: stored as the first preset equal to it (the team's colour for none), then shown.</summary>
    public void SetColor(Color c)
    {
        PlayerSettings?.SetColor(c);
        localPlayerView?.UpdateColor(c);
    }

    private IEnumerable<PlayerView> Views => new[] { HostPlayerView, JoinPlayerView }.OfType<PlayerView>();

    private IEnumerable<SettingsPopup> Menus => new SettingsPopup?[] { WeaponMenu, SkinMenu, ColorMenu }.OfType<SettingsPopup>();
}
