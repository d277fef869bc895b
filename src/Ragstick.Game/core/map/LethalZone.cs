using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Core.Map;

/// <summary>The bottom limit of a map: a fighter part that falls into it kills its fighter.</summary>
public sealed class LethalZone : Component
{
    /// <summary>Above the amount that always kills, whatever the fighter's damage factor.</summary>
    public const float LethalAmount = 20f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsBodyLayer(other.Owner.Layer)) return;
        if (other.Owner.GetComponentInParent<CharHP>() is { death: false } fighter) fighter.ApplyDamage(LethalAmount);
    }

    private static bool IsBodyLayer(int layer)
    {
        for (var team = 0; team < PhysicsLayers.TeamCount; team++)
            if (PhysicsLayers.BodyLayer(team) == layer) return true;
        return false;
    }
}
