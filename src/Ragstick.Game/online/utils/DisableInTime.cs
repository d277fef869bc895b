using Ragstick.Engine;

namespace Ragstick.Game.Online.Utils;

/// <summary>Hides its object <see cref="TimeToDisable"/> physics steps after each time it is shown (at the first step for 1 or less).</summary>
public sealed class DisableInTime : Component
{
    public int timeToDisable;
    public int elapsedSteps;

    public int TimeToDisable
    {
        get => timeToDisable;
        set => timeToDisable = value;
    }

    protected override void OnEnable() => elapsedSteps = 0;

    protected override void OnStep()
    {
        elapsedSteps += 1;
        if (elapsedSteps < timeToDisable) return;
        elapsedSteps = 0;
        Owner.SetActive(false);
    }
}
