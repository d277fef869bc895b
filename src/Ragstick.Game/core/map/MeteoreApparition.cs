using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A meteor shower: every <see cref="fireTime"/> seconds, while its object is active, the first idle meteor of its pool falls from high above a random x near the spawner.</summary>
public sealed class MeteoreApparition : Component
{
    public Vector2 blocPoolPosition = MapPieceTuning.Shipped.Spawners.PoolPosition;
    public float fireTime = MapPieceTuning.Shipped.Spawners.FireTime;
    public SceneObject? bloc;
    public float MinPosition, MaxPosition;
    public int pooledAmount = MapPieceTuning.Shipped.Spawners.PooledAmount;
    public float xpos;
    public List<SceneObject> pooledBlocs = new();
    public bool Enable;

    protected override void OnStart()
    {
        bloc?.SetParent(null);
        SpawnPool.Fill(World, bloc, pooledAmount, pooledBlocs);
        ScheduleRepeating(CreaBlocs, fireTime, fireTime);
    }

    public void CreaBlocs()
    {
        if (!Owner.ActiveInHierarchy) return;
        xpos = Random.Range(MinPosition, MaxPosition);
        if (SpawnPool.FirstIdle(pooledBlocs) is not { } meteor) return;
        meteor.Transform.SetPose(new Vector3(Transform.Position.X + xpos, MapPieceTuning.Shipped.Spawners.MeteorHeight, 0f), 0f);
        meteor.SetActive(true);
    }
}
