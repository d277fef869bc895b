using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Tweening;
using Ragstick.Game.Online.Match;

namespace Ragstick.Game.Online.World;

/// <summary>
/// The arena's crushers, raised and dropped together by the host for ever: a wait, the rise with the zones beneath off,
/// a wait with the zones live, the drop. The zones exist on the host alone; clients follow the crushers' replicated
/// transforms. The first crusher's tween leads the cycle, so several crushers still start one leg at a time.
/// </summary>
public sealed class NetworkCrushers : NetworkBehaviour
{
    public SceneObject[] Crushers = [];
    public ArenaDeathZone[] CrushersDeathZones = [];

    private readonly List<Tween> running = new();

    protected override void OnNetworkSpawn()
    {
        foreach (var zone in CrushersDeathZones) zone.Init(true);
        if (IsServer) RaiseCrushers();
    }

    protected override void OnNetworkDespawn() => StopTweens();

    protected override void OnDestroy() => StopTweens();

    private void StopTweens()
    {
        foreach (var tween in running) tween.Kill();
        running.Clear();
    }

    private void RaiseCrushers()
    {
        foreach (var zone in CrushersDeathZones) zone.DisableCollider();
        Leg(t => t.RaisedY, t => t.RaiseSeconds, DropCrushers);
    }

    private void DropCrushers()
    {
        foreach (var zone in CrushersDeathZones) zone.EnableCollider();
        Leg(t => t.DroppedY, t => t.DropSeconds, RaiseCrushers);
    }

    private void Leg(Func<CrusherTuning, float> goal, Func<CrusherTuning, float> duration, Action next)
    {
        running.Clear();
        if (IsDestroyed || !IsSpawned || OnlineEnvironmentTuning.Shipped?.Crushers is not { } tuning) return;
        for (var i = 0; i < Crushers.Length; i++)
        {
            var tween = World.Tweens.MoveLocalY(Crushers[i], goal(tuning), duration(tuning)).SetEase(Ease.InCubic).SetDelay(tuning.WaitSeconds);
            if (i == 0) tween.OnComplete(next);
            running.Add(tween);
        }
    }
}
