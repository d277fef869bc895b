using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Switches a falling rock's two damage zones by its height: the lower one while the rock is low, the upper
/// one while it is high, checked by a repeating timed call whose interval is drawn once.
/// </summary>
public sealed class rockDamageCont : Component
{
    public Transform? upDam, downDam;

    /// <summary>The longest interval between two checks.</summary>
    public float intervalMax = MapPieceTuning.Shipped.RockZones.IntervalMax;

    /// <summary>Seconds between two checks, drawn when the component starts.</summary>
    public float interval;

    protected override void OnStart()
    {
        // An interval of 0 means nothing: one physics step is the shortest that does.
        interval = MathF.Max(Random.Range(0f, intervalMax), Time.FixedDeltaTime);
        ScheduleRepeating(checkDam, MapPieceTuning.Shipped.RockZones.FirstCheck, interval);
    }

    public void checkDam()
    {
        var zones = MapPieceTuning.Shipped.RockZones;
        var y = Transform.Position.Y;
        downDam?.Owner.SetActive(y < zones.LowerBelow);
        upDam?.Owner.SetActive(y > zones.UpperAbove);
    }
}
