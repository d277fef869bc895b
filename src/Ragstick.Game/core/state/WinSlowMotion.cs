using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>
/// The winner cameras' slow motion of the whole game's clock: half speed with the physics step shortened to match,
/// given back once, also when a camera goes before its time.
/// </summary>
public struct WinSlowMotion
{
    private bool on;

    public void Start(GameTime time)
    {
        on = true;
        time.TimeScale = CameraTuning.Shipped.WinTimeScale;
        time.FixedDeltaTime = CameraTuning.Shipped.WinStep;
    }

    public void End(GameTime time)
    {
        if (!on) return;
        on = false;
        time.TimeScale = 1f;
        time.FixedDeltaTime = GameTime.DefaultStep;
    }
}
