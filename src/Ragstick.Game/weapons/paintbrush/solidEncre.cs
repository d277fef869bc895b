using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Weapons.Paintbrush;

/// <summary>
/// A crate's folding: a bar laid long and thin closes a quarter of the gap between its sides every step, then,
/// once square, shrinks step by step until its side is small enough; its collider comes on once its size is in
/// range. Enabled only on crates; a steel bar keeps its collider on and its shape.
/// </summary>
public sealed class solidEncre : Component
{
    public const float SquareTolerance = 0.1f;
    public const float GapShare = 0.25f;
    public const float SmallestSide = 5f;
    public const float FoldingColliderMin = 1f, FoldingColliderMax = 15f;
    public const float SquareColliderMax = 13.5f;

    public float xDim, yDim;

    /// <summary>The shrink per step once square.</summary>
    public float DimChanger;

    /// <summary>The crate look and the steel look.</summary>
    public SpriteRenderer? Box;
    public SpriteRenderer? barAcier;

    public BoxCollider? box;

    protected override void OnEnable()
    {
        if (box != null) box.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (box != null) box.Enabled = true;
    }

    protected override void OnStart() => DimChanger = 0.5f;

    protected override void OnStep()
    {
        var scale = Transform.LocalScale;
        var (sx, sy) = (scale.X, scale.Y);
        if (MathF.Abs(MathF.Abs(sx) - MathF.Abs(sy)) > SquareTolerance)
        {
            if (xDim > FoldingColliderMin && xDim < FoldingColliderMax) EnableBox();
            xDim = sx > sy ? sx - GapShare * MathF.Abs(sx - sy) : sx + GapShare * MathF.Abs(sy - sx);
            yDim = sy > sx ? sy - GapShare * MathF.Abs(sy - sx) : sy + GapShare * MathF.Abs(sx - sy);
        }
        else
        {
            if (xDim > SmallestSide) xDim = yDim = xDim - DimChanger;
            if (xDim < SquareColliderMax) EnableBox();
        }
        Transform.LocalScale = new Vector3(xDim, yDim, 1f);
    }

    private void EnableBox()
    {
        if (box != null) box.Enabled = true;
    }
}
