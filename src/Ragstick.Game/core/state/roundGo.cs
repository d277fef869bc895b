using Ragstick.Engine;

namespace Ragstick.Game.Core.State;

/// <summary>A decoration that starts turning about its own axis three seconds after it starts, one way or the other at random.</summary>
public sealed class roundGo : Component
{
    /// <summary>The physics steps it waits before turning (3 s).</summary>
    public const int StillSteps = 150;

    /// <summary>Degrees per physics step.</summary>
    public float turnSpeed = 1f;

    /// <summary>Physics steps since the start.</summary>
    public int time;

    /// <summary>The draw that chose the direction: above 0 turns the other way (4 in 10).</summary>
    public int sens;

    protected override void OnStart()
    {
        sens = Random.Range(-5, 5);
        if (sens > 0) turnSpeed = -turnSpeed;
    }

    protected override void OnStep()
    {
        var wasStill = time < StillSteps;
        time++;
        if (wasStill) return;
        Transform.Rotate(turnSpeed);
    }
}
