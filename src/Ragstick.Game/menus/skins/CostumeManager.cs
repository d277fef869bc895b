using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Menus;

/// <summary>
/// A costume: when the accessory that carries it is made on a fighter's head, the fighter's body pieces take the
/// costume's pictures, sizes and places (the second of each pair mirrored) and are drawn in front of where they were.
/// A piece the costume has no picture for keeps its own.
/// </summary>
public sealed class CostumeManager : Component
{
    /// <summary>Costume pieces are drawn this much in front of the pieces they replace.</summary>
    public const int OrderRise = 2;

    public COSTUM_SETUP? Data_C;
    public PlayerDirection? playDir;

    protected override void OnCreate()
    {
        playDir = Owner.GetComponentInParent<PlayerDirection>();
        createCostum();
    }

    public void createCostum()
    {
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, at.Y, SkinDistrib.AccessoryDepth);
        if (Data_C is not { } c || playDir is not { } d) return;
        Dress([d.bodyHigh], c.bodyUpSkin, c.bodyUpSize, c.bodyUpPos);
        Dress([d.bodyLow], c.bodyDownSkin, c.bodyDownSize, c.bodyDownPos);
        Dress(d.legs, c.legSkin, c.legSize, c.legPos);
        Dress(d.foot, c.footSkin, c.footSize, c.footPos);
        Dress(d.arm, c.armSkin, c.armSize, c.armPos);
        Dress(d.hand, c.handSkin, c.handSize, c.handPos);
    }

    /// <summary>One piece (or a pair, the second mirrored): the ratio of its holder's scale keeps the costume's proportions.</summary>
    private static void Dress(SpriteRenderer?[] renderers, Sprite? sprite, Vector2 size, Vector2 position)
    {
        if (sprite == null || renderers.Length == 0 || renderers[0] is not { } first) return;
        var holder = first.Owner.Parent?.Transform.LocalScale ?? Vector3.One;
        var ratio = holder.X == 0f ? 1f : holder.Y / holder.X;
        for (var i = 0; i < renderers.Length; i++)
        {
            if (renderers[i] is not { } renderer) continue;
            renderer.Sprite = sprite;
            renderer.Transform.LocalPosition = new Vector3(position.X, position.Y, 0f);
            var x = ratio * size.X * (i == 0 ? 1f : -1f);
            renderer.Transform.LocalScale = new Vector3(x, size.Y, 1f);
            renderer.SortingOrder += OrderRise;
        }
    }
}
