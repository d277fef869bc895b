using System.Numerics;

namespace Ragstick.Engine.Input;

/// <summary>
/// A connected gamepad: <see cref="DeviceId"/> names this connection of the device (the backend never
/// reuses it while the pad stays plugged), so bindings follow the device, not a slot index.
/// </summary>
public sealed class GamepadInfo
{
    internal GamepadInfo(int deviceId, string name)
    {
        DeviceId = deviceId;
        Name = name;
    }

    public int DeviceId { get; }
    public string Name { get; }
    public Vector2 LeftStick { get; internal set; }

    /// <summary>The player this pad steers, or -1.</summary>
    public int Player { get; internal set; } = -1;
}
