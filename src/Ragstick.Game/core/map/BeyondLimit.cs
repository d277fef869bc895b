using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// Kills a fighter squeezed through a wall or the ceiling, instead of letting it live on outside the map: on its
/// limit (a unit box scaled to the limit's size), the fighter whose hips are past the outer face, within the
/// limit's span, dies. It moves, scales and switches off with its limit, and adds nothing to the physics, so
/// fights inside the map run exactly as without it.
/// </summary>
public sealed class BeyondLimit : Component
{
    /// <summary>The limit's outward side in its own units.</summary>
    public Vector2 Outward;

    protected override void OnStep()
    {
        if (StickmanManag.Instance is not { } round) return;
        // A death takes the fighter out of the list, so it is walked from the end.
        for (var i = round.targets.Count - 1; i >= 0; i--)
        {
            var fighter = round.targets[i];
            if (fighter.AvanceCorps is not { } hips || fighter.GetComponent<CharHP>() is not { death: false } health) continue;
            var local = Transform.InverseTransformPoint(new Vector3(hips.Position, 0f));
            var point = new Vector2(local.X, local.Y);
            var beyond = Vector2.Dot(point, Outward);
            var across = MathF.Abs(Vector2.Dot(point, new Vector2(-Outward.Y, Outward.X)));
            if (beyond > 0.5f && across <= 0.5f) health.ApplyDamage(LethalZone.LethalAmount);
        }
    }
}
