using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Menus;

/// <summary>A loose piece of an accessory, hinged to the body of the piece it hangs on, so it swings with the fighter.</summary>
public sealed class compSkin : Component
{
    public HingeJoint? hj;

    protected override void OnCreate()
    {
        hj ??= Owner.GetComponent<HingeJoint>();
        if (hj != null) hj.ConnectedBody = Owner.Parent?.GetComponentInParent<Body>();
    }
}
