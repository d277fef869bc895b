/*
 * Sends the host grappling hook calls written by hand from the client's own weapon and checks what
 * its copy of the hook then shows. A true cycle is a launch, a return and a clearing of the
 * cooldown, in that order, with at most one grip sound while the hook is out. Frames matter as
 * well: a return that arrives in the same frame as its launch is taken one frame later, so some
 * cases use DeliverToHost to put their calls into one frame. The Forged table lists cycles that
 * break these rules, and the last two tests follow the cooldown, the rope and the frame count
 * closely.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Grapple;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Grapple;

/// <summary>What a hostile client's grappling hook can send the host, and what the host makes of it.</summary>
public sealed class GrappleTrustTests
{
    /// <summary>
    /// All four are calls of the launch ability. The launch and the return carry a position, while
    /// the clearing and the sound are sent without arguments.
    /// </summary>
    private const byte LaunchCall = 2, ReturnCall = 4, ClearCall = 6, SoundCall = 8;

    /// <summary>
    /// With no position, no writer is passed and the call goes out with nothing written to it;
    /// otherwise X and then Y are written as two floats.
    /// </summary>
    private static void Send(ForgedWeaponMatch h, byte call, Vector2? at = null) =>
        h.Send(h.PlaceOf<NetworkAbilityGrappleLaunch>(), call, at is { } p ? w => { w.WriteFloat(p.X); w.WriteFloat(p.Y); }
    : null);

    /// <summary>
    /// Read anew at each call, so a position sent late in a test still matches where the host has
    /// the gun by then.
    /// </summary>
    private static Vector2 AtGun(ForgedWeaponMatch h) => h.HostsCopy.Rigidbodies[0].Position;

    private static NetworkAbilityGrappleLaunch Hook(ForgedWeaponMatch h) => ((NetworkWeaponGrapple)h.HostsCopy).GrappleLaunch!;

    /// <summary>
    /// Waits until the host shows the hook out, so whatever is sent next reaches it in a later
    /// frame than the launch, unlike the calls in Cycle.
    /// </summary>
    private static void Launched(ForgedWeaponMatch h)
    {
        Send(h, LaunchCall, AtGun(h));
        Assert.True(h.Match.RunUntil(() => Hook(h).LaunchedOnHost), "the launch was not shown on the host");
    }

    // The four calls sent at once and all at the host before its next frame, which reads them together.
    private static void Cycle(ForgedWeaponMatch h)
    {
        Send(h, LaunchCall, AtGun(h));
        Send(h, ReturnCall, AtGun(h));
        Send(h, ClearCall);
        Send(h, LaunchCall, AtGun(h));
        h.Match.DeliverToHost();
    }

    /// <summary>
    /// Counts launches by the sound each one starts on the host. The records cover the whole match,
    /// so callers compare with a count taken beforehand.
    /// </summary>
    private static int LaunchesShown(ForgedWeaponMatch h) => ((NullAudioBackend)h.Match.HostWorld.Audio.Backend).Records
        .Count(r => r.Kind == AudioEventKind.Start && r.Clip == OnlineAudioTuning.Shipped!.Clips[OnlineSound.GrappleLaunchGrab]);

    // Each row: the calls, and whether the host shows the hook out afterwards.
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, bool Out)> Forged = new()
    {
        { "a return with no launch", (h => Send(h, ReturnCall, AtGun(h)), false) },
        { "a cooldown clearing with no return", (h => { Send(h, LaunchCall, AtGun(h)); Send(h, ClearCall); }, true) },
        { "a launch while the hook is out", (h => { Send(h, LaunchCall, AtGun(h)); Send(h, LaunchCall, AtGun(h)); }, true) },
        { "two clearings for one return", (h => { Launched(h); Send(h, ReturnCall, AtGun(h)); Send(h, ClearCall); Send(h, ClearCall); }, false) },
        { "a launch, return, clearing and launch in one frame", (h => Cycle(h), false) },
        { "a grip sound with no launch", (h => Send(h, SoundCall), false) },
        { "two grip sounds for one launch", (h => { Send(h, LaunchCall, AtGun(h)); Send(h, SoundCall); Send(h, SoundCall); }, true) },
        { "a grip sound after its return, all in one frame", (h => { Send(h, LaunchCall, AtGun(h)); Send(h, ReturnCall, AtGun(h)); Send(h, SoundCall); h.Match.DeliverToHost(); }, false) },
        { "a launch at NaN", (h => Send(h, LaunchCall, new Vector2(float.NaN, 0f)), false) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_grappling_hook_call_is_refused_and_logged_and_a_true_throw_is_still_shown_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Grapple);
        var hook = Hook(h);
        var refusedBefore = h.Refused;

        var (send, isOut) = Forged[call];
        send(h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // The wait above can end in the frame of the launch, while a return sent with it is only
        // taken in the next one. Without this extra time, the cycle in one frame would still show
        // the hook out, where its row expects it home.
        h.Match.RunFor(0.1);
        Assert.Equal(isOut, hook.LaunchedOnHost);
        Assert.True(OnlinePeers.Lines(h.Match.HostWorld, LogLevel.Error, "") >= 1);

        // Once the hook is home and its cooldown cleared, a true throw is shown again.
        if (hook.LaunchedOnHost)
        {
            // The return must go first, since a clearing without one is itself refused. Rows that
            // already ended with the hook home skip both calls.
            Send(h, ReturnCall, AtGun(h));
            Send(h, ClearCall);
        }
        // Some rows bring the hook home without a clearing, such as the grip sound after its
        // return, so the host's cooldown has to run out by itself and the wait is longer.
        Assert.True(h.Match.RunUntil(() => !hook.LaunchedOnHost && h.HostsCopy.ReadyOnHost(), 10), "the host's copy did not get ready again");
        Send(h, LaunchCall, AtGun(h));
        Assert.True(h.Match.RunUntil(() => hook.LaunchedOnHost), "the true throw was not shown on the host");
    }

    [Fact]
    public void A_clients_launch_starts_the_hosts_copy_of_the_cooldown_its_return_lets_one_clearing_end_it_and_a_far_rope_starts_near_the_gun()
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Grapple);
        var hook = Hook(h);
        var grapple = (NetworkWeaponGrapple)h.HostsCopy;
        // Far from the gun on purpose: the launch is still accepted, and only the rope's start is
        // kept near the host's own gun, as the range check below shows.
        Send(h, LaunchCall, new Vector2(500f, 0f));
        Assert.True(h.Match.RunUntil(() => hook.LaunchedOnHost), "the launch was not shown on the host");
        Assert.True(grapple.TimeAbilityActive > 100);
        Assert.True(hook.GrappleLine!.Enabled);
        Assert.InRange(Vector2.Distance(new Vector2(hook.GrappleLine.GetPosition(0).X, hook.GrappleLine.GetPosition(0).Y), AtGun(h)), 0f, 7f);

        Send(h, ReturnCall, AtGun(h));
        Send(h, ClearCall);
        // The count was above 100 when the launch was shown, so this ends early only if the host
        // accepts the clearing that follows the return.
        Assert.True(h.Match.RunUntil(() => grapple.TimeAbilityActive <= 0), "the return did not clear the host's copy of the cooldown");
        Assert.False(hook.LaunchedOnHost);
        Assert.False(hook.GrappleLine.Enabled);
    }

    [Fact]
    public void A_cycle_in_one_frame_fires_one_hook_and_its_return_and_clearing_are_taken_at_the_next_frame()
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Grapple);
        var hook = Hook(h);
        var grapple = (NetworkWeaponGrapple)h.HostsCopy;
        var host = h.Match.HostWorld;
        var (refusedBefore, launchesBefore) = (h.Refused, LaunchesShown(h));

        // In the frame the calls arrive in, the hook is out with its cooldown running and the second launch is refused.
        Cycle(h);
        Assert.True(h.Match.RunUntil(() => hook.LaunchedOnHost), "the launch was not shown on the host");
        // Read as soon as the launch shows, because the check on the return below counts exactly
        // one frame from here.
        var frameAfterLaunch = host.Time.FrameCount;
        Assert.True(hook.GrappleLine!.Enabled);
        Assert.True(grapple.TimeAbilityActive > 100);
        // One refusal, for the second launch: the return and the clearing are held for the next
        // frame and not refused for coming early.
        Assert.Equal(refusedBefore + 1, h.Refused);

        // The next frame takes the return and then its clearing: the rope is in and the gun ready again.
        Assert.True(h.Match.RunUntil(() => !hook.LaunchedOnHost), "the return was never taken");
        // Fails both if the return were taken in the launch's own frame and if it were delayed by
        // more than one.
        Assert.Equal(frameAfterLaunch + 1, host.Time.FrameCount);
        Assert.False(hook.GrappleLine.Enabled);
        Assert.InRange(grapple.TimeAbilityActive, -1, 0);
        Assert.True(grapple.ReadyOnHost());

        // One hook in all, and nothing else refused.
        h.Match.RunFor(0.1);
        // The gun is ready again by now, so this also shows that the refused second launch was
        // dropped and not kept for later.
        Assert.False(hook.LaunchedOnHost);
        Assert.Equal(launchesBefore + 1, LaunchesShown(h));
        Assert.Equal(refusedBefore + 1, h.Refused);
    }
}
