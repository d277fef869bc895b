/*
 * Sends forged spawn, spin and move calls from a client to the host and checks that the host
 * refuses them and still takes true ones. Both peers hold the same single weapon, and the forged
 * arguments go out through the client's ordinary components, whose sending methods are reached by
 * reflection. Each entry in Forged names a kit, a forged call, the state the host must then be in,
 * a true call and the state that shows it counted. The one theory runs these in that order,
 * waiting for the refusal before it sends the true call.
 */
using System.Numerics;
using System.Reflection;
using Ragstick.Engine;
using Ragstick.Engine.Net;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Hammer;
using Ragstick.Game.Online.Weapons.IceCream;
using Ragstick.Game.Online.Weapons.Katana;
using Ragstick.Game.Tests.Online.Match;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Common;

/// <summary>
/// What a hostile client can send the host's spawn calls (the katana's dragon, the ice cream's scoop) and the calls
/// that start a spin and move a fighter's leading body, and what the host makes of it: each forged call is refused
/// and logged and changes nothing, and a true one still counts.
/// </summary>
public sealed class SpawnAndMoveTrustTests
{
    /// <summary>
    /// These must match the numbers under which the components register their calls. Numbers belong
    /// to a component, so the scoop and the spin can both be 1.
    /// </summary>
    private const byte DragonCall = 2, ScoopCall = 1, SpinCall = 1, MoveBodyCall = 4;

    private sealed class Hostile : IDisposable
    {
        public Hostile(OnlineWeaponKit kit)
        {
            // No damage, so nothing a test does ends the round.
            Match = new MatchPeers(setUp: m => m.DamageMultiplier = 0f, weaponsOf: (world, _) => [kit.Define(world.Graphics.Sprites)]);
            Match.StartMatch();
            Assert.True(Match.RunUntil(() => Match.Host.IsMatchInProgress && Match.Client.IsMatchInProgress, 20), "the round did not open");
            // The round can be open before the client's weapon is ready, and the calls are sent
            // from that weapon's components, so both are waited for.
            Assert.True(Match.RunUntil(() => MatchPeers.FighterOf(Match.ClientWorld, Match.ClientId).Weapon is { IsInitialised: true }), "the client's weapon did not reach it");
            HostsFighter = MatchPeers.FighterOf(Match.HostWorld, 0);
            // Taken from the client's world, unlike HostsFighter, since the client can send only
            // from its own copies.
            ClientsFighter = MatchPeers.FighterOf(Match.ClientWorld, Match.ClientId);
            HostsFighterOnClient = MatchPeers.FighterOf(Match.ClientWorld, 0);
            // Past the start delay of the weapons.
            Match.RunFor(2.2);
        }

        public MatchPeers Match { get; }
        public NetworkPlayerController HostsFighter { get; }
        public NetworkPlayerController ClientsFighter { get; }
        /// <summary>
        /// The client's copy of the host's fighter. MoveBody sends through its Movement, while the
        /// position it asks for is worked out from the host's own copy.
        /// </summary>
        public NetworkPlayerController HostsFighterOnClient { get; }
        public NetworkWeaponBase ClientsWeapon => ClientsFighter.Weapon!;
        public NetworkWeaponBase ClientsWeaponOnHost => MatchPeers.FighterOf(Match.HostWorld, Match.ClientId).Weapon!;

        /// <summary>
        /// Counts in the host's world, so a projectile is counted only if the host itself has
        /// spawned it.
        /// </summary>
        public int Spawned<T>() where T : NetworkBehaviour => Match.HostWorld.FindAll<T>().Count(o => o.IsSpawned);

        /// <summary>The client's <paramref name="component"/> sends call <paramref name="call"/> carrying what <paramref name="write"/> writes.</summary>
        public static void Send(NetworkBehaviour component, byte call, Action<NetWriter> write)
        {
            // Both methods are non-public and are found by name, so renaming one still compiles
            // and fails here at run time.
            var args = (NetWriter)typeof(NetworkBehaviour).GetMethod("CallArguments", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(component, null)!;
            write(args);
            var sent = (bool)typeof(NetworkBehaviour).GetMethod("SendServerRpc", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(component, [call, args])!;
            // Shows only that the call left the client; whether the host took it is for the test
            // to find out.
            Assert.True(sent);
        }

        public void Dragon(int team, ulong fighter) => Send(ClientsWeapon.GetComponent<NetworkAbilityKatana>()!, DragonCall, w => { w.WritePacked(team); w.WritePacked(fighter); });

        /// <summary>
        /// The client plays for team 1, and its own fighter launches the dragon; the forged rows
        /// change one of the two.
        /// </summary>
        public void TrueDragon() => Dragon(1, ClientsFighter.NetworkObjectId);

        public void Scoop(int team, Vector2 aim) => Send(ClientsWeapon.GetComponent<NetworkAbilityIceCream>()!, ScoopCall, w =>
        {
            // Team, rotation, aim and client id, in the order the host reads them.
            w.WritePacked(team);
            w.WriteQuaternion(Quaternion.Identity);
            w.WriteVector2(aim);
            w.WritePacked(Match.ClientId);
        });

        /// <summary>
        /// An aim of length 1 is accepted; the forged throw of (5, 0) is five times as long.
        /// </summary>
        public void TrueScoop() => Scoop(1, new Vector2(0f, 1f));

        /// <summary>
        /// Duration is in steps. The two forged spins differ in what they break: 400 steps for the
        /// right team, and 40 steps for team 0.
        /// </summary>
        public void Spin(int duration, int team, Vector2 aim) => Send(ClientsWeapon.GetComponent<NetworkAbilityHammerRotation>()!, SpinCall, w =>
        {
            w.WritePacked(duration);
            w.WritePacked(team);
            w.WriteVector2(aim);
        });

        /// <summary>The host's fighter's leading body sent to <paramref name="offset"/> from its torso, as the client asks.</summary>
        public void MoveBody(Vector2 offset) =>
            Send(HostsFighterOnClient.Movement!, MoveBodyCall, w => w.WriteVector2(HostsFighter.Body!.Position + offset));

        /// <summary>
        /// False also when the client's weapon on the host is no hammer.
        /// </summary>
        public bool HostSpins => ClientsWeaponOnHost is NetworkWeaponHammer { rotationAttack.Enabled: true };

        /// <summary>
        /// Moves are counted by the host's log lines, so rewording that message would make the
        /// count stay at 0 and fail the rows that expect one.
        /// </summary>
        public int Moves => OnlinePeers.Lines(Match.HostWorld, LogLevel.Info, "hammer sends the leading body");

        public void Dispose() => Match.Dispose();
    }

    /// <summary>
    /// Unchanged holds right after the forged call is refused, and Counted once the true call has
    /// arrived. In the cooldown rows Forge sends two true calls: the first counts and the second is
    /// refused, so Unchanged already expects one and True does nothing.
    /// </summary>
    private sealed record Case(OnlineWeaponKit Kit, Action<Hostile> Forge, Func<Hostile, bool> Unchanged, Action<Hostile> True, Func<Hostile, bool> Counted);

    private static readonly Func<Hostile, bool> NoDragon = h => h.Spawned<NetworkKatanaDragon>() == 0;
    /// <summary>
    /// Exactly one, so a forged call that spawned something late would make two and fail.
    /// </summary>
    private static readonly Func<Hostile, bool> OneDragon = h => h.Spawned<NetworkKatanaDragon>() == 1;
    private static readonly Func<Hostile, bool> NoScoop = h => h.Spawned<NetworkIceCreamProjectile>() == 0;
    private static readonly Func<Hostile, bool> OneScoop = h => h.Spawned<NetworkIceCreamProjectile>() == 1;
    private static readonly Func<Hostile, bool> NoSpin = h => !h.HostSpins;
    private static readonly Func<Hostile, bool> NotMoved = h => h.Moves == 0;

    // A true spin: the client's own flick, which the host follows; then a true hit's move, near the host's fighter.
    private static void SpinAndMove(Hostile h)
    {
        // Holding the stick and letting it go is what starts the client's spin, so the spin
        // reaches the host the way a player's does.
        h.Match.ClientScreens.Stick.Hold(0.24f, 0f);
        h.Match.RunFor(0.1);
        h.Match.ClientScreens.Stick.ResetJoystick();
        // A move without a spin is refused, so the host has to be spinning before the move is
        // sent.
        Assert.True(h.Match.RunUntil(() => h.HostSpins, 3), "the host did not follow the client's spin");
        h.MoveBody(new Vector2(1f, 1f));
    }

    /// <summary>
    /// Each entry has its own kit because a round is played with one weapon: the dragon needs the
    /// katana, the scoop the ice cream and the spin the hammer. The last row sends a move from an
    /// ice cream fighter, which can have no spin to justify it.
    /// </summary>
    private static readonly Dictionary<string, Case> Forged = new()
    {
        { "a dragon for the host's team", new(new NetworkKatanaKit(), h => h.Dragon(0, h.ClientsFighter.NetworkObjectId), NoDragon, h => h.TrueDragon(), OneDragon) },
        { "a dragon launched by the host's fighter", new(new NetworkKatanaKit(), h => h.Dragon(1, h.HostsFighterOnClient.NetworkObjectId), NoDragon, h => h.TrueDragon(), OneDragon) },
        { "a dragon launched by an unknown fighter", new(new NetworkKatanaKit(), h => h.Dragon(1, 999), NoDragon, h => h.TrueDragon(), OneDragon) },
        { "a second dragon in one cooldown", new(new NetworkKatanaKit(), h => { h.TrueDragon(); h.TrueDragon(); }, OneDragon, _ => { }, OneDragon) },
        { "a scoop for the host's team", new(new NetworkIceCreamKit(), h => h.Scoop(0, new Vector2(0f, 1f)), NoScoop, h => h.TrueScoop(), OneScoop) },
        { "a scoop thrown five times as hard", new(new NetworkIceCreamKit(), h => h.Scoop(1, new Vector2(5f, 0f)), NoScoop, h => h.TrueScoop(), OneScoop) },
        { "a second scoop in one cooldown", new(new NetworkIceCreamKit(), h => { h.TrueScoop(); h.TrueScoop(); }, OneScoop, _ => { }, OneScoop) },
        { "a spin of 400 steps", new(new NetworkHammerKit(), h => h.Spin(400, 1, new Vector2(1f, 0f)), NoSpin, SpinAndMove, h => h.Moves == 1) },
        { "a spin for the host's team", new(new NetworkHammerKit(), h => h.Spin(40, 0, new Vector2(1f, 0f)), NoSpin, SpinAndMove, h => h.Moves == 1) },
        { "a move of the host's fighter with no spin", new(new NetworkHammerKit(), h => h.MoveBody(new Vector2(1f, 1f)), NotMoved, SpinAndMove, h => h.Moves == 1) },
        { "a move 50 units off during a spin", new(new NetworkHammerKit(), h => { SpinAndMove(h); h.MoveBody(new Vector2(50f, 0f)); }, h => h.Moves == 1, _ => { }, h => h.Moves == 1) },
        { "a move from a fighter with no hammer", new(new NetworkIceCreamKit(), h => h.MoveBody(new Vector2(1f, 1f)), NotMoved, _ => { }, NotMoved) },
    };

    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_spawn_spin_or_move_call_is_refused_and_logged_and_changes_nothing_and_a_true_one_still_counts(string call)
    {
        var c = Forged[call];
        using var hostile = new Hostile(c.Kit);
        var host = hostile.Match.HostWorld;
        // Read after the set-up, so only refusals from here on count.
        var refusedBefore = host.Net.Refused;

        c.Forge(hostile);
        Assert.True(hostile.Match.RunUntil(() => host.Net.Refused > refusedBefore, 5), $"{call} was not refused");
        Assert.True(c.Unchanged(hostile), $"{call} changed the host");
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "carried values out of range") >= 1);

        c.True(hostile);
        // Where True does nothing, Counted already holds and this wait ends at once.
        Assert.True(hostile.Match.RunUntil(() => c.Counted(hostile), 5), "the true call was not taken");
    }
}
