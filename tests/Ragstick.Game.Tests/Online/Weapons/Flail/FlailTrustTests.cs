/*
 * Sends the host flail calls written by hand from the client's own weapon and counts the
 * explosions the host spawns for them. A true attack is three calls in order: the activation on
 * the weapon, then the start and the explosion on its ability, sent by Flick, Start and Blast. The
 * Forged table breaks that order or spoils one value and states how many blasts may still appear.
 * Both tests build their own ForgedWeaponMatch, so a cooldown or a refusal count never carries
 * over from one case to the next.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Flail;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Flail;

/// <summary>What a hostile client's flail can send the host, and what the host makes of it.</summary>
public sealed class FlailTrustTests
{
    /// <summary>
    /// Activation and Explosion are both 2 without clashing, because a call number counts within
    /// the component it is sent to: Flick sends to the weapon, Blast to its ability.
    /// </summary>
    private const byte Activation = 2, Activate = 1, Explosion = 2, Disable = 4;

    private static void Flick(ForgedWeaponMatch h) => h.Send(h.PlaceOf<NetworkWeaponFlail>(), Activation);

    /// <summary>
    /// An argument left null takes the value of a true start, so a row that overrides one argument
    /// is refused for that one alone. The values are written in a fixed order without names, so the
    /// order of the writes is part of the call.
    /// </summary>
    private static void Start(ForgedWeaponMatch h, int? team = null, int? duration = null, Vector2? aim = null, ulong? fighter = null) =>
        h.Send(h.PlaceOf<NetworkAbilityFlailExplosion>(), Activate, w =>
        {
            w.WritePacked(team ?? 1);
            // Taken from the host's own weapon data, so the default follows that data if it is
            // retuned.
            w.WritePacked(duration ?? h.HostsCopy.WeaponData!.ActiveDuration[0]);
            w.WriteVector2(aim ?? new Vector2(1f, 0f));
            w.WritePacked(fighter ?? h.ClientsFighter.NetworkObjectId);
        });

    private static void Blast(ForgedWeaponMatch h, Vector3 point) =>
        h.Send(h.PlaceOf<NetworkAbilityFlailExplosion>(), Explosion, w => w.WriteVector3(point));

    private static Vector3 AtCopy(ForgedWeaponMatch h) => new(h.HostsCopy.Rigidbodies[0].Position, 0f);

    /// <summary>
    /// Counts live blasts only, so it falls back to 0 once they despawn, which the wait for a ready
    /// flail relies on.
    /// </summary>
    private static int Blasts(ForgedWeaponMatch h) => h.Match.HostWorld.FindAll<NetworkFlailExplosion>().Count(e => e.IsSpawned);

    // Each row, and the blasts the host may spawn for it.
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, int Blasts)> Forged = new()
    {
        { "an explosion with no activation", (h => Blast(h, AtCopy(h)), 0) },
        { "the explosion's start with no activation", (h => { Start(h); Blast(h, AtCopy(h)); }, 0) },
        { "a start for team 0", (h => { Flick(h); Start(h, team: 0); Blast(h, AtCopy(h)); }, 0) },
        { "a start of 999 steps", (h => { Flick(h); Start(h, duration: 999); Blast(h, AtCopy(h)); }, 0) },
        { "a start for the host's fighter", (h => { Flick(h); Start(h, fighter: h.HostsFighter.NetworkObjectId); Blast(h, AtCopy(h)); }, 0) },
        { "a start aimed 5 units long", (h => { Flick(h); Start(h, aim: new Vector2(5f, 0f)); Blast(h, AtCopy(h)); }, 0) },
        { "a start aimed NaN", (h => { Flick(h); Start(h, aim: new Vector2(float.NaN, 0f)); Blast(h, AtCopy(h)); }, 0) },
        { "two explosions for one activation", (h => { Flick(h); Start(h); Blast(h, AtCopy(h)); Blast(h, AtCopy(h)); }, 1) },
        { "an activation while it cools down", (h => { Flick(h); Start(h); Blast(h, AtCopy(h)); Flick(h); Start(h); Blast(h, AtCopy(h)); }, 1) },
        { "a stop while nothing runs", (h => h.Send(h.PlaceOf<NetworkAbilityFlailExplosion>(), Disable), 0) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_flail_call_is_refused_and_logged_and_a_true_flick_still_explodes_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Flail);
        var host = h.Match.HostWorld;
        var refusedBefore = h.Refused;

        var (send, allowed) = Forged[call];
        send(h);
        // Compares with "greater than" because one row can have several calls refused, as when
        // both a start and its explosion come without an activation.
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // The wait above ends at the first refusal, so this gives the row's other calls time to
        // take effect before the blasts are counted.
        h.Match.RunFor(0.1);
        Assert.Equal(allowed, Blasts(h));
        Assert.Equal(1f, h.HostsFighter.HP);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // Once the blasts are gone and the flail is ready again, a true flick explodes.
        Assert.True(h.Match.RunUntil(() => h.HostsCopy.ReadyOnHost() && Blasts(h) == 0, 10), "the host's copy did not get ready again");
        // The wait above ended with no blasts left, so the one counted below can only come from
        // these three calls.
        Flick(h);
        Start(h);
        Blast(h, AtCopy(h));
        Assert.True(h.Match.RunUntil(() => Blasts(h) == 1), "the true flick did not explode on the host");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1e30f)]
    public void A_clients_explosion_stands_no_farther_than_4_units_from_the_hosts_copy_of_the_head_at_its_depth_and_is_the_clients_teams(float depth)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Flail);
        Flick(h);
        Start(h);
        Blast(h, new Vector3(500f, 0f, depth));
        Assert.True(h.Match.RunUntil(() => Blasts(h) == 1), "the far explosion was not spawned where it may stand");
        var blast = h.Match.HostWorld.FindAll<NetworkFlailExplosion>().Single(e => e.IsSpawned);
        // The head's position is read after the blast has spawned and may have moved since, so the
        // range leaves 0.5 above the 4 units.
        Assert.InRange(Vector2.Distance(blast.Transform.Position2D, h.HostsCopy.Rigidbodies[0].Position), 0f, 4.5f);
        // Exact equality for both depths: a sent depth of 1e30 must leave no trace in the blast's
        // position.
        Assert.Equal(h.HostsCopy.Rigidbodies[0].Owner.Transform.Position.Z, blast.Transform.Position.Z);
        // The team is the host's copy's: the client's fighter is team 1, and its blast spares team 1.
        Assert.Equal(12, blast.Owner.Layer);
        Assert.False(blast.CollisionArea!.ContactRed);
        var collider = h.Match.HostWorld.FindAll<NetworkFlailExplosionCollider>().Single(e => e.IsSpawned);
        Assert.Equal(1, collider.CollisionWeapon!.Team);
    }
}
