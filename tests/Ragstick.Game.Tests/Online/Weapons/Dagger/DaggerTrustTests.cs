/*
 * Sends dagger calls to the host as the client and checks that calls out of place are refused and
 * logged, leave the host's copy within its limits, and do not keep a true dash from showing.
 * Forged maps each case's name to the calls it sends. A dash needs an activation before it, and
 * the running dash has to end before the next one. The host takes the calls while the match runs,
 * so the tests wait with RunUntil instead of asserting right after a send.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Dagger;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Dagger;

/// <summary>What a hostile client's dagger can send the host, and what the host makes of it.</summary>
public sealed class DaggerTrustTests
{
    /// <summary>
    /// Call numbers are counted per component: Activation and Flip go to NetworkDagger, the others
    /// to NetworkAbilityDaggerDash, so Flip and Disable can both be 3.
    /// </summary>
    private const byte Activation = 2, Flip = 3, Dash = 1, Disable = 3, Recharge = 5;
    private const int Duration = 30;

    private static void Activate(ForgedWeaponMatch h) => h.Send(h.PlaceOf<NetworkDagger>(), Activation);

    /// <summary>
    /// The arguments must be written in this order, with the kind as a full Int32 and the rest
    /// packed, or the host would read other values than the case means to send.
    /// </summary>
    private static void DashCall(ForgedWeaponMatch h, int duration, ulong fighter, int kind, int team) =>
        h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Dash, w => { w.WritePacked(duration); w.WritePacked(fighter); w.WriteInt32(kind); w.WritePacked(team); });

    /// <summary>
    /// Right in every argument, yet refused unless an Activate went before it.
    /// </summary>
    private static void HonestDash(ForgedWeaponMatch h) => DashCall(h, Duration, h.ClientsFighter.NetworkObjectId, (int)NetworkWeaponType.Dagger, 1);

    /// <summary>
    /// Cases with a wrong or cut dash activate first, so that the missing activation is not what
    /// gets them refused.
    /// </summary>
    private static readonly Dictionary<string, Action<ForgedWeaponMatch>> Forged = new()
    {
        { "a dash without an activation", HonestDash },
        { "a dash naming the host's fighter", h => { Activate(h); DashCall(h, Duration, h.HostsFighter.NetworkObjectId, (int)NetworkWeaponType.Dagger, 1); } },
        { "a dash of 300 steps", h => { Activate(h); DashCall(h, 300, h.ClientsFighter.NetworkObjectId, (int)NetworkWeaponType.Dagger, 1); } },
        { "a dash for team 0", h => { Activate(h); DashCall(h, Duration, h.ClientsFighter.NetworkObjectId, (int)NetworkWeaponType.Dagger, 0); } },
        { "a dash of the gun's kind", h => { Activate(h); DashCall(h, Duration, h.ClientsFighter.NetworkObjectId, (int)NetworkWeaponType.Gun, 1); } },
        { "two dashes for one activation", h => { Activate(h); HonestDash(h); HonestDash(h); } },
        { "a second activation while it cools down", h => { Activate(h); Activate(h); } },
        { "a recharge without a dash", h => h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Recharge) },
        { "a recharge in the first dash", h => { Activate(h); HonestDash(h); h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Recharge); } },
        { "a cut dash call", h => { Activate(h); h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Dash, w => w.WritePacked(Duration)); } },
        { "a flip of byte 7", h => h.Send(h.PlaceOf<NetworkDagger>(), Flip, w => w.WriteByte(7)) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_dagger_call_is_refused_and_logged_and_a_true_dash_still_shows_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Dagger);
        var host = h.Match.HostWorld;
        var dagger = Assert.IsType<NetworkDagger>(h.HostsCopy);
        var dash = dagger.DashAttack!;
        var refusedBefore = h.Refused;
        // The dashes the host starts, counted by the trace they show.
        var (dashes, showing) = (0, false);
        // Counts the frames in which the trace goes from hidden to shown, so a dash that shows for
        // many frames counts once.
        h.Match.Peers.Pair.AfterFrame = () =>
        {
            if (dash.Trace!.ActiveSelf && !showing) dashes++;
            showing = dash.Trace.ActiveSelf;
        };

        Forged[call](h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // Leaves time for a dash taken by mistake to show; the two cases that contain one true
        // dash may show one.
        h.Match.RunFor(0.3);
        Assert.True(dashes <= (call is "two dashes for one activation" or "a recharge in the first dash" ? 1 : 0), $"the host showed {dashes} dashes");
        Assert.Equal(0, dagger.NumberOfUlt);
        // A recharge that got through would set some 200 steps, far above 40.
        Assert.True(dagger.TimeAbilityActive <= 40, $"the host's cooldown is {dagger.TimeAbilityActive}");
        Assert.False(dagger.Sp!.FlipX);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // The end of any dash the host took, then a true one.
        h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Disable);
        // The trace must be hidden first, or the true dash would bring no change from hidden to
        // shown and go uncounted.
        Assert.True(h.Match.RunUntil(() => !dash.Enabled && !dash.Trace!.ActiveSelf && dagger.ReadyOnHost(), 5), "the host's copy did not get ready again");
        var before = dashes;
        Activate(h);
        HonestDash(h);
        Assert.True(h.Match.RunUntil(() => dash.Enabled && dashes == before + 1), "the true dash did not show on the host");
        Assert.InRange(dagger.TimeAbilityActive, 1, 40);
        h.Match.Peers.Pair.AfterFrame = null;
    }

    [Fact]
    public void The_second_dash_of_a_charge_ends_in_the_200_step_recharge_on_the_host_once()
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Dagger);
        var dagger = Assert.IsType<NetworkDagger>(h.HostsCopy);
        var dash = dagger.DashAttack!;
        void SendRecharge() => h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Recharge);
        Activate(h);
        HonestDash(h);
        Assert.True(h.Match.RunUntil(() => dash.Enabled), "the first dash did not show on the host");
        h.Send(h.PlaceOf<NetworkAbilityDaggerDash>(), Disable);
        Assert.True(h.Match.RunUntil(() => !dash.Enabled && dagger.ReadyOnHost(), 5), "the host's copy did not get ready again");

        // Taken after the first dash, so only the calls below can raise it.
        var refusedBefore = h.Refused;
        Activate(h);
        HonestDash(h);
        SendRecharge();
        SendRecharge();
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), "the second recharge was not refused");
        // The recharge starts at 200 and counts down while the match waits for the refusal, hence
        // the room down to 150.
        Assert.InRange(dagger.TimeAbilityActive, 150, 200);
        Assert.Equal(Color.White, dash.Sp!.Color);
    }
}
