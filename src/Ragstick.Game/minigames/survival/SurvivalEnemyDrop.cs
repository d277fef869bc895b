using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Minigames.Survival;

/// <summary>
/// Keeps the enemy spawner's drop box over ground ahead of the round's first fighter: over the first stretch of
/// the run's path that starts at least <see cref="nearest"/> ahead of it (the last stretch once it is past them),
/// <see cref="dropHeight"/> above its top, so enemies never come in over a gap.
/// </summary>
public sealed class SurvivalEnemyDrop : Component
{
    public Createrrain? spawner;
    public SurvivorMapGeneration? run;
    public float nearest, dropHeight;

    /// <summary>The walkable stretches of the path (run space): from x, to x, top y.</summary>
    public List<(float From, float To, float Top)> Stretches { get; } = new();

    protected override void OnStep()
    {
        if (spawner == null || run == null || StickmanManag.Instance is not { targets.Count: > 0 } round) return;
        if (Stretches.Count == 0) return;
        var fighter = round.targets[0];
        var at = run.Owner.Transform.InverseTransformPoint((fighter.tete ?? fighter.corpsR)?.Position ?? fighter.Transform.Position2D);
        var chosen = Stretches[^1];
        foreach (var stretch in Stretches)
            if (stretch.From >= at.X + nearest)
            {
                chosen = stretch;
                break;
            }
        var low = run.Owner.Transform.TransformPoint(new System.Numerics.Vector2(chosen.From, chosen.Top + dropHeight));
        var high = run.Owner.Transform.TransformPoint(new System.Numerics.Vector2(chosen.To, chosen.Top + dropHeight));
        spawner.MinPosition = low.X;
        spawner.MaxPosition = high.X;
        spawner.hauteurObjectmin = spawner.hauteurObjectmax = low.Y;
    }
}
