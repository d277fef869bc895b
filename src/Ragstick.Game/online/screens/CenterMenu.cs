using Ragstick.Engine;
using Ragstick.Engine.UI;
using Ragstick.Game.Online.Player;

namespace Ragstick.Game.Online.Screens;

/// <summary>
/// The settings window's centre panel: the stick side switch, the health bar switch and Go. Each switch shows the
/// setting as stored, read back after the change; the pop-up menus lock the panel while they are open.
/// </summary>
public sealed class CenterMenu : Component
{
    public UiButton? joystickButton;
    public SceneObject? joystickLeftImage;
    public SceneObject? joystickRightImage;
    public UiButton? healthBarButton;
    public SceneObject? healthBarOnImage;
    public SceneObject? healthBarOffImage;
    public UiButton? goButton;
    public PlayerSettingsWindow? settingsWindow;

    /// <summary>What Go does: the window's way to the ready notice (an advert may come first).</summary>
    public Action? OnGo;

    private NetworkPlayerSettings? settings;
    private JoystickSide joystickType;
    private bool healthBarOn;

    public bool Interactable { get; private set; } = true;

    public void Init(PlayerSettingsWindow window, NetworkPlayerSettings? playerSettings)
    {
        settingsWindow = window;
        settings = playerSettings;
        joystickType = settings?.JoystickType ?? JoystickSide.Right;
        healthBarOn = settings?.HealthBarOn ?? true;
        ShowJoystick();
        ShowHealthBar();
        joystickButton?.OnClick.AddListener(OnJoystickClicked);
        healthBarButton?.OnClick.AddListener(OnHealthBarClicked);
        goButton?.OnClick.AddListener(OnGoClicked);
    }

    public void Show()
    {
        SetInteractable(true);
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void SetInteractable(bool interactable)
    {
        Interactable = interactable;
        foreach (var button in new[] { joystickButton, healthBarButton, goButton })
            if (button != null) button.Interactable = interactable;
    }

    public void OnJoystickClicked()
    {
        joystickType = joystickType == JoystickSide.Left ? JoystickSide.Right : JoystickSide.Left;
        ShowJoystick();
        settings?.SetJoystickType(joystickType);
    }

    public void OnHealthBarClicked()
    {
        if (settings == null) return;
        settings.ToggleHealthBar();
        healthBarOn = settings.HealthBarOn;
        ShowHealthBar();
    }

    public void OnGoClicked() => OnGo?.Invoke();

    private void ShowJoystick()
    {
        joystickLeftImage?.SetActive(joystickType == JoystickSide.Left);
        joystickRightImage?.SetActive(joystickType == JoystickSide.Right);
    }

    private void ShowHealthBar()
    {
        healthBarOnImage?.SetActive(healthBarOn);
        healthBarOffImage?.SetActive(!healthBarOn);
    }
}
