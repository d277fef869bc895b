using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A swing turning by <see cref="turnSpeed"/> degrees a step: a first swing of 75 steps in a random direction,
/// then swings of 150 steps back and forth with one still step at each reversal.
/// </summary>
public sealed class rotationCycle : Component
{
    public float turnSpeed;
    public int time;
    public int sens;

    protected override void OnStart()
    {
        var swing = MapPieceTuning.Shipped.Swing;
        sens = Random.Range(swing.DrawMin, swing.DrawMax + 1);
        if (sens > 0) turnSpeed = -turnSpeed;
        time = swing.StartCount;
    }

    protected override void OnStep()
    {
        time++;
        if (time >= MapPieceTuning.Shipped.Swing.ReverseAt)
        {
            time = 0;
            turnSpeed = -turnSpeed;
        }
        else Transform.Rotate(turnSpeed);
    }
}
