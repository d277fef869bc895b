/*
 * Parses the weapons option and then plays real matches without a window, on null render and audio
 * backends. The constructor builds one world per test with its own data folder and makes it
 * current; Dispose undoes both. Match tests go through StartMatchFromMenu, which runs splash, menu
 * and button clicks until the match scene is active and returns its GameBegin. Weapons arrive over
 * later frames, so a test must wait with RunUntil and IsEquipped before it reads them.
 */
using Ragstick.Engine;
using Ragstick.Engine.Assets;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Input;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Engine.UI;
using Ragstick.Game.Core.Fighter;
using Ragstick.Game.Core.State;
using Ragstick.Game.Core.UI;
using Ragstick.Game.Weapons.Framework;
using Ragstick.Game.Weapons.Gun;
using Ragstick.Game.Weapons.Shield;

namespace Ragstick.Desktop.Tests;

/// <summary>
/// The <c>--weapons</c> option, read and then played headless the way the desktop starts the game: splash, main menu,
/// two players, Go, the classic match on map 21.
/// </summary>
public sealed class WeaponsOptionTests : IDisposable
{
    /// <summary>
    /// Step for menu and input frames, 30 a second; calls that leave it out use the runner's own
    /// default.
    /// </summary>
    private const double FrameTime = 1.0 / 30;

    /// <summary>
    /// The fresh Guid keeps tests that run side by side from sharing saved preferences.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ragstick-weapons-{Guid.NewGuid():N}");
    private readonly GameWorld world;
    private readonly HeadlessRunner runner;
    private readonly IDisposable current;

    public WeaponsOptionTests()
    {
        // Without rethrowing, an exception inside a game callback would not reach the test that
        // caused it.
        world = new GameWorld(1) { RethrowCallbackExceptions = true };
        world.Log.WriteToConsole = false;
        // The folder has to be set before the preference below is written, so that the value lands
        // in this test's own store.
        world.Storage.Folder = new DataFolder(folder);
        // A player past the first match's tutorial: the game opens at the menu.
        world.Storage.Preferences.SetInt(StoredKeys.TutorialDone, 1);
        world.Graphics.Backend = new NullRenderBackend { ScreenWidth = 1280, ScreenHeight = 720 };
        world.Audio.Backend = new NullAudioBackend { Recording = false };
        runner = new HeadlessRunner(world);
        current = world.MakeCurrent();
    }

    public void Dispose()
    {
        current.Dispose();
        // A folder that was never created raises DirectoryNotFoundException, which is an
        // IOException, so a failed clean-up does not fail the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The third list shows that case and outer spaces are ignored, that "grapple" and "grappling
    /// hook" both give 3, and that a repeated weapon keeps its own place, making four choices from
    /// four entries.
    /// </summary>
    [Theory]
    [InlineData("gun,shield", new[] { 4, 22 })]
    [InlineData("Arm Cannon", new[] { 32 })]
    [InlineData(" GUN , grapple,grappling hook,SHIELD", new[] { 4, 3, 3, 22 })]
    public void Weapon_names_and_labels_become_the_slots_menu_choices(string list, int[] choices)
    {
        var options = DesktopOptions.Parse(["--frames", "5", "--weapons", list], out var error);
        Assert.Null(error);
        Assert.Equal(choices, options!.Weapons);
    }

    /// <summary>
    /// An unknown name and an empty entry between commas are quoted back in the error; five guns
    /// break the limit of four even though each name is valid.
    /// </summary>
    [Theory]
    [InlineData("gun,bazooka2", "'bazooka2'")]
    [InlineData("gun,,shield", "''")]
    [InlineData("gun,gun,gun,gun,gun", "at most 4")]
    public void A_weapon_list_that_cannot_be_played_is_refused(string list, string named)
    {
        Assert.Null(DesktopOptions.Parse(["--weapons", list], out var error));
        Assert.Contains("--weapons", error);
        Assert.Contains(named, error);
    }

    [Fact]
    public void With_gun_and_shield_both_fighters_are_armed_and_a_flick_of_player_1_shoots_player_2()
    {
        var begin = StartMatchFromMenu("gun,shield");
        var equip = begin.wc!;
        // Reading the weapons before both slots are equipped would meet entries whose Weapon is
        // still missing.
        Assert.True(runner.RunUntil(() => IsEquipped(equip, 0) && IsEquipped(equip, 1), 3.0), "the weapons were not equipped");
        Assert.True(world.Singletons.Get<GameManager>()!.HealthBar);
        Assert.Equal(21, begin.RandomMap);

        var shooter = begin.Player1!.GetComponent<PlayerDirection>()!;
        var gun = equip.WeaponsOf(0)[0].Weapon!.GetComponent<gunCont>()!;
        var shield = equip.WeaponsOf(1)[0].Weapon!.GetComponent<ShieldCont>()!;
        // Each weapon must hang on its own fighter's first hand, which would catch slots that were
        // swapped.
        Assert.Same(shooter.mainsR[BodySlots.FirstHand], gun.hj!.ConnectedBody);
        Assert.Same(begin.Player2!.GetComponent<PlayerDirection>()!.mainsR[BodySlots.FirstHand], shield.hj!.ConnectedBody);
        // Hits burst on the fighter's own impact object.
        Assert.Same(shooter.ImpactDedic, gun.colWeap[0]!.collision);
        Assert.False(world.Log.Contains(LogLevel.Warning, "no burst object"));

        // Player 2 stands to the right; the gun shoots against the stick, so player 1 flicks left (A) and lets go.
        var target = begin.Player2!.GetComponent<CharHP>()!;
        // The flick has to wait until the gun's StartGame value has run down to zero or below.
        Assert.True(runner.RunUntil(() => gun.StartGame <= 0, 5.0));
        world.Input.SetKey(Key.A, true);
        // Held for 0.3 s at 1/30 s a frame, about nine frames, so the game sees a held stick
        // before the release.
        runner.RunSeconds(0.3, FrameTime);
        world.Input.SetKey(Key.A, false);
        runner.RunSteps(2);

        var volley = ((gunTrileShot)gun.TripleShot!).bullets;
        Assert.Equal(GunTuning.Shipped.VolleyBullets, volley.Length);
        Assert.All(volley, bullet =>
        {
            Assert.True(bullet!.Owner.ActiveInHierarchy);
            Assert.Equal(TeamLayers.LaunchedWeapon(0), bullet.Owner.Layer);
            // The flick points to negative X, so a positive X speed proves that the shot goes the
            // opposite way.
            Assert.True(bullet.Velocity.X > 5f, $"a bullet flies at {bullet.Velocity}, not towards player 2");
        });
        Assert.True(runner.RunUntil(() => target.Hp < 1f, 2.0), "the volley never reached player 2");
        // The first weapons have no sounds yet: firing stays quiet in the log too.
        Assert.False(world.Log.Contains(LogLevel.Warning, "one-shot without a clip"));
    }

    [Fact]
    public void A_weapon_whose_template_cannot_be_loaded_is_skipped_with_a_log_line_and_the_other_slot_keeps_its_weapon()
    {
        var broken = WeaponTable.Classic.Entries.First(e => e.Name == "bow");
        // Set before the match starts, so the bow's load already goes through the failing
        // delivery.
        world.Assets.Delivery = new FailingDelivery(broken.Template);
        var equip = StartMatchFromMenu($"{broken.Name},gun").wc!;
        // Only slot 1 is waited for, because slot 0 can never become equipped here.
        Assert.True(runner.RunUntil(() => IsEquipped(equip, 1), 3.0));
        // The failed weapon stays in the fighter's list, marked Failed, and is not removed.
        Assert.Equal(EquipState.Failed, Assert.Single(equip.WeaponsOf(0)).State);
        Assert.True(world.Log.Contains(LogLevel.Warning, $"Fighter 0 goes without weapon {broken.Number} ({broken.Label}): its template '{broken.Template}' could not be loaded"));
    }

    [Fact]
    public void Without_the_option_a_fresh_save_random_choice_arms_both_fighters()
    {
        var begin = StartMatchFromMenu(null);
        var equip = begin.wc!;
        Assert.True(runner.RunUntil(() => IsEquipped(equip, 0) && IsEquipped(equip, 1), 3.0), "a random choice left a fighter unarmed");
        // The choices are used as indexes into the table's entries, so a number outside the table
        // would throw here.
        foreach (var chosen in new[] { equip.Choose1, equip.Choose2 })
            Assert.True(world.Assets.IsRegistered(WeaponTable.Classic.Entries[chosen].Template), $"weapon {chosen} was drawn");
    }

    /// <summary>The desktop's own start with these options, then the two-player page and Go; the match's set-up.</summary>
    private GameBegin StartMatchFromMenu(string? weapons)
    {
        string[] args = weapons == null ? [] : ["--weapons", weapons];
        // StartGame does only the first part and hands back the remainder as a delegate, which
        // must be called after the splash has had its frame.
        var rest = DesktopHost.StartGame(world, DesktopOptions.Parse(args, out _)!);
        // As the window does: the splash's first frame, then the rest of the start.
        runner.RunFrames(1, FrameTime);
        Assert.Equal(SplashScene.Name, world.ActiveScene.Name);
        rest!();
        Assert.True(runner.RunUntil(() => world.ActiveScene.Name == "Menu", 5.0, FrameTime), "the splash screen did not lead to the menu");
        // Gives the menu a second of frames before the click, as Click needs its button active.
        runner.RunSeconds(1, FrameTime);
        Click("TwoPlayersButton");
        runner.RunSeconds(1.2, FrameTime);
        Click("GoButton");
        Assert.True(runner.RunUntil(() => world.ActiveScene.Name == MatchScene.Name, 5.0), "the match scene did not load");
        return world.FindFirst<GameBegin>()!;
    }

    /// <summary>
    /// The list pattern matches exactly one weapon in state Equipped; an empty list, a second
    /// weapon or a failed one gives false.
    /// </summary>
    private static bool IsEquipped(weaponChoose equip, int fighter) => equip.WeaponsOf(fighter) is [{ State: EquipState.Equipped }];

    /// <summary>
    /// Presses and releases in separate frames so that the interface sees both. First throws if no
    /// active object has the name, so a button that is not showing ends the test here.
    /// </summary>
    private void Click(string name)
    {
        var target = world.ActiveScene.AllObjects().First(o => o.Name == name && o.ActiveInHierarchy);
        var at = world.Ui.WorldToScreen(target.GetComponent<UiElement>()!.WorldCenter);
        world.Input.PointerDown(1, at);
        runner.RunFrames(1);
        world.Input.PointerUp(1, at);
        runner.RunFrames(1);
    }

    /// <summary>Delivers every load on the next frame, except that of one key, which fails as a missing asset would.</summary>
    private sealed class FailingDelivery(string failing) : AssetDelivery
    {
        /// <summary>
        /// Everything waiting is ready at once; the failing key is passed on too and is turned into
        /// an error by ForcedFailure.
        /// </summary>
        public override void SelectReady(IReadOnlyList<AssetHandle> waiting, List<AssetHandle> ready) => ready.AddRange(waiting);

        public override string? ForcedFailure(string key) => key == failing ? $"'{key}' is missing" : null;
    }
}
