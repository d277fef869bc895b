using Ragstick.Engine.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Sword;
using Ragstick.Game.Tests.Online.Match;

namespace Ragstick.Game.Tests.Online.Weapons.Sword;

/// <summary>Two players fight with the sword over a slow, lossy link: the host decides every hit, and both peers show the same hit points.</summary>
public sealed class SwordFightTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void A_sword_fight_over_a_slow_lossy_link_hurts_both_fighters_as_the_host_decides_and_both_peers_show_the_same_hit_points()
    {
        using var match = new MatchPeers(MatchPeers.Lossy, floor: true, weaponsOf: (world, _) => OnlineWeaponKits.Definitions(world.Graphics.Sprites));
        match.StartMatch();
        Assert.True(match.RunUntil(() => match.Host.IsMatchInProgress && match.Client.IsMatchInProgress, 20), "the round did not open");
        var fighters = new[] { 0ul, match.ClientId };
        NetworkPlayerController On(Ragstick.Engine.GameWorld world, ulong peer) => MatchPeers.FighterOf(world, peer);
        Assert.All(fighters, peer => Assert.Equal(NetworkWeaponType.Sword, On(match.HostWorld, peer).Weapon?.Type));
        Assert.True(match.RunUntil(() => fighters.All(p => On(match.ClientWorld, p).Weapon != null)), "the swords did not reach the client");

        // Each peer's hit points of each fighter, as they change: the client's as it shows them each frame, the host's
        // as it writes them. The host applies a client's hits as their calls come, several in one frame when a resend
        // or a busy machine brings them together, so a look at the host's values once a frame or a step misses some.
        var seen = new Dictionary<(bool Host, ulong Peer), List<float>>();
        foreach (var peer in fighters)
            foreach (var host in new[] { true, false }) seen[(host, peer)] = [1f];
        match.Peers.Pair.AfterFrame = () =>
        {
            foreach (var peer in fighters)
            {
                var hp = On(match.ClientWorld, peer).HP;
                if (seen[(false, peer)][^1] != hp) seen[(false, peer)].Add(hp);
            }
        };
        // A fighter below half is hurt no more: the host applies every hit with its own copy's damage, and that of the
        // sword of the fighter's foe is then 0. Otherwise the fighter hurt first, still walking at the other and its
        // sword, could be killed before it lands a hit of its own, and the round would end with only one hurt.
        var written = new List<(NetworkVariable<float> HP, Action<float, float> Record)>();
        foreach (var peer in fighters)
        {
            var foe = peer == 0 ? match.ClientId : 0;
            void Record(float _, float hp)
            {
                seen[(true, peer)].Add(hp);
                if (hp < 0.5f && On(match.HostWorld, foe).Weapon is NetworkWeaponSword { CollisionWeapon: { } foes }) foes.Damage = 0f;
            }
            var variable = On(match.HostWorld, peer).Variables.OfType<NetworkVariable<float>>().Single();
            variable.OnValueChanged += Record;
            written.Add((variable, Record));
        }

        // Both walk at the other fighter (where each peer sees it) and let the stick go, so each sword dashes at it;
        // again and again. A player whose sword has hurt the other stops, so neither wins the round before both are hurt.
        float Towards(Ragstick.Engine.GameWorld world, ulong self, ulong other) =>
            MathF.Sign(On(world, other).Body!.Position.X - On(world, self).Body!.Position.X) * 0.25f;
        var hurt = false;
        for (var round = 0; round < 25 && !hurt; round++)
        {
            if (On(match.HostWorld, match.ClientId).HP >= 1f) match.HostScreens.Stick.Hold(Towards(match.HostWorld, 0, match.ClientId), 0.05f);
            if (On(match.HostWorld, 0).HP >= 1f) match.ClientScreens.Stick.Hold(Towards(match.ClientWorld, match.ClientId, 0), 0.05f);
            match.RunFor(0.6);
            match.HostScreens.Stick.ResetJoystick();
            match.ClientScreens.Stick.ResetJoystick();
            match.RunFor(1.4);
            hurt = fighters.All(p => On(match.HostWorld, p).HP < 1f);
        }
        Assert.True(hurt, $"the host's fighter has {On(match.HostWorld, 0).HP}, the client's {On(match.HostWorld, match.ClientId).HP}");
        Assert.True(match.RunUntil(() => fighters.All(p => On(match.ClientWorld, p).HP == On(match.HostWorld, p).HP), 5), "the client's hit points did not follow");
        match.Peers.Pair.AfterFrame = null;
        foreach (var (variable, record) in written) variable.OnValueChanged -= record;

        foreach (var peer in fighters)
        {
            var host = seen[(true, peer)];
            output.WriteLine($"peer {peer}: host {string.Join(", ", host)}; client {string.Join(", ", seen[(false, peer)])}");
            var client = seen[(false, peer)];
            Assert.True(host.Count >= 2, $"the fighter of peer {peer} was never hurt");
            // Every value the client showed is one the host decided, in the host's order, ending on the host's.
            var at = 0;
            foreach (var hp in client)
            {
                at = host.IndexOf(hp, at);
                Assert.True(at >= 0, $"the client showed {hp} for the fighter of peer {peer}, which the host never decided ({string.Join(", ", host)})");
            }
            Assert.Equal(host[^1], client[^1]);
        }
    }
}
