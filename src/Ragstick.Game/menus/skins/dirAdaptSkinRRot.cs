using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// An accessory's picture, drawn facing right, that turns round when the stick points clearly left and back when it
/// points clearly right; a stick near the middle keeps it as it was.
/// </summary>
public sealed class dirAdaptSkinRRot : Component
{
    /// <summary>How far from the middle (as the stick's x) the stick must point to turn the picture.</summary>
    public const float DeadZone = 0.1f;

    public PlayerDirection? dir;
    public SpriteRenderer? sp;

    protected override void OnCreate()
    {
        dir = Owner.GetComponentInParent<PlayerDirection>();
        sp ??= Owner.GetComponent<SpriteRenderer>();
    }

    protected override void OnStep()
    {
        if (dir == null || sp == null) return;
        var x = dir.direction.X;
        if (x > DeadZone) sp.FlipX = false;
        else if (x < -DeadZone) sp.FlipX = true;
    }
}
