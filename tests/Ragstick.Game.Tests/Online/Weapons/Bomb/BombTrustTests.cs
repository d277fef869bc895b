using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Bomb;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Bomb;

/// <summary>What a hostile client's bomb can send the host, and what the host makes of it.</summary>
public sealed class BombTrustTests
{
    private const byte Activation = 2, MegaBombRoll = 3, Flip = 4;
    private const byte ThrowCall = 1;

    private static void Throw(ForgedWeaponMatch h, int team, ulong fighter) =>
        h.Send(h.PlaceOf<NetworkAbilityBomb>(), ThrowCall, w => { w.WritePacked(team); w.WritePacked(fighter); });

    private static void HonestThrow(ForgedWeaponMatch h) => Throw(h, 1, h.ClientsFighter.NetworkObjectId);

    private static readonly Dictionary<string, Action<ForgedWeaponMatch>> Forged = new()
    {
        { "a throw for team 0", h => Throw(h, 0, h.ClientsFighter.NetworkObjectId) },
        { "a throw naming the host's fighter", h => Throw(h, 1, h.HostsFighter.NetworkObjectId) },
        { "two throws in one cooldown", h => { HonestThrow(h); HonestThrow(h); } },
        { "a throw while it cools down", h => { h.Send(h.PlaceOf<NetworkBomb>(), Activation); HonestThrow(h); } },
        { "a mega-bomb roll of the client's own", h => h.Send(h.PlaceOf<NetworkBomb>(), MegaBombRoll, w => w.WritePacked(2)) },
        { "a flip of byte 7", h => h.Send(h.PlaceOf<NetworkBomb>(), Flip, w => w.WriteByte(7)) },
        { "a cut throw call", h => h.Send(h.PlaceOf<NetworkAbilityBomb>(), ThrowCall, w => w.WritePacked(1)) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_bomb_call_is_refused_and_logged_and_a_true_throw_is_still_served(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Bomb);
        var host = h.Match.HostWorld;
        var bomb = Assert.IsType<NetworkBomb>(h.HostsCopy);
        var throws = bomb.ThrowBomb!;
        var refusedBefore = h.Refused;

        Forged[call](h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        h.Match.RunFor(0.3);
        var thrown = throws.Thrown.ToArray();
        Assert.Equal(call == "two throws in one cooldown" ? 1 : 0, thrown.Length);
        // What the host throws is its own: the team of the client's bomb, never a mega bomb of the client's roll.
        Assert.All(thrown, b => Assert.Equal((1, false), (b.Team, b.MegaBomb)));
        Assert.Equal(0, bomb.MegaBombChance);
        Assert.False(bomb.Sp[0].FlipY && bomb.Sp[1].FlipY);
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        // The host's copy gets ready again (the cooldown the host counts runs out), and a true throw is served.
        var seen = thrown.Select(b => b.NetworkObjectId).ToHashSet();
        h.Send(h.PlaceOf<NetworkBomb>(), Activation);
        Assert.True(h.Match.RunUntil(() => bomb.AbilityCooldown > 0), "the host did not take the activation");
        Assert.True(h.Match.RunUntil(bomb.ReadyOnHost, 5), "the host's copy did not get ready again");
        HonestThrow(h);
        Assert.True(h.Match.RunUntil(() => throws.Thrown.Any(b => !seen.Contains(b.NetworkObjectId)), 5), "the true throw was not served");
    }

    [Fact]
    public void A_client_throwing_early_again_and_again_gets_a_mega_bomb_only_as_often_as_the_die_says()
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Bomb);
        var bomb = Assert.IsType<NetworkBomb>(h.HostsCopy);
        var throws = bomb.ThrowBomb!;
        // The host's copy rolls a 2 once; the client then throws each time a few steps before that copy is out.
        for (var seed = 1; bomb.MegaBombChance != 2; seed++)
        {
            h.Match.HostWorld.Random.Reseed(seed);
            bomb.RollMegaBomb();
        }
        var megas = 0;
        const int earlyThrows = 8;
        var seen = new HashSet<ulong>();
        h.Send(h.PlaceOf<NetworkBomb>(), Activation);
        for (var i = 0; i < earlyThrows; i++)
        {
            // The throw and the next activation come while the host's copy still counts its last steps, so its
            // cooldown never reaches 0 between them.
            Assert.True(h.Match.RunUntil(() => bomb.AbilityCooldown > 5), "the host did not take the activation");
            Assert.True(h.Match.RunUntil(bomb.ReadyOnHost, 5), "the host's copy did not get ready again");
            HonestThrow(h);
            h.Send(h.PlaceOf<NetworkBomb>(), Activation);
            Assert.True(h.Match.RunUntil(() => throws.Thrown.Any(b => !seen.Contains(b.NetworkObjectId)), 5), $"early throw {i} was not served");
            var thrown = throws.Thrown.First(b => !seen.Contains(b.NetworkObjectId));
            seen.Add(thrown.NetworkObjectId);
            if (thrown.MegaBomb) megas++;
        }
        // One in six throws is a mega bomb: eight in a row after a single 2 would be the old roll used again.
        Assert.InRange(megas, 0, earlyThrows - 2);
    }
}
