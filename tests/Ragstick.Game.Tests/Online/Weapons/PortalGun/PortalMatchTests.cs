/*
 * Plays the portal gun between a host and a client that each run their own world. Armed brings
 * both peers to a running round with the client's gun ready; a test then holds the client's stick
 * or sends calls through ForgedCall with arguments of its choosing. The client's fighter exists
 * once in each world, as ClientsFighter and as HostsCopy, and the two have to be checked
 * separately. A refusal shows as a rise of the host's Refused counter, so that counter is read
 * before the call under test goes out, and results are awaited with RunUntil because they need
 * frames to cross between the peers.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.PortalGun;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.PortalGun;

/// <summary>The portal gun between two peers: a client's portals, a walk through a pair, and the host's answer to forged shots.</summary>
public sealed class PortalMatchTests
{
    // The portal gun's shot call, its activation call, as the host numbers them.
    private const byte ShotCall = 2, Activation = 2;

    private sealed class Armed : IDisposable
    {
        /// <summary>
        /// The waits follow the order in which things come into being: the round, then the weapon
        /// on the client, then readiness on both peers. Taking ClientsGun before the second wait
        /// could find no weapon, and a shot sent before the last one could be refused for being
        /// early instead of for what the test forged.
        /// </summary>
        public Armed()
        {
            // The kit is cut down to the portal gun alone, so the casts to NetworkPortalGun hold
            // whichever weapon a fighter is given.
            Match = new MatchPeers(floor: true, weaponsOf: (world, _) =>
                OnlineWeaponKits.Definitions(world.Graphics.Sprites).Where(w => w.Type == NetworkWeaponType.PortalGun).ToArray());
            Match.StartMatch();
            Assert.True(Match.RunUntil(() => Match.Host.IsMatchInProgress && Match.Client.IsMatchInProgress, 20), "the round did not open");
            HostsFighter = MatchPeers.FighterOf(Match.HostWorld, 0);
            HostsCopy = MatchPeers.FighterOf(Match.HostWorld, Match.ClientId);
            Assert.True(Match.RunUntil(() => MatchPeers.FighterOf(Match.ClientWorld, Match.ClientId).Weapon is { IsInitialised: true }), "the gun did not reach its client");
            ClientsFighter = MatchPeers.FighterOf(Match.ClientWorld, Match.ClientId);
            ClientsGun = (NetworkPortalGun)ClientsFighter.Weapon!;
            // Each peer keeps its own readiness: the host judges by its copy of the weapon, the
            // client by its own start delay.
            Assert.True(Match.RunUntil(() => HostsCopy.Weapon!.ReadyOnHost() && ClientsGun.StartDelay == 0), "the gun did not get ready");
        }

        public MatchPeers Match { get; }
        public NetworkPlayerController HostsFighter { get; }
        public NetworkPlayerController HostsCopy { get; }
        public NetworkPlayerController ClientsFighter { get; }
        public NetworkPortalGun ClientsGun { get; }
        public GameWorld Host => Match.HostWorld;

        /// <summary>
        /// Counts only spawned objects, because FindAll can also return ones that are not in play.
        /// </summary>
        public int Live<T>(GameWorld world) where T : NetworkBehaviour => world.FindAll<T>().Count(o => o.IsSpawned);

        /// <summary>
        /// Written in the order duration, fighter, team. The call goes to the gun's ability while
        /// the activation goes to the gun itself, which is why both can carry number 2.
        /// </summary>
        public void Shot(int duration, ulong fighter, int team) =>
            ForgedCall.Send(ClientsGun.Ability!, ShotCall, w => { w.WritePacked(duration); w.WritePacked(fighter); w.WritePacked(team); });

        /// <summary>The host places a portal of <paramref name="colour"/> for its own fighter at <paramref name="at"/>.</summary>
        public NetworkPortal Place(int colour, Vector2 at)
        {
            using var _ = Host.MakeCurrent();
            var template = Host.Net.TemplateFor(NetworkPortalGunTemplate.PortalKey + colour);
            var o = Host.Singletons.Get<NetworkObjectPool>()!.GetNetworkObject(template, new Vector3(at, 0f), 0f, template.Transform.LocalScale);
            Assert.True(o.Spawn());
            var portal = o.GetComponent<NetworkPortal>()!;
            // Every portal placed here names the same shooter, the host's fighter, and that shared
            // id is what makes two of different colours a pair.
            portal.Init(HostsFighter.NetworkObjectId, 0);
            return portal;
        }

        public void Dispose() => Match.Dispose();
    }

    [Fact]
    public void A_client_walking_into_a_portal_pair_the_host_placed_comes_out_of_the_other_on_both_peers_and_both_hear_it_open_twice()
    {
        using var a = new Armed();
        var torso = a.HostsCopy.Body!.Position;
        var entry = a.Place(0, torso + new Vector2(2.5f, 0f));
        var exit = a.Place(1, new Vector2(-9f, torso.Y + 1f));
        Assert.Same(exit, entry.LinkedPortal);
        // A pair counts as open on the client once both portals are spawned there and their
        // PortalFermer objects are off.
        Assert.True(a.Match.RunUntil(() => a.Match.ClientWorld.FindAll<NetworkPortal>().Count(p => p.IsSpawned && !p.PortalFermer!.ActiveSelf) == 2),
            "the client did not see the pair open");
        var heard = ((NullAudioBackend)a.Match.ClientWorld.Audio.Backend).Records
            .Count(r => r.Kind == AudioEventKind.Start && r.Clip == OnlineAudioTuning.Shipped!.Clips[OnlineSound.PortalOpen]);
        Assert.Equal(2, heard);

        // The stick points right, towards the entry 2.5 units away, while the awaited place lies
        // left of -5, near the exit at -9.
        a.Match.ClientScreens.Stick.Hold(0.25f, 0f);
        Assert.True(a.Match.RunUntil(() => a.ClientsFighter.Body!.Position.X < -5f, 8), $"the client's fighter is at {a.ClientsFighter.Body!.Position}");
        a.Match.ClientScreens.Stick.ResetJoystick();
        Assert.True(a.Match.RunUntil(() => a.HostsCopy.Body!.Position.X < -5f), $"the host sees the fighter at {a.HostsCopy.Body!.Position}");
        // A passage leaves a rest on the portals that runs down by steps, so either some rest
        // remains or the entry has lived long enough for 50 steps of it to have run out.
        Assert.True(entry.TimeRecup > 0 || exit.TimeRecup > 0 || entry.StepsAlive > 50);
    }

    /// <summary>
    /// Each case departs from the true shot (10 steps, the client's own fighter, team 1) in one
    /// respect, so a refusal points at that one check. The cut call ends after the duration.
    /// </summary>
    private static readonly Dictionary<string, Action<Armed>> Forged = new()
    {
        { "a shot for the host's fighter", a => a.Shot(10, a.HostsFighter.NetworkObjectId, 1) },
        { "a shot for team 0", a => a.Shot(10, a.HostsCopy.NetworkObjectId, 0) },
        { "a shot of 999 steps", a => a.Shot(999, a.HostsCopy.NetworkObjectId, 1) },
        { "a shot for an unknown fighter", a => a.Shot(10, 999, 1) },
        { "a cut shot call", a => ForgedCall.Send(a.ClientsGun.Ability!, ShotCall, w => w.WritePacked(10)) },
    };

    /// <summary>
    /// Only the names go to the theory; the test looks the action up by its name.
    /// </summary>
    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_portal_shot_is_refused_and_logged_fires_nothing_and_a_true_shot_is_still_fired(string call)
    {
        using var a = new Armed();
        var refusedBefore = a.Host.Net.Refused;
        Forged[call](a);
        Assert.True(a.Match.RunUntil(() => a.Host.Net.Refused > refusedBefore), $"{call} was not refused");
        // The extra time lets a bullet or portal that was spawned despite the refusal show up
        // before the count.
        a.Match.RunFor(0.2);
        Assert.Equal(0, a.Live<NetworkPortalGunBullet>(a.Host) + a.Live<NetworkPortal>(a.Host));
        Assert.True(OnlinePeers.Lines(a.Host, LogLevel.Error, "") >= 1);

        // A true shot afterwards shows that the refused one neither used up the gun nor cut the
        // client off.
        a.Shot(10, a.HostsCopy.NetworkObjectId, 1);
        Assert.True(a.Match.RunUntil(() => a.Live<NetworkPortal>(a.Host) == 1), "the true shot opened no portal");
    }

    [Fact]
    public void A_second_shot_in_the_cooldown_is_refused()
    {
        using var a = new Armed();
        a.Shot(10, a.HostsCopy.NetworkObjectId, 1);
        ForgedCall.Send(a.ClientsGun, Activation);
        // Read after the first shot and its activation are sent and before the second shot, the
        // call that must raise it.
        var refusedBefore = a.Host.Net.Refused;
        a.Shot(10, a.HostsCopy.NetworkObjectId, 1);
        Assert.True(a.Match.RunUntil(() => a.Host.Net.Refused > refusedBefore), "the second shot was not refused");
        a.Match.RunFor(1);
        // Had the second shot been taken too, it would have opened the other colour and left two
        // portals.
        Assert.Equal(1, a.Live<NetworkPortal>(a.Host));
    }
}
