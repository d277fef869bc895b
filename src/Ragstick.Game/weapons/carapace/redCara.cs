using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Weapons.Carapace;

/// <summary>
/// The red shell: it homes on the nearest opponent, pulled only sideways, so it runs along the ground after
/// its target. The fighters it may chase are those in the scene when it was launched; the nearest is chosen
/// when the shell first starts and again every second. A shell already flying straight at its target fast
/// enough is left alone.
/// </summary>
public sealed class redCara : Component
{
    // Made when the shell is copied (at the equip), so no scheduling in a match allocates.
    private Action? retargetCall;

    /// <summary>Seconds between two choices of the target.</summary>
    public const float RetargetPeriod = 1f;

    /// <summary>Degrees between the shell's way from the target and its velocity from which it counts as flying at it.</summary>
    public const float StraightAngle = 160f;

    /// <summary>A shell flying at its target slower than this (squared) still corrects.</summary>
    public const float StraightSpeedSquared = 500f;

    /// <summary>Below this product of the two lengths the angle is meaningless and the shell corrects.</summary>
    public const float DegenerateProduct = 1e-15f;

    public const float Pull = 20f;

    /// <summary>The further pull of a shell slower than <see cref="SlowSpeedSquared"/> (squared).</summary>
    public const float SlowPull = 40f;

    public const float SlowSpeedSquared = 200f;
    public const float SpeedLimitSquared = 1000f;
    public const float SlowDown = 1.1f;

    public const int NoTarget = -1;

    public Body? rb;

    /// <summary>The fighters in the scene when the shell was launched.</summary>
    public readonly List<PlayerDirection> playDirs = new();

    /// <summary>The shell's effect, whose fighter is the owner.</summary>
    public Effect? effect;

    /// <summary>Index into <see cref="playDirs"/> of the target; <see cref="NoTarget"/> for none.</summary>
    public int targetIndex = NoTarget;

    public SpriteRenderer? sp;

    protected override void OnEnable()
    {
        Transform.Rotation = 0f;
        World.FindAll(playDirs);
    }

    // A copy's list starts empty: it is given room for a match's fighters when the shell is copied, so no launch grows it.
    protected override void OnCloned(CloneMap map)
    {
        retargetCall = nearestEnnemy;
        playDirs.EnsureCapacity(weaponChoose.FighterCount);
    }

    protected override void OnStart()
    {
        nearestEnnemy();
        ScheduleRepeating(nameof(nearestEnnemy), retargetCall ??= nearestEnnemy, RetargetPeriod, RetargetPeriod);
    }

    /// <summary>Chooses the nearest fighter of another team than the owner's, by its torso; none when there is none.</summary>
    public void nearestEnnemy()
    {
        targetIndex = NoTarget;
        var best = float.PositiveInfinity;
        var owner = effect?.playDir;
        var position = rb?.Position ?? Transform.Position2D;
        for (var i = 0; i < playDirs.Count; i++)
        {
            var fighter = playDirs[i];
            if (fighter == owner || fighter.IsDestroyed || TorsoOf(fighter) is not { } torso) continue;
            if (owner != null && fighter.Team == owner.Team) continue;
            var d = Vector2.DistanceSquared(position, torso.Position);
            if (d < best)
            {
                targetIndex = i;
                best = d;
            }
        }
    }

    protected override void OnStep()
    {
        if (rb == null || targetIndex < 0 || targetIndex >= playDirs.Count) return;
        if (TorsoOf(playDirs[targetIndex]) is not { } torso) return;
        var velocity = rb.Velocity;
        var away = rb.Position - torso.Position;
        var speedSquared = velocity.LengthSquared();
        if (Corrects(away, velocity))
        {
            var c = MathF.Cos(MathF.Atan2(away.Y, away.X));
            rb.AddForce(new Vector2(c * -Pull, 0f));
            if (speedSquared < SlowSpeedSquared) rb.AddForce(new Vector2(c * -SlowPull, 0f));
        }
        if (speedSquared > SpeedLimitSquared) rb.Velocity = velocity / SlowDown;
    }

    /// <summary>
    /// Whether a shell at <paramref name="away"/> from its target (shell minus target) flying at
    /// <paramref name="velocity"/> corrects its course: unless it flies at the target (within 20 degrees of
    /// straight) and fast enough.
    /// </summary>
    public static bool Corrects(Vector2 away, Vector2 velocity)
    {
        var lengths = away.Length() * velocity.Length();
        if (lengths < DegenerateProduct) return true;
        var cos = Math.Clamp(Vector2.Dot(away, velocity) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * WeaponCycle.DegreesPerRadian;
        return angle < StraightAngle || velocity.LengthSquared() < StraightSpeedSquared;
    }

    /// <summary>A fighter's torso, or null once it is gone (a candidate is never checked for being alive, only for being there).</summary>
    private static Body? TorsoOf(PlayerDirection fighter) => fighter.corpsR is { IsDestroyed: false } torso ? torso : null;
}
