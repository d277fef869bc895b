using Ragstick.Engine;
using Ragstick.Engine.Physics;
using Ragstick.Engine.Storage;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Core.Content;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Minigames.Bots;

/// <summary>One round between two computer fighters: weapon numbers and levels (0 easy ... 2 hard) of the left and right fighter.</summary>
/// <param name="MapTemplate">A catalogue key played in place of the map's own content; null plays the map itself.</param>
/// <param name="Map">The built-in map chosen for the round (its dressing and start places).</param>
/// <param name="MiniGame">A mini-game played instead of a map (its fixed weapon replaces the sides' weapons); null for a classic round.</param>
public sealed record ComputerRoundSetup(int Seed, string? MapTemplate, int LeftWeapon, int RightWeapon, int LeftLevel, int RightLevel, int Map = MapTemplates.DefaultMap, MiniGameKind? MiniGame = null);

/// <summary>How a round between two computers went.</summary>
/// <param name="Winner">The side that won: 0 left, 1 right, or -1 when the round did not end in time.</param>
/// <param name="Seconds">Game time from the match start to the round's end (or to the time limit).</param>
/// <param name="Escapes">Fighters that stayed alive outside the map's area for longer than <see cref="ComputerRound.EscapeTime"/> (counted on every shipped map, not in a mini-game).</param>
/// <param name="HazardEnd">The fighter whose death ended the round died touching one of the map's hazards.</param>
public readonly record struct ComputerRoundResult(int Winner, double Seconds, int Escapes = 0, bool HazardEnd = false)
{
    public bool Ended => Winner >= 0;
}

/// <summary>
/// Plays rounds between two computer fighters headless, in the real match scene: the match start, the map,
/// the equip code with each side's weapon, and the bots the equip switches on; the round manager ends the
/// round when the fighters left share one team. Each round has its own world and a temporary data folder, so
/// rounds run side by side on as many threads as there are cores (<see cref="PlayAll"/>).
/// </summary>
public static class ComputerRound
{
    /// <summary>A round still going after this much game time counts as not ended.</summary>
    public const double TimeLimit = 120.0;

    public const int LeftSide = 0, RightSide = 1;

    /// <summary>A fighter outside its map's area for longer than this without dying has escaped (a fall to a lethal zone takes less).</summary>
    public const double EscapeTime = 4.0;

    public static ComputerRoundResult Play(ComputerRoundSetup setup)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ragstick-rounds", Guid.NewGuid().ToString("N"));
        try
        {
            var world = new GameWorld(setup.Seed);
            world.Log.WriteToConsole = false;
            world.Storage.Folder = new DataFolder(folder);
            GameContent.Install(world);
            using var current = world.MakeCurrent();
            return Play(world, setup);
        }
        finally
        {
            try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Plays every round, one world per thread on <paramref name="workers"/> threads (the core count when 0).</summary>
    public static ComputerRoundBatch PlayAll(IReadOnlyList<ComputerRoundSetup> setups, int workers = 0, Action<int>? progress = null)
    {
        var run = WorldBatch.Run(setups.Count, i => Play(setups[i]), workers, progress);
        return new ComputerRoundBatch(run.Results, run.Wall, run.Workers);
    }

    /// <summary>Plays the round in <paramref name="world"/> (current, with its data folder set); <paramref name="settings"/> change the game state before the match is built.</summary>
    public static ComputerRoundResult Play(GameWorld world, ComputerRoundSetup setup, Action<GameManager>? settings = null)
    {
        var start = world.Time.TimeAsDouble;
        var (runner, round) = Start(world, setup, settings);
        var area = AreaOf(setup);
        var fighters = world.FindAll<PlayerDirection>().Select(p => (Health: p.GetComponent<CharHP>(), Hips: p.AvanceCorps)).ToList();
        var outsideSince = new Dictionary<CharHP, double>();
        var escaped = new HashSet<CharHP>();
        var dead = new HashSet<CharHP>();
        var lastByHazard = false;
        var ended = runner.RunUntil(() =>
        {
            foreach (var (health, _) in fighters)
                if (health is { death: true } && dead.Add(health)) lastByHazard = TouchesHazard(world, health);
            if (area != null)
                foreach (var (health, hips) in fighters)
                {
                    if (health == null || hips == null) continue;
                    if (health.death || area.Holds(hips.Position)) outsideSince.Remove(health);
                    else if (!outsideSince.TryAdd(health, world.Time.TimeAsDouble) && world.Time.TimeAsDouble - outsideSince[health] > EscapeTime) escaped.Add(health);
                }
            return round.endGame;
        }, TimeLimit);
        var seconds = world.Time.TimeAsDouble - start;
        return new ComputerRoundResult(ended ? round.WinningTeam : -1, seconds, escaped.Count, ended && lastByHazard);
    }

    /// <summary>The area of the map the round is played on (a shipped map played in place of the map's content has its own); none for a mini-game.</summary>
    private static MapRecord? AreaOf(ComputerRoundSetup setup)
    {
        if (setup.MiniGame != null) return null;
        if (setup.MapTemplate == null) return MapRecords.Of(setup.Map);
        foreach (var (key, name) in MapTemplates.Shipped)
            if (key == setup.MapTemplate) return MapRecords.Named(name);
        return null;
    }

    /// <summary>How near a fighter's part a hazard's collider counts as touching it when it dies.</summary>
    public const float HazardTouch = 0.6f;

    /// <summary>
    /// Whether a part of the fighter lies within <see cref="HazardTouch"/> of one of the map's hazards: a lethal surface
    /// or the press's face, or a damage zone that belongs to no weapon and no fighter (saws, rocks, meteors).
    /// </summary>
    private static bool TouchesHazard(GameWorld world, CharHP health)
    {
        foreach (var part in health.Owner.GetComponentsInChildren<Body>())
            foreach (var collider in world.Physics.OverlapCircleAll(part.Position, HazardTouch))
            {
                var o = collider.Owner;
                if (o.GetComponentInParent<endgame>() != null) return true;
                if (o.GetComponentInParent<ColisionAera>() != null && o.GetComponentInParent<Effect>() == null
                    && o.GetComponentInParent<CharHP>() == null && o.GetComponentInParent<WEAPON_CLASS>() == null) return true;
            }
        return false;
    }

    /// <summary>Builds the match of the round in <paramref name="world"/> and runs its first frame, for callers that step it themselves.</summary>
    public static (HeadlessRunner Runner, StickmanManag Round) Start(GameWorld world, ComputerRoundSetup setup, Action<GameManager>? settings = null)
    {
        world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = GameModes.OnePlayer;
        gm.map = setup.Map;
        gm.HealthBar = true;
        gm.TypePl = new[] { SlotTypes.ComputerOfLevel(setup.LeftLevel), SlotTypes.ComputerOfLevel(setup.RightLevel), SlotTypes.Absent, SlotTypes.Absent };
        gm.TeamPl = new[] { LeftSide, RightSide, 2, 3 };
        // The menus store a weapon as its number + 1 (0 is a random draw).
        gm.weaponB = setup.LeftWeapon + 1;
        gm.weaponR = setup.RightWeapon + 1;
        // The absent slots take a weapon too, so no random draw among the built weapons shifts the round's random
        // sequence whenever a weapon is added.
        gm.weaponG = gm.weaponP = setup.LeftWeapon + 1;
        if (setup.MiniGame is { } game)
        {
            gm.Mode = GameModes.MiniGames;
            gm.minigameMap = (int)game;
        }
        settings?.Invoke(gm);

        MatchScene.Build(world);
        if (setup.MapTemplate != null) world.FindFirst<GameBegin>()!.map[setup.Map] = setup.MapTemplate;

        var runner = new HeadlessRunner(world);
        runner.RunFrames(1); // the round manager and the fighters start
        return (runner, StickmanManag.Instance!);
    }
}

/// <summary>The rounds of a batch in setup order, the wall time they took together and the threads that ran them.</summary>
public sealed record ComputerRoundBatch(IReadOnlyList<ComputerRoundResult> Results, TimeSpan Wall, int Workers)
{
    /// <summary>Game time played over all rounds.</summary>
    public double GameSeconds => Results.Sum(r => r.Seconds);

    /// <summary>Game seconds played per second of wall time.</summary>
    public double GameSecondsPerWallSecond => Wall.TotalSeconds > 0 ? GameSeconds / Wall.TotalSeconds : 0;
}
