using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Online.Utils;

/// <summary>
/// On a body part of an online or arena fighter: the fourth bump into another fighter lets the part pass through
/// fighters (it goes to the pass-through layer) for 80 steps, each further bump adding 20; a hit by something with
/// the <see cref="stunTag"/> knocks both balancers by min(v² / 29 + 136, 340). Off until the part passes through;
/// its contacts count either way, from 0.04 s after its start, once it knows the layer to go back to. Its figures
/// are the classic traverse collider's (<see cref="TraverseCol"/>).
/// </summary>
public sealed class NetworkTraverseCollider : Component
{
    public IBalancer? balancer1;
    public IBalancer? balancer2;
    public int savedLayer;
    public int passCounter;
    public bool layerSaved;

    /// <summary>The tag of what knocks the fighter's balance.</summary>
    public string stunTag = OnlineTags.Fighter;

    protected override void OnStart()
    {
        layerSaved = false;
        Enabled = false;
        Schedule(SaveLayer, TraverseCol.LayerRecordDelay);
    }

    private void SaveLayer()
    {
        savedLayer = Owner.Layer;
        layerSaved = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!layerSaved) return;
        var other = collision.Object;
        if (PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0)
        {
            passCounter += TraverseCol.BumpSteps;
            if (passCounter >= TraverseCol.PassThroughAt)
            {
                Owner.Layer = PhysicsLayers.OutOfReach;
                Enabled = true;
            }
        }
        if (!other.CompareTag(stunTag)) return;
        var knock = TraverseCol.Knock(collision.RelativeVelocity.LengthSquared());
        if (balancer1 != null) balancer1.Stun += knock;
        if (balancer2 != null) balancer2.Stun += knock;
    }

    protected override void OnStep()
    {
        passCounter -= 1;
        if (passCounter > 0) return;
        passCounter = 0;
        Enabled = false;
        Owner.Layer = savedLayer;
    }
}
