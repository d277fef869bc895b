using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Core.Fighter;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// The football computer player: it steers the computer-controlled fighters of the pitch as a thumb on the stick
/// would. From the ball, its predicted place and the two goals it works out how lined up each fighter is and how
/// much each goal is threatened, then each fighter defends (a threatened own goal), attacks (the ball ahead of it)
/// or gets behind the ball; a release of the stick fires the weapon. Player 0 (right half) attacks
/// <c>but</c>[0], the left goal; player 1 attacks <c>but</c>[1]. A computer decides every step at the hard level
/// and every few steps at the easier ones (<see cref="FootballTuning.DecisionSteps"/>).
/// </summary>
public sealed class aiFootball : Component
{
    /// <summary>A fighter is lined up toward a goal through the ball within this many degrees.</summary>
    public const float LinedUp = 35f;

    /// <summary>A ball flying within this many degrees of a goal can threaten it.</summary>
    public const float ThreatAngle = 30f;

    /// <summary>A threat score above this sets the alarm; so does a ball faster than 5 toward a goal nearer than √300.</summary>
    public const float ThreatAlarm = 100f;
    public const float CloseShotSpeed = 5f;
    public const float CloseShotDistance = 300f;

    /// <summary>The threat score's ball-speed factor takes the squared speed up to this.</summary>
    public const float ThreatSpeedCap = 1000f;

    /// <summary>An attacking kick needs the ball's squared distance between these.</summary>
    public const float KickNear = 10f, KickFar = 300f;

    /// <summary>Level with the ball: their heights this close.</summary>
    public const float LevelWithBall = 5f;

    /// <summary>Whole degrees of jitter: from the first up to (not including) the second.</summary>
    public const int JitterMin = -5, JitterMax = 5;

    /// <summary>Headings of getting behind the ball: player 0 along 0° (60° over a ball at its height), player 1 along 180° (120°).</summary>
    public const float Player0Behind = 0f, Player0Over = 60f, Player1Behind = 180f, Player1Over = 120f;

    /// <summary>Seconds before a fighter may use an ability again.</summary>
    public const float ReArm = 4f;

    public const float InitDelay = 0.02f;

    /// <summary>The predicted ball is kept between these heights (the pitch's floor and ceiling for its centre).</summary>
    public const float BandLow = -0.216f, BandHigh = 20.354f;

    public footballManager? fbManag;

    /// <summary>Indicator points: 0 the ball's place a fifth of a second ahead, 1 to 3 and 6 points toward the goals, 4 and 5 markers over the ball.</summary>
    public Transform?[] indic = new Transform?[7];

    /// <summary>The left goal (player 0 attacks it), the right goal (player 1 attacks it).</summary>
    public Transform?[] but = new Transform?[2];

    public float distGoal1, distGoal2, distPl1, distPl2;
    public float angleGoal1, angleGoal2, angleBall1, angleBall2;
    public float ballSpeed;
    public bool goalIncom1, goalIncom2;
    public float ballY;
    public float indic1, indic2;
    public float[] ratio = new float[4], ratio2 = new float[4];
    public bool[] playerAI = new bool[2];
    public PlayerDirection?[] playDir = new PlayerDirection?[2];
    public float angle1, angle2;
    public bool abReady1, abReady2;

    /// <summary>The computer level of each player (0 easy, 1 medium, 2 hard) and its steps between decisions.</summary>
    public int[] level = new int[2];
    public int[] decisionSteps = Array.Empty<int>();

    private readonly int[] waited = new int[2];

    // Made with the component (a copy gets its own), so no timed call to them makes one.
    private readonly Action initCall, reAct1Call, reAct2Call;

    public aiFootball()
    {
        initCall = init;
        reAct1Call = reAct1;
        reAct2Call = reAct2;
    }

    /// <summary>The manager's start: the steering begins 0.02 s later; the indicators leave their parent.</summary>
    public void startScript()
    {
        Schedule(nameof(init), initCall, InitDelay);
        foreach (var point in indic) point?.Owner.Detach();
    }

    public void init()
    {
        Enabled = true;
        abReady1 = abReady2 = true;
    }

    /// <summary>Player <paramref name="side"/> is steered from now on, at computer level <paramref name="botLevel"/>.</summary>
    public void TakeOver(int side, PlayerDirection player, int botLevel)
    {
        playerAI[side] = true;
        playDir[side] = player;
        level[side] = botLevel;
    }

    public void reAct1() => abReady1 = true;
    public void reAct2() => abReady2 = true;

    public void setDir1() => SetDir(playDir[1]);
    public void setDir2() => SetDir(playDir[0]);

    private static void SetDir(PlayerDirection? player)
    {
        if (player == null) return;
        player.directionJoy = player.direction;
        if (player.direction != Vector2.Zero) player.dirPower = player.direction;
    }

    /// <summary>The unit vector at <paramref name="angle"/> degrees.</summary>
    public static Vector2 angleToVector2(float angle)
    {
        var radians = angle * MathX.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>180 minus the angle at <paramref name="a"/> between <paramref name="p"/> and <paramref name="b"/>: 0 when the three are lined up with <paramref name="a"/> between.</summary>
    public static float Align(Vector2 p, Vector2 a, Vector2 b) => 180f - Between(p - a, b - a);

    /// <summary>The signed angle from (-1, 0) to <paramref name="v"/>, positive when v.y ≤ 0: the stick along that heading points from P to T for v = P - T.</summary>
    public static float Heading(Vector2 v)
    {
        var angle = Between(new Vector2(-1f, 0f), v);
        return v.Y <= 0f ? angle : -angle;
    }

    /// <summary>The angle in degrees between two vectors; 0 when the product of their lengths is below 1e-15.</summary>
    public static float Between(Vector2 a, Vector2 b)
    {
        var lengths = (double)a.Length() * b.Length();
        if (lengths < 1e-15) return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1d, 1d);
        return (float)(Math.Acos(cos) * 180d / Math.PI);
    }

    protected override void OnStep()
    {
        if (fbManag?.ballon is not { } ball || indic[0] is not { } ahead || but[0] is not { } leftGoal || but[1] is not { } rightGoal) return;
        var b = ball.Position;
        var velocity = ball.Velocity;
        var g0 = leftGoal.Position2D;
        var g1 = rightGoal.Position2D;

        ahead.Position2D = b + velocity / 5f;
        Place(1, b - (g0 - b) / 20f);
        Place(2, b - (g1 - b) / 20f);
        Place(3, g1 - (g1 - b) / 2f);
        Place(6, g0 - (g0 - b) / 2f);

        var player0 = fbManag.players[0]?.rb2;
        var player1 = fbManag.players[1]?.rb2;
        distGoal1 = Vector2.DistanceSquared(b, g0);
        distGoal2 = Vector2.DistanceSquared(b, g1);
        distPl1 = player1 != null ? Vector2.DistanceSquared(b, player1.Position) : 0f;
        distPl2 = player0 != null ? Vector2.DistanceSquared(b, player0.Position) : 0f;

        angleGoal1 = player1 != null ? Align(player1.Position, b, g1) : 180f;
        angleGoal2 = player0 != null ? Align(player0.Position, b, g0) : 180f;
        var flight = ahead.Position2D - b;
        angleBall1 = Between(flight, g0 - b);
        angleBall2 = Between(flight, g1 - b);
        ballSpeed = velocity.LengthSquared();
        ballY = b.Y;

        ShowMarker(4, angleGoal1 <= LinedUp, b + new Vector2(0f, 3f));
        ShowMarker(5, angleGoal2 <= LinedUp, b + new Vector2(0f, 2f));

        goalIncom1 = goalIncome(angleBall1, distGoal1, ratio, out indic1) || (angleBall1 <= ThreatAngle && velocity.X < -CloseShotSpeed && distGoal1 < CloseShotDistance);
        goalIncom2 = goalIncome(angleBall2, distGoal2, ratio2, out indic2) || (angleBall2 <= ThreatAngle && velocity.X > CloseShotSpeed && distGoal2 < CloseShotDistance);

        contLimit();

        if (playerAI[0] && playDir[0] is { } p0 && Decides(0)) SteerPlayer0(p0, b, g1);
        if (playerAI[1] && playDir[1] is { } p1 && Decides(1)) SteerPlayer1(p1, b, g0);
    }

    /// <summary>
    /// The threat score of a goal from the ball's flight angle toward it and its squared distance: the product of
    /// half the ball's height, the flight's straightness, the capped speed and the nearness; true above the alarm.
    /// </summary>
    public bool goalIncome(float flightAngle, float goalDistance, float[] factors, out float score)
    {
        score = 0f;
        if (flightAngle > ThreatAngle) return false;
        factors[0] = ballY * 0.5f;
        factors[1] = (ThreatAngle - flightAngle) / 3f;
        factors[2] = Math.Clamp(ballSpeed, 0f, ThreatSpeedCap) / 100f;
        factors[3] = (3800f - goalDistance) / 380f;
        score = factors[0] * factors[1] * factors[2] * factors[3];
        return score > ThreatAlarm;
    }

    /// <summary>The predicted ball is mirrored back into the pitch's band of heights.</summary>
    public void contLimit()
    {
        if (indic[0] is not { } ahead) return;
        var p = ahead.Position2D;
        if (p.Y < BandLow) p.Y = 2f * BandLow - p.Y;
        else if (p.Y > BandHigh) p.Y = 2f * BandHigh - p.Y;
        ahead.Position2D = p;
    }

    private bool Decides(int side)
    {
        var every = level[side] >= 0 && level[side] < decisionSteps.Length ? Math.Max(1, decisionSteps[level[side]]) : 1;
        if (++waited[side] < every) return false;
        waited[side] = 0;
        return true;
    }

    private void SteerPlayer0(PlayerDirection player, Vector2 ball, Vector2 ownGoal)
    {
        player.JoystickTouch = true;
        var body = player.rb2?.Position ?? Vector2.Zero;
        var k = Random.Range(JitterMin, JitterMax);
        if (goalIncom2)
        {
            angle2 = Heading(body - (indic[3]!.Position2D + indic[0]!.Position2D));
            player.direction = angleToVector2(angle2 + k);
            setDir2();
            if (Align(body, ball, ownGoal) > LinedUp) UseAbility(0);
        }
        else if (player.rb != null && ball.X < player.rb.Position.X)
        {
            angle2 = Heading(body - indic[0]!.Position2D);
            player.direction = angleToVector2(angle2 + k);
            setDir2();
            if (angleGoal2 <= LinedUp && abReady2 && distPl2 > KickNear && distPl2 < KickFar) UseAbility(0);
        }
        else
        {
            angle2 = (LevelWith(player, ball) ? Player0Over : Player0Behind) + k;
            player.direction = angleToVector2(angle2);
            setDir2();
        }
    }

    private void SteerPlayer1(PlayerDirection player, Vector2 ball, Vector2 ownGoal)
    {
        player.JoystickTouch = true;
        var body = player.rb2?.Position ?? Vector2.Zero;
        var k = Random.Range(JitterMin, JitterMax);
        if (goalIncom1)
        {
            angle1 = Heading(body - (indic[6]!.Position2D + indic[0]!.Position2D));
            player.direction = angleToVector2(angle1 + k);
            setDir1();
            if (Align(body, ball, ownGoal) > LinedUp) UseAbility(1);
        }
        else if (player.rb != null && ball.X > player.rb.Position.X)
        {
            angle1 = Heading(body - indic[0]!.Position2D);
            player.direction = angleToVector2(angle1 + k);
            setDir1();
            if (angleGoal1 <= LinedUp && abReady1 && distPl1 > KickNear && distPl1 < KickFar) UseAbility(1);
        }
        else
        {
            angle1 = (LevelWith(player, ball) ? Player1Over : Player1Behind) + k;
            player.direction = angleToVector2(angle1);
            setDir1();
        }
    }

    private static bool LevelWith(PlayerDirection player, Vector2 ball) =>
        player.rb != null && MathF.Abs(ball.Y - player.rb.Position.Y) < LevelWithBall;

    /// <summary>The stick let go at the centre, which fires the weapon; the player may do it again 4 s later.</summary>
    private void UseAbility(int side)
    {
        var player = playDir[side]!;
        player.direction = Vector2.Zero;
        player.JoystickTouch = false;
        if (side == 0)
        {
            abReady2 = false;
            Schedule(nameof(reAct2), reAct2Call, ReArm);
        }
        else
        {
            abReady1 = false;
            Schedule(nameof(reAct1), reAct1Call, ReArm);
        }
    }

    private void Place(int index, Vector2 at)
    {
        if (indic[index] is { } point) point.Position2D = at;
    }

    private void ShowMarker(int index, bool shown, Vector2 at)
    {
        if (indic[index] is not { } marker) return;
        marker.Owner.SetActive(shown);
        if (shown) marker.Position2D = at;
    }
}
