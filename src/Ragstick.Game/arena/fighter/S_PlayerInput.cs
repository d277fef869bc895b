using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>Feeds the human player's on-screen stick into the fighter every frame while the fight lets it.</summary>
public sealed class S_PlayerInput : Component
{
    public S_PlayerController? controller;
    public IArenaJoysticks? uiManager;
    public IJoystick? joystick;
    public bool inputEnabled;

    /// <summary>Takes <paramref name="stick"/>, coloured for the fighter's team and shown, and starts reading it.</summary>
    public void Enable(S_PlayerController player, IArenaJoysticks joysticks, IJoystick stick)
    {
        controller = player;
        uiManager = joysticks;
        joystick = stick;
        joysticks.SetJoystickColor(player.Team, stick);
        joysticks.ShowJoystick(stick);
        stick.ResetJoystick();
        inputEnabled = true;
        Enabled = true;
    }

    /// <summary>Lets go of the stick, so the fighter is left with no direction rather than the last one, and hides the sticks.</summary>
    public void Disable()
    {
        if (joystick != null)
        {
            joystick.ResetJoystick();
            controller?.ApplyInput(joystick.GetInputDirection(), touching: true);
            uiManager?.HideJoysticks();
        }
        controller = null;
        inputEnabled = false;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (inputEnabled && controller is { HP: > 0f } && joystick != null)
            controller.ApplyInput(joystick.GetInputDirection(), joystick.IsTouching);
    }
}
