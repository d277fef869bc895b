/*
 * Sends a host the boots calls a dishonest client could make and checks that it refuses and logs
 * them without harm to its own copy. Each row of Forged holds the calls, the number of explosions
 * that may still count and whether the row contains a true launch. The theory sends the row, waits
 * for a refusal, checks the host's copy, then waits until the boots are ready and sends an honest
 * launch and explosion that must count. An honest launch is two calls in a fixed order, the
 * activation and then the launch itself.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Boots;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Boots;

/// <summary>What a hostile client's boots can send the host, and what the host makes of it.</summary>
public sealed class BootsTrustTests
{
    /// <summary>
    /// Numbers are counted for each component: Launch and Balance are both 1, but one goes to the
    /// NetworkAbilityBootsLaunch and the other to a NetworkBootsCollider.
    /// </summary>
    private const byte Activation = 2, Launch = 1, Explosion = 3, Balance = 1, ColliderBack = 5;
    private const int Duration = 170;

    /// <summary>
    /// Both boots have the same component, so the Boots1 flag picks which of the two is addressed.
    /// </summary>
    private static int Boot(ForgedWeaponMatch h, bool first) => h.PlaceOf<NetworkBootsCollider>(c => c.Boots1 == first);

    private static void Activate(ForgedWeaponMatch h) => h.Send(h.PlaceOf<NetworkWeaponBoots>(), Activation);

    /// <summary>
    /// Writes duration, team and aim in this order. The row with the cut call stops after the
    /// duration, so the host runs out of data while reading.
    /// </summary>
    private static void LaunchCall(ForgedWeaponMatch h, int duration, int team, Vector2 aim) =>
        h.Send(h.PlaceOf<NetworkAbilityBootsLaunch>(), Launch, w => { w.WritePacked(duration); w.WritePacked(team); w.WriteVector2(aim); });

    /// <summary>
    /// The activation must go first, since a launch without one is refused. Team 1 is the sender's
    /// own; a launch for team 0 is refused.
    /// </summary>
    private static void HonestLaunch(ForgedWeaponMatch h)
    {
        Activate(h);
        LaunchCall(h, Duration, 1, Vector2.UnitX);
    }

    private static void Blast(ForgedWeaponMatch h, bool first) => h.Send(Boot(h, first), Explosion);

    /// <summary>
    /// Valid once in a launch: the rows show it refused while walking and when it comes a second
    /// time.
    /// </summary>
    private static void BalanceBack(ForgedWeaponMatch h) => h.Send(Boot(h, true), Balance);

    // Each row, the explosions the host may show for it, and whether it holds a true launch.
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, int Explosions, bool Launched)> Forged = new()
    {
        { "an explosion without a launch", (h => Blast(h, true), 0, false) },
        { "a launch without an activation", (h => LaunchCall(h, Duration, 1, Vector2.UnitX), 0, false) },
        { "a launch of 5000 steps", (h => { Activate(h); LaunchCall(h, 5000, 1, Vector2.UnitX); }, 0, false) },
        { "a launch for team 0", (h => { Activate(h); LaunchCall(h, Duration, 0, Vector2.UnitX); }, 0, false) },
        { "a launch aimed 50 units long", (h => { Activate(h); LaunchCall(h, Duration, 1, new Vector2(50f, 0f)); }, 0, false) },
        { "two explosions of one boot in a launch", (h => { HonestLaunch(h); Blast(h, true); Blast(h, true); }, 1, true) },
        { "the second boot's explosion while the first shows", (h => { HonestLaunch(h); Blast(h, true); Blast(h, false); }, 1, true) },
        { "a cut launch call", (h => { Activate(h); h.Send(h.PlaceOf<NetworkAbilityBootsLaunch>(), Launch, w => w.WritePacked(Duration)); }, 0, false) },
        { "the balance given back while walking", (BalanceBack, 0, false) },
        { "the balance given back twice in a launch", (h => { HonestLaunch(h); BalanceBack(h); BalanceBack(h); }, 0, true) },
        { "a flood of 20 calls to switch a boot back on", (h => { for (var i = 0; i < 20; i++) h.Send(Boot(h, true), ColliderBack); }, 0, false) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_boots_call_is_refused_and_logged_and_a_true_launch_and_explosion_still_count_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Boots);
        var host = h.Match.HostWorld;
        // Must be on before the row is sent, because the explosions are counted from debug lines.
        host.Log.DebugEnabled = true;
        var boots = Assert.IsType<NetworkWeaponBoots>(h.HostsCopy);
        var launch = boots.DashAttack!;
        // A running total of the log lines, which does not drop when an explosion hides.
        var explosions = () => OnlinePeers.Lines(host, LogLevel.Debug, "sets off the explosion");
        var refusedBefore = h.Refused;

        var (send, allowed, launched) = Forged[call];
        send(h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // Gives the calls behind the first refused one time to arrive before the count.
        h.Match.RunFor(0.2);
        Assert.Equal(allowed, explosions());
        // Rows with a true launch are left out, as their launch may rightly be running here.
        if (!launched) Assert.False(launch.Enabled, "the host started a launch");
        // Picks its rows by the word in their key, so a row about the balance has to keep that
        // word in its name.
        if (call.Contains("balance", StringComparison.Ordinal)) Assert.True(boots.LocomotionOn, "the host's copy lost its balance");
        // After the flood of switch-on calls, as after every other row, no boot may be left with
        // its collider off.
        Assert.All(host.FindAll<NetworkBootsCollider>(), b => Assert.True(b.Collider!.Enabled));
        Assert.Equal(1f, h.HostsFighter.HP);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // Once any launch has run out, a true one and its explosion count.
        Assert.True(h.Match.RunUntil(() => !launch.Enabled && boots.ReadyOnHost(), 10), "the host's copy did not get ready again");
        HonestLaunch(h);
        Blast(h, false);
        // The total includes what the row itself set off: after two explosions of one boot, where
        // 1 counted, this waits for 2.
        Assert.True(h.Match.RunUntil(() => launch.Enabled && explosions() == allowed + 1), "the true launch and explosion did not count on the host");
        Assert.True(launch.ExplosionBoots!.ActiveSelf);
    }
}
