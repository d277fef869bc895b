using System.Numerics;
using Ragstick.Engine;

namespace Ragstick.Game.Arena.Fighter;

/// <summary>
/// The arena's computer control of a fighter: it writes the movement's stick fields as a player's stick would. Its
/// enabled state tells whether the fighter is the computer's. This holds what a fighter's set-up and the match's end
/// use (<see cref="Init"/>, <see cref="Disable"/>); the decisions that steer and attack come with the computer
/// opponent itself.
/// </summary>
public sealed class S_AIController : Component
{
    /// <summary>Aim tolerance (degrees), attack chance (out of 0..49) and seconds between decisions, by difficulty.</summary>
    public static readonly (float AimTolerance, int AttackChance, float DecisionInterval)[] Levels =
    [
        (90f, 5, 0.7f),
        (60f, 10, 0.5f),
        (20f, 40, 0.1f),
        (10f, 45, 0.1f),
    ];

    public const float StartDelayMin = 0.1f;
    public const float StartDelayMax = 1f;
    public static readonly Vector2 ProbeOffset = new(5f, 0f);

    /// <summary>The first wander angle is a whole number of degrees from this up to <see cref="WanderEnd"/>, excluded.</summary>
    public const int WanderStart = -90;
    public const int WanderEnd = 90;

    public S_PlayerMovement? movement;
    public List<S_PlayerMovement> fighters = [];
    public int targetIndex;
    public bool active;
    public bool attackReady = true;
    public float aimTolerance;
    public int attackChance;
    public float decisionInterval;
    public float wanderAngle;
    public float decisionTimer;
    public float startTimer;
    public float startDelay;
    public Vector2 probeOffset;
    public List<int> candidateIndices = [];
    public List<float> candidateDistances = [];

    /// <summary>Takes over <paramref name="own"/> at <paramref name="difficulty"/>, fighting <paramref name="targets"/>.</summary>
    public void Init(S_PlayerMovement own, AIDifficulty difficulty, IEnumerable<S_PlayerMovement> targets)
    {
        movement = own;
        fighters = [.. targets];
        if ((int)difficulty >= 0 && (int)difficulty < Levels.Length)
            (aimTolerance, attackChance, decisionInterval) = Levels[(int)difficulty];
        else World.Log.Error($"{Owner.Name}: no computer difficulty {difficulty}; its values stay as they were.");
        decisionTimer = startTimer = 0f;
        startDelay = Random.Range(StartDelayMin, StartDelayMax);
        probeOffset = ProbeOffset;
        wanderAngle = Random.Range(WanderStart, WanderEnd);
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
}
