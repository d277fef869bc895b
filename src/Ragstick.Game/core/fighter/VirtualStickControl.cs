using Ragstick.Engine;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// Steers a human fighter from one of the world's virtual sticks (keyboard cluster, gamepad or dragged
/// pointer) every frame, by the human steering contract of <see cref="PlayerDirection.SteerByStick"/>.
/// </summary>
public sealed class VirtualStickControl : Component
{
    /// <summary>The stick's player number, 0 to 3.</summary>
    public int Stick;

    public PlayerDirection? playDir;

    protected override void OnFrame()
    {
        if (playDir == null) return;
        var stick = World.Input.GetStick(Stick);
        playDir.SteerByStick(stick.Output, stick.IsTouching);
    }
}
