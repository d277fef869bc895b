/*
 * Plays a client that sends forged boxing glove calls to a host, and checks that the host refuses
 * them, shows nothing it should not, and still accepts honest play afterwards. Small helpers write
 * one call each, and the table combines them into named cases that run in a fresh match. An honest
 * punch or dash takes two calls in order: the activation on the gloves, then the ability's own
 * call; a dash must first be selected. A second test floods one honest burst with punch sounds and
 * bounds how many are heard.
 */
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Weapons.BoxingGloves;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.BoxingGloves;

/// <summary>What a hostile client's boxing gloves can send the host, and what the host makes of it.</summary>
public sealed class BoxingTrustTests
{
    /// <summary>
    /// Call numbers are counted separately for each receiving component, so the same number recurs
    /// below with another meaning: 3 is the ability selection on the gloves but the punch sound on
    /// the multi-punch.
    /// </summary>
    private const byte Activation = 2, SetAbility = 3;
    private const byte Punch = 1, PunchSound = 3, PunchEnd = 5;
    private const byte DashCall = 1;
    private const byte ShowPropelled = 1;
    /// <summary>
    /// The durations the host accepts for honest calls; the forged 300 differs from an honest punch
    /// in this value alone. They are literals, so they must change together with the gloves'
    /// durations.
    /// </summary>
    private const int PunchSteps = 60, DashSteps = 140;

    private static void Activate(ForgedWeaponMatch h) => h.Send(h.PlaceOf<NetworkBoxingGloves>(), Activation);

    private static void Select(ForgedWeaponMatch h, int ability) => h.Send(h.PlaceOf<NetworkBoxingGloves>(), SetAbility, w => w.WritePacked(ability));

    private static void MultiCall(ForgedWeaponMatch h, int duration, ulong fighter) =>
        h.Send(h.PlaceOf<NetworkAbilityBoxingMulti>(), Punch, w => { w.WritePacked(duration); w.WritePacked(fighter); });

    /// <summary>
    /// The order of the writes is part of the call: duration, fighter, team. Swapping two would
    /// make even the honest dash arrive with wrong values.
    /// </summary>
    private static void Dash(ForgedWeaponMatch h, int duration, ulong fighter, int team) =>
        h.Send(h.PlaceOf<NetworkAbilityBoxingDash>(), DashCall, w => { w.WritePacked(duration); w.WritePacked(fighter); w.WritePacked(team); });

    private static void HonestPunch(ForgedWeaponMatch h) => MultiCall(h, PunchSteps, h.ClientsFighter.NetworkObjectId);

    private static void HonestDash(ForgedWeaponMatch h) => Dash(h, DashSteps, h.ClientsFighter.NetworkObjectId, 1);

    // On the host, the dash may be selected 150 steps after the cooldown ran out.
    private static void SelectDash(ForgedWeaponMatch h)
    {
        // The cooldown keeps counting below zero, so -150 means 150 steps after it ran out. The
        // wait watches the host's copy because the host judges the selection.
        Assert.True(h.Match.RunUntil(() => h.HostsCopy.AbilityCooldown <= -150, 10), "the host's copy never came to the dash");
        Select(h, NetworkBoxingGloves.Dash);
        Assert.True(h.Match.RunUntil(() => ((NetworkBoxingGloves)h.HostsCopy).SelectedAbility == NetworkBoxingGloves.Dash), "the host did not take the dash's selection");
    }

    /// <summary>
    /// Cases that begin with an honest activation do so to leave a single fault in what follows.
    /// The cut call, for instance, is activated properly and has the right duration, but ends
    /// before the fighter's id.
    /// </summary>
    private static readonly Dictionary<string, Action<ForgedWeaponMatch>> Forged = new()
    {
        { "ability index 2", h => Select(h, 2) },
        { "ability index -1", h => Select(h, -1) },
        { "the dash selected before its time", h => Select(h, NetworkBoxingGloves.Dash) },
        { "a multi-punch without an activation", HonestPunch },
        { "a multi-punch of 300 steps", h => { Activate(h); MultiCall(h, 300, h.ClientsFighter.NetworkObjectId); } },
        { "a multi-punch naming the host's fighter", h => { Activate(h); MultiCall(h, PunchSteps, h.HostsFighter.NetworkObjectId); } },
        { "two multi-punches for one activation", h => { Activate(h); HonestPunch(h); HonestPunch(h); } },
        { "a dash without an activation", HonestDash },
        { "a dash after the multi-punch's activation", h => { Activate(h); HonestDash(h); } },
        { "a dash for team 0", h => { SelectDash(h); Activate(h); Dash(h, DashSteps, h.ClientsFighter.NetworkObjectId, 0); } },
        { "a punch sound outside a burst", h => h.Send(h.PlaceOf<NetworkAbilityBoxingMulti>(), PunchSound, w => w.WritePacked(1)) },
        { "the end of a burst that never began", h => h.Send(h.PlaceOf<NetworkAbilityBoxingMulti>(), PunchEnd) },
        { "a propelled glove shown without a dash", h => ForgedCall.Send(ClientsPropelledGlove(h), ShowPropelled) },
        { "a cut multi-punch call", h => { Activate(h); h.Send(h.PlaceOf<NetworkAbilityBoxingMulti>(), Punch, w => w.WritePacked(PunchSteps)); } },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    // The client's own propelled glove 0: real, spawned by the host and owned by the client.
    private static NetworkBoxingPunchEffect ClientsPropelledGlove(ForgedWeaponMatch h)
    {
        // The condition assigns the glove as it searches, so the wait ends with the found one in
        // hand. Inactive objects are included because a propelled glove is hidden until it is
        // launched.
        NetworkBoxingPunchEffect? glove = null;
        Assert.True(h.Match.RunUntil(() => (glove = h.Match.ClientWorld.FindAll<NetworkBoxingPunchEffect>(includeInactive: true).FirstOrDefault(g => g.IsSpawned && g.IsOwner)) != null),
            "the client has no propelled glove of its own");
        return glove!;
    }

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_glove_call_is_refused_and_logged_and_a_true_ability_call_still_shows_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.BoxingGloves);
        var host = h.Match.HostWorld;
        var gloves = Assert.IsType<NetworkBoxingGloves>(h.HostsCopy);
        var (multi, dash) = (gloves.Multi!, gloves.DashAbility!);
        var refusedBefore = h.Refused;
        // The bursts the host starts, counted by their start.
        var (bursts, punching) = (0, false);
        h.Match.Peers.Pair.AfterFrame = () =>
        {
            // Counts only the change from not punching to punching, so a burst that lasts many
            // frames counts once.
            if (multi.Punching && !punching) bursts++;
            punching = multi.Punching;
        };

        Forged[call](h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        h.Match.RunFor(0.3);
        // Of the two punches sent for one activation the first is honest and must show; in the
        // other cases no burst may start.
        Assert.Equal(call == "two multi-punches for one activation" ? 1 : 0, bursts);
        Assert.False(dash.Enabled, "the host shows a dash");
        // Only the team 0 case selects the dash honestly before its forged call, so only there
        // does the selection move; a refused selection must leave the multi-punch selected.
        Assert.Equal(call == "a dash for team 0" ? NetworkBoxingGloves.Dash : NetworkBoxingGloves.MultiPunch, gloves.SelectedAbility);
        Assert.All(dash.PropelledGloves, g => Assert.False(g.Owner.ActiveSelf));
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // Then a true activation of the selected ability shows.
        Assert.True(h.Match.RunUntil(gloves.ReadyOnHost, 5), "the host's copy did not get ready again");
        // Taken after the host's copy is ready again, so the burst already counted in the
        // two-punch case is not mistaken for the honest one below.
        var before = bursts;
        Activate(h);
        if (gloves.SelectedAbility == NetworkBoxingGloves.Dash)
        {
            HonestDash(h);
            Assert.True(h.Match.RunUntil(() => dash.Enabled), "the true dash did not show on the host");
        }
        else
        {
            HonestPunch(h);
            Assert.True(h.Match.RunUntil(() => bursts == before + 1), "the true multi-punch did not show on the host");
        }
        h.Match.Peers.Pair.AfterFrame = null;
    }

    [Fact]
    public void A_flood_of_punch_sounds_in_one_burst_is_heard_at_most_once_each_8_steps_on_the_host()
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.BoxingGloves);
        var host = h.Match.HostWorld;
        var multi = Assert.IsType<NetworkBoxingGloves>(h.HostsCopy).Multi!;
        // Counts every start of this clip since the match began, which is why the test compares
        // two readings.
        int Heard() => ((NullAudioBackend)host.Audio.Backend).Records
            .Count(r => r.Kind == AudioEventKind.Start && r.Clip == OnlineAudioTuning.Shipped!.Clips[OnlineSound.BoxingPunch2]);
        Activate(h);
        HonestPunch(h);
        Assert.True(h.Match.RunUntil(() => multi.Punching), "the true multi-punch did not show on the host");
        var (refusedBefore, heardBefore, stepsLeft) = (h.Refused, Heard(), multi.ActiveSteps);

        for (var i = 0; i < 40; i++) h.Send(h.PlaceOf<NetworkAbilityBoxingMulti>(), PunchSound, w => w.WritePacked(2));
        // One sound per 8 steps allows at most 60 / 8 + 1 = 8 in a burst of 60 steps, so at least
        // 32 of the 40 should be refused; waiting for 30 stays just below that.
        Assert.True(h.Match.RunUntil(() => h.Refused >= refusedBefore + 30, 10), "the flood of punch sounds was not refused");
        var stepsTaken = stepsLeft - multi.ActiveSteps;
        // The remaining steps count down, so the difference is the time the flood had. With 24
        // steps taken, at most 24 / 8 + 1 = 4 sounds may be heard, the 1 being for a sound at the
        // very start. The lower bound of 1 fails a host that silences the honest sound too.
        Assert.InRange(Heard() - heardBefore, 1, stepsTaken / 8 + 1);
        Assert.True(host.Net.IsServer && h.Match.Client.IsMatchInProgress, $"the flood stopped the match: server {host.Net.IsServer}, connected {h.Match.ClientWorld.Net.IsConnectedClient}, host in match {h.Match.Host.IsMatchInProgress}, fighters at {h.HostsFighter.Body?.Position} {h.ClientsFighter.Body?.Position} hp {h.HostsFighter.HP} {h.ClientsFighter.HP}, world time {host.Time.UnscaledTimeAsDouble:0.0}");
    }
}
