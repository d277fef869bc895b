/*
 * Checks how the host treats a client's sceptre, whose abilities each take calls of their own.
 * Armed opens a round and waits until both copies of the weapon are ready; most tests then send
 * Load, Activate and one ability call in that order, since the host accepts an ability call only
 * for the loaded ability and only on an activation. The remaining tests work the client's stick
 * and compare the two worlds. What was refused is read from the host's Refused counter, and what
 * took effect from its spawned objects and its audio records.
 */
using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Match;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Sceptre;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Sceptre;

/// <summary>The sceptre of a client: what the host makes of its honest and its forged calls.</summary>
public sealed class SceptreMatchTests
{
    // The calls of the client's sceptre as the host numbers them.
    private const byte Activation = 2, SetAbility = 3, WallCall = 1, OrbCall = 1, ShotCall = 1, SoundCall = 3;

    private sealed class Armed : IDisposable
    {
        /// <summary>
        /// With pick the sceptre carries only the chosen abilities, so a flick of the stick uses
        /// that one without loading it first. With null it keeps all three and their indexes 0 to
        /// 2.
        /// </summary>
        public Armed(Func<NetworkWeaponScepter, NetworkAbilityBase[]>? pick = null)
        {
            Match = new MatchPeers(floor: true, weaponsOf: (world, _) =>
            {
                var sceptre = OnlineWeaponKits.Definitions(world.Graphics.Sprites).Where(w => w.Type == NetworkWeaponType.Scepter).ToArray();
                var template = sceptre[0].Prefab.GetComponent<NetworkWeaponScepter>()!;
                // The template is changed before the definitions are handed out, so every sceptre
                // made from them has the same abilities. The peers have to agree here, because
                // Load names an ability by its index alone.
                if (pick != null) template.abilities = pick(template);
                return sceptre;
            });
            Match.StartMatch();
            Assert.True(Match.RunUntil(() => Match.Host.IsMatchInProgress && Match.Client.IsMatchInProgress, 20), "the round did not open");
            // The host's copy is there once the round is open, while the client's arrives over the
            // network and needs the wait below.
            HostsCopy = (NetworkWeaponScepter)MatchPeers.FighterOf(Match.HostWorld, Match.ClientId).Weapon!;
            Assert.True(Match.RunUntil(() => MatchPeers.FighterOf(Match.ClientWorld, Match.ClientId).Weapon is { IsInitialised: true }), "the sceptre did not reach its client");
            ClientsOwn = (NetworkWeaponScepter)MatchPeers.FighterOf(Match.ClientWorld, Match.ClientId).Weapon!;
            Assert.True(Match.RunUntil(() => HostsCopy.ReadyOnHost() && ClientsOwn.StartDelay == 0), "the sceptre did not get ready");
        }

        public MatchPeers Match { get; }
        public NetworkWeaponScepter HostsCopy { get; }
        public NetworkWeaponScepter ClientsOwn { get; }
        public GameWorld Host => Match.HostWorld;

        /// <summary>
        /// Single throws when the ability is missing, so a test that narrowed the sceptre with pick
        /// cannot quietly address another one.
        /// </summary>
        public T ClientsAbility<T>() where T : NetworkAbilityBase => ClientsOwn.abilities.OfType<T>().Single();

        /// <summary>
        /// Looks only at the host's world, which decides what is spawned.
        /// </summary>
        public int Live<T>() where T : NetworkBehaviour => Host.FindAll<T>().Count(o => o.IsSpawned);

        public void Dispose() => Match.Dispose();
    }

    /// <summary>
    /// The index goes out unchecked, which is what lets the cases below send -1 and 3.
    /// </summary>
    private static void Load(Armed a, int index) => ForgedCall.Send(a.ClientsOwn, SetAbility, w => w.WritePacked(index));

    private static void Activate(Armed a) => ForgedCall.Send(a.ClientsOwn, Activation);

    /// <summary>
    /// Wall, orb and shot calls all carry number 1 and are told apart by the ability they are sent
    /// to. The values must be written in the order the host reads them.
    /// </summary>
    private static void Wall(Armed a, int duration, Vector2 aim) =>
        ForgedCall.Send(a.ClientsAbility<NetworkAbilityScepterWall>(), WallCall, w => { w.WritePacked(duration); w.WriteVector2(aim); });

    private static void Orb(Armed a, Vector2 aim) =>
        ForgedCall.Send(a.ClientsAbility<NetworkAbilityScepterTeleport>(), OrbCall, w => { w.WriteQuaternion(Quaternion.Identity); w.WritePacked(a.Match.ClientId); w.WriteVector2(aim); });

    private static void Shot(Armed a, Vector2 aim) =>
        ForgedCall.Send(a.ClientsAbility<NetworkAbilityScepterShot>(), ShotCall, w => { w.WritePacked(0); w.WriteQuaternion(Quaternion.Identity); w.WritePacked(0ul); w.WriteVector2(aim); });

    /// <summary>
    /// Carries no values: the ability type chooses the receiver, so asking for the sound of an
    /// ability that is not loaded takes only another T.
    /// </summary>
    private static void Sound<T>(Armed a) where T : NetworkAbilityBase => ForgedCall.Send(a.ClientsAbility<T>(), SoundCall);

    // The sceptre's shot sounds the host played.
    private static int ShotsHeard(Armed a) => ((NullAudioBackend)a.Host.Audio.Backend).Records
        .Count(r => r.Kind == AudioEventKind.Start && r.Clip == OnlineAudioTuning.Shipped!.Clips[OnlineSound.ScepterShot]);

    // The client's sceptre carries the shot (0), the teleport (1) and the wall (2).
    private static readonly Dictionary<string, Action<Armed>> Forged = new()
    {
        { "ability 3 of 3 loaded", a => Load(a, 3) },
        { "ability -1 loaded", a => Load(a, -1) },
        { "a wall with no activation", a => { Load(a, 2); Wall(a, 20, new Vector2(1f, 0f)); } },
        { "a wall of 999 steps", a => { Load(a, 2); Activate(a); Wall(a, 999, new Vector2(1f, 0f)); } },
        { "a wall aimed a million units", a => { Load(a, 2); Activate(a); Wall(a, 20, new Vector2(1e6f, 0f)); } },
        { "a wall while the orb is loaded", a => { Load(a, 1); Activate(a); Wall(a, 20, new Vector2(1f, 0f)); } },
        { "an orb with no activation", a => { Load(a, 1); Orb(a, new Vector2(1f, 0f)); } },
        { "an orb aimed NaN", a => { Load(a, 1); Activate(a); Orb(a, new Vector2(float.NaN, 0f)); } },
        { "a shot with no activation", a => { Load(a, 0); Shot(a, new Vector2(1f, 0f)); } },
        { "a shot while the wall is loaded", a => { Load(a, 2); Activate(a); Shot(a, new Vector2(1f, 0f)); } },
        { "a shot's sound with no activation", a => { Load(a, 0); Sound<NetworkAbilityScepterShot>(a); } },
        { "an orb's sound while the shot is loaded", a => { Load(a, 0); Activate(a); Sound<NetworkAbilityScepterTeleport>(a); } },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_sceptre_call_is_refused_and_logged_spawns_nothing_and_a_true_wall_is_still_raised(string call)
    {
        using var a = new Armed();
        // Read before the forged calls go out, so that only they can raise it.
        var refusedBefore = a.Host.Net.Refused;
        Forged[call](a);
        Assert.True(a.Match.RunUntil(() => a.Host.Net.Refused > refusedBefore), $"{call} was not refused");
        // Gives anything that was spawned in spite of the refusal time to appear before the counts
        // below.
        a.Match.RunFor(0.2);
        Assert.Equal(0, a.Live<NetworkScepterWall>());
        Assert.Equal(0, a.Live<NetworkTeleportProjectile>());
        Assert.Equal(0, a.Live<NetworkScepterBullet>());
        // Loading 3 or -1 must leave the selection on one of the three abilities, as a bad index
        // would break later use of the sceptre.
        Assert.InRange(a.HostsCopy.SelectedAbility, 0, 2);
        Assert.True(OnlinePeers.Lines(a.Host, LogLevel.Error, "") >= 1);

        Load(a, 2);
        // Some cases have already activated and some have not. After "a wall of 999 steps" the
        // host's copy is no longer ready, and the wall goes out on the activation still open;
        // after "a wall with no activation" it is ready and needs one now. A second activation
        // without this check would itself be refused.
        if (a.HostsCopy.ReadyOnHost()) Activate(a);
        Wall(a, 20, new Vector2(1f, 0f));
        Assert.True(a.Match.RunUntil(() => a.Live<NetworkScepterWall>() == 1), "the true wall was not raised");
    }

    [Fact]
    public void One_activation_plays_the_shots_sound_once_on_the_host_however_often_the_client_asks()
    {
        using var a = new Armed();
        var refusedBefore = a.Host.Net.Refused;
        Load(a, 0);
        Activate(a);
        for (var i = 0; i < 50; i++) Sound<NetworkAbilityScepterShot>(a);
        // One of the 50 requests is covered by the activation and the other 49 have to be refused.
        // The limit is raised to 20 for the number of calls.
        Assert.True(a.Match.RunUntil(() => a.Host.Net.Refused >= refusedBefore + 49, 20), "the flood of sounds was not refused");
        a.Match.RunFor(0.2);
        Assert.Equal(1, ShotsHeard(a));
        // The excess calls are dropped without ending the session or throwing the client out of
        // the round.
        Assert.True(a.Host.Net.IsServer && a.Match.Client.IsMatchInProgress, "the flood stopped the match");
    }

    [Fact]
    public void A_clients_true_shot_is_heard_once_on_the_host()
    {
        // The shot is the only ability, so the flick below needs no Load.
        using var a = new Armed(s => [s.abilities.OfType<NetworkAbilityScepterShot>().Single()]);
        a.Match.ClientScreens.Stick.Hold(0.25f, 0f);
        a.Match.RunFor(0.1);
        a.Match.ClientScreens.Stick.ResetJoystick();
        Assert.True(a.Match.RunUntil(() => ShotsHeard(a) > 0, 10), "the host did not hear the client's shot");
        // The wait above ends at the first sound; this one leaves time for a wrongly repeated one.
        a.Match.RunFor(0.5);
        Assert.Equal(1, ShotsHeard(a));
    }

    [Fact]
    public void One_activation_raises_one_wall_however_often_the_client_asks()
    {
        using var a = new Armed();
        var refusedBefore = a.Host.Net.Refused;
        Load(a, 2);
        Activate(a);
        for (var i = 0; i < 5; i++) Wall(a, 20, new Vector2(0f, 1f));
        // Five requests on one activation: the first raises the wall and the other four are
        // refused.
        Assert.True(a.Match.RunUntil(() => a.Host.Net.Refused >= refusedBefore + 4), "the extra walls were not refused");
        a.Match.RunFor(0.2);
        Assert.Equal(1, a.Live<NetworkScepterWall>());
    }

    [Fact]
    public void A_clients_teleport_moves_its_fighter_on_both_peers_and_the_host_leaves_one_burst_for_the_many_the_orb_asks_for()
    {
        using var a = new Armed(s => [s.abilities.OfType<NetworkAbilityScepterTeleport>().Single()]);
        var bursts = new HashSet<ulong>();
        // Collected as they spawn, so a burst that is gone again before the end still counts. The
        // handler has to be in place before the orb is thrown.
        a.Host.Net.ObjectSpawned += o => { if (o.GetComponent<NetworkScepterTeleportEffect>() != null) bursts.Add(o.NetworkObjectId); };
        var fighter = MatchPeers.FighterOf(a.Match.ClientWorld, a.Match.ClientId);
        var hosts = MatchPeers.FighterOf(a.Host, a.Match.ClientId);
        var start = fighter.Body!.Position;
        // Where the client's fighter is in the frame its orb reaches step 34, and how near the host's copy comes to it.
        Vector2? landed = null, orbAt = null;
        // Starts at the largest value so that the first measured distance replaces it.
        var hostNearest = float.MaxValue;
        var rising = 0f;
        // Runs after each frame, also inside RunFor and RunUntil, and so catches the landing in
        // its own frame. A look after those calls return would come too late, as the fighter moves
        // on and the orb goes away.
        a.Match.Peers.Pair.AfterFrame = () =>
        {
            // Taken once only, in the first frame with an orb of 34 steps or more; a frame may run
            // several steps, so exactly 34 could be missed. Both positions are copied together to
            // be comparable later.
            if (landed == null && a.Match.ClientWorld.FindAll<NetworkTeleportProjectile>().FirstOrDefault(p => p.IsSpawned && p.StepsAlive >= 34) is { } orb)
                (landed, orbAt) = (fighter.Body.Position, orb.Transform.Position2D);
            if (landed is { } there) hostNearest = MathF.Min(hostNearest, Vector2.Distance(hosts.Body!.Position, there));
            // Keeps the highest upward speed since the landing, because gravity has already eaten
            // into it by the time the test looks.
            if (landed != null) rising = MathF.Max(rising, fighter.Body.Velocity.Y);
        };
        a.Match.ClientScreens.Stick.Hold(0.25f, 0f);
        a.Match.RunFor(0.1);
        a.Match.ClientScreens.Stick.ResetJoystick();
        // The client's own cooldown shows that the flick fired, which tells a failed throw from a
        // lost orb.
        Assert.True(a.Match.RunUntil(() => a.ClientsOwn.AbilityCooldown > 0), "the client's sceptre did not fire");
        Assert.True(a.Match.RunUntil(() => bursts.Count > 0, 5), "no burst was left");
        // A second burst would have to show within this second; it is also the time the fighter
        // gets to drift from its landing place.
        a.Match.RunFor(1);
        // The host's copy follows the client's snapshots a little late, later on a loaded machine: it is watched until
        // it has come to the landing place.
        Assert.NotNull(landed);
        Assert.True(a.Match.RunUntil(() => hostNearest < 1.5f, 10), $"the host's copy came no nearer than {hostNearest} to {landed}");
        // The watching ends here, so the later waits no longer change hostNearest or rising.
        a.Match.Peers.Pair.AfterFrame = null;
        Assert.Single(bursts);
        Assert.Equal(0, a.Live<NetworkTeleportProjectile>());
        // Thrown against the stick, to the left: the fighter jumped to the orb, the host saw it there, and a second
        // later it still stands there on both peers (with its colliders off for the jump, it is not thrown out of
        // whatever stood at the orb).
        Assert.True(orbAt!.Value.X < start.X - 5f, $"the orb flew from {start} to {orbAt}");
        Assert.True(Vector2.Distance(landed.Value, orbAt.Value) < 1.5f, $"the fighter landed at {landed}, the orb was at {orbAt}");
        Assert.True(Vector2.Distance(fighter.Body.Position, landed.Value) < 1.5f, $"the fighter went on from {landed} to {fighter.Body.Position}");
        // The nearest approach above shows only that the host's copy passed the landing place;
        // this shows that it ended up with the fighter.
        Assert.True(a.Match.RunUntil(() => Vector2.Distance(hosts.Body!.Position, fighter.Body.Position) < 1f), "the host's copy did not stay with the fighter");
        // Let go upwards, as a host's fighter is (6 / 1.1 a second, less the steps of gravity before a frame ends).
        Assert.True(rising > 3f, $"the fighter rose at {rising} a second at most after the jump");
    }
}
