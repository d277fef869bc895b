using Ragstick.Engine;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Online.Player;

/// <summary>
/// Reads the local player's on-screen stick each frame while a round is fought and hands the sample to its own
/// fighter's movement, which shares it. Bound only on the peer whose fighter it is.
/// </summary>
public sealed class NetworkPlayerInput : Component
{
    private NetworkPlayerController? controller;
    private INetworkJoysticks? screens;
    private IJoystick? joystick;
    private bool active;

    public bool IsActive => active;

    public void Enable(NetworkPlayerController owner, INetworkJoysticks sticks, IJoystick stick)
    {
        controller = owner;
        screens = sticks;
        joystick = stick;
        sticks.SetJoystickColor(owner.Team, stick);
        sticks.ShowJoystick(stick);
        stick.ResetJoystick();
        active = true;
        Enabled = true;
    }

    /// <summary>
    /// Lets the stick go and sends one last, centred sample marked as touched, so that an ability armed on the
    /// weapon is not released by the end of the round.
    /// </summary>
    public void Disable()
    {
        if (joystick != null)
        {
            joystick.ResetJoystick();
            screens?.HideJoysticks();
            controller?.Movement?.ApplyInput(joystick.GetInputDirection(), true);
        }
        controller = null;
        active = false;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!active || controller is not { HP: > 0f } fighter || joystick == null) return;
        fighter.Movement?.ApplyInput(joystick.GetInputDirection(), joystick.IsTouching);
    }
}
