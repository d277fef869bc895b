using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;

namespace Ragstick.Game.Core.Fighter;

/// <summary>A one-time pick-up: the first fighter part or held weapon that enters its area makes that whole fighter wider and taller.</summary>
public sealed class ColideResetJump : Component
{
    public const float Growth = 1.3f;

    /// <summary>The layers whose colliders take the pick-up: team 0's held weapons and team 1's bodies.</summary>
    public static readonly int[] TakerLayers = { PhysicsLayers.HeldLayer(0), PhysicsLayers.BodyLayer(1) };

    public bool mutation = true;
    public SceneObject? Stickman;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!mutation || Array.IndexOf(TakerLayers, other.Owner.Layer) < 0) return;
        mutation = false;
        Stickman = other.Owner;
        Owner.SetActive(false);
        var fighter = Stickman.Parent ?? Stickman;
        foreach (var body in fighter.GetComponentsInChildren<Body>(includeInactive: true))
        {
            var s = body.Transform.LocalScale;
            body.Transform.LocalScale = new Vector3(s.X * Growth, s.Y * Growth, s.Z);
        }
    }
}
