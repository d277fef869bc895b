using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames.Common;
using Ragstick.Game.Minigames.Football;

namespace Ragstick.Game.Minigames.FallingBlocks;

/// <summary>
/// The falling-blocks shaft's manager. It hides the match's own limits, shows the health bars, puts the two fighters
/// 8 units either side of their places (a computer's <see cref="BotAi"/> is switched off: nothing steers it here), and
/// drops a block from its pool into a random column every 3 s while both fighters stand. Every step it frames the two
/// camera points and the fighters, lifts the camera points toward the pile's top and hangs the lethal zone below
/// them and the ceiling above it; the floor follows the zone from below.
/// </summary>
public sealed class strickTrisManager : Component
{
    /// <summary>The spawn columns' pitch, and the cells' size.</summary>
    public const float SizeX = 2.7f;

    /// <summary>The first block comes this long after the start, the next ones this often.</summary>
    public const float FirstSpawn = 0.1f, SpawnEvery = 3f;

    /// <summary>The camera points climb this much a step while the pile's top is above them.</summary>
    public const float PointRise = 0.04f;

    /// <summary>The ceiling hangs this far above the zone.</summary>
    public const float CeilingAbove = 45f;

    /// <summary>A floor more than this far below the zone comes up by <see cref="FloorRise"/> at the next block.</summary>
    public const float FloorBehind = 15f, FloorRise = 2.65f;

    /// <summary>With the pool empty, each block that cannot come lifts the spawn height by this much.</summary>
    public const float ExhaustedLift = 0.5f;

    public const int Rotations = 4;

    public static strickTrisManager? Instance => GameWorld.Current?.Singletons.Get<strickTrisManager>();

    public Camera? cam;
    public GameManager? gm;

    /// <summary>The camera framing: the two camera points, then the two fighters' bodies.</summary>
    public MiniGameFraming framing = new(0f, 0f);

    /// <summary>The two camera points that rise with the pile.</summary>
    public Body?[] pointCam = new Body?[2];

    public PlayerDirection?[] players = new PlayerDirection?[2];

    /// <summary>Where the feet of the first and the second fighter are put before the opening moves.</summary>
    public Vector2[] pos = new Vector2[2];

    /// <summary>The pool of blocks, and its size.</summary>
    public readonly List<stickTrisBloc> BlocList = new();
    public int numTotalBloc;

    /// <summary>One inactive template per shape.</summary>
    public SceneObject?[] templates = Array.Empty<SceneObject?>();

    /// <summary>The spawn columns; the first and the tenth give the shaft's sides.</summary>
    public Transform?[] posBloc = Array.Empty<Transform?>();

    public float limitMin_X, limitMax_X;
    public float sizeX = SizeX;

    /// <summary>Blocks come in this far above <see cref="camHeight"/>, the top of the settled pile.</summary>
    public float BlocPosY;
    public float camHeight;

    public Transform? deathZone, topWall, botWall;

    /// <summary>
    /// A block comes in at least this far below the ceiling's centre (its half thickness and a block's reach), even when
    /// the pile's top has run ahead of the camera points: one put above the ceiling would ride up on it and lift the pile's top
    /// with it, for ever.
    /// </summary>
    public float ceilingClearance;

    /// <summary>How far the zone sits below the camera points.</summary>
    public float distDeathZone;

    // Made with the component (a copy gets its own), so a timed call to it never makes one.
    private readonly Action spawnCall;

    public strickTrisManager() => spawnCall = Spawn;

    public MiniGameFraming Framing => framing;

    protected override void OnCreate()
    {
        if (World.Singletons.Get<strickTrisManager>() is { } other && other != this)
        {
            World.Log.Warning("A second falling-blocks manager removes itself.");
            Destroy(Owner);
            return;
        }
        World.Singletons.Set(this);
    }

    protected override void OnDestroy()
    {
        if (World.Singletons.Get<strickTrisManager>() == this) World.Singletons.Clear(this);
    }

    protected override void OnStart()
    {
        cam ??= GameBegin.Instance?.cam ?? World.Graphics.MainCamera;
        gm = GameManager.instance;
        foreach (var limit in GameBegin.Instance?.LimiteDeLaMap ?? [])
            limit?.SetActive(false);
        MiniGameHealthBars.Show(World);

        foreach (var point in pointCam)
            if (point != null) framing.rbList.Add(point);
        MiniGamePlayers.Find(World, players, "Falling blocks");
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i] is not { } player) continue;
            MiniGamePlayers.PlaceFeet(player, pos[i] + (i == 0 ? footballManager.KickOffShift : -footballManager.KickOffShift));
            if (player.GetComponent<BotAi>() is { } bot) bot.Enabled = false;
            if (player.rb2 is { } body) framing.rbList.Add(body);
        }

        for (var i = 0; i < numTotalBloc && templates.Length > 0; i++)
        {
            if (templates[Random.Range(0, templates.Length)] is not { } template) continue;
            var block = World.Instantiate(template, Owner.Parent).GetComponent<stickTrisBloc>();
            if (block == null) continue;
            block.manager = this;
            BlocList.Add(block);
        }
        ScheduleRepeating(nameof(Spawn), spawnCall, FirstSpawn, SpawnEvery);

        foreach (var column in posBloc) column?.Owner.Detach();
        if (posBloc.Length >= 10 && posBloc[0] is { } first && posBloc[9] is { } tenth)
        {
            limitMin_X = first.Position.X;
            limitMax_X = tenth.Position.X;
        }
        else World.Log.Error($"The falling-blocks shaft has {posBloc.Length} spawn columns, fewer than ten; its sides are at 0.");
        World.Log.Info("Falling blocks starts.");
    }

    /// <summary>The fighter of team <paramref name="team"/>, or null.</summary>
    public PlayerDirection? FighterOfTeam(int team)
    {
        foreach (var player in players)
            if (player != null && player.Team == team) return player;
        return null;
    }

    /// <summary>A knocked-out fighter and the camera points leave the framing: the camera follows the survivor.</summary>
    public void FrameSurvivor(PlayerDirection knockedOut)
    {
        if (knockedOut.rb2 is { } body) framing.rbList.Remove(body);
        foreach (var point in pointCam)
            if (point != null) framing.rbList.Remove(point);
    }

    /// <summary>A block into a random column, while both fighters stand; and the floor brought up behind the zone.</summary>
    public void Spawn()
    {
        if (!BothStand()) return;
        var column = posBloc.Length > 0 ? posBloc[Random.Range(0, posBloc.Length)] : null;
        var block = BlocList.FirstOrDefault(b => b != null && !b.Owner.ActiveSelf);
        if (block != null && column != null)
        {
            var t = block.Transform;
            var y = BlocPosY + camHeight;
            if (topWall != null) y = MathF.Min(y, topWall.Position.Y - ceilingClearance);
            t.Position = new Vector3(column.Position.X, y, t.Position.Z);
            t.Rotation = 0f;
            if (block.rb != null) block.rb.Velocity = Vector2.Zero;
            block.Owner.SetActive(true);
            t.Rotation = Random.Range(0, Rotations) switch { 0 => 90f, 1 => -90f, 2 => 180f, _ => 0f };
            Wrap(block);
        }
        else if (block == null)
        {
            World.Log.Info("The falling-blocks pool is empty: the next block comes from higher up.");
            camHeight += ExhaustedLift;
        }

        if (botWall != null && deathZone != null && botWall.Position.Y - deathZone.Position.Y < -FloorBehind)
        {
            var p = botWall.Position;
            botWall.Position = new Vector3(0f, p.Y + FloorRise, p.Z);
        }
    }

    /// <summary>A block whose cells stick out of the shaft is moved back in by whole columns.</summary>
    public void Wrap(stickTrisBloc block)
    {
        foreach (var cell in block.cells)
        {
            var shift = 0f;
            if (cell.Position.X > limitMax_X + sizeX / 2f) shift = -sizeX;
            else if (cell.Position.X < limitMin_X - sizeX / 2f) shift = sizeX;
            if (shift == 0f) continue;
            block.Transform.Position += new Vector3(shift, 0f, 0f);
        }
    }

    private bool BothStand()
    {
        foreach (var player in players)
            if (player?.CharData is { Hp: <= 0f }) return false;
        return true;
    }

    protected override void OnStep()
    {
        if (cam != null) framing.Frame(cam, Time.FixedDeltaTime);
        if (pointCam[0] is { } first && camHeight > first.Position.Y)
            foreach (var point in pointCam)
                if (point != null) point.Position += new Vector2(0f, PointRise);

        if (deathZone == null || pointCam[0] is not { } a || pointCam[1] is not { } b) return;
        var middle = (a.Position + b.Position) / 2f;
        deathZone.Position = new Vector3(middle.X, middle.Y - distDeathZone, deathZone.Position.Z);
        if (topWall != null)
        {
            var top = topWall.Position;
            topWall.Position = new Vector3(top.X, deathZone.Position.Y + CeilingAbove, top.Z);
        }
    }
}
