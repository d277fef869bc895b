using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Engine.Physics;
using Ragstick.Game.Core.Combat;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Game.Tests.Online.Match;

/// <summary>
/// The online match end to end over bad links: two armed fighters on a floor between two death zones, each steered
/// by its own peer's stick; three rounds with a pause from either side, the next round twice and a decline; another
/// match left mid-round. After every round both peers hold the same hit points, scores and round.
/// </summary>
public sealed class MatchOverBadLinksTests
{
    // latency and jitter (which reorders) each way, with 5 % lost and 2 % twice; the place in the weapon table of the
    // host's weapon (the client's is the next one, and the other test's the two after the last row's); which side
    // declines and which side leaves
    public static TheoryData<double, double, int, bool, bool> Links => new()
    {
        { 0, 10, 0, true, false },
        { 80, 30, 2, false, true },
        { 200, 60, 4, true, false },
    };

    private static LinkConditions Link(double latency, double jitter) => new()
    {
        LatencyMilliseconds = latency,
        JitterMilliseconds = jitter,
        LossChance = 0.05,
        DuplicateChance = 0.02,
    };

    // The zones stand beyond the spawn points (−4 and 4): each fighter reaches the one on its own side by walking out.
    private const float ZoneX = 8f;

    /// <summary>A match over the link with every online weapon on both peers; the host's and the client's weapons are picked by index.</summary>
    private static MatchPeers Armed(LinkConditions link, int slot)
    {
        var match = new MatchPeers(link, floor: true, weaponsOf: (world, _) => OnlineWeaponKits.Definitions(world.Graphics.Sprites),
            setUp: m => m.NextRoundDelay = 0.5f);
        var kits = OnlineWeaponKits.Definitions(match.HostWorld.Graphics.Sprites).Count;
        match.Host.PlayerSettings!.SetWeapon(slot % kits);
        match.Client.PlayerSettings!.SetWeapon((slot + 1) % kits);
        foreach (var side in new[] { -1f, 1f }) DeathZone(match.HostWorld, side * ZoneX);
        return match;
    }

    private static void DeathZone(GameWorld world, float x)
    {
        var o = world.CreateObject("death zone");
        o.Layer = PhysicsLayers.Map;
        o.Transform.Position = new Vector3(x, 2f, 0f);
        o.AddComponent(new BoxCollider { Size = new Vector2(2f, 8f), IsTrigger = true });
        o.AddComponent(new ArenaDeathZone { DirKnockBack = Vector2.UnitY }).Init(hideOnClients: false);
    }

    private static bool BothFighting(MatchPeers match) => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress;

    private static bool BothOffered(MatchPeers match, int rounds) =>
        match.HostScreens.Count("ShowNextRoundUI") == rounds && match.ClientScreens.Count("ShowNextRoundUI") == rounds;

    private static bool BothAt(MatchPeers match, float timeScale) =>
        match.HostWorld.Time.TimeScale == timeScale && match.ClientWorld.Time.TimeScale == timeScale;

    /// <summary>
    /// One round: its loser walks out into the zone on its side, its winner flicks its stick up (its weapon acts once
    /// ready); each fighter's own peer holds its stick, as a player would.
    /// </summary>
    private static void PlayRound(MatchPeers match, int round, bool hostLoses)
    {
        Assert.True(match.RunUntil(() => BothFighting(match), 30), $"round {round} did not open on both peers");
        var (loser, winner) = hostLoses ? (match.HostScreens.Stick, match.ClientScreens.Stick) : (match.ClientScreens.Stick, match.HostScreens.Stick);
        var outwards = hostLoses ? -1f : 1f;
        loser.Hold(outwards * 0.25f, 0.05f);
        winner.Hold(0f, 0.25f);
        match.RunFor(0.4);
        winner.ResetJoystick();
        Assert.True(match.RunUntil(() => !match.Host.IsMatchInProgress, 30), $"round {round}'s loser never reached its zone");
        loser.ResetJoystick();
        Assert.True(match.RunUntil(() => BothOffered(match, round), 30), $"round {round}'s end was not offered on both peers");
    }

    /// <summary>
    /// Both peers hold the same hit points of both fighters (the loser's gone; the winner may have come to harm by
    /// then), the scores expected, and the round after it.
    /// </summary>
    private static void BothAgree(MatchPeers match, int round, bool hostLost, int hostWins, int clientWins)
    {
        var peers = new[] { 0UL, match.ClientId };
        float Hp(GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer).HP;
        Assert.True(match.RunUntil(() => peers.All(p => Hp(match.ClientWorld, p) == Hp(match.HostWorld, p)), 15),
            $"after round {round} the client shows {string.Join(", ", peers.Select(p => Hp(match.ClientWorld, p)))}, the host {string.Join(", ", peers.Select(p => Hp(match.HostWorld, p)))}");
        Assert.True(Hp(match.HostWorld, hostLost ? 0UL : match.ClientId) <= 0f, $"round {round}'s loser is standing");
        foreach (var manager in new[] { match.Host, match.Client })
        {
            Assert.Equal((hostWins, clientWins), (manager.GetPlayerScore(0), manager.GetPlayerScore(match.ClientId)));
            Assert.Equal(round + 1, manager.RoundNumber);
            Assert.False(manager.IsMatchInProgress);
        }
    }

    private static void PauseAndResume(MatchPeers match, bool hostPauses)
    {
        var (pausing, resuming) = hostPauses ? (match.Host, match.Client) : (match.Client, match.Host);
        pausing.PauseManager!.PauseGame(true);
        Assert.True(match.RunUntil(() => BothAt(match, 0f), 15), "the pause did not reach both peers");
        var paused = (match.HostWorld.Time.TimeAsDouble, match.ClientWorld.Time.TimeAsDouble);
        match.RunFor(0.5);
        Assert.Equal(paused, (match.HostWorld.Time.TimeAsDouble, match.ClientWorld.Time.TimeAsDouble));
        Assert.True(BothFighting(match), "the pause ended the round");
        resuming.PauseManager!.ResumeGame();
        Assert.True(match.RunUntil(() => BothAt(match, 1f), 15), "the resume did not reach both peers");
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Three_rounds_with_pauses_from_either_side_and_a_decline_leave_both_peers_agreeing_after_every_round(
        double latency, double jitter, int weapon, bool hostDeclines, bool _)
    {
        using var match = Armed(Link(latency, jitter), weapon);
        match.StartMatch();
        // The losers: the client's fighter, the host's, the client's again.
        bool[] hostLoses = [false, true, false];
        var (hostWins, clientWins) = (0, 0);
        for (var round = 1; round <= hostLoses.Length; round++)
        {
            if (round <= 2)
            {
                Assert.True(match.RunUntil(() => BothFighting(match), 30), $"round {round} did not open on both peers");
                PauseAndResume(match, hostPauses: round == 1);
            }
            PlayRound(match, round, hostLoses[round - 1]);
            if (hostLoses[round - 1]) clientWins++;
            else hostWins++;
            BothAgree(match, round, hostLoses[round - 1], hostWins, clientWins);
            if (round == hostLoses.Length) break;
            match.Client.ReadyForNextRound();
            match.Host.ReadyForNextRound();
            Assert.True(match.RunUntil(() => MatchPeers.Fighters(match.HostWorld).Count == 0, 20), $"round {round}'s fighters stayed");
            match.RunUntilFightersKnown();
        }

        var (decliner, other) = hostDeclines ? (match.Host, match.Client) : (match.Client, match.Host);
        var otherScreens = hostDeclines ? match.ClientScreens : match.HostScreens;
        decliner.DeclineNextRound();
        Assert.True(match.RunUntil(() => otherScreens.Calls.Any(c => c.StartsWith("ShowDisconnectPopup")), 20), "the other player was not told");
        Assert.Equal(["ShowDisconnectPopup OpponentDeclinedNextRound"], otherScreens.Calls.Where(c => c.StartsWith("ShowDisconnectPopup")));
        // The client's own id ends with its session; the one it had is 1.
        Assert.Equal((2, 1), (other.GetPlayerScore(0), other.GetPlayerScore(1)));
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void A_player_leaving_mid_round_ends_the_match_on_the_other_peer_with_the_popup_and_no_next_round(
        double latency, double jitter, int weapon, bool _, bool hostLeaves)
    {
        using var match = Armed(Link(latency, jitter), weapon + 6);
        match.StartMatch();
        Assert.True(match.RunUntil(() => BothFighting(match), 30), "the round did not open on both peers");
        // Both walk at each other, the sticks held (a stick let go fires the weapon, which could end the round first):
        // the round is being fought when the player leaves.
        match.HostScreens.Stick.Hold(0.25f, 0f);
        match.ClientScreens.Stick.Hold(-0.25f, 0f);
        match.RunFor(0.3);
        var (leaver, other) = hostLeaves ? (match.Host, match.Client) : (match.Client, match.Host);
        var otherScreens = hostLeaves ? match.ClientScreens : match.HostScreens;
        Assert.True(BothFighting(match), "the round ended before the player left");

        leaver.QuitMatch();
        Assert.True(match.RunUntil(() => otherScreens.Calls.Any(c => c.StartsWith("ShowDisconnectPopup")), 20), "the other player was not told");
        var told = hostLeaves ? "YouDisconnected" : "OpponentDisconnected";
        Assert.Equal([$"ShowDisconnectPopup {told}"], otherScreens.Calls.Where(c => c.StartsWith("ShowDisconnectPopup")));
        Assert.False(other.IsMatchInProgress);
        match.RunFor(2);
        Assert.Equal(0, otherScreens.Count("ShowNextRoundUI"));
    }
}
