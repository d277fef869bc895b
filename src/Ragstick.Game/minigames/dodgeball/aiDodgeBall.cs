using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>
/// The dodgeball computer player: it steers each computer-controlled fighter of the court toward where the ball will
/// be a fifth of a second from now, with a wide random wobble, and lets go of the stick (firing the weapon) when the
/// fighter has stayed near the ball for a while, or when the ball is far and the other fighter close; a fighter
/// may fire again 4 s later.
/// </summary>
public sealed class aiDodgeBall : Component
{
    /// <summary>Within this squared distance of the ball a fighter's near-ball count goes up by one a step; elsewhere down by five.</summary>
    public const float NearBall = 200f;
    public const int NearGain = 1, FarLoss = 5, CountMax = 999;

    /// <summary>A fighter fires once its count is above this.</summary>
    public const int FireCount = 40;

    /// <summary>Or once the ball is further than this (squared) while the fighters are nearer each other than <see cref="CloseFighters"/>.</summary>
    public const float FarBall = 300f, CloseFighters = 60f;

    /// <summary>Whole degrees of wobble: from the first up to (not including) the second.</summary>
    public const int JitterMin = -50, JitterMax = 50;

    public DodgeBallManager? fbManag;

    /// <summary>Indicator points: 0 the ball's place a fifth of a second ahead.</summary>
    public Transform?[] indic = new Transform?[1];

    /// <summary>Squared distances: the ball to player 1's body, to player 0's, and between the two bodies.</summary>
    public float distBallPl1, distBallPl2, distPl;

    /// <summary>Near-ball counts of player 1 and of player 0.</summary>
    public int timeNearBall1, timeNearBall2;

    public float ballSpeed;
    public bool[] playerAI = new bool[2];
    public PlayerDirection?[] playDir = new PlayerDirection?[2];
    public float angle1, angle2;

    /// <summary>Player 1, player 0 may fire.</summary>
    public bool abReady1, abReady2;

    // Made with the component (a copy gets its own), so no timed call to them makes one.
    private readonly Action initCall, reAct1Call, reAct2Call;

    public aiDodgeBall()
    {
        initCall = init;
        reAct1Call = reAct1;
        reAct2Call = reAct2;
    }

    /// <summary>The manager's start: the steering begins 0.02 s later; the indicator leaves its parent.</summary>
    public void startScript()
    {
        Schedule(nameof(init), initCall, aiFootball.InitDelay);
        foreach (var point in indic) point?.Owner.Detach();
    }

    public void init()
    {
        Enabled = true;
        abReady1 = abReady2 = true;
    }

    /// <summary>Player <paramref name="side"/> is steered from now on.</summary>
    public void TakeOver(int side, PlayerDirection player)
    {
        playerAI[side] = true;
        playDir[side] = player;
    }

    public void reAct1() => abReady1 = true;
    public void reAct2() => abReady2 = true;

    protected override void OnStep()
    {
        if (fbManag is not { ballon: [{ } ball, ..] } || indic[0] is not { } ahead) return;
        var b = ball.Position;
        ahead.Position2D = b + ball.Velocity / 5f;
        var p = ahead.Position2D;
        if (p.Y < aiFootball.BandLow) p.Y = 2f * aiFootball.BandLow - p.Y;
        else if (p.Y > aiFootball.BandHigh) p.Y = 2f * aiFootball.BandHigh - p.Y;
        ahead.Position2D = p;

        var body0 = fbManag.players[0]?.rb2;
        var body1 = fbManag.players[1]?.rb2;
        distBallPl1 = body1 != null ? Vector2.DistanceSquared(b, body1.Position) : 0f;
        distBallPl2 = body0 != null ? Vector2.DistanceSquared(b, body0.Position) : 0f;
        distPl = body0 != null && body1 != null ? Vector2.DistanceSquared(body0.Position, body1.Position) : 0f;
        ballSpeed = ball.Velocity.LengthSquared();

        if (playerAI[0] && playDir[0] is { } p0) Steer(0, p0, p);
        if (playerAI[1] && playDir[1] is { } p1) Steer(1, p1, p);
    }

    private void Steer(int side, PlayerDirection player, Vector2 aim)
    {
        var body = player.rb2?.Position ?? Vector2.Zero;
        player.JoystickTouch = true;
        var angle = aiFootball.Heading(body - aim) + Random.Range(JitterMin, JitterMax);
        if (side == 0) angle2 = angle;
        else angle1 = angle;
        player.direction = aiFootball.angleToVector2(angle);
        player.directionJoy = player.direction;
        if (player.direction != Vector2.Zero) player.dirPower = player.direction;

        var toBall = side == 0 ? distBallPl2 : distBallPl1;
        var count = Math.Clamp((side == 0 ? timeNearBall2 : timeNearBall1) + (toBall < NearBall ? NearGain : -FarLoss), 0, CountMax);
        if (side == 0) timeNearBall2 = count;
        else timeNearBall1 = count;

        var ready = side == 0 ? abReady2 : abReady1;
        if (ready && (count > FireCount || (toBall > FarBall && distPl < CloseFighters))) Fire(side, player);
    }

    /// <summary>The stick let go at the centre, which fires the weapon; the player may do it again 4 s later.</summary>
    private void Fire(int side, PlayerDirection player)
    {
        player.direction = Vector2.Zero;
        player.JoystickTouch = false;
        if (side == 0)
        {
            abReady2 = false;
            Schedule(nameof(reAct2), reAct2Call, aiFootball.ReArm);
        }
        else
        {
            abReady1 = false;
            Schedule(nameof(reAct1), reAct1Call, aiFootball.ReArm);
        }
    }
}
