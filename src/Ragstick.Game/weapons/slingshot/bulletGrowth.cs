using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Weapons.Slingshot;

/// <summary>
/// A stone that grows and gains mass in flight, and half a second after it leaves becomes a loose object anyone
/// bumps into. Each time it is fired again it starts from its template's layer, size and mass.
/// </summary>
public sealed class bulletGrowth : Component
{
    public const float LooseAfter = 0.5f;

    /// <summary>Scale and mass added per physics step.</summary>
    public float growth, massGrowth;

    public float startGrowth, startMass;
    public Body? rb;
    public int startLayer;

    /// <summary>The stone's loosing, made with the stone (a copy gets its own) rather than at every shot.</summary>
    private Action loose;

    public bulletGrowth() => loose = setColLayer;

    protected override void OnEnable()
    {
        startLayer = Owner.Layer;
        startMass = rb?.Mass ?? 0f;
        startGrowth = Transform.LocalScale.X;
        Schedule(nameof(setColLayer), loose, LooseAfter);
    }

    public void setColLayer() => Owner.Layer = PhysicsLayers.Movable;

    protected override void OnStep()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X + growth, scale.Y + growth, scale.Z);
        if (rb != null) rb.Mass += massGrowth;
    }

    protected override void OnDisable()
    {
        Owner.Layer = startLayer;
        Transform.LocalScale = new Vector3(startGrowth, startGrowth, Transform.LocalScale.Z);
        if (rb != null) rb.Mass = startMass;
    }
}
