using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Dodgeball;

/// <summary>
/// A knock-out's count. Switched on a second after the ball knocked a fighter out, it counts the point against that
/// fighter (0.6 of health, through the health check) and holds the fighters still standing at their start places for
/// 76 steps, then switches itself off. The ball is left to play on.
/// </summary>
public sealed class restartDodgeBall : Component
{
    /// <summary>Health a counted point costs the fighter it is counted against.</summary>
    public const float PointCost = 0.6f;

    /// <summary>Physics steps the hold lasts.</summary>
    public const int HoldSteps = 76;

    public DodgeBallManager? fbManag;

    /// <summary>Reset steps done.</summary>
    public int time_;

    /// <summary>A point waiting to be counted against player 0 (index 0) or player 1.</summary>
    public bool[] mark = new bool[2];

    /// <summary>A point is being handled: the ball hurts no one meanwhile.</summary>
    public bool restart;

    /// <summary>Every body of player 1 and of player 0 as the hold keeps them, with their positions.</summary>
    public readonly List<Body> rbPl1 = new(), rbPl2 = new();
    public readonly List<Vector2> rb1Pos = new(), rb2Pos = new();

    // Made with the component (a copy gets its own), so a timed call to it never makes one.
    private readonly Action initCall;

    public restartDodgeBall() => initCall = init;

    /// <summary>Records the start places <paramref name="delay"/> seconds from now.</summary>
    public void ScheduleInit(float delay) => Schedule(nameof(init), initCall, delay);

    public void init()
    {
        if (fbManag == null) return;
        MiniGamePlayers.Record(fbManag.players[1], rbPl1, rb1Pos);
        MiniGamePlayers.Record(fbManag.players[0], rbPl2, rb2Pos);
    }

    protected override void OnStep()
    {
        if (fbManag == null) return;
        for (var side = 0; side < mark.Length; side++)
        {
            if (!mark[side]) continue;
            mark[side] = false;
            CountPoint(side);
            break;
        }
        if (Out(fbManag.players[0]) || Out(fbManag.players[1])) fbManag.Enabled = false;

        time_++;
        // A knocked-out fighter has fallen apart and stays where it fell.
        if (!Out(fbManag.players[1])) MiniGamePlayers.Hold(rbPl1, rb1Pos);
        if (!Out(fbManag.players[0])) MiniGamePlayers.Hold(rbPl2, rb2Pos);

        if (time_ >= HoldSteps)
        {
            mark[0] = mark[1] = false;
            restart = false;
            time_ = 0;
            Enabled = false;
        }
    }

    private void CountPoint(int side)
    {
        var manager = fbManag!;
        manager.score[side]++;
        if (manager.players[side]?.CharData is not { } health) return;
        health.Hp -= PointCost;
        health.ApplyDamage(0f);
    }

    private static bool Out(PlayerDirection? player) => player?.CharData is { Hp: <= 0f };
}
