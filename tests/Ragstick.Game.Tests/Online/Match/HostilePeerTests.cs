using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// A hostile client floods the host with crafted calls while a round is fought: the host keeps running, nothing the
/// calls say changes what it holds, its real client is still served both ways, and its log stays a few lines a second.
/// </summary>
public sealed class HostilePeerTests(Xunit.Abstractions.ITestOutputHelper output)
{
    // The client's weapon, by its place in the weapon table: every online weapon once (the host holds the next one).
    public static TheoryData<int> Weapons => new(Enumerable.Range(0, OnlineWeaponKits.All.Count));

    /// <summary>
    /// What the host holds that no call of the client may change in an idle round: the fighters' hit points, the
    /// scores, the round, the pause, the players' records, the fighters and weapons and who owns each.
    /// </summary>
    private sealed record Held(float HostHp, float ClientHp, int HostScore, int ClientScore, int Round, bool Fighting, float TimeScale,
        string Records, string Objects);

    private static Held Of(MatchPeers match) => new(
        MatchPeers.FighterOf(match.HostWorld, 0).HP,
        MatchPeers.FighterOf(match.HostWorld, match.ClientId).HP,
        match.Host.GetPlayerScore(0),
        match.Host.GetPlayerScore(match.ClientId),
        match.Host.RoundNumber,
        match.Host.IsMatchInProgress,
        match.HostWorld.Time.TimeScale,
        string.Join("; ", match.Host.Records.Select(r => $"{r.PeerId} {r.IsReady} {r.NextRoundReady} {r.Choice?.Weapon} {r.Choice?.Skin} {r.Choice?.Color} {r.TeamIndex}")),
        string.Join(" ", match.HostWorld.Net.SpawnedObjects.Where(o => !IsShot(o)).Select(o => $"{o.NetworkObjectId}:{o.OwnerClientId}")));

    // A projectile or an effect of a weapon: what the client's weapon may have the host spawn when it fires.
    private static bool IsShot(Ragstick.Engine.Net.NetworkObject o) =>
        o.ScenePlacedId == 0 && o.GetComponent<NetworkPlayerController>() == null && o.GetComponent<NetworkWeaponBase>() == null;

    private static int Shots(MatchPeers match) => match.HostWorld.Net.SpawnedObjects.Count(IsShot);

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Crafted_calls_from_every_call_of_the_match_change_nothing_on_the_host_which_still_serves_its_client_and_logs_a_few_lines_a_second(int weapon)
    {
        using var match = new MatchPeers(floor: true, weaponsOf: (world, _) => OnlineWeaponKits.Definitions(world.Graphics.Sprites));
        var kits = OnlineWeaponKits.All.Count;
        match.Client.PlayerSettings!.SetWeapon(weapon);
        match.Host.PlayerSettings!.SetWeapon((weapon + 1) % kits);
        // The crafted calls may move the client's own fighter, part by part or whole, to small coordinates: near the
        // origin. A whole-fighter move keeps each part's offset to the torso, so a part moved apart first lands on the
        // far side of the origin, as far from it as the fighter stands. The client stands at the origin and the host
        // well away, so what those moves do to the client's fighter cannot bring it into the host's weapon.
        match.HostArena.Spawns = [new(-10f, 3f), new(0f, 3f)];
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 30), "the round did not open");
        var clientsFighter = MatchPeers.FighterOf(match.ClientWorld, match.ClientId);
        Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.ClientWorld).All(f => f.Weapon != null), 15), "the weapons did not reach the client");
        // The fighters settle on the floor before the host's state is taken.
        match.RunFor(1.0);

        var before = Of(match);
        var hostFighter = MatchPeers.FighterOf(match.HostWorld, 0);
        var clientCopy = MatchPeers.FighterOf(match.HostWorld, match.ClientId);
        var hostStart = hostFighter.Body!.Position;
        var farthest = 0f;
        var changes = new List<string>();
        match.Peers.Pair.AfterFrame = () =>
        {
            farthest = MathF.Max(farthest, Vector2.Distance(hostFighter.Body!.Position, hostStart));
            if (changes.Count < 5 && Of(match) is var now && now != before) changes.Add(now.ToString());
        };
        var (lines, failures) = (0, new List<string>());
        match.HostWorld.Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Error) return;
            lines++;
            if (failures.Count < 5 && (entry.Message.Contains("failed", StringComparison.Ordinal) || entry.Message.Contains("could not be handled", StringComparison.Ordinal)))
                failures.Add(entry.Message);
        };
        var refusedBefore = match.HostWorld.Net.Refused;
        var started = match.HostWorld.Time.UnscaledTimeAsDouble;

        var hostile = new HostilePeer(match.ClientWorld, seed: weapon);
        hostile.Send(100_000, perFrame: 500, () => match.Peers.Pair.Frame());
        // Most of them reach the host: on a busy machine the reliable channel may pause for seconds as it resends and
        // drains its backlog, so the wait is for the refusals themselves.
        Assert.True(match.RunUntil(() => match.HostWorld.Net.Refused - refusedBefore >= hostile.Total / 2, 60),
            $"most crafted calls were not even refused: {match.HostWorld.Net.Refused - refusedBefore} of {hostile.Total}");
        // The host has heard them all once it has refused nothing more for a second of its own time.
        var (last, calmSince) = (-1L, 0.0);
        Assert.True(match.RunUntil(() =>
        {
            var (now, at) = (match.HostWorld.Net.Refused, match.HostWorld.Time.UnscaledTimeAsDouble);
            if (now != last) (last, calmSince) = (now, at);
            return at - calmSince >= 1.0;
        }, 60), "the host never stopped refusing");
        var seconds = match.HostWorld.Time.UnscaledTimeAsDouble - started;
        match.Peers.Pair.AfterFrame = null;
        var shots = Shots(match);
        output.WriteLine($"{shots} shots; sent {hostile.Total} ({string.Join(", ", hostile.Sent.Select(p => $"{p.Key} {p.Value}"))}); refused {match.HostWorld.Net.Refused - refusedBefore}; {lines} error lines in {seconds:0.0} s");

        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(changes.Count == 0, $"before: {before}\nthen: {string.Join("\n", changes)}");
        Assert.Equal(before, Of(match));
        // The client's own fighter is its to move (its snapshots and teleports place it), the host's is not.
        Assert.True(farthest < 1f, $"the host's fighter moved {farthest}");
        // A crafted fire request whose numbers the host takes from its own copy is a plain one: the client's weapon
        // fires, as often as its cooldown lets it (a few times a second at most); the flood alone holds thousands.
        Assert.True(shots <= 10 * (seconds + 1), $"{shots} shots in {seconds:0.0} s");
        // Each kind of refusal writes a few lines a second and then says how many it left out.
        Assert.True(lines <= 100 * (seconds + 1), $"{lines} error lines in {seconds:0.0} s");

        // The real client is still served: the host's copy of its fighter follows where the client walks it, and the
        // host's hits reach the client.
        var own = clientsFighter.Body!;
        var from = own.Position;
        match.ClientScreens.Stick.Hold(-0.25f, 0f);
        Assert.True(match.RunUntil(() => own.Position.X < from.X - 0.5f, 15), "the client's fighter did not walk");
        match.ClientScreens.Stick.ResetJoystick();
        Assert.True(match.RunUntil(() => Vector2.Distance(clientCopy.Body!.Position, own.Position) < 0.3f, 15),
            $"the host's copy of the client's fighter stays at {clientCopy.Body!.Position}, the fighter is at {own.Position}");
        hostFighter.ApplyDamage(0.2f);
        var hp = hostFighter.HP;
        Assert.True(hp < before.HostHp);
        // A shot of the client's weapon still flying may hit the host's fighter again: the client shows the host's hit
        // points as they are now.
        Assert.True(match.RunUntil(() => MatchPeers.FighterOf(match.ClientWorld, 0).HP == hostFighter.HP && hostFighter.HP <= hp, 15),
            $"the host's hit did not reach the client: it shows {MatchPeers.FighterOf(match.ClientWorld, 0).HP}, the host {hostFighter.HP}");
        Assert.True(clientsFighter.IsSpawned);
        // Once a second is over the log says how many lines each kind left out.
        Assert.True(match.RunUntil(() => match.HostWorld.Log.Entries.Any(e => e.Message.Contains("were left out of the log", StringComparison.Ordinal)), 10),
            "the log never said how many lines it left out");
    }
}
