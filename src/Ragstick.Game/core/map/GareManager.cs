using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The station: arms each track's danger zone when its train's leg counter passes the danger count, and
/// colours each alarm lamp by how near its train is. The counters are watched in the physics step, where
/// they change, so a frame that runs no step or several cannot skip the moment.
/// </summary>
public sealed class GareManager : Component
{
    public SceneObject? Train1, Train2;
    public SceneObject? AlarmeHaut, AlarmeBas;
    public SceneObject? ZoneDangeHaut, ZoneDangeBas;
    public MovibleObject? TainHaut, TainBas;

    private (int State, int Count) lastHaut, lastBas;

    protected override void OnStep()
    {
        var danger = MapPieceTuning.Shipped.Station.DangerCount;
        Watch(TainHaut, ZoneDangeHaut, ref lastHaut, danger);
        Watch(TainBas, ZoneDangeBas, ref lastBas, danger);
    }

    protected override void OnFrame()
    {
        Colour(AlarmeHaut, Train1);
        Colour(AlarmeBas, Train2);
    }

    /// <summary>
    /// Arms <paramref name="zone"/> in the step in which the train's leg counter reaches the danger count or goes
    /// past it: within a leg, from above it to at most it; on entering a leg whose length reaches it, at once.
    /// </summary>
    private static void Watch(MovibleObject? train, SceneObject? zone, ref (int State, int Count) last, int danger)
    {
        if (train == null) return;
        var (count, length) = train.state switch
        {
            MovibleObject.FirstLeg => (train.time1Actual, train.time1Max),
            MovibleObject.SecondLeg => (train.time2Actual, train.time2Max),
            _ => (int.MinValue, int.MinValue),
        };
        var moving = train.state is MovibleObject.FirstLeg or MovibleObject.SecondLeg;
        var from = train.state == last.State ? last.Count : length;
        if (moving && count <= danger && (from > danger || (from == danger && train.state != last.State))) zone?.SetActive(true);
        last = (train.state, count);
    }

    private static void Colour(SceneObject? alarm, SceneObject? train)
    {
        if (alarm?.GetComponent<SpriteRenderer>() is not { } lamp || train == null) return;
        var station = MapPieceTuning.Shipped.Station;
        lamp.Color = MathF.Abs(train.Transform.Position.X) <= station.AlarmReach ? station.AlarmNear : station.AlarmFar;
    }
}
