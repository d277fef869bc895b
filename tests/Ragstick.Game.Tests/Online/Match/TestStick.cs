using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>An on-screen stick a test holds: it gives what the test set, until it is let go.</summary>
internal sealed class TestStick : IJoystick
{
    public Vector3 Direction;

    public bool IsTouching { get; set; }

    public SceneObject Owner { get; } = new("test stick");

    public Vector3 GetInputDirection() => Direction;

    public void SetColor(Color background, Color knob) { }

    public void ResetJoystick()
    {
        Direction = Vector3.Zero;
        IsTouching = false;
    }

    /// <summary>Holds the stick at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Hold(float x, float y)
    {
        Direction = new Vector3(x, y, 0f);
        IsTouching = true;
    }
}
