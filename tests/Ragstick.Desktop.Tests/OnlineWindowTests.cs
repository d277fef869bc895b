using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Ragstick.Engine;
using Ragstick.Game.Online.Player;
using Ragstick.Game.Online.Screens;
using Ragstick.Game.Online.UI;
using Ragstick.Game.Online.Utils;
using Ragstick.Game.Online.Weapons.Common;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// Two game windows on one machine play the online mode from the main menu, everything on loopback, once for each leg:
/// one opens online, LAN, hosts a game and waits; the other opens online, LAN, joins, finds the game by name and
/// connects. At the player settings window each arms its fighter with the leg's weapon from the weapon menu and picks
/// a skin and a colour, the host picks the first arena, and both press Go. Once the round is fought each window plays
/// the leg's steps for its side, and the leg's check reads the pictures both saved. Each leg has windows of its own,
/// so what one leg's fight leaves behind cannot upset the next; a few legs play at once, each pair on ports of its own.
/// </summary>
/// <remarks>
/// A leg is one method returning a <see cref="Leg"/> and one line in the list of legs. A failed leg's message holds
/// what each of its windows printed last and where its pictures are kept (the last frame of a window whose script
/// gave up among them).
/// </remarks>
public sealed class OnlineWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-online-{Guid.NewGuid():N}");
    private bool keep;

    public OnlineWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A failed run's pictures and outputs stay for whoever reads its message.
        if (keep) return;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // Pairs of windows playing at once: each lane of legs holds two of the machine's window slots from its first leg to
    // its last, so the two are gathered once, not once a leg, while single windows keep taking slots one at a time.
    private const int PairsAtOnce = 2;

    [DisplayFact]
    public void Two_windows_meet_through_the_lan_screens_from_the_main_menu_and_play_a_round_with_each_pair_of_weapons()
    {
        Leg[] legs =
        [
            Walking(),
            SwordHit(),
            RoundsAndLeaving(),
            BoomerangThrowAndCatch(),
            GunAgainstBow(),
            DragonAndSpin(),
            Mountains(),
            TetherAndReel(),
            GlovesAgainstBomb(),
            GuitarAgainstBoots(),
            ThroughPortals(),
        ];
        Assert.Equal(legs.Length, legs.Select(leg => leg.Name).Distinct().Count());
        var failures = new string?[legs.Length];
        var taken = -1;
        void Lane()
        {
            // The host's waits must not run while the other window waits for a slot: a lane's two are held throughout.
            // A lane still waiting for them once the others have taken every leg goes without.
            if (WindowSlot.Take(2, () => Volatile.Read(ref taken) + 1 < legs.Length) is not { } slots) return;
            try
            {
                for (var i = Interlocked.Increment(ref taken); i < legs.Length; i = Interlocked.Increment(ref taken))
                {
                    try { Play(legs[i]); }
                    catch (Exception e) when (e is Xunit.Sdk.XunitException or IOException) { failures[i] = $"{legs[i].Name}: {e.Message}"; }
                }
            }
            finally
            {
                foreach (var slot in slots) slot.Dispose();
            }
        }
        Task.WaitAll([.. Enumerable.Range(0, PairsAtOnce).Select(_ => Task.Factory.StartNew(Lane, TaskCreationOptions.LongRunning))]);
        keep = failures.Any(failure => failure != null);
        Assert.True(!keep, string.Join("\n\n", failures.Where(failure => failure != null)) + $"\n\n(pictures and outputs kept in {folder})");
    }

    /// <summary>
    /// The host's fighter holds the sword and the joining player's the random weapon; at the settings window each window
    /// shows both players' choices. Once the round is fought each player walks its fighter with the keyboard, the host's
    /// left and the other's right: each window shows both fighters going their ways.
    /// </summary>
    private static Leg Walking() => new("walking", NetworkWeaponType.Sword, NetworkWeaponType.Random,
        (round, side) =>
        [
            "wait 0.3", round.Shot(side, "before"), $"press {(side == Side.Host ? "A" : "D")}", "wait 1", round.Shot(side, "after"), "wait 0.4",
            $"release {(side == Side.Host ? "A" : "D")}",
        ],
        round =>
        {
            var window = OnlineScreensTuning.Shipped!.Settings;
            foreach (var side in Sides)
            {
                var png = round.Picture(side, Round.Settings);
                Assert.True(png.CountNear(OnlineScreensTuning.Shipped!.Look.Panel, png.Width / 3, 2 * png.Width / 3, png.Height / 3, 2 * png.Height / 3) > 10000, $"{side}: no panel");
                Assert.True(png.CountNear(ColourOf(Side.Host), 0, png.Width / 2, 0, png.Height) > 300, $"{side}: the host's figure is not in its colour");
                Assert.True(png.CountNear(ColourOf(Side.Join), png.Width / 2, png.Width, 0, png.Height) > 300, $"{side}: the joining player's figure is not in its colour");
                Assert.True(png.CountNear(window.BlueTeam, 0, png.Width / 2, 0, png.Height) > 150, $"{side}: the host's figure holds no blue weapon");
                Assert.True(png.CountNear(window.RedTeam, png.Width / 2, png.Width, 0, png.Height) < 20, $"{side}: the joining player's figure holds a weapon");
            }
            Assert.DoesNotContain("The random draw picks", round.Output(Side.Host));
            foreach (var side in Sides)
            {
                var (before, after) = (round.Picture(side, "before"), round.Picture(side, "after"));
                foreach (var (colour, way) in new[] { (ColourOf(Side.Host), -1f), (ColourOf(Side.Join), 1f) })
                {
                    var went = AlongGrass(after, colour) - AlongGrass(before, colour);
                    Assert.True(went * way > 0.05f, $"{side}: the fighter in {colour} went {went:0.000} of the grass's length, not {(way < 0 ? "left" : "right")}");
                }
            }
        });

    /// <summary>
    /// Both hold the sword and walk at each other, flick and wait out the cooldown, a few times over; each window's
    /// picture after some flick shows a health bar whose fill leaves more than 6 % of its frame empty (a full bar leaves
    /// only the frame's edge; one hit takes 8.5 % of the health).
    /// </summary>
    private static Leg SwordHit() => new("sword", NetworkWeaponType.Sword, NetworkWeaponType.Sword,
        (round, side) =>
        [
            .. Enumerable.Range(1, SwordPasses).SelectMany(pass => new[]
            {
                $"press {(side == Side.Host ? "D" : "A")}", "wait 0.9", $"release {(side == Side.Host ? "D" : "A")}", "wait 0.5",
                round.Shot(side, $"pass{pass}"), "wait 1.3",
            }),
        ],
        round =>
        {
            foreach (var side in Sides)
            {
                var lost = Enumerable.Range(1, SwordPasses).Select(pass => HealthLost(round.Picture(side, $"pass{pass}"))).ToArray();
                Assert.True(lost.Max() >= 0.06f, $"{side}: no health bar short of its frame after a flick (lost {string.Join(", ", lost.Select(l => l.ToString("0.00", CultureInfo.InvariantCulture)))})");
            }
        });

    private const int SwordPasses = 3;

    /// <summary>
    /// The host holds the katana and the joining player the hammer. Once their start delays are out each pushes the
    /// stick towards the other and lets go: each window's picture shows the host's dragon flying in its team's blue,
    /// and the joining player's spin (how far a spin throws its fighter varies with what it meets, so the pictures of
    /// the spin are looked at, not measured).
    /// </summary>
    private static Leg DragonAndSpin() => new("dragon and spin", NetworkWeaponType.Katana, NetworkWeaponType.Hammer,
        (round, side) =>
        [
            // The picture before comes early and those after spread over a second: the two windows' rounds start a
            // little apart, so the host's flick may come before or after a window's own moment.
            "wait 1", round.Shot(side, "before"), "wait 1.5", $"press {(side == Side.Host ? "D" : "A")}", "wait 0.2",
            $"release {(side == Side.Host ? "D" : "A")}",
            .. Enumerable.Range(1, DragonShots).SelectMany(n => new[] { "wait 0.2", round.Shot(side, $"after{n}") }), "wait 1",
        ],
        round =>
        {
            var blue = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme).ColorFor(0);
            foreach (var side in Sides)
            {
                var before = round.Picture(side, "before");
                var dragon = Enumerable.Range(1, DragonShots).Max(n => AboveSticks(round.Picture(side, $"after{n}"), blue)) - AboveSticks(before, blue);
                Assert.True(dragon > 150, $"{side}: no dragon in the host's blue after its flick ({dragon} more pixels)");
            }
        });

    private const int DragonShots = 6;

    /// <summary>
    /// Both hold the ice cream; once the start delay is out the host pushes the stick right and lets go: its scoop
    /// flies left, lands, and each window shows the ice-cream mountain that grew where it landed.
    /// </summary>
    private static Leg Mountains() => new("mountains", NetworkWeaponType.IceCream, NetworkWeaponType.IceCream,
        (round, side) =>
        [
            // The picture before comes early, well within the weapon's start delay (100 steps): the other window's
            // round may run a little ahead of this one's.
            "wait 0.3", round.Shot(side, "before"), "wait 2.2",
            .. side == Side.Host ? new[] { "press D", "wait 0.2", "release D" } : ["wait 0.2"],
            "wait 1.2", round.Shot(side, "after"), "wait 0.5",
        ],
        round =>
        {
            var ice = new Color(1f, 0.92f, 0.95f);
            foreach (var side in Sides)
            {
                var grown = AboveSticks(round.Picture(side, "after"), ice) - AboveSticks(round.Picture(side, "before"), ice);
                Assert.True(grown > 300, $"{side}: no ice-cream mountain after the host's throw ({grown} more pixels)");
            }
        });

    /// <summary>
    /// The host's fighter holds the flail and the joining player's the grappling hook. Both flick at once, the host to
    /// the right and the other to the left: each window's picture before shows the flail ready on its chain, and its
    /// pictures after show it gone grey for its cooldown and the hook's rope out.
    /// </summary>
    private static Leg TetherAndReel() => new("flail-hook", NetworkWeaponType.Flail, NetworkWeaponType.Grapple,
        (round, side) =>
        [
            "wait 1", round.Shot(side, "tether"), $"press {(side == Side.Host ? "D" : "A")}", "wait 0.2", $"release {(side == Side.Host ? "D" : "A")}",
            .. Enumerable.Range(1, ReelShots).SelectMany(n => new[] { "wait 0.15", round.Shot(side, $"reel{n}") }),
        ],
        round =>
        {
            var ready = Ragstick.Game.Online.Weapons.Flail.NetworkFlailTuning.Shipped!.WeaponData.Colors[0];
            var (chain, rope) = (Ragstick.Game.Online.Weapons.Flail.NetworkFlailTemplate.ChainColour, Ragstick.Game.Weapons.GrapplingHook.GrappinTemplate.RopeColour);
            foreach (var side in Sides)
            {
                var before = round.Picture(side, "tether");
                var after = Enumerable.Range(1, ReelShots).Select(n => round.Picture(side, $"reel{n}")).ToArray();
                var (head, links) = (before.CountNear(ready, 0, before.Width, 0, before.Height), before.CountNear(chain, 0, before.Width, 0, before.Height));
                Assert.True(head > 40 && links > 20, $"{side}: before the flick the flail shows {head} pixels of its ready colour and its chain {links}");
                var greyed = after.Min(p => p.CountNear(ready, 0, p.Width, 0, p.Height));
                Assert.True(greyed < head / 3, $"{side}: after the flick the flail still shows {greyed} pixels of its ready colour (of {head})");
                var reeled = after.Max(p => p.CountNear(rope, 0, p.Width, 0, p.Height)) - before.CountNear(rope, 0, before.Width, 0, before.Height);
                Assert.True(reeled > 60, $"{side}: the hook's rope shows in no picture after the throw ({reeled} more pixels)");
            }
        });

    private const int ReelShots = 8;

    /// <summary>Pixels of <paramref name="colour"/> above the sticks (the stick shown wears its team's colour).</summary>
    private static int AboveSticks(PngReader png, Color colour) => png.CountNear(colour, 0, png.Width, 0, png.Height * 3 / 5);

    private static readonly Color BarFill = new(0.35f, 0.9f, 0.3f);

    /// <summary>
    /// The largest share of a health bar's frame that its fill leaves empty on the left, over every bar on the screen (0
    /// when none shows): the fill is anchored at the frame's right end and shrinks with the fighter's health.
    /// </summary>
    private static float HealthLost(PngReader png)
    {
        var lost = 0f;
        for (var y = 0; y < png.Height; y++)
        {
            for (var x = 0; x < png.Width; x++)
            {
                if (!WindowPixels.Near(png, x, y, BarFill)) continue;
                var end = x;
                while (end + 1 < png.Width && WindowPixels.Near(png, end + 1, y, BarFill)) end++;
                if (end - x >= 10)
                {
                    var (left, right) = (x, end);
                    while (left > 0 && Dark(png, left - 1, y)) left--;
                    while (right + 1 < png.Width && Dark(png, right + 1, y)) right++;
                    lost = Math.Max(lost, (x - left) / (float)(right - left + 1));
                }
                x = end;
            }
        }
        return lost;
    }

    private static bool Dark(PngReader png, int x, int y)
    {
        var (r, g, b, _) = png.Pixel(x, y);
        return r < 90 && g < 90 && b < 100;
    }

    /// <summary>
    /// The host's fighter holds the boomerang and the joining player's the dagger. The host flicks the stick right and
    /// lets go: each window's picture soon after shows the boomerang flying away from the host's fighter, and one a
    /// while later shows it back in that fighter's hand (caught).
    /// </summary>
    private static Leg BoomerangThrowAndCatch() => new("boomerang", NetworkWeaponType.Boomerang, NetworkWeaponType.Dagger,
        (round, side) =>
        [
            .. side == Side.Host ? ["wait 1", "press D", "wait 0.2", "release D"] : new[] { "wait 1.2" },
            // A few pictures of the flight, as the two windows' rounds start a little apart.
            .. Enumerable.Range(1, FlightShots).SelectMany(shot => new[] { "wait 0.2", round.Shot(side, $"thrown{shot}") }),
            "wait 2.5", round.Shot(side, "caught"),
        ],
        round =>
        {
            foreach (var side in Sides)
            {
                var thrown = Enumerable.Range(1, FlightShots).Max(shot => WoodFromHost(round.Picture(side, $"thrown{shot}")));
                var caught = WoodFromHost(round.Picture(side, "caught"));
                Assert.True(thrown > 2f * caught && thrown > 60f, $"{side}: the boomerang was at most {thrown:0} pixels from its fighter in its flight and {caught:0} after the catch");
            }
        });

    private const int FlightShots = 4;

    /// <summary>How far, in pixels, the boomerang's wood lies from the host's fighter: the distance between their pixels' middles.</summary>
    private static float WoodFromHost(PngReader png)
    {
        var wood = Middle(png, Ragstick.Game.Core.Content.GameSprites.Wood);
        var fighter = Middle(png, ColourOf(Side.Host));
        return System.Numerics.Vector2.Distance(wood, fighter);
    }

    /// <summary>
    /// The middle of the pixels of <paramref name="colour"/> over the whole picture: a fighter thrown high makes the
    /// camera draw the ground far down, near the sticks (whose colours are the teams', neither the wood's nor the
    /// host fighter's).
    /// </summary>
    private static System.Numerics.Vector2 Middle(PngReader png, Color colour)
    {
        var (sum, count) = (System.Numerics.Vector2.Zero, 0);
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
                if (WindowPixels.Near(png, x, y, colour))
                {
                    sum += new System.Numerics.Vector2(x, y);
                    count++;
                }
        Assert.True(count > 0, $"nothing in {colour} on the screen");
        return sum / count;
    }

    /// <summary>
    /// The host's fighter holds the gun and the joining player's the bow. Both hold the stick down: each crouches where it
    /// stands (under its shield) and shoots upwards, away from the other, so neither is struck and both stay in view.
    /// Once a window has both a bullet and an arrow in play it pictures every other frame for a while: no shot shows
    /// before, and among the pictures some show the gun's bullets (in team 0's colour) and some the bow's arrows (in
    /// team 1's) clear of both fighters, above the sticks.
    /// </summary>
    private static Leg GunAgainstBow() => new("gun-bow", NetworkWeaponType.Gun, NetworkWeaponType.Bow,
        (round, side) =>
        [
            // The picture before comes at once, well within the weapons' start delay (100 steps), even should the other
            // window's round run ahead of this one's; the stick is pushed once the delay is out.
            "wait 0.2", round.Shot(side, "before"), "wait 2", "press S",
            $"shown {Ragstick.Game.Online.Weapons.Gun.NetworkGunTemplate.BulletName} 30", $"shown {Ragstick.Game.Online.Weapons.Bow.NetworkBowTemplate.ArrowName} 30",
            .. Enumerable.Range(1, ShotPictures).SelectMany(n => new[] { round.Shot(side, $"shots{n}"), "wait 0" }),
            // Both windows' series start with the first shot of the later of the two to shoot; this one goes on shooting
            // while the other, whose frames may come slower, takes the rest of its pictures.
            "wait 3", "release S",
        ],
        round =>
        {
            foreach (var side in Sides)
            {
                var before = ShotsIn(round.Picture(side, "before"));
                var during = Enumerable.Range(1, ShotPictures).Select(n => ShotsIn(round.Picture(side, $"shots{n}"))).ToArray();
                var seen = string.Join(", ", during);
                Assert.True(before.Bullets < 10 && before.Arrows < 4, $"{side}: shots showed before any was fired {before}");
                Assert.True(during.Max(s => s.Bullets) >= 10, $"{side}: no bullets in flight {seen}");
                Assert.True(during.Max(s => s.Arrows) >= 4, $"{side}: no arrows in flight {seen}");
            }
        });

    // Every other frame for two seconds: a shot rises through the picture in about a third of a second.
    private const int ShotPictures = 60;

    /// <summary>
    /// The pixels above the sticks, clear of both fighters, in team 0's colour (the gun's bullets: the gun wears it too)
    /// and in team 1's (the bow's arrows). A fighter under its shield shows in paler colours and is not looked for, nor
    /// are the shots inside it.
    /// </summary>
    private static (int Bullets, int Arrows) ShotsIn(PngReader png)
    {
        var teams = OnlineUtilityTuning.Scheme(OnlineUtilityTuning.TeamScheme).Colors;
        var fighters = Sides.Select(side => Around(png, ColourOf(side))).ToArray();
        var (bullets, arrows) = (0, 0);
        for (var y = 0; y < png.Height * 3 / 5; y++)
            for (var x = 0; x < png.Width; x++)
            {
                if (fighters.Any(box => x >= box.X0 && x <= box.X1 && y >= box.Y0 && y <= box.Y1)) continue;
                if (WindowPixels.Near(png, x, y, teams[0])) bullets++;
                if (WindowPixels.Near(png, x, y, teams[1])) arrows++;
            }
        return (bullets, arrows);
    }

    /// <summary>The box around the pixels of <paramref name="colour"/>, grown by a margin for what the fighter wears and holds (none when it does not show).</summary>
    private static (int X0, int Y0, int X1, int Y1) Around(PngReader png, Color colour)
    {
        const int margin = 40;
        var (x0, y0, x1, y1) = (int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
                if (WindowPixels.Near(png, x, y, colour)) (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
        return x1 < 0 ? (0, 0, -1, -1) : (x0 - margin, y0 - margin, x1 + margin, y1 + margin);
    }

    /// <summary>
    /// One round between a fresh pair of windows: each arms its fighter with its weapon (<see cref="NetworkWeaponType.Random"/>
    /// for the random card), and once the round is fought plays <see cref="Fight"/> for its side; <see cref="Check"/> then
    /// reads what both saved.
    /// </summary>
    /// <remarks>With <see cref="PicturesTheWay"/> each window also pictures every screen on its way to the settings window: the
    /// main menu, the online mode selection, the LAN lobby, and the host's waiting window or the joining window's list.</remarks>
    private sealed record Leg(string Name, NetworkWeaponType HostWeapon, NetworkWeaponType JoinWeapon, Func<Round, Side, string[]> Fight, Action<Round> Check,
        bool PicturesTheWay = false);

    /// <summary>The pictures of a leg that pictures its way, in the order its windows take them.</summary>
    private static readonly string[] TheWay = ["menu", "modes", "lobby", "lan"];

    private enum Side { Host, Join }

    private static readonly Side[] Sides = [Side.Host, Side.Join];

    /// <summary>Where one leg's windows save their pictures and what they printed.</summary>
    private sealed class Round(string folder, string leg)
    {
        /// <summary>The picture each window saves at the settings window, both players' choices shown, before Go.</summary>
        public const string Settings = "settings";

        // Read and written by the leg's own thread only.
        private readonly Dictionary<Side, (string Output, int Exit)> ends = [];

        public string Shot(Side side, string moment) => $"shot {PathOf(side, moment)}";

        public PngReader Picture(Side side, string moment) => PngReader.Read(PathOf(side, moment));

        public string Output(Side side) => ends[side].Output;

        public int Exit(Side side) => ends[side].Exit;

        public void Printed(Side side, string output, int exit)
        {
            ends[side] = (output, exit);
            File.WriteAllText(Path.Combine(folder, $"{leg}-{side}.log"), output);
        }

        public string Data(Side side) => Path.Combine(folder, $"{leg}-{side}");

        public string Script(Side side) => Path.Combine(folder, $"{leg}-{side}.txt");

        private string PathOf(Side side, string moment) => Path.Combine(folder, $"{leg}-{side}-{moment}.png");

        private const int LastLines = 30;

        /// <summary>What each window printed last and its exit, and where the leg's pictures and outputs are.</summary>
        public string Diagnosis()
        {
            var text = new System.Text.StringBuilder();
            foreach (var side in Sides)
            {
                if (!ends.TryGetValue(side, out var end))
                {
                    text.Append(CultureInfo.InvariantCulture, $"-- {side} window: not started or still running\n");
                    continue;
                }
                // The sound library's complaints of a machine without a sound card say nothing of the leg.
                var lines = end.Output.Split('\n').Where(line => !line.StartsWith("ALSA lib", StringComparison.Ordinal)).ToArray();
                text.Append(CultureInfo.InvariantCulture, $"-- {side} window: exit {end.Exit}, its last {Math.Min(LastLines, lines.Length)} of {lines.Length} lines:\n");
                text.AppendJoin('\n', lines.TakeLast(LastLines)).Append('\n');
                var failed = Ragstick.Desktop.DesktopHost.FailureShotPath(Script(side));
                if (File.Exists(failed)) text.Append(CultureInfo.InvariantCulture, $"   its last frame: {failed}\n");
            }
            text.Append(CultureInfo.InvariantCulture, $"-- the pictures and outputs: {folder}/{leg}-*");
            return text.ToString();
        }
    }

    private void Play(Leg leg)
    {
        var round = new Round(folder, leg.Name);
        try
        {
            Meet(leg, round);
            foreach (var side in Sides)
            {
                Assert.Contains("scene loaded: MultiplayerArena (40)", round.Output(side));
                Assert.Contains("script done", round.Output(side));
            }
            Assert.Contains("Connecting to the LAN host", round.Output(Side.Join));
            leg.Check(round);
        }
        catch (Xunit.Sdk.XunitException e)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\n{round.Diagnosis()}");
        }
    }

    /// <summary>Both windows of a leg from the main menu to the end of their scripts; what each printed is kept in the round.</summary>
    private static void Meet(Leg leg, Round round)
    {
        // Both keep discovery and the game on loopback, on ports free now (the host answers on one, listens on the other).
        string[] network = ["--lan-address", "127.0.0.1", "--lan-ports", FreePort(), FreePort()];
        var (hostFight, joinFight) = Padded(leg.Fight(round, Side.Host), leg.Fight(round, Side.Join));
        // Each wait counts the window's own time, which keeps to the wall clock in an online run; the host waits
        // for the other window's start and search, whose own limits are shorter.
        string[] host = [.. ToTheLobby(leg, round, Side.Host), "click LobbyHostButton", "click StartHostButton", .. Pictured(leg, round, Side.Host, "lan"),
            "shown SettingsWindow 240", "wait 1",
            .. Choose(Side.Host, leg.HostWeapon), "click NextArena", .. JoinReady, round.Shot(Side.Host, Round.Settings), .. Go, .. hostFight];
        string[] join = [.. ToTheLobby(leg, round, Side.Join), "click LobbyJoinButton", FindTheHost, .. Pictured(leg, round, Side.Join, "lan"), "click FoundHost",
            "shown SettingsWindow 60", "wait 1",
            .. Choose(Side.Join, leg.JoinWeapon), "wait 3", round.Shot(Side.Join, Round.Settings), .. Go, .. joinFight];

        using (var hosting = Start(round, Side.Host, host, network))
        {
            try
            {
                // The joining window starts once the host answers searches: its first look at the list is then not empty.
                hosting.WaitForText("answers discovery on port");
                using var joining = Start(round, Side.Join, join, network);
                round.Printed(Side.Join, joining.Output(), joining.ExitCode());
            }
            finally
            {
                round.Printed(Side.Host, hosting.Output(), hosting.ExitCode());
            }
        }
        foreach (var side in Sides) Assert.True(round.Exit(side) == 0, $"the {(side == Side.Host ? "hosting" : "joining")} window failed (exit {round.Exit(side)})");
    }

    /// <summary>
    /// The joining window looks for the host's game, asking again now and then: one search's question or answer can go
    /// astray on a loaded machine.
    /// </summary>
    private const string FindTheHost = $"seek {LANClientWindow.HostButtonName} 90 {OnlineScreensTemplate.ClientWindowName}/Panel/{OnlineScreensTemplate.RefreshName} 8";

    private static string[] ToTheLobby(Leg leg, Round round, Side side) =>
    [
        "scene Menu", "wait 1", .. Pictured(leg, round, side, "menu"), "click OnlineButton", .. Pictured(leg, round, side, "modes"), "click LanButton",
        "scene MultiplayerArena", "wait 1", .. Pictured(leg, round, side, "lobby"),
    ];

    /// <summary>A picture of the screen just opened, for a leg that pictures its way (none for another).</summary>
    private static string[] Pictured(Leg leg, Round round, Side side, string moment) => leg.PicturesTheWay ? ["wait 0.5", round.Shot(side, moment)] : [];

    /// <summary>
    /// The host goes on once the joining player is ready: the joining window's picture of the settings, taken before its
    /// Go, then shows the host's choice unshaded.
    /// </summary>
    private static readonly string[] JoinReady = [$"shown {SettingsWindowTemplate.JoinViewName}/ReadyText 60", "wait 0.5"];

    /// <summary>Go, then until the round is fought: the player's stick shows.</summary>
    private static readonly string[] Go = ["click GoButton", "shown RightJoystick 60"];

    /// <summary>
    /// The weapon's card, a skin and a colour of the side's own. Each waits a little afterwards, so the other's choice
    /// has reached it.
    /// </summary>
    private static string[] Choose(Side side, NetworkWeaponType weapon)
    {
        var view = side == Side.Host ? SettingsWindowTemplate.HostViewName : SettingsWindowTemplate.JoinViewName;
        var skin = side == Side.Host ? NetworkSkinType.Space_Explorer : NetworkSkinType.Thief;
        return
        [
            $"click {view}/Customization/WeaponButton", $"click WeaponMenu/{SettingsWindowTemplate.WeaponCardName}{CardOf(weapon)}",
            $"click {view}/Customization/SkinButton", $"click SkinMenu/{SettingsWindowTemplate.SkinCardName(skin)}",
            $"click {view}/Customization/ColourButton", $"click ColourMenu/ColourCard{(side == Side.Host ? HostPreset : JoinPreset)}",
        ];
    }

    /// <summary>The weapon menu's card of a weapon: the random one first, then the playable weapons in the game's order.</summary>
    private static int CardOf(NetworkWeaponType weapon)
    {
        if (weapon == NetworkWeaponType.Random) return 0;
        var index = OnlineWeaponKits.All.Select(kit => kit.Type).ToList().IndexOf(weapon);
        Assert.True(index >= 0, $"{weapon} is not among the online weapons");
        return index + 1;
    }

    /// <summary>
    /// The two sides' fights, the shorter one waiting at its end until the other is done and each a little longer:
    /// neither window leaves while the other still looks.
    /// </summary>
    private static (string[] Host, string[] Join) Padded(string[] host, string[] join)
    {
        var (hostTime, joinTime) = (Waited(host), Waited(join));
        return ([.. host, Wait(Math.Max(0f, joinTime - hostTime) + 2f)], [.. join, Wait(Math.Max(0f, hostTime - joinTime) + 0.5f)]);
    }

    private static float Waited(string[] steps) =>
        steps.Where(step => step.StartsWith("wait ", StringComparison.Ordinal)).Sum(step => float.Parse(step[5..], CultureInfo.InvariantCulture));

    private static string Wait(float seconds) => $"wait {seconds.ToString("0.##", CultureInfo.InvariantCulture)}";

    // The colour presets the two players pick (an orange and a violet of the shipped table), which their fighters wear.
    private const int HostPreset = 3, JoinPreset = 8;

    /// <summary>
    /// Every screen pictured from the main menu on; two rounds to their ends, then a leaving: in each round the joining player walks its fighter right into the first
    /// arena's water, and both windows show the next-round screen; both accept the first time. After the second the
    /// host accepts again and the joining player leaves; the host's window tells why and its button takes it home.
    /// </summary>
    private static Leg RoundsAndLeaving() => new("rounds", NetworkWeaponType.Sword, NetworkWeaponType.Sword,
        (round, side) =>
        {
            const string offer = $"shown {NextRoundUITemplate.Name} 40";
            const string accept = $"click {NextRoundUITemplate.Name}/{NextRoundUITemplate.ButtonsName}/{NextRoundUITemplate.AcceptName}";
            // Held long enough to walk off the ground's right end, short of the wall beyond (a fighter pressed to it clings on).
            string[] intoTheWater = side == Side.Join ? ["press D", "wait 1.5", "release D", offer] : [offer];
            return
            [
                "wait 0.5", round.Shot(side, "fight"), .. intoTheWater, "wait 0.5", round.Shot(side, "round1"), accept, "shown RightJoystick 60",
                .. intoTheWater, "wait 0.5", round.Shot(side, "round2"),
                .. side == Side.Host
                    ? [accept, $"shown {MatchPopupsTemplate.DisconnectName} 40", "wait 0.3", round.Shot(side, "told"),
                        $"click {MatchPopupsTemplate.DisconnectName}/{MatchPopupsTemplate.MainMenuName}", "scene Menu", "wait 1", round.Shot(side, "home")]
                    : new[] { "wait 2", $"click {NextRoundUITemplate.Name}/{NextRoundUITemplate.ButtonsName}/{NextRoundUITemplate.DeclineName}", "scene Menu" },
            ];
        },
        round =>
        {
            var look = OnlineDisplayTuning.Shipped!;
            int Centre(PngReader png, Color colour) => png.CountNear(colour, png.Width / 3, 2 * png.Width / 3, png.Height / 3, 2 * png.Height / 3, tolerance: 24);
            foreach (var (side, moment) in new[] { (Side.Host, "round1"), (Side.Join, "round1"), (Side.Host, "round2"), (Side.Join, "round2") })
                Assert.True(Centre(round.Picture(side, moment), look.NextRound.Panel) > 10000, $"{side}: no next-round screen after {moment}");
            Assert.True(Centre(round.Picture(Side.Host, "told"), look.Popups.Panel) > 10000, "the host's window showed no popup");
            Assert.True(Centre(round.Picture(Side.Host, "home"), look.Popups.Panel) < 500, "the popup stayed over the menu");
            foreach (var side in Sides)
            {
                // Each window counted the same scores itself: the host's fighter won both rounds.
                Assert.Contains("Round 1 ended: the fighter of peer 1 went down; rounds won 1 to 0.", round.Output(side));
                Assert.Contains("Round 2 ended: the fighter of peer 1 went down; rounds won 2 to 0.", round.Output(side));
                Assert.True(round.Output(side).Split("scene loaded: Menu").Length >= 3, $"{side}: the window did not go back to the menu");
            }
            Assert.Contains("The online match stopped: OpponentDeclinedNextRound.", round.Output(Side.Host));
            Assert.DoesNotContain("The online match stopped", round.Output(Side.Join));
            // Every screen on the way was pictured in both windows: the menu on its own background, then each screen a
            // new picture, and the round fought on the arena's grass.
            foreach (var side in Sides)
            {
                var way = TheWay.Select(moment => round.Picture(side, moment)).Append(round.Picture(side, Round.Settings)).ToArray();
                Assert.True(way[0].CountNear(Ragstick.Game.Menus.MenuLayout.MainBackground, 0, way[0].Width, 0, way[0].Height) > way[0].Width * way[0].Height / 10,
                    $"{side}: the first picture is not the main menu");
                for (var i = 1; i < way.Length; i++)
                    Assert.False(way[i].Rgba.AsSpan().SequenceEqual(way[i - 1].Rgba), $"{side}: the screen after {TheWay[i - 1]} looks the same");
                var fight = round.Picture(side, "fight");
                Assert.True(fight.CountNear(Grass, 0, fight.Width, 0, fight.Height, tolerance: 24) > 1000, $"{side}: no arena in the picture of the fight");
            }
        }, PicturesTheWay: true);

    /// <summary>
    /// The host holds the portal gun and places a pair: a flick to the right sends a shot the other way, whose portal
    /// opens where it meets the block on the left, then, once that portal shows, a flick to the left sends one at the
    /// joining player's fighter, whose portal opens at it or short of it and links to the first. The joining player
    /// walks left once its window says the pair is linked and keeps walking until its window says a fighter went
    /// through: each window's pictures, taken as soon as it says so, show the joining player's fighter at the far
    /// portal, beyond the host's. Every step waits on what its own window shows or logs, never on the other's clock.
    /// </summary>
    private static Leg ThroughPortals() => new("portals", NetworkWeaponType.PortalGun, NetworkWeaponType.Sword,
        (round, side) =>
        {
            const string passed = $"logged {Ragstick.Game.Online.Weapons.PortalGun.NetworkPortal.PassedLine} 60";
            // Taken at once and over the next half second, while both portals rest after the passage (50 host steps).
            string[] after = [.. Enumerable.Range(1, PortalShots).SelectMany(n => new[] { round.Shot(side, $"after{n}"), "wait 0.12" })];
            return side == Side.Host
                ?
                [
                    // The gun's start delay (100 steps, 2 s) and then its cooldown (60 steps, 1.2 s, from the flick's release) in
                    // the host's own time; the first portal lasts 10 s of it, so the second shot comes soon.
                    "wait 0.3", round.Shot(side, "before"), "wait 2.5", "press D", "wait 0.15", "release D", "shown Portal 0 15", round.Shot(side, "opened"),
                    "wait 1.2", "press A", "wait 0.15", "release A", passed, .. after,
                    // Until the joining window, its pictures taken, has gone.
                    "logged The online match stopped 120",
                ]
                :
                [
                    // The key is let go only after the pictures: the sword dashes at the release.
                    "wait 0.3", round.Shot(side, "before"), $"logged {Ragstick.Game.Online.Weapons.PortalGun.NetworkPortal.LinkedLine} 60", round.Shot(side, "linked"),
                    "press A", passed, .. after, "release A",
                ];
        },
        round =>
        {
            foreach (var side in Sides)
            {
                var before = round.Picture(side, "before");
                Assert.True(AlongGrass(before, ColourOf(Side.Join)) > AlongGrass(before, ColourOf(Side.Host)), $"{side}: the joining player's fighter did not start on the right");
                var beyond = Enumerable.Range(1, PortalShots).Select(n => round.Picture(side, $"after{n}"))
                    .Select(png => AlongGrass(png, ColourOf(Side.Host)) - AlongGrass(png, ColourOf(Side.Join))).ToArray();
                Assert.True(beyond.Max() > 0.05f, $"{side}: the joining player's fighter did not come out beyond the host's ({string.Join(", ", beyond.Select(b => b.ToString("0.000", CultureInfo.InvariantCulture)))})");
            }
        });

    private const int PortalShots = 5;

    private static Color ColourOf(Side side) => PlayerSettingsTuning.Shipped!.ColorPresets[side == Side.Host ? HostPreset : JoinPreset];

    private static readonly Color Grass = new(0.36f, 0.72f, 0.3f);

    /// <summary>
    /// Where the pixels of <paramref name="colour"/> lie across the grass: 0 at its left end, 1 at its right. Only the
    /// screen above the sticks is looked at: the stick shown wears its team's colour.
    /// </summary>
    private static float AlongGrass(PngReader png, Color colour)
    {
        var (grassLeft, grassRight) = Across(png, Grass);
        var (left, right) = Across(png, colour);
        return ((left + right) / 2f - grassLeft) / (grassRight - grassLeft);
    }

    private static (float Left, float Right) Across(PngReader png, Color colour)
    {
        var (left, right) = (int.MaxValue, -1);
        for (var y = 0; y < png.Height * 3 / 5; y++)
            for (var x = 0; x < png.Width; x++)
                if (WindowPixels.Near(png, x, y, colour)) (left, right) = (Math.Min(left, x), Math.Max(right, x));
        Assert.True(right >= 0, $"nothing in {colour} on the screen");
        return (left, right);
    }

    /// <summary>A window of the leg, in one of its lane's slots.</summary>
    private static GameLines Start(Round round, Side side, string[] steps, string[] network)
    {
        File.WriteAllLines(round.Script(side), steps);
        DesktopProcess.PastTutorial(round.Data(side));
        return GameLines.StartInHeldSlot(round.Data(side), ["--script", round.Script(side), .. network]);
    }

    private static readonly HashSet<int> PortsGiven = [];

    /// <summary>A UDP port free now and not given to another leg of this run.</summary>
    private static string FreePort()
    {
        while (true)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            var port = ((IPEndPoint)socket.LocalEndPoint!).Port;
            lock (PortsGiven)
                if (PortsGiven.Add(port)) return port.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The host's fighter holds the boxing gloves and the joining player's the bomb; once the gloves have been ready
    /// long enough for the dash, both push their sticks right and let go: the host's gloves dash and turn dark blue, and
    /// the joining player's bomb, thrown the other way, blows up a moment later. Each window shows both.
    /// </summary>
    private static Leg GlovesAgainstBomb() => new("gloves-bomb", NetworkWeaponType.BoxingGloves, NetworkWeaponType.Bomb,
        (round, side) =>
        [
            // The picture before comes early: the two windows' rounds start a little apart.
            "wait 1", round.Shot(side, "before"), "wait 2.5", "press D", "wait 0.2", "release D",
            .. Enumerable.Range(1, BombShots).SelectMany(n => new[] { "wait 0.2", round.Shot(side, $"after{n}") }),
        ],
        round =>
        {
            foreach (var side in Sides)
            {
                var (before, after) = (round.Picture(side, "before"), Enumerable.Range(1, BombShots).Select(n => round.Picture(side, $"after{n}")).ToArray());
                var used = after.Max(p => Count(p, IsUsedGlove)) - Count(before, IsUsedGlove);
                var blast = after.Max(p => Count(p, IsBlast)) - Count(before, IsBlast);
                Assert.True(used > 100, $"{side}: the host's gloves did not turn dark blue for the dash ({used} more pixels)");
                Assert.True(blast > 300, $"{side}: no blast of the joining player's bomb ({blast} more pixels)");
            }
        });

    // Pictures 0.2 s apart over the bomb's fuse (under 2 s) and more; the gloves stay dark blue for their cooldown (3.2 s).
    private const int BombShots = 16;

    /// <summary>Pixels above the sticks that <paramref name="near"/> takes.</summary>
    private static int Count(PngReader png, Func<byte, byte, byte, bool> near)
    {
        var count = 0;
        for (var y = 0; y < png.Height * 3 / 5; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                if (near(r, g, b)) count++;
            }
        return count;
    }

    // The gloves' dark blue once the dash is used (0.2, 0.2, 0.5).
    private static bool IsUsedGlove(byte r, byte g, byte b) => r is > 35 and < 70 && g is > 35 and < 70 && b is > 110 and < 150;

    // The blast's orange glow over whatever lies behind it.
    private static bool IsBlast(byte r, byte g, byte b) => r > 220 && g is > 110 and < 170 && b < 70;

    /// <summary>
    /// The host's fighter holds the guitar and the joining player's the boots; they take turns, each waiting for the
    /// other's effect to show in its own window. The host flicks: both windows show the guitar's burst in its mode's
    /// colour and the guitar gone white; the joining player then launches its boots down into the ground: both show the
    /// explosion at the boots. Once its cooldown is out the host's guitar shows a mode's colour again and it plays a
    /// second burst, and the boots, ready again too, a second explosion; both windows show both.
    /// </summary>
    private static Leg GuitarAgainstBoots() => new("guitar-boots", NetworkWeaponType.Guitar, NetworkWeaponType.Boots,
        (round, side) =>
        {
            // A stick pushed down and let go: the guitar plays where it is, and the boots kick into the ground under them.
            string[] flick = ["press S", "wait 0.2", "release S"];
            string[] Pictures(string moment, int count) => [.. Enumerable.Range(1, count).SelectMany(n => new[] { round.Shot(side, $"{moment}{n}"), "wait 0.05" })];
            // Each effect is watched for from before it can show: a burst lasts 20 steps at least, an explosion 15, and
            // each window's steps between the moment the other can act and its watch start take only a few frames.
            return side == Side.Host
                ?
                [
                    "wait 0.3", round.Shot(side, "before"), "wait 3.7", .. flick, ShownBurst, .. Pictures("burst", GuitarShots),
                    ShownExplosion, .. Pictures("blast", GuitarShots),
                    // The guitar's longest cooldown is 180 steps (3 s) from its flick, long before.
                    "wait 4", round.Shot(side, "ready"), .. flick, ShownBurst, .. Pictures("again", GuitarShots),
                    ShownExplosion, .. Pictures("reblast", GuitarShots), "wait 3",
                ]
                :
                [
                    "wait 0.3", round.Shot(side, "before"), ShownBurst, .. Pictures("burst", GuitarShots),
                    // The boots' start delay (100 steps) is out by now; their cooldown (200 steps) before the second kick.
                    "wait 2", .. flick, ShownExplosion, .. Pictures("blast", GuitarShots),
                    ShownBurst, .. Pictures("again", GuitarShots), "wait 4", .. flick, ShownExplosion, .. Pictures("reblast", GuitarShots), "wait 1",
                ];
        },
        round =>
        {
            foreach (var side in Sides)
            {
                var before = round.Picture(side, "before");
                int Most(string moment, Func<PngReader, int> count) => Enumerable.Range(1, GuitarShots).Max(n => count(round.Picture(side, $"{moment}{n}"))) - count(before);
                var ready = ModeColoured(before);
                Assert.True(ready > 100, $"{side}: before the flick the guitar shows {ready} pixels of a mode's colour");
                var white = Enumerable.Range(1, GuitarShots).Min(n => ModeColoured(round.Picture(side, $"burst{n}")));
                Assert.True(white < ready / 4, $"{side}: at the burst the guitar still shows {white} pixels of a mode's colour (of {ready})");
                foreach (var moment in new[] { "burst", "again" })
                {
                    var burst = Most(moment, Burst);
                    Assert.True(burst > 250, $"{side}: no guitar burst at the {moment} flick ({burst} more pixels)");
                }
                foreach (var moment in new[] { "blast", "reblast" })
                {
                    var blast = Most(moment, png => Matching(png, IsBootsBlast));
                    Assert.True(blast > 300, $"{side}: no boots' explosion at the {moment} kick ({blast} more pixels)");
                }
            }
            var back = ModeColoured(round.Picture(Side.Host, "ready"));
            Assert.True(back > 100, $"after its cooldown the host's guitar shows {back} pixels of a mode's colour");
        });

    private const int GuitarShots = 4;

    private const string ShownBurst =
        $"shown {Ragstick.Game.Online.Weapons.Guitar.NetworkGuitarTemplate.RedBlastName}|{Ragstick.Game.Online.Weapons.Guitar.NetworkGuitarTemplate.GreenWaveName}|{Ragstick.Game.Online.Weapons.Guitar.NetworkGuitarTemplate.PurpleZoneName} 60";

    private const string ShownExplosion = $"shown {Ragstick.Game.Online.Weapons.Boots.NetworkBootsTemplate.ExplosionName} 60";

    /// <summary>The guitar's pixels in the colour of any of its three modes: none while it cools down white.</summary>
    private static int ModeColoured(PngReader png) =>
        Ragstick.Game.Online.Weapons.Guitar.NetworkGuitarTuning.Shipped!.ModeColors.Colors.Sum(colour => png.CountNear(colour, 0, png.Width, 0, png.Height));

    /// <summary>The pixels of the most shown of the three bursts, each tinting the sky behind it (its own tint has a low alpha).</summary>
    private static int Burst(PngReader png) => new[] { IsRedBlast, IsGreenWave, IsPurpleZone }.Max(near => Matching(png, near));

    // The sky behind each effect, as the bursts and the explosion tint it.
    private static bool IsRedBlast(byte r, byte g, byte b) => r > 190 && r - g > 50 && b > g - 5 && g > 120;

    private static bool IsGreenWave(byte r, byte g, byte b) => g >= 205 && b - g < 12 && r is > 100 and < 165;

    private static bool IsPurpleZone(byte r, byte g, byte b) => g > 150 && b > 240 && b - g > 52 && r < g;

    // The explosion's red-orange star and its pale yellow core.
    private static bool IsBootsBlast(byte r, byte g, byte b) => (r is >= 210 and <= 235 && g is >= 125 and <= 155 && b < g - 8 && b > 95) || (r > 240 && g is >= 200 and <= 225 && b is >= 120 and <= 145);

    /// <summary>Pixels anywhere in the picture that <paramref name="near"/> takes.</summary>
    private static int Matching(PngReader png, Func<byte, byte, byte, bool> near)
    {
        var count = 0;
        for (var y = 0; y < png.Height; y++)
            for (var x = 0; x < png.Width; x++)
            {
                var (r, g, b, _) = png.Pixel(x, y);
                if (near(r, g, b)) count++;
            }
        return count;
    }
}
