using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>A decor plate that, shortly after it starts, drops a few units, steps back into the distance and tilts.</summary>
public sealed class plate : Component
{
    protected override void OnStart() => Schedule(Dep, MapPieceTuning.Shipped.Plate.Delay);

    public void Dep()
    {
        var tuning = MapPieceTuning.Shipped.Plate;
        Transform.Translate(new Vector3(0f, Random.Range(tuning.DropMin, tuning.DropMax + 1), tuning.Depth), Space.World);
        Transform.Rotation += tuning.Turn;
    }
}
