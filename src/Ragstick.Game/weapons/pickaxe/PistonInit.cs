using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Weapons.Pickaxe;

/// <summary>The base of a piston: each time it is switched on its moving part is back in its rest place.</summary>
public sealed class PistonInit : Component
{
    public static readonly Vector3 RestPlace = new(0.04f, 0f, 0f);

    public SceneObject? PistonMovible;

    protected override void OnEnable()
    {
        if (PistonMovible != null) PistonMovible.Transform.LocalPosition = RestPlace;
    }
}
