using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// An accessory with a front view and a side view: the front while the stick points neither left nor right, the
/// side view otherwise, turned to face the way the stick points.
/// </summary>
public sealed class costumDir : Component
{
    public PlayerDirection? dir;

    /// <summary>The front view and the side view (drawn facing right).</summary>
    public SceneObject? face, side;

    protected override void OnCreate() => dir = Owner.GetComponentInParent<PlayerDirection>();

    protected override void OnStep()
    {
        if (dir == null) return;
        var x = dir.direction.X;
        face?.SetActive(x == 0f);
        side?.SetActive(x != 0f);
        if (x == 0f || side == null) return;
        foreach (var picture in side.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) picture.FlipX = x < 0f;
    }
}
