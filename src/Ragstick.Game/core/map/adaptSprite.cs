using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Rendering;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Keeps a scaled tile's sliced picture at its border width: the picture's object undoes the tile's scale
/// and the sliced size takes it instead, whenever the tile's scale changes.
/// </summary>
public sealed class adaptSprite : Component
{
    public SpriteRenderer? sprite;

    /// <summary>The sliced size the picture had when the component started.</summary>
    public Vector2 spriteSize;

    /// <summary>The tile whose scale is followed.</summary>
    public Transform? parent;

    /// <summary>An extra scale of the picture.</summary>
    public float sizeMod = 1f;

    private Vector2 adaptedTo;

    protected override void OnStart()
    {
        if (sprite != null) spriteSize = sprite.Size;
    }

    protected override void OnFrame()
    {
        if (parent == null) return;
        var scale = new Vector2(parent.LocalScale.X, parent.LocalScale.Y);
        if (scale == adaptedTo || scale.X == 0f || scale.Y == 0f) return;
        adaptedTo = scale;
        Transform.LocalScale = new Vector3(sizeMod / scale.X, sizeMod / scale.Y, sizeMod);
        if (sprite != null) sprite.Size = spriteSize * scale;
        Transform.HasChanged = false;
    }
}
