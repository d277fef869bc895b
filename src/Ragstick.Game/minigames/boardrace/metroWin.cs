using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>
/// The losing line (behind the riders, with the camera's back marker) or the finish line: a rider's body touching
/// the losing line loses the race; touching the finish line, it wins and the other loses. Only the first decides.
/// </summary>
public sealed class metroWin : Component
{
    /// <summary>The loser loses this much health, then takes this much damage.</summary>
    public const float LossCost = 0.55f, LossDamage = 1f;

    public MetroManager? fbManag;
    public bool finishLine;

    protected override void OnTriggerEnter(Collider other) => Touch(other.Owner);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Object);

    /// <summary>A contact of <paramref name="toucher"/>: only the two riders' bodies count.</summary>
    public void Touch(SceneObject toucher)
    {
        if (fbManag is not { endgame_: false } manager) return;
        var team = PhysicsLayers.TeamOfBodyLayer(toucher.Layer);
        if (team is not (0 or 1) || toucher.GetComponentInParent<PlayerDirection>() is not { } rider) return;
        var loser = finishLine ? manager.Other(rider) : rider;
        if (loser == null || Array.IndexOf(manager.players, rider) < 0) return;
        manager.Decide(loser, finishLine);
    }
}
