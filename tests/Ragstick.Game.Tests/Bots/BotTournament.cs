using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Game.Core.Map;
using Ragstick.Game.Core.State;
using Ragstick.Game.Minigames;
using Ragstick.Game.Tests.Support;
using Ragstick.Game.Weapons.Framework;

namespace Ragstick.Game.Tests.Bots;

/// <summary>The maps the tournament plays on.</summary>
public enum TournamentMap { Flat, Map21 }

/// <summary>How one round between two computers went.</summary>
/// <param name="Winner">The winning level (0 easy ... 2 hard), or -1 when the round did not end in time.</param>
/// <param name="Seconds">Game time from the match start to the end of the round; infinite when it did not end.</param>
public readonly record struct RoundResult(int Winner, double Seconds);

/// <summary>
/// Rounds between two computer fighters in the real match scene: the match start, the map, the equip code
/// with the chosen weapon for both, and the bots the equip switches on; the round manager ends the round
/// when the fighters left all share one team.
/// </summary>
public static class BotTournament
{
    public const double RoundLimit = 120.0;

    /// <summary>The weapon numbers whose templates are built, as the equip code would find them.</summary>
    public static IReadOnlyList<int> AvailableWeapons()
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld();
        using var current = world.MakeCurrent();
        WeaponTemplates.RegisterClassic(world.Assets);
        var handles = WeaponTable.Classic.Entries
            .Select(e => (e.Number, Handle: world.Assets.Load<SceneObject>(e.Template)))
            .ToList();
        new HeadlessRunner(world).RunUntil(() => handles.All(h => h.Handle.IsDone), 5.0);
        return handles
            .Where(h => h.Handle.Asset is { } template && template.GetComponent<WeaponNotAvailable>() == null)
            .Select(h => h.Number)
            .ToList();
    }

    /// <summary>
    /// One round on <paramref name="map"/>, both fighters with weapon <paramref name="weapon"/>: the fighter of
    /// slot 1 (left) plays at <paramref name="leftLevel"/>, the one of slot 2 (right) at <paramref name="rightLevel"/>.
    /// </summary>
    public static RoundResult Play(int seed, TournamentMap map, int weapon, int leftLevel, int rightLevel)
    {
        using var folder = new TestFolder();
        var world = folder.NewWorld(seed);
        using var current = world.MakeCurrent();
        world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        var gm = world.CreateObject("GameManager").AddComponent<GameManager>();
        gm.Mode = 1;
        gm.map = MapTemplates.DefaultMap;
        gm.HealthBar = true;
        gm.TypePl = new[] { leftLevel + 1, rightLevel + 1, -1, -1 };
        gm.TeamPl = new[] { 0, 1, 2, 3 };
        gm.weaponB = gm.weaponR = weapon + 1;

        MatchScene.Build(world);
        var begin = world.FindFirst<GameBegin>()!;
        if (map == TournamentMap.Flat) begin.map[MapTemplates.DefaultMap] = MapTemplates.FlatTestKey;
        var levelOfTeam = new Dictionary<int, int> { [gm.TeamPl[0]] = leftLevel, [gm.TeamPl[1]] = rightLevel };

        var runner = new HeadlessRunner(world);
        var start = world.Time.TimeAsDouble;
        runner.RunFrames(1); // the round manager and the fighters start
        var round = StickmanManag.Instance!;
        var ended = runner.RunUntil(() => round.endGame, RoundLimit);
        var seconds = world.Time.TimeAsDouble - start;
        return ended ? new RoundResult(levelOfTeam[round.WinningTeam], seconds) : new RoundResult(-1, double.PositiveInfinity);
    }
}
