using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Map;

namespace Ragstick.Game.Editor.Tiles;

/// <summary>A stopper: holds the block it sits on where it was when the play started.</summary>
public sealed class stopFunc : BlockAttachment
{
    protected override void Attached() => posStatic = connectBody!.Position;

    protected override void OnStep()
    {
        if (hasRb && rb is { IsDestroyed: false } body) body.MovePosition(new Vector2(posStatic.X, posStatic.Y));
        else if (connectBody is { Owner.IsAlive: true } block) block.Position = posStatic;
    }
}
