using Ragstick.Engine;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// When the match makes shots collide with walls, moves a shot from its team's held-weapon layer to its team's
/// launched layer, one step after it starts (once its owner has put it on the team's layers).
/// </summary>
public sealed class AdaptCollision : Component
{
    public const float Delay = 0.02f;

    protected override void OnStart() => Schedule(setLay, Delay);

    public void setLay()
    {
        if (GameManager.instance is not { bulletColWall: true }) return;
        World.Log.Debug($"{Owner.Name} leaves layer {Owner.Layer} for its team's launched layer.");
        var team = PhysicsLayers.TeamOfHeldLayer(Owner.Layer);
        if (team >= 0) Owner.Layer = PhysicsLayers.LaunchedLayer(team);
    }
}
