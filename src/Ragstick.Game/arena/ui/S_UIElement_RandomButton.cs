using Ragstick.Engine;
using Ragstick.Engine.UI;

namespace Ragstick.Game.Arena.Screens;

/// <summary>The arena choice's switch that puts the shown arena into the random pool or takes it out: two looks, one button.</summary>
public sealed class S_UIElement_RandomButton : Component
{
    public SceneObject? activeObject;
    public SceneObject? inactiveObject;
    public UiButton? button;

    private bool state;

    public bool State => state;

    /// <summary>Raised by every <see cref="SetActive"/> with the new state.</summary>
    public event Action<bool>? OnRandomButtonClick;

    public void Init()
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(Flip);
    }

    public void Flip() => SetActive(!state);

    public void SetActive(bool on)
    {
        activeObject?.SetActive(on);
        inactiveObject?.SetActive(!on);
        state = on;
        OnRandomButtonClick?.Invoke(on);
    }

    /// <summary>Drops every listener of <see cref="OnRandomButtonClick"/> (the arena choice then adds its own).</summary>
    public void ClearListeners() => OnRandomButtonClick = null;
}
