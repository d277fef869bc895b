using System.Numerics;
using Ragstick.Engine;
using static Ragstick.Game.Minigames.Bots.BotMoves;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>
/// The computer opponent's steering rules, tried in order; the first that applies sets the stick. "Keep"
/// leaves the stick where the previous scan put it.
/// </summary>
public static class BotSteering
{
    private static BotTuning Tuning => BotTuning.Shipped;

    private static BotMoves Moves => Tuning.Moves;

    /// <summary>The stick for this scan; <paramref name="current"/> is the stick as the last scan left it.</summary>
    public static Vector2 Steer(BotAi bot, in BotScan scan, Vector2 current, GameRandom random)
    {
        var d = scan.D;
        var a = scan.A;
        var n = scan.N;

        // 1. Long out of sight: leap toward the target, or walk toward one below (a leap would only carry the bot
        // away from it, up against whatever is over it, for as long as the target stays out of sight).
        if (bot.TimeNoSee > Tuning.LostSightTime)
            return d.X == 0f ? current : Toward(d.Y < 0f ? Moves.Walk : Moves.Jump50, d.X > 0f);

        // 2. At close range: back off when very close, else go straight at it.
        if (a < Tuning.Approach) return a < Tuning.BackOff ? -n : n;

        // 3. and 4. Lava on one side.
        if (bot.LavaDroite) return AfterLavaRule(bot, scan, LavaOnRight(bot, scan), toRight: true);
        if (bot.LavaGauche) return AfterLavaRule(bot, scan, LavaOnLeft(bot, scan), toRight: false);

        // 5. In sight on safe ground: wander toward it.
        if (bot.See) return Wander(bot, random);

        // 6. In a pit between two walls: jump out one side or the other.
        if (BotAi.InGroundWindow(bot.DistSolDroite) && BotAi.InGroundWindow(bot.DistSolGauche))
            return Toward(Moves.SteepJump, random.Range(0, 2) == 1);

        // 7. Out of sight.
        if (bot.SeeLava) return bot.DistLava < Tuning.LavaFleeDistance ? -n : Toward(Moves.SteepJump, d.X > 0f);
        if (!bot.SeeSol) return current;
        if (scan.SelfGrounded && (BotAi.InGroundWindow(bot.DistSolDroite) || BotAi.InGroundWindow(bot.DistSolGauche)))
            return Toward(Moves.Hop, d.X > 0f);
        return Climb(bot, scan, current, random);
    }

    private static Vector2 LavaOnRight(BotAi bot, in BotScan scan)
    {
        var d = scan.D;
        if (BotAi.InGroundWindow(bot.DistSolGauche)) return Toward(Moves.SteepJump, false);
        if (bot.See)
        {
            if (d.X >= 0f) return Toward(Moves.Walk, false);
            return scan.A < Tuning.Near ? scan.N : Toward(Moves.Walk, false);
        }
        if (DropsOnto(scan)) return Toward(Moves.DropIn, true);
        return bot.LavaGauche ? scan.N : Toward(Moves.Walk, false);
    }

    private static Vector2 LavaOnLeft(BotAi bot, in BotScan scan)
    {
        var d = scan.D;
        if (BotAi.InGroundWindow(bot.DistSolDroite)) return Toward(Moves.SteepJump, true);
        if (bot.See)
        {
            if (d.X <= 0f) return Toward(Moves.Walk, true);
            return scan.A < Tuning.Near ? scan.N : Toward(Moves.Walk, true);
        }
        return DropsOnto(scan) ? Toward(Moves.DropIn, false) : Toward(Moves.Walk, true);
    }

    /// <summary>An unseen target straight below on its feet: drop onto it.</summary>
    private static bool DropsOnto(in BotScan scan) =>
        MathF.Abs(scan.D.X) < Tuning.DropInWidth && scan.TargetGrounded && scan.D.Y < Tuning.DropInDepth;

    /// <summary>
    /// After a lava rule: with both fighters on their feet and the target in sight on the far side, jump
    /// toward it, harder the farther it is; with the target on its feet and the bot in the air, aim at it.
    /// </summary>
    private static Vector2 AfterLavaRule(BotAi bot, in BotScan scan, Vector2 direction, bool toRight)
    {
        var towardTarget = toRight ? scan.D.X > 0f : scan.D.X < 0f;
        if (bot.See && scan.TargetGrounded && scan.SelfGrounded && towardTarget)
            direction = Toward(JumpFor(bot.dir.LengthSquared()), toRight);
        if (bot.See && scan.TargetGrounded && !scan.SelfGrounded)
            direction = MathX.NormalizedOrZero(bot.dir);
        return direction;
    }

    /// <summary>The jump that carries over a gap to a target at squared distance <paramref name="a"/>.</summary>
    public static Vector2 JumpFor(float a) =>
        a < Tuning.HopReach ? Moves.Hop
        : a < Tuning.SteepJumpReach ? Moves.SteepJump
        : a < Tuning.Jump34Reach ? Moves.Jump34
        : a < Tuning.Jump50Reach ? Moves.Jump50
        : Moves.Jump64;

    /// <summary>
    /// Turns the way to the target by a new wander angle, which drifts and jitters between scans. The angle is
    /// measured away from the line to the target on the side the target stands: the drift leans one way, and a
    /// fixed turning sense would send a bot facing right low and one facing left high.
    /// </summary>
    private static Vector2 Wander(BotAi bot, GameRandom random)
    {
        var drift = random.Range(0f, -MathF.Abs(bot.angleDirVar));
        var jitter = random.Range(Tuning.WanderJitterMin, Tuning.WanderJitterMax);
        bot.angleDirVar = MathX.Clamp(drift + jitter, -Tuning.WanderLimit, Tuning.WanderLimit);
        bot.dir = MathX.Rotate(bot.dir, bot.dir.X < 0f ? -bot.angleDirVar : bot.angleDirVar);
        return MathX.NormalizedOrZero(bot.dir);
    }

    /// <summary>Out of sight with ground ahead: climb toward the target, around what blocked it before.</summary>
    private static Vector2 Climb(BotAi bot, in BotScan scan, Vector2 current, GameRandom random)
    {
        var d = scan.D;
        var blockedRight = bot.LastLavaDroite || bot.LastMurDroite;
        var blockedLeft = bot.LastLavaGauche || bot.LastMurGauche;
        var v = scan.HeadSpeedX;
        var die = random.Range(0, Tuning.ClimbDieFaces);
        var near = scan.A < Tuning.ClimbReach;
        var ax = MathF.Abs(d.X);
        var ay = MathF.Abs(d.Y);

        if (d.Y > 0f && ax != ay)
        {
            // Above and mostly to the side the bot usually jumps; above and mostly overhead it usually walks.
            var jump = near && (ax > ay ? die != 0 : die == 0);
            if (blockedRight) return Toward(jump ? Moves.SteepJump : Moves.Walk, false);
            if (blockedLeft || v > Tuning.ClimbMomentum) return Toward(jump ? Moves.SteepJump : Moves.Walk, true);
            if (v < -Tuning.ClimbMomentum) return Toward(jump ? Moves.SteepJump : Moves.Walk, false);
            return current;
        }
        if (d.Y < 0f)
        {
            if (blockedRight) return Toward(Moves.Walk, false);
            if (blockedLeft) return Toward(Moves.Walk, true);
            return current;
        }
        if (v > Tuning.ClimbMomentum) return Toward(Moves.Walk, true);
        if (v < -Tuning.ClimbMomentum) return Toward(Moves.Walk, false);
        return current;
    }
}
