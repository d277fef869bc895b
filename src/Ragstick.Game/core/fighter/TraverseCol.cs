using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;

namespace Ragstick.Game.Core.Fighter;

/// <summary>
/// On a body part: repeated bumps into other fighters let the part pass through fighters for a while (it moves
/// to the out-of-reach layer), and a weapon hit knocks the fighter's balance out. Off until a part passes through;
/// its contact handling runs either way.
/// </summary>
public sealed class TraverseCol : Component
{
    public const float LayerRecordDelay = 0.04f;

    /// <summary>Steps of passing through each bump adds; at this many the part passes through.</summary>
    public const int BumpSteps = 20;
    public const int PassThroughAt = 70;

    /// <summary>A weapon hit knocks the balance by (squared speed) / this + the base, at most the cap.</summary>
    public const float KnockSpeedDivisor = 29f;
    public const float KnockBase = 136f;
    public const float KnockCap = 340f;

    public int layer;
    public int invincib;
    public Equilibre? equil1;
    public Equilibre? equil2;

    /// <summary>The part stays on the pass-through layer when the count runs out.</summary>
    public bool AiPart;

    /// <summary>The physics step in which the part last moved to the pass-through layer.</summary>
    private long passedInStep = -1;

    protected override void OnStart()
    {
        Schedule(RecordLayer, LayerRecordDelay);
        Enabled = false;
    }

    public void RecordLayer() => layer = Owner.Layer;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Body?.Owner ?? collision.Object;
        if (IsFightersPart(other))
        {
            invincib += BumpSteps;
            if (invincib >= PassThroughAt)
            {
                Owner.Layer = PhysicsLayers.OutOfReach;
                passedInStep = Time.StepCount;
                Enabled = true;
            }
        }

        if (other.CompareTag(Tags.Weapon) || collision.Object.CompareTag(Tags.Weapon))
        {
            var knock = Knock(collision.RelativeVelocity.LengthSquared());
            if (equil1 != null) equil1.stun += knock;
            if (equil2 != null) equil2.stun += knock;
        }
    }

    /// <summary>
    /// A part on a fighter's layer, or one whose own handler moved it off that layer in this very step: the two
    /// handlers of one contact run one after the other, and the second must count the bump the first counted, or
    /// only the fighter made first would ever pass through.
    /// </summary>
    private bool IsFightersPart(SceneObject other) =>
        PhysicsLayers.TeamOfBodyLayer(other.Layer) >= 0
        || (other.Layer == PhysicsLayers.OutOfReach && other.TryGetComponent<TraverseCol>(out var pass) && pass.passedInStep == Time.StepCount);

    /// <summary>The balance knock of a weapon hit at a relative speed whose square is <paramref name="squaredSpeed"/>.</summary>
    public static float Knock(float squaredSpeed) => MathF.Min(squaredSpeed / KnockSpeedDivisor + KnockBase, KnockCap);

    protected override void OnStep()
    {
        if (invincib < 0) return;
        invincib--;
        if (invincib != 0) return;
        Enabled = false;
        if (!AiPart) Owner.Layer = layer;
    }
}
