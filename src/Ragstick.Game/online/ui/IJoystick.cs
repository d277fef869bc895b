using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Online.UI;

/// <summary>
/// An on-screen stick as its readers see it: a direction of length at most 0.25, whether it is held, its colours
/// and a reset. The online fighter and the arena fighter read one each frame.
/// </summary>
public interface IJoystick
{
    /// <summary>A finger, the mouse or the local player's keys hold the stick.</summary>
    bool IsTouching { get; }

    /// <summary>The stick's object, which its owners show and hide.</summary>
    SceneObject Owner { get; }

    /// <summary>The stick's direction (x, y, 0), at most 0.25 long.</summary>
    Vector3 GetInputDirection();

    void SetColor(Color background, Color knob);

    /// <summary>Lets go: no direction, the knob centred, not touched; the background stays where it is.</summary>
    void ResetJoystick();
}
