using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>
/// The moving part of a piston: it pushes out along its own right axis, comes back and pauses, over and over.
/// Unless <see cref="preset"/> is set, it starts (and restarts whenever it is switched on) with a full pause.
/// </summary>
public sealed class PistonMove : Component
{
    /// <summary>The states of the cycle.</summary>
    public const int PushingOut = 1, Returning = 2, Pausing = 3;

    public Body? rb;

    /// <summary>The speed of the push out, and its length and steps left.</summary>
    public float Moove1;

    public int time1Max, time1Actual;

    /// <summary>The speed of the return (negative to come back), and its length and steps left.</summary>
    public float Moove2;

    public int time2Max, time2Actual;
    public int timePauseMax, timePauseActual;
    public int state = Pausing;

    /// <summary>Keeps the state and counters set in the template instead of starting in a pause.</summary>
    public bool preset;

    protected override void OnEnable() => Restart();

    protected override void OnStart() => Restart();

    private void Restart()
    {
        if (preset) return;
        time1Actual = time1Max;
        time2Actual = time2Max;
        timePauseActual = timePauseMax;
        state = Pausing;
    }

    protected override void OnStep()
    {
        switch (state)
        {
            case PushingOut:
                time1Actual--;
                Drive(Moove1);
                if (time1Actual <= 0)
                {
                    state = Returning;
                    time2Actual = time2Max;
                }
                break;
            case Returning:
                time2Actual--;
                Drive(Moove2);
                if (time2Actual < 1)
                {
                    timePauseActual = timePauseMax;
                    state = Pausing;
                }
                break;
            case Pausing:
                timePauseActual--;
                if (timePauseActual <= 0)
                {
                    state = PushingOut;
                    time1Actual = time1Max;
                }
                break;
        }
    }

    private void Drive(float speed)
    {
        if (rb != null) rb.Velocity = Transform.TransformDirection(Vector2.UnitX) * speed;
    }
}
