using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Bots;
using static Ragstick.Game.Minigames.Bots.BotMoves;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The arena's computer control of a fighter: it writes the movement's stick fields as a player's thumb would. After a
/// random start delay it decides at its difficulty's interval: it probes the ground to each side for holes and hazards,
/// picks the nearest enemy in sight, steers (walk, back off, hop, jump arcs, wander, climb) and, with its aim close
/// enough and its die willing, lets go of the stick a share of an interval later, which fires the weapon, and re-arms
/// a while after. Its enabled state tells whether the fighter is the computer's. Its difficulties are
/// <see cref="ArenaComputerTuning"/>'s; its distances, dice, timings and stick positions the classic computer's.
/// </summary>
public sealed class S_AIController : Component
{
    public S_PlayerMovement? movement;
    public List<S_PlayerMovement> fighters = [];
    public int targetIndex;
    public bool active;
    public bool attackReady = true;
    public bool targetInSight;
    public bool sightHitGround;
    public bool sightHitHazard;
    public bool hazardRight, groundRight, hazardLeft, groundLeft;
    public float groundDistanceRight, groundDistanceLeft;
    public bool rightUnsafe, leftUnsafe, rightGroundSeen, leftGroundSeen, rightStep, leftStep;
    public float hazardDistance;
    public float timeOutOfSight;
    public float aimTolerance;
    public int attackChance;
    public float decisionInterval;
    public float wanderAngle;
    public float decisionTimer;
    public float startTimer;
    public float startDelay;
    public Vector2 toTarget;
    public Vector2 probeOffset;
    public List<int> candidateIndices = [];
    public List<float> candidateDistances = [];

    // Made with the component (a copy gets its own), so no attack, however late, makes one.
    private readonly Action releaseCall, rearmCall;

    public S_AIController()
    {
        releaseCall = Release;
        rearmCall = Rearm;
    }

    /// <summary>The distances (squared), probes, dice, timings and stick positions, the classic computer opponent's.</summary>
    private static BotTuning Bot => BotTuning.Shipped;

    private static BotMoves Moves => Bot.Moves;

    private static readonly LayerMask EnvironmentLayers = LayerMask.Of(PhysicsLayers.Map, PhysicsLayers.Hazard);

    /// <summary>Takes over <paramref name="own"/> at <paramref name="difficulty"/>, fighting <paramref name="targets"/>.</summary>
    public void Init(S_PlayerMovement own, AIDifficulty difficulty, IEnumerable<S_PlayerMovement> targets)
    {
        movement = own;
        fighters = [.. targets];
        var levels = ArenaComputerTuning.Shipped.Levels;
        if ((int)difficulty >= 0 && (int)difficulty < levels.Length)
        {
            var level = levels[(int)difficulty];
            (aimTolerance, attackChance, decisionInterval) = (level.AimTolerance, level.AttackChance, level.DecisionInterval);
        }
        else World.Log.Error($"{Owner.Name}: no computer difficulty {difficulty}; its values stay as they were.");
        decisionTimer = startTimer = 0f;
        startDelay = Random.Range(Bot.FirstScanMin, Bot.FirstScanMax);
        probeOffset = Bot.ProbeOffset;
        wanderAngle = Random.Range(ArenaComputerTuning.Shipped.WanderStartMin, ArenaComputerTuning.Shipped.WanderStartMax);
        active = true;
        candidateIndices = [];
        candidateDistances = [];
    }

    /// <summary>Stops deciding and lets go of the stick.</summary>
    public void Disable()
    {
        active = false;
        movement?.ResetMovementParams();
    }

    protected override void OnFrame()
    {
        if (!active) return;
        if (startTimer < startDelay)
        {
            startTimer += Time.DeltaTime;
            return;
        }
        decisionTimer += Time.DeltaTime;
        if (decisionTimer < decisionInterval) return;
        decisionTimer = 0f;
        Decide();
    }

    /// <summary>One decision: probe, choose the target, steer, maybe attack, and write the stick.</summary>
    public void Decide()
    {
        if (movement?.Rb2 is not { } own) return;
        var p = own.Position;
        movement.JoystickTouch = true;
        ProbeGround(p + probeOffset, isRight: true);
        ProbeGround(p - probeOffset, isRight: false);
        sightHitGround = sightHitHazard = false;
        UpdateSides();

        candidateDistances.Clear();
        candidateIndices.Clear();
        for (var i = 0; i < fighters.Count; i++)
        {
            var other = fighters[i];
            if (other == null || other.Team == movement.Team || other.Rb2 == null) continue;
            candidateDistances.Add((other.Rb2.Position - p).LengthSquared());
            candidateIndices.Add(i);
        }
        if (candidateIndices.Count == 0)
        {
            movement.Direction = Vector2.Zero;
            return;
        }
        ChooseTarget(p);

        var target = fighters[targetIndex];
        var d = target.Rb2!.Position - p;
        toTarget = d;
        movement.Direction = Steer(d, target.DirectionTop == 1f, movement.DirectionTop == 1f, movement.HeadRb?.Velocity.X ?? 0f, movement.Direction);

        var a = MathX.AngleBetween(d, movement.Direction);
        if (aimTolerance > MathF.Abs(a))
        {
            if (attackChance >= Random.Range(0, Bot.AbilityDieFaces) && attackReady)
            {
                Schedule(nameof(Release), releaseCall, decisionInterval * Bot.ReleaseDelay);
                Schedule(nameof(Rearm), rearmCall, Bot.ReArmTime);
                attackReady = false;
            }
            if (Random.Range(0, Bot.FeintDieFaces) == 0) movement.Direction = Random.InsideUnitCircle();
        }
        movement.DirectionJoy = movement.Direction;
        if (movement.Direction != Vector2.Zero) movement.DirPower = movement.Direction;
    }

    /// <summary>A probe straight down from <paramref name="origin"/>: a hazard or ground sets that side's flags; anything else, or no hit, leaves them.</summary>
    public void ProbeGround(Vector2 origin, bool isRight)
    {
        if (!World.Physics.RayCast(origin, -Vector2.UnitY, out var hit, Bot.ProbeLength, EnvironmentLayers)) return;
        var o = hit.Object;
        if (o.Layer == PhysicsLayers.Hazard || (o.Layer == PhysicsLayers.Map && o.CompareTag(Tags.Hazard)))
        {
            if (isRight) (hazardRight, groundRight, groundDistanceRight) = (true, false, -1f);
            else (hazardLeft, groundLeft, groundDistanceLeft) = (true, false, -1f);
        }
        else if (o.CompareTag(Tags.Ground))
        {
            if (isRight) (hazardRight, groundRight, groundDistanceRight) = (false, true, hit.Distance);
            else (hazardLeft, groundLeft, groundDistanceLeft) = (false, true, hit.Distance);
        }
    }

    /// <summary>A sight ray: true when it first meets an enemy's body; a hazard or the ground on the way is noted and counts as no sight.</summary>
    public bool traceRayStick(Vector2 origin, Vector2 direction)
    {
        if (World.Physics.RayCast(origin, direction, out var hit, float.PositiveInfinity, SightLayers()))
        {
            var o = hit.Object;
            var hazard = o.Layer == PhysicsLayers.Hazard;
            var ground = o.CompareTag(Tags.Ground);
            if (hazard)
            {
                sightHitHazard = true;
                hazardDistance = hit.Distance;
            }
            if (ground) sightHitGround = true;
            if (!hazard && !ground)
            {
                timeOutOfSight = 0f;
                return true;
            }
        }
        timeOutOfSight += decisionInterval;
        return false;
    }

    private LayerMask SightLayers()
    {
        var mask = EnvironmentLayers;
        for (var team = 0; team < PhysicsLayers.TeamCount; team++)
            if (team != movement?.Team) mask = mask.With(PhysicsLayers.BodyLayer(team));
        return mask;
    }

    private static bool Near(float distance) => distance >= Bot.GroundWindowLow && distance <= (float)Bot.GroundWindowHigh;

    private void UpdateSides()
    {
        if (groundRight)
        {
            rightGroundSeen = true;
            if (Near(groundDistanceRight)) rightStep = true;
            rightUnsafe = false;
        }
        else
        {
            rightUnsafe = true;
            leftGroundSeen = false;
        }
        if (groundLeft)
        {
            leftGroundSeen = true;
            if (Near(groundDistanceLeft)) leftStep = true;
            leftUnsafe = false;
        }
        else
        {
            rightUnsafe = false;
            leftUnsafe = true;
            if (rightGroundSeen) leftGroundSeen = leftStep = false;
        }
    }

    /// <summary>The nearest candidate in sight (the first on ties); when none is, the last one tried.</summary>
    private void ChooseTarget(Vector2 p)
    {
        targetInSight = false;
        while (candidateIndices.Count > 0)
        {
            var nearest = 0;
            for (var k = 1; k < candidateDistances.Count; k++)
                if (candidateDistances[k] < candidateDistances[nearest]) nearest = k;
            targetIndex = candidateIndices[nearest];
            candidateIndices.RemoveAt(nearest);
            candidateDistances.RemoveAt(nearest);
            if (!traceRayStick(p, fighters[targetIndex].Rb2!.Position - p)) continue;
            targetInSight = true;
            return;
        }
    }

    /// <summary>The stick for this decision, toward a target at <paramref name="d"/>; <paramref name="current"/> is where it stands now.</summary>
    private Vector2 Steer(Vector2 d, bool targetGrounded, bool grounded, float headSpeed, Vector2 current)
    {
        var s = d.LengthSquared();
        if (timeOutOfSight > Bot.LostSightTime) return d.X == 0f ? current : Toward(Moves.Jump50, d.X > 0f);
        if (s < Bot.Approach) return s < Bot.BackOff ? -MathX.NormalizedOrZero(d) : MathX.NormalizedOrZero(d);
        if (hazardRight) return JumpArc(HazardOnRight(d, s, targetGrounded), d, s, targetGrounded, grounded, toRight: true);
        if (hazardLeft) return JumpArc(HazardOnLeft(d, s, targetGrounded), d, s, targetGrounded, grounded, toRight: false);
        if (targetInSight) return Wander(d);
        if (Near(groundDistanceRight) && Near(groundDistanceLeft)) return Toward(Moves.SteepJump, Random.Range(0, 2) == 1);
        if (sightHitHazard) return hazardDistance < Bot.LavaFleeDistance ? -MathX.NormalizedOrZero(d) : Toward(Moves.SteepJump, d.X > 0f);
        if (!sightHitGround) return current;
        if (grounded && (Near(groundDistanceRight) || Near(groundDistanceLeft))) return Toward(Moves.Hop, d.X > 0f);
        return Climb(d, s, headSpeed, current);
    }

    private Vector2 HazardOnRight(Vector2 d, float s, bool targetGrounded)
    {
        if (Near(groundDistanceLeft)) return Toward(Moves.SteepJump, false);
        if (targetInSight) return d.X < 0f && s < Bot.Near ? MathX.NormalizedOrZero(d) : Toward(Moves.Walk, false);
        if (DropsOnto(d, targetGrounded)) return Toward(Moves.DropIn, true);
        return hazardLeft ? MathX.NormalizedOrZero(d) : Toward(Moves.Walk, false);
    }

    private Vector2 HazardOnLeft(Vector2 d, float s, bool targetGrounded)
    {
        if (Near(groundDistanceRight)) return Toward(Moves.SteepJump, true);
        if (targetInSight) return d.X > 0f && s < Bot.Near ? MathX.NormalizedOrZero(d) : Toward(Moves.Walk, true);
        return DropsOnto(d, targetGrounded) ? Toward(Moves.DropIn, false) : Toward(Moves.Walk, true);
    }

    private static bool DropsOnto(Vector2 d, bool targetGrounded) => MathF.Abs(d.X) < Bot.DropInWidth && targetGrounded && d.Y < Bot.DropInDepth;

    /// <summary>After a hazard rule: both on their feet with the target in sight beyond it, a jump as long as the way; airborne, straight at it.</summary>
    private Vector2 JumpArc(Vector2 direction, Vector2 d, float s, bool targetGrounded, bool grounded, bool toRight)
    {
        if (targetInSight && targetGrounded && grounded && (toRight ? d.X > 0f : d.X < 0f))
            direction = Toward(s < Bot.HopReach ? Moves.Hop : s < Bot.SteepJumpReach ? Moves.SteepJump : s < Bot.Jump34Reach ? Moves.Jump34 : s < Bot.Jump50Reach ? Moves.Jump50 : Moves.Jump64, toRight);
        if (targetInSight && targetGrounded && !grounded) direction = MathX.NormalizedOrZero(d);
        return direction;
    }

    /// <summary>Turns the way to the target by a wander angle that drifts and jitters between decisions.</summary>
    private Vector2 Wander(Vector2 d)
    {
        var drift = Random.Range(-MathF.Abs(wanderAngle), 0f);
        wanderAngle = MathX.Clamp(drift + Random.Range(Bot.WanderJitterMin, Bot.WanderJitterMax), -Bot.WanderLimit, Bot.WanderLimit);
        toTarget = MathX.Rotate(d, wanderAngle);
        return MathX.NormalizedOrZero(toTarget);
    }

    /// <summary>Out of sight behind the ground: climb toward the target, around the side that was bad.</summary>
    private Vector2 Climb(Vector2 d, float s, float h, Vector2 current)
    {
        var rightBad = rightUnsafe || rightStep;
        var leftBad = leftUnsafe || leftStep;
        var ax = MathF.Abs(d.X);
        var ay = MathF.Abs(d.Y);
        var usual = Random.Range(0, Bot.ClimbDieFaces) != 0;
        if (d.Y > 0f && ax != ay)
        {
            // Mostly sideways it usually jumps (when near); mostly overhead it usually walks round.
            var jump = s < Bot.ClimbReach && (ax > ay ? usual : !usual);
            if (rightBad) return Toward(jump ? Moves.SteepJump : Moves.Walk, false);
            if (leftBad || h > Bot.ClimbMomentum) return Toward(jump ? Moves.SteepJump : Moves.Walk, true);
            if (h < -Bot.ClimbMomentum) return Toward(jump ? Moves.SteepJump : Moves.Walk, false);
            return current;
        }
        if (d.Y < 0f)
        {
            if (rightBad) return Toward(Moves.Walk, false);
            if (leftBad) return Toward(Moves.Walk, true);
            return current;
        }
        if (h > Bot.ClimbMomentum) return Toward(Moves.Walk, true);
        if (h < -Bot.ClimbMomentum) return Toward(Moves.Walk, false);
        return current;
    }

    /// <summary>Lets go of the stick (which fires an armed weapon) if the target is still within reach.</summary>
    public void Release()
    {
        if (movement == null || toTarget.LengthSquared() >= Bot.Near) return;
        movement.Direction = Vector2.Zero;
        movement.JoystickTouch = false;
    }

    public void Rearm() => attackReady = true;
}
