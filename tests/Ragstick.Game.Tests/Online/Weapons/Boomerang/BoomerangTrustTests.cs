/*
 * Plays a forging client against a host: each test builds a ForgedWeaponMatch, sends raw calls
 * through its Send and reads the outcome from the host's copy of the boomerang and the host's
 * world. The theory looks its sender and allowed explosion count up in Forged by the case's name.
 * Order within a row matters, as a row about a thrown boomerang must send Throw before anything
 * else. After each forged row the theory waits until the host's copy is ready again and sends a
 * valid throw and hit, which proves that a refusal leaves the weapon usable.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Boomerang;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Boomerang;

/// <summary>What a hostile client's boomerang can send the host, and what the host makes of it.</summary>
public sealed class BoomerangTrustTests
{
    /// <summary>
    /// Activation is sent to the NetworkBoomerang and the other three to its
    /// NetworkAbilityBoomerang, so a number has a meaning only together with the place it goes to.
    /// </summary>
    private const byte Activation = 2, Sound = 1, Catch = 3, Explosion = 5;

    private static void Throw(ForgedWeaponMatch h) => h.Send(h.PlaceOf<NetworkBoomerang>(), Activation);

    /// <summary>
    /// The point goes out as three bare floats, which lets a row send NaN or a point far out of
    /// reach.
    /// </summary>
    private static void Blast(ForgedWeaponMatch h, Vector3 point) =>
        h.Send(h.PlaceOf<NetworkAbilityBoomerang>(), Explosion, w => { w.WriteFloat(point.X); w.WriteFloat(point.Y); w.WriteFloat(point.Z); });

    /// <summary>
    /// Read when the call is sent, so the point is where the host's copy stands before the host has
    /// handled that call.
    /// </summary>
    private static Vector3 AtCopy(ForgedWeaponMatch h) => new(h.HostsCopy.Rigidbodies[0].Position, 0f);

    /// <summary>
    /// Counts the explosions standing at this moment, so the number falls back to 0 as they end.
    /// </summary>
    private static int Explosions(ForgedWeaponMatch h) => h.Match.HostWorld.FindAll<NetworkExplosion>().Count(e => e.IsSpawned);

    // Each row, and the explosions the host may spawn for it.
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, int Explosions)> Forged = new()
    {
        { "an explosion while it is in the hand", (h => Blast(h, AtCopy(h)), 0) },
        { "a catch while it is in the hand", (h => h.Send(h.PlaceOf<NetworkAbilityBoomerang>(), Catch), 0) },
        { "a throw while it cools down", (h => { Throw(h); Throw(h); }, 0) },
        { "a second throw sound", (h => { Throw(h); h.Send(h.PlaceOf<NetworkAbilityBoomerang>(), Sound); h.Send(h.PlaceOf<NetworkAbilityBoomerang>(), Sound); }, 0) },
        { "an explosion at NaN", (h => { Throw(h); Blast(h, new Vector3(float.NaN, 0f, 0f)); }, 0) },
        { "20 explosions in a second", (h => { Throw(h); for (var i = 0; i < 20; i++) Blast(h, AtCopy(h)); }, 8) },
    };

    /// <summary>
    /// Only the keys go to xUnit, which names each case by them; the delegates stay in Forged.
    /// </summary>
    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_boomerang_call_is_refused_and_logged_and_a_true_hit_still_explodes_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Boomerang);
        var host = h.Match.HostWorld;
        var boomerang = Assert.IsType<NetworkBoomerang>(h.HostsCopy);
        // Taken before the row is sent, so that only refusals the row itself causes end the wait
        // below.
        var refusedBefore = h.Refused;

        var (send, allowed) = Forged[call];
        send(h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // The wait above ends at the first refusal. This extra time lets the row's remaining calls
        // arrive before the explosions are counted.
        h.Match.RunFor(0.1);
        // The count is exact: of the row with 20 explosions 8 must stand, so too strict a limit
        // fails as well as too loose a one.
        Assert.Equal(allowed, Explosions(h));
        Assert.Equal(1f, h.HostsFighter.HP);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // Once the explosions are gone and the boomerang is caught and ready again, a true throw's hit explodes.
        h.Match.RunFor(1.0);
        // Sent only while the boomerang is out, because a catch in the hand is itself one of the
        // refused calls.
        if (boomerang.ThrownOnHost) h.Send(h.PlaceOf<NetworkAbilityBoomerang>(), Catch);
        // No old explosion may be left, or the count of 1 below could be met without the true hit.
        Assert.True(h.Match.RunUntil(() => !boomerang.ThrownOnHost && boomerang.ReadyOnHost() && Explosions(h) == 0, 10), "the host's copy did not get ready again");
        Throw(h);
        Blast(h, AtCopy(h));
        Assert.True(h.Match.RunUntil(() => Explosions(h) == 1), "the true hit did not explode on the host");
    }

    [Fact]
    public void A_clients_explosion_stands_no_farther_than_8_units_from_the_hosts_copy_and_its_thrown_boomerang_hurts_with_0_14_on_the_host_until_the_catch()
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Boomerang);
        var boomerang = Assert.IsType<NetworkBoomerang>(h.HostsCopy);
        // Read before the throw, so the later values show the host changing the damage on the
        // client's throw and changing it back on the catch.
        Assert.Equal(0.075f, boomerang.CollisionWeapon!.Damage);
        Throw(h);
        // Unlike NaN, a finite point too far away still gives an explosion, only nearer to the
        // host's copy.
        Blast(h, new Vector3(500f, 0f, 0f));
        Assert.True(h.Match.RunUntil(() => Explosions(h) == 1), "the far explosion was not spawned where it may stand");
        var explosion = h.Match.HostWorld.FindAll<NetworkExplosion>().Single(e => e.IsSpawned);
        // The half unit over 8 is slack, as the distance is taken to where the copy is now and not
        // to where it was at the spawn.
        Assert.InRange(Vector2.Distance(explosion.Transform.Position2D, boomerang.Rigidbodies[0].Position), 0f, 8.5f);
        // The team is the host's copy's: the client's fighter is team 1, and its blast pushes the others.
        Assert.Equal(OnlineTeamLayers.MaskOf(1), explosion.PointEffector!.ColliderMask);
        Assert.Equal((0.14f, 13f), (boomerang.CollisionWeapon.Damage, boomerang.CollisionWeapon.ShockPowerWeapon));

        h.Send(h.PlaceOf<NetworkAbilityBoomerang>(), Catch);
        Assert.True(h.Match.RunUntil(() => !boomerang.ThrownOnHost), "the catch did not reach the host");
        Assert.Equal((0.075f, 11.5f), (boomerang.CollisionWeapon.Damage, boomerang.CollisionWeapon.ShockPowerWeapon));
        // The catch has to end the active time instead of letting it run out. Values down to -10
        // pass, so the check does not hang on the exact step it is read in.
        Assert.InRange(boomerang.TimeAbilityActive, -10, 0);
    }
}
