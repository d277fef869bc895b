/*
 * Sends forged bow calls from a client to a running host and checks that the host refuses each one
 * and spawns no more arrows than the case allows. The table maps a case's name to the action that
 * sends it and to its arrow limit; the theory receives only the name and looks up the rest, so the
 * name is both test label and key. Each case gets its own match and ends with an honest activation
 * and arrow, which shows that the refusal left the client's bow working.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Bow;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Bow;

/// <summary>What a hostile client's bow can ask the host to spawn, and what the host makes of it.</summary>
public sealed class BowTrustTests
{
    private const byte Activate = 1, SpawnArrow = 3;

    private static void Activation(ForgedWeaponMatch h, int duration, int team, ulong fighter) =>
        h.Send(h.PlaceOf<NetworkAbilityBowFastShot>(), Activate, w => { w.WritePacked(duration); w.WritePacked(team); w.WritePacked(fighter); });

    private static void Arrow(ForgedWeaponMatch h, Vector2 direction) =>
        h.Send(h.PlaceOf<NetworkAbilityBowFastShot>(), SpawnArrow, w => w.WriteVector2(direction));

    /// <summary>
    /// Read from the shipped tuning, so the honest activation, and the forged ones wrong only in
    /// team or fighter, follow a change of the tuning.
    /// </summary>
    private static int Duration => NetworkBowTuning.Shipped!.WeaponData.ActiveDuration[0];

    /// <summary>Each forged call, and the most arrows the host may spawn for it.</summary>
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, int Arrows)> Forged = new()
    {
        { "an arrow aimed 5 units long", (h => Arrow(h, new Vector2(5f, 0f)), 0) },
        { "an arrow aimed NaN", (h => Arrow(h, new Vector2(float.NaN, 1f)), 0) },
        { "a flood of 30 arrows at once", (h => { for (var i = 0; i < 30; i++) Arrow(h, Vector2.UnitX); }, 3) },
        { "a shooting of 1000 steps", (h => Activation(h, 1000, h.HostsCopy.Team, h.ClientsFighter.NetworkObjectId), 0) },
        { "a shooting for team 0", (h => Activation(h, Duration, 0, h.ClientsFighter.NetworkObjectId), 0) },
        { "a shooting held by the host's fighter", (h => Activation(h, Duration, h.HostsCopy.Team, h.HostsFighter.NetworkObjectId), 0) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_bow_call_is_refused_and_logged_and_a_true_arrow_is_still_spawned_for_the_client(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Bow);
        var host = h.Match.HostWorld;
        var shots = Assert.IsType<NetworkWeaponBow>(h.HostsCopy).FastShots!;
        var spawned = 0;
        // Subscribed before anything is sent, and kept to the end, so one counter covers the
        // forged arrows and the honest one.
        host.Net.ObjectSpawned += o =>
        {
            if (o.GetComponent<NetworkArrow>() != null) spawned++;
        };
        var refusedBefore = h.Refused;

        var (send, most) = Forged[call];
        send(h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // The first refusal ends the wait above; the extra time lets the rest of a flood, or a
        // wrongly accepted arrow, reach the count.
        h.Match.RunFor(0.3);
        Assert.True(spawned <= most, $"the host spawned {spawned} arrows");
        Assert.NotEqual(1000, shots.ActiveSteps);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        h.Match.RunFor(0.5);
        // Read only after the pause, so a late forged arrow can't pass for the honest one.
        var before = spawned;
        Activation(h, Duration, h.HostsCopy.Team, h.ClientsFighter.NetworkObjectId);
        Arrow(h, Vector2.UnitX);
        Assert.True(h.Match.RunUntil(() => spawned == before + 1), "the true arrow was not spawned");
    }
}
