using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Desktop;

/// <summary>The headless LAN check's on-screen stick: held where the check says, let go when the match resets it.</summary>
public sealed class ScriptedStick : IJoystick
{
    private Vector3 direction;

    public bool IsTouching { get; private set; }

    public SceneObject Owner { get; } = new("scripted stick");

    public Vector3 GetInputDirection() => direction;

    public void SetColor(Color background, Color knob) { }

    public void ResetJoystick()
    {
        direction = Vector3.Zero;
        IsTouching = false;
    }

    public void Hold(Vector2 at)
    {
        direction = new Vector3(at, 0f);
        IsTouching = true;
    }
}
