/*
 * The first contact fixes a signed step for each axis, which the step handler then subtracts until
 * the width drops under 1 and collider, sprite and component are switched off, the object itself
 * staying alive.
 */
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>A shrinking block: from its first touch it loses 1/25 unit of width per step, keeping its aspect, and vanishes below width 1.</summary>
public sealed class small : Component
{
    public const float ShrinkPerStep = 1f / 25f;

    public small? sm;
    public BoxCollider? bx;
    public SpriteRenderer? sp;
    public int size;
    public bool touch;
    public float rap;
    public float xpos, ypos;

    protected override void OnCreate() => sm ??= this;

    protected override void OnCollisionEnter(Collision contact)
    {
        if (sm is not { Enabled: true } || touch) return;
        var scale = Transform.LocalScale;
        touch = true;
        rap = MathF.Abs(scale.X / scale.Y);
        // Taking the scale's sign lets a mirrored block shrink towards zero too; a 4 by 2 block
        // steps by 0.04 and 0.02.
        xpos = MathF.Sign(scale.X) * ShrinkPerStep;
        ypos = MathF.Sign(scale.Y) / rap * ShrinkPerStep;
    }

    protected override void OnStep()
    {
        if (!touch) return;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new System.Numerics.Vector3(scale.X - xpos, scale.Y - ypos, 0f);
        if (MathF.Abs(Transform.LocalScale.X) >= 1f) return;
        if (sm != null) sm.Enabled = false;
        if (bx != null) bx.Enabled = false;
        if (sp != null) sp.Enabled = false;
        // With this cleared, only the disabled sm keeps later contacts from starting again.
        touch = false;
    }
}
