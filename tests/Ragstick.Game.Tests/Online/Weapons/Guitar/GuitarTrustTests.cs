/*
 * Sends guitar calls in the client's name to the host and checks what the host's copy of the
 * guitar does with them. Each row of Forged holds a call and the mode the copy must hold
 * afterwards. The test first gets an honest mode through, then sends the row's call and waits for
 * the count of refusals to rise. It ends with an honest mode, play and activation, in that order,
 * to show that a refusal doesn't block later play.
 */
using Ragstick.Engine;
using Ragstick.Game.Online.Weapons.Common;
using Ragstick.Game.Online.Weapons.Guitar;
using Ragstick.Game.Tests.Online.Net;

namespace Ragstick.Game.Tests.Online.Weapons.Guitar;

/// <summary>What a hostile client's guitar can send the host, and what the host makes of it.</summary>
public sealed class GuitarTrustTests
{
    /// <summary>
    /// Activation and SetMode go to the guitar, Play to its ability.
    /// </summary>
    private const byte Activation = 2, SetMode = 3, Play = 1;

    private static void Mode(ForgedWeaponMatch h, int mode) => h.Send(h.PlaceOf<NetworkGuitar>(), SetMode, w => w.WritePacked(mode));

    /// <summary>
    /// The duration is written before the team; the cut call in the table stops after the duration.
    /// </summary>
    private static void PlayCall(ForgedWeaponMatch h, int duration, int team) =>
        h.Send(h.PlaceOf<NetworkAbilityGuitar>(), Play, w => { w.WritePacked(duration); w.WritePacked(team); });

    /// <summary>
    /// Read from the host's copy, so an honest play carries the very duration the host holds.
    /// </summary>
    private static int Duration(ForgedWeaponMatch h, int mode) => h.HostsCopy.WeaponData!.ActiveDuration[mode];

    // Each row, and the mode the host's copy holds after it.
    private static readonly Dictionary<string, (Action<ForgedWeaponMatch> Send, int Mode)> Forged = new()
    {
        { "mode 3", (h => Mode(h, 3), 0) },
        { "mode -1", (h => Mode(h, -1), 0) },
        { "mode 2 billion", (h => Mode(h, 2_000_000_000), 0) },
        { "green after green", (h => { Mode(h, 1); Mode(h, 1); }, 1) },
        { "purple after purple", (h => { Mode(h, 2); Mode(h, 2); }, 2) },
        { "a mode played for 500 steps", (h => PlayCall(h, 500, 1), 0) },
        { "a mode played for team 0", (h => PlayCall(h, Duration(h, 0), 0), 0) },
        { "a mode played while it cools down", (h => { Mode(h, 1); h.Send(h.PlaceOf<NetworkGuitar>(), Activation); PlayCall(h, Duration(h, 1), 1); }, 1) },
        { "a cut play call", (h => h.Send(h.PlaceOf<NetworkAbilityGuitar>(), Play, w => w.WritePacked(Duration(h, 0))), 0) },
    };

    /// <summary>
    /// Only the names go to the theory, and the test looks up the row, since xUnit can't serialise
    /// delegates.
    /// </summary>
    public static TheoryData<string> ForgedCalls => new(Forged.Keys);

    [Theory]
    [MemberData(nameof(ForgedCalls))]
    public void A_forged_guitar_call_is_refused_and_logged_and_a_true_mode_still_plays_on_the_host(string call)
    {
        using var h = new ForgedWeaponMatch(NetworkWeaponType.Guitar);
        var host = h.Match.HostWorld;
        var guitar = Assert.IsType<NetworkGuitar>(h.HostsCopy);
        var ability = guitar.Ability!;
        Mode(h, 0);
        Assert.True(h.Match.RunUntil(() => guitar.Sp!.Color == guitar.ColorScheme!.Colors[0]), "the first mode did not reach the host");
        // Taken once the honest mode has arrived, so only the row's own calls can raise the count.
        var refusedBefore = h.Refused;

        var (send, mode) = Forged[call];
        send(h);
        Assert.True(h.Match.RunUntil(() => h.Refused > refusedBefore), $"{call} was not refused");
        h.Match.RunFor(0.2);
        Assert.Equal(mode, guitar.AbilityActive);
        Assert.False(ability.Enabled, "the host played a mode");
        Assert.False(ability.RedBullet!.ActiveSelf || ability.GreenBullet!.ActiveSelf || ability.PurpleBullet!.ActiveSelf, "an effect showed");
        Assert.True(OnlinePeers.Lines(host, LogLevel.Error, "") >= 1);

        Assert.True(h.Match.RunUntil(guitar.ReadyOnHost, 5), "the host's copy did not get ready again");
        // Purple may not follow purple, so after mode 2 the next is red; purple may follow red or
        // green.
        var next = mode == 2 ? 0 : 2;
        Mode(h, next);
        PlayCall(h, Duration(h, next), 1);
        // Sent after the play call: a play that arrives once the cooldown has begun is refused, as
        // one of the rows shows.
        h.Send(h.PlaceOf<NetworkGuitar>(), Activation);
        Assert.True(h.Match.RunUntil(() => ability.Enabled && ability.Mode == next), "the true mode did not play on the host");
        Assert.True((next == 0 ? ability.RedBullet : ability.PurpleBullet)!.ActiveSelf);
        Assert.True(h.Match.RunUntil(() => guitar.AbilityCooldown > 0, 2), "the host's copy did not cool down");
    }
}
