using Ragstick.Engine;
using Ragstick.Engine.Input;
using Ragstick.Game.Arena.Core;
using Ragstick.Game.Arena.Fighter;
using Ragstick.Game.Arena.Match;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The arena match's screens and sticks: a stack of in-match screens opened by type on one layer, and the two
/// on-screen sticks, of which the human fighter takes the one on its stored side, coloured from
/// <see cref="TeamColors"/>. Escape goes to the screen on top; the game losing focus during the fight pauses it.
/// </summary>
public sealed class S_InGame_UIManager : S_InGame_Manager, IArenaJoysticks, IApplicationPauseListener
{
    /// <summary>Two per player index: entries 2i and 2i + 1 colour the stick of player index i (background, knob).</summary>
    public Color[] TeamColors = [];

    public Joystick? leftJoystick;
    public Joystick? rightJoystick;
    public SceneObject? UIViewScreen;

    /// <summary>One template per screen type, each carrying its screen component.</summary>
    public List<SceneObject> uiScreens = [];

    private ScreenStack<UI_InGame>? screenStack;

    private ScreenStack<UI_InGame> Stack => screenStack ??= new ScreenStack<UI_InGame>(World);

    /// <summary>The number of open screens.</summary>
    public int OpenCount => Stack.Count;

    /// <summary>Takes the match manager and clears the screen layer, so no screen placed in the scene survives.</summary>
    public override void Init(S_InGame_GameManager manager)
    {
        base.Init(manager);
        if (UIViewScreen == null) return;
        foreach (var child in UIViewScreen.Children.ToArray()) child.Destroy();
    }

    public T? OpenUI<T>(object? data = null) where T : UI_InGame =>
        Stack.Open<T>(uiScreens, _ => UIViewScreen, s => s.Show(this, data));

    public void BackUI() => Stack.Back(s => s.Show(this, null));

    public void CloseAll() => Stack.CloseAll();

    public UI_InGame? GetCurrentUI() => Stack.Top;

    public IJoystick? GetJoystick(JoystickType side) => side == JoystickType.Left ? leftJoystick : rightJoystick;

    public void ShowJoystick(IJoystick joystick) => joystick.Owner.SetActive(true);

    public void HideJoysticks()
    {
        leftJoystick?.Owner.SetActive(false);
        rightJoystick?.Owner.SetActive(false);
    }

    /// <summary>Colours <paramref name="joystick"/> with entries 2 × <paramref name="playerIndex"/> and the one after; an index without colours keeps its look (logged).</summary>
    public void SetJoystickColor(int playerIndex, IJoystick joystick)
    {
        var first = 2 * playerIndex;
        if (playerIndex < 0 || first + 1 >= TeamColors.Length)
        {
            World.Log.Error($"The arena match has no stick colours for player {playerIndex}; the stick keeps its own.");
            return;
        }
        joystick.SetColor(TeamColors[first], TeamColors[first + 1]);
    }

    public void SetColorJoystickLeft(int playerIndex)
    {
        if (leftJoystick != null) SetJoystickColor(playerIndex, leftJoystick);
    }

    public void SetColorJoystickRight(int playerIndex)
    {
        if (rightJoystick != null) SetJoystickColor(playerIndex, rightJoystick);
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused && Stack.Top is UI_InGame_GameView) OpenUI<UI_InGame_PauseMenu>();
    }

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.Escape)) Stack.Top?.OnEscape();
    }
}
