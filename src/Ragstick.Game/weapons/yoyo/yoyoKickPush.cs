using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Yoyo;

/// <summary>
/// The kick's hit box on the second foot: a fighter it touches ends the grab and is kicked away, every part of it,
/// the next step; any other body it touches is kicked at once. The kick goes the way the sole faces.
/// </summary>
public sealed class yoyoKickPush : Component
{
    public yoyoKick? yk;
    public float forcePush;
    public CharHP? charStick;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (TeamLayers.TeamOfBody(other.Layer) >= 0)
        {
            charStick = other.GetComponentInParent<CharHP>();
            if (charStick == null) return;
            Enabled = true;
            yk?.kickedStickman();
        }
        else collision.Body?.AddForce(forcePush * Sole, ForceMode.Impulse);
    }

    /// <summary>Down from the wielder's second foot.</summary>
    private System.Numerics.Vector2 Sole =>
        yk?.playDir?.PiedsR is { Length: > 1 } feet ? -feet[1].Owner.Transform.Up : System.Numerics.Vector2.Zero;

    protected override void OnStep()
    {
        Enabled = false;
        if (charStick == null) return;
        foreach (var body in charStick.allRb) body.AddForce(forcePush * Sole, ForceMode.Impulse);
    }
}
