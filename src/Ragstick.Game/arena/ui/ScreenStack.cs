using Ragstick.Engine;

namespace Ragstick.Game.Arena.Screens;

/// <summary>
/// A stack of screens opened by type from a list of templates: the copy of the first template of the asked type
/// goes on the top, covering the one under it (which is told whether a popup or a full screen covers it); going
/// back closes and destroys the top and shows the one under it again. The arena's menu and match screen managers
/// each keep one.
/// </summary>
public sealed class ScreenStack<TScreen>(GameWorld world) where TScreen : Component, IStackedScreen
{
    private readonly List<TScreen> stack = [];

    public int Count => stack.Count;

    /// <summary>The current screen; none when the stack is empty.</summary>
    public TScreen? Top => stack.Count > 0 ? stack[^1] : null;

    /// <summary>
    /// Copies the first template whose screen is a <typeparamref name="TOpen"/> under the layer <paramref name="layerFor"/>
    /// gives for a popup or a full screen, shows it, covers the screen under it and pushes it. With no such template the
    /// error is logged and nothing changes.
    /// </summary>
    public TOpen? Open<TOpen>(IEnumerable<SceneObject> templates, Func<bool, SceneObject?> layerFor, Action<TScreen> show) where TOpen : TScreen
    {
        var template = templates.FirstOrDefault(t => t.GetComponent<TScreen>() is TOpen);
        if (template == null)
        {
            world.Log.Error($"No screen template is a {typeof(TOpen).Name}; the screens stay as they are.");
            return null;
        }
        var popup = template.GetComponent<TScreen>()!.IsPopup;
        var screen = world.Instantiate(template, layerFor(popup)).GetComponent<TOpen>()!;
        show(screen);
        if (Top is { } below)
        {
            if (popup) below.UnderPopup();
            else below.Hide();
        }
        stack.Add(screen);
        return screen;
    }

    /// <summary>Closes and destroys the top screen; the one under it is made active and shown again.</summary>
    public void Back(Action<TScreen> show)
    {
        if (!Pop(destroy: true)) return;
        if (Top is { } top)
        {
            top.Owner.SetActive(true);
            show(top);
        }
    }

    /// <summary>Closes every screen, top first; their objects stay until the scene goes.</summary>
    public void CloseAll()
    {
        while (stack.Count > 0) Pop(destroy: false);
    }

    /// <summary>Closes and destroys every screen above the bottom one, then shows that one again.</summary>
    public void ToHome(Action<TScreen> show)
    {
        while (stack.Count > 1) Pop(destroy: true);
        if (Top is { } bottom) show(bottom);
    }

    private bool Pop(bool destroy)
    {
        if (Top is not { } top)
        {
            world.Log.Warning("A screen was asked to close while none is open.");
            return false;
        }
        top.Close();
        stack.RemoveAt(stack.Count - 1);
        if (destroy) top.Owner.Destroy();
        return true;
    }
}
