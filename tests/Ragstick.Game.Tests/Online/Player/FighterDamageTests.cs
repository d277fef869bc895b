/*
 * Exercises ApplyDamage first on a lone host world and then on a host and client joined by a lossy
 * link. The single-world tests read hit points straight after the call, while the two-peer test
 * has to run time until the results have crossed. Deaths are observed through each match's
 * OnPlayerDestroyed, so handlers are attached before the hits are dealt.
 */
using Ragstick.Engine;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Player;

/// <summary>Damage on the host: what a hit leaves, death, and the one report a round gets.</summary>
public sealed class FighterDamageTests
{
    // hit points before, damage factor, damage → hit points after
    [Theory]
    [InlineData(1f, 1f, 15f, -14f)]
    [InlineData(1f, 1f, 15.01f, -1f)]
    [InlineData(1f, 1f, 20f, -1f)]
    [InlineData(1f, 0.8f, 0.5f, 0.6f)]
    [InlineData(0.5f, 1f, -3f, 1f)]
    [InlineData(0.5f, 0.8f, -0.25f, 0.7f)]
    [InlineData(3f, 1f, -1f, 3f)]
    [InlineData(3f, 1f, 0.5f, 2.5f)]
    [InlineData(1f, 1f, float.NaN, 1f)]
    public void A_hit_takes_the_reduced_damage_one_above_15_is_fatal_and_a_heal_stops_at_1(float before, float reduction, float damage, float after)
    {
        // Rows by hand: 1 - 15 = -14, but 15.01 gives a flat -1. With factor 0.8, 0.5 takes 0.4,
        // and a heal of 0.25 gives back 0.2. A fighter already at 3 keeps its 3 when healed, and
        // NaN changes nothing.
        using var world = new HostMatchWorld();
        var fighter = world.Spawn(before);
        fighter.DamageReduction = reduction;
        fighter.ApplyDamage(damage);
        Assert.Equal(after, fighter.HP, 5);
        Assert.Equal(after <= 0f, fighter.IsFighterDestroyed);
    }

    [Fact]
    public void A_fighter_destroyed_with_no_round_running_is_switched_off_and_reported_to_nobody()
    {
        using var world = new HostMatchWorld();
        var fighter = world.Spawn();
        var reports = 0;
        world.Match.OnPlayerDestroyed += _ => reports++;
        // From 1 the hits give -1 and then -3, so a destroyed fighter still loses hit points.
        fighter.ApplyDamage(2f);
        fighter.ApplyDamage(2f);
        world.Runner.RunFrames(3);
        Assert.Equal(-3f, fighter.HP);
        Assert.True(fighter.IsFighterDestroyed);
        Assert.False(fighter.Movement!.Enabled);
        Assert.Equal(0, reports);
    }

    [Fact]
    public void The_first_death_of_a_running_round_is_reported_once_on_both_peers_and_counts_for_the_other_fighter()
    {
        using var match = new MatchPeers(MatchPeers.Lossy);
        var reports = new List<(string Peer, ulong Loser)>();
        match.Host.OnPlayerDestroyed += f => reports.Add(("host", f.ClientId));
        match.Client.OnPlayerDestroyed += f => reports.Add(("client", f.ClientId));
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress), "the round did not open");

        var hostsFighter = MatchPeers.FighterOf(match.HostWorld, 0);
        var clientsFighter = MatchPeers.FighterOf(match.HostWorld, match.ClientId);
        // Damage dealt on the client's copy must not count, there or later: half a second on, it
        // still has 1.
        MatchPeers.FighterOf(match.ClientWorld, 0).ApplyDamage(5f);
        match.RunFor(0.5);
        Assert.Equal(1f, MatchPeers.FighterOf(match.ClientWorld, 0).HP);

        // 1 - 0.4 - 0.7 = -0.1 kills the host's fighter first. The client's then dies too, and the
        // last hit brings the host's to -1.1.
        hostsFighter.ApplyDamage(0.4f);
        hostsFighter.ApplyDamage(0.7f);
        clientsFighter.ApplyDamage(20f);
        hostsFighter.ApplyDamage(1f);
        // Going below -1 on the client shows that the last hit has crossed. The extra second then
        // leaves time for a wrong second report.
        Assert.True(match.RunUntil(() => reports.Count == 2 && MatchPeers.FighterOf(match.ClientWorld, 0).HP < -1f));
        match.RunFor(1.0);

        Assert.Equal([("host", 0ul), ("client", 0ul)], reports);
        Assert.False(match.Host.IsMatchInProgress || match.Client.IsMatchInProgress);
        foreach (var world in new[] { match.HostWorld, match.ClientWorld })
        {
            Assert.Equal(-1.1f, MatchPeers.FighterOf(world, 0).HP, 5);
            Assert.Equal(-1f, MatchPeers.FighterOf(world, match.ClientId).HP);
            Assert.All(MatchPeers.Fighters(world), f => Assert.True(f.IsFighterDestroyed && !f.Movement!.Enabled));
        }
        foreach (var manager in new[] { match.Host, match.Client })
            Assert.Equal([0, 1], manager.Records.Select(r => manager.GetPlayerScore(r.PeerId)));
        Assert.Equal(0, OnlinePeers.Lines(match.ClientWorld, LogLevel.Error, ""));
    }
}
