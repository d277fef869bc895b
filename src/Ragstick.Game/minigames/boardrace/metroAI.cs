using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>
/// The board race's computer rider. Every half second (from 3 s on) it probes the way ahead from between its feet:
/// something ahead and one way round it blocked turns it the other way, hemmed in above and below it turns back
/// (unless its way back is blocked too), a clear way keeps it heading about straight on. A board it still carries is
/// mounted by letting go of the stick; once riding, it steers the board along the heading.
/// </summary>
public sealed class metroAI : Component
{
    public const float FirstChoice = 3f, ChoiceEvery = 0.5f;

    /// <summary>Headings are whole steps of this many degrees (<see cref="dir0"/> 6 is straight back).</summary>
    public const float HeadingStep = 30f;

    /// <summary>A board with more energy than this, still carried, is mounted.</summary>
    public const float MountEnergy = 0.5f;

    public const float TurnBack = 6f;

    private static readonly LayerMask Terrain = LayerMask.Of(PhysicsLayers.Map, PhysicsLayers.Hazard);

    public MetroManager? metroMnag;
    public bool[] playerAI = new bool[2];
    public PlayerDirection?[] playDir = new PlayerDirection?[2];

    /// <summary>The heading last chosen, in steps of <see cref="HeadingStep"/> degrees.</summary>
    public float dir0;

    private readonly Action chooseCall;

    public metroAI() => chooseCall = Choose;

    /// <summary>Player <paramref name="side"/> is steered from now on.</summary>
    public void TakeOver(int side, PlayerDirection player)
    {
        playerAI[side] = true;
        playDir[side] = player;
    }

    protected override void OnStart() => ScheduleRepeating(nameof(Choose), chooseCall, FirstChoice, ChoiceEvery);

    /// <summary>A heading for every computer rider, the first player first.</summary>
    public void Choose()
    {
        for (var side = 0; side < playDir.Length; side++)
            if (playerAI[side] && playDir[side] is { } rider) Steer(side, rider);
    }

    private void Steer(int side, PlayerDirection rider)
    {
        rider.JoystickTouch = true;
        dir0 = Probe(side, Between(rider.PiedsR));
        SetDir(rider);
        var board = side < (metroMnag?.overboard.Length ?? 0) ? metroMnag!.overboard[side] : null;
        if (board is { energy: > MountEnergy, stance: false })
        {
            rider.direction = Vector2.Zero;
            rider.JoystickTouch = false;
            return;
        }
        if (dir0 == 0f) dir0 = Random.Range(-1f, 1f);
        rider.direction = aiFootball.angleToVector2(dir0 * HeadingStep);
        SetDir(rider);
    }

    /// <summary>The heading (in steps) the probes from <paramref name="p"/> ask for; 0 when nothing is in the way.</summary>
    public float Probe(int side, Vector2 p)
    {
        if (!Hits(p, new Vector2(30f, 0f), 100f)) return 0f;
        var upAhead = Hits(p, new Vector2(10f, 1f), 30f);
        var downAhead = Hits(p, new Vector2(10f, -1f), 30f);
        if (upAhead != downAhead) return upAhead ? (side == 0 ? -1f : -2f) : (side == 0 ? 1f : 2f);
        if (!upAhead) return 0f;
        var upDiagonal = Hits(p, new Vector2(5f, 5f), 15f);
        var downDiagonal = Hits(p, new Vector2(5f, -5f), 15f);
        if (upDiagonal != downDiagonal) return upDiagonal ? (side == 0 ? -2f : -2.5f) : (side == 0 ? 2f : 2.5f);
        if (!upDiagonal) return 0f;
        var up = Hits(p, new Vector2(0f, 5f), 7f);
        var down = Hits(p, new Vector2(0f, -5f), 7f);
        if (up && down) return Hits(p, new Vector2(-30f, 0f), 30f) ? 0f : TurnBack;
        if (up != down) return up ? -3f : 3f;
        return 0f;
    }

    /// <summary>Whether the first terrain hit along <paramref name="direction"/> within <paramref name="distance"/> is ground or on the map layer.</summary>
    private bool Hits(Vector2 from, Vector2 direction, float distance) =>
        World.Physics.RayCast(from, Vector2.Normalize(direction), out var hit, distance, Terrain)
        && (hit.Object.CompareTag(Tags.Ground) || hit.Object.Layer == PhysicsLayers.Map);

    private static Vector2 Between(Body[] feet) => feet.Length >= 2 ? (feet[0].Position + feet[1].Position) / 2f : feet.Length == 1 ? feet[0].Position : Vector2.Zero;

    private static void SetDir(PlayerDirection rider)
    {
        rider.directionJoy = rider.direction;
        if (rider.direction != Vector2.Zero) rider.dirPower = rider.direction;
    }
}
