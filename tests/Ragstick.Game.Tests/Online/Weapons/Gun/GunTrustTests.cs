/*
 * Sends gun calls in the client's name to the host and counts the bullets the host spawns for
 * them. Each row of Forged pairs a call, or a run of calls, with the most bullets it may yield.
 * The test waits until the host has refused something, checks that limit, then pauses and sends
 * one honest shot that must still spawn a bullet owned by the client.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Gun;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Gun;

/// <summary>What a hostile client's gun can ask the host to spawn, and what the host makes of it.</summary>
public sealed class GunTrustTests
{
    /// <summary>
    /// SpawnBullet and SpawnFan share the number 1 because they go to different abilities; the
    /// place a call is sent to tells them apart.
    /// </summary>
    private const byte Flip = 5, SpawnBullet = 1, SpawnFan = 1;

    /// <summary>
    /// Team, rotation, owner and aim must be written in this order; the cut call in the table stops
    /// after the team.
    /// </summary>
    private static void Bullet(ForgedWeaponMatch h, int team, ulong owner, Vector2 aim) =>
        h.Send(h.PlaceOf<NetworkAbilityGunShot>(), SpawnBullet, w => { w.WritePacked(team); w.WriteQuaternion(Quaternion.Identity); w.WritePacked(owner); w.WriteVector2(aim); });

    /// <summary>
    /// The team and owner are the client's own and the aim has length 1; each forged single bullet
    /// spoils one of these.
    /// </summary>
    private static void HonestBullet(ForgedWeaponMatch h) => Bullet(h, h.HostsCopy.Team, h.Match.ClientId, Vector2.UnitX);

    private static void Fan(ForgedWeaponMatch h, int team, float spread) =>
        h.Send(h.PlaceOf<NetworkAbilityGunTripleShot>(), SpawnFan, w => { w.WritePacked(team); w.WriteFloat(90f); w.WriteFloat(spread); w.WritePacked(h.Match.ClientId); });

    /// <summary>
    /// Uses the shipped spread, so that in the row of two fans only the missing cooldown is wrong:
    /// the first fan may spawn its 3 bullets, the second none.
    /// </summary>
    private static void HonestFan(ForgedWeaponMatch h) => Fan(h, h.HostsCopy.Team, NetworkGunTuning.Shipped!.AngleDispers);

    /// <summary>Each forged call, and the most bullets the host may spawn for it.</summary>
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, int Bullets)> Forged = new()
    {
        { "a bullet for team 0", (h => Bullet(h, 0, h.Match.ClientId, Vector2.UnitX), 0) },
        { "a bullet owned by the host", (h => Bullet(h, h.HostsCopy.Team, 0, Vector2.UnitX), 0) },
        { "a bullet aimed 5 units long", (h => Bullet(h, h.HostsCopy.Team, h.Match.ClientId, new Vector2(5f, 0f)), 0) },
        { "a bullet aimed NaN", (h => Bullet(h, h.HostsCopy.Team, h.Match.ClientId, new Vector2(float.NaN, 0f)), 0) },
        { "a cut bullet call", (h => h.Send(h.PlaceOf<NetworkAbilityGunShot>(), SpawnBullet, w => w.WritePacked(h.HostsCopy.Team)), 0) },
        { "a flood of 30 bullets at once", (h => { for (var i = 0; i < 30; i++) HonestBullet(h); }, NetworkWeaponGun.BunchedCalls) },
        { "a fan for team 0", (h => Fan(h, 0, NetworkGunTuning.Shipped!.AngleDispers), 0) },
        { "a fan spread 90 degrees", (h => Fan(h, h.HostsCopy.Team, 90f), 0) },
        { "two fans with no cooldown between", (h => { HonestFan(h); HonestFan(h); }, 3) },
        { "a flip of byte 7", (h => h.Send(h.PlaceOf<NetworkWeaponGun>(), Flip, w => w.WriteByte(7)), 0) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_gun_call_is_refused_and_logged_and_a_true_shot_still_spawns_a_bullet_for_the_client(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Gun);
        var host = h.Match.HostWorld;
        int ClientsBullets() => host.FindAll<NetworkBullet>().Count(b => b.IsSpawned && b.OwnerClientId == h.Match.ClientId);
        var spawned = 0;
        host.Net.ObjectSpawned += o =>
        {
            // Counts each bullet spawned, whoever owns it and even if it has ended since, while
            // ClientsBullets sees only the client's live ones.
            if (o.GetComponent<NetworkBullet>() != null) spawned++;
        };
        var refusedBefore = h.Refused;

        var (send, most) = Forged[call];
        send(h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        // Gives bullets from calls already accepted time to appear before they are counted.
        h.Match.RunFor(0.3);
        Assert.True(spawned <= most, $"the host spawned {spawned} bullets");
        Assert.False(Assert.IsType<NetworkWeaponGun>(h.HostsCopy).Sp!.FlipY);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // A pause with no calls, so that the honest shot isn't counted with a flood or fan sent
        // just before.
        h.Match.RunFor(0.5);
        var before = spawned;
        HonestBullet(h);
        Assert.True(h.Match.RunUntil(() => spawned == before + 1), "the true shot spawned no bullet");
        Assert.True(ClientsBullets() >= 1);
    }
}
