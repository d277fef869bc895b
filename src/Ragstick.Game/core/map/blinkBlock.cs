using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>A block that swaps every <see cref="Period"/> steps between solid (opaque) and ghost (faded, no collider).</summary>
public sealed class blinkBlock : Component
{
    public const int Period = 150;
    public const float SolidAlpha = 1f;
    public const float GhostAlpha = 0.5f;

    /// <summary>An alpha below this counts as the ghost look.</summary>
    private const float GhostBelow = 0.7f;

    public SpriteRenderer? sp;
    public BoxCollider? bc;

    /// <summary>Steps since the last swap; a start value offsets the first one.</summary>
    public int count;

    protected override void OnStep()
    {
        count++;
        if (count < Period) return;
        if (sp != null)
        {
            var c = sp.Color;
            sp.Color = c with { A = c.A < GhostBelow ? SolidAlpha : GhostAlpha };
        }
        if (bc != null) bc.Enabled = !bc.Enabled;
        count = 0;
    }
}
