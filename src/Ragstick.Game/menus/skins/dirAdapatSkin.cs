using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>An accessory's picture, drawn facing left, that turns to face the way the stick points; a stick in the middle keeps it as it was.</summary>
public sealed class dirAdapatSkin : Component
{
    public PlayerDirection? dir;
    public SpriteRenderer? sp;

    protected override void OnCreate()
    {
        dir = Owner.GetComponentInParent<PlayerDirection>();
        sp = Owner.GetComponent<SpriteRenderer>();
    }

    protected override void OnStep()
    {
        if (dir == null || sp == null) return;
        var x = dir.direction.X;
        if (x != 0f) sp.FlipX = x > 0f;
    }
}
