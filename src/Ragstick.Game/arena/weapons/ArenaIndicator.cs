using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>
/// A weapon's cooldown indicator: a bar whose height is a share of its full height and whose centre drops as it
/// grows, in front of the weapon.
/// </summary>
public readonly record struct ArenaIndicator(float FullHeight, float Top, float Drop)
{
    public const float Depth = -4.165527f;

    /// <summary>Shows <paramref name="share"/> of the bar (0 empty, 1 full).</summary>
    public void Show(SpriteRenderer sprite, float share)
    {
        var t = sprite.Owner.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X, share * FullHeight, t.LocalScale.Z);
        t.LocalPosition = new Vector3(0f, Top - share * Drop, Depth);
    }

    /// <summary>Fills the bar over the cooldown (one step of it, <paramref name="cooldown"/> steps left of <paramref name="total"/>); ready, it takes <paramref name="ready"/>.</summary>
    public void Fill(SpriteRenderer? sprite, int cooldown, int total, Color ready)
    {
        if (sprite == null || cooldown < 0 || total <= 0) return;
        Show(sprite, (total - cooldown) / (float)total);
        if (cooldown == 0) sprite.Color = ready;
    }
}
