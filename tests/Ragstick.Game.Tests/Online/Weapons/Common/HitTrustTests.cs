/*
 * Plays a round between a host and a client whose sword can send any bytes as a hit call, and
 * checks what the host takes. The host uses the ordinary weapon table while the client's holds
 * HitForger, so the sword the host spawns for the client arrives there as a forger. A test sends
 * calls through that forger, runs both peers until the host's count of refused calls has grown,
 * and then reads the host's own fighters, effects and log. A true call sent afterwards shows that
 * a refusal does not shut the client out.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Common;

/// <summary>What a hostile client's sword can send the host's hit handling, and what the host makes of it.</summary>
public sealed class HitTrustTests
{
    private sealed class Hostile : IDisposable
    {
        /// <summary>
        /// With lossy set the link drops datagrams, so the tests wait for an outcome with RunUntil
        /// and do not expect it at once.
        /// </summary>
        public Hostile(bool lossy = true)
        {
            Match = new MatchPeers(lossy ? MatchPeers.Lossy : null, weaponsOf: (world, isHost) => isHost ? OnlineWeaponKits.Definitions(world.Graphics.Sprites) : HitForger.Weapons());
            Match.StartMatch();
            Assert.True(Match.RunUntil(() => Match.Host.IsMatchInProgress, 20), "the round did not open");
            // Both fighters are taken from the host's world, so the HP and effects the tests read
            // are the host's and not the client's view of them.
            HostsFighter = MatchPeers.FighterOf(Match.HostWorld, 0);
            ClientsFighter = MatchPeers.FighterOf(Match.HostWorld, Match.ClientId);
            // The condition also sets Forger as it searches, so once the wait succeeds Forger is
            // the spawned forger that the client owns.
            Assert.True(Match.RunUntil(() => (Forger = Match.ClientWorld.FindAll<HitForger>().FirstOrDefault(f => f.IsSpawned && f.IsOwner)) != null),
                "the client's sword did not reach it");
            HostsSword = ClientsFighter.Weapon!;
        }

        public MatchPeers Match { get; }
        public NetworkPlayerController HostsFighter { get; }
        public NetworkPlayerController ClientsFighter { get; }
        /// <summary>
        /// The host's copy of the client's sword; its id serves as a target that is no fighter, or
        /// as a weapon to clash with.
        /// </summary>
        public NetworkWeaponBase HostsSword { get; }
        public HitForger? Forger { get; private set; }

        public void Dispose() => Match.Dispose();
    }

    /// <summary>
    /// The order and the encoding of the writes are the call's format: the target's id packed, then
    /// the factor as a float. The host reads them back in the same order.
    /// </summary>
    private static void Damage(HitForger f, ulong id, float factor) => f.Send(HitForger.Damage, w => { w.WritePacked(id); w.WriteFloat(factor); });

    /// <summary>
    /// The body's index goes out as a signed number, so -1 reaches the host as -1 and can be tested
    /// like 11, one past the last body.
    /// </summary>
    private static void HitFighter(HitForger f, ulong id, int index, Vector2 force) =>
        f.Send(HitForger.HitFighter, w => { w.WritePacked(id); w.WritePacked(index); w.WriteFloat(force.X); w.WriteFloat(force.Y); });

    private static void HitWeapon(HitForger f, ulong id, Vector2 force) =>
        f.Send(HitForger.HitWeapon, w => { w.WritePacked(id); w.WriteFloat(force.X); w.WriteFloat(force.Y); });

    /// <summary>
    /// Carries a place but no target, so the host can judge only the size and how far off the point
    /// is.
    /// </summary>
    private static void ShowHit(HitForger f, float size, Vector3 point) =>
        f.Send(HitForger.ShowHit, w => { w.WriteFloat(size); w.WriteFloat(point.X); w.WriteFloat(point.Y); w.WriteFloat(point.Z); });

    // The host's fighter is the target of every forged call but those naming something else.
    private static readonly Dictionary<string, Action<Hostile>> Forged = new()
    {
        { "damage with a forged factor 0.7", h => Damage(h.Forger!, h.HostsFighter.NetworkObjectId, 0.7f) },
        { "damage with a factor 15", h => Damage(h.Forger!, h.HostsFighter.NetworkObjectId, 15f) },
        { "damage with a factor NaN", h => Damage(h.Forger!, h.HostsFighter.NetworkObjectId, float.NaN) },
        { "damage to the sword itself", h => Damage(h.Forger!, h.HostsSword.NetworkObjectId, 0.83f) },
        { "damage to an unknown id", h => Damage(h.Forger!, 999, 0.83f) },
        { "damage to its own team's fighter", h => Damage(h.Forger!, h.ClientsFighter.NetworkObjectId, 0.83f) },
        { "a push of NaN", h => HitFighter(h.Forger!, h.HostsFighter.NetworkObjectId, 0, new Vector2(float.NaN, 0f)) },
        { "a push of infinity", h => HitFighter(h.Forger!, h.HostsFighter.NetworkObjectId, 0, new Vector2(0f, float.PositiveInfinity)) },
        { "a push of 1e6", h => HitFighter(h.Forger!, h.HostsFighter.NetworkObjectId, 0, new Vector2(1e6f, 0f)) },
        { "a push on body 11 of 11", h => HitFighter(h.Forger!, h.HostsFighter.NetworkObjectId, 11, new Vector2(10f, 0f)) },
        { "a push on body -1", h => HitFighter(h.Forger!, h.HostsFighter.NetworkObjectId, -1, new Vector2(10f, 0f)) },
        { "a push on the sword as a fighter", h => HitFighter(h.Forger!, h.HostsSword.NetworkObjectId, 0, new Vector2(10f, 0f)) },
        { "a clash push on a fighter, no weapon", h => HitWeapon(h.Forger!, h.HostsFighter.NetworkObjectId, new Vector2(10f, 0f)) },
        { "a clash push of NaN", h => HitWeapon(h.Forger!, h.HostsSword.NetworkObjectId, new Vector2(float.NaN, float.NaN)) },
        { "a hit effect of size 1000", h => ShowHit(h.Forger!, 1000f, new Vector3(h.HostsSword.Owner.Transform.Position2D, 0f)) },
        { "a hit effect 500 units away", h => ShowHit(h.Forger!, 50f, new Vector3(500f, 0f, 0f)) },
        { "a cut damage call", h => h.Forger!.Send(HitForger.Damage, w => w.WritePacked(h.HostsFighter.NetworkObjectId)) },
    };

    /// <summary>
    /// The theory is given only the names, and the test looks each one up in Forged, so a new entry
    /// there becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_damage_or_hit_call_is_refused_and_logged_and_leaves_the_host_as_it_was_and_a_true_one_still_counts(string call)
    {
        using var hostile = new Hostile();
        var host = hostile.Match.HostWorld;
        // Refused is a running count, so the test looks for growth and not for a fixed number.
        var refusedBefore = host.Net.Refused;
        var effect = hostile.HostsFighter.Movement!.Explosion!;

        Forged[call](hostile);
        Assert.True(hostile.Match.RunUntil(() => host.Net.Refused > refusedBefore), $"{call} was not refused");
        Assert.Equal(1f, hostile.HostsFighter.HP);
        Assert.Equal(1f, hostile.ClientsFighter.HP);
        // The limit is not zero because the fighter moves a little by itself during the round; a
        // push of 1e6 would go far beyond it.
        Assert.True(hostile.HostsFighter.Body!.Velocity.Length() < 20f, "the host's fighter was thrown");
        Assert.False(hostile.ClientsFighter.Movement!.Explosion!.ActiveSelf || effect.ActiveSelf, "a hit effect showed");
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        Damage(hostile.Forger!, hostile.HostsFighter.NetworkObjectId, 0.83f);
        Assert.True(hostile.Match.RunUntil(() => hostile.HostsFighter.HP < 1f), "the true damage call was not taken");
        // The sword's damage is 0.085, so a true head hit leaves 1 - 0.085 * 0.83 = 0.92945. This
        // exact value also shows that nothing of the forged call was added later.
        Assert.Equal(1f - 0.085f * 0.83f, hostile.HostsFighter.HP, 4);
    }

    [Fact]
    public void A_flood_of_damage_calls_is_taken_20_times_a_second_and_refused_beyond_a_few_log_lines_a_second()
    {
        // Straight to the host: over the lossy link a lost datagram's resend can bring part of the flood in the next
        // second, where the host rightly takes another 20.
        using var hostile = new Hostile(lossy: false);
        var host = hostile.Match.HostWorld;
        var refusedBefore = host.Net.Refused;
        // The factor 0.5 is one the host accepts, so these calls are refused for their number and
        // not for their content.
        for (var i = 0; i < 200; i++) Damage(hostile.Forger!, hostile.HostsFighter.NetworkObjectId, 0.5f);
        // Of 200 calls 20 may be taken, which leaves at least 180 to be refused.
        Assert.True(hostile.Match.RunUntil(() => host.Net.Refused >= refusedBefore + 180, 10), "the flood was not refused");
        // Twenty hits of 0.085 * 0.5 = 0.0425 take 0.85, so HP may not fall below 0.15; the 1e-4
        // allows for float rounding.
        Assert.True(hostile.HostsFighter.HP >= 1f - 20 * 0.085f * 0.5f - 1e-4f, $"the flood took the host's fighter to {hostile.HostsFighter.HP}");
        // Refused counts the calls one by one while the log is held to a few lines, so 180
        // refusals may leave no more than 5.
        Assert.InRange(OnlinePeers.Lines(host, LogLevel.Error, "carried values out of range"), 1, 5);
    }
}
