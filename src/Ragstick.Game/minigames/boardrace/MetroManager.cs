using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;
using Ragstick.Game.Minigames.Football;
using Ragstick.Game.Weapons.Hoverboard;

namespace Ragstick.Game.Minigames.BoardRace;

/// <summary>
/// The board race's manager. The two riders float on their hoverboards without gravity along three lanes toward +x;
/// the camera frames a front marker kept ahead of the leader and a back marker behind it, which carries the losing
/// line. Trains come along the lanes from ahead and obstacles are put in them once the leader has moved on; a rider
/// close behind the other at the same height slipstreams past the speed limit. The lines decide the race.
/// </summary>
public sealed class MetroManager : Component
{
    /// <summary>The opening moves: first ±8 (as football), then the first rider back and the second up a lane.</summary>
    public static readonly Vector2 StartMove0 = new(-23f, 0f), StartMove1 = new(10f, 7f);

    /// <summary>A computer rider's first stick: x in this range, y 0.</summary>
    public const float FirstStickMin = 0.5f, FirstStickMax = 1f;

    /// <summary>The first train and the first obstacle come after a delay in this range (seconds).</summary>
    public const float FirstSpawnMin = 4f, FirstSpawnMax = 5f;

    public const float TrainEveryMin = 2f, TrainEveryMax = 3f, ObstacleEveryMin = 1f, ObstacleEveryMax = 3f;

    /// <summary>How far ahead of the front marker trains and obstacles come in.</summary>
    public const float TrainAhead = 60f, ObstacleAhead = 40f;

    /// <summary>An obstacle only comes once the front marker is this far past the last one.</summary>
    public const float ObstacleAdvance = 20f;

    public const int Trains = 20, ObstacleCount = 10;

    /// <summary>A board's energy grows by this much a step.</summary>
    public const float EnergyGain = 0.01f;

    /// <summary>Riders closer in height than this race in each other's wake; the follower slipstreams above this speed.</summary>
    public const float SlipstreamHeight = 7f, SlipstreamSpeed = 20f;

    /// <summary>A rider above its limit is slowed by <see cref="Slowdown"/> each step; slipstreaming lifts the limit.</summary>
    public const float SpeedLimit = 30f, SlipstreamLimit = 500f, Slowdown = 0.9f;

    /// <summary>The front marker's height: the middle lane.</summary>
    public const float TrackMiddle = 3.05f;

    /// <summary>A lane stays in its warning colour this long after a train is sent down it.</summary>
    public const float WarningSeconds = 0.5f;

    public float distFirst, distCam;
    public Camera? cam;
    public GameManager? gm;
    public metroAI? aiManager;
    public Body? centerWay, endPoint;
    public MiniGameFraming framing = new(0f, 0f);
    public PlayerDirection?[] players = new PlayerDirection?[2];
    public overBoardCont?[] overboard = new overBoardCont?[2];

    /// <summary>The front marker's start, then the two riders' bodies, refreshed every step.</summary>
    public Vector2[] pos = new Vector2[3];

    /// <summary>Where the riders' feet are put before the opening moves.</summary>
    public Vector2[] kickOff = new Vector2[2];

    public SceneObject? spawnTrain;
    public SceneObject?[] spawnObject = Array.Empty<SceneObject?>();
    public float trainSpeed;

    /// <summary>The lane heights.</summary>
    public float[] spawnObjPos = Array.Empty<float>();

    public float lastPos1;
    public SpriteRenderer?[] way = Array.Empty<SpriteRenderer?>();

    /// <summary>The lanes' normal and warning colours.</summary>
    public Color[] wayCol = new Color[2];

    public SceneObject? windEffect_;
    public bool endgame_;
    public int numTrain = Trains;
    public int numObj = ObstacleCount;

    /// <summary>Each rider's speed limit this step.</summary>
    public readonly float[] limit = [SpeedLimit, SpeedLimit];

    // Made with the component (a copy gets its own), so no timed call makes one.
    private readonly Action trainCall, obstacleCall, laneCall;

    public MetroManager()
    {
        trainCall = SpawnTrain;
        obstacleCall = SpawnObstacle;
        laneCall = ResetLanes;
    }

    protected override void OnStart()
    {
        cam ??= GameBegin.Instance?.cam ?? World.Graphics.MainCamera;
        gm = GameManager.instance;
        if (centerWay != null)
        {
            framing.rbList.Add(centerWay);
            pos[0] = centerWay.Position;
        }
        if (endPoint != null) framing.rbList.Add(endPoint);

        MiniGamePlayers.Find(World, players, "The board race");
        for (var i = 0; i < players.Length; i++)
            if (players[i] is { } player) MiniGamePlayers.PlaceFeet(player, kickOff[i] + (i == 0 ? footballManager.KickOffShift : -footballManager.KickOffShift));
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is not { } player) continue;
            overboard[i] = player.Owner.GetComponentInChildren<overBoardCont>();
            if (player.GetComponent<BotAi>() is not { Enabled: true } bot) continue;
            aiManager?.TakeOver(i, player);
            player.direction = new Vector2(Random.Range(FirstStickMin, FirstStickMax), 0f);
            World.Destroy(bot);
        }
        if (GameBegin.Instance is { } begin)
        {
            // The match's limits and the bars that draw its sides would stand across the track.
            foreach (var limitObject in begin.LimiteDeLaMap)
                limitObject?.SetActive(false);
            begin.BarreGauche?.SetActive(false);
            begin.BarreDroite?.SetActive(false);
            begin.SwordCharge?.Owner.SetActive(false);
        }

        for (var i = 0; i < players.Length; i++)
            if (players[i] is { } player) player.Transform.Position += new Vector3(i == 0 ? StartMove0 : StartMove1, 0f);
        if (GameBegin.Instance?.wc?.score is { Length: > 1 } labels)
        {
            if (labels[1] is { } second) second.Transform.Position += new Vector3(StartMove0, 0f);
            if (labels[0] is { } first) first.Transform.Position += new Vector3(StartMove1, 0f);
        }

        Schedule(nameof(SpawnObstacle), obstacleCall, Random.Range(FirstSpawnMin, FirstSpawnMax));
        Schedule(nameof(SpawnTrain), trainCall, Random.Range(FirstSpawnMin, FirstSpawnMax));
        foreach (var board in overboard)
            if (board != null) board.energy = 1f;
        foreach (var player in players)
            if (player != null) player.gravity = false;
        World.Physics.Gravity = Vector2.Zero;
        windEffect_?.SetActive(false);
        World.Log.Info("The board race starts.");
    }

    protected override void OnStep()
    {
        foreach (var board in overboard)
            if (board != null) board.energy += EnergyGain;
        for (var i = 0; i < players.Length; i++)
            if (players[i]?.rb is { } body) pos[i + 1] = body.Position;
        Slipstream();
        for (var i = 0; i < players.Length; i++)
            if (players[i]?.rb is { } body && body.Velocity.X > limit[i]) body.Velocity *= Slowdown;
        if (centerWay != null && endPoint != null) endPoint.Position = centerWay.Position + new Vector2(distCam, 0f);
    }

    /// <summary>The follower of two riders at about one height, faster than <see cref="SlipstreamSpeed"/>, may go past the speed limit.</summary>
    private void Slipstream()
    {
        limit[0] = limit[1] = SpeedLimit;
        var follower = -1;
        if (players[0]?.rb is { } first && players[1]?.rb is { } second && MathF.Abs(pos[1].Y - pos[2].Y) < SlipstreamHeight)
        {
            if (pos[1].X > pos[2].X && second.Velocity.X > SlipstreamSpeed) follower = 1;
            else if (pos[2].X >= pos[1].X && first.Velocity.X > SlipstreamSpeed) follower = 0;
        }
        if (follower < 0)
        {
            windEffect_?.SetActive(false);
            return;
        }
        limit[follower] = SlipstreamLimit;
        if (windEffect_ == null) return;
        windEffect_.SetActive(true);
        windEffect_.Transform.Position = new Vector3(pos[follower + 1], windEffect_.Transform.Position.Z);
    }

    protected override void OnFrame()
    {
        if (centerWay != null) centerWay.Position = new Vector2(MathF.Max(pos[1].X, pos[2].X) + distFirst, TrackMiddle);
        if (cam != null) framing.Frame(cam, Time.DeltaTime);
    }

    /// <summary>A train down a random lane, from ahead of the front marker; the lane shows the warning for a moment.</summary>
    public void SpawnTrain()
    {
        if (endgame_ || numTrain < 0) return;
        numTrain--;
        Schedule(nameof(SpawnTrain), trainCall, Random.Range(TrainEveryMin, TrainEveryMax));
        if (spawnTrain == null || spawnObjPos.Length == 0 || centerWay == null) return;
        var lane = Random.Range(0, spawnObjPos.Length);
        var train = Place(spawnTrain, new Vector2(centerWay.Position.X + TrainAhead, spawnObjPos[lane]));
        if (train.GetComponent<Body>() is { } body) body.Velocity = new Vector2(-trainSpeed, 0f);
        if (lane < way.Length && way[lane] is { } strip) strip.Color = wayCol[1];
        Schedule(nameof(ResetLanes), laneCall, WarningSeconds);
    }

    public void ResetLanes()
    {
        foreach (var strip in way)
            if (strip != null) strip.Color = wayCol[0];
    }

    /// <summary>
    /// An obstacle in a random lane ahead, once the front marker has moved more than <see cref="ObstacleAdvance"/> past
    /// the last one; until then the chain only waits and asks again.
    /// </summary>
    public void SpawnObstacle()
    {
        if (endgame_ || numObj < 0) return;
        Schedule(nameof(SpawnObstacle), obstacleCall, Random.Range(ObstacleEveryMin, ObstacleEveryMax));
        if (centerWay == null || centerWay.Position.X - lastPos1 <= ObstacleAdvance) return;
        numObj--;
        if (spawnObject.Length == 0 || spawnObjPos.Length == 0) return;
        var template = spawnObject[Random.Range(0, spawnObject.Length)];
        var lane = spawnObjPos[Random.Range(0, spawnObjPos.Length)];
        if (template == null) return;
        Place(template, new Vector2(centerWay.Position.X + ObstacleAhead, lane));
        lastPos1 = centerWay.Position.X;
    }

    private SceneObject Place(SceneObject template, Vector2 at)
    {
        var placed = World.Instantiate(template, Owner.Parent);
        placed.Transform.Position = new Vector3(at, 0f);
        placed.Transform.Rotation = 0f;
        placed.SetActive(true);
        return placed;
    }

    /// <summary>The race is decided: <paramref name="loser"/> loses, nothing more is sent; the finish also stops the camera.</summary>
    public void Decide(PlayerDirection loser, bool finish)
    {
        if (endgame_) return;
        endgame_ = true;
        World.Log.Info($"The board race is decided at the {(finish ? "finish" : "losing")} line: {loser.Owner.Name} loses.");
        if (finish) Enabled = false;
        if (loser.CharData is not { } health) return;
        health.Hp -= metroWin.LossCost;
        // The race's own loss: the mini-games' switched-off damage would leave the loser standing and the round without end.
        health.damRedu = 1f;
        health.ApplyDamage(metroWin.LossDamage);
    }

    /// <summary>The other rider of <paramref name="rider"/>, or null.</summary>
    public PlayerDirection? Other(PlayerDirection rider) => players[0] == rider ? players[1] : players[1] == rider ? players[0] : null;
}
