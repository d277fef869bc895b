using System.Globalization;
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;

namespace Ragstick.Game.Minigames.Football;

/// <summary>
/// A goal's count and the kick-off after it. Switched on 1 s after the ball went in, it counts the goal against the
/// player whose goal it was (0.4 of health, through the health check, so the third goal against a full-health player
/// ends the round), shows the score, then holds the ball and both fighters at their kick-off places for 76 steps
/// and switches itself off.
/// </summary>
public sealed class RestartFootMatch : Component
{
    /// <summary>Health a goal costs the player whose goal it was.</summary>
    public const float GoalCost = 0.4f;

    /// <summary>Physics steps the kick-off hold lasts.</summary>
    public const int HoldSteps = 76;

    /// <summary>The start sound plays for the first two goals against a player, not for the one after.</summary>
    public const int LastGoalWithReadyGo = 2;

    public footballManager? fbManag;

    /// <summary>Reset steps done.</summary>
    public int time_;

    /// <summary>A goal waiting to be counted: index 0 the right goal, 1 the left.</summary>
    public bool[] mark = new bool[2];

    /// <summary>A goal is being handled: no other goal counts meanwhile.</summary>
    public bool restart;

    /// <summary>Every body of player 1 and of player 0 as the kick-off holds them, with their positions.</summary>
    public readonly List<Body> rbPl1 = new(), rbPl2 = new();
    public readonly List<Vector2> rb1Pos = new(), rb2Pos = new();

    public SceneObject?[] ButParentDroite = Array.Empty<SceneObject?>();
    public SceneObject?[] ButParentGauche = Array.Empty<SceneObject?>();

    /// <summary>The goal marks of the right player's side and of the left player's.</summary>
    public SceneObject?[] ButDroite = Array.Empty<SceneObject?>();
    public SceneObject?[] ButGauche = Array.Empty<SceneObject?>();

    public AudioSource? source;
    public AudioClip? readyGo;
    public ballFoot? ballon;

    // Made with the component (a copy gets its own), so a timed call to it never makes one.
    private readonly Action initCall;

    public RestartFootMatch() => initCall = init;

    /// <summary>Records the kick-off places <paramref name="delay"/> seconds from now.</summary>
    public void ScheduleInit(float delay) => Schedule(nameof(init), initCall, delay);

    /// <summary>Records every body of both fighters where it stands now: the kick-off places.</summary>
    public void init()
    {
        if (fbManag == null) return;
        MiniGamePlayers.Record(fbManag.players[1], rbPl1, rb1Pos);
        MiniGamePlayers.Record(fbManag.players[0], rbPl2, rb2Pos);
    }

    protected override void OnStep()
    {
        if (fbManag == null) return;
        if (mark[0])
        {
            mark[0] = false;
            CountGoal(0, ButGauche);
        }
        else if (mark[1])
        {
            mark[1] = false;
            CountGoal(1, ButDroite);
        }

        if (ballon?.rb is { } ball)
        {
            ball.Velocity = Vector2.Zero;
            ball.AngularVelocity = 0f;
            ball.Position = fbManag.pos[0];
            ball.Constraints |= BodyConstraints.FreezePosition;
        }
        if (Dead(fbManag.players[0]) || Dead(fbManag.players[1])) fbManag.Enabled = false;

        time_++;
        ballon?.ShowSprite(ballFoot.NeutralSprite);
        MiniGamePlayers.Hold(rbPl1, rb1Pos);
        MiniGamePlayers.Hold(rbPl2, rb2Pos);

        if (time_ >= HoldSteps)
        {
            mark[0] = mark[1] = false;
            restart = false;
            time_ = 0;
            if (ballon?.rb is { } rb) rb.Constraints &= ~BodyConstraints.FreezePosition;
            Enabled = false;
        }
    }

    /// <summary>A goal against player <paramref name="side"/>: its score, its health, the start sound and the marks.</summary>
    private void CountGoal(int side, SceneObject?[] marks)
    {
        var manager = fbManag!;
        var goals = ++manager.score[side];
        if (manager.textScore[side] is { } label) label.Text = goals.ToString(CultureInfo.InvariantCulture);
        if (manager.ScorePanel is { } panel)
        {
            panel.SetActive(false);
            panel.SetActive(true);
        }
        if (manager.players[side]?.CharData is { } health)
        {
            health.Hp -= GoalCost;
            health.ApplyDamage(0f);
        }
        if (goals <= LastGoalWithReadyGo && readyGo != null) soundEffectManag.Live(source)?.PlayOneShot(readyGo);
        foreach (var group in ButParentDroite) group?.SetActive(true);
        foreach (var group in ButParentGauche) group?.SetActive(true);
        for (var i = 0; i < goals && i < marks.Length; i++) marks[i]?.SetActive(true);
    }

    private static bool Dead(PlayerDirection? player) => player?.CharData is { Hp: <= 0f };
}
