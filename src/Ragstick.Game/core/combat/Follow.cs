/*
 * Steers a swirl by adding a force towards its target in each step, while time, counted from
 * enabling, sets the strength of its damage zone and force field. The target comes from the
 * Effect's rbLink, so Effect.Init has to run before the first step. Being caught switches the
 * object off, and the next enabling resets the counters but keeps the target.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;

namespace Ragstick.Game.Core.Combat;

/// <summary>
/// A homing swirl that deals area damage and flies back to the weapon that launched it. The pull grows by 0.1
/// every step, so it always comes back; it is caught within √7 of the weapon after its 10th step.
/// </summary>
public sealed class Follow : Component
{
    public const float PullGrowth = 0.1f;
    public const int FullStrengthAfter = 30;
    public const int CatchableAfter = 10;
    public const float CatchDistanceSquared = 7f;
    public const float MaxSpeedSquared = 1000f;
    public const float OverSpeedDivisor = 1.05f;

    public Transform? Cible;
    public Vector2 dist;
    public Body? rb;
    public Effect? eff;
    public ColisionAera? ca;
    public AreaForceField? ae;
    public CircleCollider? cc;
    public bool firstTime;
    public float speedReturn;
    public int time;

    protected override void OnEnable()
    {
        // An enabled ColisionAera is cooling down: its own steps run out its time, then turn its
        // collider on and disable it.
        if (ca != null) ca.Enabled = true;
        if (cc != null) cc.Enabled = true;
        if (ae != null) ae.ForceMagnitude = 0f;
        time = 0;
        speedReturn = 1f;
    }

    protected override void OnStep()
    {
        speedReturn += PullGrowth;
        if (!firstTime)
        {
            firstTime = true;
            Cible = eff?.rbLink?.Transform;
        }
        if (Cible != null) dist = Cible.Position2D - Transform.Position2D;

        // time rises at the end of the step, so the 32nd step is the first at full strength.
        var fullStrength = time > FullStrengthAfter;
        if (ca != null) ca.DAMAGE = fullStrength ? 0.05f : 0.03f;
        if (ae != null)
        {
            ae.ForceMagnitude = fullStrength ? 650f : 200f;
            ae.Drag = fullStrength ? 3f : 10f;
        }

        if (rb != null)
        {
            rb.AddForce(dist * speedReturn);
            // A soft cap: speed 40 (squared 1600) drops to about 38.1 per step, until it is under
            // about 31.6.
            if (rb.Velocity.LengthSquared() > MaxSpeedSquared) rb.Velocity /= OverSpeedDivisor;
        }

        // Comes after the strength settings above, which would otherwise overwrite the zeros set
        // here.
        if (dist.LengthSquared() < CatchDistanceSquared && time > CatchableAfter)
        {
            Owner.SetActive(false);
            if (ca != null)
            {
                ca.Enabled = false;
                ca.DAMAGE = 0f;
            }
            if (ae != null) ae.ForceMagnitude = 0f;
        }

        if (rb != null) rb.Rotation = MathX.Angle(rb.Velocity);
        time++;
    }
}
