using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// A two-leg shuttle counted in physics steps: a pause, the first leg at <see cref="Moove1"/>, the second at
/// <see cref="Moove2"/> (map units per second in the object's own axes), then the pause again. Each phase
/// lasts at least one step. Moving editor tiles and the station's trains use it.
/// </summary>
public sealed class MovibleObject : Component
{
    public const int FirstLeg = 1;
    public const int SecondLeg = 2;
    public const int Pause = 3;

    public Vector2 Moove1;
    public Vector2 Moove2;
    public int time1Max, time1Actual;
    public int time2Max, time2Actual;
    public int timePauseMax, timePauseActual;
    public int state = Pause;

    /// <summary>The counters and state were set by the map or the editor: starting or enabling keeps them.</summary>
    public bool preset;

    protected override void OnEnable()
    {
        if (preset) return;
        time1Actual = time1Max;
        time2Actual = time2Max;
        timePauseActual = timePauseMax;
        state = Pause;
    }

    protected override void OnStep()
    {
        var step = Time.FixedDeltaTime;
        switch (state)
        {
            case FirstLeg:
                time1Actual--;
                Transform.Translate(new Vector3(Moove1 * step, 0f));
                if (time1Actual <= 0)
                {
                    state = SecondLeg;
                    time2Actual = time2Max;
                }
                break;
            case SecondLeg:
                time2Actual--;
                Transform.Translate(new Vector3(Moove2 * step, 0f));
                if (time2Actual <= 0)
                {
                    timePauseActual = timePauseMax;
                    state = Pause;
                }
                break;
            case Pause:
                timePauseActual--;
                if (timePauseActual <= 0)
                {
                    state = FirstLeg;
                    time1Actual = time1Max;
                }
                break;
        }
    }
}
