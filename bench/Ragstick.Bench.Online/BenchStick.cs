/*
 * Keeps a direction and a touch flag in step: Hold sets both, ResetJoystick clears both, and every
 * read returns the last direction until one of them is called again.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.UI;

namespace Ragstick.Bench.Online;

/// <summary>The bench's on-screen stick: held where the bench says.</summary>
public sealed class BenchStick : IJoystick
{
    private Vector3 direction;

    public bool IsTouching { get; private set; }

    public SceneObject Owner { get; } = new("bench stick");

    public Vector3 GetInputDirection() => direction;

    public void SetColor(Color background, Color knob) { }

    public void ResetJoystick()
    {
        direction = Vector3.Zero;
        IsTouching = false;
    }

    /// <summary>
    /// The vector is stored as given, without limiting its length.
    /// </summary>
    public void Hold(Vector2 at)
    {
        direction = new Vector3(at, 0f);
        IsTouching = true;
    }
}
