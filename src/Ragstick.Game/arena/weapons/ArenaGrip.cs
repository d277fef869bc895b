using System.Numerics;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Arena.Weapons;

/// <summary>How an arena weapon takes hold of the body that carries it.</summary>
public static class ArenaGrip
{
    /// <summary>
    /// Hinges <paramref name="hinge"/> to <paramref name="attach"/> at <paramref name="anchor"/> (in the carrier's frame),
    /// the weapon first turned so the hinge's part lies like the carrier and moved so the two anchors meet, so nothing
    /// jumps at the first step.
    /// </summary>
    public static void Hold(HingeJoint? hinge, Body attach, Vector2 anchor)
    {
        if (hinge == null) return;
        var weapon = hinge.Owner;
        while (weapon.Parent is { } parent && parent.GetComponent<Body>() != null) weapon = parent;
        weapon.Transform.Rotation = attach.Transform.Rotation - (hinge.Transform.Rotation - weapon.Transform.Rotation);
        var offset = attach.Transform.TransformPoint(anchor) - hinge.Transform.TransformPoint(hinge.Anchor);
        weapon.Transform.Position += new Vector3(offset, 0f);
        hinge.ConnectedBody = attach;
        hinge.ConnectedAnchor = anchor;
    }
}
