using Ragstick.Engine;
using Ragstick.Game.Arena.Core;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// The arena menu scene's screens and popups: a stack opened by screen type, full screens on one layer and popups
/// on another, and the top menu set from the top screen each time the top changes. It registers with the arena
/// root when the scene starts.
/// </summary>
public sealed class S_UI_Manager : S_Manager
{
    public S_UI_TopMenu? topMenu;
    public SceneObject? UIViewScreen;
    public SceneObject? UIViewPopup;

    /// <summary>One template per screen type, each carrying its screen component.</summary>
    public List<SceneObject> uiScreens = [];

    private ScreenStack<UI>? screenStack;

    private ScreenStack<UI> Stack => screenStack ??= new ScreenStack<UI>(World);

    /// <summary>The number of open screens.</summary>
    public int OpenCount => Stack.Count;

    /// <summary>Takes the root, sets the top menu up and clears both layers, so no screen placed in the scene survives.</summary>
    public override void Init(S_GameManager root)
    {
        base.Init(root);
        topMenu?.Init(this);
        if (UIViewScreen != null) root.ClearTransform(UIViewScreen);
        if (UIViewPopup != null) root.ClearTransform(UIViewPopup);
    }

    public T? OpenUI<T>(object? data = null) where T : UI
    {
        var screen = Stack.Open<T>(uiScreens, popup => popup ? UIViewPopup : UIViewScreen, s => s.Show(this, data));
        if (screen != null) ShowTopMenu(screen.showTopMenu);
        return screen;
    }

    public void BackUI()
    {
        Stack.Back(ShowAgain);
        if (Stack.Top is { } top) ShowTopMenu(top.showTopMenu);
    }

    public void CloseAll() => Stack.CloseAll();

    public void ToHomeScreen()
    {
        Stack.ToHome(ShowAgain);
        if (Stack.Top is { } top) ShowTopMenu(top.showTopMenu);
    }

    public UI? GetCurrentUI() => Stack.Top;

    /// <summary>Hidden when asked; otherwise the inner form (back and home) over deeper screens and the home form (settings) over the bottom one.</summary>
    public void ShowTopMenu(bool show)
    {
        if (topMenu == null) return;
        if (!show) topMenu.Hide();
        else if (Stack.Count > 1) topMenu.Show();
        else topMenu.ShowHome();
    }

    protected override void OnStart()
    {
        if (S_GameManager.Instance is { } root) root.RegisterUIManager(this);
        else World.Log.Error("The arena's menu started without its root; its screens stay closed.");
    }

    private void ShowAgain(UI screen) => screen.Show(this, null);
}
