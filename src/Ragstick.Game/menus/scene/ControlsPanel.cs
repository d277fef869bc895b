using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Engine.UI;
using static Ragstick.Game.Menus.MenuWidgets;

namespace Ragstick.Game.Menus;

/// <summary>
/// The controls and window settings: full screen and vertical sync, the four keys of each of the four players
/// (a key another binding uses swaps with it) and the gamepad each player steers with. Every change is stored
/// in the preferences at once. The panel owns its widgets.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string OpenName = "ControlsButton";
    public const string FullScreenName = "FullScreen";
    public const string VSyncName = "VSync";
    public const string CloseName = "ControlsClose";

    /// <summary>The name of the button of a player's key (players and directions from 0).</summary>
    public static string KeyButtonName(int player, StickDirection direction) => $"Key{player + 1}{direction}";

    public static string PadButtonName(int player) => $"Pad{player + 1}";

    /// <summary>Keys that cannot steer: Escape leaves a screen, F11 switches full screen.</summary>
    public static readonly Key[] ReservedKeys = [Key.None, Key.Escape, Key.F11];

    public SceneObject? Sheet;
    public UiText? FullScreenText, VSyncText, Hint;
    public UiText[][] KeyTexts = Array.Empty<UiText[]>();
    public UiText[] PadTexts = Array.Empty<UiText>();

    /// <summary>The binding waiting for its new key, if any.</summary>
    public (int Player, StickDirection Direction)? Capturing { get; private set; }

    public void Open()
    {
        Capturing = null;
        Refresh();
        Sheet?.SetActive(true);
    }

    /// <summary>Escape or the close button: a binding waiting for its key is let go first.</summary>
    public void Back()
    {
        if (Capturing != null)
        {
            Capturing = null;
            Refresh();
            return;
        }
        Sheet?.SetActive(false);
    }

    public void ToggleFullScreen()
    {
        World.Platform.Window.FullScreen = !World.Platform.Window.FullScreen;
        SaveWindow();
    }

    public void ToggleVSync()
    {
        World.Platform.Window.VSync = !World.Platform.Window.VSync;
        SaveWindow();
    }

    /// <summary>The next key pressed becomes this binding's key.</summary>
    public void BeginRebind(int player, StickDirection direction)
    {
        Capturing = (player, direction);
        Refresh();
    }

    /// <summary>Binds <paramref name="key"/> to the binding waiting for it, swapping with the binding that had it, and stores the bindings.</summary>
    public void Rebind(Key key)
    {
        if (Capturing is not var (player, direction) || ReservedKeys.Contains(key)) return;
        var swapped = World.Input.Bindings.Rebind(player, direction, key);
        if (swapped is var (otherPlayer, otherDirection))
            World.Log.Info($"{key} moves from player {otherPlayer + 1} {otherDirection} to player {player + 1} {direction}; they swap keys.");
        Capturing = null;
        World.Input.SaveBindings();
        World.Storage.Preferences.Save();
        Refresh();
    }

    /// <summary>Hands the next connected gamepad to <paramref name="player"/> (the pad that player had goes to the pad's former player).</summary>
    public void NextGamepad(int player)
    {
        var pads = World.Input.Gamepads;
        if (pads.Count == 0) return;
        var current = World.Input.GetPlayerGamepad(player);
        var next = pads[(current == null ? 0 : (pads.ToList().IndexOf(current) + 1)) % pads.Count];
        World.Input.AssignGamepad(next.DeviceId, player);
        World.Storage.Preferences.Save();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (Capturing == null || Sheet is not { ActiveInHierarchy: true }) return;
        foreach (var key in Enum.GetValues<Key>())
            if (!ReservedKeys.Contains(key) && World.Input.GetKeyDown(key))
            {
                Rebind(key);
                return;
            }
    }

    /// <summary>Every caption from the bindings, the pads and the window options.</summary>
    public void Refresh()
    {
        var window = World.Platform.Window;
        if (FullScreenText != null) FullScreenText.Text = MenuTexts.FullScreen(window.FullScreen);
        if (VSyncText != null) VSyncText.Text = MenuTexts.VSync(window.VSync);
        var bindings = World.Input.Bindings;
        for (var p = 0; p < KeyTexts.Length; p++)
            foreach (var d in Enum.GetValues<StickDirection>())
                KeyTexts[p][(int)d].Text = Capturing == (p, d) ? MenuTexts.PressAKey : bindings.GetKeys(p).Get(d).ToString();
        for (var p = 0; p < PadTexts.Length; p++)
            PadTexts[p].Text = World.Input.GetPlayerGamepad(p)?.Name ?? MenuTexts.NoGamepad;
        if (Hint != null) Hint.Text = Capturing is var (player, direction) ? MenuTexts.RebindHint(player, direction.ToString()) : MenuTexts.ControlsHint;
    }

    private void SaveWindow()
    {
        World.Platform.Window.Save(World.Storage.Preferences);
        World.Storage.Preferences.Save();
        Refresh();
    }

    /// <summary>Builds the panel as a popup of <paramref name="popups"/>; the component sits on the menu's object.</summary>
    public static ControlsPanel Build(GameWorld world, SceneObject popups, MenuManager menu)
    {
        var panel = menu.Owner.AddComponent<ControlsPanel>();
        var box = Popup(popups, "ControlsPanel", MenuLayout.ControlsPanelSize, panel.Back);
        var o = box.Owner;
        Label(o, "Title", MenuTexts.ControlsTitle, new Vector2(800f, 70f), MenuLayout.ControlsTitlePosition, MenuLayout.CaptionSize);
        UiText Toggle(string name, float x, Action click)
        {
            var button = Button(o, name, "", MenuLayout.ControlsToggleSize, new Vector2(x, MenuLayout.ControlsToggleY), MenuLayout.OptionButton, click);
            return Label(button.Owner, "State", "", MenuLayout.ControlsToggleSize, Vector2.Zero, MenuLayout.SmallText);
        }
        panel.FullScreenText = Toggle(FullScreenName, -MenuLayout.ControlsToggleX, panel.ToggleFullScreen);
        panel.VSyncText = Toggle(VSyncName, MenuLayout.ControlsToggleX, panel.ToggleVSync);

        var directions = Enum.GetValues<StickDirection>();
        float Column(int c) => MenuLayout.ControlsFirstColumn + c * MenuLayout.ControlsColumnStep;
        float Row(int r) => MenuLayout.ControlsHeaderY - r * MenuLayout.ControlsRowStep;
        for (var d = 0; d < directions.Length; d++)
            Label(o, "Header" + directions[d], directions[d].ToString(), MenuLayout.ControlsCellSize, new Vector2(Column(d + 1), Row(0)), MenuLayout.SmallText);
        Label(o, "HeaderPad", MenuTexts.Gamepad, MenuLayout.ControlsPadSize, new Vector2(Column(5) + MenuLayout.ControlsPadShift, Row(0)), MenuLayout.SmallText);
        panel.KeyTexts = new UiText[InputBindings.Players][];
        panel.PadTexts = new UiText[InputBindings.Players];
        for (var p = 0; p < InputBindings.Players; p++)
        {
            var player = p;
            Label(o, $"Player{p + 1}", MenuTexts.PlayerCaptions[p], MenuLayout.ControlsCellSize, new Vector2(Column(0), Row(p + 1)), MenuLayout.SmallText);
            panel.KeyTexts[p] = new UiText[directions.Length];
            foreach (var direction in directions)
            {
                var d = direction;
                var cell = Button(o, KeyButtonName(p, d), "", MenuLayout.ControlsCellSize, new Vector2(Column((int)d + 1), Row(p + 1)),
                    MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, () => panel.BeginRebind(player, d)));
                panel.KeyTexts[p][(int)d] = Label(cell.Owner, "Key", "", MenuLayout.ControlsCellSize, Vector2.Zero, MenuLayout.SmallText);
            }
            var pad = Button(o, PadButtonName(p), "", MenuLayout.ControlsPadSize, new Vector2(Column(5) + MenuLayout.ControlsPadShift, Row(p + 1)),
                MenuLayout.OptionButton, MenuScene.WhenLoaded(menu, () => panel.NextGamepad(player)));
            panel.PadTexts[p] = Label(pad.Owner, "Name", "", MenuLayout.ControlsPadSize, Vector2.Zero, MenuLayout.SmallText);
        }
        panel.Hint = Label(o, "Hint", "", new Vector2(1100f, 60f), MenuLayout.ControlsHintPosition, MenuLayout.SmallText);
        Button(o, CloseName, MenuTexts.Close, MenuLayout.PopupButtonSize, MenuLayout.ControlsClosePosition, MenuLayout.ModeButton, panel.Back);
        panel.Sheet = o.Parent;
        return panel;
    }
}
