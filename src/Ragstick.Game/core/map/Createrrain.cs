using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Survival's falling blocks: in survival only, a pool of copies of <see cref="bloc"/> is made once, and every
/// <see cref="fireTime"/> seconds (first after <see cref="TimeDepartBloc"/>) the first idle copy appears at a
/// random point of the spawn box with the spawner's turn. With every copy still in play the spawn is skipped.
/// </summary>
public sealed class Createrrain : Component
{
    public Vector2 blocPoolPosition = MapPieceTuning.Shipped.Spawners.PoolPosition;
    public float fireTime = MapPieceTuning.Shipped.Spawners.FireTime;
    public float TimeDepartBloc;
    public SceneObject? bloc;
    public float MinPosition, MaxPosition;
    public float hauteurObjectmin, hauteurObjectmax;
    public int pooledAmount = MapPieceTuning.Shipped.Spawners.PooledAmount;
    public float xpos, ypos;
    public int mirroir;
    public List<SceneObject> pooledBlocs = new();

    /// <summary>Spawning allowed; the survival game stops it when the player's game ends and resumes it on a revival.</summary>
    public bool active = true;

    protected override void OnStart()
    {
        if (GameManager.instance?.Mode != GameModes.Survival) return;
        active = true;
        SpawnPool.Fill(World, bloc, pooledAmount, pooledBlocs);
        ScheduleRepeating(CreaBlocs, TimeDepartBloc, fireTime);
    }

    public void CreaBlocs()
    {
        if (!active) return;
        ypos = Random.Range(hauteurObjectmin, hauteurObjectmax);
        xpos = Random.Range(MinPosition, MaxPosition);
        blocPoolPosition = new Vector2(xpos, ypos);
        if (SpawnPool.FirstIdle(pooledBlocs) is not { } block) return;
        block.Transform.SetPose(new Vector3(xpos, ypos, 0f), Transform.Rotation);
        block.SetActive(true);
    }
}
